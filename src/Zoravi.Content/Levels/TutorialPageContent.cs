namespace Zoravi.Content;

/// <summary>One page of a level's tutorial: a picture (an icon), a heading and a line or two.</summary>
public sealed record TutorialPageContent(IconName Icon, string Heading, string Body);
