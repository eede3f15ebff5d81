/*
 * Plays the real scenes with a pad and checks that it can do what the keys do. For the controls,
 * separate rigs get a key press and the matching pad press, and their visible effects are compared
 * as text. For the pages, the tests press the D-pad, A and B and follow the focused button's name
 * from stop to stop. The stick tests feed tilts frame by frame and measure how far things turned
 * or moved. Pad use also switches captions to glyphs and brings up the focus, so some tests press
 * the left trigger just to wake it.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>The game played with a pad alone, on the real scenes: the same controls as the keys, a focus on every page, the sticks.</summary>
public sealed class PadControlTests
{
    private static readonly string[] HudButtons =
    [
        "AttackButton", "WarpFireButton", "ForceFieldButton", "RockWaveButton", "BubbleBlastButton", "OmegaFlameButton",
        "PauseButton", "CameraLockButton", "CameraZoomButton",
    ];

    /// <summary>What a press changed that a player could see: the damage dealt, which buttons cool, the panels, time, the camera.</summary>
    private static string Effect(SceneRig r)
    {
        // A button that can't be interacted with counts as cooling, so the scenes compared this
        // way start with UnlockAll.
        var cooling = HudButtons.Where(n => !r.Find(n).GetComponent<UiButton>()!.Interactable);
        var camera = r.Level.CameraTemp;
        // One string lets two rigs be compared at once, and a failure shows which part differs.
        // The camera distance is cut to two decimals so that tiny float differences don't count.
        return $"damage {r.Zoravi.CurrentDamage}; cooling {string.Join(",", cooling)}; panels {string.Join(",", r.PanelsShown())}; " +
            $"scale {r.Scale}; lock {camera.LockCamera}; camera {camera.CurrentStateName} {camera.DistanceScale:0.00}";
    }

    private static InputBadge Badge(SceneRig r, string control) => r.Find(control).Transform.Find("Key")!.GameObject.GetComponent<InputBadge>()!;

    [Theory]
    [InlineData(Key.J, PadButton.A, "AttackButton")]
    [InlineData(Key.Digit1, PadButton.X, "WarpFireButton")]
    [InlineData(Key.Digit2, PadButton.Y, "ForceFieldButton")]
    [InlineData(Key.Digit3, PadButton.B, "RockWaveButton")]
    [InlineData(Key.Digit4, PadButton.LeftShoulder, "BubbleBlastButton")]
    [InlineData(Key.Digit5, PadButton.RightShoulder, "OmegaFlameButton")]
    [InlineData(Key.P, PadButton.Start, "PauseButton")]
    [InlineData(Key.C, PadButton.DPadUp, "CameraLockButton")]
    [InlineData(Key.Z, PadButton.DPadDown, "CameraZoomButton")]
    public void Each_pad_button_presses_the_control_its_key_presses_and_its_caption_shows_the_button(Key key, PadButton pad, string control)
    {
        // The baseline: the same scene run for two frames with no input.
        var untouched = SceneRig.Start(2, SceneRig.UnlockAll);
        untouched.Step();
        untouched.Step();
        var byKey = SceneRig.Start(2, SceneRig.UnlockAll);
        byKey.Key(key);
        var byPad = SceneRig.Start(2, SceneRig.UnlockAll);
        byPad.Pad(pad);

        Assert.Equal(Effect(byKey), Effect(byPad));
        // Needed beside the equality above, which would also hold if neither the key nor the pad
        // did anything.
        Assert.NotEqual(Effect(untouched), Effect(byPad));

        var badge = Badge(byPad, control);
        Assert.True(badge.ShowsPad, "the pad was used last: the caption is its glyph");
        Assert.Equal(pad, badge.GlyphButton);
        Assert.Equal(pad, badge.Glyph!.Sprite!.Pad);
        // The rig that saw just a key press must keep its key caption.
        Assert.False(Badge(byKey, control).ShowsPad);

        // Back at the keyboard, the key caption returns.
        byPad.Key(Key.W);
        Assert.False(badge.ShowsPad);
    }

    [Fact]
    public void Under_the_pad_a_way_back_shows_B_and_a_caption_of_keys_the_pad_has_no_button_for_is_hidden()
    {
        var r = SceneRig.Start(1);
        // The tutorial panel opens some time after the level starts, so the clock is run to two
        // seconds first.
        r.RunToSinceStart(2.0);
        Assert.True(r.Level.TutorialPanel.ActiveSelf);
        var next = Badge(r, "NextButton");
        var skip = Badge(r, "SkipButton");
        Assert.True(next.Transform.Find("Label")!.GameObject.ActiveInHierarchy);

        // The trigger is pressed to make the pad the device last used, which is what switches the
        // captions.
        r.Pad(PadButton.LeftTrigger);

        // Label, background and glyph must all go, or an empty badge would be left on the button.
        // Skip has a pad button, B, so its glyph appears instead.
        Assert.False(next.Transform.Find("Label")!.GameObject.ActiveInHierarchy);
        Assert.False(next.GetComponent<UiImage>()!.Enabled);
        Assert.False(next.Glyph!.GameObject.ActiveInHierarchy);
        Assert.True(skip.Glyph!.GameObject.ActiveInHierarchy);
        Assert.Equal(PadButton.B, skip.Glyph.Sprite!.Pad);

        r.Pad(PadButton.B);
        Assert.False(r.Level.TutorialPanel.ActiveSelf, "B skips the tutorial as Esc does");
    }

    [Fact]
    public void The_button_of_a_locked_ability_shakes_its_lock_and_neither_fires_nor_pauses()
    {
        var r = SceneRig.Start(2);
        // The covers are indexed from 0 in ability order, so 2 is the third ability, Rock Wave,
        // which B fires.
        var rockWaveLock = r.Level.AbilityButtonCovers[2];
        Assert.True(rockWaveLock.ActiveSelf);

        r.Pad(PadButton.B);

        Assert.Equal(0, r.Zoravi.CurrentDamage);
        // B also means back on pages, so this checks that a press refused by the lock doesn't open
        // the pause panel instead.
        Assert.Empty(r.PanelsShown());
        Assert.True(rockWaveLock.GetComponent<LockedPress>()!.IsShaking);
    }

    [Fact]
    public void Start_pauses_the_d_pad_walks_the_pause_panel_and_B_backs_out_as_Esc_does()
    {
        var r = SceneRig.Start(2);
        r.Pad(PadButton.Start);
        Assert.True(r.Level.LevelPausePanel.ActiveSelf);
        Assert.Equal(0f, r.Scale);
        Assert.Equal("ResumeButton", r.Focused);

        var order = new List<string?>();
        // Four presses for three moves: the last one finds nothing below SettingsButton, and the
        // focus stays there instead of wrapping to the top.
        for (var i = 0; i < 4; i++)
        {
            r.Pad(PadButton.DPadDown);
            order.Add(r.Focused);
        }
        Assert.Equal(["RestartButton", "MainMenuButton", "SettingsButton", "SettingsButton"], order);

        r.Pad(PadButton.A);
        Assert.True(r.Level.SettingsPanel.ActiveSelf);
        Assert.Equal("SoundOnButton", r.Focused);
        // Moves from the sound-on button to its neighbour; pressing A there stores 0 for sound.
        r.Pad(PadButton.DPadRight);
        r.Pad(PadButton.A);
        Assert.Equal(0, r.Store.GetInt(StoreKeys.Sound));

        // B climbs one page at a time: from settings to the pause panel, then from there back to
        // play with time running again.
        r.Pad(PadButton.B);
        Assert.True(r.Level.LevelPausePanel.ActiveSelf);
        Assert.False(r.Level.SettingsPanel.ActiveSelf);
        r.Pad(PadButton.B);
        Assert.Empty(r.PanelsShown());
        Assert.Equal(1f, r.Scale);
        Assert.Null(r.Focused);
    }

    /// <summary>
    /// The times run from just after the first step. At 0.3 s there has been no repeat, at 0.46 s
    /// one and at 0.58 s two, so the first wait is longer than the gap that follows it.
    /// </summary>
    [Theory]
    [InlineData(0.3, "RestartButton")]
    [InlineData(0.46, "MainMenuButton")]
    [InlineData(0.58, "SettingsButton")]
    public void A_held_d_pad_direction_steps_again_after_a_pause_then_at_a_steady_beat_until_let_go(double held, string focused)
    {
        var r = SceneRig.Start(2);
        r.Pad(PadButton.Start);
        Assert.Equal("ResumeButton", r.Focused);

        r.World.Input.HoldPad(PadButton.DPadDown);
        r.Step();
        Assert.Equal("RestartButton", r.Focused);
        r.RunFor((float)held);
        Assert.Equal(focused, r.Focused);

        // After the release another half second passes, long enough for several repeats if the
        // hold were still counted.
        r.World.Input.ReleasePad(PadButton.DPadDown);
        r.RunFor(0.5f);
        Assert.Equal(focused, r.Focused);
    }

    [Theory]
    [InlineData("tutorial", "TutorialPanel", "NextButton", "NextButton,SkipButton")]
    [InlineData("pause", "LevelPausePanel", "ResumeButton", "ResumeButton,RestartButton,MainMenuButton")]
    [InlineData("revive", "RevivePanel", "ReviveButton", "ReviveButton,GiveUpButton")]
    [InlineData("failed", "LevelFailedPanel", "RetryButton", "RetryButton,MainMenuButton")]
    [InlineData("cleared", "LevelClearPanel", "NextLevelButton", "NextLevelButton,ReplayButton,MainMenuButton,DoubleGoldButton")]
    public void Each_level_page_gives_the_focus_to_its_main_button_and_only_its_own(string how, string page, string focused, string walk)
    {
        // Scene 1 is the level with the tutorial; the other pages are reached from scene 2.
        var r = SceneRig.Start(how == "tutorial" ? 1 : 2);
        switch (how)
        {
            case "tutorial":
                r.RunToSinceStart(2.0);
                break;
            case "pause":
                r.Key(Key.Escape);
                break;
            case "revive" or "failed":
                // Far more damage than she can survive. The revive page follows about two seconds
                // later, and giving up there leads to the failed page after a similar delay.
                r.Hero.TakeDamage(new DamageRecord(100000));
                r.RunFor(2.1f);
                if (how == "failed")
                {
                    Assert.True(r.Click("GiveUpButton"));
                    r.RunFor(2.1f);
                }
                break;
            case "cleared":
                // ToList fixes the chosen enemies before the first one falls, so the defeats can't
                // disturb the loop.
                foreach (var enemy in r.LevelEnemies.Take(r.Level.EnemiesToKill).ToList()) r.Defeat(enemy);
                r.RunFor(2.2f);
                break;
        }
        // An advert the level shows over its page has the focus first; once it is gone, the page.
        while (r.Adverts.IsShowing) r.WatchAdvertToTheEnd();
        var shown = r.Find(page);
        Assert.True(shown.ActiveInHierarchy, $"{page} is on show");

        // The pages were reached by keys and clicks, so this press brings up the pad's focus
        // without moving it.
        r.Pad(PadButton.LeftTrigger);

        Assert.Equal(focused, r.Focused);
        // Every stop the D-pad reaches from there is a button of the page on show.
        var reached = new HashSet<string?> { r.Focused };
        // The route tries all four directions. On the pause page it goes down to Restart, finds
        // nothing to the right, goes down to MainMenu and back up, so Settings, one further down,
        // isn't in the expected walk.
        foreach (var step in new[] { PadButton.DPadDown, PadButton.DPadRight, PadButton.DPadDown, PadButton.DPadUp, PadButton.DPadUp, PadButton.DPadLeft, PadButton.DPadLeft })
        {
            r.Pad(step);
            Assert.True(r.World.Ui.FocusedObject!.Transform.IsChildOf(shown.Transform), $"{r.Focused} is not on {page}");
            reached.Add(r.Focused);
        }
        // The set drops repeats and, with nothing removed from it, lists the stops in the order
        // they were first reached, which is how the walk strings are written.
        Assert.Equal(walk, string.Join(",", reached));
    }

    [Fact]
    public void The_menu_is_walked_to_a_level_with_the_pad_alone()
    {
        var r = SceneRig.StartMenu(SceneRig.FirstRunStore());
        var m = r.Menu;

        r.Pad(PadButton.B);
        Assert.True(m.QuitPanel.ActiveSelf, "B on the opening page is its Quit");
        Assert.Equal("CloseButton", r.Focused);
        r.Pad(PadButton.A);
        Assert.False(m.QuitPanel.ActiveSelf, "the focus opens on No");
        Assert.Equal("PlayButton", r.Focused);
        Assert.True(m.MainMenuPanel.ActiveSelf);

        r.Pad(PadButton.A);
        Assert.True(m.CostumeSelectionPanel.ActiveSelf);
        Assert.Equal("PlayKey", r.Focused);
        r.Pad(PadButton.A);
        Assert.True(m.ModeSelectionPanel.ActiveSelf);
        Assert.Equal("StoryButton", r.Focused);

        // B is each page's way back.
        r.Pad(PadButton.B);
        Assert.True(m.CostumeSelectionPanel.ActiveSelf);
        // Two presses repeat the path just taken, from costumes to modes and from modes to the
        // level page.
        r.Pad(PadButton.A);
        r.Pad(PadButton.A);
        Assert.True(m.LevelSelectionPanel.ActiveSelf);
        Assert.Equal("Level1Button", r.Focused);
        // The locked levels are out of the focus's reach.
        r.Pad(PadButton.DPadRight);
        r.Pad(PadButton.DPadDown);
        Assert.Equal("Level1Button", r.Focused);

        r.Pad(PadButton.A);
        // The load may still be pending or may already have finished, so either state ends the
        // wait.
        r.RunTo(() => r.World.Scenes.PendingLoad is not null || r.World.Scenes.ActiveIndex == 1, "the level's load");
    }

    [Fact]
    public void The_focus_starts_on_the_furthest_open_level()
    {
        // With four levels cleared, level 5 is the furthest open one.
        var r = SceneRig.StartMenu(SceneRig.FirstRunStore(), s => s.SetInt(StoreKeys.LevelCleared, 4));
        r.ToCostumes();
        r.Tap("PlayKey");
        r.Tap("StoryButton");
        Assert.True(r.Menu.LevelSelectionPanel.ActiveSelf);

        // Four to a row: 1-4 above, 5 alone under 1 and the rest locked; down from 2 the only open level below is 5.
        var walk = new List<string?>();
        // The first press just wakes the focus on level 5 and doesn't move it; otherwise it would
        // land on the back button, as the later press to the left from level 5 does. The last
        // press finds nothing further left.
        foreach (var step in new[] { PadButton.DPadLeft, PadButton.DPadUp, PadButton.DPadRight, PadButton.DPadDown, PadButton.DPadLeft, PadButton.DPadLeft })
        {
            r.Pad(step);
            walk.Add(r.Focused);
        }
        Assert.Equal(["Level5Button", "Level1Button", "Level2Button", "Level5Button", "LevelBackButton", "LevelBackButton"], walk);
    }

    [Fact]
    public void The_right_stick_turns_the_menus_heroine()
    {
        var r = SceneRig.StartMenu(SceneRig.FirstRunStore());
        var table = r.Find("Turntable").Transform;
        var before = table.LocalEulerAngles.Y;
        for (var i = 0; i < 30; i++)
        {
            // Half tilt for 30 frames, which is half a second: the expected turn is the full rate
            // times 0.5 for the tilt and 0.5 for the time, compared to the whole degree.
            r.World.Input.SetSticks(Vector2.Zero, new Vector2(0.5f, 0f));
            r.Step();
        }

        Assert.Equal(RotateCharacter.StickDegreesPerSecond * 0.5f * 0.5f, MathUtil.DeltaAngle(before, table.LocalEulerAngles.Y), 0);
    }

    [Fact]
    public void The_left_stick_moves_her_as_the_keys_do_and_the_right_stick_turns_the_camera()
    {
        // Two copies of the same level advance in lockstep, one by key and one by stick, so their
        // end positions can be compared directly.
        var byKey = SceneRig.Start(2);
        var byStick = SceneRig.Start(2);
        var from = byStick.Heroine.Transform.Position;

        byKey.World.Input.Hold(Key.W);
        byStick.World.Input.SetSticks(new Vector2(0f, 1f), Vector2.Zero);
        // The stick is read afresh each frame, as the pad reports it.
        for (var i = 0; i < 90; i++)
        {
            byStick.World.Input.SetSticks(new Vector2(0f, 1f), Vector2.Zero);
            byKey.Step();
            byStick.Step();
        }

        var moved = byStick.Heroine.Transform.Position - from;
        // Guards against both rigs standing still, which would satisfy the comparisons below.
        // Height is left out because a fall or a slope isn't running.
        Assert.True(new Vector2(moved.X, moved.Z).Length() > 2f, $"she ran {moved}");
        Assert.Equal(byKey.Heroine.Transform.Position.X, byStick.Heroine.Transform.Position.X, 2);
        Assert.Equal(byKey.Heroine.Transform.Position.Z, byStick.Heroine.Transform.Position.Z, 2);

        // Centres the stick and lets the scene settle for half a second, so that the yaw measured
        // next changes through the right stick alone.
        byStick.World.Input.SetSticks(Vector2.Zero, Vector2.Zero);
        byStick.RunFor(0.5f);
        var camera = byStick.Level.CameraTemp;
        var yaw = camera.Yaw;
        for (var i = 0; i < 30; i++)
        {
            // Full tilt for 30 frames is half a second, so the yaw should change by half the
            // camera's rate per second. DeltaAngle keeps the result right if the yaw passes the
            // 360 degree wrap.
            byStick.World.Input.SetSticks(Vector2.Zero, new Vector2(1f, 0f));
            byStick.Step();
        }
        // Leaning right turns the view right: the yaw falls, at the stick's full rate.
        Assert.Equal(-camera.StickDegreesPerSecond * 0.5f, MathUtil.DeltaAngle(yaw, camera.Yaw), 0);
    }
}
