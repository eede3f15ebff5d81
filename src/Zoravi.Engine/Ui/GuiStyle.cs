/*
 * Immutable text settings that Gui stores in each command, falling back to the shared preset for
 * that kind when the caller passes no style.
 */
namespace Zoravi.Engine;

/// <summary>How an immediate-mode box, label or button draws its text.</summary>
public sealed record GuiStyle
{
    public static readonly GuiStyle Label = new() { Alignment = TextAnchor.UpperLeft };

    public static readonly GuiStyle Box = new() { Alignment = TextAnchor.UpperCenter };

    public static readonly GuiStyle Button = new() { Alignment = TextAnchor.MiddleCenter, Wrap = false };

    /// <summary>
    /// No preset sets its own size, so changing this default changes all three.
    /// </summary>
    public float FontSize { get; init; } = 16f;

    public Color TextColor { get; init; } = Color.White;

    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;

    public bool Wrap { get; init; } = true;

    public bool Bold { get; init; }
}
