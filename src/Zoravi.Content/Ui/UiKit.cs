namespace Zoravi.Content;

/// <summary>
/// The level's widget helpers, one per kind of widget: rounded dark translucent surfaces, one
/// gold accent, large readable type. Each returns the object it made so scene code can bind it.
/// </summary>
public static class UiKit
{
    public static readonly Color Card = Color.FromHex("#1B1530").WithAlpha(0.92f);
    public static readonly Color CardEdge = Color.FromHex("#F2B53A").WithAlpha(0.85f);
    public static readonly Color Gold = Color.FromHex("#F2B53A");
    public static readonly Color Ink = Color.FromHex("#FFF6E6");
    public static readonly Color Muted = Color.FromHex("#C9BFD9");
    public static readonly Color ButtonFace = Color.FromHex("#3A2E5C");
    public static readonly Color Backdrop = Color.Black.WithAlpha(0.55f);
    public static readonly Color Shade = Color.FromHex("#120D22").WithAlpha(0.6f);

    /// <summary>A canvas covering the screen.</summary>
    public static GameObject Canvas(string name, int sortOrder)
    {
        var obj = new GameObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        obj.AddComponent(new RectTransform()).Stretch();
        return obj;
    }

    /// <summary>An empty widget placed at an anchor of its parent.</summary>
    public static GameObject Rect(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new RectTransform()).Place(anchor, position, size, pivot);
        return obj;
    }

    /// <summary>An empty widget filling its parent.</summary>
    public static GameObject Fill(GameObject parent, string name, float inset = 0f)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new RectTransform()).Stretch(inset, inset, inset, inset);
        return obj;
    }

    public static UiImage Image(GameObject obj, Color color, Sprite? sprite = null, bool catchesPointer = false)
    {
        return obj.AddComponent(new UiImage { Color = color, Sprite = sprite, RaycastTarget = catchesPointer });
    }

    public static UiText Text(GameObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var obj = Rect(parent, name, anchor, position, box);
        return obj.AddComponent(new UiText { Text = text, FontSize = size, Color = color, Alignment = alignment, Bold = bold });
    }

    /// <summary>A rounded card with a thin gold edge, centred in its parent.</summary>
    public static GameObject CardPanel(GameObject parent, string name, Vector2 size)
    {
        var edge = Rect(parent, name + " Edge", new Vector2(0.5f, 0.5f), Vector2.Zero, size + new Vector2(6f, 6f));
        Image(edge, CardEdge, Sprite.RoundedPanel(31f));
        var card = Rect(edge, name, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        Image(card, Card, Sprite.RoundedPanel(28f), catchesPointer: true);
        return card;
    }

    /// <summary>
    /// A full-screen page: a dimmed backdrop that keeps touches from the controls below, a card
    /// with a title. Built hidden; the level controller shows it.
    /// </summary>
    public static GameObject Page(GameObject canvas, string name, string title, Vector2 cardSize, out GameObject card)
    {
        var page = Fill(canvas, name);
        Image(page, Backdrop, catchesPointer: true);
        card = CardPanel(page, "Card", cardSize);
        Text(card, "Title", title, 46f, Gold, new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(cardSize.X - 40f, 64f), bold: true);
        page.SetActive(false);
        return page;
    }

    /// <summary>A labelled button; <paramref name="primary"/> ones wear the gold accent.</summary>
    public static UiButton Button(GameObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, bool primary = false, IconName? icon = null)
    {
        var obj = Rect(parent, name, anchor, position, size);
        Image(obj, primary ? Gold : ButtonFace, Sprite.RoundedPanel(size.Y * 0.35f), catchesPointer: true);
        var button = obj.AddComponent(new UiButton());
        var textColor = primary ? Color.FromHex("#2A1A08") : Ink;
        var textLeft = 0f;
        if (icon is { } picture)
        {
            var iconObj = Rect(obj, "Icon", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(size.Y * 0.6f, size.Y * 0.6f), new Vector2(0f, 0.5f));
            Image(iconObj, textColor, Sprite.Icon(picture));
            textLeft = size.Y * 0.45f;
        }
        Text(obj, "Label", label, MathF.Min(30f, size.Y * 0.45f), textColor, new Vector2(0.5f, 0.5f), new Vector2(textLeft * 0.5f, 0f), new Vector2(size.X - textLeft - 16f, size.Y), bold: true);
        return button;
    }

    /// <summary>
    /// A round HUD button: a coloured disc behind, the icon on the button itself (so a handler
    /// can swap the button's picture, as the camera lock and zoom buttons do).
    /// </summary>
    public static UiButton IconButton(GameObject parent, string name, IconName icon, Vector2 anchor, Vector2 position, float size, Color face)
    {
        var frame = Rect(parent, name + " Frame", anchor, position, new Vector2(size, size));
        Image(frame, face, Sprite.RoundedPanel(size * 0.5f));
        var obj = Fill(frame, name, size * 0.14f);
        Image(obj, Ink, Sprite.Icon(icon), catchesPointer: true);
        return obj.AddComponent(new UiButton());
    }

    /// <summary>
    /// The key caption of a control, read from its key binding so the two never disagree. It is
    /// centred on a point of the control's edge (an anchor such as its bottom-right corner),
    /// nudged a little inwards.
    /// </summary>
    public static UiText KeyBadge(GameObject control, UiKeyBinding binding, Vector2 anchor)
    {
        var inward = new Vector2((0.5f - anchor.X) * 16f, (0.5f - anchor.Y) * 12f);
        return Badge(control, binding, anchor, inward, new Vector2(0.5f, 0.5f));
    }

    /// <summary>The key caption just outside a wide button's right end (or left end), clear of its label.</summary>
    public static UiText KeyBadgeBeside(GameObject control, UiKeyBinding binding, bool onLeft = false) => onLeft
        ? Badge(control, binding, new Vector2(0f, 0.5f), new Vector2(-12f, 0f), new Vector2(1f, 0.5f))
        : Badge(control, binding, new Vector2(1f, 0.5f), new Vector2(12f, 0f), new Vector2(0f, 0.5f));

    private static UiText Badge(GameObject control, UiKeyBinding binding, Vector2 anchor, Vector2 position, Vector2 pivot)
    {
        var label = binding.Label;
        var width = MathF.Max(30f, 11f * label.Length + 16f);
        var badge = Rect(control, "Key", anchor, position, new Vector2(width, 28f), pivot);
        Image(badge, Color.FromHex("#0E0A1A").WithAlpha(0.85f), Sprite.RoundedPanel(9f));
        return Text(badge, "Label", label, 18f, Gold, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 28f), bold: true);
    }

    /// <summary>Keys that press a control as a finger would.</summary>
    public static UiKeyBinding Keys(GameObject control, params Key[] keys) => control.AddComponent(new UiKeyBinding().Bind(keys));
}
