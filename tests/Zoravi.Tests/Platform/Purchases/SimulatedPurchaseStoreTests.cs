/*
 * Exercises the simulated purchase store through a button in a test world. Tapping the rig's
 * button calls PurchaseButton.Buy, which opens the store's dialog; the dialog ends by a tap, a key
 * or a direct call, and the result returns to the button. A completed purchase runs the handler
 * that raises Granted, so that count shows whether the grant ran and how often. Store.Current is
 * the open dialog, which Control needs in order to find its buttons.
 */
using Zoravi.Platform;

namespace Zoravi.Tests.Platform.Purchases;

public class SimulatedPurchaseStoreTests
{
    private static readonly PurchaseCatalog Catalog = new([new PurchaseProduct("gold", "Gold", "Some gold.", "$0.99"), new PurchaseProduct("hat", "Hat", "A hat.", "$1.99")]);

    private sealed class Rig
    {
        public Rig()
        {
            T = new TestWorld(platform: TestWorld.Platform() with { Products = Catalog });
            Store = T.World.Services.Get<SimulatedPurchaseStore>();
            var canvas = T.Spawn("Canvas");
            canvas.AddComponent(new Canvas());
            canvas.AddComponent(new RectTransform()).Stretch();
            var obj = new GameObject("Buy gold", canvas);
            obj.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f));
            obj.AddComponent(new UiImage());
            Button = obj.AddComponent(new UiButton());
            Purchase = obj.AddComponent(new PurchaseButton { ProductId = "gold" });
            // Two separate links: the click starts the purchase, and the grant waits for the
            // purchase to complete, so an open dialog counts nothing.
            Button.OnClick(Purchase.Buy);
            Purchase.OnPurchaseComplete(() => Granted++);
            T.Step();
        }

        public TestWorld T { get; }

        public SimulatedPurchaseStore Store { get; }

        public UiButton Button { get; }

        public PurchaseButton Purchase { get; }

        public int Granted { get; set; }

        public void Tap(Vector2 at)
        {
            // Two steps pass before returning, so callers can assert at once on what the tap
            // caused.
            T.World.Input.Tap(at);
            T.Step();
            T.Step();
        }

        /// <summary>
        /// Aims at the middle of the object's rectangle on screen, so the object needs a
        /// RectTransform.
        /// </summary>
        public void Tap(GameObject obj) => Tap(obj.GetComponent<RectTransform>()!.ScreenRect.Center);

        /// <summary>
        /// Searches the open dialog by object name and throws if no dialog is showing or no object
        /// has that name.
        /// </summary>
        public GameObject Control(string name) => Store.Current!.GameObject.SelfAndDescendants().First(o => o.Name == name);
    }

    [Theory]
    [InlineData(true, 1, PurchaseResult.Purchased)]
    [InlineData(false, 0, PurchaseResult.Cancelled)]
    public void A_confirmed_purchase_runs_the_grant_once_and_a_cancelled_one_runs_nothing(bool confirm, int granted, PurchaseResult result)
    {
        var rig = new Rig();

        rig.Tap(rig.Button.GameObject);
        Assert.True(rig.Store.IsShowing);
        Assert.Equal("Gold", rig.Store.Current!.Product.Title);
        Assert.Equal(0, rig.Granted);
        rig.Tap(rig.Control(confirm ? "Confirm" : "Cancel"));

        Assert.Equal(granted, rig.Granted);
        Assert.Equal(result, rig.Purchase.LastResult);
        Assert.False(rig.Store.IsShowing);
        // Another second without input shows that later frames do not repeat the grant.
        rig.T.RunFor(1f);
        Assert.Equal(granted, rig.Granted);
    }

    [Fact]
    public void Confirm_and_cancel_together_end_the_dialog_once_with_the_first()
    {
        var rig = new Rig();
        rig.Tap(rig.Button.GameObject);
        // Held in a variable because its Result is read after the dialog has ended.
        var dialog = rig.Store.Current!;

        // The first call settles the result. The second Confirm, the Cancel and the Enter key must
        // then change nothing, which leaves one grant and "gold" listed once.
        dialog.Confirm();
        dialog.Confirm();
        dialog.Cancel();
        rig.T.World.Input.Press(Key.Enter);
        rig.T.Step();
        rig.T.Step();

        Assert.Equal(1, rig.Granted);
        Assert.Equal(PurchaseResult.Purchased, dialog.Result);
        Assert.Equal(["gold"], rig.Store.Purchased);
    }

    [Fact]
    public void The_dialog_takes_every_touch_so_the_button_beneath_cannot_open_a_second()
    {
        var rig = new Rig();
        rig.Tap(rig.Button.GameObject);
        var first = rig.Store.Current;

        rig.Tap(new Vector2(640f, 100f));
        // A direct call goes round the pointer, so here the open dialog alone has to prevent a
        // second one.
        rig.Purchase.Buy();

        Assert.Same(first, rig.Store.Current);
        Assert.Single(rig.T.World.FindObjectsOfType<PurchaseDialog>());
    }

    [Theory]
    [InlineData("no-such-product")]
    [InlineData("")]
    public void An_unknown_product_fails_at_once_without_a_dialog(string id)
    {
        var rig = new Rig();
        // Starts as null so that a callback that never ran cannot pass for Failed; with no step
        // below, it has to run inside Purchase.
        PurchaseResult? result = null;

        rig.Store.Purchase(id, r => result = r);

        Assert.Equal(PurchaseResult.Failed, result);
        Assert.False(rig.Store.IsShowing);
    }

    [Fact]
    public void Escape_cancels_and_enter_confirms()
    {
        var rig = new Rig();
        rig.Tap(rig.Button.GameObject);
        rig.T.World.Input.Press(Key.Escape);
        rig.T.Step();
        rig.T.Step();
        Assert.Equal(PurchaseResult.Cancelled, rig.Purchase.LastResult);

        // The cancelled purchase must not block the button: the same one opens a new dialog, which
        // Enter then confirms.
        rig.Tap(rig.Button.GameObject);
        rig.T.World.Input.Press(Key.Enter);
        rig.T.Step();
        rig.T.Step();
        Assert.Equal(1, rig.Granted);
    }

    [Fact]
    public void A_catalogue_refuses_a_product_listed_twice()
    {
        // Titles and prices differ, so the repeated id "a" is enough for the refusal.
        Assert.Throws<ArgumentException>(() => new PurchaseCatalog([new PurchaseProduct("a", "A", "", "1"), new PurchaseProduct("a", "B", "", "2")]));
    }
}
