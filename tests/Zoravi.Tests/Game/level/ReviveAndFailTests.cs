/*
 * Plays a survival death through the revive offer to its refusal, and checks the panels and time
 * scale up to the game over.
 */
namespace Zoravi.Tests.Game.level;

public class ReviveAndFailTests
{
    [Fact]
    public void Giving_up_in_survival_fades_and_opens_the_game_over_panel_two_seconds_later()
    {
        var rig = SceneRig.Fixture(new LevelKind { IsSurvival = true });
        rig.KillHeroine();
        rig.RunFor(2.05f);
        Assert.True(rig.Shown("RevivePanel"));
        // Switched off by hand, so finding it shown later proves that the refusal turned it on.
        rig.Level.FadeInPanel.SetActive(false);

        rig.Level.RevivePanelButtons(0);
        Assert.False(rig.Shown("RevivePanel"));
        Assert.True(rig.Shown("FadeInPanel"));
        Assert.Equal(1f, rig.World.Time.Scale);

        rig.RunFor(1.95f);
        Assert.False(rig.Shown("SurvivalGameOverPanel"));
        rig.RunFor(0.1f);
        Assert.True(rig.Shown("SurvivalGameOverPanel"));
        Assert.False(rig.Shown("LevelFailedPanel"));
        Assert.Equal(0f, rig.World.Time.Scale);
    }
}
