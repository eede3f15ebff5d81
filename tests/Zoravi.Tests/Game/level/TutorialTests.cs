namespace Zoravi.Tests.Game.level;

public class TutorialTests
{
    private static string[] PagesShown(LevelRig rig) =>
        [.. rig.Master.TutorialImages.Where(p => p.ActiveSelf).Select(p => p.Name)];

    [Fact]
    public void A_level_without_the_tutorial_plays_its_opening_cutscene_two_and_a_quarter_seconds_after_it_starts()
    {
        var rig = LevelRig.Start();

        rig.RunUntilSinceStart(2.2);
        Assert.False(rig.Master.StartingCutscene.IsPlaying);
        rig.RunUntilSinceStart(2.25);
        Assert.True(rig.Master.StartingCutscene.IsPlaying);
        Assert.False(rig.Shown("TutorialPanel"));
        Assert.Equal(1f, rig.World.Time.Scale);
    }

    [Fact]
    public void A_tutorial_level_shows_the_panel_two_seconds_after_it_starts_with_time_frozen()
    {
        var rig = LevelRig.Start(new LevelKind { IsTutorial = true, TutorialPages = 3 });

        rig.RunUntilSinceStart(1.95);
        Assert.False(rig.Shown("TutorialPanel"));
        rig.RunUntilSinceStart(2.0);
        Assert.True(rig.Shown("TutorialPanel"));
        Assert.Equal(0f, rig.World.Time.Scale);

        rig.RunFor(5f);
        Assert.False(rig.Master.StartingCutscene.IsPlaying);
        Assert.Equal(0, rig.Master.StartingCutscene.PlayCount);
    }

    [Fact]
    public void Next_steps_through_the_pages_and_the_last_press_resumes_play_and_starts_the_cutscene_at_once()
    {
        var rig = LevelRig.Start(new LevelKind { IsTutorial = true, TutorialPages = 3 });
        rig.RunUntilSinceStart(2.0);
        Assert.Equal(["Page0"], PagesShown(rig));

        rig.Master.TutorialNext();
        Assert.Equal(["Page1"], PagesShown(rig));
        rig.Master.TutorialNext();
        Assert.Equal(["Page2"], PagesShown(rig));
        Assert.True(rig.Shown("TutorialPanel"));
        Assert.False(rig.Master.StartingCutscene.IsPlaying);

        rig.Master.TutorialNext();
        Assert.False(rig.Shown("TutorialPanel"));
        Assert.Equal(1f, rig.World.Time.Scale);
        Assert.True(rig.Master.StartingCutscene.IsPlaying);
    }

    [Fact]
    public void With_one_page_the_first_press_ends_the_tutorial()
    {
        var rig = LevelRig.Start(new LevelKind { IsTutorial = true, TutorialPages = 1 });
        rig.RunUntilSinceStart(2.0);

        rig.Master.TutorialNext();

        Assert.False(rig.Shown("TutorialPanel"));
        Assert.True(rig.Master.StartingCutscene.IsPlaying);
    }

    [Fact]
    public void Replaying_a_tutorial_level_shows_the_tutorial_from_its_first_page_again()
    {
        var rig = LevelRig.Start(new LevelKind { IsTutorial = true, TutorialPages = 2 });
        rig.RunUntilSinceStart(2.0);
        rig.Master.TutorialNext();
        rig.Master.TutorialNext();

        rig.Master.LevelPauseButtons(1);
        rig.T.Step();
        // Real frames: the tutorial freezes game time when it opens.
        rig.RunFor(2.5f);

        Assert.True(rig.Shown("TutorialPanel"));
        Assert.Equal(0, rig.Master.TutorialCounter);
        Assert.Equal(["Page0"], PagesShown(rig));
    }
}
