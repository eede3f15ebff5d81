/*
 * Builds the title bar, back buttons and cash badge, and the opening, settings and extras pages,
 * and stores in MainMenuController what changes later. The opening page and the cash badge are
 * built visible; the bar, the back buttons and the other two pages start hidden. Clicks reach the
 * menu as numbered calls whose numbers mean something different in each method, but the Options
 * button swaps pages itself. OpeningPage and ExtrasPage need the same showcase list, since one
 * decides whether the Extras button exists and the other whether its page does.
 */
using Zoravi.Game;

namespace Zoravi.Content;

// The top bar, the opening page, the settings page and the extras page.
public static partial class MainMenuScene
{
    /// <summary>
    /// A centre line, not a left edge: cards placed on it set their pivot to the top centre or the
    /// centre. One 600 wide spans 660 to 1260.
    /// </summary>
    private const float RightColumn = 960f;

    private static void TopBar(GameObject canvas, MainMenuController menu, ClickSound w)
    {
        // The back buttons and the cash badge below are children of the canvas, not of this bar,
        // so they can show while it is hidden.
        var top = Hidden(UiKit.Node(canvas, "TopPanel", UiKit.TopLeft, Vector2.Zero, new Vector2(1280f, 88f)));
        top.AddComponent(new UiImage { Color = Palette.Panel });
        UiKit.Node(top, "Accent", UiKit.BottomLeft, Vector2.Zero, new Vector2(1280f, 3f), UiKit.BottomLeft)
            .AddComponent(new UiImage { Color = Palette.Gold.WithAlpha(0.8f), RaycastTarget = false });
        menu.TopPanelText = UiKit.Label(top, "Title", UiKit.Left, new Vector2(128f, 0f), new Vector2(520f, 70f), "", 42f,
            alignment: TextAnchor.MiddleLeft, bold: true, pivot: UiKit.Left);
        // The bar is on every page: the focus starts on the page's own buttons.
        UiKit.Button(w, top, "RewardedVideoButton", UiKit.Right, new Vector2(-284f, 0f), new Vector2(250f, 60f), "Free 2000",
            Palette.Video, 26f, IconName.Video, UiKit.Right).OnClick(() => menu.TopPanelButtons(0)).FocusPriority = -1;

        // The three share one place and the Esc key, so only one should be active at a time; each
        // sends 0 to its own page's method.
        menu.CostumeBackButton = BackButton(canvas, "CostumeBackButton", w, () => menu.CostumeSelectionButtons(0));
        menu.ModeBackButton = BackButton(canvas, "ModeBackButton", w, () => menu.ModeSelectionButtons(0));
        menu.LevelBackButton = BackButton(canvas, "LevelBackButton", w, () => menu.LevelSelectionButtons(0));

        // The cash shows on every page; its plus opens the purchase page.
        var badge = UiKit.Panel(canvas, "Cash", UiKit.TopRight, new Vector2(-16f, 14f), new Vector2(250f, 60f), Palette.PanelSolid, 30f);
        // With the pivot at the top right, the badge spans 16 to 266 from the right edge. The
        // video button starts at 284, which leaves 18 between them.
        badge.GetComponent<RectTransform>()!.Pivot = UiKit.TopRight;
        UiKit.Icon(badge, "Coin", IconName.Coin, UiKit.Left, new Vector2(10f, 0f), 42f, Palette.Gold, UiKit.Left);
        menu.CurrentCash = UiKit.Label(badge, "CurrentCash", UiKit.Left, new Vector2(58f, 0f), new Vector2(130f, 50f), "0", 32f,
            alignment: TextAnchor.MiddleLeft, bold: true, pivot: UiKit.Left);
        UiKit.IconButton(w, badge, "MoreCash", IconName.Plus, UiKit.Right, new Vector2(-8f, 0f), 46f, Palette.Gold, UiKit.Right)
            .OnClick(() => menu.ShopPanelButtons(0)).FocusPriority = -1;
        menu.TopPanel = top;
    }

    private static GameObject BackButton(GameObject canvas, string name, ClickSound w, Action back)
    {
        var button = UiKit.IconButton(w, canvas, name, IconName.Back, UiKit.TopLeft, new Vector2(24f, 12f), 64f, Palette.Face, UiKit.TopLeft, Key.Escape);
        button.OnClick(back);
        return Hidden(button.GameObject);
    }

    private static void OpeningPage(GameObject canvas, MainMenuController menu, ClickSound w, IReadOnlyList<SceneEntry> showcases)
    {
        var page = UiKit.Fill(canvas, "MainMenuPanel");
        var column = UiKit.Node(page, "Column", UiKit.TopLeft, new Vector2(RightColumn, 40f), new Vector2(560f, 680f), UiKit.Top);

        UiKit.Label(column, "GameTitle", UiKit.Top, new Vector2(0f, 96f), new Vector2(560f, 120f), "ZORAVI", 104f,
            Palette.Gold, bold: true, pivot: UiKit.Top);
        UiKit.Label(column, "Tagline", UiKit.Top, new Vector2(0f, 212f), new Vector2(560f, 40f), "Nine costumes. Five abilities. One heroine.", 26f,
            Palette.TextMuted, pivot: UiKit.Top);

        // Play goes through MainMenuButtons, while Settings and the small row use
        // MainMenuPanelButtons. The numbers are separate: 0 starts play in one and opens the
        // settings in the other.
        UiKit.Button(w, column, "PlayButton", UiKit.Top, new Vector2(0f, 282f), new Vector2(420f, 96f), "PLAY", Palette.Gold, 44f, IconName.Play,
            UiKit.Top, Key.Enter).OnClick(() => menu.MainMenuButtons(0));
        // Two buttons of 204 at -108 and 108 cover -210 to 210, the width of Play. The three small
        // ones of 136 at -142, 0 and 142 cover the same span.
        UiKit.Button(w, column, "SettingsButton", UiKit.Top, new Vector2(-108f, 398f), new Vector2(204f, 66f), "Settings", Palette.Face, 26f, IconName.Settings,
            UiKit.Top).OnClick(() => menu.MainMenuPanelButtons(0));
        UiKit.Button(w, column, "ShopButton", UiKit.Top, new Vector2(108f, 398f), new Vector2(204f, 66f), "Shop", Palette.Face, 26f, IconName.Shop,
            UiKit.Top).OnClick(() => menu.ShopPanelButtons(0));

        // Without showcases there is no Extras button, so the small row moves up to 484, the place
        // that button would have taken.
        var smallY = showcases.Count > 0 ? 560f : 484f;
        if (showcases.Count > 0)
            UiKit.Button(w, column, "ExtrasButton", UiKit.Top, new Vector2(0f, 484f), new Vector2(420f, 60f), "Extras", Palette.FaceQuiet, 26f, IconName.Gem,
                UiKit.Top).OnClick(() => menu.ExtrasPanelButtons(0));
        // The numbers do not follow the order on screen: from left to right these three send 2, 1
        // and 3.
        UiKit.Button(w, column, "ShareButton", UiKit.Top, new Vector2(-142f, smallY), new Vector2(136f, 56f), "Share", Palette.FaceQuiet, 22f, IconName.Share,
            UiKit.Top).OnClick(() => menu.MainMenuPanelButtons(2));
        UiKit.Button(w, column, "StorePageButton", UiKit.Top, new Vector2(0f, smallY), new Vector2(136f, 56f), "Rate", Palette.FaceQuiet, 22f, IconName.Star,
            UiKit.Top).OnClick(() => menu.MainMenuPanelButtons(1));
        UiKit.Button(w, column, "DeveloperPageButton", UiKit.Top, new Vector2(142f, smallY), new Vector2(136f, 56f), "More", Palette.FaceQuiet, 22f, IconName.Home,
            UiKit.Top).OnClick(() => menu.MainMenuPanelButtons(3));
        // Where the other pages have their back button; Esc asks first.
        UiKit.Button(w, page, "QuitButton", UiKit.TopLeft, new Vector2(24f, 12f), new Vector2(150f, 64f), "Quit", Palette.FaceQuiet, 24f, IconName.Exit,
            UiKit.TopLeft, Key.Escape).OnClick(() => menu.QuitButtons(0));
        menu.MainMenuPanel = page;
    }

    private static void SettingsPage(GameObject canvas, MainMenuController menu, ClickSound w)
    {
        var page = Hidden(UiKit.Fill(canvas, "SettingsPanel"));
        var card = UiKit.Panel(page, "Card", UiKit.TopLeft, new Vector2(RightColumn, 360f), new Vector2(600f, 540f));
        card.GetComponent<RectTransform>()!.Pivot = UiKit.Centre;
        UiKit.Label(card, "Heading", UiKit.Top, new Vector2(0f, 24f), new Vector2(540f, 56f), "Settings", 44f, Palette.Gold, bold: true, pivot: UiKit.Top);

        // SettingsPanelButtons takes an even number for Off and the next odd one for On: sound 0
        // and 1, music 2 and 3. Graphics use 4 to 6 and Back is 7. On stands on the left, so the
        // larger number comes first in each pair.
        var soundIcon = Row(card, "Sound", 118f, IconName.SoundOn);
        (menu.SoundOnFlower, menu.SoundOffFlower) = (
            Option(card, w, "SoundOn", "On", 0, 118f, 2, () => menu.SettingsPanelButtons(1)),
            Option(card, w, "SoundOff", "Off", 1, 118f, 2, () => menu.SettingsPanelButtons(0)));
        var musicIcon = Row(card, "Music", 218f, IconName.MusicOn);
        (menu.MusicOnFlower, menu.MusicOffFlower) = (
            Option(card, w, "MusicOn", "On", 0, 218f, 2, () => menu.SettingsPanelButtons(3)),
            Option(card, w, "MusicOff", "Off", 1, 218f, 2, () => menu.SettingsPanelButtons(2)));
        // The row's icon says the state too: crossed out while the option is off.
        card.AddComponent(new StateIcon { Image = soundIcon, OnMarker = menu.SoundOnFlower, On = IconName.SoundOn, Off = IconName.SoundOff });
        // A StateIcon is given the marker object itself, so both On and Off pairs must be built
        // before this point, when the menu's members hold them.
        card.AddComponent(new StateIcon { Image = musicIcon, OnMarker = menu.MusicOnFlower, On = IconName.MusicOn, Off = IconName.MusicOff });
        Row(card, "Graphics", 318f, IconName.Settings);
        menu.GraphicsLowFlower = Option(card, w, "GraphicsLow", "Low", 0, 318f, 3, () => menu.SettingsPanelButtons(4));
        menu.GraphicsMediumFlower = Option(card, w, "GraphicsMedium", "Medium", 1, 318f, 3, () => menu.SettingsPanelButtons(5));
        menu.GraphicsHighFlower = Option(card, w, "GraphicsHigh", "High", 2, 318f, 3, () => menu.SettingsPanelButtons(6));

        // The desktop's own options live on a page of their own, so this page keeps its eight buttons as they are.
        var options = OptionsPage.Build(canvas, page, w);
        // Works without the menu controller: the settings page is hidden first, then the options
        // page opens.
        UiKit.Button(w, card, "OptionsButton", UiKit.Top, new Vector2(-135f, 434f), new Vector2(250f, 66f), "Options", Palette.FaceQuiet, 28f, IconName.Settings,
            UiKit.Top).OnClick(() =>
            {
                page.SetActive(false);
                options.Open();
            });
        UiKit.Button(w, card, "BackButton", UiKit.Top, new Vector2(135f, 434f), new Vector2(250f, 66f), "Back", Palette.Face, 28f, IconName.Back,
            UiKit.Top, Key.Escape).OnClick(() => menu.SettingsPanelButtons(7));
        menu.SettingsPanel = page;
    }

    private static UiImage Row(GameObject card, string caption, float y, IconName icon)
    {
        // The icon is 46 high in a row of 64, so 9 above and below centres it beside the label and
        // the option buttons.
        var image = UiKit.Icon(card, caption + "Icon", icon, UiKit.TopLeft, new Vector2(34f, y + 9f), 46f, Palette.TextMuted);
        UiKit.Label(card, caption + "Label", UiKit.TopLeft, new Vector2(92f, y), new Vector2(150f, 64f), caption, 30f,
            alignment: TextAnchor.MiddleLeft, bold: true);
        return image;
    }

    /// <summary>An option button with its marker, shown (the button filled) while the option is the stored one; returns the marker.</summary>
    private static GameObject Option(GameObject card, ClickSound w, string name, string caption, int slot, float y, int slots, Action press)
    {
        const float left = 236f;
        const float span = 340f;
        // The slots share 340 with gaps of 10. Two are (340 - 10) / 2 = 165 wide and start at 236
        // and 411; three are (340 - 20) / 3, about 106.7. Either way the last one ends at 576.
        var width = (span - (slots - 1) * 10f) / slots;
        var button = UiKit.Button(w, card, name, UiKit.TopLeft, new Vector2(left + slot * (width + 10f), y), new Vector2(width, 64f), caption,
            Palette.FaceQuiet, slots == 3 ? 22f : 26f);
        button.OnClick(press);
        return ChosenOption.On(button, name + "Flower");
    }

    private static void ExtrasPage(GameObject canvas, MainMenuController menu, ClickSound w, IReadOnlyList<SceneEntry> showcases)
    {
        // Returns before menu.ExtrasPanel is set. OpeningPage makes no Extras button for an empty
        // list, so no button built here opens the absent page.
        if (showcases.Count == 0) return;
        var page = Hidden(UiKit.Fill(canvas, "ExtrasPanel"));
        // The card grows by 84 for each showcase. With two it is 348 high: the last button ends at
        // 92 + 84 + 68 = 244 and Back starts at 348 - 20 - 62 = 266. That gap of 22 is the same
        // for any count.
        var height = 180f + showcases.Count * 84f;
        var card = UiKit.Panel(page, "Card", UiKit.TopLeft, new Vector2(RightColumn, 380f), new Vector2(560f, height));
        card.GetComponent<RectTransform>()!.Pivot = UiKit.Centre;
        UiKit.Label(card, "Heading", UiKit.Top, new Vector2(0f, 22f), new Vector2(500f, 56f), "Extras", 42f, Palette.Gold, bold: true, pivot: UiKit.Top);
        for (var i = 0; i < showcases.Count; i++)
        {
            var scene = showcases[i];
            // The menu is sent the scene's build index, not its place in this list. Declared
            // inside the loop, the value is kept separately by each handler.
            var index = scene.BuildIndex;
            UiKit.Button(w, card, $"Showcase{index}", UiKit.Top, new Vector2(0f, 92f + i * 84f), new Vector2(460f, 68f), scene.Name, Palette.Face, 26f, IconName.Play,
                UiKit.Top).OnClick(() => menu.ShowcaseSelect(index));
        }
        UiKit.Button(w, card, "BackButton", UiKit.Bottom, new Vector2(0f, -20f), new Vector2(240f, 62f), "Back", Palette.FaceQuiet, 26f, IconName.Back,
            UiKit.Bottom, Key.Escape).OnClick(() => menu.ExtrasPanelButtons(1));
        menu.ExtrasPanel = page;
    }
}
