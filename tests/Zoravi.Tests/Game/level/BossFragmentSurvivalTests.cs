/*
 * Checks the timed sequences of boss, fragment and survival levels through the level controller.
 * Each test builds a fixture level with SceneRig, triggers an event by a kill or a direct call,
 * then runs game time to just before and just after the expected moment. What is shown, stored or
 * still pending in the scheduler tells whether the step happened once and on time. Times are
 * counted from a clock reading taken at the trigger, so the length of the set-up does not matter.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.level;

public class BossFragmentSurvivalTests
{
    [Fact]
    public void The_boss_comes_three_seconds_after_the_target_kill_and_its_entrance_follows_the_timeline()
    {
        var rig = SceneRig.Fixture(new LevelKind { IsBoss = true, EnemiesToKill = 2, BossCutsceneSeconds = 4f });
        rig.Kill(2);
        var at = rig.World.Time.Now;
        // The pair of 2.95 and 3.0 brackets the moment: the first check fails if the boss comes
        // early, the second if it comes late.
        rig.RunTo(at + 2.95);
        Assert.False(rig.Shown("Boss"));
        rig.RunTo(at + 3.0);
        // Read again from the clock, so the rest of the timeline is measured from the frame that
        // showed the boss and not from the kill.
        var entrance = rig.World.Time.Now;
        Assert.True(rig.Shown("Boss"));
        Assert.True(rig.Shown("BossWall"));
        Assert.True(rig.Level.BossCutscene.IsPlaying);
        Assert.False(rig.Shown("JoyStick"));
        Assert.False(rig.Shown("FadeInPanel"));

        rig.RunTo(entrance + 0.95);
        Assert.NotEqual(rig.Level.PlayerPosition.Position, rig.Level.ZoraviControllerTemp.Player.Transform.Position);
        Assert.Equal(0f, rig.Level.CameraTemp.Yaw, 1);
        rig.RunTo(entrance + 1.0);
        var heroine = rig.Level.ZoraviControllerTemp.Player.Transform;
        Assert.Equal(rig.Level.PlayerPosition.Position, heroine.Position);
        Assert.Equal(Zoravi.Platform.FollowCamera.YawOf(heroine.Forward), rig.Level.CameraTemp.Yaw, 1);
        // Without this the yaw check above could pass with a camera that never turned, if the
        // heroine happened to face yaw 0.
        Assert.NotEqual(0f, rig.Level.CameraTemp.Yaw, 1);
        Assert.True(rig.Level.BossAnim!.GetBool(MasterController.BossEmotionTrigger));
        rig.RunTo(entrance + 1.5);
        Assert.True(rig.Level.BossAnim.GetCurrentState(0).IsName(MasterController.BossBattleCryState));
        // The controls return at 4.0 because the fixture sets BossCutsceneSeconds to 4; changing
        // that value moves both of these checks.
        rig.RunTo(entrance + 3.95);
        Assert.False(rig.Shown("JoyStick"));
        rig.RunTo(entrance + 4.0);
        Assert.True(rig.Shown("JoyStick"));
        Assert.False(rig.Shown("BossWall"));
    }

    [Fact]
    public void The_boss_ending_returns_the_controls_after_its_cutscene_and_clears_a_second_later()
    {
        var rig = SceneRig.Fixture(new LevelKind { IsBoss = true, CutsceneSeconds = 5f });
        rig.Level.CallBossEnding();
        var at = rig.World.Time.Now;

        rig.RunTo(at + 3.0);
        Assert.True(rig.Level.BossEndingCutscene.IsPlaying);
        // The cutscene is already playing at 3 s and lasts 5 s in this fixture, so the controls
        // are due back by 3 + 5 = 8.
        rig.RunTo(at + 8.0);
        Assert.True(rig.Shown("JoyStick"));
        Assert.False(rig.Shown("FadeInPanel"));
        rig.RunTo(at + 9.0);
        Assert.True(rig.Shown("FadeInPanel"));
        // The clear panel is due 2 s after the fade: 9 + 2 = 11.
        rig.RunTo(at + 11.0);
        Assert.True(rig.Shown("LevelClearPanel"));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    public void The_fragment_set_completes_once_on_the_target_kill_and_stores_the_ability_at_once(int target)
    {
        var rig = SceneRig.Fixture(new LevelKind { IsFragmentLevel = true, IsEnemyKillLevel = false, EnemiesToKill = target, AbilityID = 3 });
        var bar = rig.Level.FragmentBar.GetComponent<UiImage>()!;
        // Makes one call fewer than the target, such as 11 for a target of 12, so the next call is
        // the one that completes the set.
        for (var i = 1; i < target; i++) rig.Level.FragmentCollector();
        Assert.True(rig.Shown("FragmentFrame"));
        Assert.Equal(0, rig.Store.GetInt(StoreKeys.Ability(3)));

        rig.Level.FragmentCollector();
        // Compared to four decimals, since a bar filled in steps of a fraction such as 1/12 need
        // not add up to exactly 1.
        Assert.Equal(1f, bar.FillAmount, 4);
        Assert.False(rig.Shown("FragmentFrame"));
        Assert.Equal(1, rig.Store.GetInt(StoreKeys.Ability(3)));
        // The frame and the stored ability are put back by hand, so a second completion would show
        // by hiding the one and writing the other again.
        rig.Level.FragmentBar.Parent!.SetActive(true);
        rig.Store.SetInt(StoreKeys.Ability(3), 0);
        rig.Level.FragmentCollector();

        Assert.True(rig.Shown("FragmentFrame"));
        Assert.Equal(0, rig.Store.GetInt(StoreKeys.Ability(3)));
        // Exactly one pending call of each kind proves that the extra fragment scheduled nothing
        // more.
        Assert.Single(rig.World.Scheduler.Pending, p => p.Name == nameof(MasterController.PlayFragCutscene));
        Assert.Single(rig.World.Scheduler.Pending, p => p.Name == nameof(MasterController.CallLevelClear));
    }

    [Fact]
    public void From_an_empty_bar_the_ninth_survival_kill_brings_a_boss_and_hides_the_enemies_and_a_full_bar_brings_no_second()
    {
        var rig = SceneRig.Fixture(new LevelKind { IsSurvival = true });
        // Eight kills leave the bar just short of full; the single kill below is the ninth.
        rig.Kill(8);
        Assert.True(rig.Shown("AllEnemies"));
        Assert.False(rig.Level.BossCutscene.IsPlaying);

        rig.Kill();
        rig.T.Step();
        Assert.False(rig.Shown("AllEnemies"));
        Assert.True(rig.Shown("BossWall"));
        Assert.True(rig.Level.BossCutscene.IsPlaying);
        Assert.Single(rig.World.Roots, r => r.Name.StartsWith("SurvivalBoss"));

        // Called directly in place of a boss fight. The bar is still full at this point, so the
        // next three kills must not bring another boss.
        rig.Level.CallTurnOnSurvivalAwardPanel();
        rig.Kill(3);
        rig.T.Step();
        Assert.Single(rig.World.Roots, r => r.Name.StartsWith("SurvivalBoss"));
        // Kills go on counting after the boss has come: 8 + 1 + 3 = 12.
        Assert.Equal(12, rig.Level.EnemiesKilled);
    }

    [Fact]
    public void The_survival_display_shows_the_kills_and_the_gold_figure()
    {
        var rig = SceneRig.Fixture(new LevelKind { IsSurvival = true });
        rig.Kill(3);
        rig.T.Step();

        Assert.Equal("Enemies Killed: 3", rig.Level.EnemiesKilledText.Text);
        Assert.Equal("Gold Earned: 0", rig.Level.GoldEarnedText.Text);
    }

    /// <summary>
    /// The seed decides which award is drawn, so several seeds are run and the checks below follow
    /// whichever panel opened.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_survival_award_opens_four_seconds_after_the_boss_dies_with_time_frozen(int seed)
    {
        var rig = SceneRig.Fixture(new LevelKind { IsSurvival = true, LevelGoldEarned = 1500 }, seed: seed);
        rig.Level.CallTurnOnSurvivalAwardPanel();
        rig.RunFor(3.95f);
        Assert.DoesNotContain(rig.Level.SurvivalAwardPanel, p => p.ActiveSelf);

        rig.RunFor(0.1f);

        // Single both demands exactly one open panel and returns it for the branch below.
        var shown = Assert.Single(rig.Level.SurvivalAwardPanel, p => p.ActiveSelf);
        Assert.Equal(0f, rig.World.Time.Scale);
        // Index 1 is the gold award; the other panel shows a costume, whose number must match the
        // picture on display.
        if (shown == rig.Level.SurvivalAwardPanel[1])
        {
            Assert.Equal("Gold Earned: 1500", rig.Level.AwardGoldEarnedText.Text);
            Assert.Contains("SurvivalCashAwardPanel", rig.LogLines);
        }
        else
        {
            Assert.InRange(rig.Level.CostumeAwardDisplayNumber, 1, 8);
            Assert.Same(rig.Level.CostumeImages[rig.Level.CostumeAwardDisplayNumber], rig.Level.CostumeImageContainer.GetComponent<UiImage>()!.Sprite);
            Assert.Contains("SurvivalCostumeAwardPanel", rig.LogLines);
        }
    }
}
