/*
 * Checks what the menu does by itself once it starts: writing first-run values, showing stored
 * cash, stats and locks, and running its timed events. Most tests prepare a store, start the menu
 * and compare the display with it. The timed ones step the game clock, or read the scheduler's
 * pending calls, and measure from the moment the menu started.
 */
using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Game.menu;

public class MenuStartUpTests
{
    [Fact]
    public void A_fresh_install_writes_the_first_run_defaults_in_order_and_shows_them()
    {
        var store = new RecordingStore();
        var rig = SceneRig.StartMenu(store);
        rig.Step();

        // The order of the writes is part of the comparison, and so is their number: an extra or
        // repeated write fails too. LevelCleared and SelectedCostume are absent, so the menu has
        // to cope with both keys missing.
        Assert.Equal(
        [
            ("PlayerCash", 1000), ("Costume0", 1), ("Ability1", 1), ("Graphics", 1), ("HealthLevel", 1), ("CoolDownLevel", 1),
            ("MovementLevel", 1), ("DamageLevel", 1), ("FirstTime", 1), ("Music", 1), ("Sound", 1),
        ], store.Writes);
        Assert.Equal("1000", rig.Text("CurrentCash"));
        Assert.Equal(0, store.GetInt(StoreKeys.LevelCleared));
        Assert.False(store.HasKey(StoreKeys.SelectedCostume));
        Assert.Equal("UNLOCKED", rig.Menu.PriceText.Text);
        Assert.Equal("Classic", rig.Menu.CostumeNameText.Text);
        Assert.Equal(["生命等级 1", "冷却等级   1", "速度等级   1", "伤害等级 1"],
            new[] { rig.Menu.HealthStatLevelText, rig.Menu.CoolDownStateLevelText, rig.Menu.MovementLevelText, rig.Menu.DamageLevelText }.Select(t => t.Text));
        // Stat level 1 lights the first of five pips in each row.
        foreach (var pips in new[] { rig.Menu.HealthObjects, rig.Menu.CoolDownObjects, rig.Menu.MovementObjects, rig.Menu.DamageObjects })
            Assert.Equal([true, false, false, false, false], pips.Select(p => p.ActiveSelf));
        Assert.True(rig.Menu.Music.ActiveSelf);
        Assert.Equal(1f, rig.World.Audio.Volume);
        Assert.Equal(1, rig.World.Quality.Level);
        Assert.Equal([false, true, false], new[] { rig.Menu.GraphicsLowFlower, rig.Menu.GraphicsMediumFlower, rig.Menu.GraphicsHighFlower }.Select(f => f.ActiveSelf));
    }

    [Fact]
    public void A_later_start_with_no_cash_and_raised_stats_rewrites_nothing()
    {
        var store = new RecordingStore();
        FirstRunDefaults.Write(store);
        // A player who has spent everything must not be taken for a new one and given the starting
        // cash again.
        store.SetInt(StoreKeys.PlayerCash, 0);
        store.SetInt(StoreKeys.HealthLevel, 4);
        store.SetInt(StoreKeys.DamageLevel, 5);
        store.SetInt(StoreKeys.Graphics, 2);
        // Forgets the writes made while preparing, so whatever is recorded from here on comes from
        // the menu.
        store.Writes.Clear();

        var rig = SceneRig.StartMenu(store);
        rig.RunFor(2f);

        Assert.Empty(store.Writes);
        Assert.Equal("0", rig.Text("CurrentCash"));
        Assert.Equal("生命等级 4", rig.Menu.HealthStatLevelText.Text);
        // Level 5 is the top and reads Max, while level 4 above still shows its number.
        Assert.Equal("伤害等级 Max", rig.Menu.DamageLevelText.Text);
        Assert.Equal(2, rig.World.Quality.Level);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(123456, "123456")]
    [InlineData(-40, "-40")]
    public void The_cash_display_follows_the_store_every_frame(int cash, string shown)
    {
        var rig = SceneRig.StartMenu(prepare: FirstRunDefaults.Write);
        // Written straight to the store with no menu handler called, so only a display that reads
        // the store again can show it. The row with -40 proves that the value is not clamped.
        rig.Store.SetInt(StoreKeys.PlayerCash, cash);

        rig.Step();

        Assert.Equal(shown, rig.Text("CurrentCash"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(12, false)]
    public void The_survival_lock_shows_until_three_levels_are_cleared(int cleared, bool locked)
    {
        var rig = SceneRig.StartMenu(prepare: s => s.SetInt(StoreKeys.LevelCleared, cleared));

        Assert.Equal(locked, rig.Menu.SurvivalModeLock.ActiveSelf);
    }

    /// <summary>
    /// The number of open levels is the cleared count plus one, held at 12: 0 gives 1, 3 gives 4
    /// and 40 gives 12.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(40, 12)]
    public void Each_level_lock_lifts_once_the_level_before_is_cleared(int cleared, int open)
    {
        var rig = SceneRig.StartMenu(prepare: s => s.SetInt(StoreKeys.LevelCleared, cleared));

        var locks = rig.Menu.LevelLocks;
        Assert.Equal(MainMenuScene.StoryLevelCount, locks.Count);
        // Lock i belongs to level i + 1. With 3 cleared, 4 are open, so locks 0 to 3 are off and 4
        // to 11 are on.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i >= open), locks.Select(l => l.ActiveSelf));
    }

    [Fact]
    public void The_costume_on_show_changes_pose_five_seconds_after_the_start_and_every_eight_after()
    {
        var rig = SceneRig.StartMenu();

        var seen = new List<(double At, string Pose)>();
        var last = rig.PoseOnShow();
        // Long enough for the third change at 21 seconds, and over before a fourth would be due at
        // 29.
        while (rig.SinceStart < 22.5)
        {
            rig.Step();
            var pose = rig.PoseOnShow();
            // Records a pose only on the frame it is entered, and only if its name starts with A,
            // so the return to another state between changes is not counted.
            if (pose != last && pose.StartsWith('A')) seen.Add((rig.SinceStart, pose));
            last = pose;
        }

        Assert.Equal(["A01", "A03", "A05"], seen.Select(s => s.Pose));
        // The trigger fires in the delayed-call step; the pose begins at the next animator update.
        Assert.All(seen.Zip([5.0, 13.0, 21.0]), p => Assert.InRange(p.First.At, p.Second, p.Second + 0.04));
    }

    [Fact]
    public void The_premium_offer_comes_after_a_whole_number_of_seconds_from_three_to_nine()
    {
        var delays = new HashSet<double>();
        for (var seed = 1; seed <= 60; seed++)
        {
            var rig = SceneRig.StartMenu(seed: seed);
            // Reads the due time from the scheduler instead of waiting for the offer, which keeps
            // sixty menus quick to check. It also fails if the call is queued twice or not at all.
            var call = Assert.Single(rig.World.Scheduler.Pending, c => c.Name == nameof(MainMenuController.ShowMyAd));
            // Rounding removes the floating-point noise of the subtraction, which would otherwise
            // put nearly equal delays into the set as separate values.
            delays.Add(Math.Round(call.Due - rig.StartedAt, 6));
        }

        Assert.Equal([3, 4, 5, 6, 7, 8, 9], delays.Order());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_premium_offer_shows_only_to_a_player_who_has_left_the_opening_page(bool leave, bool offered)
    {
        var rig = SceneRig.StartMenu();
        // The delay differs with the seed, so the moment is taken from the pending call, and the
        // checks sit 0.05 seconds either side of it.
        var due = rig.World.Scheduler.Pending.Single(c => c.Name == nameof(MainMenuController.ShowMyAd)).Due;
        if (leave) rig.ToCostumes();

        rig.RunTo(due - 0.05);
        Assert.False(rig.Shown("PremiumPanel"));
        rig.RunTo(due + 0.05);

        Assert.Equal(offered, rig.Shown("PremiumPanel"));
    }
}
