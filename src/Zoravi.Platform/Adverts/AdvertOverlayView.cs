namespace Zoravi.Platform;

/// <summary>
/// The widgets of a simulated advert, on a canvas above everything: a dark full-screen cover that
/// takes every touch, the advert card, a countdown, a skip control while it counts and a close
/// control once it is over. Escape presses whichever of the two is on show. A rewarded video
/// left early leaves a short notice that it paid nothing.
/// </summary>
internal sealed class AdvertOverlayView
{
    public const int SortOrder = 1000;

    public const string UnpaidNoticeName = "Advert skipped notice";

    public const string UnpaidText = "Video skipped: no reward was paid";

    /// <summary>Real seconds the skipped-video notice stays up.</summary>
    public const float UnpaidNoticeSeconds = 2.5f;

    private int _shownSeconds = -1;

    private AdvertOverlayView(UiText countdown, GameObject skip, GameObject close)
    {
        Countdown = countdown;
        SkipControl = skip;
        CloseControl = close;
    }

    public UiText Countdown { get; }

    public GameObject SkipControl { get; }

    public GameObject CloseControl { get; }

    public static void Build(GameObject root, AdvertOverlay overlay)
    {
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        root.AddComponent(new RectTransform()).Stretch();
        // The cover catches every touch, so nothing under the advert can be pressed.
        root.AddComponent(new UiImage { Color = new Color(0.02f, 0.02f, 0.05f, 0.94f), RaycastTarget = true });

        var card = new GameObject("Card", root);
        card.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(760f, 430f));
        card.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(22f), Color = CardColour(overlay.Kind) });

        Label(card, "Heading", new Vector2(0f, -150f), new Vector2(700f, 60f), Heading(overlay.Kind), 40f, bold: true);
        Label(card, "Body", new Vector2(0f, -40f), new Vector2(680f, 120f),
            "Nine costumes, five abilities, one heroine.\nThis advert is simulated: no network was used.", 26f, bold: false);
        var countdown = Label(card, "Countdown", new Vector2(0f, 90f), new Vector2(600f, 50f), "", 30f, bold: true);

        var skip = Control(root, "Skip", new Vector2(-40f, 40f), "Skip", overlay.Skip);
        var close = Control(root, "Close", new Vector2(-40f, 40f), "Close  X", overlay.Close);
        close.SetActive(false);

        var view = new AdvertOverlayView(countdown, skip, close);
        overlay.View = view;
        view.Refresh(overlay);
    }

    public void Refresh(AdvertOverlay overlay)
    {
        var done = overlay.CanClose;
        var seconds = done ? 0 : (int)MathF.Ceiling(overlay.SecondsLeft);
        if (seconds != _shownSeconds)
        {
            Countdown.Text = done ? "Thanks for watching" : $"Ends in {seconds}";
            _shownSeconds = seconds;
        }
        var skip = overlay.CanSkip;
        if (SkipControl.ActiveSelf != skip) SkipControl.SetActive(skip);
        if (CloseControl.ActiveSelf != done) CloseControl.SetActive(done);
    }

    /// <summary>
    /// A strip near the bottom of the screen, over whatever the game shows next but clear of what is on it
    /// (<see cref="NoticePlacement"/>), that takes no touch and goes by itself in real time (the game may be frozen under it).
    /// </summary>
    public static void ShowUnpaidNotice(World world)
    {
        if (world.Find(UnpaidNoticeName) is { } old) world.Destroy(old);
        var root = new GameObject(UnpaidNoticeName);
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        root.AddComponent(new RectTransform()).Stretch();
        var strip = new GameObject("Strip", root);
        var (corner, offset) = NoticePlacement.Spots[0];
        var rect = strip.AddComponent(new RectTransform()).Place(corner, offset, new Vector2(500f, 64f), corner);
        strip.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(18f), Color = new Color(0.08f, 0.07f, 0.12f, 0.92f), RaycastTarget = false });
        var text = new GameObject("Text", strip);
        text.AddComponent(new RectTransform()).Stretch();
        text.AddComponent(new UiText { Text = UnpaidText, FontSize = 28f, Bold = true, Color = Color.FromHex("#FFD27A") });
        // Shown once it has found its place, in the frame it was made.
        strip.SetActive(false);
        root.AddComponent(new NoticePlacement { Strip = rect });
        world.Add(root);
        world.Scheduler.Schedule(null, () => world.Destroy(root), UnpaidNoticeSeconds, realtime: true, name: "AdvertSkippedNotice");
    }

    private static string Heading(AdvertKind kind) => kind switch
    {
        AdvertKind.RewardedVideo => "Rewarded video",
        AdvertKind.Interstitial => "Advertisement",
        _ => "Video advert",
    };

    private static Color CardColour(AdvertKind kind) => kind switch
    {
        AdvertKind.RewardedVideo => Color.FromHex("#2B2F5A"),
        AdvertKind.Interstitial => Color.FromHex("#3A2350"),
        _ => Color.FromHex("#21404F"),
    };

    private static UiText Label(GameObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize, bool bold)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new RectTransform()).Place(new Vector2(0.5f, 0.5f), position, size, new Vector2(0.5f, 0.5f));
        return obj.AddComponent(new UiText { Text = text, FontSize = fontSize, Bold = bold, Color = Color.White });
    }

    // Top-right of the screen, where a phone advert puts its controls.
    private static GameObject Control(GameObject parent, string name, Vector2 position, string caption, Action press)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent(new RectTransform()).Place(new Vector2(1f, 0f), position, new Vector2(170f, 60f), new Vector2(1f, 0f));
        obj.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(14f), Color = new Color(1f, 1f, 1f, 0.18f) });
        var button = obj.AddComponent(new UiButton());
        button.OnClick(press);
        obj.AddComponent(new UiKeyBinding { Target = button }).Bind(Key.Escape);
        var text = new GameObject("Caption", obj);
        text.AddComponent(new RectTransform()).Stretch();
        text.AddComponent(new UiText { Text = caption, FontSize = 26f, Bold = true, Color = Color.White });
        return obj;
    }
}
