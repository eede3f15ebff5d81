/*
 * Checks that one press on a one-page tutorial closes its panel and leaves the starting cutscene
 * playing.
 */
namespace Zoravi.Tests.Game.level;

public class TutorialTests
{
    [Fact]
    public void With_one_page_the_first_press_ends_the_tutorial()
    {
        var rig = SceneRig.Fixture(new LevelKind { IsTutorial = true, TutorialPages = 1 });
        rig.RunToSinceStart(2.0);

        rig.Level.TutorialNext();

        Assert.False(rig.Shown("TutorialPanel"));
        Assert.True(rig.Level.StartingCutscene.IsPlaying);
    }
}
