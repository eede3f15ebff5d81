namespace Zoravi.Content;

/// <summary>
/// The one loading cover of every scene: the game's title, "Loading…" and a bar that follows the
/// load, on a solid cover that takes every touch. Built hidden; the scene's controller shows it.
/// </summary>
public static class LoadingCover
{
    public const string Name = "LoadingPanel";

    public static GameObject Build(GameObject canvas)
    {
        var cover = UiKit.Cover(canvas, Name, Palette.PanelSolid);
        UiKit.Label(cover, "Title", UiKit.Centre, new Vector2(0f, -70f), new Vector2(800f, 110f), "ZORAVI", 96f, Palette.Gold, bold: true);
        UiKit.Label(cover, "Loading", UiKit.Centre, new Vector2(0f, 20f), new Vector2(600f, 44f), "Loading…", 30f, Palette.TextMuted);
        var track = UiKit.Node(cover, "Track", UiKit.Centre, new Vector2(0f, 80f), new Vector2(640f, 22f));
        track.AddComponent(new UiImage { Sprite = Sprite.RoundedPanel(11f), Color = Palette.Slot, RaycastTarget = false });
        var fill = UiKit.Fill(track, "Fill").AddComponent(new UiImage
        {
            Sprite = Sprite.RoundedPanel(11f),
            Color = Palette.Gold,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        cover.AddComponent(new LoadingBar { Fill = fill });
        cover.SetActive(false);
        return cover;
    }
}
