using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The frame-rate counter every scene of the build carries: hidden at first, F3 (or the key the
/// player bound to it) shows and hides it, at the left below the level HUD's portrait and health bar, above every other canvas. Its
/// colours go by the rate the game asks for in play.
/// </summary>
public static class FramerateOverlay
{
    public const string Name = "Framerate Counter";
    public const Key ToggleKey = Key.F3;
    public const int SortOrder = 1000;
    public const float TargetRate = 60f;

    public static void Add(SceneBuilder b)
    {
        var canvas = b.Add(UiKit.Canvas(Name, SortOrder));
        // Its top clears both the HUD's portrait panel and the floating-text showcase's third button (to 150).
        var field = UiKit.Node(canvas, "FramerateCounterText", UiKit.TopLeft, new Vector2(14f, 166f), new Vector2(900f, 230f));
        var text = field.AddComponent(new UiText
        {
            FontSize = 18f,
            Alignment = TextAnchor.UpperLeft,
            Wrap = false,
            RichText = true,
            Bold = true,
            Color = Palette.Text,
        });
        canvas.AddComponent(new EasyFramerateCounter
        {
            FramerateCounterText = text,
            keyCode = ToggleKey,
            KeyAction = InputAction.FrameCounter,
            visible = false,
            targetFrameRate = TargetRate,
        });
    }
}
