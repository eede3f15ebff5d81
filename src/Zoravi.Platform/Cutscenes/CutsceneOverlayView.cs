namespace Zoravi.Platform;

/// <summary>
/// The widgets a cutscene shows over the picture: letterbox bars, a caption line and a title, on a
/// canvas of its own beneath the level's controls, which stay visible and usable while an opening
/// plays (a cutscene that hides them does so itself). None of them catches the pointer.
/// </summary>
internal sealed class CutsceneOverlayView
{
    public const int SortOrder = -100;
    public const float BarHeight = 84f;

    private CutsceneOverlayView(GameObject root, RectTransform top, RectTransform bottom, UiText caption, UiText captionShadow, UiText title, UiText titleShadow,
        GameObject titlePlate)
    {
        CaptionShadow = captionShadow;
        Root = root;
        Top = top;
        Bottom = bottom;
        Caption = caption;
        Title = title;
        TitleShadow = titleShadow;
        TitlePlate = titlePlate;
    }

    public GameObject Root { get; }

    public RectTransform Top { get; }

    public RectTransform Bottom { get; }

    public UiText Caption { get; }

    /// <summary>The caption again in black, offset, so it reads on bright ground.</summary>
    public UiText CaptionShadow { get; }

    public UiText Title { get; }

    /// <summary>The title again in black, a little down and right, so its letters have an edge on any ground.</summary>
    public UiText TitleShadow { get; }

    /// <summary>A dark band across the screen behind the title, shown with it, so a bright sky or snow does not swallow it.</summary>
    public GameObject TitlePlate { get; }

    public static CutsceneOverlayView Build(Cutscene cutscene)
    {
        var root = new GameObject("Cutscene Overlay");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        root.AddComponent(new RectTransform()).Stretch();

        var top = Bar(root, "Top Bar", anchorY: 0f);
        var bottom = Bar(root, "Bottom Bar", anchorY: 1f);

        UiText CaptionLine(string name, Vector2 offset, Color colour)
        {
            var obj = new GameObject(name, root);
            obj.AddComponent(new RectTransform
            {
                AnchorMin = new Vector2(0.1f, 1f),
                AnchorMax = new Vector2(0.9f, 1f),
                Pivot = new Vector2(0.5f, 1f),
                AnchoredPosition = new Vector2(0f, -BarHeight - 70f) + offset,
                SizeDelta = new Vector2(0f, 60f),
            });
            return obj.AddComponent(new UiText { FontSize = 30f, Alignment = TextAnchor.MiddleCenter, Color = colour });
        }
        var captionShadow = CaptionLine("Caption Shadow", new Vector2(2f, -2f), new Color(0f, 0f, 0f, 0.8f));
        var caption = CaptionLine("Caption", Vector2.Zero, Color.White);

        var plate = new GameObject("Title Plate", root);
        plate.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 0.5f),
            AnchorMax = new Vector2(1f, 0.5f),
            Pivot = new Vector2(0.5f, 0.5f),
            SizeDelta = new Vector2(0f, 116f),
        });
        plate.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.42f), RaycastTarget = false });
        plate.SetActive(false);

        var shadowObject = new GameObject("Title Shadow", root);
        shadowObject.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0.5f), new Vector2(3f, 4f), new Vector2(1000f, 120f));
        var shadow = shadowObject.AddComponent(new UiText { FontSize = 64f, Bold = true, Alignment = TextAnchor.MiddleCenter, Color = new Color(0f, 0f, 0f, 0.75f) });

        var titleObject = new GameObject("Title", root);
        titleObject.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 120f));
        var title = titleObject.AddComponent(new UiText { FontSize = 64f, Bold = true, Alignment = TextAnchor.MiddleCenter, Color = Color.FromHex("#FFD46B") });

        root.SetActive(false);
        root.Transform.SetParent(cutscene.Transform, worldPositionStays: false);
        return new CutsceneOverlayView(root, top, bottom, caption, captionShadow, title, shadow, plate);
    }

    public void Refresh(Cutscene cutscene)
    {
        var show = cutscene.IsPlaying;
        if (Root.ActiveSelf != show) Root.SetActive(show);
        if (!show) return;
        var height = BarHeight * cutscene.LetterboxAmount;
        Top.SizeDelta = new Vector2(0f, height);
        Bottom.SizeDelta = new Vector2(0f, height);
        Caption.Text = cutscene.CurrentCaption?.Text ?? "";
        CaptionShadow.Text = Caption.Text;
        var title = cutscene.CurrentTitle?.Text ?? "";
        Title.Text = title;
        TitleShadow.Text = title;
        var plate = title.Length > 0;
        if (TitlePlate.ActiveSelf != plate) TitlePlate.SetActive(plate);
    }

    private static RectTransform Bar(GameObject root, string name, float anchorY)
    {
        var bar = new GameObject(name, root);
        var rect = bar.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, anchorY),
            AnchorMax = new Vector2(1f, anchorY),
            Pivot = new Vector2(0.5f, anchorY),
            SizeDelta = Vector2.Zero,
        });
        bar.AddComponent(new UiImage { Color = Color.Black, RaycastTarget = false });
        return rect;
    }
}
