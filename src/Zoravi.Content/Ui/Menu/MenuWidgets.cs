namespace Zoravi.Content;

/// <summary>
/// The menu's kinds of widget, each a small tree under a parent: nodes, panels, labels, icons and
/// captioned buttons, plus the click sound every menu button makes. Positions are pixels from an
/// anchor of the parent (0..1, top-left origin), the pivot at the same anchor unless given.
/// </summary>
public sealed class MenuWidgets
{
    private readonly AudioSource? _clicks;
    private readonly AudioClip? _click;

    public MenuWidgets(AudioSource? clicks = null, AudioClip? click = null)
    {
        _clicks = clicks;
        _click = click;
    }

    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new RectTransform()).Place(anchor, position, size, pivot);
        return obj;
    }

    /// <summary>An object that fills its parent; pages are these, so a hidden page hides all it holds.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new RectTransform()).Stretch();
        return obj;
    }

    public static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? colour = null, float radius = 20f)
    {
        var obj = Node(parent, name, anchor, position, size);
        obj.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(radius), Color = colour ?? MenuPalette.Panel });
        return obj;
    }

    /// <summary>A full-screen dim cover that takes every touch, for notices and dialogs.</summary>
    public static GameObject Cover(GameObject parent, string name, Color? colour = null)
    {
        var obj = Fill(parent, name);
        obj.AddComponent(new UiImage { Color = colour ?? MenuPalette.Dim, RaycastTarget = true });
        return obj;
    }

    public static UiText Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize,
        Color? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Vector2? pivot = null)
    {
        var obj = Node(parent, name, anchor, position, size, pivot);
        return obj.AddComponent(new UiText { Text = text, FontSize = fontSize, Color = colour ?? MenuPalette.Text, Alignment = alignment, Bold = bold, Wrap = true });
    }

    public static UiImage Icon(GameObject parent, string name, IconName icon, Vector2 anchor, Vector2 position, float size, Color? colour = null, Vector2? pivot = null)
    {
        var obj = Node(parent, name, anchor, position, new Vector2(size, size), pivot);
        return obj.AddComponent(new UiImage { Sprite = Sprite.Icon(icon), Color = colour ?? MenuPalette.Text, RaycastTarget = false });
    }

    /// <summary>
    /// A rounded button with a caption (and an icon before it, if given). <paramref name="keys"/>
    /// press it as a finger would. Every click plays the menu's click first, then the scene's
    /// bindings run in the order the caller adds them.
    /// </summary>
    public UiButton Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption,
        Color face, float fontSize = 28f, IconName? icon = null, Vector2? pivot = null, params Key[] keys)
    {
        var obj = Node(parent, name, anchor, position, size, pivot);
        var image = obj.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(Math.Min(18f, size.Y * 0.3f)), Color = face });
        var button = obj.AddComponent(new UiButton
        {
            TargetGraphic = image,
            HighlightedColor = new Color(1.12f, 1.12f, 1.12f),
            PressedColor = new Color(0.72f, 0.72f, 0.72f),
            DisabledColor = new Color(0.5f, 0.5f, 0.55f, 0.55f),
        });
        if (_clicks is not null && _click is not null)
        {
            var source = _clicks;
            var clip = _click;
            button.OnClick(() => source.PlayOneShot(clip));
        }
        if (keys.Length > 0) obj.AddComponent(new UiKeyBinding { Target = button }).Bind(keys);

        var ink = IsLight(face) ? MenuPalette.Ink : MenuPalette.Text;
        var captionLeft = 12f;
        if (icon is { } picture && caption.Length > 0)
        {
            var iconSize = Math.Min(size.Y * 0.56f, 40f);
            Icon(obj, "Icon", picture, Left, new Vector2(16f, 0f), iconSize, ink, Left);
            captionLeft = 16f + iconSize + 6f;
        }
        else if (icon is { } alone)
        {
            Icon(obj, "Icon", alone, Centre, Vector2.Zero, Math.Min(size.X, size.Y) * 0.6f, ink);
        }
        if (caption.Length > 0)
        {
            var text = new GameObject("Caption", obj);
            text.AddComponent(new RectTransform()).Stretch(captionLeft, 4f, 12f, 4f);
            text.AddComponent(new UiText { Text = caption, FontSize = fontSize, Bold = true, Color = ink, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        }
        return button;
    }

    /// <summary>A round icon-only button.</summary>
    public UiButton IconButton(GameObject parent, string name, IconName icon, Vector2 anchor, Vector2 position, float size, Color face,
        Vector2? pivot = null, params Key[] keys)
    {
        var button = Button(parent, name, anchor, position, new Vector2(size, size), "", face, icon: icon, pivot: pivot, keys: keys);
        button.GameObject.GetComponent<UiImage>()!.Sprite = Sprite.RoundedPanel(size * 0.5f);
        return button;
    }

    private static bool IsLight(Color c) => c.A > 0.5f && c.R * 0.3f + c.G * 0.55f + c.B * 0.15f > 0.55f;
}
