/*
 * Drives the start menu through a scene rig to check how leaving it works. Quitting from the
 * opening page raises a question first, while Escape on a later page only steps back. The first
 * test runs the same path by key and by button, so both inputs must reach the same panels and the
 * same quit flag.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.menu;

public class QuitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_from_the_opening_page_asks_first_and_no_keeps_playing(bool byKey)
    {
        var rig = SceneRig.StartMenu();

        if (byKey) rig.Key(Key.Escape);
        else rig.Tap("QuitButton");
        Assert.True(rig.Shown("QuitPanel"));
        Assert.Equal(MainMenuController.QuitQuestion, rig.Find("QuitPanel").SelfAndDescendants().Single(o => o.Name == "Heading").GetComponent<UiText>()!.Text);

        // Esc on the question is "no", not a second quit.
        rig.Key(Key.Escape);
        Assert.False(rig.Shown("QuitPanel"));
        Assert.False(rig.World.QuitRequested);
        Assert.True(rig.Shown("MainMenuPanel"));

        // The Escape above closed the question, so it has to be raised again before it can be
        // answered with yes.
        if (byKey) rig.Key(Key.Escape);
        else rig.Tap("QuitButton");
        if (byKey) rig.Key(Key.Enter);
        else rig.Tap("QuitYesButton");
        Assert.True(rig.World.QuitRequested);
        // Enter went to the question, not to PLAY under it.
        Assert.False(rig.Shown("CostumeSelectionPanel"));
    }

    [Fact]
    public void Escape_on_another_page_goes_back_without_asking()
    {
        var rig = SceneRig.StartMenu().ToCostumes();

        rig.Key(Key.Escape);

        Assert.True(rig.Shown("MainMenuPanel"));
        Assert.False(rig.Shown("QuitPanel"));
    }
}
