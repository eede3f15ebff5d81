namespace Zoravi.Engine;

/// <summary>Where a text's lines sit against its anchor point.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
