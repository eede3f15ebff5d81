using Zoravi.Game;

namespace Zoravi.Content;

// The top bar, the opening page, the settings page and the extras page.
public static partial class MainMenuScene
{
    private const float RightColumn = 960f;

    private static void TopBar(GameObject canvas, MainMenuController menu, MenuWidgets w)
    {
        var top = Hidden(MenuWidgets.Node(canvas, "TopPanel", MenuWidgets.TopLeft, Vector2.Zero, new Vector2(1280f, 88f)));
        top.AddComponent(new UiImage { Color = MenuPalette.Panel });
        MenuWidgets.Node(top, "Accent", MenuWidgets.BottomLeft, Vector2.Zero, new Vector2(1280f, 3f), MenuWidgets.BottomLeft)
            .AddComponent(new UiImage { Color = MenuPalette.Gold.WithAlpha(0.8f), RaycastTarget = false });
        menu.TopPanelText = MenuWidgets.Label(top, "Title", MenuWidgets.Left, new Vector2(128f, 0f), new Vector2(520f, 70f), "", 42f,
            alignment: TextAnchor.MiddleLeft, bold: true, pivot: MenuWidgets.Left);
        w.Button(top, "RewardedVideoButton", MenuWidgets.Right, new Vector2(-284f, 0f), new Vector2(250f, 60f), "Free 2000",
            MenuPalette.Video, 26f, IconName.Video, MenuWidgets.Right).OnClick(() => menu.TopPanelButtons(0));

        menu.CostumeBackButton = BackButton(canvas, "CostumeBackButton", w, () => menu.CostumeSelectionButtons(0));
        menu.ModeBackButton = BackButton(canvas, "ModeBackButton", w, () => menu.ModeSelectionButtons(0));
        menu.LevelBackButton = BackButton(canvas, "LevelBackButton", w, () => menu.LevelSelectionButtons(0));

        // The cash shows on every page; its plus opens the purchase page.
        var badge = MenuWidgets.Panel(canvas, "Cash", MenuWidgets.TopRight, new Vector2(-16f, 14f), new Vector2(250f, 60f), MenuPalette.PanelSolid, 30f);
        badge.GetComponent<RectTransform>()!.Pivot = MenuWidgets.TopRight;
        MenuWidgets.Icon(badge, "Coin", IconName.Coin, MenuWidgets.Left, new Vector2(10f, 0f), 42f, MenuPalette.Gold, MenuWidgets.Left);
        menu.CurrentCash = MenuWidgets.Label(badge, "CurrentCash", MenuWidgets.Left, new Vector2(58f, 0f), new Vector2(130f, 50f), "0", 32f,
            alignment: TextAnchor.MiddleLeft, bold: true, pivot: MenuWidgets.Left);
        w.IconButton(badge, "MoreCash", IconName.Plus, MenuWidgets.Right, new Vector2(-8f, 0f), 46f, MenuPalette.Gold, MenuWidgets.Right)
            .OnClick(() => menu.ShopPanelButtons(0));
        menu.TopPanel = top;
    }

    private static GameObject BackButton(GameObject canvas, string name, MenuWidgets w, Action back)
    {
        var button = w.IconButton(canvas, name, IconName.Back, MenuWidgets.TopLeft, new Vector2(24f, 12f), 64f, MenuPalette.Face, MenuWidgets.TopLeft, Key.Escape);
        button.OnClick(back);
        return Hidden(button.GameObject);
    }

    private static void OpeningPage(GameObject canvas, MainMenuController menu, MenuWidgets w, IReadOnlyList<SceneEntry> showcases)
    {
        var page = MenuWidgets.Fill(canvas, "MainMenuPanel");
        var column = MenuWidgets.Node(page, "Column", MenuWidgets.TopLeft, new Vector2(RightColumn, 40f), new Vector2(560f, 680f), MenuWidgets.Top);

        MenuWidgets.Label(column, "GameTitle", MenuWidgets.Top, new Vector2(0f, 96f), new Vector2(560f, 120f), "ZORAVI", 104f,
            MenuPalette.Gold, bold: true, pivot: MenuWidgets.Top);
        MenuWidgets.Label(column, "Tagline", MenuWidgets.Top, new Vector2(0f, 212f), new Vector2(560f, 40f), "Nine costumes. Five abilities. One heroine.", 26f,
            MenuPalette.TextMuted, pivot: MenuWidgets.Top);

        w.Button(column, "PlayButton", MenuWidgets.Top, new Vector2(0f, 282f), new Vector2(420f, 96f), "PLAY", MenuPalette.Gold, 44f, IconName.Play,
            MenuWidgets.Top, Key.Enter).OnClick(() => menu.MainMenuButtons(0));
        w.Button(column, "SettingsButton", MenuWidgets.Top, new Vector2(-108f, 398f), new Vector2(204f, 66f), "Settings", MenuPalette.Face, 26f, IconName.Settings,
            MenuWidgets.Top).OnClick(() => menu.MainMenuPanelButtons(0));
        w.Button(column, "ShopButton", MenuWidgets.Top, new Vector2(108f, 398f), new Vector2(204f, 66f), "Shop", MenuPalette.Face, 26f, IconName.Shop,
            MenuWidgets.Top).OnClick(() => menu.ShopPanelButtons(0));

        var smallY = showcases.Count > 0 ? 560f : 484f;
        if (showcases.Count > 0)
            w.Button(column, "ExtrasButton", MenuWidgets.Top, new Vector2(0f, 484f), new Vector2(420f, 60f), "Extras", MenuPalette.FaceQuiet, 26f, IconName.Gem,
                MenuWidgets.Top).OnClick(() => menu.ExtrasPanelButtons(0));
        w.Button(column, "ShareButton", MenuWidgets.Top, new Vector2(-142f, smallY), new Vector2(136f, 56f), "Share", MenuPalette.FaceQuiet, 22f, IconName.Share,
            MenuWidgets.Top).OnClick(() => menu.MainMenuPanelButtons(2));
        w.Button(column, "StorePageButton", MenuWidgets.Top, new Vector2(0f, smallY), new Vector2(136f, 56f), "Rate", MenuPalette.FaceQuiet, 22f, IconName.Star,
            MenuWidgets.Top).OnClick(() => menu.MainMenuPanelButtons(1));
        w.Button(column, "DeveloperPageButton", MenuWidgets.Top, new Vector2(142f, smallY), new Vector2(136f, 56f), "More", MenuPalette.FaceQuiet, 22f, IconName.Home,
            MenuWidgets.Top).OnClick(() => menu.MainMenuPanelButtons(3));
        menu.MainMenuPanel = page;
    }

    private static void SettingsPage(GameObject canvas, MainMenuController menu, MenuWidgets w)
    {
        var page = Hidden(MenuWidgets.Fill(canvas, "SettingsPanel"));
        var card = MenuWidgets.Panel(page, "Card", MenuWidgets.TopLeft, new Vector2(RightColumn, 360f), new Vector2(600f, 540f));
        card.GetComponent<RectTransform>()!.Pivot = MenuWidgets.Centre;
        MenuWidgets.Label(card, "Heading", MenuWidgets.Top, new Vector2(0f, 24f), new Vector2(540f, 56f), "Settings", 44f, MenuPalette.Gold, bold: true, pivot: MenuWidgets.Top);

        Row(card, "Sound", 118f, IconName.SoundOn);
        (menu.SoundOnFlower, menu.SoundOffFlower) = (
            Option(card, w, "SoundOn", "On", 0, 118f, 2, () => menu.SettingsPanelButtons(1)),
            Option(card, w, "SoundOff", "Off", 1, 118f, 2, () => menu.SettingsPanelButtons(0)));
        Row(card, "Music", 218f, IconName.MusicOn);
        (menu.MusicOnFlower, menu.MusicOffFlower) = (
            Option(card, w, "MusicOn", "On", 0, 218f, 2, () => menu.SettingsPanelButtons(3)),
            Option(card, w, "MusicOff", "Off", 1, 218f, 2, () => menu.SettingsPanelButtons(2)));
        Row(card, "Graphics", 318f, IconName.Settings);
        menu.GraphicsLowFlower = Option(card, w, "GraphicsLow", "Low", 0, 318f, 3, () => menu.SettingsPanelButtons(4));
        menu.GraphicsMediumFlower = Option(card, w, "GraphicsMedium", "Medium", 1, 318f, 3, () => menu.SettingsPanelButtons(5));
        menu.GraphicsHighFlower = Option(card, w, "GraphicsHigh", "High", 2, 318f, 3, () => menu.SettingsPanelButtons(6));

        w.Button(card, "BackButton", MenuWidgets.Top, new Vector2(0f, 434f), new Vector2(260f, 66f), "Back", MenuPalette.Face, 28f, IconName.Back,
            MenuWidgets.Top, Key.Escape).OnClick(() => menu.SettingsPanelButtons(7));
        menu.SettingsPanel = page;
    }

    private static void Row(GameObject card, string caption, float y, IconName icon)
    {
        MenuWidgets.Icon(card, caption + "Icon", icon, MenuWidgets.TopLeft, new Vector2(34f, y + 9f), 46f, MenuPalette.TextMuted);
        MenuWidgets.Label(card, caption + "Label", MenuWidgets.TopLeft, new Vector2(92f, y), new Vector2(150f, 64f), caption, 30f,
            alignment: TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>An option button with its marker, a spinning flower shown while the option is the stored one; returns the marker.</summary>
    private static GameObject Option(GameObject card, MenuWidgets w, string name, string caption, int slot, float y, int slots, Action press)
    {
        const float left = 236f;
        const float span = 340f;
        var width = (span - (slots - 1) * 10f) / slots;
        var button = w.Button(card, name, MenuWidgets.TopLeft, new Vector2(left + slot * (width + 10f), y), new Vector2(width, 64f), caption,
            MenuPalette.FaceQuiet, slots == 3 ? 22f : 26f);
        button.OnClick(press);
        var flower = MenuWidgets.Icon(button.GameObject, name + "Flower", IconName.Damage, MenuWidgets.TopRight, new Vector2(8f, -8f), 30f, MenuPalette.Gold, MenuWidgets.Centre);
        flower.GameObject.AddComponent(new FlowerRotation());
        return flower.GameObject;
    }

    private static void ExtrasPage(GameObject canvas, MainMenuController menu, MenuWidgets w, IReadOnlyList<SceneEntry> showcases)
    {
        if (showcases.Count == 0) return;
        var page = Hidden(MenuWidgets.Fill(canvas, "ExtrasPanel"));
        var height = 180f + showcases.Count * 84f;
        var card = MenuWidgets.Panel(page, "Card", MenuWidgets.TopLeft, new Vector2(RightColumn, 380f), new Vector2(560f, height));
        card.GetComponent<RectTransform>()!.Pivot = MenuWidgets.Centre;
        MenuWidgets.Label(card, "Heading", MenuWidgets.Top, new Vector2(0f, 22f), new Vector2(500f, 56f), "Extras", 42f, MenuPalette.Gold, bold: true, pivot: MenuWidgets.Top);
        for (var i = 0; i < showcases.Count; i++)
        {
            var scene = showcases[i];
            var index = scene.BuildIndex;
            w.Button(card, $"Showcase{index}", MenuWidgets.Top, new Vector2(0f, 92f + i * 84f), new Vector2(460f, 68f), scene.Name, MenuPalette.Face, 26f, IconName.Play,
                MenuWidgets.Top).OnClick(() => menu.ShowcaseSelect(index));
        }
        w.Button(card, "BackButton", MenuWidgets.Bottom, new Vector2(0f, -20f), new Vector2(240f, 62f), "Back", MenuPalette.FaceQuiet, 26f, IconName.Back,
            MenuWidgets.Bottom, Key.Escape).OnClick(() => menu.ExtrasPanelButtons(1));
        menu.ExtrasPanel = page;
    }
}
