using Zoravi.Game;

namespace Zoravi.Content;

// The costume page: the model on show with its name, price and buy or select button on the
// left; the four stat rows and the stat purchase box on the right.
public static partial class MainMenuScene
{
    private const float ModelColumn = 320f;

    private static readonly (string Name, IconName Icon)[] StatRows =
    [
        ("Health", IconName.Heart),
        ("CoolDown", IconName.Cooldown),
        ("Movement", IconName.Speed),
        ("Damage", IconName.Damage),
    ];

    private static void CostumePage(GameObject canvas, MainMenuController menu, MenuWidgets w)
    {
        var page = Hidden(MenuWidgets.Fill(canvas, "CostumeSelectionPanel"));

        w.IconButton(page, "PreviousButton", IconName.Back, MenuWidgets.TopLeft, new Vector2(56f, 330f), 76f, MenuPalette.Face, MenuWidgets.TopLeft, Key.Left, Key.A)
            .OnClick(() => menu.CostumeSelectionButtons(1));
        w.IconButton(page, "NextButton", IconName.Next, MenuWidgets.TopLeft, new Vector2(508f, 330f), 76f, MenuPalette.Face, MenuWidgets.TopLeft, Key.Right, Key.D)
            .OnClick(() => menu.CostumeSelectionButtons(2));
        MenuWidgets.Label(page, "DragHint", MenuWidgets.TopLeft, new Vector2(ModelColumn, 112f), new Vector2(440f, 30f), "Drag to turn her", 20f,
            MenuPalette.TextMuted, pivot: MenuWidgets.Top);

        var plate = MenuWidgets.Panel(page, "NamePlate", MenuWidgets.TopLeft, new Vector2(ModelColumn, 548f), new Vector2(440f, 156f));
        plate.GetComponent<RectTransform>()!.Pivot = MenuWidgets.Top;
        menu.CostumeNameText = MenuWidgets.Label(plate, "CostumeNameText", MenuWidgets.Top, new Vector2(0f, 8f), new Vector2(420f, 46f), "", 34f,
            bold: true, pivot: MenuWidgets.Top);
        menu.PriceText = MenuWidgets.Label(plate, "PriceText", MenuWidgets.Top, new Vector2(0f, 54f), new Vector2(300f, 34f), "", 28f,
            MenuPalette.Gold, bold: true, pivot: MenuWidgets.Top);

        var buy = w.Button(plate, "BuyKey", MenuWidgets.Top, new Vector2(0f, 96f), new Vector2(260f, 52f), "Buy", MenuPalette.Gold, 28f, IconName.Shop,
            MenuWidgets.Top, Key.B);
        buy.OnClick(() => menu.CostumeSelectionButtons(4));
        var select = w.Button(plate, "PlayKey", MenuWidgets.Top, new Vector2(0f, 96f), new Vector2(260f, 52f), "Select", MenuPalette.Video, 28f, IconName.Check,
            MenuWidgets.Top, Key.Enter);
        select.OnClick(() => menu.CostumeSelectionButtons(3));
        menu.BuyKey = buy.GameObject;
        menu.PlayKey = select.GameObject;

        Stats(page, menu, w);
        menu.CostumeSelectionPanel = page;
    }

    private static void Stats(GameObject page, MainMenuController menu, MenuWidgets w)
    {
        var card = MenuWidgets.Panel(page, "StatsCard", MenuWidgets.TopLeft, new Vector2(RightColumn, 112f), new Vector2(580f, 400f));
        card.GetComponent<RectTransform>()!.Pivot = MenuWidgets.Top;
        MenuWidgets.Label(card, "Heading", MenuWidgets.Top, new Vector2(0f, 14f), new Vector2(540f, 44f), "Upgrades", 32f, MenuPalette.Gold, bold: true, pivot: MenuWidgets.Top);

        var pips = new List<GameObject>[StatRows.Length];
        var labels = new UiText[StatRows.Length];
        for (var stat = 0; stat < StatRows.Length; stat++)
        {
            var (name, icon) = StatRows[stat];
            var row = MenuWidgets.Panel(card, name + "Row", MenuWidgets.Top, new Vector2(0f, 70f + stat * 80f), new Vector2(548f, 70f), MenuPalette.Row, 14f);
            MenuWidgets.Icon(row, "Icon", icon, MenuWidgets.Left, new Vector2(12f, 0f), 40f, MenuPalette.Gold, MenuWidgets.Left);
            labels[stat] = MenuWidgets.Label(row, name + "LevelText", MenuWidgets.Left, new Vector2(62f, -13f), new Vector2(260f, 34f), "", 26f,
                alignment: TextAnchor.MiddleLeft, bold: true, pivot: MenuWidgets.Left);
            pips[stat] = [];
            for (var i = 0; i < MainMenuController.MaxStatLevel; i++)
            {
                var at = new Vector2(64f + i * 40f, 17f);
                MenuWidgets.Node(row, $"Slot{i}", MenuWidgets.Left, at, new Vector2(32f, 14f), MenuWidgets.Left)
                    .AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(5f), Color = MenuPalette.Slot, RaycastTarget = false });
                var pip = MenuWidgets.Node(row, $"Pip{i}", MenuWidgets.Left, at, new Vector2(32f, 14f), MenuWidgets.Left);
                pip.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(5f), Color = MenuPalette.Gold, RaycastTarget = false });
                pips[stat].Add(pip);
            }
            MenuWidgets.Icon(row, "PriceCoin", IconName.Coin, MenuWidgets.Right, new Vector2(-170f, 0f), 24f, MenuPalette.Gold, MenuWidgets.Right);
            MenuWidgets.Label(row, "Price", MenuWidgets.Right, new Vector2(-82f, 0f), new Vector2(84f, 34f), MenuPrices.Stats[stat].ToString(System.Globalization.CultureInfo.InvariantCulture),
                22f, MenuPalette.TextMuted, TextAnchor.MiddleLeft, pivot: MenuWidgets.Right);
            var index = stat;
            var plus = w.IconButton(row, name + "PlusButton", IconName.Plus, MenuWidgets.Right, new Vector2(-10f, 0f), 54f, MenuPalette.Gold, MenuWidgets.Right);
            plus.OnClick(() => menu.SelectStat(index));
            menu.StatsPlusButton.Add(plus);
        }
        (menu.HealthObjects, menu.CoolDownObjects, menu.MovementObjects, menu.DamageObjects) = (pips[0], pips[1], pips[2], pips[3]);
        (menu.HealthStatLevelText, menu.CoolDownStateLevelText, menu.MovementLevelText, menu.DamageLevelText) = (labels[0], labels[1], labels[2], labels[3]);

        // The purchase box, drawn after the rows so its close control takes Esc before the page's back button.
        var box = Hidden(MenuWidgets.Panel(page, "ExtendedStatsPanel", MenuWidgets.TopLeft, new Vector2(RightColumn, 528f), new Vector2(580f, 124f),
            MenuPalette.PanelSolid));
        box.GetComponent<RectTransform>()!.Pivot = MenuWidgets.Top;
        MenuWidgets.Node(box, "Edge", MenuWidgets.TopLeft, Vector2.Zero, new Vector2(6f, 124f)).AddComponent(new UiImage { Color = MenuPalette.Gold, RaycastTarget = false });
        MenuWidgets.Label(box, "Heading", MenuWidgets.TopLeft, new Vector2(28f, 14f), new Vector2(300f, 36f), "Upgrade one level", 26f,
            alignment: TextAnchor.MiddleLeft, bold: true);
        MenuWidgets.Icon(box, "Coin", IconName.Coin, MenuWidgets.TopLeft, new Vector2(28f, 66f), 36f, MenuPalette.Gold);
        menu.StatPriceText = MenuWidgets.Label(box, "StatPriceText", MenuWidgets.TopLeft, new Vector2(74f, 62f), new Vector2(160f, 44f), "", 34f,
            MenuPalette.Gold, TextAnchor.MiddleLeft, bold: true);
        w.Button(box, "BuyStatButton", MenuWidgets.Right, new Vector2(-88f, 0f), new Vector2(200f, 64f), "Buy", MenuPalette.Gold, 30f, IconName.Plus,
            MenuWidgets.Right, Key.Enter).OnClick(menu.BuyStats);
        w.IconButton(box, "CloseButton", IconName.Close, MenuWidgets.TopRight, new Vector2(-10f, 10f), 52f, MenuPalette.FaceQuiet, MenuWidgets.TopRight, Key.Escape)
            .OnClick(() => box.SetActive(false));
        menu.ExtendedStatsPanel = box;
    }
}
