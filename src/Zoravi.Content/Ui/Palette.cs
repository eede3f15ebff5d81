namespace Zoravi.Content;

/// <summary>
/// The colours of every screen: dark translucent panels and cards, one gold accent, quiet
/// secondary faces. The menu's surfaces are blue-grey, the level's cards plum.
/// </summary>
public static class Palette
{
    public static readonly Color Gold = Color.FromHex("#F2BE50");
    public static readonly Color GoldDeep = Color.FromHex("#D9952B");

    public static readonly Color Panel = new(0.07f, 0.08f, 0.14f, 0.86f);
    public static readonly Color PanelSolid = Color.FromHex("#151A2A");
    public static readonly Color Row = new(1f, 1f, 1f, 0.07f);
    public static readonly Color Face = Color.FromHex("#36406A");
    public static readonly Color FaceQuiet = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Slot = new(1f, 1f, 1f, 0.12f);
    public static readonly Color Dim = new(0.02f, 0.02f, 0.06f, 0.7f);
    public static readonly Color LockCover = new(0.05f, 0.05f, 0.1f, 0.78f);
    public static readonly Color Video = Color.FromHex("#5BC46A");
    public static readonly Color Premium = Color.FromHex("#B36BF2");

    public static readonly Color Text = Color.FromHex("#F4F2EC");
    public static readonly Color TextMuted = Color.FromHex("#AEB4C8");
    /// <summary>Captions on light faces.</summary>
    public static readonly Color TextOnLight = Color.FromHex("#1B1B24");
    /// <summary>Captions on the gold face of a level's primary button.</summary>
    public static readonly Color TextOnGold = Color.FromHex("#2A1A08");

    public static readonly Color Card = Color.FromHex("#1B1530").WithAlpha(0.92f);
    public static readonly Color CardEdge = Gold.WithAlpha(0.85f);
    public static readonly Color CardFace = Color.FromHex("#3A2E5C");
    public static readonly Color CardText = Color.FromHex("#FFF6E6");
    public static readonly Color CardTextMuted = Color.FromHex("#C9BFD9");
    /// <summary>The darkest plum: key captions, the level's loading cover, cooldown shades.</summary>
    public static readonly Color Night = Color.FromHex("#0E0A1A");
    public static readonly Color Backdrop = Color.Black.WithAlpha(0.55f);
    public static readonly Color Shade = Color.FromHex("#120D22").WithAlpha(0.6f);
}
