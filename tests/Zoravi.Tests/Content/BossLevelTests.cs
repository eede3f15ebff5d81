/*
 * Plays the boss level through on a timeline: the kill target is met, the boss appears 3 s later,
 * its entrance runs, it dies, and the ending leads to the clear panel. CallTheBoss takes a test to
 * the start of the entrance and returns that moment, from which the later times are reckoned. Many
 * checks come in pairs, one just before an event is due and one at or just after it, so an event
 * that comes early fails as well as one that comes late.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>
/// The boss level on its real scene: the Warden waits hidden until the kill target calls it, its
/// entrance runs on the real cutscene's length, its bar shows while it is in play, and its own
/// death clears the level L + 6 s later, once only.
/// </summary>
public sealed class BossLevelTests
{
    private const int Index = 5;

    /// <summary>
    /// Meets the kill target and returns the rig with the moment the boss was due, 3 s after the
    /// last kill. The checks on the way pin that delay: still hidden at 2.99 s, active one step
    /// after 3.0 s.
    /// </summary>
    private static (SceneRig Rig, double CalledAt) CallTheBoss()
    {
        var r = SceneRig.Start(Index);
        Assert.False(r.Level.Boss!.ActiveSelf, "hidden until called");
        r.DefeatEnemies(r.Level.EnemiesToKill);
        var killedAt = r.Now;
        r.RunTo(killedAt + 2.99);
        Assert.False(r.Level.Boss!.ActiveSelf);
        r.RunTo(killedAt + 3.0);
        r.Step();
        Assert.True(r.Level.Boss!.ActiveSelf);
        return (r, killedAt + 3.0);
    }

    /// <summary>
    /// Strikes through the boss's damage receiver, as a hit would, and expects exactly one in its
    /// hierarchy, active or not.
    /// </summary>
    private static void StrikeDown(GameObject boss) =>
        boss.GetComponentsInChildren<RK_DamageReciever>(includeInactive: true).Single().InflictDamage(SceneRig.Lethal);

    [Fact]
    public void The_entrance_plays_the_emotion_places_her_cries_and_gives_the_controls_back_on_the_cutscene_s_length()
    {
        var (r, t) = CallTheBoss();
        var level = r.Level;
        var anim = level.BossAnim!;
        var entrance = level.BossCutscene;
        Assert.Equal(BossScenery.EntranceSeconds, entrance.Length);
        Assert.True(entrance.IsPlaying);
        Assert.True(level.BossWall!.ActiveSelf);
        Assert.Equal(0f, level.GameUI.Alpha);
        Assert.Contains(entrance.Captions, c => c.IsTitle && c.Text == CanyonWardenModel.DisplayName);

        r.RunTo(t + level.FinalBossEmotionTime + 0.05);
        // During a crossfade the state being entered is the next one, not the current one, so the
        // check looks at whichever applies.
        Assert.True(anim.IsInTransition(0) ? anim.GetNextState(0).IsName(WardenAnimation.EmotionState) : anim.GetCurrentState(0).IsName(WardenAnimation.EmotionState));
        Assert.True(Vector3.Distance(level.PlayerPosition.Position, r.Heroine.Transform.Position) < 0.05f, "she is set before the boss");
        // She has been turned as well as moved, and the camera's yaw must agree with her new
        // facing to one decimal.
        Assert.Equal(FollowCamera.YawOf(r.Heroine.Transform.Forward), r.Zoravi.CameraTemp.Yaw, 1);

        r.RunTo(t + level.BossAnimationTime + 0.05);
        Assert.True(anim.GetCurrentState(0).IsName(MasterController.BossBattleCryState));

        // The HUD and the wall are checked 0.02 s either side of the cutscene's end, which ties
        // both to its real length.
        r.RunTo(t + entrance.Length - 0.02);
        Assert.Equal(0f, level.GameUI.Alpha);
        Assert.True(level.BossWall!.ActiveSelf);
        r.RunTo(t + entrance.Length + 0.02);
        Assert.Equal(1f, level.GameUI.Alpha);
        Assert.False(level.BossWall!.ActiveSelf, "the wall goes as the controls return");
        r.Step();
        var bar = r.Find("BossBar").GetComponent<BossHealthBar>()!;
        Assert.True(bar.IsShown, "the boss bar is up while it is in play");
        Assert.Equal(CanyonWardenModel.DisplayName, bar.NameText.Text);
    }

    [Fact]
    public void Its_death_clears_the_level_L_plus_6_s_later_and_a_second_ending_call_changes_nothing()
    {
        var (r, t) = CallTheBoss();
        var level = r.Level;
        r.RunTo(t + level.BossCutscene.Length + 1.0);
        var boss = level.Boss!;
        StrikeDown(boss);
        var died = r.Now;
        Assert.True(level.IsBossEndingCalled);
        // The count stays at the target: the boss's own death is not added as one more kill.
        Assert.Equal(level.EnemiesToKill, level.EnemiesKilled);
        // The death has already queued the ending, so this second call must leave one pending, not
        // two.
        level.CallBossEnding();
        Assert.Equal(1, r.Pending(nameof(MasterController.BossEnding)));
        r.Step();
        Assert.False(r.Find("BossBar").GetComponent<BossHealthBar>()!.IsShown, "the bar goes with its death");

        var ending = level.BossEndingCutscene;
        var l = ending.Length;
        Assert.Equal(BossScenery.EndingSeconds, l);
        // From here, with L the ending's length, times run from the death: the ending starts at 3
        // s, the HUD is back at L + 3, the fade is on by L + 4 and the clear panel shows at L + 6.
        r.RunTo(died + 2.99);
        Assert.False(ending.IsPlaying);
        r.RunTo(died + 3.0);
        r.Step();
        Assert.True(ending.IsPlaying);
        Assert.Equal(0f, level.GameUI.Alpha);

        r.RunTo(died + 3.0 + l + 0.02);
        Assert.Equal(1f, level.GameUI.Alpha);
        Assert.False(level.FadeInPanel.ActiveSelf);
        r.RunTo(died + 3.0 + l + 1.02);
        Assert.True(level.FadeInPanel.ActiveSelf);
        r.RunTo(died + l + 5.99);
        Assert.False(level.LevelClearPanel.ActiveSelf);
        r.RunTo(died + l + 6.0);
        r.Step();
        Assert.True(level.LevelClearPanel.ActiveSelf);
        // Nothing may be left queued that could clear the level a second time.
        Assert.Equal(0, r.Pending(nameof(MasterController.CallLevelClear)) + r.Pending(nameof(MasterController.BossEnding)));
    }

    [Fact]
    public void A_boss_felled_during_its_own_entrance_ends_once_and_only_after_the_entrance()
    {
        var (r, t) = CallTheBoss();
        var level = r.Level;
        // Half a second in, the entrance is still running when the boss falls.
        r.RunTo(t + 0.5);
        StrikeDown(level.Boss!);
        level.CallBossEnding();
        Assert.Equal(1, r.Pending(nameof(MasterController.BossEnding)));

        // Not 3 s after the death, which would fall inside the entrance: 3 s after the entrance ends.
        var entranceEnd = t + level.BossCutscene.Length;
        r.RunTo(entranceEnd + 2.99);
        Assert.False(level.BossEndingCutscene.IsPlaying);
        // Between the entrance and the ending the HUD is back, so the two cutscenes do not
        // overlap.
        Assert.Equal(1f, level.GameUI.Alpha);
        r.RunTo(entranceEnd + 3.0);
        r.Step();
        Assert.True(level.BossEndingCutscene.IsPlaying);
        Assert.Equal(0f, level.GameUI.Alpha);
        // The same 3 s as after an ordinary death separate the ending's end from the clear panel.
        r.RunTo(entranceEnd + 3.0 + level.BossEndingCutscene.Length + 3.0);
        r.Step();
        Assert.True(level.LevelClearPanel.ActiveSelf);
        Assert.Equal(1, level.BossEndingCutscene.PlayCount);
    }
}
