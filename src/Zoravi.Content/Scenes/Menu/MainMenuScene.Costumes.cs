/*
 * Builds the costume page once, as a hidden tree of nodes, and stores in MainMenuController the
 * texts, buttons and panels that change later. CostumePage lays out the left side, then calls
 * Stats for the right before it hands over the finished page. Clicks carry no logic: they pass a
 * number or a stat index to the menu, except the purchase box's close button, which hides the box
 * itself. The build order of the rows matters, because the menu receives them by position.
 */
using Zoravi.Game;

namespace Zoravi.Content;

// The costume page: the model on show with its name, price and buy or select button on the
// left; the four stat rows and the stat purchase box on the right.
public static partial class MainMenuScene
{
    /// <summary>
    /// Centre line of the left half: the arrows span 56 to 132 and 508 to 584, and the middle of 56
    /// and 584 is 320. Move the arrows and this value together.
    /// </summary>
    private const float ModelColumn = 320f;

    /// <summary>
    /// The order is a contract: a row's place is the index into MenuPrices.Stats, the argument of
    /// SelectStat, and the slot from which Stats hands pips and labels to the health, cooldown,
    /// movement and damage members. Reordering only this array would wire a row to another stat.
    /// </summary>
    private static readonly (string Name, IconName Icon)[] StatRows =
    [
        ("Health", IconName.Heart),
        ("CoolDown", IconName.Cooldown),
        ("Movement", IconName.Speed),
        ("Damage", IconName.Damage),
    ];

    private static void CostumePage(GameObject canvas, MainMenuController menu, ClickSound w)
    {
        var page = Hidden(UiKit.Fill(canvas, "CostumeSelectionPanel"));

        // The page's buttons and its back button in the top bar share CostumeSelectionButtons,
        // told apart by number: 0 back, 1 previous, 2 next, 3 select, 4 buy.
        UiKit.IconButton(w, page, "PreviousButton", IconName.Back, UiKit.TopLeft, new Vector2(56f, 330f), 76f, Palette.Face, UiKit.TopLeft, Key.Left, Key.A)
            .OnClick(() => menu.CostumeSelectionButtons(1));
        UiKit.IconButton(w, page, "NextButton", IconName.Next, UiKit.TopLeft, new Vector2(508f, 330f), 76f, Palette.Face, UiKit.TopLeft, Key.Right, Key.D)
            .OnClick(() => menu.CostumeSelectionButtons(2));
        // Under the left arrow, clear of every costume: over her head a tall hat covered it.
        UiKit.Label(page, "DragHint", UiKit.TopLeft, new Vector2(94f, 414f), new Vector2(150f, 52f), "Drag to\nturn her", 20f,
            Palette.TextMuted, pivot: UiKit.Top);

        var plate = UiKit.Panel(page, "NamePlate", UiKit.TopLeft, new Vector2(ModelColumn, 548f), new Vector2(440f, 156f));
        // With the pivot at the top centre, x = 320 is the plate's middle, so it spans 100 to 540.
        plate.GetComponent<RectTransform>()!.Pivot = UiKit.Top;
        menu.CostumeNameText = UiKit.Label(plate, "CostumeNameText", UiKit.Top, new Vector2(0f, 8f), new Vector2(420f, 46f), "", 34f,
            bold: true, pivot: UiKit.Top);
        menu.PriceText = UiKit.Label(plate, "PriceText", UiKit.Top, new Vector2(0f, 54f), new Vector2(300f, 34f), "", 28f,
            Palette.Gold, bold: true, pivot: UiKit.Top);

        // Buy and Select have the same place and size, so one would cover the other; the menu gets
        // both objects so that it can show one and hide the other.
        var buy = UiKit.Button(w, plate, "BuyKey", UiKit.Top, new Vector2(0f, 96f), new Vector2(260f, 52f), "Buy", Palette.Gold, 28f, IconName.Shop,
            UiKit.Top, Key.B);
        buy.OnClick(() => menu.CostumeSelectionButtons(4));
        var select = UiKit.Button(w, plate, "PlayKey", UiKit.Top, new Vector2(0f, 96f), new Vector2(260f, 52f), "Select", Palette.Video, 28f, IconName.Check,
            UiKit.Top, Key.Enter);
        select.OnClick(() => menu.CostumeSelectionButtons(3));
        menu.BuyKey = buy.GameObject;
        menu.PlayKey = select.GameObject;

        Stats(page, menu, w);
        menu.CostumeSelectionPanel = page;
    }

    private static void Stats(GameObject page, MainMenuController menu, ClickSound w)
    {
        var card = UiKit.Panel(page, "StatsCard", UiKit.TopLeft, new Vector2(RightColumn, 112f), new Vector2(580f, 440f));
        card.GetComponent<RectTransform>()!.Pivot = UiKit.Top;
        UiKit.Label(card, "Heading", UiKit.Top, new Vector2(0f, 14f), new Vector2(540f, 44f), "Upgrades", 32f, Palette.Gold, bold: true, pivot: UiKit.Top);

        var pips = new List<GameObject>[StatRows.Length];
        var labels = new UiText[StatRows.Length];
        // Rows are 86 high and 94 apart, which leaves gaps of 8. The fourth starts at 62 + 3 * 94
        // = 344 and ends at 430, just inside the card's 440, so a fifth needs a taller card.
        for (var stat = 0; stat < StatRows.Length; stat++)
        {
            var (name, icon) = StatRows[stat];
            // Three lines: the level, its pips, and what it gives now and after the next level.
            var row = UiKit.Panel(card, name + "Row", UiKit.Top, new Vector2(0f, 62f + stat * 94f), new Vector2(548f, 86f), Palette.Row, 14f);
            UiKit.Icon(row, "Icon", icon, UiKit.Left, new Vector2(12f, 0f), 40f, Palette.Gold, UiKit.Left);
            labels[stat] = UiKit.Label(row, name + "LevelText", UiKit.Left, new Vector2(62f, -22f), new Vector2(260f, 32f), "", 26f,
                alignment: TextAnchor.MiddleLeft, bold: true, pivot: UiKit.Left);
            menu.StatEffectTexts.Add(UiKit.Label(row, name + "EffectText", UiKit.Left, new Vector2(62f, 27f), new Vector2(300f, 24f), "", 18f,
                Palette.TextMuted, TextAnchor.MiddleLeft, pivot: UiKit.Left));
            pips[stat] = [];
            // Seven pips end at 64 + 6 * 40 + 32 = 336, left of the coin, which starts at 548 -
            // 170 - 24 = 354. An eighth would end at 376 and run into it.
            for (var i = 0; i < MainMenuController.MaxStatLevel; i++)
            {
                var at = new Vector2(64f + i * 40f, 3f);
                UiKit.Node(row, $"Slot{i}", UiKit.Left, at, new Vector2(32f, 14f), UiKit.Left)
                    .AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(5f), Color = Palette.Slot, RaycastTarget = false });
                // The gold pip lies exactly over its slot and is added after it, so hiding the pip
                // uncovers the slot; only the pips go to the menu.
                var pip = UiKit.Node(row, $"Pip{i}", UiKit.Left, at, new Vector2(32f, 14f), UiKit.Left);
                pip.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(5f), Color = Palette.Gold, RaycastTarget = false });
                pips[stat].Add(pip);
            }
            UiKit.Icon(row, "PriceCoin", IconName.Coin, UiKit.Right, new Vector2(-170f, 0f), 24f, Palette.Gold, UiKit.Right);
            UiKit.Label(row, "Price", UiKit.Right, new Vector2(-82f, 0f), new Vector2(84f, 34f), MenuPrices.Stats[stat].ToString(System.Globalization.CultureInfo.InvariantCulture),
                22f, Palette.TextMuted, TextAnchor.MiddleLeft, pivot: UiKit.Right);
            // A for loop has one shared variable, so handlers that captured stat itself would all
            // pass 4 once the loop is over; the copy keeps each row's own number.
            var index = stat;
            var plus = UiKit.IconButton(w, row, name + "PlusButton", IconName.Plus, UiKit.Right, new Vector2(-10f, 0f), 54f, Palette.Gold, UiKit.Right);
            plus.OnClick(() => menu.SelectStat(index));
            menu.StatsPlusButton.Add(plus);
        }
        (menu.HealthObjects, menu.CoolDownObjects, menu.MovementObjects, menu.DamageObjects) = (pips[0], pips[1], pips[2], pips[3]);
        (menu.HealthStatLevelText, menu.CoolDownStateLevelText, menu.MovementLevelText, menu.DamageLevelText) = (labels[0], labels[1], labels[2], labels[3]);

        // The purchase box, drawn after the rows so its close control takes Esc before the page's back button.
        var box = Hidden(UiKit.Panel(page, "ExtendedStatsPanel", UiKit.TopLeft, new Vector2(RightColumn, 566f), new Vector2(580f, 124f),
            Palette.PanelSolid));
        box.GetComponent<RectTransform>()!.Pivot = UiKit.Top;
        UiKit.Node(box, "Edge", UiKit.TopLeft, Vector2.Zero, new Vector2(6f, 124f)).AddComponent(new UiImage { Color = Palette.Gold, RaycastTarget = false });
        UiKit.Label(box, "Heading", UiKit.TopLeft, new Vector2(28f, 14f), new Vector2(300f, 36f), "Upgrade one level", 26f,
            alignment: TextAnchor.MiddleLeft, bold: true);
        UiKit.Icon(box, "Coin", IconName.Coin, UiKit.TopLeft, new Vector2(28f, 66f), 36f, Palette.Gold);
        menu.StatPriceText = UiKit.Label(box, "StatPriceText", UiKit.TopLeft, new Vector2(74f, 62f), new Vector2(160f, 44f), "", 34f,
            Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        UiKit.Button(w, box, "BuyStatButton", UiKit.Right, new Vector2(-88f, 0f), new Vector2(200f, 64f), "Buy", Palette.Gold, 30f, IconName.Plus,
            UiKit.Right, Key.Enter).OnClick(menu.BuyStats);
        UiKit.IconButton(w, box, "CloseButton", IconName.Close, UiKit.TopRight, new Vector2(-10f, 10f), 52f, Palette.FaceQuiet, UiKit.TopRight, Key.Escape)
            .OnClick(() => box.SetActive(false));
        menu.ExtendedStatsPanel = box;
    }
}
