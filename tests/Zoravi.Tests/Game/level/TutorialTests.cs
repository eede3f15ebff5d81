namespace Zoravi.Tests.Game.level;

public class TutorialTests
{
    [Fact]
    public void With_one_page_the_first_press_ends_the_tutorial()
    {
        var rig = LevelRig.Start(new LevelKind { IsTutorial = true, TutorialPages = 1 });
        rig.RunUntilSinceStart(2.0);

        rig.Master.TutorialNext();

        Assert.False(rig.Shown("TutorialPanel"));
        Assert.True(rig.Master.StartingCutscene.IsPlaying);
    }
}
