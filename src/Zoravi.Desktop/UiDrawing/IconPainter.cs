/*
 * Looks up a painting delegate by icon name and runs it with one shared pen. Draw fits a centred
 * square into the rectangle, starts the pen on it and calls the delegate, whose unit coordinates
 * the pen turns into pixels. Shapes cover each other in call order, so details come after the body
 * they sit on. Shade and Ink change the colour of the shapes that follow, until the next change or
 * the next Start. As the pen is shared, one icon must be finished before another begins.
 */
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// The game's icons, drawn from shapes in a unit square (0,0 top-left to 1,1 bottom-right) fitted
/// into the image's rectangle and tinted by the image's colour. Every <see cref="IconName"/> has
/// its own drawing; the two states of a toggle differ (an open and a closed padlock).
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Build only stores delegates that receive the pen as an argument, so it can run before the
    /// Pen field below is set.
    /// </summary>
    private static readonly Dictionary<IconName, Action<IconPen>> Painters = Build();

    // One pen for every icon (drawing is on one thread): a new one each icon was garbage every frame.
    private static readonly IconPen Pen = new();

    /// <summary>
    /// Lets a caller ask first, since Draw throws KeyNotFoundException for a name without a
    /// painter.
    /// </summary>
    public static bool Has(IconName icon) => Painters.ContainsKey(icon);

    public static void Draw(IconName icon, ScreenRect rect, Rl.Color color)
    {
        // The square takes the shorter side and is centred along the longer: 64 by 40 gives a 40
        // pixel square, 12 in from the left.
        var side = MathF.Min(rect.Width, rect.Height);
        var box = new ScreenRect(rect.X + (rect.Width - side) * 0.5f, rect.Y + (rect.Height - side) * 0.5f, side, side);
        // Resets box and colour together, so a Shade left on by the previous icon does not carry
        // over.
        Pen.Start(box, color);
        Painters[icon](Pen);
    }

    private static Dictionary<IconName, Action<IconPen>> Build()
    {
        var d = new Dictionary<IconName, Action<IconPen>>();
        // Dictionary.Add throws on a repeated key, so registering a name twice fails when the
        // class is first used and does not silently replace a drawing.
        void Add(Action<IconPen> paint, IconName icon) => d.Add(icon, paint);

        // A sword pointing up and right: blade, tip, a guard at right angles to the blade, and the
        // grip.
        Add(p =>
        {
            p.Line(0.22f, 0.78f, 0.78f, 0.22f, 0.11f);
            p.Triangle(0.72f, 0.16f, 0.86f, 0.14f, 0.84f, 0.28f);
            p.Line(0.2f, 0.56f, 0.44f, 0.8f, 0.08f);
            p.Line(0.12f, 0.88f, 0.26f, 0.74f, 0.1f);
        }, IconName.Attack);
        Add(Flame, IconName.WarpFire);
        // The smaller shield is shaded and drawn second, leaving the outer one visible as a rim.
        Add(p =>
        {
            p.Shield(0.5f, 0.5f, 0.4f);
            p.Shade();
            p.Shield(0.5f, 0.5f, 0.26f);
        }, IconName.ForceField);
        Add(p =>
        {
            p.Triangle(0.1f, 0.82f, 0.3f, 0.4f, 0.46f, 0.82f);
            p.Triangle(0.34f, 0.82f, 0.56f, 0.22f, 0.76f, 0.82f);
            p.Triangle(0.62f, 0.82f, 0.78f, 0.5f, 0.92f, 0.82f);
            p.Rect(0.06f, 0.82f, 0.88f, 0.07f);
        }, IconName.RockWave);
        Add(p =>
        {
            p.RingArc(0.38f, 0.6f, 0.18f, 0.25f, 0f, 360f);
            p.RingArc(0.68f, 0.34f, 0.12f, 0.18f, 0f, 360f);
            p.RingArc(0.74f, 0.74f, 0.07f, 0.11f, 0f, 360f);
            p.Dot(0.31f, 0.52f, 0.05f);
        }, IconName.BubbleBlast);
        // The arc runs clockwise from 140° (lower left) over the top to 400°, which is 40° (lower
        // right). The 100° gap at the foot is where the short legs and feet join on.
        Add(p =>
        {
            p.RingArc(0.5f, 0.46f, 0.22f, 0.33f, 140f, 400f);
            p.Rect(0.14f, 0.74f, 0.26f, 0.09f);
            p.Rect(0.6f, 0.74f, 0.26f, 0.09f);
            p.Line(0.27f, 0.64f, 0.33f, 0.78f, 0.1f);
            p.Line(0.73f, 0.64f, 0.67f, 0.78f, 0.1f);
        }, IconName.OmegaFlame);
        Add(p =>
        {
            p.Rect(0.26f, 0.2f, 0.16f, 0.6f);
            p.Rect(0.58f, 0.2f, 0.16f, 0.6f);
        }, IconName.Pause);
        Add(p => p.Triangle(0.3f, 0.18f, 0.3f, 0.82f, 0.82f, 0.5f), IconName.Play);
        Add(p =>
        {
            p.Line(0.24f, 0.24f, 0.76f, 0.76f, 0.12f);
            p.Line(0.76f, 0.24f, 0.24f, 0.76f, 0.12f);
        }, IconName.Close);
        Add(p =>
        {
            p.Triangle(0.14f, 0.5f, 0.46f, 0.2f, 0.46f, 0.8f);
            p.Rect(0.4f, 0.42f, 0.46f, 0.16f);
        }, IconName.Back);
        Add(p =>
        {
            p.Triangle(0.86f, 0.5f, 0.54f, 0.2f, 0.54f, 0.8f);
            p.Rect(0.14f, 0.42f, 0.46f, 0.16f);
        }, IconName.Next);
        // With y growing downwards, 180° to 360° is the upper half of the ring. The two bars are
        // as wide as the band (0.08) and carry it from 0.38 to 0.48, just into the body that
        // begins at 0.46.
        Add(p =>
        {
            p.RingArc(0.5f, 0.4f, 0.15f, 0.23f, 180f, 360f);
            p.Rect(0.27f, 0.38f, 0.08f, 0.1f);
            p.Rect(0.65f, 0.38f, 0.08f, 0.1f);
            p.Rounded(0.2f, 0.46f, 0.6f, 0.42f, 0.25f);
            p.Shade();
            p.Dot(0.5f, 0.62f, 0.06f);
            p.Rect(0.475f, 0.64f, 0.05f, 0.13f);
        }, IconName.Lock);
        Add(p =>
        {
            p.Dot(0.5f, 0.5f, 0.4f);
            p.Shade();
            p.RingArc(0.5f, 0.5f, 0.28f, 0.32f, 0f, 360f);
            p.Rect(0.45f, 0.32f, 0.1f, 0.36f);
        }, IconName.Coin);
        Add(p => p.Star(0.5f, 0.53f, 0.44f, 0.19f, 5), IconName.Star);
        Add(p =>
        {
            p.Dot(0.33f, 0.38f, 0.2f);
            p.Dot(0.67f, 0.38f, 0.2f);
            p.Triangle(0.14f, 0.46f, 0.86f, 0.46f, 0.5f, 0.88f);
        }, IconName.Heart);
        Add(p =>
        {
            p.RingArc(0.5f, 0.5f, 0.34f, 0.42f, 0f, 360f);
            p.Line(0.5f, 0.5f, 0.5f, 0.26f, 0.08f);
            p.Line(0.5f, 0.5f, 0.68f, 0.58f, 0.08f);
        }, IconName.Cooldown);
        Add(p =>
        {
            p.Chevron(0.2f, 0.5f, 0.25f);
            p.Chevron(0.48f, 0.5f, 0.25f);
        }, IconName.Speed);
        Add(p => p.Star(0.5f, 0.5f, 0.46f, 0.24f, 8), IconName.Damage);
        // Eight teeth, 45° apart, start at radius 0.26, inside the ring's outer edge of 0.33, so
        // no gap shows between them. For i = 2 the angle is 90° and the tooth runs straight down
        // from y 0.76 to 0.94. The ring's inner radius leaves the hole.
        Add(p =>
        {
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                p.Line(0.5f + MathF.Cos(a) * 0.26f, 0.5f + MathF.Sin(a) * 0.26f, 0.5f + MathF.Cos(a) * 0.44f, 0.5f + MathF.Sin(a) * 0.44f, 0.14f);
            }
            p.RingArc(0.5f, 0.5f, 0.14f, 0.33f, 0f, 360f);
        }, IconName.Settings);
        Add(p =>
        {
            Speaker(p);
            // Waves to the right of the cone (0° points right).
            p.RingArc(0.44f, 0.5f, 0.13f, 0.19f, -50f, 50f);
            p.RingArc(0.44f, 0.5f, 0.26f, 0.32f, -50f, 50f);
        }, IconName.SoundOn);
        Add(p =>
        {
            Speaker(p);
            p.Line(0.62f, 0.38f, 0.86f, 0.62f, 0.07f);
            p.Line(0.86f, 0.38f, 0.62f, 0.62f, 0.07f);
        }, IconName.SoundOff);
        Add(Notes, IconName.MusicOn);
        // The wide shaded stroke goes first and the narrow one in full colour on top, leaving a
        // dark margin of 0.06 on either side that parts the bar from the notes. Without Ink the
        // second stroke would be dark as well.
        Add(p =>
        {
            Notes(p);
            p.Shade();
            p.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.2f);
            p.Ink();
            p.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.08f);
        }, IconName.MusicOff);
        Add(p => CameraWithPadlock(p, closed: false), IconName.CameraUnlocked);
        Add(p => CameraWithPadlock(p, closed: true), IconName.CameraLocked);
        // The plus is centred on 0.42, 0.42, the centre of the lens in Magnifier; move one and the
        // other has to follow.
        Add(p =>
        {
            Magnifier(p);
            p.Rect(0.28f, 0.37f, 0.28f, 0.1f);
            p.Rect(0.37f, 0.28f, 0.1f, 0.28f);
        }, IconName.ZoomIn);
        Add(p =>
        {
            Magnifier(p);
            p.Rect(0.28f, 0.37f, 0.28f, 0.1f);
        }, IconName.ZoomOut);
        // Both strokes meet at 0.42, 0.76, where their round caps close the corner.
        Add(p =>
        {
            p.Line(0.18f, 0.52f, 0.42f, 0.76f, 0.12f);
            p.Line(0.42f, 0.76f, 0.84f, 0.26f, 0.12f);
        }, IconName.Check);
        Add(p =>
        {
            p.Line(0.08f, 0.2f, 0.22f, 0.2f, 0.07f);
            p.Line(0.22f, 0.2f, 0.32f, 0.66f, 0.07f);
            p.Rounded(0.26f, 0.32f, 0.6f, 0.3f, 0.2f);
            p.Line(0.32f, 0.66f, 0.82f, 0.66f, 0.07f);
            p.Dot(0.38f, 0.8f, 0.07f);
            p.Dot(0.74f, 0.8f, 0.07f);
        }, IconName.Shop);
        Add(p =>
        {
            p.Rounded(0.08f, 0.2f, 0.84f, 0.6f, 0.25f);
            p.Shade();
            p.Triangle(0.42f, 0.34f, 0.42f, 0.66f, 0.66f, 0.5f);
        }, IconName.Video);
        // The links come first so that the dots cover their ends.
        Add(p =>
        {
            p.Line(0.3f, 0.5f, 0.72f, 0.26f, 0.06f);
            p.Line(0.3f, 0.5f, 0.72f, 0.74f, 0.06f);
            p.Dot(0.3f, 0.5f, 0.13f);
            p.Dot(0.72f, 0.26f, 0.13f);
            p.Dot(0.72f, 0.74f, 0.13f);
        }, IconName.Share);
        // The arc sweeps 280° clockwise from 20° to 300°, and the triangle sits at its end, in the
        // upper right, as the arrowhead.
        Add(p =>
        {
            p.RingArc(0.5f, 0.52f, 0.24f, 0.33f, 20f, 300f);
            p.Triangle(0.72f, 0.1f, 0.86f, 0.4f, 0.56f, 0.36f);
        }, IconName.Restart);
        Add(p =>
        {
            p.Triangle(0.1f, 0.5f, 0.5f, 0.14f, 0.9f, 0.5f);
            p.Rect(0.22f, 0.48f, 0.56f, 0.38f);
            p.Shade();
            p.Rect(0.42f, 0.62f, 0.16f, 0.24f);
        }, IconName.Home);
        Add(p =>
        {
            p.Rounded(0.26f, 0.14f, 0.48f, 0.42f, 0.5f);
            // The handles bow outwards, on the cup's sides (raylib's angles turn clockwise from +x).
            p.RingArc(0.26f, 0.3f, 0.07f, 0.12f, 90f, 270f);
            p.RingArc(0.74f, 0.3f, 0.07f, 0.12f, -90f, 90f);
            p.Rect(0.45f, 0.54f, 0.1f, 0.18f);
            p.Rect(0.3f, 0.72f, 0.4f, 0.12f);
        }, IconName.Trophy);
        // Three triangles that share edges and do not overlap: the point below, and a crown split
        // along the diagonal from 0.14, 0.38 to 0.7, 0.16. An overlap would show as a denser patch
        // when the colour is translucent.
        Add(p =>
        {
            p.Triangle(0.14f, 0.38f, 0.86f, 0.38f, 0.5f, 0.88f);
            p.Triangle(0.14f, 0.38f, 0.3f, 0.16f, 0.7f, 0.16f);
            p.Triangle(0.14f, 0.38f, 0.7f, 0.16f, 0.86f, 0.38f);
        }, IconName.Gem);
        Add(p =>
        {
            p.RingArc(0.5f, 0.5f, 0.36f, 0.44f, 0f, 360f);
            p.Dot(0.5f, 0.3f, 0.06f);
            p.Rect(0.45f, 0.42f, 0.1f, 0.32f);
        }, IconName.Info);
        Add(p =>
        {
            p.Rect(0.42f, 0.16f, 0.16f, 0.68f);
            p.Rect(0.16f, 0.42f, 0.68f, 0.16f);
        }, IconName.Plus);
        Add(p =>
        {
            // A dress: two straps, the bodice, a flared skirt (a bare triangle read as a lamp at 2x).
            p.Rect(0.36f, 0.12f, 0.07f, 0.14f);
            p.Rect(0.57f, 0.12f, 0.07f, 0.14f);
            p.Rect(0.34f, 0.24f, 0.32f, 0.22f);
            p.Triangle(0.34f, 0.44f, 0.66f, 0.44f, 0.86f, 0.88f);
            p.Triangle(0.34f, 0.44f, 0.86f, 0.88f, 0.14f, 0.88f);
            p.Shade();
            p.Rect(0.34f, 0.44f, 0.32f, 0.05f);
        }, IconName.Costume);
        Add(p =>
        {
            p.Triangle(0.24f, 0.14f, 0.76f, 0.14f, 0.5f, 0.5f);
            p.Triangle(0.5f, 0.5f, 0.24f, 0.86f, 0.76f, 0.86f);
            p.Rect(0.2f, 0.1f, 0.6f, 0.06f);
            p.Rect(0.2f, 0.84f, 0.6f, 0.06f);
        }, IconName.SlowMotion);
        Add(p =>
        {
            p.Rect(0.14f, 0.14f, 0.08f, 0.72f);
            p.Rect(0.14f, 0.14f, 0.4f, 0.08f);
            p.Rect(0.14f, 0.78f, 0.4f, 0.08f);
            p.Triangle(0.9f, 0.5f, 0.66f, 0.3f, 0.66f, 0.7f);
            p.Rect(0.36f, 0.45f, 0.32f, 0.1f);
        }, IconName.Exit);
        // The shoulders are the upper half of a wide ring centred low, at y 0.98, so their top
        // lies at 0.54.
        Add(p =>
        {
            p.Dot(0.5f, 0.36f, 0.2f);
            p.RingArc(0.5f, 0.98f, 0.22f, 0.44f, 180f, 360f);
        }, IconName.Profile);
        Add(p =>
        {
            p.Line(0.5f, 0.12f, 0.5f, 0.88f, 0.1f);
            p.Line(0.12f, 0.5f, 0.88f, 0.5f, 0.1f);
            p.RingArc(0.5f, 0.5f, 0.24f, 0.32f, 0f, 360f);
        }, IconName.Target);
        return d;
    }

    /// <summary>
    /// Leaves the pen shaded for the bright core, so a painter that adds shapes after this has to
    /// call Ink first.
    /// </summary>
    private static void Flame(IconPen p)
    {
        p.Dot(0.5f, 0.64f, 0.26f);
        p.Triangle(0.24f, 0.62f, 0.76f, 0.62f, 0.56f, 0.08f);
        p.Triangle(0.26f, 0.6f, 0.5f, 0.4f, 0.3f, 0.26f);
        p.Shade();
        p.Dot(0.5f, 0.72f, 0.12f);
        p.Triangle(0.4f, 0.72f, 0.6f, 0.72f, 0.52f, 0.46f);
    }

    private static void Notes(IconPen p)
    {
        p.Dot(0.34f, 0.74f, 0.12f);
        p.Dot(0.72f, 0.66f, 0.12f);
        p.Rect(0.42f, 0.2f, 0.06f, 0.54f);
        p.Rect(0.8f, 0.14f, 0.06f, 0.52f);
        p.Line(0.45f, 0.22f, 0.83f, 0.15f, 0.1f);
    }

    /// <summary>
    /// The handle starts 0.21 right of and below the lens centre, about 0.297 away, which meets the
    /// rim's outer radius of 0.3.
    /// </summary>
    private static void Magnifier(IconPen p)
    {
        p.RingArc(0.42f, 0.42f, 0.22f, 0.3f, 0f, 360f);
        p.Line(0.63f, 0.63f, 0.86f, 0.86f, 0.12f);
    }

    /// <summary>
    /// A camera with a padlock beside it, the shackle shut or swung open. Both keep to the upper
    /// part and the right edge, clear of the key caption at the foot of the button.
    /// </summary>
    private static void CameraWithPadlock(IconPen p, bool closed)
    {
        // Centred in the cell (the pair once sat in its top half), with a clear gap between the two.
        p.Rounded(0f, 0.32f, 0.58f, 0.38f, 0.25f);
        p.Rect(0.13f, 0.24f, 0.18f, 0.1f);
        // Only the lens is shaded; the Ink after it brings back the full colour for the padlock.
        p.Shade();
        p.Dot(0.29f, 0.51f, 0.11f);
        p.Ink();
        p.Rounded(0.65f, 0.48f, 0.33f, 0.26f, 0.3f);
        // The shackle is 0.045 thick in both states. Shut, its legs end at 0.49, just inside the
        // body that starts at 0.48. Open, the arc is 0.14 higher, a longer left leg still reaches
        // the body and the right one is left out.
        if (closed)
        {
            p.RingArc(0.815f, 0.44f, 0.065f, 0.11f, 180f, 360f);
            p.Rect(0.705f, 0.44f, 0.045f, 0.05f);
            p.Rect(0.88f, 0.44f, 0.045f, 0.05f);
        }
        else
        {
            // Lifted and free on the right: a gap between the shackle and the body.
            p.RingArc(0.815f, 0.3f, 0.065f, 0.11f, 180f, 360f);
            p.Rect(0.705f, 0.3f, 0.045f, 0.19f);
        }
    }

    /// <summary>
    /// Keeps to x 0.12 to 0.46, leaving the right half free for the waves or the cross that the
    /// callers add.
    /// </summary>
    private static void Speaker(IconPen p)
    {
        p.Rect(0.12f, 0.38f, 0.16f, 0.24f);
        p.Triangle(0.22f, 0.5f, 0.46f, 0.2f, 0.46f, 0.8f);
    }

    /// <summary>Draws in a unit square mapped onto a box; "shade" switches to the darker detail colour.</summary>
    private sealed class IconPen
    {
        /// <summary>
        /// Start must set these before a shape is drawn. _ink keeps the icon's full colour, and
        /// _color is what the next shape uses.
        /// </summary>
        private ScreenRect _box;
        private Rl.Color _ink;
        private Rl.Color _color;

        public void Start(ScreenRect into, Rl.Color ink)
        {
            _box = into;
            _ink = ink;
            _color = ink;
        }

        /// <summary>
        /// Maps a unit point to pixels: in a box at 100, 50 with side 40, the point 0.5, 0.25 lands
        /// on 120, 60.
        /// </summary>
        private Vector2 P(float x, float y) => new(_box.X + x * _box.Width, _box.Y + y * _box.Height);

        /// <summary>
        /// Scales lengths by the width alone, which holds for heights too only because Draw passes
        /// a square box.
        /// </summary>
        private float S(float v) => v * _box.Width;

        /// <summary>Later shapes draw as cut-outs: the colour darkened, half opaque.</summary>
        public void Ink() => _color = _ink;

        /// <summary>
        /// Paints a darker colour over what is there and erases nothing: 200, 200, 200, 255 becomes
        /// 50, 50, 60, 191. It works from _ink and not from _color, so calling it twice darkens no
        /// further.
        /// </summary>
        public void Shade() => _color = new Rl.Color((byte)(_ink.R * 0.25f), (byte)(_ink.G * 0.25f), (byte)(_ink.B * 0.3f), (byte)(_ink.A * 0.75f));

        /// <summary>
        /// The segment count grows with the radius in pixels, from 8 up to 28: a radius of 10 gives
        /// 8 + 6 = 14.
        /// </summary>
        public void Dot(float x, float y, float r) => DrawCircleSector(P(x, y), S(r), 0f, 360f, Segments(S(r)), _color);

        // Icons are small: a few segments make a round edge at their size.
        private static int Segments(float radius) => Math.Clamp((int)(radius * 0.8f) + 6, 8, 28);

        public void Rect(float x, float y, float w, float h) => DrawRectangleV(P(x, y), new Vector2(S(w), S(h)), _color);

        /// <summary>
        /// Roundness is raylib's share from 0 to 1, not a radius; 1 makes the short ends fully
        /// round.
        /// </summary>
        public void Rounded(float x, float y, float w, float h, float roundness) =>
            DrawRectangleRounded(new Rl.Rectangle(P(x, y), new Vector2(S(w), S(h))), roundness, 6, _color);

        /// <summary>
        /// The round caps reach half the thickness beyond both ends, so a stroke from 0.2 with
        /// thickness 0.1 begins at 0.15. Strokes that share an end point join without a notch.
        /// </summary>
        public void Line(float x0, float y0, float x1, float y1, float thick)
        {
            DrawLineEx(P(x0, y0), P(x1, y1), S(thick), _color);
            var cap = S(thick) * 0.5f;
            DrawCircleSector(P(x0, y0), cap, 0f, 360f, Segments(cap), _color);
            DrawCircleSector(P(x1, y1), cap, 0f, 360f, Segments(cap), _color);
        }

        /// <summary>
        /// Painters give corners in both turning orders (those of Play and Back run opposite ways),
        /// whereas raylib's own DrawTriangle wants them counter-clockwise.
        /// </summary>
        public void Triangle(float x0, float y0, float x1, float y1, float x2, float y2) => UiShapes.Triangle(P(x0, y0), P(x1, y1), P(x2, y2), _color);

        /// <summary>A band of a ring; angles in degrees, 0 to the right, growing clockwise.</summary>
        public void RingArc(float x, float y, float inner, float outer, float from, float to) =>
            DrawRing(P(x, y), S(inner), S(outer), from, to, Math.Max(6, (int)(Segments(S(outer)) * MathF.Abs(to - from) / 360f)), _color);

        /// <summary>
        /// Fans out two triangles per point around the centre, their rim ends alternating between
        /// outer and inner radius. Subtracting a quarter turn puts the first tip straight up. With
        /// 5 points there are 10 triangles of 36°, the first going from the outer tip at -90° to
        /// the inner corner at -54°.
        /// </summary>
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

        /// <summary>
        /// Points right, with its tip at x + size. The stroke stays 0.11 thick whatever the size.
        /// </summary>
        public void Chevron(float x, float y, float size)
        {
            Line(x, y - size, x + size, y, 0.11f);
            Line(x + size, y, x, y + size, 0.11f);
        }

        /// <summary>
        /// The rectangle ends at y + 0.15r and the triangle starts at y + 0.12r; the small overlap
        /// hides the seam. The point lies at y + r.
        /// </summary>
        public void Shield(float x, float y, float r)
        {
            Rect(x - r * 0.8f, y - r * 0.85f, r * 1.6f, r);
            Triangle(x - r * 0.8f, y + r * 0.12f, x + r * 0.8f, y + r * 0.12f, x, y + r);
        }
    }
}
