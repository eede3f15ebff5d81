/*
 * Checks the first seconds of a level, counted in game time since its start. Meadow opens a
 * tutorial at two seconds that freezes the game, and its opening cutscene starts when the last
 * page is passed or the tutorial is skipped. Forest has no tutorial and starts its cutscene at two
 * and a quarter seconds without stopping play. PagesShown reads which tutorial pages are switched
 * on, and the tests compare that with the headings in LevelTable.
 */
using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Game.RealLevel;

/// <summary>How the game's own levels open: level 1's tutorial, the opening cutscenes.</summary>
public sealed class RealLevelOpeningTests
{
    /// <summary>
    /// Reads each page's own active flag, not that of the panel around it. An empty result
    /// therefore means that the pages themselves were switched off, and two entries would mean that
    /// a page was left on under the next.
    /// </summary>
    private static string[] PagesShown(SceneRig rig) =>
        [.. rig.Level.TutorialImages.Where(p => p.ActiveSelf).Select(p => p.SelfAndDescendants().Single(o => o.Name == "Heading").GetComponent<UiText>()!.Text)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skip_or_escape_leaves_the_tutorial_from_its_second_page_and_the_level_starts_without_pausing(bool byKey)
    {
        var rig = SceneRig.Start(SceneRig.Meadow);
        rig.RunToSinceStart(2.0);
        // Moves to the second page first, to show that leaving works from a later page as well as
        // from the first.
        rig.Tap("NextButton");

        if (byKey) rig.Key(Key.Escape);
        else rig.Tap("SkipButton");

        Assert.False(rig.Shown("TutorialPanel"));
        Assert.Empty(PagesShown(rig));
        Assert.Equal(1f, rig.Scale);
        Assert.True(rig.Level.StartingCutscene.IsPlaying);
        // Esc went to the tutorial, not to the pause button under it.
        rig.Step();
        Assert.False(rig.Shown("LevelPausePanel"));
    }

    [Fact]
    public void Level_1_opens_its_tutorial_at_two_seconds_and_freezes_the_game_until_the_fourth_page_is_passed()
    {
        var rig = SceneRig.Start(SceneRig.Meadow);
        var headings = LevelTable.FirstLevelTutorial.Select(p => p.Heading).ToArray();
        // The taps below are written for four pages; this fails first if the table gets more or
        // fewer.
        Assert.Equal(4, headings.Length);

        rig.RunToSinceStart(1.99);
        Assert.False(rig.Shown("TutorialPanel"));
        rig.RunToSinceStart(2.0);
        Assert.True(rig.Shown("TutorialPanel"));
        Assert.Equal(0f, rig.Scale);
        Assert.Equal([headings[0]], PagesShown(rig));

        rig.Tap("NextButton");
        Assert.Equal([headings[1]], PagesShown(rig));
        // Space is the basic attack's key too; the page on top takes it, and no bolt goes off in the frozen game.
        rig.Key(Key.Space);
        Assert.Equal([headings[2]], PagesShown(rig));
        // An attack would have started the button's cooldown and set CurrentDamage, so a ready
        // button and a zero together show that none was fired.
        Assert.True(rig.Zoravi.AttackButton.GetComponent<UiButton>()!.Interactable);
        Assert.Equal(0, rig.Zoravi.CurrentDamage);
        rig.Tap("NextButton");
        Assert.Equal([headings[3]], PagesShown(rig));
        Assert.True(rig.Shown("TutorialPanel"));
        // The cutscene has to wait for the last page to be passed, not just to be reached.
        Assert.False(rig.Level.StartingCutscene.IsPlaying);
        Assert.Equal(0f, rig.Scale);

        rig.Tap("NextButton");
        Assert.False(rig.Shown("TutorialPanel"));
        Assert.Equal(1f, rig.Scale);
        Assert.True(rig.Level.StartingCutscene.IsPlaying);
        // Counts the starts, so a cutscene begun once by the tutorial and again by a timer would
        // be caught.
        Assert.Equal(1, rig.Level.StartingCutscene.PlayCount);
    }

    [Fact]
    public void Restarting_level_1_shows_its_tutorial_again_from_the_first_page()
    {
        var rig = SceneRig.Start(SceneRig.Meadow);
        rig.PassTutorial();
        rig.Tap("PauseButton");
        rig.Tap("RestartButton");
        rig.FinishLoad();

        rig.RunToSinceStart(2.0);

        Assert.True(rig.Shown("TutorialPanel"));
        // Had the counter outlived the reload, the tutorial would open past its first page.
        Assert.Equal(0, rig.Level.TutorialCounter);
        Assert.Equal([LevelTable.FirstLevelTutorial[0].Heading], PagesShown(rig));
    }

    [Fact]
    public void Level_2_has_no_tutorial_and_plays_its_opening_at_two_and_a_quarter_seconds_while_play_goes_on()
    {
        var rig = SceneRig.Start(SceneRig.Forest);
        var opening = rig.Level.StartingCutscene;
        Assert.False(rig.Level.IsTutorial);

        rig.RunToSinceStart(2.24);
        Assert.False(opening.IsPlaying);
        // The camera override is the sign that the cutscene has taken the view. It must be null
        // before the start and again after the end, or the game camera would stay replaced.
        Assert.Null(rig.World.Render.CameraOverride);
        rig.RunToSinceStart(2.25);
        Assert.True(opening.IsPlaying);
        Assert.NotNull(rig.World.Render.CameraOverride);
        Assert.Equal(1f, rig.Scale);
        // Half a second in, the title is on screen; it has to be the one LevelTable gives for this
        // level.
        rig.RunToSinceStart(2.25 + 0.5);
        Assert.Equal(LevelTable.Get(SceneRig.Forest).Title, opening.CurrentTitle?.Text);

        // The controls stay usable while it plays.
        rig.Tap("AttackButton");
        // CurrentDamage takes the basic attack's value when the attack goes off, so this proves
        // that the tap reached the button during the cutscene.
        Assert.Equal(rig.Zoravi.BasicAttackDamageValue, rig.Zoravi.CurrentDamage);

        // The extra 0.05 s steps past the exact end, so the check does not hang on the last frame.
        rig.RunToSinceStart(2.25 + OpeningCutscene.Seconds + 0.05);
        Assert.False(opening.IsPlaying);
        Assert.Null(rig.World.Render.CameraOverride);
        Assert.Equal(1, opening.PlayCount);
        Assert.Empty(rig.PanelsShown());
    }
}
