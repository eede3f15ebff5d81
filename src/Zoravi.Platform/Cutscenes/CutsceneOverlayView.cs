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

    private CutsceneOverlayView(GameObject root, RectTransform top, RectTransform bottom, UiText caption, UiText title)
    {
        Root = root;
        Top = top;
        Bottom = bottom;
        Caption = caption;
        Title = title;
    }

    public GameObject Root { get; }

    public RectTransform Top { get; }

    public RectTransform Bottom { get; }

    public UiText Caption { get; }

    public UiText Title { get; }

    public static CutsceneOverlayView Build(Cutscene cutscene)
    {
        var root = new GameObject("Cutscene Overlay");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        root.AddComponent(new RectTransform()).Stretch();

        var top = Bar(root, "Top Bar", anchorY: 0f);
        var bottom = Bar(root, "Bottom Bar", anchorY: 1f);

        var captionObject = new GameObject("Caption", root);
        captionObject.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0.1f, 1f),
            AnchorMax = new Vector2(0.9f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            AnchoredPosition = new Vector2(0f, -BarHeight - 70f),
            SizeDelta = new Vector2(0f, 60f),
        });
        var caption = captionObject.AddComponent(new UiText { FontSize = 30f, Alignment = TextAnchor.MiddleCenter, Color = Color.White });

        var titleObject = new GameObject("Title", root);
        titleObject.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 120f));
        var title = titleObject.AddComponent(new UiText { FontSize = 64f, Bold = true, Alignment = TextAnchor.MiddleCenter, Color = Color.FromHex("#FFD46B") });

        root.SetActive(false);
        root.Transform.SetParent(cutscene.Transform, worldPositionStays: false);
        return new CutsceneOverlayView(root, top, bottom, caption, title);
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
        Title.Text = cutscene.CurrentTitle?.Text ?? "";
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
