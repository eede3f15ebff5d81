/*
 * Builds the share sheet's widgets under the given root from the overlay's request. The request's
 * texts are read once here, so later changes to it do not reach the labels. The buttons call back
 * into the overlay, which answers through the status label that Build hands to it at the end.
 */
namespace Zoravi.Platform;

/// <summary>The widgets of the simulated share sheet: a card rising from the bottom of the screen, as a phone shows it.</summary>
internal static class ShareSheetView
{
    public const int SortOrder = 1050;

    public static void Build(GameObject root, ShareSheetOverlay sheet)
    {
        StandInWidgets.Cover(root, SortOrder, 0.6f);
        var card = StandInWidgets.Card(root, "Sheet", new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(900f, 470f));
        // With the pivot on its bottom edge, the -24 offset holds the card 24 above the screen's
        // bottom and its 470 height extends upwards.
        card.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        var request = sheet.Request;
        // Shows the first file alone, the same one whose folder the overlay's OpenFolder opens.
        var file = request.Files.Count > 0 ? request.Files[0].Path : "(no file)";

        StandInWidgets.Label(card, "Heading", new Vector2(0f, 22f), new Vector2(840f, 48f), "Share", 36f, bold: true);
        StandInWidgets.Label(card, "Subject", new Vector2(0f, 82f), new Vector2(840f, 40f), "Subject: " + request.Subject, 26f,
            bold: true, colour: StandInWidgets.Accent, alignment: TextAnchor.MiddleLeft);
        StandInWidgets.Label(card, "Text", new Vector2(0f, 128f), new Vector2(840f, 80f), request.Text, 24f, alignment: TextAnchor.UpperLeft);
        StandInWidgets.Label(card, "File", new Vector2(0f, 214f), new Vector2(840f, 56f), "File: " + file, 20f,
            colour: StandInWidgets.Muted, alignment: TextAnchor.UpperLeft);

        StandInWidgets.Button(card, "CopyText", new Vector2(-290f, 292f), new Vector2(260f, 64f), "Copy text", StandInWidgets.Accent, sheet.CopyText, Key.C);
        StandInWidgets.Button(card, "OpenFolder", new Vector2(0f, 292f), new Vector2(260f, 64f), "Open folder", StandInWidgets.Quiet, sheet.OpenFolder, Key.O);
        StandInWidgets.Button(card, "Close", new Vector2(290f, 292f), new Vector2(260f, 64f), "Close", StandInWidgets.Quiet, sheet.Close, Key.Escape);
        // The overlay's SetStatus replaces this text after a copy or folder action; without the
        // assignment those results would go unseen.
        sheet.Status = StandInWidgets.Label(card, "Status", new Vector2(0f, 380f), new Vector2(840f, 40f), "Simulated share sheet: nothing leaves this machine",
            20f, colour: StandInWidgets.Muted);
    }
}
