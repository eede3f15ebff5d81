namespace Zoravi.Content;

/// <summary>The low-poly props environments are dressed with; each adds its merged pieces and, if solid, its post.</summary>
public static class Props
{
    /// <summary>A round leafy tree: a trunk and two or three puffs of canopy.</summary>
    public static void RoundTree(Scenery s, Vector3 foot, float size, Color leaves, Color trunk, bool solid = true)
    {
        var trunkHeight = 1.6f * size;
        using var prop = s.Occluder(foot, 1.3f * size, trunkHeight + 2.2f * size);
        s.Piece(Shapes.ThinTube, foot + new Vector3(0f, trunkHeight / 2f, 0f), new Vector3(0.35f * size, trunkHeight, 0.35f * size), s.Vary(trunk));
        var top = foot + new Vector3(0f, trunkHeight + 0.9f * size, 0f);
        s.Piece(Shapes.Ball, top, new Vector3(2.4f * size, 2f * size, 2.4f * size), s.Vary(leaves));
        s.Piece(Shapes.Ball, top + new Vector3(0.7f * size, 0.6f * size, 0.2f * size), new Vector3(1.5f * size), s.Vary(leaves, 0.12f));
        s.Piece(Shapes.Ball, top + new Vector3(-0.6f * size, 0.4f * size, -0.5f * size), new Vector3(1.3f * size), s.Vary(leaves, 0.12f));
        if (solid) s.Solid(foot, 0.35f * size, trunkHeight + 2f * size);
    }

    /// <summary>A conifer of stacked cones.</summary>
    public static void Pine(Scenery s, Vector3 foot, float size, Color needles, Color trunk, bool solid = true)
    {
        using var prop = s.Occluder(foot, 1.3f * size, 5f * size);
        s.Piece(Shapes.ThinTube, foot + new Vector3(0f, 0.6f * size, 0f), new Vector3(0.4f * size, 1.2f * size, 0.4f * size), s.Vary(trunk));
        for (var i = 0; i < 3; i++)
        {
            var w = (2.6f - i * 0.65f) * size;
            s.Piece(Shapes.Spike, foot + new Vector3(0f, (1.5f + i * 1.15f) * size, 0f), new Vector3(w, 1.9f * size, w), s.Vary(needles, 0.06f + i * 0.02f));
        }
        if (solid) s.Solid(foot, 0.4f * size, 4.5f * size);
    }

    /// <summary>A rough rock: a squashed ball with a smaller one leaning on it.</summary>
    public static void Rock(Scenery s, Vector3 foot, float size, Color stone, bool solid = true)
    {
        var turn = PoseMath.Euler(s.Next(-10f, 10f), s.Next(0f, 360f), s.Next(-10f, 10f));
        using var prop = s.Occluder(foot, 1f * size, 1.2f * size);
        s.Piece(Shapes.SmallBall, foot + new Vector3(0f, 0.35f * size, 0f), new Vector3(1.6f * size, 1f * size, 1.3f * size), s.Vary(stone), turn);
        s.Piece(Shapes.SmallBall, foot + Vector3.Transform(new Vector3(0.6f * size, 0.2f * size, 0.3f * size), turn), new Vector3(0.8f * size, 0.6f * size, 0.7f * size), s.Vary(stone, 0.12f), turn);
        if (solid) s.Solid(foot, 0.7f * size, 1f * size);
    }

    public static void Bush(Scenery s, Vector3 foot, float size, Color leaves)
    {
        using var prop = s.Occluder(foot, 1f * size, 1f * size);
        s.Piece(Shapes.SmallBall, foot + new Vector3(0f, 0.35f * size, 0f), new Vector3(1.3f * size, 0.9f * size, 1.2f * size), s.Vary(leaves));
        s.Piece(Shapes.SmallBall, foot + new Vector3(0.5f * size, 0.25f * size, 0.2f * size), new Vector3(0.8f * size, 0.6f * size, 0.8f * size), s.Vary(leaves, 0.12f));
    }

    /// <summary>A little flower: a stalk and a coloured head.</summary>
    public static void Flower(Scenery s, Vector3 foot, Color head)
    {
        s.Piece(Shapes.ThinTube, foot + new Vector3(0f, 0.15f, 0f), new Vector3(0.04f, 0.3f, 0.04f), Color.FromHex("#4E9A45"));
        s.Piece(Shapes.SmallBall, foot + new Vector3(0f, 0.33f, 0f), new Vector3(0.2f, 0.1f, 0.2f), head);
        s.Piece(Shapes.SmallBall, foot + new Vector3(0f, 0.36f, 0f), new Vector3(0.07f), Color.FromHex("#FFE27A"));
    }

    public static void GrassTuft(Scenery s, Vector3 foot, Color grass)
    {
        for (var i = 0; i < 3; i++)
        {
            var lean = PoseMath.Euler(s.Next(-20f, 20f), s.Next(0f, 360f), s.Next(-20f, 20f));
            s.Piece(Shapes.Spike, foot + new Vector3(s.Next(-0.1f, 0.1f), 0.18f, s.Next(-0.1f, 0.1f)), new Vector3(0.08f, 0.4f, 0.08f), s.Vary(grass, 0.15f), lean);
        }
    }

    public static void Mushroom(Scenery s, Vector3 foot, float size, Color cap)
    {
        s.Piece(Shapes.ThinTube, foot + new Vector3(0f, 0.2f * size, 0f), new Vector3(0.16f * size, 0.4f * size, 0.16f * size), Color.FromHex("#F1E6D2"));
        s.Piece(Shapes.SmallBall, foot + new Vector3(0f, 0.42f * size, 0f), new Vector3(0.55f * size, 0.3f * size, 0.55f * size), cap);
        s.Piece(Shapes.SmallBall, foot + new Vector3(0.1f * size, 0.52f * size, -0.12f * size), new Vector3(0.1f * size), Color.White);
    }

    /// <summary>A flat patch of a different ground colour (a path, a clearing).</summary>
    public static void Patch(Scenery s, Vector3 centre, float radius, Color color)
    {
        // Clear of the ground, and each at its own height (read from its size, so the scenery's
        // random draws stay as they were): overlapping tops at one height flickered in dashes.
        var top = 0.025f + (radius * 7.31f - MathF.Floor(radius * 7.31f)) * 0.02f;
        s.Piece(Shapes.Tube, centre + new Vector3(0f, top / 2f, 0f), new Vector3(radius * 2f, top, radius * 2f * s.Next(0.7f, 1f)), color, PoseMath.Euler(0f, s.Next(0f, 180f), 0f));
    }

    /// <summary>A short wooden fence section, for the meadow's edge.</summary>
    public static void FenceSection(Scenery s, Vector3 from, Vector3 to, Color wood)
    {
        var d = to - from;
        var length = d.Length();
        var yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        var turn = PoseMath.Euler(0f, yaw, 0f);
        foreach (var p in (ReadOnlySpan<Vector3>)[from, to])
            s.Piece(Shapes.Box, p + new Vector3(0f, 0.5f, 0f), new Vector3(0.16f, 1f, 0.16f), s.Vary(wood));
        s.Piece(Shapes.Box, (from + to) / 2f + new Vector3(0f, 0.7f, 0f), new Vector3(0.08f, 0.12f, length), s.Vary(wood), turn);
        s.Piece(Shapes.Box, (from + to) / 2f + new Vector3(0f, 0.35f, 0f), new Vector3(0.08f, 0.12f, length), s.Vary(wood), turn);
    }
}
