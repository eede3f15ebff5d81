namespace Zoravi.Engine;

/// <summary>A piece of one line of rich text in one colour; null means the text's own colour.</summary>
public readonly record struct RichTextRun(string Text, Color? Color);
