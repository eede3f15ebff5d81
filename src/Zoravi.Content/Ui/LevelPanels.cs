using Zoravi.Content.Audio;
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// Every page of a level: the fades, the cleared panel with its gold line, the failed and revive
/// panels, the pause panel, the settings page with its eight buttons and option markers, the
/// tutorial (for levels that have one), the no-video notice and the loading cover. Each button is
/// bound to its handler with its index where it is made; Esc or P works the back or close button
/// of the page on show.
/// </summary>
public static class LevelPanels
{
    public const int PanelsSortOrder = 600;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 ButtonSize = new(300f, 70f);
    private static readonly Vector2 SideBySide = new(260f, 70f);

    public static LevelPanelParts Build(MasterController level, LevelInfo info)
    {
        // Above a cutscene's bars and captions (a pause during the opening must cover them), below an advert.
        var canvas = UiKit.Canvas("Panels", sortOrder: PanelsSortOrder);

        // Fades first, so the pages they lead to draw over them.
        var fadeOut = Fade(canvas, "FadeOutPanel", Color.Black, from: 1f, to: 0f, seconds: 1f, hideAfter: 1f);
        var fadeIn = Fade(canvas, "FadeInPanel", Color.Black, from: 0f, to: 1f, seconds: 1.6f, hideAfter: LevelTimings.EndFadeSeconds);
        var reviveFadeIn = Fade(canvas, "ReviveFadeIn", Color.FromHex("#5A0A1E"), from: 0f, to: 0.75f, seconds: 1.5f, hideAfter: LevelTimings.ReviveFadeSeconds);
        var reviveFadeOut = Fade(canvas, "ReviveFadeOut", Color.FromHex("#FFF4D6"), from: 0.85f, to: 0f, seconds: 0.8f, hideAfter: 0.8f);

        var (clear, goldText) = ClearPanel(canvas, level, info);
        // Right after the cleared panel, so it lies over it and under the notices and the loading cover.
        var award = info.IsFragmentLevel ? AbilityAwardPanel(canvas, level, AbilityLook.Of(info.AbilityID)) : null;
        var failed = FailedPanel(canvas, level);
        var revive = RevivePanel(canvas, level);
        var pause = PausePanel(canvas, level);
        var settings = SettingsPage(canvas, level, out var flowers);
        GameObject? tutorial = null;
        var pages = new List<GameObject>();
        if (info.IsTutorial) tutorial = TutorialPage(canvas, level, info, pages);
        var noAds = NoAdsNotice(canvas);
        var loading = Zoravi.Content.LoadingCover.Build(canvas);

        return new LevelPanelParts(canvas, fadeOut, fadeIn, reviveFadeIn, reviveFadeOut, clear, goldText, award, failed, revive, pause, settings,
            flowers[0], flowers[1], flowers[2], flowers[3], flowers[4], flowers[5], flowers[6], tutorial, pages, noAds, loading);
    }

    private static GameObject Fade(GameObject canvas, string name, Color color, float from, float to, float seconds, float hideAfter)
    {
        var fade = UiKit.Fill(canvas, name);
        UiKit.Image(fade, color);
        var group = fade.AddComponent(new CanvasGroup { Alpha = from, BlocksRaycasts = false });
        fade.AddComponent(new FadeAlpha { Group = group, From = from, To = to, Seconds = seconds });
        fade.AddComponent(new DestroyThis { Time = hideAfter });
        fade.SetActive(false);
        return fade;
    }

    private static (GameObject, UiText) ClearPanel(GameObject canvas, MasterController level, LevelInfo info)
    {
        var panel = UiKit.Page(canvas, "LevelClearPanel", "Level Cleared!", new Vector2(640f, 500f), out var card);
        UiKit.Label(card, "LevelTitle", new Vector2(0.5f, 0f), new Vector2(0f, 108f), new Vector2(560f, 40f), info.Title, 28f, Palette.CardTextMuted);
        // The line starts right after the coin, so the two stay together whatever the sum's length.
        var coin = UiKit.Node(card, "Coin", new Vector2(0.5f, 0f), new Vector2(-150f, 172f), new Vector2(52f, 52f));
        UiKit.Image(coin, Palette.Gold, Sprite.Icon(IconName.Coin));
        var gold = UiKit.Label(card, "PanelGoldEarnedText", new Vector2(0.5f, 0f), new Vector2(-112f, 170f), new Vector2(420f, 56f), MasterController.GoldEarnedPrefix + info.LevelGoldEarned, 38f, Palette.CardText, TextAnchor.MiddleLeft, bold: true);
        gold.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0f);

        var next = UiKit.CardButton(card, "NextLevelButton", "Next Level", Centre, new Vector2(0f, 20f), ButtonSize, primary: true, icon: IconName.Play);
        next.OnClick(() => level.LevelClearButtons(0));
        var replay = UiKit.CardButton(card, "ReplayButton", "Replay", Centre, new Vector2(-155f, 105f), new Vector2(290f, 64f), icon: IconName.Restart);
        replay.OnClick(() => level.LevelClearButtons(1));
        var menu = UiKit.CardButton(card, "MainMenuButton", "Main Menu", Centre, new Vector2(155f, 105f), new Vector2(290f, 64f), icon: IconName.Home);
        menu.OnClick(() => level.LevelClearButtons(2));
        var doubleGold = UiKit.CardButton(card, "DoubleGoldButton", "Double Gold", Centre, new Vector2(0f, 185f), new Vector2(380f, 64f), icon: IconName.Video);
        doubleGold.OnClick(() => level.LevelClearButtons(4));
        level.DoubleGoldButton = doubleGold.GameObject;
        // Once the doubled gold is paid its button goes; this line says so in its place.
        var doubled = UiKit.Node(card, "GoldDoubled", Centre, new Vector2(0f, 185f), new Vector2(380f, 64f));
        var tick = UiKit.Node(doubled, "Icon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(36f, 36f));
        UiKit.Image(tick, Palette.Gold, Sprite.Icon(IconName.Check));
        UiKit.Label(doubled, "Text", new Vector2(0.5f, 0.5f), new Vector2(20f, 0f), new Vector2(260f, 50f), "Gold doubled", 30f, Palette.CardText, bold: true);
        doubled.SetActive(false);
        card.AddComponent(new ShownInPlaceOf { Target = doubleGold.GameObject, Replacement = doubled });

        // The panel freezes the game, so its jingle plays on real time.
        panel.AddComponent(new AudioSource { Clip = SoundBank.Shared.LevelClear, PlayOnAwake = true, IgnoreTimeScale = true, Volume = 0.8f });
        return (panel, gold);
    }

    /// <summary>
    /// The award of a fragment level, over the cleared panel: the unlocked ability's picture on
    /// its colour before slowly turning rays, its name and key, and a button that closes it.
    /// </summary>
    private static GameObject AbilityAwardPanel(GameObject canvas, MasterController level, AbilityLook ability)
    {
        var panel = UiKit.Page(canvas, "AbilityAwardPanel", "New Ability!", new Vector2(600f, 560f), out var card);
        var rays = UiKit.Node(card, "AwardRays", new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(300f, 300f), Centre);
        UiKit.Image(rays, Palette.Gold.WithAlpha(0.55f), Sprite.Icon(IconName.Star));
        rays.AddComponent(new RotateAwardPanel());
        var picture = UiKit.Node(card, "AbilityPicture", new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(150f, 150f), Centre);
        UiKit.Image(picture, ability.Color, Sprite.RoundedPanel(75f));
        var icon = UiKit.Fill(picture, "Icon", 30f);
        UiKit.Image(icon, Palette.CardText, Sprite.Icon(ability.Icon));
        UiKit.Label(card, "AbilityName", new Vector2(0.5f, 0f), new Vector2(0f, 376f), new Vector2(540f, 52f), ability.Name, 40f, Palette.CardText, bold: true);
        var hint = UiKit.Label(card, "AbilityHint", new Vector2(0.5f, 0f), new Vector2(0f, 424f), new Vector2(540f, 36f), $"Unlocked for good. Press {ability.KeyCaption} to use it.", 24f, Palette.CardTextMuted);
        // The key as the player has bound it.
        hint.GameObject.AddComponent(new KeyCaption { Text = hint, Read = b => ability.HintFor(b) });
        var close = UiKit.CardButton(card, "CloseAwardButton", "Great!", Centre, new Vector2(0f, 232f), new Vector2(260f, 62f), primary: true, icon: IconName.Check);
        close.OnClick(() => level.LevelClearButtons(3));
        UiKit.KeyBadgeBeside(close.GameObject, UiKit.Keys(close.GameObject, Key.Escape, Key.Enter));
        return panel;
    }

    private static GameObject FailedPanel(GameObject canvas, MasterController level)
    {
        var panel = UiKit.Page(canvas, "LevelFailedPanel", "Level Failed", new Vector2(600f, 380f), out var card);
        UiKit.Label(card, "Message", new Vector2(0.5f, 0f), new Vector2(0f, 116f), new Vector2(540f, 40f), "She needs a rest. Try again?", 28f, Palette.CardTextMuted);
        var retry = UiKit.CardButton(card, "RetryButton", "Retry", Centre, new Vector2(0f, 30f), ButtonSize, primary: true, icon: IconName.Restart);
        retry.OnClick(() => level.LevelFailedButtons(0));
        var menu = UiKit.CardButton(card, "MainMenuButton", "Main Menu", Centre, new Vector2(0f, 115f), ButtonSize, icon: IconName.Home);
        menu.OnClick(() => level.LevelFailedButtons(1));
        panel.AddComponent(new AudioSource { Clip = SoundBank.Shared.LevelFailed, PlayOnAwake = true, IgnoreTimeScale = true, Volume = 0.8f });
        return panel;
    }

    private static GameObject RevivePanel(GameObject canvas, MasterController level)
    {
        var panel = UiKit.Page(canvas, "RevivePanel", "Revive?", new Vector2(600f, 400f), out var card);
        UiKit.Label(card, "Message", new Vector2(0.5f, 0f), new Vector2(0f, 116f), new Vector2(540f, 40f), "Watch a video to get back on your feet.", 28f, Palette.CardTextMuted);
        var revive = UiKit.CardButton(card, "ReviveButton", "Revive", Centre, new Vector2(0f, 30f), ButtonSize, primary: true, icon: IconName.Video);
        revive.OnClick(() => level.RevivePanelButtons(1));
        var giveUp = UiKit.CardButton(card, "GiveUpButton", "Give Up", Centre, new Vector2(0f, 120f), ButtonSize, icon: IconName.Close);
        giveUp.OnClick(() => level.RevivePanelButtons(0));
        return panel;
    }

    private static GameObject PausePanel(GameObject canvas, MasterController level)
    {
        var panel = UiKit.Page(canvas, "LevelPausePanel", "Paused", new Vector2(520f, 520f), out var card);
        var resume = UiKit.CardButton(card, "ResumeButton", "Resume", Centre, new Vector2(0f, -70f), ButtonSize, primary: true, icon: IconName.Play);
        resume.OnClick(() => level.LevelPauseButtons(0));
        resume.FocusPriority = 1;
        // B backs out and Start pauses: on this panel both resume.
        UiKit.KeyBadgeBeside(resume.GameObject, UiKit.Keys(resume.GameObject, InputAction.Pause).Pad(PadButton.B, PadButton.Start));
        var restart = UiKit.CardButton(card, "RestartButton", "Restart", Centre, new Vector2(0f, 15f), ButtonSize, icon: IconName.Restart);
        restart.OnClick(() => level.LevelPauseButtons(1));
        var menu = UiKit.CardButton(card, "MainMenuButton", "Main Menu", Centre, new Vector2(0f, 100f), ButtonSize, icon: IconName.Home);
        menu.OnClick(() => level.LevelPauseButtons(2));
        var settings = UiKit.CardButton(card, "SettingsButton", "Settings", Centre, new Vector2(0f, 185f), ButtonSize, icon: IconName.Settings);
        settings.OnClick(() => level.LevelPauseButtons(3));
        return panel;
    }

    /// <summary>Sound, music and quality rows, each option with its marker, and the back button.</summary>
    private static GameObject SettingsPage(GameObject canvas, MasterController level, out GameObject[] flowers)
    {
        var panel = UiKit.Page(canvas, "SettingsPanel", "Settings", new Vector2(820f, 560f), out var card);
        var markers = new GameObject[7];

        void Row(string label, float y)
        {
            UiKit.Label(card, label + "Label", new Vector2(0f, 0.5f), new Vector2(60f, y), new Vector2(200f, 60f), label, 30f, Palette.CardText, TextAnchor.MiddleLeft, bold: true);
        }

        void Option(string name, string label, float x, float y, int index, int marker)
        {
            var button = UiKit.CardButton(card, name, label, Centre, new Vector2(x, y), new Vector2(150f, 62f));
            button.OnClick(() => level.SettingsPanelButtons(index));
            markers[marker] = ChosenOption.On(button, name.Replace("Button", "Flower", StringComparison.Ordinal));
        }

        Row("Sound", -120f);
        // On before Off, as on the menu's page.
        Option("SoundOnButton", "On", -60f, -120f, 1, 0);
        Option("SoundOffButton", "Off", 110f, -120f, 0, 1);
        Row("Music", -30f);
        Option("MusicOnButton", "On", -60f, -30f, 3, 2);
        Option("MusicOffButton", "Off", 110f, -30f, 2, 3);
        Row("Graphics", 60f);
        Option("GraphicsLowButton", "Low", -60f, 60f, 4, 4);
        Option("GraphicsMediumButton", "Medium", 110f, 60f, 5, 5);
        Option("GraphicsHighButton", "High", 280f, 60f, 6, 6);

        // The desktop's own options live on a page of their own, so this page keeps its eight buttons as they are.
        var options = OptionsPage.Build(canvas, panel);
        // A rule between the options above and these two, which are plainly buttons: the options'
        // face (never gold, which marks the chosen option) and each its picture.
        UiKit.Image(UiKit.Node(card, "Divider", Centre, new Vector2(0f, 122f), new Vector2(700f, 2f)), Palette.CardTextMuted.WithAlpha(0.35f));
        var open = UiKit.CardButton(card, "OptionsButton", "Options", Centre, new Vector2(-150f, 180f), SideBySide, icon: IconName.Settings);
        open.OnClick(() =>
        {
            panel.SetActive(false);
            options.Open();
        });
        var back = UiKit.CardButton(card, "BackButton", "Back", Centre, new Vector2(150f, 180f), SideBySide, icon: IconName.Back);
        back.OnClick(() => level.SettingsPanelButtons(7));
        UiKit.KeyBadgeBeside(back.GameObject, UiKit.Keys(back.GameObject, InputAction.Pause));
        flowers = markers;
        return panel;
    }

    /// <summary>The tutorial: its pages in reading order (page 0 shown, the rest hidden) and a next button.</summary>
    private static GameObject TutorialPage(GameObject canvas, MasterController level, LevelInfo info, List<GameObject> pages)
    {
        var panel = UiKit.Page(canvas, "TutorialPanel", "How to Play", new Vector2(820f, 540f), out var card);
        var count = info.TutorialPages.Count;
        for (var i = 0; i < count; i++)
        {
            var content = info.TutorialPages[i];
            var page = UiKit.Fill(card, $"TutorialPage{i + 1}");
            var picture = UiKit.Node(page, "Picture", new Vector2(0.5f, 0f), new Vector2(0f, 132f), new Vector2(130f, 130f));
            UiKit.Image(picture, Palette.CardFace, Sprite.RoundedPanel(65f));
            var icon = UiKit.Fill(picture, "Icon", 26f);
            UiKit.Image(icon, Palette.Gold, Sprite.Icon(content.Icon));
            UiKit.Label(page, "Heading", new Vector2(0.5f, 0f), new Vector2(0f, 276f), new Vector2(720f, 48f), content.Heading, 36f, Palette.CardText, bold: true);
            var body = UiKit.Label(page, "Body", new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(700f, 100f), KeyText.Fill(content.Body, new KeyBindings()), 26f, Palette.CardTextMuted);
            body.GameObject.AddComponent(new KeyCaption { Text = body, Read = b => KeyText.Fill(content.Body, b) });
            UiKit.Label(page, "Count", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(120f, 40f), $"{i + 1} / {count}", 22f, Palette.CardTextMuted, TextAnchor.MiddleLeft);
            if (i > 0) page.SetActive(false);
            pages.Add(page);
        }
        var next = UiKit.CardButton(card, "NextButton", "Next", new Vector2(1f, 1f), new Vector2(-30f, -24f), new Vector2(220f, 66f), primary: true, icon: IconName.Play);
        next.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 1f);
        next.OnClick(level.TutorialNext);
        // Beside the button, towards the card's middle: on its edge it would hide part of the button.
        UiKit.KeyBadgeBeside(next.GameObject, UiKit.Keys(next.GameObject, Key.Enter, Key.Space), onLeft: true);
        // A player who knows the game goes straight to the level.
        var skip = UiKit.CardButton(card, "SkipButton", "Skip", new Vector2(0.5f, 1f), new Vector2(-110f, -24f), new Vector2(160f, 66f));
        skip.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        skip.OnClick(level.TutorialSkip);
        UiKit.KeyBadgeBeside(skip.GameObject, UiKit.Keys(skip.GameObject, Key.Escape), onLeft: true);
        return panel;
    }

    /// <summary>Shown by the advertising manager when no video can play; only its own button hides it.</summary>
    private static GameObject NoAdsNotice(GameObject canvas)
    {
        var panel = UiKit.Page(canvas, "NoAdsPanel", "No Video", new Vector2(560f, 330f), out var card);
        UiKit.Label(card, "Message", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(480f, 80f), "No video is available right now. Please try again later.", 26f, Palette.CardTextMuted);
        var close = UiKit.CardButton(card, "CloseButton", "Close", Centre, new Vector2(0f, 95f), new Vector2(260f, 66f), primary: true, icon: IconName.Close);
        close.OnClick(() => panel.SetActive(false));
        UiKit.KeyBadgeBeside(close.GameObject, UiKit.Keys(close.GameObject, InputAction.Pause));
        return panel;
    }
}
