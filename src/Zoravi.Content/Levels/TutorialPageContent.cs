namespace Zoravi.Content;

/// <summary>One page of a level's tutorial: a picture (an icon), a heading and a line or two.</summary>
public sealed record TutorialPageContent(string Icon, string Heading, string Body);
