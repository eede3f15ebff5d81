namespace Zoravi.Engine;

public enum SpriteKind
{
    /// <summary>A named icon the front end draws procedurally ("lock", "pause", "fire"…).</summary>
    Icon,
    /// <summary>A model template rendered to a picture (a costume's portrait).</summary>
    Portrait,
    /// <summary>A named picture (a costume card, a background).</summary>
    Picture,
    /// <summary>A plain panel with rounded corners.</summary>
    RoundedPanel,
}
