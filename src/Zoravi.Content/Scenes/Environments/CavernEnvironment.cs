namespace Zoravi.Content;

/// <summary>
/// "Cavern": a wide cave floor under a black vault, ringed by rock walls and stalagmites, lit
/// only by lanterns on posts (warm pools of light on the floor) and clusters of glowing crystals
/// in cyan and violet; a low blue ambient and close fog make it read as deep underground.
/// </summary>
public static class CavernEnvironment
{
    public const string Name = "Cavern";

    private static readonly Color Floor = Color.FromHex("#4A4658");
    private static readonly Color FloorDark = Color.FromHex("#38344A");
    private static readonly Color Rock = Color.FromHex("#5A5570");
    private static readonly Color RockDark = Color.FromHex("#3E3A52");
    private static readonly Color Wood = Color.FromHex("#6B4A34");
    private static readonly Color Iron = Color.FromHex("#2C2A33");
    private static readonly Color Flame = Color.FromHex("#FFB45A");
    private static readonly Color Pool = Color.FromHex("#FF9A3C");
    private static readonly Mesh Crystal = CrystalMesh.Create(6, Color.White, Color.White);
    private static readonly Color[] CrystalGlow = [Color.FromHex("#5CF2FF"), Color.FromHex("#B77CFF"), Color.FromHex("#6CFFB8")];

    public static void Build(SceneBuilder b)
    {
        var s = new Scenery(b, Name, seed: 7707);
        var lit = new LitScenery(b, Name);
        // A dim, cool light from above and a deep blue ambient; the sky is the cave's black vault.
        s.Light(ambient: new Color(0.2f, 0.22f, 0.34f), sun: new Color(0.42f, 0.46f, 0.62f), sunDirection: new Vector3(0.2f, -1f, 0.35f),
            skyTop: Color.FromHex("#05040A"), skyHorizon: Color.FromHex("#161A2C"), skyGround: Color.FromHex("#0C0B14"), fogStart: 14f, fogEnd: 62f);
        s.Ground(Floor);
        s.Fence();

        // Darker patches and puddles of the floor.
        for (var i = 0; i < 20; i++) Props.Patch(s, s.Scatter(2f, 40f), s.Next(1.8f, 4.5f), s.Vary(FloorDark, 0.06f));

        (Vector2, float)[] keepClear = [(new Vector2(0f, 18f), 5f), (new Vector2(0f, 0f), 8f)];
        // Stalagmites to move round inside the cave, and short ones everywhere.
        foreach (var p in (ReadOnlySpan<Vector3>)[new(-12f, 0f, -8f), new(13f, 0f, -4f), new(-16f, 0f, 9f), new(9f, 0f, 15f), new(2f, 0f, -17f), new(-5f, 0f, -20f)])
            Stalagmite(s, p, s.Next(1f, 1.4f), solid: true);
        for (var i = 0; i < 40; i++) Stalagmite(s, s.Scatter(4f, 25f, keepClear), s.Next(0.25f, 0.55f), solid: false);
        foreach (var p in (ReadOnlySpan<Vector3>)[new(-20f, 0f, -3f), new(18f, 0f, 8f), new(6f, 0f, -22f)])
            Props.Rock(s, p, s.Next(1.1f, 1.5f), Rock);

        // Lanterns on posts round the floor, each with its warm pool of light.
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10f + 0.2f;
            var r = i % 2 == 0 ? 21f : 14f;
            Lantern(s, lit, new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r));
        }
        Lantern(s, lit, new Vector3(-3.5f, 0f, 15f));
        Lantern(s, lit, new Vector3(3.5f, 0f, 15f));

        // Crystal clusters: a few big ones at the walls, small ones on the floor.
        for (var i = 0; i < 9; i++)
        {
            var a = i * MathF.Tau / 9f + 0.5f;
            CrystalCluster(s, lit, new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * s.Next(24f, 26f), s.Next(1.4f, 2.2f), CrystalGlow[i % CrystalGlow.Length]);
        }
        for (var i = 0; i < 16; i++) CrystalCluster(s, lit, s.Scatter(6f, 24f, keepClear), s.Next(0.4f, 0.8f), CrystalGlow[i % CrystalGlow.Length]);

        // The cave wall: heaped boulders and tall stalagmites beyond the arena's edge, stalactites hanging over it.
        for (var i = 0; i < 48; i++)
        {
            var a = i * MathF.Tau / 48f + s.Next(-0.04f, 0.04f);
            var r = s.Next(29f, 33f);
            var size = s.Next(4f, 7f);
            s.Piece(Shapes.Ball, new Vector3(MathF.Sin(a) * r, size * 0.35f, MathF.Cos(a) * r), new Vector3(size * 1.4f, size * 1.6f, size * 1.2f), s.Vary(i % 3 == 0 ? RockDark : Rock, 0.1f),
                PoseMath.Euler(s.Next(-8f, 8f), s.Next(0f, 360f), s.Next(-8f, 8f)));
        }
        for (var i = 0; i < 40; i++)
        {
            var a = s.Next(0f, MathF.Tau);
            var r = s.Next(34f, 48f);
            s.Piece(Shapes.Spike, new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r), new Vector3(s.Next(4f, 8f), s.Next(14f, 26f), s.Next(4f, 8f)), s.Vary(RockDark, 0.1f));
        }
        for (var i = 0; i < 36; i++)
        {
            var a = s.Next(0f, MathF.Tau);
            var r = s.Next(24f, 42f);
            var length = s.Next(3f, 6f);
            s.Piece(Shapes.Spike, new Vector3(MathF.Sin(a) * r, 19f - length / 2f, MathF.Cos(a) * r), new Vector3(s.Next(1f, 2.2f), length, s.Next(1f, 2.2f)), s.Vary(RockDark, 0.1f), PoseMath.Euler(180f, 0f, 0f));
        }
        s.Finish();
        lit.Finish();
    }

    private static void Stalagmite(Scenery s, Vector3 foot, float size, bool solid)
    {
        s.Piece(Shapes.Spike, foot + new Vector3(0f, 1.2f * size, 0f), new Vector3(1.3f * size, 2.4f * size, 1.3f * size), s.Vary(Rock, 0.1f));
        s.Piece(Shapes.Spike, foot + new Vector3(0.55f * size, 0.6f * size, 0.2f * size), new Vector3(0.7f * size, 1.2f * size, 0.7f * size), s.Vary(RockDark, 0.1f));
        s.Piece(Shapes.SmallBall, foot + new Vector3(0f, 0.1f * size, 0f), new Vector3(1.6f * size, 0.4f * size, 1.5f * size), s.Vary(RockDark, 0.08f));
        if (solid) s.Solid(foot, 0.6f * size, 2.4f * size);
    }

    /// <summary>An iron lantern hung from a wooden post, its flame glowing and a pool of warm light round its foot.</summary>
    private static void Lantern(Scenery s, LitScenery lit, Vector3 foot)
    {
        s.Piece(Shapes.ThinTube, foot + new Vector3(0f, 1.3f, 0f), new Vector3(0.18f, 2.6f, 0.18f), s.Vary(Wood));
        s.Piece(Shapes.Box, foot + new Vector3(0.3f, 2.55f, 0f), new Vector3(0.75f, 0.1f, 0.1f), s.Vary(Wood));
        var lamp = foot + new Vector3(0.58f, 2.1f, 0f);
        s.Piece(Shapes.Spike, lamp + new Vector3(0f, 0.33f, 0f), new Vector3(0.42f, 0.22f, 0.42f), Iron);
        s.Piece(Shapes.ThinTube, lamp + new Vector3(0f, -0.26f, 0f), new Vector3(0.36f, 0.06f, 0.36f), Iron);
        lit.Glow(Shapes.SmallBall, lamp, new Vector3(0.3f, 0.42f, 0.3f), Flame, 0.95f);
        lit.Added(Shapes.SmallBall, lamp, new Vector3(0.9f), Pool * 0.35f);
        // The pool: two soft discs, brighter near the post.
        lit.Added(Shapes.Tube, foot + new Vector3(0.4f, 0.03f, 0f), new Vector3(8f, 0.01f, 8f), Pool * 0.07f);
        lit.Added(Shapes.Tube, foot + new Vector3(0.4f, 0.035f, 0f), new Vector3(5.2f, 0.01f, 5.2f), Pool * 0.08f);
        lit.Added(Shapes.Tube, foot + new Vector3(0.4f, 0.04f, 0f), new Vector3(2.8f, 0.01f, 2.8f), Pool * 0.1f);
        s.Solid(foot, 0.25f, 2.6f);
    }

    /// <summary>Four or five glowing crystals leaning out from one foot, with a faint glow on the floor.</summary>
    private static void CrystalCluster(Scenery s, LitScenery lit, Vector3 foot, float size, Color glow)
    {
        var count = size > 1f ? 5 : 3;
        for (var i = 0; i < count; i++)
        {
            var lean = PoseMath.Euler(s.Next(-28f, 28f), s.Next(0f, 360f), s.Next(-28f, 28f));
            var height = size * s.Next(0.9f, 1.8f) * (i == 0 ? 1.4f : 1f);
            var at = foot + Vector3.Transform(new Vector3(0f, height * 0.45f, 0f), lean);
            lit.Glow(Crystal, at, new Vector3(0.7f * size, height, 0.7f * size), glow, 0.75f, lean);
        }
        lit.Added(Shapes.Tube, foot + new Vector3(0f, 0.05f, 0f), new Vector3(size * 4.5f, 0.01f, size * 4.5f), glow * 0.14f);
        if (size > 1f) s.Solid(foot, 0.5f * size, 2f * size);
    }
}
