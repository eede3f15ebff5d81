/*
 * Fixed colours that MenuWidgets falls back on when a caller passes none, and from which its
 * buttons pick a caption colour by the face's alpha and brightness.
 */
namespace Zoravi.Content;

/// <summary>The menu's colours: dark translucent panels, one gold accent, and quiet secondary faces.</summary>
public static class MenuPalette
{
    public static readonly Color Panel = new(0.07f, 0.08f, 0.14f, 0.86f);
    public static readonly Color PanelSolid = Color.FromHex("#151A2A");
    public static readonly Color Row = new(1f, 1f, 1f, 0.07f);
    public static readonly Color Gold = Color.FromHex("#F2BE50");
    public static readonly Color GoldDeep = Color.FromHex("#D9952B");
    public static readonly Color Face = Color.FromHex("#36406A");
    /// <summary>
    /// As a button face this gets Text, not Ink: though white, its 0.14 alpha fails IsLight's 0.5
    /// minimum.
    /// </summary>
    public static readonly Color FaceQuiet = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Ink = Color.FromHex("#1B1B24");
    public static readonly Color Text = Color.FromHex("#F4F2EC");
    public static readonly Color TextMuted = Color.FromHex("#AEB4C8");
    public static readonly Color Dim = new(0.02f, 0.02f, 0.06f, 0.7f);
    public static readonly Color LockCover = new(0.05f, 0.05f, 0.1f, 0.78f);
    public static readonly Color Slot = new(1f, 1f, 1f, 0.12f);
    public static readonly Color Video = Color.FromHex("#5BC46A");
    /// <summary>
    /// Weighs about 0.58 in IsLight, just over 0.55, so darkening it slightly flips captions from
    /// Ink to Text.
    /// </summary>
    public static readonly Color Premium = Color.FromHex("#B36BF2");
}
