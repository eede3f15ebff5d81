namespace Zoravi.Platform;

/// <summary>
/// The widgets the platform stand-ins draw their dialogs with, on a canvas of their own above the
/// game: a cover that takes every touch, a rounded card, labels and captioned buttons.
/// </summary>
internal static class StandInWidgets
{
    public static readonly Color CardColour = Color.FromHex("#1F2433");
    public static readonly Color Accent = Color.FromHex("#F2B632");
    public static readonly Color Quiet = new(1f, 1f, 1f, 0.16f);
    public static readonly Color Muted = new(0.78f, 0.8f, 0.86f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A full-screen canvas whose dark cover catches every touch, so nothing beneath can be pressed.</summary>
    public static void Cover(GameObject root, int sortOrder, float opacity = 0.82f)
    {
        root.AddComponent(new Canvas { SortOrder = sortOrder });
        root.AddComponent(new RectTransform()).Stretch();
        root.AddComponent(new UiImage { Color = new Color(0.02f, 0.02f, 0.05f, opacity), RaycastTarget = true });
    }

    public static GameObject Card(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = new GameObject(name, parent);
        card.AddComponent(new RectTransform()).Place(anchor, position, size);
        card.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(22f), Color = CardColour });
        return card;
    }

    public static UiText Label(GameObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize,
        bool bold = false, Color? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0f), position, size, new Vector2(0.5f, 0f));
        return obj.AddComponent(new UiText { Text = text, FontSize = fontSize, Bold = bold, Color = colour ?? Color.White, Alignment = alignment });
    }

    /// <summary>A captioned button at a position from the card's top centre; <paramref name="keys"/> press it too.</summary>
    public static UiButton Button(GameObject parent, string name, Vector2 position, Vector2 size, string caption, Color colour,
        Action press, params Key[] keys)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0f), position, size, new Vector2(0.5f, 0f));
        obj.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(14f), Color = colour });
        var button = obj.AddComponent(new UiButton());
        button.OnClick(press);
        if (keys.Length > 0) obj.AddComponent(new UiKeyBinding { Target = button }).Bind(keys);
        var text = new GameObject("Caption", obj);
        text.AddComponent(new RectTransform()).Stretch();
        var dark = colour.R * 0.3f + colour.G * 0.55f + colour.B * 0.15f > 0.6f;
        text.AddComponent(new UiText { Text = caption, FontSize = 26f, Bold = true, Color = dark ? Color.FromHex("#1A1A22") : Color.White });
        return button;
    }

    public static Vector2 Middle => Centre;
}
