/*
 * Builds each canyon prop out of simple shapes added to the caller's Scenery, holding no state of
 * its own. The foot or centre passed in is the ground point the parts are measured from, and turns
 * are given in degrees. CanyonEnvironment calls these methods between creating its Scenery and
 * calling Finish on it, so nothing here finishes the batch. Mesa, Spire and Cactus also register a
 * solid cylinder unless told not to; Arch, DryBrush and Bones add only visible pieces.
 */
namespace Zoravi.Content;

/// <summary>The canyon's props: banded sandstone mesas, spires and arches, cacti, dry brush and old bones.</summary>
public static class CanyonProps
{
    /// <summary>A flat-topped rock of stacked bands, each a little narrower, in alternating reds.</summary>
    public static void Mesa(Scenery s, Vector3 foot, float radius, float height, Color low, Color high, bool solid = true)
    {
        // Bands are kept near 2.2 tall and then stretched to fit exactly: height 12 gives 5 bands
        // of 2.4. The minimum of two keeps the division below valid and the stripes visible on a
        // low rock.
        var bands = Math.Max(2, (int)MathF.Round(height / 2.2f));
        var bandHeight = height / bands;
        var turn = PoseMath.Euler(0f, s.Next(0f, 360f), 0f);
        for (var i = 0; i < bands; i++)
        {
            var k = i / (float)bands;
            // The taper goes by the band's bottom, so it never reaches the full 18%: with 5 bands
            // the top one has k = 0.8 and about 0.86 of the radius, before the 5% jitter.
            var r = radius * (1f - 0.18f * k) * s.Next(0.95f, 1.05f);
            // Odd bands get only 0.6 of the blend towards high, which makes the stripes: with 5
            // bands the blends run 0, 0.12, 0.4, 0.36, 0.8.
            var colour = Color.Lerp(low, high, i % 2 == 0 ? k : k * 0.6f);
            // The extra 2% of height makes neighbouring bands overlap, so no seam shows between
            // them.
            s.Piece(Shapes.Tube, foot + new Vector3(0f, bandHeight * (i + 0.5f), 0f), new Vector3(r * 2f, bandHeight * 1.02f, r * 2f * s.Next(0.8f, 1f)), s.Vary(colour, 0.05f), turn);
        }
        // A cap of darker rock and a scree of boulders at the foot.
        s.Piece(Shapes.Tube, foot + new Vector3(0f, height + 0.15f, 0f), new Vector3(radius * 1.6f, 0.3f, radius * 1.4f), s.Vary(high * 0.85f, 0.05f), turn);
        for (var i = 0; i < 3; i++)
        {
            var a = s.Next(0f, MathF.Tau);
            s.Piece(Shapes.SmallBall, foot + new Vector3(MathF.Cos(a) * radius, 0.3f, MathF.Sin(a) * radius), new Vector3(s.Next(0.8f, 1.6f)), s.Vary(low, 0.1f));
        }
        // The solid is slightly narrower than the lowest band and leaves out the scree, which can
        // be walked through.
        if (solid) s.Solid(foot, radius * 0.95f, height);
    }

    /// <summary>A tall thin spire of rock: tapering bands topped with a point.</summary>
    public static void Spire(Scenery s, Vector3 foot, float size, Color low, Color high, bool solid = true)
    {
        var y = 0f;
        for (var i = 0; i < 4; i++)
        {
            // Each band is shorter and thinner than the one below: heights 1.8, 1.6, 1.4 and 1.2
            // and widths 1.6, 1.3, 1.0 and 0.7, all times size, so y ends at 6 * size.
            var h = (1.8f - i * 0.2f) * size;
            var w = (1.6f - i * 0.3f) * size;
            s.Piece(Shapes.Tube, foot + new Vector3(s.Next(-0.1f, 0.1f) * size, y + h / 2f, s.Next(-0.1f, 0.1f) * size), new Vector3(w, h, w * 0.9f), s.Vary(i % 2 == 0 ? low : high, 0.05f));
            y += h;
        }
        s.Piece(Shapes.Spike, foot + new Vector3(0f, y + 0.5f * size, 0f), new Vector3(0.5f * size, 1f * size, 0.5f * size), s.Vary(high, 0.05f));
        // The solid stops at y, where the point begins; the point adds one more size of height for
        // looks only.
        if (solid) s.Solid(foot, 0.75f * size, y);
    }

    /// <summary>A natural stone arch between two feet: two leaning pillars and a curved span of blocks.</summary>
    public static void Arch(Scenery s, Vector3 centre, float span, float height, float yaw, Color stone, Color band)
    {
        var turn = PoseMath.Euler(0f, yaw, 0f);
        // Maps arch space, with x along the span and y up, to the world, so the parts below ignore
        // yaw when they are placed.
        Vector3 At(Vector3 local) => centre + Vector3.Transform(local, turn);
        for (var side = -1; side <= 1; side += 2)
        {
            s.Piece(Shapes.Tube, At(new Vector3(side * span / 2f, height * 0.35f, 0f)), new Vector3(2.4f, height * 0.7f, 2f), s.Vary(stone, 0.05f), turn);
            s.Piece(Shapes.Tube, At(new Vector3(side * span / 2f, height * 0.05f, 0f)), new Vector3(3.2f, height * 0.1f, 2.8f), s.Vary(band, 0.05f), turn);
        }
        const int Blocks = 9;
        for (var i = 0; i < Blocks; i++)
        {
            // Half steps keep the blocks off the exact ends: the angles run from 10 to 170
            // degrees, and block 4 sits at 90 degrees, level and at the crown. Its centre is at
            // 1.05 * height, so the arch rises a little above the height asked for.
            var a = MathF.PI * (i + 0.5f) / Blocks;
            var local = new Vector3(-MathF.Cos(a) * span / 2f, height * 0.7f + MathF.Sin(a) * height * 0.35f, 0f);
            var tilt = PoseMath.Euler(0f, yaw, (a - MathF.PI / 2f) * MathUtil.Rad2Deg);
            // Blocks are 1.25 times their even share of the span, so they overlap round the curve.
            s.Piece(Shapes.Box, At(local), new Vector3(span / Blocks * 1.25f, 1.6f, 1.9f), s.Vary(i % 3 == 1 ? band : stone, 0.05f), tilt);
        }
    }

    /// <summary>A saguaro: a ribbed trunk and one or two arms bending up.</summary>
    public static void Cactus(Scenery s, Vector3 foot, float size, Color green, bool solid = true)
    {
        var h = 2.2f * size;
        // A Pill's vertical scale is half the length wanted, unlike a Tube's, hence h / 2 for both
        // the centre and the scale.
        s.Piece(Shapes.Pill, foot + new Vector3(0f, h / 2f, 0f), new Vector3(0.5f * size, h / 2f, 0.5f * size), s.Vary(green, 0.06f));
        var arms = s.Next(0f, 1f) < 0.5f ? 1 : 2;
        for (var i = 0; i < arms; i++)
        {
            var side = i == 0 ? 1f : -1f;
            // Each arm draws its own turn, so two arms need not point opposite ways.
            var yaw = PoseMath.Euler(0f, s.Next(0f, 360f), 0f);
            var outward = Vector3.Transform(new Vector3(side * 0.45f * size, 0f, 0f), yaw);
            var at = foot + new Vector3(0f, h * s.Next(0.4f, 0.6f), 0f);
            s.Piece(Shapes.Pill, at + outward * 0.6f, new Vector3(0.45f * size, 0.18f * size, 0.3f * size), s.Vary(green, 0.06f), yaw);
            // The upright starts level with the elbow and ends 0.8 * size above it, at most 2.12 *
            // size, which stays under the trunk's 2.2 * size.
            s.Piece(Shapes.Pill, at + outward + new Vector3(0f, 0.4f * size, 0f), new Vector3(0.3f * size, 0.4f * size, 0.3f * size), s.Vary(green, 0.06f));
        }
        s.Piece(Shapes.SmallBall, foot + new Vector3(0f, h + 0.05f, 0f), new Vector3(0.22f * size), Color.FromHex("#FF7AA8"));
        if (solid) s.Solid(foot, 0.3f * size, h);
    }

    /// <summary>A tumble of dry twigs.</summary>
    public static void DryBrush(Scenery s, Vector3 foot, float size, Color twig)
    {
        s.Piece(Shapes.SmallBall, foot + new Vector3(0f, 0.25f * size, 0f), new Vector3(0.9f * size, 0.5f * size, 0.8f * size), s.Vary(twig, 0.1f));
        for (var i = 0; i < 3; i++)
            s.Piece(Shapes.Spike, foot + new Vector3(s.Next(-0.3f, 0.3f) * size, 0.35f * size, s.Next(-0.3f, 0.3f) * size), new Vector3(0.08f, 0.6f * size, 0.08f),
                s.Vary(twig * 0.8f, 0.1f), PoseMath.Euler(s.Next(-35f, 35f), 0f, s.Next(-35f, 35f)));
    }

    /// <summary>Bleached bones of some great beast: a curve of ribs and a skull.</summary>
    public static void Bones(Scenery s, Vector3 foot, float yaw, Color bone)
    {
        var turn = PoseMath.Euler(0f, yaw, 0f);
        for (var i = 0; i < 5; i++)
        {
            var z = (i - 2f) * 0.7f;
            // Ribs come in mirrored pairs, longest in the middle: 1, 1.25, 1.5, 1.25, 1. The lean
            // is multiplied on the right of turn so that it happens in the skeleton's own space
            // before the yaw.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                s.Piece(Shapes.Spike, foot + Vector3.Transform(new Vector3(side * 0.6f, 0.7f, z), turn), new Vector3(0.15f, 1.5f - MathF.Abs(i - 2f) * 0.25f, 0.15f), s.Vary(bone, 0.04f),
                    turn * PoseMath.Euler(0f, 0f, side * -28f));
        }
        // The spine is a Pill laid along z, about 3.8 long, so its end runs into the back of the
        // skull centred at 2.4.
        s.Piece(Shapes.Pill, foot + Vector3.Transform(new Vector3(0f, 0.2f, 0f), turn), new Vector3(0.2f, 1.9f, 0.2f), s.Vary(bone, 0.04f), turn * PoseMath.Euler(90f, 0f, 0f));
        s.Piece(Shapes.Ball, foot + Vector3.Transform(new Vector3(0f, 0.4f, 2.4f), turn), new Vector3(0.9f, 0.7f, 1.2f), s.Vary(bone, 0.04f), turn);
    }
}
