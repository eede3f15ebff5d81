/*
 * Builds the whole options page once, as a tree of widgets under the given canvas, and hands back
 * the OptionsPanel that runs it. The static class keeps no state of its own: handlers capture the
 * panel, and the labels, markers and sliders that change later are stored in the panel's fields. A
 * press therefore goes from a button to a panel method, which changes the setting and then
 * rewrites the widgets through those fields. Texts that show a state are built empty and filled by
 * the panel's refresh. The page ends up hidden, and OptionsPanel.Open shows it.
 */
namespace Zoravi.Content;

/// <summary>
/// Builds the options page, the same in the menu and in a level: on the left the volumes,
/// fullscreen, window size and damage numbers, on the right a row of two key slots for every
/// action and a reset; Back (Esc) returns to the settings page that opened it. Built hidden.
/// </summary>
public static class OptionsPage
{
    /// <summary>
    /// Key rows start at y 118 and the reset button's top edge is at 660 - 24 - 52 = 584, so at
    /// this height 18 rows fit (118 + 18 * 25 = 568) and a 19th would run into the button.
    /// </summary>
    private const float RowHeight = 25f;
    /// <summary>
    /// Must stay right of the volume readouts, which end at 296 + 190 + 66 + 64 = 616; the row
    /// stripes begin 8 to the left of this, at 632, and end at 1140 on a card 1180 wide.
    /// </summary>
    private const float KeysLeft = 640f;
    private const float TrackWidth = 190f;
    private static readonly Vector2 CardSize = new(1180f, 660f);

    public static OptionsPanel Build(GameObject canvas, GameObject returnTo, ClickSound? click = null)
    {
        var page = UiKit.Fill(canvas, "OptionsPanel");
        // Catches the pointer so that presses beside the card do not reach the controls under the
        // page.
        UiKit.Image(page, Palette.Backdrop, catchesPointer: true);
        var card = UiKit.CardPanel(page, "Card", CardSize);
        // Opaque: over the menu, the cash badge and the heroine would show through its corners.
        card.GetComponent<UiImage>()!.Color = Palette.Card.WithAlpha(1f);
        // Added before the widgets because their handlers and fields refer to it. Its refresh
        // skips fields that are still null, so it tolerates a half-built page.
        var panel = page.AddComponent(new OptionsPanel { ReturnTo = returnTo });
        UiKit.Label(card, "Title", UiKit.Top, new Vector2(0f, 18f), new Vector2(600f, 52f), "Options", 40f, Palette.Gold, bold: true, pivot: UiKit.Top);

        Heading(card, "SoundHeading", 40f, 84f, "Sound");
        // The handler reads panel.World when the level changes, not while the page is being built.
        panel.Master = Slider(card, click, "Master", "Master", 124f, v => panel.World.Audio.MasterPercent = v);
        panel.Music = Slider(card, click, "Music", "Music", 184f, v => panel.World.Audio.MusicPercent = v);
        panel.Effects = Slider(card, click, "Effects", "Effects", 244f, v => panel.World.Audio.EffectsPercent = v);

        Heading(card, "DisplayHeading", 40f, 316f, "Display");
        RowLabel(card, "FullscreenLabel", 356f, "Fullscreen");
        // Only the marker is kept, not the button: the press changes the setting, and the panel's
        // refresh then shows whichever marker matches the real state, so a marker cannot drift
        // from it.
        panel.FullscreenOnFlower = Choice(card, click, "FullscreenOn", "On", 0, 356f, () => panel.SetFullscreen(true));
        panel.FullscreenOffFlower = Choice(card, click, "FullscreenOff", "Off", 1, 356f, () => panel.SetFullscreen(false));
        RowLabel(card, "WindowSizeLabel", 420f, "Window");
        Small(card, click, "SmallerWindow", "<", new Vector2(230f, 420f), () => panel.StepSize(-1));
        var sizePlate = UiKit.Node(card, "WindowSize", UiKit.TopLeft, new Vector2(286f, 420f), new Vector2(212f, 48f));
        UiKit.Image(sizePlate, Palette.Night.WithAlpha(0.6f), Sprite.RoundedPanel(12f));
        panel.SizeText = UiKit.Label(sizePlate, "WindowSizeText", UiKit.Centre, Vector2.Zero, new Vector2(212f, 48f), "", 24f, Palette.CardText, bold: true);
        Small(card, click, "LargerWindow", ">", new Vector2(506f, 420f), () => panel.StepSize(1));
        RowLabel(card, "DamageNumbersLabel", 484f, "Damage numbers");
        panel.DamageNumbersOnFlower = Choice(card, click, "DamageNumbersOn", "On", 0, 484f, () => panel.SetDamageNumbers(true));
        panel.DamageNumbersOffFlower = Choice(card, click, "DamageNumbersOff", "Off", 1, 484f, () => panel.SetDamageNumbers(false));

        // Spans y 540 to 580, exactly down to the top of the Back button (660 - 24 - 56), so a
        // taller message would overlap it.
        panel.Message = UiKit.Label(card, "OptionsMessage", UiKit.TopLeft, new Vector2(40f, 540f), new Vector2(560f, 40f), "", 20f, Palette.Gold,
            TextAnchor.MiddleLeft);

        Heading(card, "KeysHeading", KeysLeft, 84f, "Keys");
        var actions = KeyBindings.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var y = 118f + i * RowHeight;
            if (i % 2 == 0)
                UiKit.Node(card, $"Stripe{i}", UiKit.TopLeft, new Vector2(KeysLeft - 8f, y), new Vector2(508f, RowHeight))
                    .AddComponent(new UiImage { Color = Palette.Row, Sprite = Sprite.RoundedPanel(6f) });
            UiKit.Label(card, $"{action}Name", UiKit.TopLeft, new Vector2(KeysLeft, y), new Vector2(220f, RowHeight), ActionNames.Of(action), 18f,
                Palette.CardText, TextAnchor.MiddleLeft);
            for (var slot = 0; slot < KeyBindings.SlotCount; slot++)
            {
                // The lambda below needs copies: a for loop has one slot variable for all its
                // turns, so every cell would otherwise pass the value left after the loop,
                // SlotCount.
                var (a, s) = (action, slot);
                // A fixed slot is only drawn dimmer. It still takes a press, which Rebind answers
                // with a message instead of waiting for a key.
                var fixedSlot = KeyBindings.IsFixed(action, slot);
                // For slot 0 the cell starts at 640 + 236 = 876, for slot 1 at 1010, ending at
                // 1136, just inside the stripe.
                var cell = UiKit.Button(click, card, $"{action}Key{slot + 1}", UiKit.TopLeft, new Vector2(KeysLeft + 236f + slot * 134f, y + 2f),
                    new Vector2(126f, RowHeight - 4f), "", fixedSlot ? Palette.Night.WithAlpha(0.5f) : Palette.CardFace, 17f);
                cell.OnClick(() => panel.Rebind(a, s));
                // The button got an empty caption and so made no text; this label is the cell's
                // only one, kept apart so that the panel can rewrite it.
                var caption = UiKit.Label(cell.GameObject, "Caption", UiKit.Centre, Vector2.Zero, new Vector2(120f, RowHeight - 4f), "", 17f,
                    fixedSlot ? Palette.CardTextMuted : Palette.Gold, bold: true);
                panel.SlotCaptions[(action, slot)] = caption;
            }
        }

        var reset = UiKit.Button(click, card, "ResetKeysButton", UiKit.BottomLeft, new Vector2(KeysLeft + 236f, -24f), new Vector2(260f, 52f), "Reset keys",
            Palette.CardFace, 22f, IconName.Restart, UiKit.BottomLeft);
        // Takes effect on the press, without asking for confirmation.
        reset.OnClick(panel.ResetKeys);
        var back = UiKit.Button(click, card, "BackButton", UiKit.BottomLeft, new Vector2(40f, -24f), new Vector2(240f, 56f), "Back",
            Palette.Gold, 26f, IconName.Back, UiKit.BottomLeft);
        back.OnClick(panel.Back);
        // Bound to the action, not to one key, so whatever keys the player gives Pause also press
        // Back, and the badge shows them.
        UiKit.KeyBadgeBeside(back.GameObject, UiKit.Keys(back.GameObject, InputAction.Pause));

        // Built last, so the cover comes after the card's other children and lies over them.
        ListenCover(card, panel);
        page.SetActive(false);
        return panel;
    }

    /// <summary>The wait for a key: a dim cover over the whole card that takes every press, and what to do.</summary>
    private static void ListenCover(GameObject card, OptionsPanel panel)
    {
        var cover = UiKit.Fill(card, "ListenCover");
        UiKit.Image(cover, Palette.Night.WithAlpha(0.78f), Sprite.RoundedPanel(28f), catchesPointer: true);
        var box = UiKit.Panel(cover, "Box", UiKit.Centre, Vector2.Zero, new Vector2(720f, 200f), Palette.CardFace, 24f);
        box.GetComponent<RectTransform>()!.Pivot = UiKit.Centre;
        // Both texts start empty; Rebind writes them each time a wait begins, and a refused key
        // changes only the second.
        panel.ListenPrompt = UiKit.Label(box, "Prompt", UiKit.Top, new Vector2(0f, 36f), new Vector2(680f, 56f), "", 34f, Palette.Gold, bold: true,
            pivot: UiKit.Top);
        panel.ListenMessage = UiKit.Label(box, "ListenMessage", UiKit.Top, new Vector2(0f, 108f), new Vector2(680f, 60f), "", 22f, Palette.CardText,
            pivot: UiKit.Top);
        panel.ListenCover = cover;
        cover.SetActive(false);
    }

    /// <summary>
    /// Upper-cases with the invariant culture, so "Display" becomes "DISPLAY" on every system;
    /// Turkish rules would give a dotted capital I.
    /// </summary>
    private static void Heading(GameObject card, string name, float x, float y, string text) =>
        UiKit.Label(card, name, UiKit.TopLeft, new Vector2(x, y), new Vector2(300f, 30f), text.ToUpperInvariant(), 20f, Palette.CardTextMuted,
            TextAnchor.MiddleLeft, bold: true);

    /// <summary>
    /// Ends at x 230, where the row's controls begin, and is 48 high like the buttons, which keeps
    /// text and controls level.
    /// </summary>
    private static void RowLabel(GameObject card, string name, float y, string text) =>
        UiKit.Label(card, name, UiKit.TopLeft, new Vector2(40f, y), new Vector2(190f, 48f), text, 24f, Palette.CardText, TextAnchor.MiddleLeft, bold: true);

    private static UiButton Small(GameObject card, ClickSound? click, string name, string caption, Vector2 at, Action press)
    {
        var button = UiKit.Button(click, card, name, UiKit.TopLeft, at, new Vector2(48f, 48f), caption, Palette.CardFace, 26f);
        button.OnClick(press);
        return button;
    }

    /// <summary>An On/Off button with its marker, as on the settings pages; returns the marker.</summary>
    private static GameObject Choice(GameObject card, ClickSound? click, string name, string caption, int slot, float y, Action press)
    {
        // Slot 0 covers x 230 to 390 and slot 1 covers 400 to 560.
        var button = UiKit.Button(click, card, name + "Button", UiKit.TopLeft, new Vector2(230f + slot * 170f, y), new Vector2(160f, 48f), caption,
            Palette.CardFace, 24f);
        button.OnClick(press);
        return ChosenOption.On(button, name + "Flower");
    }

    /// <summary>A labelled level: minus, the track (fill and handle), plus and the percent.</summary>
    private static VolumeSlider Slider(GameObject card, ClickSound? click, string name, string caption, float y, Action<int> changed)
    {
        RowLabel(card, name + "Label", y, caption);
        // All three sliders are components of the same card, so looking one up by type there would
        // be ambiguous; use the returned reference. It is created first because the minus and plus
        // handlers capture it.
        var slider = card.AddComponent(new VolumeSlider());
        Small(card, click, name + "Down", "–", new Vector2(230f, y), () => slider.StepBy(-1));
        // 28 high and 10 down, which centres it in the 48 high row.
        var track = UiKit.Node(card, name + "Track", UiKit.TopLeft, new Vector2(296f, y + 10f), new Vector2(TrackWidth, 28f));
        // The track's image takes the finger; the bar drawn on it is thinner.
        UiKit.Image(track, Color.White.WithAlpha(0f), catchesPointer: true);
        track.AddComponent(new PointerEvents());
        var bar = UiKit.Node(track, "Bar", UiKit.Left, Vector2.Zero, new Vector2(TrackWidth, 12f));
        UiKit.Image(bar, Palette.Night.WithAlpha(0.8f), Sprite.RoundedPanel(6f));
        var fill = UiKit.Image(UiKit.Fill(bar, "Fill"), Palette.Gold, Sprite.RoundedPanel(6f));
        fill.FillMethod = FillMethod.Horizontal;
        // Anchored at the track's left end with its pivot in its middle, so its x position is
        // where its centre lies: 0 is the left end, 190 the right.
        var handle = UiKit.Node(track, "Handle", UiKit.Left, Vector2.Zero, new Vector2(24f, 24f), UiKit.Centre);
        UiKit.Image(handle, Palette.CardText, Sprite.RoundedPanel(12f));
        Small(card, click, name + "Up", "+", new Vector2(296f + TrackWidth + 10f, y), () => slider.StepBy(1));
        var readout = UiKit.Label(card, name + "Percent", UiKit.TopLeft, new Vector2(296f + TrackWidth + 66f, y), new Vector2(64f, 48f), "", 20f, Palette.CardText,
            TextAnchor.MiddleLeft, bold: true);
        // The step buttons captured the slider itself, so they see these parts although they are
        // assigned after the buttons were made.
        slider.Track = track.GetComponent<RectTransform>();
        slider.Fill = fill;
        slider.Handle = handle.GetComponent<RectTransform>();
        slider.Readout = readout;
        slider.Changed = changed;
        return slider;
    }
}
