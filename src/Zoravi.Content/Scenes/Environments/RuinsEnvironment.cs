namespace Zoravi.Content;

/// <summary>
/// "Ruins": the overgrown courtyard of a fallen temple at dusk: flagstones in moss, a ring of
/// columns whole and broken, crumbling walls, a toppled crowned head, a tall rune-lit gateway to
/// the south, and the temple's stepped platform rising to the north, under a violet sky.
/// </summary>
public static class RuinsEnvironment
{
    public const string Name = "Ruins";

    private static readonly Color Turf = Color.FromHex("#7FA35E");
    private static readonly Color TurfDeep = Color.FromHex("#6A8F50");
    private static readonly Color Flag = Color.FromHex("#B8B2A2");
    private static readonly Color Stone = Color.FromHex("#BFB29C");
    private static readonly Color Trim = Color.FromHex("#928671");
    private static readonly Color Moss = Color.FromHex("#5E8E48");
    private static readonly Color Leaves = Color.FromHex("#4E8A4A");
    private static readonly Color Trunk = Color.FromHex("#6E5040");
    private static readonly Color Rune = Color.FromHex("#7FE8FF");

    public static void Build(SceneBuilder b)
    {
        var s = new Scenery(b, Name, seed: 6606);
        s.Light(ambient: new Color(0.5f, 0.48f, 0.6f), sun: new Color(1f, 0.86f, 0.78f), sunDirection: new Vector3(-0.6f, -0.7f, 0.4f),
            skyTop: Color.FromHex("#4B4FA8"), skyHorizon: Color.FromHex("#F4C9B8"), skyGround: Color.FromHex("#6E7F62"), fogStart: 30f, fogEnd: 110f);
        s.Ground(Turf);
        s.Fence();

        // The courtyard's floor: worn flagstones in rings round the centre, grass between.
        for (var ring = 0; ring < 4; ring++)
        {
            var count = 6 + ring * 6;
            for (var i = 0; i < count; i++)
            {
                if (s.Next(0f, 1f) < 0.22f) continue;
                var a = (i + 0.5f * (ring % 2)) * MathF.Tau / count;
                var r = 2.2f + ring * 2.3f;
                s.Piece(Shapes.Box, new Vector3(MathF.Cos(a) * r, 0.03f, MathF.Sin(a) * r), new Vector3(1.9f, 0.06f, 1.9f), s.Vary(Flag, 0.07f), PoseMath.Euler(0f, -a * MathUtil.Rad2Deg + s.Next(-6f, 6f), 0f));
            }
        }
        s.Piece(Shapes.Tube, new Vector3(0f, 0.08f, 0f), new Vector3(3.2f, 0.16f, 3.2f), s.Vary(Trim, 0.03f));
        s.Piece(Shapes.Ring, new Vector3(0f, 0.17f, 0f), new Vector3(2.6f, 0.6f, 2.6f), Rune * 0.9f);
        for (var i = 0; i < 14; i++) Props.Patch(s, s.Scatter(12f, 40f), s.Next(2f, 4f), s.Vary(TurfDeep, 0.05f));

        (Vector2, float)[] keepClear = [(new Vector2(0f, 19f), 5f), (new Vector2(0f, 0f), 10f)];
        // A ring of columns round the courtyard, some fallen.
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10f + 0.3f;
            var p = new Vector3(MathF.Cos(a) * 15f, 0f, MathF.Sin(a) * 15f);
            if (i == 3) RuinsProps.FallenColumn(s, p + new Vector3(1.5f, 0f, 0f), 70f, Stone);
            else RuinsProps.Column(s, p, 6f, Stone, Trim, broken: i % 3 == 1);
        }
        RuinsProps.Wall(s, new Vector3(-22f, 0f, -6f), new Vector3(-19f, 0f, 8f), 3.2f, Stone, Moss);
        RuinsProps.Wall(s, new Vector3(20f, 0f, 10f), new Vector3(22f, 0f, -4f), 2.6f, Stone, Moss);
        RuinsProps.Wall(s, new Vector3(-9f, 0f, -22f), new Vector3(4f, 0f, -23f), 2.2f, Stone, Moss);
        RuinsProps.StatueHead(s, new Vector3(-12f, 0f, 19f), 140f, 1f, Stone, Moss);
        for (var i = 0; i < 18; i++) RuinsProps.Ivy(s, s.Scatter(6f, 25f, keepClear), s.Next(0.6f, 1.1f), Leaves);
        for (var i = 0; i < 50; i++) Props.GrassTuft(s, s.Scatter(3f, 26f), TurfDeep);
        for (var i = 0; i < 12; i++) Props.Rock(s, s.Scatter(8f, 25f, keepClear), s.Next(0.4f, 0.8f), Trim, solid: false);

        // Landmarks: the rune-lit gateway to the south, the temple's steps to the north.
        RuinsProps.Gateway(s, new Vector3(0f, 0f, 31f), 0f, Stone, Trim, Rune);
        RuinsProps.Temple(s, new Vector3(0f, 0f, -44f), 0f, Stone, Trim, Moss);

        // Beyond: more broken walls and columns among trees, and hills.
        for (var i = 0; i < 16; i++)
        {
            var p = s.Scatter(30f, 50f);
            if (MathF.Abs(p.X) < 14f && p.Z < -30f) continue; // the temple stands there
            RuinsProps.Column(s, p, s.Next(4f, 8f), Stone, Trim, broken: s.Next(0f, 1f) < 0.6f, solid: false);
        }
        for (var i = 0; i < 8; i++)
        {
            var a = s.Next(0f, MathF.Tau);
            var from = new Vector3(MathF.Cos(a) * s.Next(32f, 44f), 0f, MathF.Sin(a) * s.Next(32f, 44f));
            RuinsProps.Wall(s, from, from + new Vector3(s.Next(-6f, 6f), 0f, s.Next(-6f, 6f)), s.Next(2f, 4f), Stone, Moss, solid: false);
        }
        for (var i = 0; i < 70; i++)
        {
            var p = s.Scatter(31f, 58f);
            if (MathF.Abs(p.X) < 16f && p.Z < -30f) continue;
            Props.RoundTree(s, p, s.Next(1f, 1.6f), Leaves, Trunk, solid: false);
        }
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f + s.Next(-0.2f, 0.2f);
            var r = s.Next(72f, 88f);
            s.Piece(Shapes.Ball, new Vector3(MathF.Cos(a) * r, -4f, MathF.Sin(a) * r), new Vector3(s.Next(30f, 45f), s.Next(14f, 24f), s.Next(30f, 45f)), s.Vary(TurfDeep * 0.85f, 0.08f));
        }
        s.Finish();
    }
}
