namespace Zoravi.Content;

/// <summary>One page of a level's tutorial: a picture (an icon), a heading and a line or two, whose key names (<see cref="KeyText"/>) follow the player's bindings.</summary>
public sealed record TutorialPageContent(IconName Icon, string Heading, string Body);
