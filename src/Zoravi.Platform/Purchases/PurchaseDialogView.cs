/*
 * Builds the widgets of one purchase confirmation under the given root and wires its two buttons
 * to the dialog. SimulatedPurchaseStore calls Build for each accepted request, before the root
 * joins the world. A press goes through the dialog's Confirm or Cancel to its OnEnd callback,
 * which reports the result.
 */
namespace Zoravi.Platform;

/// <summary>The widgets of the store's confirmation: a card over a cover that takes every touch.</summary>
internal static class PurchaseDialogView
{
    /// <summary>
    /// Above the share sheet's 1050, so the confirmation covers an open sheet.
    /// </summary>
    public const int SortOrder = 1100;

    public static void Build(GameObject root, PurchaseDialog dialog)
    {
        StandInWidgets.Cover(root, SortOrder);
        var card = StandInWidgets.Card(root, "Card", StandInWidgets.Middle, Vector2.Zero, new Vector2(680f, 420f));
        var product = dialog.Product;

        StandInWidgets.Label(card, "Heading", new Vector2(0f, 24f), new Vector2(620f, 40f), "Confirm your purchase", 26f, colour: StandInWidgets.Muted);
        StandInWidgets.Label(card, "Product", new Vector2(0f, 72f), new Vector2(620f, 56f), product.Title, 40f, bold: true);
        StandInWidgets.Label(card, "Description", new Vector2(0f, 136f), new Vector2(600f, 80f), product.Description, 24f);
        StandInWidgets.Label(card, "Price", new Vector2(0f, 222f), new Vector2(620f, 52f), product.Price, 40f, bold: true, colour: StandInWidgets.Accent);
        // Offsets 300 apart less the 260 width leave a gap of 40 between the buttons.
        StandInWidgets.Button(card, "Cancel", new Vector2(-150f, 300f), new Vector2(260f, 68f), "Cancel", StandInWidgets.Quiet, dialog.Cancel, Key.Escape);
        StandInWidgets.Button(card, "Confirm", new Vector2(150f, 300f), new Vector2(260f, 68f), "Buy", StandInWidgets.Accent, dialog.Confirm, Key.Enter);
        StandInWidgets.Label(card, "Note", new Vector2(0f, 380f), new Vector2(620f, 30f), "Simulated store: no money moves", 18f, colour: StandInWidgets.Muted);
    }
}
