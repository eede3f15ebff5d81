/*
 * Skips a rewarded video on menu pages and on a level's revive panel, then measures whether the
 * notice that appears covers other widgets. WidgetsUnder returns the names it meets, so a failing
 * test lists what is covered.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>The "no reward was paid" strip of a skipped rewarded video lies clear of the page it appears over.</summary>
public sealed class SkippedVideoNoticeTests
{
    /// <summary>The names of the widgets on show the strip lies over (full-screen backdrops left out).</summary>
    private static List<string> WidgetsUnder(SceneRig r)
    {
        var notice = r.World.Find("Advert skipped notice");
        Assert.NotNull(notice);
        var strip = SceneRig.FindUnder(notice!, "Strip");
        Assert.True(strip.ActiveInHierarchy);
        var at = strip.GetComponent<RectTransform>()!.ScreenRect;
        var met = new List<string>();
        foreach (var e in r.World.Ui.Walk())
        {
            var b = e.Bounds;
            // Passes over the notice's own parts, widgets with a combined alpha under 0.05, and
            // those larger than 40 per cent of a 1280 by 720 screen (368640 in area).
            if (e.Object.Transform.IsChildOf(notice!.Transform) || e.Color.A * e.Alpha < 0.05f || b.Width * b.Height > 0.4f * 1280f * 720f) continue;
            // The comparisons are strict, so a widget that only shares an edge with the strip does
            // not count.
            if (b.Left < at.Right && at.Left < b.Right && b.Top < at.Bottom && at.Top < b.Bottom) met.Add(e.Object.Name);
        }
        return met;
    }

    [Theory]
    [InlineData("costumes")]
    [InlineData("modes")]
    [InlineData("levels")]
    public void On_the_menus_pages_it_lies_over_nothing(string page)
    {
        var r = SceneRig.StartMenu();
        if (page == "costumes") r.ToCostumes();
        else if (page == "modes") r.ToModes();
        else r.ToLevels();

        r.Tap("RewardedVideoButton");
        r.SkipAdvert();

        Assert.Empty(WidgetsUnder(r));
    }

    [Fact]
    public void After_a_skipped_revive_video_in_a_level_it_lies_over_no_panel_or_control()
    {
        var r = SceneRig.Start(SceneRig.Forest).PastOpening();
        r.Hero.TakeDamage(new DamageRecord(100000));
        // The revive panel does not have to be up at once; its button can be tapped only when it
        // is.
        r.RunFor(2.1f);
        Assert.True(r.Level.RevivePanel.ActiveSelf);

        r.Tap("ReviveButton");
        r.SkipAdvert();

        Assert.Empty(WidgetsUnder(r));
    }
}
