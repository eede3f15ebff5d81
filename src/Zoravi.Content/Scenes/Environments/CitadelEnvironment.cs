/*
 * Lays out the whole courtyard scene in one call to Build, working outwards from the paving
 * through the yard's props to the wall, towers, keep and distant skyline. Ordinary pieces and
 * solids go to a Scenery and fires, glows and light pools to a LitScenery; both share the same
 * SceneBuilder and are finished only after the last piece is added. Rings are placed by angle,
 * with zero towards +z and half a turn towards -z, where the keep stands. The private helpers each
 * build one object from a ground point or wall point, and Keep reuses Tower and BannerOn.
 */
namespace Zoravi.Content;

/// <summary>
/// "Citadel": the paved courtyard of a fortress at dusk, closed in by crenellated stone walls
/// with round towers under pointed slate roofs, crimson and gold banners hanging from the walls,
/// broken pillars and braziers in the yard and the great keep with its stair at the far end.
/// </summary>
public static class CitadelEnvironment
{
    public const string Name = "Citadel";

    /// <summary>Inner face of the curtain wall round the courtyard.</summary>
    public const float WallRadius = 29f;

    private static readonly Color Paving = Color.FromHex("#8E8794");
    private static readonly Color PavingDark = Color.FromHex("#736C7C");
    private static readonly Color PavingLight = Color.FromHex("#A29CA6");
    private static readonly Color Wall = Color.FromHex("#9A93A0");
    private static readonly Color WallDark = Color.FromHex("#7A7384");
    private static readonly Color Roof = Color.FromHex("#3D3A5C");
    private static readonly Color Banner = Color.FromHex("#B5222E");
    private static readonly Color BannerDark = Color.FromHex("#7E1620");
    private static readonly Color Gold = Color.FromHex("#E8B84A");
    private static readonly Color Iron = Color.FromHex("#34303C");
    private static readonly Color Fire = Color.FromHex("#FF9B3A");
    private static readonly Color Ivy = Color.FromHex("#4E7A4A");

    public static void Build(SceneBuilder b)
    {
        // Random choices come from this seeded Scenery in call order, so adding, removing or
        // moving a draw changes the look of what is built after it.
        var s = new Scenery(b, Name, seed: 1212);
        var lit = new LitScenery(b, Name);
        // Fog starts at 35, past the wall's inner face as seen from the middle of the yard, and
        // ends at 120, so the far towers at 45 to 60 are only partly faded.
        s.Light(ambient: new Color(0.44f, 0.4f, 0.5f), sun: new Color(1f, 0.82f, 0.66f), sunDirection: new Vector3(-0.6f, -0.8f, -0.45f),
            skyTop: Color.FromHex("#2B2452"), skyHorizon: Color.FromHex("#F0A672"), skyGround: Color.FromHex("#4A3E52"), fogStart: 35f, fogEnd: 120f);
        s.Ground(Paving);
        s.Fence();

        // Flagstones: a pattern of lighter and darker slabs, and a cross of paths to the keep.
        for (var x = -24; x <= 24; x += 3)
            for (var z = -24; z <= 24; z += 3)
            {
                // Slabs are kept to a disc of radius 26 inside the square grid: (24, 9) passes
                // with 657 against 676, while (24, 12) fails with 720. About 45% of the remaining
                // cells get a slab and the rest show the bare ground.
                if (x * x + z * z > 26 * 26 || s.Next(0f, 1f) < 0.55f) continue;
                s.Piece(Shapes.Box, new Vector3(x + s.Next(-0.3f, 0.3f), 0.015f, z + s.Next(-0.3f, 0.3f)), new Vector3(2.6f, 0.03f, 2.6f), s.Vary(s.Next(0f, 1f) < 0.5f ? PavingDark : PavingLight, 0.04f));
            }
        // The heights are staggered so the flat layers do not flicker against each other: slabs
        // top out at 0.03, this path at 0.04 and the crossing one at 0.045. Both paths reach 27
        // from the centre, short of the wall at 29.
        s.Piece(Shapes.Box, new Vector3(0f, 0.025f, 0f), new Vector3(3.2f, 0.03f, 54f), s.Vary(PavingLight, 0.02f));
        s.Piece(Shapes.Box, new Vector3(0f, 0.03f, 0f), new Vector3(54f, 0.03f, 3.2f), s.Vary(PavingLight, 0.02f));

        (Vector2, float)[] keepClear = [(new Vector2(0f, 18f), 5f), (new Vector2(0f, 0f), 8f)];
        // Pillars, some broken, to move round; rubble at their feet.
        foreach (var (p, broken) in (ReadOnlySpan<(Vector3, bool)>)[(new(-9f, 0f, -9f), false), (new(9f, 0f, -9f), true), (new(-11f, 0f, 6f), true), (new(11f, 0f, 6f), false), (new(-4f, 0f, -18f), false), (new(16f, 0f, -2f), true)])
            Pillar(s, p, broken);
        for (var i = 0; i < 24; i++)
        {
            var p = s.Scatter(4f, 25f, keepClear);
            // Rubble gets no solid, so it is decoration that does not block movement.
            s.Piece(Shapes.Box, p + new Vector3(0f, 0.15f, 0f), new Vector3(s.Next(0.3f, 0.7f), s.Next(0.2f, 0.4f), s.Next(0.3f, 0.7f)), s.Vary(WallDark, 0.08f), PoseMath.Euler(s.Next(-15f, 15f), s.Next(0f, 90f), 0f));
        }
        // Barrels and crates stacked by the walls, shrubs in stone planters.
        for (var i = 0; i < 12; i++)
        {
            var a = s.Next(0f, MathF.Tau);
            var at = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * s.Next(25.5f, 27f);
            s.Piece(Shapes.Tube, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 1f, 0.8f), s.Vary(Color.FromHex("#8A5E3C"), 0.08f));
            s.Piece(Shapes.Tube, at + new Vector3(0f, 0.5f, 0f), new Vector3(0.84f, 0.1f, 0.84f), Iron);
            // The crate's offset is fixed in world axes and not turned with the angle, so it sits
            // on the +x side of its barrel wherever the pair lands.
            s.Piece(Shapes.Box, at + new Vector3(0.9f, 0.4f, 0.2f), new Vector3(0.8f, 0.8f, 0.8f), s.Vary(Color.FromHex("#9C7048"), 0.08f), PoseMath.Euler(0f, s.Next(0f, 90f), 0f));
        }
        for (var i = 0; i < 8; i++)
        {
            // Planters stand at multiples of 45 degrees and the braziers below at the angles
            // halfway between, on a smaller ring, so the two never meet.
            var a = i * MathF.Tau / 8f;
            var at = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 23.5f;
            s.Piece(Shapes.Box, at + new Vector3(0f, 0.35f, 0f), new Vector3(1.3f, 0.7f, 1.3f), s.Vary(WallDark, 0.04f));
            s.Piece(Shapes.Ball, at + new Vector3(0f, 1.1f, 0f), new Vector3(1.3f, 1.2f, 1.3f), s.Vary(Ivy, 0.1f));
            s.Solid(at, 0.75f, 1.6f);
        }
        // Braziers round the yard.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f + MathF.PI / 8f;
            Brazier(s, lit, new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 20f);
        }

        // The curtain wall, crenellated, with banners on its inner face and towers at its corners.
        const int sections = 40;
        for (var i = 0; i < sections; i++)
        {
            // The half step puts a section's middle, not its edge, at the angle: section 2 is
            // centred at 2.5 * 9 = 22.5 degrees.
            var a = (i + 0.5f) * MathF.Tau / sections;
            // With this yaw a piece's local +z points outwards, which BannerOn relies on to find
            // the side facing the yard.
            var turn = PoseMath.Euler(0f, a * MathUtil.Rad2Deg, 0f);
            var outward = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            // Straight boxes leave wedge gaps on the outside of a ring. The arc at the wall's mid
            // radius of 30.5 is about 4.79; the extra 0.3 makes 5.09, enough to close the joints
            // at the outer radius of 32 too.
            var width = MathF.Tau * (WallRadius + 1.5f) / sections + 0.3f;
            // The wall is 3 thick, so its centre lies 1.5 beyond WallRadius to put the inner face
            // exactly on it.
            var centre = outward * (WallRadius + 1.5f);
            s.Piece(Shapes.Box, centre + new Vector3(0f, 3.5f, 0f), new Vector3(width, 7f, 3f), s.Vary(Wall, 0.05f), turn);
            s.Piece(Shapes.Box, centre + new Vector3(0f, 0.4f, 0f) - outward * 1.55f, new Vector3(width, 0.8f, 0.2f), s.Vary(WallDark, 0.04f), turn);
            // One merlon per section, under half its width, so the gaps between sections form the
            // crenels. It stands flush with the inner face, where it shows from the yard.
            s.Piece(Shapes.Box, centre + new Vector3(0f, 7.4f, 0f) - outward * 1.2f, new Vector3(width * 0.45f, 0.8f, 0.6f), s.Vary(Wall, 0.05f), turn);
            // Every fifth section from 2 gives 8 banners at 22.5, 67.5 degrees and so on: midway
            // between the towers and directly behind the braziers.
            if (i % 5 == 2) BannerOn(s, lit, centre - outward * 1.55f, turn);
            // Ivy is a flattened ball centred on the inner face, so half of its 0.4 depth is
            // buried in the stone.
            if (i % 3 == 1) s.Piece(Shapes.Ball, centre + new Vector3(0f, s.Next(1f, 3f), 0f) - outward * 1.5f, new Vector3(s.Next(2f, 3.5f), s.Next(2f, 3f), 0.4f), s.Vary(Ivy, 0.08f), turn);
        }
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8f;
            if (i == 4) continue; // the keep stands there
            // A radius of 3.2 at 31.5 from the centre brings each tower 0.7 inside the wall's
            // inner face, so it bulges into the yard.
            Tower(s, new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (WallRadius + 2.5f), s.Next(11f, 13f), 3.2f);
        }
        Keep(s, lit, new Vector3(0f, 0f, -(WallRadius + 6f)));

        // Beyond the walls: far towers and the roofs of the town below.
        for (var i = 0; i < 10; i++)
        {
            var a = s.Next(0f, MathF.Tau);
            Tower(s, new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * s.Next(45f, 60f), s.Next(14f, 22f), s.Next(3f, 4.5f));
        }
        s.Finish();
        lit.Finish();
    }

    private static void Pillar(Scenery s, Vector3 foot, bool broken)
    {
        // Only the shaft's height varies; the 0.5 base is added on top of it in the positions and
        // solids below.
        var height = broken ? s.Next(1.6f, 2.6f) : 4.6f;
        s.Piece(Shapes.Box, foot + new Vector3(0f, 0.25f, 0f), new Vector3(1.5f, 0.5f, 1.5f), s.Vary(WallDark, 0.04f));
        s.Piece(Shapes.Tube, foot + new Vector3(0f, 0.5f + height / 2f, 0f), new Vector3(1f, height, 1f), s.Vary(Wall, 0.05f));
        if (broken)
        {
            // The fallen drum lies beside the stump with its centre one radius, 0.45, above the
            // ground. It is outside the solid, which covers only the stump.
            s.Piece(Shapes.Tube, foot + new Vector3(1.4f, 0.45f, 0.6f), new Vector3(0.9f, 1.8f, 0.9f), s.Vary(Wall, 0.05f), PoseMath.Euler(0f, s.Next(0f, 180f), 88f));
            s.Solid(foot, 0.8f, height + 0.5f);
            return;
        }
        s.Piece(Shapes.Box, foot + new Vector3(0f, 0.7f + height, 0f), new Vector3(1.4f, 0.4f, 1.4f), s.Vary(WallDark, 0.04f));
        // The extra 1 takes in the base and capital: the top of the stone is at 5.5 and the solid
        // ends at 5.6.
        s.Solid(foot, 0.8f, height + 1f);
    }

    /// <summary>An iron bowl on a stone foot with a fire in it.</summary>
    private static void Brazier(Scenery s, LitScenery lit, Vector3 foot)
    {
        s.Piece(Shapes.Tube, foot + new Vector3(0f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 0.6f), s.Vary(WallDark, 0.04f));
        s.Piece(Shapes.Tube, foot + new Vector3(0f, 0.95f, 0f), new Vector3(1.1f, 0.3f, 1.1f), Iron);
        lit.Glow(Shapes.Spike, foot + new Vector3(0f, 1.4f, 0f), new Vector3(0.75f, 0.9f, 0.75f), Fire, 0.95f);
        lit.Glow(Shapes.Spike, foot + new Vector3(0.15f, 1.3f, 0.1f), new Vector3(0.45f, 0.6f, 0.45f), Color.FromHex("#FFE07A"), 1f);
        // The light pool is a very thin disc raised to 0.04, just above the slabs' tops at 0.03,
        // so that it is not hidden by the paving.
        lit.Added(Shapes.Tube, foot + new Vector3(0f, 0.04f, 0f), new Vector3(5f, 0.01f, 5f), Fire * 0.08f);
        // The solid matches the bowl's radius and ends just above its rim at 1.1, leaving the
        // flame out.
        s.Solid(foot, 0.55f, 1.2f);
    }

    /// <summary>A long crimson banner with a gold border and emblem, hung on the wall's inner face.</summary>
    private static void BannerOn(Scenery s, LitScenery lit, Vector3 wallFace, Quaternion turn)
    {
        // Takes local -z as the way the banner faces, so the caller's turn must point +z into the
        // wall.
        var inward = Vector3.Transform(new Vector3(0f, 0f, -1f), turn);
        var at = wallFace + inward * 0.08f;
        s.Piece(Shapes.Box, at + new Vector3(0f, 6.3f, 0f), new Vector3(2.2f, 0.18f, 0.18f), Gold, turn);
        s.Piece(Shapes.Box, at + new Vector3(0f, 4.2f, 0f), new Vector3(1.8f, 4.1f, 0.06f), Banner, turn);
        // The gold sheet is 0.2 wider than the crimson one and its front lies 0.015 further back,
        // so only a 0.1 strip shows down each side. Making it thicker or moving it forward would
        // cover the crimson.
        s.Piece(Shapes.Box, at + new Vector3(0f, 4.2f, 0f) - inward * 0.01f, new Vector3(2f, 4.1f, 0.05f), Gold, turn);
        // Turned upside down so the point hangs below the cloth; it overlaps the lower edge by
        // 0.05 to avoid a gap.
        s.Piece(Shapes.Spike, at + new Vector3(0f, 1.85f, 0f), new Vector3(1.8f, 0.7f, 0.06f), BannerDark, turn * PoseMath.Euler(0f, 0f, 180f));
        lit.Glow(Shapes.SmallBall, at + new Vector3(0f, 4.6f, 0f) + inward * 0.05f, new Vector3(0.7f, 0.7f, 0.04f), Gold, 0.35f, turn);
        // Stacked in front of the glowing disc, so the dark emblem reads against the gold light.
        s.Piece(Shapes.Spike, at + new Vector3(0f, 4.6f, 0f) + inward * 0.08f, new Vector3(0.5f, 0.9f, 0.03f), BannerDark, turn);
    }

    /// <summary>A round tower with a ring of merlons and a pointed slate roof.</summary>
    private static void Tower(Scenery s, Vector3 foot, float height, float radius)
    {
        // The foot need not be on the ground: Keep stands one of its towers on its roof. No solid
        // is added here.
        s.Piece(Shapes.Tube, foot + new Vector3(0f, height / 2f, 0f), new Vector3(radius * 2f, height, radius * 2f), s.Vary(Wall, 0.05f));
        s.Piece(Shapes.Tube, foot + new Vector3(0f, height + 0.3f, 0f), new Vector3(radius * 2.3f, 0.6f, radius * 2.3f), s.Vary(WallDark, 0.04f));
        for (var i = 0; i < 8; i++)
        {
            var turn = PoseMath.Euler(0f, i * 45f, 0f);
            // Merlons are set at 1.08 of the radius, within the collar's 1.15, so they rest on it;
            // their bottoms sink 0.05 into it.
            s.Piece(Shapes.Box, foot + new Vector3(0f, height + 0.9f, 0f) + Vector3.Transform(new Vector3(0f, 0f, radius * 1.08f), turn), new Vector3(radius * 0.55f, 0.7f, 0.4f), s.Vary(Wall, 0.05f), turn);
        }
        // The cone is as tall as it is wide, 2.2 * radius, and its centre is half of that above
        // the collar, so it starts exactly on the collar's top.
        s.Piece(Shapes.Spike, foot + new Vector3(0f, height + 0.6f + radius * 1.1f, 0f), new Vector3(radius * 2.2f, radius * 2.2f, radius * 2.2f), s.Vary(Roof, 0.05f));
        s.Piece(Shapes.ThinTube, foot + new Vector3(0f, height + 0.6f + radius * 2.4f, 0f), new Vector3(0.08f, 1.4f, 0.08f), Iron);
        s.Piece(Shapes.Box, foot + new Vector3(0.35f, height + 0.9f + radius * 2.5f, 0f), new Vector3(0.7f, 0.4f, 0.04f), Banner);
        // Window slits climb the shaft at 0.35, 0.55 and 0.75 of its height, each turned 130
        // degrees from the last. Those angles are the same for all towers, whichever way they
        // stand to the yard.
        for (var i = 0; i < 3; i++)
            s.Piece(Shapes.Box, foot + new Vector3(0f, height * (0.35f + i * 0.2f), 0f) + Vector3.Transform(new Vector3(0f, 0f, radius), PoseMath.Euler(0f, i * 130f, 0f)),
                new Vector3(0.3f, 0.8f, 0.1f), Color.FromHex("#2A2433"), PoseMath.Euler(0f, i * 130f, 0f));
    }

    /// <summary>The great keep behind the far wall, a gate with braziers and a stair up to it.</summary>
    private static void Keep(Scenery s, LitScenery lit, Vector3 foot)
    {
        // The block's front face is at local z = 2; the gate, lintel and banners below use offsets
        // just past that to sit on it. Local +z faces the yard.
        s.Piece(Shapes.Box, foot + new Vector3(0f, 9f, -4f), new Vector3(18f, 18f, 12f), s.Vary(Wall, 0.03f));
        s.Piece(Shapes.Box, foot + new Vector3(0f, 18.5f, -4f), new Vector3(19f, 1f, 13f), WallDark);
        foreach (var x in (ReadOnlySpan<float>)[-9f, 9f])
            Tower(s, foot + new Vector3(x, 0f, 1f), 22f, 3.4f);
        // Starts in the middle of the roof slab, which spans 18 to 19, so the tower's base is sunk
        // in and shows no gap.
        Tower(s, foot + new Vector3(0f, 18.5f, -5f), 8f, 3.8f);
        s.Piece(Shapes.Box, foot + new Vector3(0f, 3.2f, 2.05f), new Vector3(5f, 6.4f, 0.3f), Color.FromHex("#2A2230"));
        s.Piece(Shapes.Box, foot + new Vector3(0f, 6.6f, 2.1f), new Vector3(5.8f, 0.5f, 0.4f), Gold);
        for (var i = 0; i < 3; i++)
        {
            var at = foot + new Vector3(0f, 0f, 3f + i * 1.1f);
            // Height and centre shrink together so that each step still rests on the ground: the
            // tops are at 1, 0.7 and 0.4, falling away from the gate. Depth 1.2 at a spacing of
            // 1.1 overlaps them slightly.
            s.Piece(Shapes.Box, at + new Vector3(0f, 0.5f - i * 0.15f, 0f), new Vector3(9f, 1f - i * 0.3f, 1.2f), s.Vary(PavingLight, 0.03f));
        }
        foreach (var x in (ReadOnlySpan<float>)[-4.2f, 4.2f])
        {
            // Set on the top step, sunk 0.1 into it. These repeat Brazier's stone foot, bowl and
            // outer flame without its inner flame, light pool or solid.
            var b = foot + new Vector3(x, 0.9f, 3.4f);
            s.Piece(Shapes.Tube, b + new Vector3(0f, 0.4f, 0f), new Vector3(0.6f, 0.8f, 0.6f), WallDark);
            s.Piece(Shapes.Tube, b + new Vector3(0f, 0.95f, 0f), new Vector3(1.1f, 0.3f, 1.1f), Iron);
            lit.Glow(Shapes.Spike, b + new Vector3(0f, 1.4f, 0f), new Vector3(0.75f, 0.9f, 0.75f), Fire, 0.95f);
        }
        foreach (var x in (ReadOnlySpan<float>)[-6.5f, 6.5f])
        {
            var turn = Quaternion.Identity;
            // The half turn makes local -z face +z, so the banners hang towards the yard; without
            // it BannerOn would push them back into the keep.
            BannerOn(s, lit, foot + new Vector3(x, 3f, 2.1f), turn * PoseMath.Euler(0f, 180f, 0f));
        }
    }
}
