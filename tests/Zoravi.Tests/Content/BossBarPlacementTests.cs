using Zoravi.Content;

namespace Zoravi.Tests.Content;

/// <summary>
/// The boss's bar lies clear of every other part of the HUD on the real boss levels and in the
/// arena: her portrait, the camera and pause buttons, the stick, the attack and ability buttons,
/// their key badges, the arena's display and the frame-rate counter. The canvas is 1280 × 720
/// virtual pixels letterboxed into any window, so this holds at every window size.
/// </summary>
public sealed class BossBarPlacementTests
{
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.Left < b.Right - 0.5f && b.Left < a.Right - 0.5f && a.Top < b.Bottom - 0.5f && b.Top < a.Bottom - 0.5f;

    private static bool Under(GameObject o, GameObject root)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at == root) return true;
        return false;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(13)]
    public void The_boss_bar_covers_no_other_part_of_the_hud(int scene)
    {
        var r = SceneRig.Start(scene, SceneRig.UnlockAll);
        var bar = r.Find("BossBar");
        var barRect = bar.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(barRect.Left >= 0f && barRect.Top >= 0f && barRect.Right <= VirtualScreen.Width && barRect.Bottom <= VirtualScreen.Height, $"the bar {barRect} is off the screen");

        var hud = r.Level.GameUI.GameObject.SelfAndDescendants()
            .Concat(r.Find("FramerateCounterText").SelfAndDescendants())
            .Where(o => o.ActiveInHierarchy && !Under(o, bar))
            .Where(o => o.GetComponent<UiImage>() is not null || o.GetComponent<UiText>() is not null)
            .Select(o => (o.Name, Rect: o.GetComponent<RectTransform>()!.ScreenRect))
            // The group's own full-screen layers hold the parts; they are not parts themselves.
            .Where(p => p.Rect.Width < VirtualScreen.Width && p.Rect.Height < VirtualScreen.Height)
            .ToList();
        Assert.Contains(hud, p => p.Name == "PlayerFrame");
        Assert.Contains(hud, p => p.Name == "FramerateCounterText");

        var covered = hud.Where(p => Overlap(barRect, p.Rect)).Select(p => $"{p.Name} {p.Rect}").ToList();
        Assert.True(covered.Count == 0, $"the bar {barRect} covers: {string.Join(", ", covered)}");
    }
}
