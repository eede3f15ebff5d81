using Zoravi.Content.Audio;

namespace Zoravi.Content;

/// <summary>What the three showcase scenes share: their back control to the menu and their canvas.</summary>
public static class ShowcaseKit
{
    public const int MenuIndex = 0;

    /// <summary>
    /// A canvas with a "Back" button in the bottom-left corner (Esc presses it) that loads the
    /// menu; the immediate-mode controls of the showcases keep to the top corners.
    /// </summary>
    public static GameObject BackControl(SceneBuilder b)
    {
        var clicks = b.Create("Clicks").AddComponent(new AudioSource { IgnoreTimeScale = true });
        var canvas = b.Add(UiKit.Canvas("Showcase UI", sortOrder: 10));
        UiKit.Button(new ClickSound(clicks, SoundBank.Shared.ButtonClick), canvas, "BackButton", UiKit.BottomLeft, new Vector2(20f, -20f), new Vector2(190f, 60f),
            "Menu", Palette.Face, 26f, IconName.Back, UiKit.BottomLeft, Key.Escape).OnClick(() => b.World.Scenes.Load(MenuIndex));
        return canvas;
    }

    /// <summary>A sun and the scene's look, so each showcase owns its light.</summary>
    public static void Light(SceneBuilder b, SceneLook look, Vector3 sunForward)
    {
        var sun = b.Create("Sun");
        sun.Transform.Forward = sunForward;
        sun.AddComponent(new Light { Color = new Color(1f, 0.97f, 0.92f), Intensity = 1.05f });
        sun.AddComponent(look);
    }
}
