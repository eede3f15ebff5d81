namespace Zoravi.Platform;

/// <summary>
/// Puts a notice strip, on its first frame, at the first of its spots that nothing on show meets (else where the
/// least does), so it never lies over the page it appears on: the name plate and cards of the costume page, a
/// panel's card. Full-screen backdrops, invisible graphics and the notice's own canvas do not count.
/// </summary>
internal sealed class NoticePlacement : Behaviour
{
    /// <summary>Where it may go, in order: anchor and pivot (both the same corner or edge) and the offset from it.</summary>
    public static readonly (Vector2 Corner, Vector2 Offset)[] Spots =
    [
        (new Vector2(0.5f, 1f), new Vector2(0f, -120f)),
        (new Vector2(1f, 1f), new Vector2(-24f, -24f)),
        (new Vector2(0f, 1f), new Vector2(24f, -24f)),
        (new Vector2(0.5f, 1f), new Vector2(0f, -24f)),
        (new Vector2(0.5f, 0f), new Vector2(0f, 100f)),
    ];

    /// <summary>A graphic over this share of the canvas is a backdrop, not something to keep clear of.</summary>
    private const float BackdropShare = 0.4f;

    private bool _placed;

    public RectTransform? Strip { get; set; }

    /// <summary>The spot chosen, an index into <see cref="Spots"/>; −1 before the first frame.</summary>
    public int Spot { get; private set; } = -1;

    protected override void OnLateUpdate()
    {
        if (_placed || Strip is null) return;
        _placed = true;
        var size = Strip.SizeDelta;
        var elements = World.Ui.Walk();
        var canvasArea = RenderSettings.CanvasSize.X * RenderSettings.CanvasSize.Y;
        var best = 0;
        var bestCover = float.MaxValue;
        for (var s = 0; s < Spots.Length && bestCover > 0f; s++)
        {
            var (corner, offset) = Spots[s];
            Strip.Place(corner, offset, size, corner);
            var spot = Strip.ScreenRect;
            var cover = 0f;
            for (var i = 0; i < elements.Count; i++)
            {
                var e = elements[i];
                if (e.Canvas.GameObject == GameObject || e.Color.A * e.Alpha < 0.05f) continue;
                var b = e.Bounds;
                if (b.Width * b.Height > BackdropShare * canvasArea) continue;
                cover += Overlap(spot, b);
            }
            if (cover < bestCover)
            {
                best = s;
                bestCover = cover;
            }
        }
        Strip.Place(Spots[best].Corner, Spots[best].Offset, size, Spots[best].Corner);
        Spot = best;
        Strip.GameObject.SetActive(true);
    }

    private static float Overlap(ScreenRect a, ScreenRect b)
    {
        var w = MathF.Min(a.Right, b.Right) - MathF.Max(a.Left, b.Left);
        var h = MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Top, b.Top);
        return w > 0f && h > 0f ? w * h : 0f;
    }
}
