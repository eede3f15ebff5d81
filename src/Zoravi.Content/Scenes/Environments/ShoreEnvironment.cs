/*
 * Lays out a beach whose sea lies towards -z, with WaterLine as the reference for wet sand, foam,
 * sea and pier. Build sets up a Scenery with light, ground and fence, scatters the props, and ends
 * with Finish, which turns the collected pieces into merged meshes; pieces added later would not
 * show. The sea alone bypasses the Scenery and goes straight into the scene with its own paints.
 * All random choices come from one seeded sequence, so the order of the calls is part of the
 * layout.
 */
namespace Zoravi.Content;

/// <summary>
/// "Shore": a sunny beach of pale sand by a turquoise sea, palms leaning over it, rocks, shells
/// and driftwood on the sand, a wooden pier into the surf and small islands on the horizon,
/// under a bright blue sky.
/// </summary>
public static class ShoreEnvironment
{
    /// <summary>
    /// Also passed to Scenery, which builds the names of its collider holder, merged meshes and
    /// prop objects from it.
    /// </summary>
    public const string Name = "Shore";

    /// <summary>Where the sea begins: the arena's far side (−z) runs into the surf.</summary>
    public const float WaterLine = -21f;

    private static readonly Color Sand = Color.FromHex("#E0C384");
    private static readonly Color SandWet = Color.FromHex("#C9A66A");
    private static readonly Color SandPale = Color.FromHex("#E7CC90");
    private static readonly Color Sea = Color.FromHex("#25AFC0");
    private static readonly Color SeaMid = Color.FromHex("#1B93B4");
    private static readonly Color SeaDeep = Color.FromHex("#146E98");
    private static readonly Color Foam = Color.FromHex("#F4FFFF");
    private static readonly Color Bark = Color.FromHex("#A07A50");
    private static readonly Color BarkDark = Color.FromHex("#85633F");
    private static readonly Color Frond = Color.FromHex("#3FAE4E");
    private static readonly Color FrondLight = Color.FromHex("#63C95A");
    private static readonly Color Coconut = Color.FromHex("#7A5230");
    private static readonly Color Stone = Color.FromHex("#A89E93");
    private static readonly Color Plank = Color.FromHex("#B08558");
    private static readonly Color DuneGrass = Color.FromHex("#9CBF5A");
    /// <summary>
    /// Handed out by index rather than at random, so 36 shells use each of the four colours nine
    /// times.
    /// </summary>
    private static readonly Color[] Shells = [Color.FromHex("#FFB7A8"), Color.FromHex("#FFF2E0"), Color.FromHex("#FF8A5C"), Color.FromHex("#F7D36B")];

    public static void Build(SceneBuilder b)
    {
        // The seed fixes the whole layout; an extra Next, Vary or Scatter call anywhere below
        // moves everything placed after it.
        var s = new Scenery(b, Name, seed: 9909);
        // The sky's ground colour is that of the open sea, so the two match where the water ends.
        s.Light(ambient: new Color(0.46f, 0.5f, 0.58f), sun: new Color(0.95f, 0.9f, 0.8f), sunDirection: new Vector3(0.5f, -1f, 0.25f),
            skyTop: Color.FromHex("#1E8CE8"), skyHorizon: Color.FromHex("#D2F3FF"), skyGround: SeaDeep, fogStart: 40f, fogEnd: 140f);
        s.Ground(Sand);
        s.Fence();
        // Takes the scene builder instead of s, because everything sent through Piece ends up in
        // meshes painted with Paint.VertexColored.
        Sea_(b);

        // Wet sand along the water, pale drifts inland.
        for (var x = -48f; x <= 48f; x += 6f) Props.Patch(s, new Vector3(x + s.Next(-1f, 1f), 0f, WaterLine + 2.2f), s.Next(3.5f, 4.5f), s.Vary(SandWet, 0.04f));
        // Scatter supplies x, and its z is replaced with one from -12 to 40, which keeps the
        // centres of the pale drifts well inland of the water line at -21.
        for (var i = 0; i < 14; i++) Props.Patch(s, s.Scatter(4f, 40f) with { Z = s.Next(-12f, 40f) }, s.Next(2f, 4.5f), s.Vary(SandPale, 0.03f));
        // Foam lines of the surf.
        for (var i = 0; i < 16; i++)
        {
            var x = -45f + i * 6f + s.Next(-1.5f, 1.5f);
            // At y 0.09 and 0.04 thick, the foam's underside just meets the shallows at 0.07;
            // placed lower, it would sink into the sheet.
            s.Piece(Shapes.SmallBall, new Vector3(x, 0.09f, WaterLine - s.Next(0.4f, 3f)), new Vector3(s.Next(3f, 5f), 0.04f, 0.3f), Foam, PoseMath.Euler(0f, s.Next(-8f, 8f), 0f));
        }

        (Vector2, float)[] keepClear = [(new Vector2(0f, 18f), 5f), (new Vector2(0f, 0f), 9f)];
        // Palms inside the beach to move round, and a grove of them inland beyond it.
        foreach (var (p, yaw) in (ReadOnlySpan<(Vector3, float)>)[(new(-13f, 0f, -6f), 40f), (new(14f, 0f, -10f), 220f), (new(-17f, 0f, 11f), 110f), (new(11f, 0f, 14f), 300f), (new(-4f, 0f, -15f), 160f)])
            Palm(s, p, s.Next(0.95f, 1.2f), yaw, solid: true);
        // The ring starts at 29, outside the fence, so these palms need no posts. Fewer than 34
        // may appear, as points below z = -17 are dropped and not drawn again.
        for (var i = 0; i < 34; i++)
        {
            var p = s.Scatter(29f, 50f);
            if (p.Z < WaterLine + 4f) continue;
            Palm(s, p, s.Next(1f, 1.5f), s.Next(0f, 360f), solid: false);
        }
        foreach (var p in (ReadOnlySpan<Vector3>)[new(19f, 0f, 2f), new(-21f, 0f, -2f), new(7f, 0f, -18f), new(-10f, 0f, -19f)])
            Props.Rock(s, p, s.Next(0.9f, 1.4f), Stone);
        for (var i = 0; i < 10; i++) Props.Rock(s, s.Scatter(28f, 45f) with { Z = s.Next(-20f, 45f) }, s.Next(1.2f, 2.4f), Stone, solid: false);

        // keepClear holds shells 9 m from the centre and 5 m from (0, 18), but only as a strong
        // preference: Scatter gives up after 21 rejected points and returns the next one
        // regardless.
        for (var i = 0; i < 36; i++) Shell(s, s.Scatter(2f, 25f, keepClear), Shells[i % Shells.Length]);
        for (var i = 0; i < 8; i++) Starfish(s, s.Scatter(3f, 24f, keepClear), i % 2 == 0 ? Color.FromHex("#FF7A4D") : Color.FromHex("#F25C8A"));
        for (var i = 0; i < 5; i++) Driftwood(s, s.Scatter(6f, 24f, keepClear));
        for (var i = 0; i < 40; i++)
        {
            var p = s.Scatter(16f, 30f);
            // Points on the seaward half are dropped, so roughly half of the 40 tufts appear.
            if (p.Z > 0f) Props.GrassTuft(s, p, DuneGrass);
        }

        Pier(s, new Vector3(-14f, 0f, WaterLine + 3f));

        // Little islands on the horizon, each with a palm or two.
        for (var i = 0; i < 5; i++)
        {
            // Islands are spaced 35 apart in x, from -70 to 70 before the shift. Seen from the
            // centre they lie about 85 to 135 away, inside the fog range of 40 to 140, so they
            // look hazy but do not vanish.
            var at = new Vector3(-70f + i * 35f + s.Next(-8f, 8f), -1.2f, -85f - s.Next(0f, 25f));
            var size = s.Next(8f, 16f);
            s.Piece(Shapes.Ball, at, new Vector3(size * 1.6f, size * 0.4f, size), s.Vary(Sand, 0.05f));
            // The island's top is 0.2 * size above its centre, so a foot at 0.18 * size roots the
            // trunk slightly in the sand.
            Palm(s, at + new Vector3(0f, size * 0.18f, 0f), s.Next(1.6f, 2.2f), s.Next(0f, 360f), solid: false);
        }
        s.Finish();
    }

    /// <summary>The sea: a wide sheet over the sand from the water line out, shallow and bright, deeper further out.</summary>
    private static void Sea_(SceneBuilder b)
    {
        // The underscore in the method's name is needed because the class already has a colour
        // field called Sea.
        var sea = b.Create("Sea");
        // Fine cells: fog is worked out at the vertices, and a sheet of one cell would fog as its far corners.
        var sheet = Mesh.Plane(32);
        // The three bands meet edge to edge: z from -21 to -31, -31 to -51, and -51 to -251.
        // Moving or resizing one means adjusting its neighbour. Each lies a little above the sand
        // at y 0, which shows through this band's 0.85 alpha.
        Primitive.Create("Shallows", sheet, Paint.Toon(Sea.WithAlpha(0.85f)), new Vector3(0f, 0.07f, WaterLine - 5f), new Vector3(320f, 1f, 10f), sea.Transform);
        Primitive.Create("Sea", sheet, Paint.Toon(SeaMid), new Vector3(0f, 0.06f, WaterLine - 20f), new Vector3(320f, 1f, 20f), sea.Transform);
        Primitive.Create("Open Sea", sheet, Paint.Toon(SeaDeep), new Vector3(0f, 0.05f, WaterLine - 30f - 100f), new Vector3(320f, 1f, 200f), sea.Transform);
    }

    /// <summary>A palm: a curved trunk of leaning rings, a crown of drooping fronds and coconuts.</summary>
    private static void Palm(Scenery s, Vector3 foot, float size, float yaw, bool solid)
    {
        var turn = PoseMath.Euler(0f, yaw, 0f);
        var at = foot;
        var lean = 0f;
        for (var i = 0; i < 6; i++)
        {
            // The lean adds up to 5, 11.5, 19.5, 29, 40 and 52.5 degrees, which bends the trunk.
            // At size 1 the top ends about 4.1 up and 2 out from the foot.
            lean += 5f + i * 1.5f;
            var tilt = turn * PoseMath.Euler(lean, 0f, 0f);
            var step = Vector3.Transform(new Vector3(0f, 0.8f * size, 0f), tilt);
            // Each ring is centred on its step and is 0.85 long against a step of 0.8, so
            // neighbours overlap and the bend shows no gaps.
            s.Piece(Shapes.ThinTube, at + step / 2f, new Vector3((0.42f - i * 0.03f) * size, 0.85f * size, (0.42f - i * 0.03f) * size), s.Vary(i % 2 == 0 ? Bark : BarkDark, 0.05f), tilt);
            at += step;
        }
        for (var i = 0; i < 7; i++)
        {
            // Applied right to left: the frond tips 55 to 75 degrees from upright, spins to its
            // place among seven, then follows the palm's yaw. The trunk's lean is left out, so the
            // crown stays level.
            var frondTurn = turn * PoseMath.Euler(0f, i * 360f / 7f + s.Next(-10f, 10f), 0f) * PoseMath.Euler(s.Next(55f, 75f), 0f, 0f);
            // Half a frond is 1.3 * size, so centring it 1.2 out tucks its inner end into the
            // trunk top.
            var reach = Vector3.Transform(new Vector3(0f, 1.2f * size, 0f), frondTurn);
            s.Piece(Shapes.SmallBall, at + reach, new Vector3(0.55f * size, 2.6f * size, 0.12f * size), s.Vary(i % 2 == 0 ? Frond : FrondLight, 0.06f), frondTurn);
        }
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f;
            s.Piece(Shapes.SmallBall, at + new Vector3(MathF.Sin(a) * 0.22f, -0.2f, MathF.Cos(a) * 0.22f) * size, new Vector3(0.3f * size), Coconut);
        }
        // The post rises straight from the foot and does not follow the curve of the trunk.
        if (solid) s.Solid(foot, 0.35f * size, 4.5f * size);
    }

    /// <summary>
    /// A spike for the shell's point and a flattened ball for its body share one turn; both rest on
    /// the sand and have no post.
    /// </summary>
    private static void Shell(Scenery s, Vector3 foot, Color color)
    {
        var turn = PoseMath.Euler(0f, s.Next(0f, 360f), 0f);
        s.Piece(Shapes.Spike, foot + new Vector3(0f, 0.06f, 0f), new Vector3(0.22f, 0.12f, 0.18f), color, turn);
        s.Piece(Shapes.SmallBall, foot + new Vector3(0f, 0.03f, 0f), new Vector3(0.24f, 0.06f, 0.2f), s.Vary(color, 0.1f), turn);
    }

    private static void Starfish(Scenery s, Vector3 foot, Color color)
    {
        // Five equal arms repeat every 72 degrees, so a wider range would add no new poses.
        var yaw = s.Next(0f, 72f);
        for (var i = 0; i < 5; i++)
        {
            // Arms 0.34 long centred 0.16 out reach just past the middle, which joins them there.
            var arm = PoseMath.Euler(0f, yaw + i * 72f, 0f);
            s.Piece(Shapes.SmallBall, foot + Vector3.Transform(new Vector3(0f, 0.03f, 0.16f), arm), new Vector3(0.1f, 0.05f, 0.34f), color, arm);
        }
    }

    private static void Driftwood(Scenery s, Vector3 foot)
    {
        // The 90 degree roll lays the tube flat. Half a circle of yaw is enough, as a plain log
        // looks the same turned end for end.
        var turn = PoseMath.Euler(0f, s.Next(0f, 180f), 90f);
        s.Piece(Shapes.ThinTube, foot + new Vector3(0f, 0.14f, 0f), new Vector3(0.28f, s.Next(1.6f, 2.6f), 0.28f), s.Vary(Color.FromHex("#C9B79A"), 0.06f), turn);
    }

    /// <summary>A plank pier on posts, from the sand out over the surf.</summary>
    private static void Pier(Scenery s, Vector3 from)
    {
        for (var i = 0; i < 7; i++)
        {
            // Boards 1.45 long every 1.6 leave gaps of 0.15. From z = -18 the last is centred at
            // -27.6, beyond the surf's foam.
            var at = from + new Vector3(0f, 0f, -i * 1.6f);
            s.Piece(Shapes.Box, at + new Vector3(0f, 0.45f, 0f), new Vector3(2.4f, 0.14f, 1.45f), s.Vary(Plank, 0.06f), PoseMath.Euler(0f, s.Next(-2f, 2f), 0f));
            // Every second board gets a pair of posts, reaching from 0.3 below the sand to 0.9
            // above it, higher than the deck. They are only visible pieces, with no colliders.
            if (i % 2 == 0)
                foreach (var x in (ReadOnlySpan<float>)[-1.15f, 1.15f])
                    s.Piece(Shapes.ThinTube, at + new Vector3(x, 0.3f, 0f), new Vector3(0.2f, 1.2f, 0.2f), s.Vary(BarkDark, 0.05f));
        }
    }
}
