namespace Zoravi.Desktop;

/// <summary>The automatic player's styles the command line offers.</summary>
public enum DesktopAutoPlayStyle
{
    /// <summary>Fights and steps back from raised clubs.</summary>
    Fight,

    /// <summary>Fights without ever stepping back, as on a first try.</summary>
    Novice,

    /// <summary>Stands where she starts and fires.</summary>
    Snipe,
}
