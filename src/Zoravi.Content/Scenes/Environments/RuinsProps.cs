/*
 * Composes ruin props from stretched primitive shapes set around a foot or centre point. Every
 * method works through the Scenery it is given: Piece adds the visible parts, and Solid adds
 * separate invisible posts for collision, so a change to one has to be matched in the other. Vary
 * and Next draw from that scenery's one seeded sequence, so adding, removing or reordering a draw
 * shifts whatever is placed afterwards. Calls belong before Scenery.Finish, which builds the
 * merged meshes.
 */
namespace Zoravi.Content;

/// <summary>The ruins' props: columns whole and broken, crumbling walls, a gateway, a fallen statue's head, stairs and ivy.</summary>
public static class RuinsProps
{
    /// <summary>A fluted column on a square base with a capital; <paramref name="broken"/> ones end in a jagged stump.</summary>
    public static void Column(Scenery s, Vector3 foot, float height, Color stone, Color trim, bool broken = false, bool solid = true)
    {
        s.Piece(Shapes.Box, foot + new Vector3(0f, 0.25f, 0f), new Vector3(1.5f, 0.5f, 1.5f), s.Vary(trim, 0.04f));
        // height measures the shaft alone: with the 0.5 base and 0.4 capital a whole 6 m column
        // stands 6.9 m tall. A broken one keeps 35 to 70 percent of the shaft, here 2.1 to 4.2 m.
        var shaft = broken ? height * s.Next(0.35f, 0.7f) : height;
        s.Piece(Shapes.Tube, foot + new Vector3(0f, 0.5f + shaft / 2f, 0f), new Vector3(1f, shaft, 1f), s.Vary(stone, 0.04f));
        // Flutes: thin ribs round the shaft.
        for (var i = 0; i < 6; i++)
        {
            // Ribs stand 60 degrees apart, half sunk in the shaft's 0.5 radius. Their yaw is -a
            // because this angle runs from x towards z, against a positive turn about y.
            var a = i * MathF.Tau / 6f;
            s.Piece(Shapes.Box, foot + new Vector3(MathF.Cos(a) * 0.48f, 0.5f + shaft / 2f, MathF.Sin(a) * 0.48f), new Vector3(0.12f, shaft * 0.96f, 0.12f), s.Vary(stone * 0.9f, 0.03f),
                PoseMath.Euler(0f, -a * MathUtil.Rad2Deg, 0f));
        }
        if (broken)
        {
            s.Piece(Shapes.Spike, foot + new Vector3(0.15f, 0.5f + shaft + 0.2f, 0f), new Vector3(0.7f, 0.5f, 0.7f), s.Vary(stone, 0.04f), PoseMath.Euler(0f, 0f, 12f));
        }
        else
        {
            s.Piece(Shapes.Box, foot + new Vector3(0f, 0.5f + shaft + 0.2f, 0f), new Vector3(1.5f, 0.4f, 1.5f), s.Vary(trim, 0.04f));
        }
        if (solid) s.Solid(foot, 0.7f, height);
    }

    /// <summary>A column lying where it fell: drums in a row.</summary>
    public static void FallenColumn(Scenery s, Vector3 centre, float yaw, Color stone, bool solid = true)
    {
        var turn = PoseMath.Euler(0f, yaw, 0f);
        for (var i = 0; i < 3; i++)
        {
            // Drums are 1.45 long and 1.6 apart, which leaves a gap of 0.15 before the random
            // shift. The 90 degree pitch below lays the upright tube along this line.
            var along = Vector3.Transform(new Vector3(0f, 0f, (i - 1f) * 1.6f + s.Next(-0.15f, 0.15f)), turn);
            s.Piece(Shapes.Tube, centre + along + new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1.45f, 1f), s.Vary(stone, 0.05f), turn * PoseMath.Euler(90f, 0f, s.Next(-8f, 8f)));
        }
        if (!solid) return;
        // The posts ignore the drums' random shift and draw no numbers, so switching solid does
        // not disturb later placement.
        for (var i = -1; i <= 1; i++) s.Solid(centre + Vector3.Transform(new Vector3(0f, 0f, i * 1.6f), turn), 0.6f, 1f);
    }

    /// <summary>A stretch of wall of stacked blocks, its top worn away towards one end.</summary>
    public static void Wall(Scenery s, Vector3 from, Vector3 to, float height, Color stone, Color moss, bool solid = true)
    {
        var d = to - from;
        var length = d.Length();
        // Atan2 with x first gives the yaw that points a block's local z along the wall, which is
        // why block length goes into the z scale.
        var yaw = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        var turn = PoseMath.Euler(0f, yaw, 0f);
        // Blocks stretch to fill the wall: a length of 13.04 gives 9 blocks of 1.45. The minimum
        // of two covers stretches too short to yield any.
        var blocks = Math.Max(2, (int)(length / 1.4f));
        for (var i = 0; i < blocks; i++)
        {
            var t = (i + 0.5f) / blocks;
            // The wall is tallest at from, so swapping the ends moves the worn side. With height
            // 2.2 and 9 blocks, the first has h between 1.70 and 2.34 and gets 2 or 3 rows; the
            // last has at most 1.05 and gets 1.
            var h = height * (1f - 0.6f * t) * s.Next(0.8f, 1.1f);
            var rows = Math.Max(1, (int)MathF.Round(h / 0.8f));
            for (var row = 0; row < rows; row++)
                s.Piece(Shapes.Box, from + d * t + new Vector3(0f, 0.4f + row * 0.8f, 0f), new Vector3(0.9f, 0.78f, length / blocks * 0.96f), s.Vary(stone, 0.06f), turn);
            if (s.Next(0f, 1f) < 0.4f) s.Piece(Shapes.SmallBall, from + d * t + new Vector3(0f, rows * 0.8f, 0f), new Vector3(1f, 0.35f, length / blocks), s.Vary(moss, 0.08f), turn);
        }
        if (!solid) return;
        // The float cast matters: integer division would put the posts for every i below blocks at
        // from.
        for (var i = 0; i <= blocks; i += 2) s.Solid(from + d * (i / (float)blocks), 0.5f, height);
    }

    /// <summary>A tall gateway: two square pillars and a lintel, with a glowing rune stone set above.</summary>
    public static void Gateway(Scenery s, Vector3 centre, float yaw, Color stone, Color trim, Color rune)
    {
        var turn = PoseMath.Euler(0f, yaw, 0f);
        Vector3 At(Vector3 local) => centre + Vector3.Transform(local, turn);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Pillars 2 wide at x = -4 and 4 leave an opening of 6. No posts are made, so the
            // gateway does not block movement.
            s.Piece(Shapes.Box, At(new Vector3(side * 4f, 4.5f, 0f)), new Vector3(2f, 9f, 2f), s.Vary(stone, 0.04f), turn);
            s.Piece(Shapes.Box, At(new Vector3(side * 4f, 0.4f, 0f)), new Vector3(2.6f, 0.8f, 2.6f), s.Vary(trim, 0.04f), turn);
        }
        s.Piece(Shapes.Box, At(new Vector3(0f, 9.6f, 0f)), new Vector3(11f, 1.4f, 2.4f), s.Vary(trim, 0.04f), turn);
        s.Piece(Shapes.Box, At(new Vector3(0f, 10.9f, 0f)), new Vector3(7f, 1.2f, 2f), s.Vary(stone, 0.04f), turn);
        // The stone behind has its face at z = -1, so the rune shows only on the local -z side; at
        // yaw 0 that side looks towards -z.
        s.Piece(Shapes.Ball, At(new Vector3(0f, 10.9f, -1.05f)), new Vector3(1.1f, 1.1f, 0.3f), rune, turn);
    }

    /// <summary>The head of a toppled statue, half sunk in the ground, a crown on it.</summary>
    public static void StatueHead(Scenery s, Vector3 foot, float yaw, float size, Color stone, Color moss)
    {
        var turn = PoseMath.Euler(-12f, yaw, 18f);
        s.Piece(Shapes.Ball, foot + new Vector3(0f, 1.1f * size, 0f), new Vector3(2.4f * size, 2.8f * size, 2.4f * size), s.Vary(stone, 0.04f), turn);
        s.Piece(Shapes.Box, foot + Vector3.Transform(new Vector3(0f, 1.1f, -1.15f) * size, turn), new Vector3(0.35f * size, 0.9f * size, 0.5f * size), s.Vary(stone * 0.9f, 0.04f), turn);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            s.Piece(Shapes.SmallBall, foot + Vector3.Transform(new Vector3(side * 0.5f, 1.7f, -1.05f) * size, turn), new Vector3(0.45f * size, 0.2f * size, 0.2f * size), s.Vary(stone * 0.7f, 0.03f), turn);
        // Five crown spikes fan over the front from -0.9 to 0.9 radians; the face is on local -z,
        // hence the minus before Cos.
        for (var i = 0; i < 5; i++)
        {
            var a = (i - 2f) * 0.45f;
            s.Piece(Shapes.Spike, foot + Vector3.Transform(new Vector3(MathF.Sin(a) * 1f, 2.7f, -MathF.Cos(a) * 0.6f) * size, turn), new Vector3(0.4f * size, 0.8f * size, 0.4f * size), s.Vary(stone, 0.04f), turn);
        }
        // Only the moss's spread follows size; its height stays 0.6, resting on the ground.
        s.Piece(Shapes.SmallBall, foot + new Vector3(0.6f * size, 0.3f, 0.5f * size), new Vector3(1.6f * size, 0.6f, 1.2f * size), s.Vary(moss, 0.08f));
        s.Solid(foot, 1.1f * size, 2.5f * size);
    }

    /// <summary>A broad flight of steps rising to a platform: the old temple beyond the ruins.</summary>
    public static void Temple(Scenery s, Vector3 foot, float yaw, Color stone, Color trim, Color moss)
    {
        var turn = PoseMath.Euler(0f, yaw, 0f);
        Vector3 At(Vector3 local) => foot + Vector3.Transform(local, turn);
        for (var i = 0; i < 6; i++)
        {
            // Widths run 26, 22.8, 19.6, 16.4, 13.2, 10, with depth at 0.8 of each. Six steps of
            // 1.2 put the top at 7.2, the height the columns stand on.
            var w = 26f - i * 3.2f;
            s.Piece(Shapes.Box, At(new Vector3(0f, 1.2f * i + 0.6f, 0f)), new Vector3(w, 1.2f, w * 0.8f), s.Vary(i % 2 == 0 ? stone : trim, 0.04f), turn);
            if (i % 2 == 1) s.Piece(Shapes.SmallBall, At(new Vector3(w * 0.3f, 1.2f * i + 1.2f, -w * 0.35f)), new Vector3(3f, 0.8f, 2f), s.Vary(moss, 0.08f), turn);
        }
        // Columns stand at x = -3.9, -1.3, 1.3 and 3.9, within the top step's half width of 5.
        // Only their positions follow yaw, since Column takes no turn.
        for (var i = 0; i < 4; i++)
            Column(s, At(new Vector3((i - 1.5f) * 2.6f, 7.2f, 0f)), 5f, stone, trim, broken: i == 2, solid: false);
    }

    /// <summary>
    /// Each ball is lifted by half its height to rest on the ground, and no post is made, so ivy
    /// can be walked through.
    /// </summary>
    public static void Ivy(Scenery s, Vector3 foot, float size, Color leaves)
    {
        s.Piece(Shapes.SmallBall, foot + new Vector3(0f, 0.3f * size, 0f), new Vector3(1.4f * size, 0.6f * size, 1.1f * size), s.Vary(leaves, 0.1f));
        s.Piece(Shapes.SmallBall, foot + new Vector3(0.5f * size, 0.2f * size, 0.3f * size), new Vector3(0.7f * size, 0.4f * size, 0.7f * size), s.Vary(leaves, 0.14f));
    }
}
