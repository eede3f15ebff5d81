using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// The game's icons, drawn from shapes in a unit square (0,0 top-left to 1,1 bottom-right) fitted
/// into the image's rectangle and tinted by the image's colour. Names are matched without regard
/// to case, spaces or underscores ("Force Field" = "force-field"). <see cref="Names"/> lists them.
/// </summary>
internal static class IconPainter
{
    private static readonly Dictionary<string, Action<IconPen>> Painters = Build();

    public static IReadOnlyCollection<string> Names => Painters.Keys;

    public static string Normalise(string name) => name.Trim().ToLowerInvariant().Replace(' ', '-').Replace('_', '-');

    public static bool Has(string name) => Painters.ContainsKey(Normalise(name));

    /// <summary>Draws the icon, or a framed question mark for an unknown name; false when unknown.</summary>
    public static bool Draw(string name, ScreenRect rect, Rl.Color color)
    {
        var side = MathF.Min(rect.Width, rect.Height);
        var box = new ScreenRect(rect.X + (rect.Width - side) * 0.5f, rect.Y + (rect.Height - side) * 0.5f, side, side);
        var pen = new IconPen(box, color);
        if (Painters.TryGetValue(Normalise(name), out var paint))
        {
            paint(pen);
            return true;
        }
        pen.RingArc(0.5f, 0.5f, 0.36f, 0.44f, 0f, 360f);
        pen.RingArc(0.5f, 0.4f, 0.09f, 0.15f, 270f, 540f);
        pen.Line(0.5f, 0.52f, 0.5f, 0.6f, 0.06f);
        pen.Dot(0.5f, 0.7f, 0.04f);
        return false;
    }

    private static Dictionary<string, Action<IconPen>> Build()
    {
        var d = new Dictionary<string, Action<IconPen>>(StringComparer.Ordinal);
        void Add(Action<IconPen> paint, params string[] names)
        {
            foreach (var n in names) d[n] = paint;
        }

        Add(p =>
        {
            p.Line(0.22f, 0.78f, 0.78f, 0.22f, 0.11f);
            p.Triangle(0.72f, 0.16f, 0.86f, 0.14f, 0.84f, 0.28f);
            p.Line(0.2f, 0.56f, 0.44f, 0.8f, 0.08f);
            p.Line(0.12f, 0.88f, 0.26f, 0.74f, 0.1f);
        }, "attack", "sword", "basic-attack");
        Add(Flame, "fire", "flame", "warp-fire");
        Add(p =>
        {
            p.Shield(0.5f, 0.5f, 0.4f);
            p.Shade();
            p.Shield(0.5f, 0.5f, 0.26f);
        }, "force-field", "shield");
        Add(p =>
        {
            p.Triangle(0.1f, 0.82f, 0.3f, 0.4f, 0.46f, 0.82f);
            p.Triangle(0.34f, 0.82f, 0.56f, 0.22f, 0.76f, 0.82f);
            p.Triangle(0.62f, 0.82f, 0.78f, 0.5f, 0.92f, 0.82f);
            p.Rect(0.06f, 0.82f, 0.88f, 0.07f);
        }, "rock-wave", "rock", "earth");
        Add(p =>
        {
            p.RingArc(0.38f, 0.6f, 0.18f, 0.25f, 0f, 360f);
            p.RingArc(0.68f, 0.34f, 0.12f, 0.18f, 0f, 360f);
            p.RingArc(0.74f, 0.74f, 0.07f, 0.11f, 0f, 360f);
            p.Dot(0.31f, 0.52f, 0.05f);
        }, "bubble-blast", "bubble", "tide");
        Add(p =>
        {
            p.RingArc(0.5f, 0.46f, 0.22f, 0.33f, 140f, 400f);
            p.Rect(0.14f, 0.74f, 0.26f, 0.09f);
            p.Rect(0.6f, 0.74f, 0.26f, 0.09f);
            p.Line(0.27f, 0.64f, 0.33f, 0.78f, 0.1f);
            p.Line(0.73f, 0.64f, 0.67f, 0.78f, 0.1f);
        }, "omega-flame", "omega", "sun");
        Add(p =>
        {
            p.Rect(0.26f, 0.2f, 0.16f, 0.6f);
            p.Rect(0.58f, 0.2f, 0.16f, 0.6f);
        }, "pause");
        Add(p => p.Triangle(0.3f, 0.18f, 0.3f, 0.82f, 0.82f, 0.5f), "play", "resume", "start");
        Add(p =>
        {
            p.Line(0.24f, 0.24f, 0.76f, 0.76f, 0.12f);
            p.Line(0.76f, 0.24f, 0.24f, 0.76f, 0.12f);
        }, "close", "x", "cancel");
        Add(p =>
        {
            p.Triangle(0.14f, 0.5f, 0.46f, 0.2f, 0.46f, 0.8f);
            p.Rect(0.4f, 0.42f, 0.46f, 0.16f);
        }, "back", "arrow-left", "previous");
        Add(p =>
        {
            p.Triangle(0.86f, 0.5f, 0.54f, 0.2f, 0.54f, 0.8f);
            p.Rect(0.14f, 0.42f, 0.46f, 0.16f);
        }, "next", "arrow-right", "forward");
        Add(p =>
        {
            p.RingArc(0.5f, 0.4f, 0.15f, 0.23f, 270f, 450f);
            p.Rect(0.27f, 0.38f, 0.08f, 0.1f);
            p.Rect(0.65f, 0.38f, 0.08f, 0.1f);
            p.Rounded(0.2f, 0.46f, 0.6f, 0.42f, 0.25f);
            p.Shade();
            p.Dot(0.5f, 0.62f, 0.06f);
            p.Rect(0.475f, 0.64f, 0.05f, 0.13f);
        }, "lock", "locked");
        Add(p =>
        {
            p.Dot(0.5f, 0.5f, 0.4f);
            p.Shade();
            p.RingArc(0.5f, 0.5f, 0.28f, 0.32f, 0f, 360f);
            p.Rect(0.45f, 0.32f, 0.1f, 0.36f);
        }, "coin", "gold", "cash", "money");
        Add(p => p.Star(0.5f, 0.53f, 0.44f, 0.19f, 5), "star", "premium", "rating");
        Add(p =>
        {
            p.Dot(0.33f, 0.38f, 0.2f);
            p.Dot(0.67f, 0.38f, 0.2f);
            p.Triangle(0.14f, 0.46f, 0.86f, 0.46f, 0.5f, 0.88f);
        }, "heart", "health", "life");
        Add(p =>
        {
            p.RingArc(0.5f, 0.5f, 0.34f, 0.42f, 0f, 360f);
            p.Line(0.5f, 0.5f, 0.5f, 0.26f, 0.08f);
            p.Line(0.5f, 0.5f, 0.68f, 0.58f, 0.08f);
        }, "cooldown", "clock", "time");
        Add(p =>
        {
            p.Chevron(0.2f, 0.5f, 0.25f);
            p.Chevron(0.48f, 0.5f, 0.25f);
        }, "speed", "movement", "fast-forward");
        Add(p => p.Star(0.5f, 0.5f, 0.46f, 0.24f, 8), "damage", "power", "burst");
        Add(p =>
        {
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                p.Line(0.5f + MathF.Cos(a) * 0.26f, 0.5f + MathF.Sin(a) * 0.26f, 0.5f + MathF.Cos(a) * 0.44f, 0.5f + MathF.Sin(a) * 0.44f, 0.14f);
            }
            p.RingArc(0.5f, 0.5f, 0.14f, 0.33f, 0f, 360f);
        }, "settings", "gear", "options");
        Add(p =>
        {
            Speaker(p);
            p.RingArc(0.5f, 0.5f, 0.2f, 0.26f, 50f, 130f);
            p.RingArc(0.5f, 0.5f, 0.32f, 0.38f, 50f, 130f);
        }, "sound", "volume", "sound-on");
        Add(p =>
        {
            Speaker(p);
            p.Line(0.64f, 0.38f, 0.86f, 0.62f, 0.07f);
            p.Line(0.86f, 0.38f, 0.64f, 0.62f, 0.07f);
        }, "mute", "sound-off");
        Add(p =>
        {
            p.Dot(0.34f, 0.74f, 0.12f);
            p.Dot(0.72f, 0.66f, 0.12f);
            p.Rect(0.42f, 0.2f, 0.06f, 0.54f);
            p.Rect(0.8f, 0.14f, 0.06f, 0.52f);
            p.Line(0.45f, 0.22f, 0.83f, 0.15f, 0.1f);
        }, "music");
        Add(p =>
        {
            p.Rounded(0.1f, 0.3f, 0.8f, 0.52f, 0.2f);
            p.Rect(0.34f, 0.2f, 0.3f, 0.12f);
            p.Shade();
            p.Dot(0.5f, 0.56f, 0.16f);
        }, "camera", "camera-lock", "screenshot");
        Add(p =>
        {
            p.RingArc(0.42f, 0.42f, 0.2f, 0.28f, 0f, 360f);
            p.Line(0.6f, 0.6f, 0.86f, 0.86f, 0.12f);
        }, "zoom", "search");
        Add(p =>
        {
            p.Line(0.18f, 0.52f, 0.42f, 0.76f, 0.12f);
            p.Line(0.42f, 0.76f, 0.84f, 0.26f, 0.12f);
        }, "check", "ok", "done");
        Add(p =>
        {
            p.Line(0.08f, 0.2f, 0.22f, 0.2f, 0.07f);
            p.Line(0.22f, 0.2f, 0.32f, 0.66f, 0.07f);
            p.Rounded(0.26f, 0.32f, 0.6f, 0.3f, 0.2f);
            p.Line(0.32f, 0.66f, 0.82f, 0.66f, 0.07f);
            p.Dot(0.38f, 0.8f, 0.07f);
            p.Dot(0.74f, 0.8f, 0.07f);
        }, "shop", "cart", "store", "buy");
        Add(p =>
        {
            p.Rounded(0.08f, 0.2f, 0.84f, 0.6f, 0.25f);
            p.Shade();
            p.Triangle(0.42f, 0.34f, 0.42f, 0.66f, 0.66f, 0.5f);
        }, "video", "advert", "ad", "watch");
        Add(p =>
        {
            p.Line(0.3f, 0.5f, 0.72f, 0.26f, 0.06f);
            p.Line(0.3f, 0.5f, 0.72f, 0.74f, 0.06f);
            p.Dot(0.3f, 0.5f, 0.13f);
            p.Dot(0.72f, 0.26f, 0.13f);
            p.Dot(0.72f, 0.74f, 0.13f);
        }, "share");
        Add(p =>
        {
            p.RingArc(0.5f, 0.52f, 0.24f, 0.33f, 20f, 300f);
            p.Triangle(0.72f, 0.1f, 0.86f, 0.4f, 0.56f, 0.36f);
        }, "restart", "retry", "replay");
        Add(p =>
        {
            p.Triangle(0.1f, 0.5f, 0.5f, 0.14f, 0.9f, 0.5f);
            p.Rect(0.22f, 0.48f, 0.56f, 0.38f);
            p.Shade();
            p.Rect(0.42f, 0.62f, 0.16f, 0.24f);
        }, "home", "menu");
        Add(p =>
        {
            p.Rounded(0.26f, 0.14f, 0.48f, 0.42f, 0.5f);
            p.RingArc(0.26f, 0.32f, 0.08f, 0.13f, 180f, 360f);
            p.RingArc(0.74f, 0.32f, 0.08f, 0.13f, 0f, 180f);
            p.Rect(0.45f, 0.54f, 0.1f, 0.18f);
            p.Rect(0.3f, 0.72f, 0.4f, 0.12f);
        }, "trophy", "award", "reward");
        Add(p =>
        {
            p.Triangle(0.14f, 0.38f, 0.86f, 0.38f, 0.5f, 0.88f);
            p.Triangle(0.14f, 0.38f, 0.3f, 0.16f, 0.7f, 0.16f);
            p.Triangle(0.14f, 0.38f, 0.7f, 0.16f, 0.86f, 0.38f);
        }, "gem", "diamond", "crystal");
        Add(p =>
        {
            p.RingArc(0.5f, 0.5f, 0.36f, 0.44f, 0f, 360f);
            p.Dot(0.5f, 0.3f, 0.06f);
            p.Rect(0.45f, 0.42f, 0.1f, 0.32f);
        }, "info", "help");
        Add(p =>
        {
            p.Rect(0.42f, 0.16f, 0.16f, 0.68f);
            p.Rect(0.16f, 0.42f, 0.68f, 0.16f);
        }, "plus", "add", "upgrade");
        Add(p =>
        {
            p.Triangle(0.36f, 0.14f, 0.64f, 0.14f, 0.5f, 0.3f);
            p.Triangle(0.5f, 0.26f, 0.18f, 0.86f, 0.82f, 0.86f);
            p.Rect(0.36f, 0.14f, 0.28f, 0.1f);
        }, "costume", "dress", "outfit");
        Add(p =>
        {
            p.Triangle(0.24f, 0.14f, 0.76f, 0.14f, 0.5f, 0.5f);
            p.Triangle(0.5f, 0.5f, 0.24f, 0.86f, 0.76f, 0.86f);
            p.Rect(0.2f, 0.1f, 0.6f, 0.06f);
            p.Rect(0.2f, 0.84f, 0.6f, 0.06f);
        }, "slow-motion", "hourglass", "slow");
        Add(p =>
        {
            p.Rect(0.14f, 0.14f, 0.08f, 0.72f);
            p.Rect(0.14f, 0.14f, 0.4f, 0.08f);
            p.Rect(0.14f, 0.78f, 0.4f, 0.08f);
            p.Triangle(0.9f, 0.5f, 0.66f, 0.3f, 0.66f, 0.7f);
            p.Rect(0.36f, 0.45f, 0.32f, 0.1f);
        }, "exit", "quit", "leave");
        Add(p =>
        {
            p.Dot(0.5f, 0.36f, 0.2f);
            p.RingArc(0.5f, 0.98f, 0.22f, 0.44f, 270f, 450f);
        }, "profile", "player", "hero");
        Add(p =>
        {
            p.Line(0.5f, 0.12f, 0.5f, 0.88f, 0.1f);
            p.Line(0.12f, 0.5f, 0.88f, 0.5f, 0.1f);
            p.RingArc(0.5f, 0.5f, 0.24f, 0.32f, 0f, 360f);
        }, "target", "aim", "lock-on");
        return d;
    }

    private static void Flame(IconPen p)
    {
        p.Dot(0.5f, 0.64f, 0.26f);
        p.Triangle(0.24f, 0.62f, 0.76f, 0.62f, 0.56f, 0.08f);
        p.Triangle(0.26f, 0.6f, 0.5f, 0.4f, 0.3f, 0.26f);
        p.Shade();
        p.Dot(0.5f, 0.72f, 0.12f);
        p.Triangle(0.4f, 0.72f, 0.6f, 0.72f, 0.52f, 0.46f);
    }

    private static void Speaker(IconPen p)
    {
        p.Rect(0.12f, 0.38f, 0.16f, 0.24f);
        p.Triangle(0.22f, 0.5f, 0.46f, 0.2f, 0.46f, 0.8f);
    }

    /// <summary>Draws in a unit square mapped onto a box; "shade" switches to the darker detail colour.</summary>
    private sealed class IconPen(ScreenRect box, Rl.Color ink)
    {
        private Rl.Color _color = ink;
        private readonly Rl.Color _ink = ink;

        private Vector2 P(float x, float y) => new(box.X + x * box.Width, box.Y + y * box.Height);

        private float S(float v) => v * box.Width;

        /// <summary>Later shapes draw as cut-outs: the colour darkened, half opaque.</summary>
        public void Shade() => _color = new Rl.Color((byte)(_ink.R * 0.25f), (byte)(_ink.G * 0.25f), (byte)(_ink.B * 0.3f), (byte)(_ink.A * 0.75f));

        public void Dot(float x, float y, float r) => DrawCircleSector(P(x, y), S(r), 0f, 360f, Segments(S(r)), _color);

        // Icons are small: a few segments make a round edge at their size.
        private static int Segments(float radius) => Math.Clamp((int)(radius * 0.8f) + 6, 8, 28);

        public void Rect(float x, float y, float w, float h) => DrawRectangleV(P(x, y), new Vector2(S(w), S(h)), _color);

        public void Rounded(float x, float y, float w, float h, float roundness) =>
            DrawRectangleRounded(new Rl.Rectangle(P(x, y), new Vector2(S(w), S(h))), roundness, 6, _color);

        public void Line(float x0, float y0, float x1, float y1, float thick)
        {
            DrawLineEx(P(x0, y0), P(x1, y1), S(thick), _color);
            var cap = S(thick) * 0.5f;
            DrawCircleSector(P(x0, y0), cap, 0f, 360f, Segments(cap), _color);
            DrawCircleSector(P(x1, y1), cap, 0f, 360f, Segments(cap), _color);
        }

        public void Triangle(float x0, float y0, float x1, float y1, float x2, float y2) => UiShapes.Triangle(P(x0, y0), P(x1, y1), P(x2, y2), _color);

        /// <summary>A band of a ring; angles in degrees, 0 to the right, growing clockwise.</summary>
        public void RingArc(float x, float y, float inner, float outer, float from, float to) =>
            DrawRing(P(x, y), S(inner), S(outer), from, to, Math.Max(6, (int)(Segments(S(outer)) * MathF.Abs(to - from) / 360f)), _color);

        public void Star(float x, float y, float outer, float inner, int points)
        {
            var c = P(x, y);
            for (var i = 0; i < points * 2; i++)
            {
                var a0 = (i / (float)(points * 2)) * MathF.Tau - MathF.PI / 2f;
                var a1 = ((i + 1) / (float)(points * 2)) * MathF.Tau - MathF.PI / 2f;
                var r0 = i % 2 == 0 ? outer : inner;
                var r1 = i % 2 == 0 ? inner : outer;
                UiShapes.Triangle(c, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * S(r0), c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * S(r1), _color);
            }
        }

        public void Chevron(float x, float y, float size)
        {
            Line(x, y - size, x + size, y, 0.11f);
            Line(x + size, y, x, y + size, 0.11f);
        }

        public void Shield(float x, float y, float r)
        {
            Rect(x - r * 0.8f, y - r * 0.85f, r * 1.6f, r);
            Triangle(x - r * 0.8f, y + r * 0.12f, x + r * 0.8f, y + r * 0.12f, x, y + r);
        }
    }
}
