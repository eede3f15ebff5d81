namespace Zoravi.Engine;

public enum SpriteKind
{
    /// <summary>One of the <see cref="IconName"/> icons, drawn procedurally by the front end.</summary>
    Icon,
    /// <summary>A model template rendered to a picture (a costume's portrait).</summary>
    Portrait,
    /// <summary>A named picture (a costume card, a background).</summary>
    Picture,
    /// <summary>A plain panel with rounded corners.</summary>
    RoundedPanel,
    /// <summary>The picture of a gamepad button (<see cref="PadButton"/>), drawn procedurally by the front end.</summary>
    PadGlyph,
}
