/*
 * Builds canvas trees from code, one object per call. A tree starts with a canvas object, whose
 * transform is passed as the parent of the next calls. The element builders all go through the
 * same node step, which parents and places the object, and then add their graphic to it. They hand
 * back that component rather than its object, so the caller can keep adjusting it. No state is
 * kept between calls.
 */
namespace Zoravi.Content;

/// <summary>Shorthand for building canvas trees in scene code.</summary>
public static class Widget
{
    public static readonly Color PanelColor = new(0.07f, 0.08f, 0.13f, 0.84f);
    public static readonly Color Gold = Color.FromHex("#F2BE50");

    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>An object with a rect transform placed at an anchor of its parent.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(name);
        // Parented before it is placed, and with its local values kept, so the anchor and position
        // below are read against this parent.
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.AddComponent<RectTransform>().Place(anchor, position, size, pivot);
        return obj;
    }

    /// <summary>
    /// Takes no pivot, so Place gets null; an element that needs its own pivot has to start from
    /// Node.
    /// </summary>
    public static UiImage Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float radius = 14f) =>
        Node(name, parent, anchor, position, size).AddComponent(new UiImage { Color = PanelColor, Sprite = Sprite.RoundedPanel(radius) });

    public static UiImage Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null) =>
        Node(name, parent, anchor, position, size).AddComponent(new UiImage { Color = color, Sprite = sprite });

    /// <summary>
    /// A default argument must be a compile-time constant, which Color.White is not, so null stands
    /// for white.
    /// </summary>
    public static UiText Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false) =>
        Node(name, parent, anchor, position, size).AddComponent(new UiText { Text = text, FontSize = fontSize, Color = color ?? Color.White, Alignment = alignment, Bold = bold });

    /// <summary>A rounded button face with a caption; the caption stretches over the face.</summary>
    public static UiButton Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color face, float fontSize = 22f)
    {
        var obj = Node(name, parent, anchor, position, size);
        // Added before the button, which needs this image as its TargetGraphic.
        var image = obj.AddComponent(new UiImage { Color = face, Sprite = Sprite.RoundedPanel(12f) });
        var button = obj.AddComponent(new UiButton
        {
            TargetGraphic = image,
            HighlightedColor = new Color(1.15f, 1.15f, 1.15f),
            PressedColor = new Color(0.7f, 0.7f, 0.7f),
            DisabledColor = new Color(0.55f, 0.55f, 0.6f, 0.55f),
        });
        // The caption is a child object with its own rect, so it stretches with the face instead
        // of having a fixed size.
        var label = new GameObject("Caption");
        label.Transform.SetParent(obj.Transform, worldPositionStays: false);
        label.AddComponent<RectTransform>().Stretch(6f, 4f, 6f, 4f);
        label.AddComponent(new UiText { Text = caption, FontSize = fontSize, Alignment = TextAnchor.MiddleCenter, Bold = true });
        return button;
    }
}
