/*
 * Checks what ends a level and when its closing panels open. Each test brings a fixture level to
 * its end by kills or a direct call, then runs time to either side of each expected moment and
 * asks which panels are shown.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.level;

public class LevelClearTests
{
    /// <summary>
    /// The count must land on the target: with a target of 0 the first kill already makes it 1, so
    /// three kills end nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 5, true)]
    [InlineData(false, 5, 5, false)]
    [InlineData(true, 0, 3, false)]
    [InlineData(true, 5, 4, false)]
    public void Only_the_kill_that_reaches_the_target_of_a_kill_level_ends_it(bool killLevel, int target, int kills, bool ends)
    {
        var rig = SceneRig.Fixture(new LevelKind { IsEnemyKillLevel = killLevel, EnemiesToKill = target });

        rig.Kill(kills);
        rig.RunFor(2.1f);

        Assert.Equal(ends, rig.Shown("LevelClearPanel"));
    }

    [Fact]
    public void A_rescue_level_fades_three_seconds_after_the_last_kill_and_opens_the_panel_two_seconds_after_that()
    {
        var rig = SceneRig.Fixture(new LevelKind { IsNPC = true, EnemiesToKill = 3 });
        rig.Kill(3);
        var at = rig.World.Time.Now;

        rig.RunTo(at + 2.95);
        Assert.False(rig.Shown("FadeInPanel"));
        rig.RunTo(at + 3.0);
        Assert.True(rig.Shown("FadeInPanel"));
        rig.RunTo(at + 4.95);
        Assert.False(rig.Shown("LevelClearPanel"));
        rig.RunTo(at + 5.0);
        Assert.True(rig.Shown("LevelClearPanel"));
    }

    [Fact]
    public void A_fragment_level_opens_the_ability_award_one_real_second_after_the_panel_and_the_next_button_hides_it()
    {
        var rig = SceneRig.Fixture(new LevelKind { IsFragmentLevel = true, IsEnemyKillLevel = false });
        rig.Level.CallLevelClear();
        rig.RunFor(2.05f);
        Assert.True(rig.Shown("LevelClearPanel"));
        Assert.Equal(0f, rig.World.Time.Scale);

        // Game time is frozen by now, so the award must count real time: 2.05 + 0.9 = 2.95 s is
        // too early, and 3.1 s is past the second's wait.
        rig.RunFor(0.9f);
        Assert.False(rig.Shown("AbilityAwardPanel"));
        rig.RunFor(0.15f);
        Assert.True(rig.Shown("AbilityAwardPanel"));

        rig.Level.LevelClearButtons(0);
        Assert.False(rig.Shown("AbilityAwardPanel"));
        Assert.True(rig.Shown("LoadingPanel"));
    }

    [Fact]
    public void Other_panel_buttons_do_nothing()
    {
        var rig = SceneRig.Fixture();
        // Tries one number above and one below those in use; the step after them gives any wrongly
        // started load a chance to show.
        rig.Level.LevelClearButtons(5);
        rig.Level.LevelClearButtons(-1);
        rig.T.Step();

        Assert.False(rig.Shown("LoadingPanel"));
        Assert.False(rig.World.Scenes.IsLoading);
        Assert.Equal(1, rig.World.Scenes.ActiveIndex);
    }
}
