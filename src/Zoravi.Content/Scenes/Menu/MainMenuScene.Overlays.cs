using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

// What lies over the pages: the purchase page, the premium offer, the low-cash and no-video
// notices and the loading cover. Each has a dim cover that takes every touch beneath it.
public static partial class MainMenuScene
{
    private static void ShopPage(GameObject canvas, MainMenuController menu, MenuWidgets w)
    {
        var shop = Hidden(MenuWidgets.Cover(canvas, "ShopPanel"));
        var card = MenuWidgets.Panel(shop, "Card", MenuWidgets.Centre, new Vector2(0f, 10f), new Vector2(1040f, 520f), MenuPalette.PanelSolid);
        card.GetComponent<RectTransform>()!.Pivot = MenuWidgets.Centre;
        MenuWidgets.Label(card, "Heading", MenuWidgets.Top, new Vector2(0f, 20f), new Vector2(900f, 56f), "Shop", 44f, MenuPalette.Gold, bold: true, pivot: MenuWidgets.Top);

        (string Id, IconName Icon, Color Accent, Action Grant)[] products =
        [
            (MenuProducts.AllCostumes, IconName.Costume, Color.FromHex("#E8577D"), menu.IAPcostumes),
            (MenuProducts.CashPack, IconName.Coin, MenuPalette.Gold, menu.IAPgold),
            (MenuProducts.Premium, IconName.Star, MenuPalette.Premium, menu.IAPpremium),
        ];
        for (var i = 0; i < products.Length; i++)
        {
            var (id, icon, accent, grant) = products[i];
            var product = MenuProducts.Catalog.Get(id);
            var tile = MenuWidgets.Panel(card, product.Title.Replace(" ", "", StringComparison.Ordinal) + "Tile", MenuWidgets.Top,
                new Vector2((i - 1) * 330f, 96f), new Vector2(310f, 330f), MenuPalette.Row);
            tile.GetComponent<RectTransform>()!.Pivot = MenuWidgets.Top;
            MenuWidgets.Icon(tile, "Emblem", icon, MenuWidgets.Top, new Vector2(0f, 20f), 84f, accent, MenuWidgets.Top);
            MenuWidgets.Label(tile, "Title", MenuWidgets.Top, new Vector2(0f, 112f), new Vector2(290f, 42f), product.Title, 32f, bold: true, pivot: MenuWidgets.Top);
            MenuWidgets.Label(tile, "Description", MenuWidgets.Top, new Vector2(0f, 156f), new Vector2(280f, 80f), product.Description, 20f,
                MenuPalette.TextMuted, pivot: MenuWidgets.Top);
            PurchaseControl(tile, w, product, grant, new Vector2(0f, -18f), accent);
        }
        w.Button(card, "CloseButton", MenuWidgets.Bottom, new Vector2(0f, -20f), new Vector2(240f, 60f), "Close", MenuPalette.FaceQuiet, 26f, IconName.Close,
            MenuWidgets.Bottom, Key.Escape).OnClick(() => menu.ShopPanelButtons(1));
        menu.ShopPanel = shop;
    }

    /// <summary>The purchase package's button for a product: a click asks the store, a confirmed purchase runs the grant once.</summary>
    private static UiButton PurchaseControl(GameObject parent, MenuWidgets w, PurchaseProduct product, Action grant, Vector2 fromBottom, Color face)
    {
        var button = w.Button(parent, "Buy " + product.Id, MenuWidgets.Bottom, fromBottom, new Vector2(220f, 60f), product.Price, face, 30f,
            pivot: MenuWidgets.Bottom);
        var purchase = button.GameObject.AddComponent(new PurchaseButton { ProductId = product.Id });
        button.OnClick(purchase.Buy);
        purchase.OnPurchaseComplete(grant);
        return button;
    }

    private static void PremiumOffer(GameObject canvas, MainMenuController menu, MenuWidgets w)
    {
        var offer = Hidden(MenuWidgets.Cover(canvas, "PremiumPanel"));
        var card = MenuWidgets.Panel(offer, "Card", MenuWidgets.Centre, Vector2.Zero, new Vector2(640f, 460f), MenuPalette.PanelSolid);
        card.GetComponent<RectTransform>()!.Pivot = MenuWidgets.Centre;
        MenuWidgets.Node(card, "Accent", MenuWidgets.Top, Vector2.Zero, new Vector2(560f, 6f), MenuWidgets.Top)
            .AddComponent(new UiImage { Color = MenuPalette.Premium, RaycastTarget = false });
        MenuWidgets.Icon(card, "Emblem", IconName.Star, MenuWidgets.Top, new Vector2(0f, 30f), 90f, MenuPalette.Gold, MenuWidgets.Top);
        MenuWidgets.Label(card, "Heading", MenuWidgets.Top, new Vector2(0f, 128f), new Vector2(580f, 52f), "Premium Pack", 44f, MenuPalette.Gold, bold: true, pivot: MenuWidgets.Top);
        MenuWidgets.Label(card, "Offer", MenuWidgets.Top, new Vector2(0f, 190f), new Vector2(540f, 110f),
            "Every costume, 20000 cash, and no more adverts between levels.", 26f, pivot: MenuWidgets.Top);
        var product = MenuProducts.Catalog.Get(MenuProducts.Premium);
        PurchaseControl(card, w, product, menu.IAPpremium, new Vector2(120f, -28f), MenuPalette.Gold);
        // Turning the offer down is where the menu asks for its interstitial (none once adverts are bought off).
        w.Button(card, "CloseButton", MenuWidgets.Bottom, new Vector2(-120f, -28f), new Vector2(200f, 60f), "No thanks", MenuPalette.FaceQuiet, 24f,
            pivot: MenuWidgets.Bottom, keys: Key.Escape).OnClick(() =>
            {
                offer.SetActive(false);
                menu.ShowAd();
            });
        menu.PremiumPanel = offer;
    }

    private static void Notices(GameObject canvas, MainMenuController menu, MenuWidgets w)
    {
        var lowCash = Notice(canvas, w, "LowCashPanel", IconName.Coin, "Not enough cash",
            "Clear levels, watch a video or visit the shop for more.", out var lowCashCard);
        w.Button(lowCashCard, "ShopButton", MenuWidgets.Bottom, new Vector2(120f, -24f), new Vector2(200f, 60f), "Shop", MenuPalette.Gold, 26f, IconName.Shop,
            MenuWidgets.Bottom).OnClick(() =>
            {
                lowCash.SetActive(false);
                menu.ShopPanelButtons(0);
            });
        menu.LowCashPanel = lowCash;
        menu.NoAdsPanel = Notice(canvas, w, "NoAdsPanel", IconName.Video, "No video right now", "There is no video to watch at the moment. Try again later.", out _);
    }

    private static GameObject Notice(GameObject canvas, MenuWidgets w, string name, IconName icon, string heading, string body, out GameObject card)
    {
        var notice = Hidden(MenuWidgets.Cover(canvas, name));
        card = MenuWidgets.Panel(notice, "Card", MenuWidgets.Centre, Vector2.Zero, new Vector2(600f, 340f), MenuPalette.PanelSolid);
        card.GetComponent<RectTransform>()!.Pivot = MenuWidgets.Centre;
        MenuWidgets.Icon(card, "Emblem", icon, MenuWidgets.Top, new Vector2(0f, 26f), 70f, MenuPalette.Gold, MenuWidgets.Top);
        MenuWidgets.Label(card, "Heading", MenuWidgets.Top, new Vector2(0f, 104f), new Vector2(540f, 48f), heading, 36f, bold: true, pivot: MenuWidgets.Top);
        MenuWidgets.Label(card, "Body", MenuWidgets.Top, new Vector2(0f, 156f), new Vector2(520f, 70f), body, 24f, MenuPalette.TextMuted, pivot: MenuWidgets.Top);
        var shown = notice;
        var hasSecond = name == "LowCashPanel";
        w.Button(card, "CloseButton", MenuWidgets.Bottom, new Vector2(hasSecond ? -120f : 0f, -24f), new Vector2(200f, 60f), "OK", MenuPalette.FaceQuiet, 26f,
            pivot: MenuWidgets.Bottom, keys: Key.Escape).OnClick(() => shown.SetActive(false));
        return notice;
    }

    private static void LoadingCover(GameObject canvas, MainMenuController menu)
    {
        var cover = Hidden(MenuWidgets.Cover(canvas, "LoadingPanel", MenuPalette.PanelSolid));
        MenuWidgets.Label(cover, "Title", MenuWidgets.Centre, new Vector2(0f, -70f), new Vector2(800f, 110f), "ZORAVI", 96f, MenuPalette.Gold, bold: true);
        MenuWidgets.Label(cover, "Loading", MenuWidgets.Centre, new Vector2(0f, 20f), new Vector2(600f, 44f), "Loading…", 30f, MenuPalette.TextMuted);
        var track = MenuWidgets.Node(cover, "Track", MenuWidgets.Centre, new Vector2(0f, 80f), new Vector2(640f, 22f));
        track.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(11f), Color = MenuPalette.Slot, RaycastTarget = false });
        var fill = MenuWidgets.Fill(track, "Fill").AddComponent(new UiImage
        {
            Sprite = Sprite.RoundedPanel(11f),
            Color = MenuPalette.Gold,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        cover.AddComponent(new MenuLoadingBar { Fill = fill });
        menu.LoadingPanel = cover;
    }
}
