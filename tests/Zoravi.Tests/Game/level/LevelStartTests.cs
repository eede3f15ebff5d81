/*
 * Checks the state of a level right after its creation and the switching of its controls. Stored
 * values are written through the prepare callback, because the level reads them while it is being
 * created.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.level;

public class LevelStartTests
{
    [Fact]
    public void Creation_adds_the_environment_restarts_time_shows_the_fade_and_finds_the_heroine()
    {
        var rig = SceneRig.Fixture();

        Assert.Contains(rig.World.Scenes.Loaded, s => s.Name == FixtureLevel.Environment);
        Assert.Equal(1, rig.World.Scenes.ActiveIndex);
        Assert.Equal(1f, rig.World.Time.Scale);
        Assert.True(rig.Shown("FadeOutPanel"));
        Assert.NotNull(rig.Level.ZoraviControllerTemp);
        Assert.Same(rig.World.FindWithTag("MainCamera")!.GetComponent<Zoravi.Platform.FollowCamera>(), rig.Level.CameraTemp);
        Assert.NotNull(rig.Level.InputTemp);
    }

    /// <summary>
    /// The second value lists the covers still shown, in button order, so unlocking 1, 3 and 5
    /// leaves Cover2 and Cover4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, "Cover2 Cover3 Cover4 Cover5")]
    [InlineData(new[] { 1, 3, 5 }, "Cover2 Cover4")]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, "")]
    public void The_covers_of_unlocked_abilities_come_off_at_creation(int[] unlocked, string covered)
    {
        var rig = SceneRig.Fixture(prepare: s =>
        {
            // Ability 1 is cleared first, so that only the row's list decides what is unlocked.
            s.SetInt(StoreKeys.Ability(1), 0);
            foreach (var k in unlocked) s.SetInt(StoreKeys.Ability(k), 1);
            // Only exactly 1 unlocks.
            if (!unlocked.Contains(2)) s.SetInt(StoreKeys.Ability(2), 2);
        });

        var shown = rig.Level.AbilityButtonCovers.Where(c => c.ActiveSelf).Select(c => c.Name);

        Assert.Equal(covered, string.Join(' ', shown));
    }

    [Fact]
    public void Controls_off_hide_the_joystick_and_stop_the_group_and_controls_on_restore_them_and_drop_the_boss_wall()
    {
        var rig = SceneRig.Fixture(new LevelKind { IsBoss = true });
        // The wall is raised by hand, so the test can see that switching the controls off leaves
        // it up and switching them on takes it down.
        rig.Level.BossWall!.SetActive(true);

        rig.Level.UIOff();
        Assert.False(rig.Shown("JoyStick"));
        Assert.Equal((0f, false, false), (rig.Level.GameUI.Alpha, rig.Level.GameUI.BlocksRaycasts, rig.Level.GameUI.Interactable));
        Assert.True(rig.Level.BossWall.ActiveSelf);

        rig.Level.UIOn();
        Assert.True(rig.Shown("JoyStick"));
        Assert.Equal((1f, true, true), (rig.Level.GameUI.Alpha, rig.Level.GameUI.BlocksRaycasts, rig.Level.GameUI.Interactable));
        Assert.False(rig.Level.BossWall.ActiveSelf);
    }
}
