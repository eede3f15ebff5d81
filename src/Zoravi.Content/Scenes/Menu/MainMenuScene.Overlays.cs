/*
 * Builds the panels that open on top of a menu page and stores each in MainMenuController. Notice
 * makes a card with a closing button and returns the card through an out parameter, so that
 * Notices can add a second button to it. PurchaseControl serves both the shop tiles and the
 * premium offer, so a product is sold the same way in either place. The notices and the offer hide
 * themselves when closed, while the shop closes through the menu.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

// What lies over the pages: the purchase page, the premium offer, the low-cash and no-video
// notices and the loading cover. Each has a dim cover that takes every touch beneath it.
public static partial class MainMenuScene
{
    private static void ShopPage(GameObject canvas, MainMenuController menu, ClickSound w)
    {
        var shop = Hidden(UiKit.Cover(canvas, "ShopPanel"));
        var card = UiKit.Panel(shop, "Card", UiKit.Centre, new Vector2(0f, 10f), new Vector2(1040f, 520f), Palette.PanelSolid);
        card.GetComponent<RectTransform>()!.Pivot = UiKit.Centre;
        UiKit.Label(card, "Heading", UiKit.Top, new Vector2(0f, 20f), new Vector2(900f, 56f), "Shop", 44f, Palette.Gold, bold: true, pivot: UiKit.Top);

        (string Id, IconName Icon, Color Accent, Action Grant)[] products =
        [
            (MenuProducts.AllCostumes, IconName.Costume, Color.FromHex("#E8577D"), menu.IAPcostumes),
            (MenuProducts.CashPack, IconName.Coin, Palette.Gold, menu.IAPgold),
            (MenuProducts.Premium, IconName.Star, Palette.Premium, menu.IAPpremium),
        ];
        // Tiles are 310 wide at -330, 0 and 330, so the row spans -485 to 485 in a card 1040 wide.
        // The i - 1 centres exactly three products; a fourth would sit at 660 and hang over the
        // edge.
        for (var i = 0; i < products.Length; i++)
        {
            var (id, icon, accent, grant) = products[i];
            // The array above holds only the look and the reward; title, description and price
            // come from the catalogue and are changed there.
            var product = MenuProducts.Catalog.Get(id);
            var tile = UiKit.Panel(card, product.Title.Replace(" ", "", StringComparison.Ordinal) + "Tile", UiKit.Top,
                new Vector2((i - 1) * 330f, 96f), new Vector2(310f, 330f), Palette.Row);
            tile.GetComponent<RectTransform>()!.Pivot = UiKit.Top;
            UiKit.Icon(tile, "Emblem", icon, UiKit.Top, new Vector2(0f, 20f), 84f, accent, UiKit.Top);
            UiKit.Label(tile, "Title", UiKit.Top, new Vector2(0f, 112f), new Vector2(290f, 42f), product.Title, 32f, bold: true, pivot: UiKit.Top);
            UiKit.Label(tile, "Description", UiKit.Top, new Vector2(0f, 156f), new Vector2(280f, 80f), product.Description, 20f,
                Palette.TextMuted, pivot: UiKit.Top);
            PurchaseControl(tile, w, product, grant, new Vector2(0f, -18f), accent);
        }
        UiKit.Button(w, card, "CloseButton", UiKit.Bottom, new Vector2(0f, -20f), new Vector2(240f, 60f), "Close", Palette.FaceQuiet, 26f, IconName.Close,
            UiKit.Bottom, Key.Escape).OnClick(() => menu.ShopPanelButtons(1));
        menu.ShopPanel = shop;
    }

    /// <summary>The purchase package's button for a product: a click asks the store, a confirmed purchase runs the grant once.</summary>
    private static UiButton PurchaseControl(GameObject parent, ClickSound w, PurchaseProduct product, Action grant, Vector2 fromBottom, Color face)
    {
        var button = UiKit.Button(w, parent, "Buy " + product.Id, UiKit.Bottom, fromBottom, new Vector2(220f, 60f), product.Price, face, 30f,
            pivot: UiKit.Bottom);
        // The click only starts the purchase. The reward hangs on the completion callback, so a
        // purchase that does not complete grants nothing here.
        var purchase = button.GameObject.AddComponent(new PurchaseButton { ProductId = product.Id });
        button.OnClick(purchase.Buy);
        purchase.OnPurchaseComplete(grant);
        return button;
    }

    private static void PremiumOffer(GameObject canvas, MainMenuController menu, ClickSound w)
    {
        var offer = Hidden(UiKit.Cover(canvas, "PremiumPanel"));
        var card = UiKit.Panel(offer, "Card", UiKit.Centre, Vector2.Zero, new Vector2(640f, 460f), Palette.PanelSolid);
        card.GetComponent<RectTransform>()!.Pivot = UiKit.Centre;
        UiKit.Node(card, "Accent", UiKit.Top, Vector2.Zero, new Vector2(560f, 6f), UiKit.Top)
            .AddComponent(new UiImage { Color = Palette.Premium, RaycastTarget = false });
        UiKit.Icon(card, "Emblem", IconName.Star, UiKit.Top, new Vector2(0f, 30f), 90f, Palette.Gold, UiKit.Top);
        UiKit.Label(card, "Heading", UiKit.Top, new Vector2(0f, 128f), new Vector2(580f, 52f), "Premium Pack", 44f, Palette.Gold, bold: true, pivot: UiKit.Top);
        // Fixed text: if what IAPpremium grants changes, this line has to be changed by hand.
        UiKit.Label(card, "Offer", UiKit.Top, new Vector2(0f, 190f), new Vector2(540f, 110f),
            "Every costume, 20000 cash, and no more adverts between levels.", 26f, pivot: UiKit.Top);
        var product = MenuProducts.Catalog.Get(MenuProducts.Premium);
        PurchaseControl(card, w, product, menu.IAPpremium, new Vector2(120f, -28f), Palette.Gold);
        // Turning the offer down is where the menu asks for its interstitial (none once adverts are bought off).
        UiKit.Button(w, card, "CloseButton", UiKit.Bottom, new Vector2(-120f, -28f), new Vector2(200f, 60f), "No thanks", Palette.FaceQuiet, 24f,
            pivot: UiKit.Bottom, keys: Key.Escape).OnClick(() =>
            {
                // Hidden first, so the offer is already gone when ShowAd runs.
                offer.SetActive(false);
                menu.ShowAd();
            });
        menu.PremiumPanel = offer;
    }

    private static void Notices(GameObject canvas, MainMenuController menu, ClickSound w)
    {
        var lowCash = Notice(canvas, w, "LowCashPanel", IconName.Coin, "Not enough cash",
            "Clear levels, watch a video or visit the shop for more.", out var lowCashCard);
        UiKit.Button(w, lowCashCard, "ShopButton", UiKit.Bottom, new Vector2(120f, -24f), new Vector2(200f, 60f), "Shop", Palette.Gold, 26f, IconName.Shop,
            UiKit.Bottom).OnClick(() =>
            {
                // Closes this notice before the shop opens, so the two covers do not lie on top of
                // each other.
                lowCash.SetActive(false);
                menu.ShopPanelButtons(0);
            });
        menu.LowCashPanel = lowCash;
        // QuitButtons(0) on the opening page asks this question, and 1 below is the answer Yes. No
        // does not reach the menu, as its handler only hides the notice.
        var quit = Notice(canvas, w, "QuitPanel", IconName.Exit, MainMenuController.QuitQuestion, "Your progress is saved.", out var quitCard, "No");
        UiKit.Button(w, quitCard, "QuitYesButton", UiKit.Bottom, new Vector2(120f, -24f), new Vector2(200f, 60f), "Yes", Palette.Gold, 26f,
            pivot: UiKit.Bottom, keys: [Key.Enter, Key.Y]).OnClick(() => menu.QuitButtons(1));
        // The pad's focus opens on No: two quick presses of A should not end the game.
        quitCard.Transform.Find("CloseButton")!.GameObject.GetComponent<UiButton>()!.FocusPriority = 1;
        menu.QuitPanel = quit;
        menu.NoAdsPanel = Notice(canvas, w, "NoAdsPanel", IconName.Video, "No video right now", "There is no video to watch at the moment. Try again later.", out _);
    }

    /// <summary>
    /// Builds a hidden cover with a card and a button named CloseButton. Notices looks that button
    /// up by name with no null check, so renaming it here alone would throw while the menu is being
    /// built.
    /// </summary>
    private static GameObject Notice(GameObject canvas, ClickSound w, string name, IconName icon, string heading, string body, out GameObject card, string close = "OK")
    {
        var notice = Hidden(UiKit.Cover(canvas, name));
        card = UiKit.Panel(notice, "Card", UiKit.Centre, Vector2.Zero, new Vector2(600f, 340f), Palette.PanelSolid);
        card.GetComponent<RectTransform>()!.Pivot = UiKit.Centre;
        UiKit.Icon(card, "Emblem", icon, UiKit.Top, new Vector2(0f, 26f), 70f, Palette.Gold, UiKit.Top);
        UiKit.Label(card, "Heading", UiKit.Top, new Vector2(0f, 104f), new Vector2(540f, 48f), heading, 36f, bold: true, pivot: UiKit.Top);
        UiKit.Label(card, "Body", UiKit.Top, new Vector2(0f, 156f), new Vector2(520f, 70f), body, 24f, Palette.TextMuted, pivot: UiKit.Top);
        // The handler hides the whole cover, not just the card, so that the page beneath can take
        // touches again.
        var shown = notice;
        // The panel's name decides the layout. Beside a second button at 120 (20 to 220) the
        // closing one moves to -120 (-220 to -20); left at 0 it would span -100 to 100 and
        // overlap. Another notice with two buttons must be named here too.
        var hasSecond = name is "LowCashPanel" or "QuitPanel";
        UiKit.Button(w, card, "CloseButton", UiKit.Bottom, new Vector2(hasSecond ? -120f : 0f, -24f), new Vector2(200f, 60f), close, Palette.FaceQuiet, 26f,
            pivot: UiKit.Bottom, keys: name == "QuitPanel" ? [Key.Escape, Key.N] : [Key.Escape]).OnClick(() => shown.SetActive(false));
        return notice;
    }

    /// <summary>
    /// The full name is needed: inside this class, LoadingCover means this method and not the class
    /// that builds the panel.
    /// </summary>
    private static void LoadingCover(GameObject canvas, MainMenuController menu) => menu.LoadingPanel = Zoravi.Content.LoadingCover.Build(canvas);
}
