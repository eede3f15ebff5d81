namespace Zoravi.Content;

/// <summary>
/// Every screen's kinds of widget, each a small tree under a parent: canvases, nodes, panels,
/// labels, icons, the menu's captioned buttons, the level's cards, pages, buttons and key
/// captions. Positions are pixels from an anchor of the parent (0..1, top-left origin), the
/// pivot at the same anchor unless given. Each returns what it made so scene code can bind it.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>A canvas covering the screen.</summary>
    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var obj = new GameObject(name);
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        obj.AddComponent(new RectTransform()).Stretch();
        return obj;
    }

    /// <summary>An empty widget placed at an anchor of its parent.</summary>
    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new RectTransform()).Place(anchor, position, size, pivot);
        return obj;
    }

    /// <summary>An object that fills its parent; pages are these, so a hidden page hides all it holds.</summary>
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

    public static GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? colour = null, float radius = 20f)
    {
        var obj = Node(parent, name, anchor, position, size);
        obj.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(radius), Color = colour ?? Palette.Panel });
        return obj;
    }

    /// <summary>A full-screen dim cover that takes every touch, for notices and dialogs.</summary>
    public static GameObject Cover(GameObject parent, string name, Color? colour = null)
    {
        var obj = Fill(parent, name);
        obj.AddComponent(new UiImage { Color = colour ?? Palette.Dim, RaycastTarget = true });
        return obj;
    }

    public static UiText Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize,
        Color? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Vector2? pivot = null)
    {
        var obj = Node(parent, name, anchor, position, size, pivot);
        return obj.AddComponent(new UiText { Text = text, FontSize = fontSize, Color = colour ?? Palette.Text, Alignment = alignment, Bold = bold, Wrap = true });
    }

    public static UiImage Icon(GameObject parent, string name, IconName icon, Vector2 anchor, Vector2 position, float size, Color? colour = null, Vector2? pivot = null)
    {
        var obj = Node(parent, name, anchor, position, new Vector2(size, size), pivot);
        return obj.AddComponent(new UiImage { Sprite = Sprite.Icon(icon), Color = colour ?? Palette.Text, RaycastTarget = false });
    }

    /// <summary>
    /// A rounded button with a caption (and an icon before it, if given), lighter under the
    /// pointer and darker when held. <paramref name="keys"/> press it as a finger would. A click
    /// plays <paramref name="click"/> first, then the scene's bindings in the order the caller
    /// adds them. The caption is dark on a light face and light on a dark one.
    /// </summary>
    public static UiButton Button(ClickSound? click, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption,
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
        if (click is not null) button.OnClick(click.Play);
        if (keys.Length > 0) obj.AddComponent(new UiKeyBinding { Target = button }).Bind(keys);

        var captionInk = IsLight(face) ? Palette.TextOnLight : Palette.Text;
        var captionLeft = 12f;
        if (icon is { } picture && caption.Length > 0)
        {
            var iconSize = Math.Min(size.Y * 0.56f, 40f);
            Icon(obj, "Icon", picture, Left, new Vector2(16f, 0f), iconSize, captionInk, Left);
            captionLeft = 16f + iconSize + 6f;
        }
        else if (icon is { } alone)
        {
            Icon(obj, "Icon", alone, Centre, Vector2.Zero, Math.Min(size.X, size.Y) * 0.6f, captionInk);
        }
        if (caption.Length > 0)
        {
            var text = new GameObject("Caption", obj);
            text.AddComponent(new RectTransform()).Stretch(captionLeft, 4f, 12f, 4f);
            text.AddComponent(new UiText { Text = caption, FontSize = fontSize, Bold = true, Color = captionInk, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        }
        return button;
    }

    /// <summary>A round icon-only <see cref="Button"/>.</summary>
    public static UiButton IconButton(ClickSound? click, GameObject parent, string name, IconName icon, Vector2 anchor, Vector2 position, float size, Color face,
        Vector2? pivot = null, params Key[] keys)
    {
        var button = Button(click, parent, name, anchor, position, new Vector2(size, size), "", face, icon: icon, pivot: pivot, keys: keys);
        button.GameObject.GetComponent<UiImage>()!.Sprite = Sprite.RoundedPanel(size * 0.5f);
        return button;
    }

    private static bool IsLight(Color c) => c.A > 0.5f && c.R * 0.3f + c.G * 0.55f + c.B * 0.15f > 0.55f;

    /// <summary>A rounded card with a thin gold edge, centred in its parent.</summary>
    public static GameObject CardPanel(GameObject parent, string name, Vector2 size)
    {
        var edge = Node(parent, name + " Edge", Centre, Vector2.Zero, size + new Vector2(6f, 6f));
        Image(edge, Palette.CardEdge, Sprite.RoundedPanel(31f));
        var card = Node(edge, name, Centre, Vector2.Zero, size);
        Image(card, Palette.Card, Sprite.RoundedPanel(28f), catchesPointer: true);
        return card;
    }

    /// <summary>
    /// A full-screen page: a dimmed backdrop that keeps touches from the controls below, a card
    /// with a title. Built hidden; the level controller shows it.
    /// </summary>
    public static GameObject Page(GameObject canvas, string name, string title, Vector2 cardSize, out GameObject card)
    {
        var page = Fill(canvas, name);
        Image(page, Palette.Backdrop, catchesPointer: true);
        card = CardPanel(page, "Card", cardSize);
        Label(card, "Title", Top, new Vector2(0f, 56f), new Vector2(cardSize.X - 40f, 64f), title, 46f, Palette.Gold, bold: true);
        page.SetActive(false);
        return page;
    }

    /// <summary>A labelled button on a level's card, without pointer tints; <paramref name="primary"/> ones wear the gold accent.</summary>
    public static UiButton CardButton(GameObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, bool primary = false, IconName? icon = null)
    {
        var obj = Node(parent, name, anchor, position, size);
        Image(obj, primary ? Palette.Gold : Palette.CardFace, Sprite.RoundedPanel(size.Y * 0.35f), catchesPointer: true);
        var button = obj.AddComponent(new UiButton());
        var textColor = primary ? Palette.TextOnGold : Palette.CardText;
        var textLeft = 0f;
        if (icon is { } picture)
        {
            var iconObj = Node(obj, "Icon", Left, new Vector2(14f, 0f), new Vector2(size.Y * 0.6f, size.Y * 0.6f), Left);
            Image(iconObj, textColor, Sprite.Icon(picture));
            textLeft = size.Y * 0.45f;
        }
        Label(obj, "Label", Centre, new Vector2(textLeft * 0.5f, 0f), new Vector2(size.X - textLeft - 16f, size.Y), label, MathF.Min(30f, size.Y * 0.45f), textColor, bold: true);
        return button;
    }

    /// <summary>
    /// A round HUD button: a coloured disc behind, the icon on the button itself (so a handler
    /// can swap the button's picture, as the camera lock and zoom buttons do).
    /// </summary>
    public static UiButton HudButton(GameObject parent, string name, IconName icon, Vector2 anchor, Vector2 position, float size, Color face)
    {
        var frame = Node(parent, name + " Frame", anchor, position, new Vector2(size, size));
        Image(frame, face, Sprite.RoundedPanel(size * 0.5f));
        var obj = Fill(frame, name, size * 0.14f);
        Image(obj, Palette.CardText, Sprite.Icon(icon), catchesPointer: true);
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
        return Badge(control, binding, anchor, inward, Centre);
    }

    /// <summary>The key caption just outside a wide button's right end (or left end), clear of its label.</summary>
    public static UiText KeyBadgeBeside(GameObject control, UiKeyBinding binding, bool onLeft = false) => onLeft
        ? Badge(control, binding, Left, new Vector2(-12f, 0f), Right)
        : Badge(control, binding, Right, new Vector2(12f, 0f), Left);

    /// <summary>The key caption just under a control, <paramref name="gap"/> below its edge, clear of its face.</summary>
    public static UiText KeyBadgeUnder(GameObject control, UiKeyBinding binding, float gap = 4f) => Badge(control, binding, Bottom, new Vector2(0f, gap), Top);

    private static UiText Badge(GameObject control, UiKeyBinding binding, Vector2 anchor, Vector2 position, Vector2 pivot)
    {
        var text = Badge(control, "Key", anchor, position, pivot, binding.Label, binding.Action is null ? null : _ => binding.Label);
        InputBadge(text, binding);
        return text;
    }

    /// <summary>
    /// Makes a key caption (its plate and text) give way to the pad's glyph while the pad is in use:
    /// the binding's pad button, else <paramref name="pad"/>. The glyph sits at the plate's pivot, so
    /// it keeps the caption's place beside, under or on its control.
    /// </summary>
    public static InputBadge InputBadge(UiText caption, UiKeyBinding? binding, PadButton pad = PadButton.None)
    {
        var plate = caption.GameObject.Parent!;
        var pivot = plate.GetComponent<RectTransform>()!.Pivot;
        var glyph = Node(plate, "PadGlyph", pivot, Vector2.Zero, new Vector2(Content.InputBadge.GlyphSize, Content.InputBadge.GlyphSize), pivot);
        var input = plate.AddComponent(new InputBadge { Binding = binding, Pad = pad, Plate = plate.GetComponent<UiImage>(), KeyCaption = caption.GameObject });
        var shown = input.GlyphButton;
        input.Glyph = Image(glyph, Color.White, shown == PadButton.None ? null : Sprite.PadGlyph(shown));
        glyph.SetActive(false);
        return input;
    }

    /// <summary>
    /// A key caption on a dark plate; with <paramref name="read"/> it follows the player's bindings
    /// (a plain text stays as it is).
    /// </summary>
    public static UiText Badge(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 pivot, string label, Func<KeyBindings, string>? read = null)
    {
        var width = BadgeWidth(label);
        var badge = Node(parent, name, anchor, position, new Vector2(width, 28f), pivot);
        Image(badge, Palette.Night.WithAlpha(0.85f), Sprite.RoundedPanel(9f));
        var text = Label(badge, "Label", Centre, Vector2.Zero, new Vector2(width, 28f), label, 18f, Palette.Gold, bold: true);
        if (read is not null) badge.AddComponent(new KeyCaption { Text = text, Read = read, Plate = badge.GetComponent<RectTransform>() });
        return text;
    }

    /// <summary>How wide a key caption's plate is for its text.</summary>
    public static float BadgeWidth(string label) => MathF.Max(30f, 11f * label.Length + 16f);

    /// <summary>Keys that press a control as a finger would.</summary>
    public static UiKeyBinding Keys(GameObject control, params Key[] keys) => control.AddComponent(new UiKeyBinding().Bind(keys));

    /// <summary>The keys of an action, as the player has bound them, press a control as a finger would.</summary>
    public static UiKeyBinding Keys(GameObject control, InputAction action) => control.AddComponent(new UiKeyBinding().Bind(action));
}
