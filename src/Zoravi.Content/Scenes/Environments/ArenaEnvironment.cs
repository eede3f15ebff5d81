namespace Zoravi.Content;

/// <summary>
/// "Arena": a round sand floor ringed by a stone wall at night, tiers of stands rising behind it
/// with a crowd of banners, torches on the wall between them and a great gate to the north, the
/// sky lit warm by the fires.
/// </summary>
public static class ArenaEnvironment
{
    public const string Name = "Arena";

    /// <summary>Far enough beyond the fence that the follow camera behind her at the edge stays inside it.</summary>
    public const float WallRadius = 34f;

    private static readonly Color Sand = Color.FromHex("#D9B27C");
    private static readonly Color SandDark = Color.FromHex("#C49A64");
    private static readonly Color SandPale = Color.FromHex("#E9CB98");
    private static readonly Color Stone = Color.FromHex("#A48E78");
    private static readonly Color StoneDark = Color.FromHex("#7C6A5A");
    private static readonly Color Seat = Color.FromHex("#8B7763");
    private static readonly Color Wood = Color.FromHex("#6E4A2E");
    private static readonly Color Iron = Color.FromHex("#2E2A30");
    private static readonly Color Fire = Color.FromHex("#FF9B3A");
    private static readonly Color FireCore = Color.FromHex("#FFE07A");
    private static readonly Color[] Banners = [Color.FromHex("#B5222E"), Color.FromHex("#2A5DB0"), Color.FromHex("#E8B84A"), Color.FromHex("#3E8E4E")];
    private static readonly Color[] Crowd = [Color.FromHex("#9A4A3A"), Color.FromHex("#4A5A8A"), Color.FromHex("#B08A4A"), Color.FromHex("#5A7A4A"), Color.FromHex("#7A4A7A")];

    public static void Build(SceneBuilder b)
    {
        var s = new Scenery(b, Name, seed: 1313);
        var lit = new LitScenery(b, Name);
        s.Light(ambient: new Color(0.5f, 0.44f, 0.48f), sun: new Color(1f, 0.8f, 0.62f), sunDirection: new Vector3(0.4f, -0.85f, 0.35f),
            skyTop: Color.FromHex("#1E1A3E"), skyHorizon: Color.FromHex("#E48A52"), skyGround: Color.FromHex("#5A4234"), fogStart: 45f, fogEnd: 140f);
        s.Ground(Sand);
        s.Fence();

        // Raked rings in the sand, a darker circle in the middle where the bosses stand, scuffs.
        for (var r = 6; r <= 24; r += 6)
            for (var i = 0; i < r * 3; i++)
            {
                var a = i * MathF.Tau / (r * 3);
                s.Piece(Shapes.Box, new Vector3(MathF.Sin(a) * r, 0.012f, MathF.Cos(a) * r), new Vector3(0.25f, 0.02f, MathF.Tau * r / (r * 3) + 0.1f), s.Vary(SandDark, 0.03f), PoseMath.Euler(0f, a * MathUtil.Rad2Deg + 90f, 0f));
            }
        Props.Patch(s, Vector3.Zero, 4f, s.Vary(SandDark, 0.02f));
        for (var i = 0; i < 18; i++) Props.Patch(s, s.Scatter(3f, 24f), s.Next(1.5f, 3.5f), s.Vary(i % 2 == 0 ? SandPale : SandDark, 0.04f));

        // A few weapon racks and training posts near the wall to fight round.
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f + MathF.PI / 6f;
            var at = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 23f;
            Rack(s, at, PoseMath.Euler(0f, a * MathUtil.Rad2Deg, 0f));
        }

        // The wall round the floor, its torches, and the stands behind it.
        const int sections = 44;
        for (var i = 0; i < sections; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / sections;
            var turn = PoseMath.Euler(0f, a * MathUtil.Rad2Deg, 0f);
            var outward = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var width = MathF.Tau * WallRadius / sections + 0.25f;
            var gate = MathF.Abs(MathF.Atan2(outward.X, -outward.Z)) < 0.12f;
            if (!gate) s.Piece(Shapes.Box, outward * WallRadius + new Vector3(0f, 1.4f, 0f), new Vector3(width, 2.8f, 1.2f), s.Vary(Stone, 0.05f), turn);
            // A low kerb where the fence stands, so the edge of the floor reads.
            var kerb = MathF.Tau * (Scenery.ArenaRadius + 1.5f) / sections + 0.2f;
            s.Piece(Shapes.Box, outward * (Scenery.ArenaRadius + 1.5f) + new Vector3(0f, 0.2f, 0f), new Vector3(kerb, 0.4f, 0.5f), s.Vary(StoneDark, 0.04f), turn);
            s.Piece(Shapes.Box, outward * (WallRadius - 0.65f) + new Vector3(0f, 0.3f, 0f), new Vector3(width, 0.6f, 0.2f), s.Vary(StoneDark, 0.04f), turn);
            if (i % 4 == 1 && !gate) Torch(s, lit, outward * (WallRadius - 0.7f), turn);
            // Tiers of seats rising outwards, a crowd on them.
            for (var t = 0; t < 6; t++)
            {
                var r = WallRadius + 1.6f + t * 1.5f;
                var w = MathF.Tau * r / sections + 0.2f;
                s.Piece(Shapes.Box, outward * r + new Vector3(0f, 2.4f + t * 1.1f, 0f), new Vector3(w, 1.1f, 1.5f), s.Vary(Seat, 0.05f), turn);
                if (s.Next(0f, 1f) < 0.55f)
                    s.Piece(Shapes.Ball, outward * r + new Vector3(s.Next(-0.6f, 0.6f), 3.3f + t * 1.1f, 0f), new Vector3(0.5f, 0.7f, 0.5f), s.Vary(Crowd[(i + t) % Crowd.Length], 0.1f), turn);
            }
            if (i % 4 == 3) Banner(s, outward * (WallRadius + 11f), turn, Banners[i / 4 % Banners.Length]);
        }
        // The top rim of the stands.
        for (var i = 0; i < sections; i++)
        {
            var a = i * MathF.Tau / sections;
            var outward = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            s.Piece(Shapes.Box, outward * (WallRadius + 11f) + new Vector3(0f, 8.7f, 0f), new Vector3(MathF.Tau * (WallRadius + 11f) / sections + 0.3f, 3.5f, 1.2f), s.Vary(StoneDark, 0.05f), PoseMath.Euler(0f, a * MathUtil.Rad2Deg, 0f));
        }
        Gate(s, lit, new Vector3(0f, 0f, -WallRadius));

        s.Finish();
        lit.Finish();
    }

    /// <summary>An iron bracket on the wall with a burning torch and its pool of light on the sand.</summary>
    private static void Torch(Scenery s, LitScenery lit, Vector3 wallFace, Quaternion turn)
    {
        var inward = Vector3.Transform(new Vector3(0f, 0f, -1f), turn);
        var at = wallFace + inward * 0.2f;
        s.Piece(Shapes.Tube, at + new Vector3(0f, 1.9f, 0f), new Vector3(0.18f, 0.9f, 0.18f), Wood, turn * PoseMath.Euler(-15f, 0f, 0f));
        s.Piece(Shapes.Tube, at + new Vector3(0f, 2.35f, 0f) + inward * 0.12f, new Vector3(0.32f, 0.25f, 0.32f), Iron);
        lit.Glow(Shapes.Spike, at + new Vector3(0f, 2.75f, 0f) + inward * 0.14f, new Vector3(0.4f, 0.7f, 0.4f), Fire, 0.95f);
        lit.Glow(Shapes.Spike, at + new Vector3(0f, 2.65f, 0f) + inward * 0.16f, new Vector3(0.22f, 0.4f, 0.22f), FireCore, 1f);
        lit.Added(Shapes.Tube, at + inward * 1.6f + new Vector3(0f, 0.04f, 0f), new Vector3(4.5f, 0.01f, 4.5f), Fire * 0.09f);
    }

    /// <summary>A tall pennant on a pole above the stands.</summary>
    private static void Banner(Scenery s, Vector3 foot, Quaternion turn, Color colour)
    {
        s.Piece(Shapes.Tube, foot + new Vector3(0f, 13f, 0f), new Vector3(0.2f, 7f, 0.2f), Wood);
        s.Piece(Shapes.Box, foot + new Vector3(0f, 14.2f, 0f), new Vector3(1.6f, 3.4f, 0.06f), colour, turn);
        s.Piece(Shapes.Spike, foot + new Vector3(0f, 11.9f, 0f), new Vector3(1.6f, 1.2f, 0.06f), colour * 0.75f, turn * PoseMath.Euler(0f, 0f, 180f));
    }

    /// <summary>A rack of spears and a shield, solid to the heroine.</summary>
    private static void Rack(Scenery s, Vector3 foot, Quaternion turn)
    {
        s.Piece(Shapes.Box, foot + new Vector3(0f, 0.9f, 0f), new Vector3(2f, 0.12f, 0.12f), Wood, turn);
        s.Piece(Shapes.Box, foot + new Vector3(0f, 0.4f, 0f), new Vector3(2f, 0.12f, 0.12f), Wood, turn);
        for (var i = -2; i <= 2; i++)
        {
            var side = Vector3.Transform(new Vector3(i * 0.4f, 0f, 0f), turn);
            s.Piece(Shapes.Tube, foot + side + new Vector3(0f, 1.1f, 0f), new Vector3(0.07f, 2.2f, 0.07f), Wood);
            s.Piece(Shapes.Spike, foot + side + new Vector3(0f, 2.35f, 0f), new Vector3(0.12f, 0.3f, 0.12f), Iron);
        }
        s.Piece(Shapes.Ball, foot + Vector3.Transform(new Vector3(1.3f, 0.6f, 0.1f), turn), new Vector3(0.9f, 0.9f, 0.15f), Banners[0] * 0.8f, turn);
        s.Solid(foot, 1.1f, 2.4f);
    }

    /// <summary>The champions' gate to the north: two towers with braziers and a barred portcullis.</summary>
    private static void Gate(Scenery s, LitScenery lit, Vector3 at)
    {
        foreach (var x in (ReadOnlySpan<float>)[-4.5f, 4.5f])
        {
            s.Piece(Shapes.Box, at + new Vector3(x, 4f, -0.5f), new Vector3(3f, 8f, 3f), s.Vary(Stone, 0.03f));
            s.Piece(Shapes.Box, at + new Vector3(x, 8.3f, -0.5f), new Vector3(3.4f, 0.6f, 3.4f), StoneDark);
            lit.Glow(Shapes.Spike, at + new Vector3(x, 9.3f, -0.5f), new Vector3(1f, 1.2f, 1f), Fire, 0.95f);
        }
        s.Piece(Shapes.Box, at + new Vector3(0f, 6.6f, -0.5f), new Vector3(6f, 2.8f, 2.4f), s.Vary(Stone, 0.03f));
        s.Piece(Shapes.Box, at + new Vector3(0f, 2.6f, 0.2f), new Vector3(6f, 5.2f, 0.3f), Color.FromHex("#140E0A"));
        for (var i = -2; i <= 2; i++) s.Piece(Shapes.Box, at + new Vector3(i * 1.2f, 2.6f, 0.45f), new Vector3(0.15f, 5.2f, 0.15f), Iron);
        for (var j = 0; j < 4; j++) s.Piece(Shapes.Box, at + new Vector3(0f, 0.8f + j * 1.3f, 0.45f), new Vector3(6f, 0.15f, 0.15f), Iron);
    }
}
