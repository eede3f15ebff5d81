/*
 * Tests world-space collider shapes against points, rays and each other, keeping no state between
 * calls. Penetrate and Raycast first reject by bounding box, then choose a routine by shape kind.
 * In overlap tests spheres and capsules share one path, a core segment with a radius, and a
 * rounded shape meets a box in the box's own frame before the normal is turned back to world
 * space. Raycast needs a unit direction, because the sphere test solves a quadratic that assumes
 * one.
 */
using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// Ray and overlap tests between world-space shapes. Every overlap answers with the normal that
/// moves the first shape out of the second and the depth to move it.
/// </summary>
internal static class Geometry
{
    /// <summary>
    /// Mostly compared with squared lengths, where it stands for a length of about 3e-5.
    /// </summary>
    private const float Epsilon = 1e-9f;
    /// <summary>
    /// Its square equals one minus itself, which is what lets each step of the search reuse one of
    /// its two old samples.
    /// </summary>
    private const float GoldenRatio = 0.618034f;

    // ---- closest points ----

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A sphere's core has both ends equal, so this also keeps the division below from being by
        // zero.
        if (len2 < Epsilon) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest pair of points between two segments (either may be a single point).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Best s on the first segment against the second one's infinite line. Parallel
                // segments bring denom near zero, where many pairs are equally close, so s starts
                // at 0 and t follows from it.
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // A t outside 0..1 is pinned to that end of the second segment, and s must be
                // solved again because it was chosen for the unpinned t.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static Vector3 ClosestPoint(in ColliderShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            var inverse = Quaternion.Conjugate(shape.Rotation);
            // In the box's frame the nearest point is a plain clamp per axis, and a point already
            // inside passes through it unchanged.
            var local = Vector3.Transform(p - shape.Center, inverse);
            var clamped = Vector3.Clamp(local, -shape.HalfExtents, shape.HalfExtents);
            return shape.Center + Vector3.Transform(clamped, shape.Rotation);
        }
        var core = ClosestOnSegment(p, shape.A, shape.B);
        var d = p - core;
        var len = d.Length();
        // Returning p within the radius also covers len = 0, which would otherwise divide by zero.
        return len <= shape.Radius ? p : core + d / len * shape.Radius;
    }

    // ---- boxes ----

    /// <summary>Signed distance from a point to a box at the origin (negative inside), with the outward normal of the nearest feature.</summary>
    public static float BoxSignedDistance(Vector3 p, Vector3 half, out Vector3 normal)
    {
        // Each component is how far the point lies beyond that pair of faces, negative when
        // between them. With half sizes of 1, (2, 0, 0) gives (1, -1, -1) and distance 1, while
        // (0.9, 0, 0) gives (-0.1, -1, -1) and distance -0.1.
        var q = Vector3.Abs(p) - half;
        if (q.X > 0f || q.Y > 0f || q.Z > 0f)
        {
            var d = p - Vector3.Clamp(p, -half, half);
            var len = d.Length();
            // A point barely outside leaves d too short to normalise, so the nearest face supplies
            // the normal.
            normal = len > Epsilon ? d / len : FaceNormal(p, q);
            return len;
        }
        normal = FaceNormal(p, q);
        return MathF.Max(q.X, MathF.Max(q.Y, q.Z));
    }

    private static float BoxSignedDistance(Vector3 p, Vector3 half)
    {
        var q = Vector3.Abs(p) - half;
        // The first term is zero inside the box and the second is zero outside, so the sum covers
        // both cases without a branch.
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
    }

    private static Vector3 FaceNormal(Vector3 p, Vector3 q)
    {
        // The largest q marks the face with the least way out. Ties go to X, then Y, and a
        // coordinate of zero takes the positive side, so the result is a unit vector even at the
        // box's centre.
        if (q.X >= q.Y && q.X >= q.Z) return new Vector3(p.X < 0f ? -1f : 1f, 0f, 0f);
        if (q.Y >= q.Z) return new Vector3(0f, p.Y < 0f ? -1f : 1f, 0f);
        return new Vector3(0f, 0f, p.Z < 0f ? -1f : 1f);
    }

    /// <summary>
    /// The point of a segment deepest in (or nearest to) a box at the origin, and its signed distance.
    /// The signed distance to a convex box is convex along a segment, so a golden-section search finds it.
    /// </summary>
    internal static float SegmentBoxDistance(Vector3 a, Vector3 b, Vector3 half, out Vector3 normal)
    {
        var ab = b - a;
        if (ab.LengthSquared() < Epsilon) return BoxSignedDistance(a, half, out normal);
        // An upright capsule over a level box: along a segment parallel to the box's Y axis that
        // leads away from its middle plane the distance never falls (nor does its rounding), so
        // the search would end at the start; skipping it gives the same answer bit for bit.
        if (ab.X == 0f && ab.Z == 0f && (ab.Y > 0f ? a.Y >= 0f : a.Y <= 0f)) return BoxSignedDistance(a, half, out normal);
        return SegmentBoxDistanceBySearch(a, b, half, out normal);
    }

    /// <summary>The golden-section search of <see cref="SegmentBoxDistance"/>, for any segment that is not a point.</summary>
    internal static float SegmentBoxDistanceBySearch(Vector3 a, Vector3 b, Vector3 half, out Vector3 normal)
    {
        var ab = b - a;
        float lo = 0f, hi = 1f;
        // The two samples start at about 0.382 and 0.618 of the segment.
        var x1 = hi - GoldenRatio * (hi - lo);
        var x2 = lo + GoldenRatio * (hi - lo);
        var f1 = BoxSignedDistance(a + ab * x1, half);
        var f2 = BoxSignedDistance(a + ab * x2, half);
        // Each round keeps 0.618 of the bracket, so forty leave about 4e-9 of it, finer than a
        // float resolves near 1.
        for (var i = 0; i < 40; i++)
        {
            // On a convex curve the minimum cannot lie past the higher sample, so that end is cut
            // off. The surviving sample moves to the other slot and only one new distance is
            // computed.
            if (f1 < f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - GoldenRatio * (hi - lo);
                f1 = BoxSignedDistance(a + ab * x1, half);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + GoldenRatio * (hi - lo);
                f2 = BoxSignedDistance(a + ab * x2, half);
            }
        }
        var best = (lo + hi) * 0.5f;
        var fBest = BoxSignedDistance(a + ab * best, half);
        var f0 = BoxSignedDistance(a, half);
        var fEnd = BoxSignedDistance(b, half);
        // The search only closes in on the ends, so they are compared outright. A tie goes to the
        // start, which is the point the shortcut in SegmentBoxDistance evaluates.
        if (f0 <= fBest && f0 <= fEnd) best = 0f;
        else if (fEnd < fBest) best = 1f;
        return BoxSignedDistance(a + ab * best, half, out normal);
    }

    // ---- overlaps ----

    /// <summary>True when the shapes overlap; <paramref name="normal"/> moves <paramref name="s"/> out of <paramref name="o"/> by <paramref name="depth"/>.</summary>
    public static bool Penetrate(in ColliderShape s, in ColliderShape o, out Vector3 normal, out float depth)
    {
        if (!s.Bounds.Intersects(o.Bounds))
        {
            normal = default;
            depth = 0f;
            return false;
        }
        var sBox = s.Kind == ShapeKind.Box;
        var oBox = o.Kind == ShapeKind.Box;
        if (!sBox && !oBox) return RoundedRounded(s, o, out normal, out depth);
        if (!sBox) return RoundedBox(s, o, out normal, out depth);
        if (!oBox)
        {
            // RoundedBox takes the rounded shape first, so its normal moves o out of s and has to
            // be flipped.
            var hit = RoundedBox(o, s, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(s, o, out normal, out depth);
    }

    private static bool RoundedRounded(in ColliderShape s, in ColliderShape o, out Vector3 normal, out float depth)
    {
        ClosestSegmentSegment(s.A, s.B, o.A, o.B, out var c1, out var c2);
        var d = c1 - c2;
        var dist = d.Length();
        // Two spheres of radius 1 with centres 1.5 apart give a depth of 0.5; shapes that just
        // touch give 0 and count as apart.
        depth = s.Radius + o.Radius - dist;
        if (depth <= 0f)
        {
            normal = default;
            return false;
        }
        // Crossing cores leave no direction between the closest points, so the line between the
        // centres is used instead.
        normal = dist > 1e-6f ? d / dist : Fallback(s.Center - o.Center);
        return true;
    }

    private static bool RoundedBox(in ColliderShape r, in ColliderShape box, out Vector3 normal, out float depth)
    {
        var inverse = Quaternion.Conjugate(box.Rotation);
        var a = Vector3.Transform(r.A - box.Center, inverse);
        var b = Vector3.Transform(r.B - box.Center, inverse);
        var distance = SegmentBoxDistance(a, b, box.HalfExtents, out var localNormal);
        // The distance is negative once the core itself is in the box, so depth can exceed the
        // radius: 0.5 - (-0.2) = 0.7.
        depth = r.Radius - distance;
        if (depth <= 0f)
        {
            normal = default;
            return false;
        }
        normal = Vector3.Transform(localNormal, box.Rotation);
        return true;
    }

    private static bool BoxBox(in ColliderShape s, in ColliderShape o, out Vector3 normal, out float depth)
    {
        Span<Vector3> sa = [Vector3.Transform(Vector3.UnitX, s.Rotation), Vector3.Transform(Vector3.UnitY, s.Rotation), Vector3.Transform(Vector3.UnitZ, s.Rotation)];
        Span<Vector3> oa = [Vector3.Transform(Vector3.UnitX, o.Rotation), Vector3.Transform(Vector3.UnitY, o.Rotation), Vector3.Transform(Vector3.UnitZ, o.Rotation)];
        // Points from o to s, which is how TestAxis orients each axis so that the normal pushes s
        // away from o.
        var t = s.Center - o.Center;
        var best = float.PositiveInfinity;
        var bestAxis = Vector3.UnitY;
        // Separating-axis test: boxes are apart if their projections miss each other on any of six
        // face axes or nine edge cross products. Faces go first so that the edge axes have a best
        // depth to beat.
        for (var i = 0; i < 3; i++)
        {
            if (!TestAxis(sa[i], 0f, s, o, sa, oa, t, ref best, ref bestAxis)) goto Separated;
            if (!TestAxis(oa[i], 0f, s, o, sa, oa, t, ref best, ref bestAxis)) goto Separated;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                // Edge axes win only when clearly shallower, so resting boxes push along a face.
                if (!TestAxis(Vector3.Cross(sa[i], oa[j]), 1e-3f, s, o, sa, oa, t, ref best, ref bestAxis)) goto Separated;
        normal = bestAxis;
        depth = best;
        return true;

    Separated:
        normal = default;
        depth = 0f;
        return false;
    }

    /// <summary>
    /// Returns false only when this axis separates the boxes; otherwise keeps the axis if its
    /// overlap is the smallest so far.
    /// </summary>
    private static bool TestAxis(Vector3 axis, float bias, in ColliderShape s, in ColliderShape o, ReadOnlySpan<Vector3> sa, ReadOnlySpan<Vector3> oa, Vector3 t, ref float best, ref Vector3 bestAxis)
    {
        var len2 = axis.LengthSquared();
        // Parallel edges have a cross product near zero, which gives no usable axis, so it is
        // skipped as not separating.
        if (len2 < 1e-8f) return true;
        axis /= MathF.Sqrt(len2);
        // Half the length of each box's shadow on the axis; the two overlap when their sum exceeds
        // the distance between the centres along it.
        var rs = s.HalfExtents.X * MathF.Abs(Vector3.Dot(axis, sa[0])) + s.HalfExtents.Y * MathF.Abs(Vector3.Dot(axis, sa[1])) + s.HalfExtents.Z * MathF.Abs(Vector3.Dot(axis, sa[2]));
        var ro = o.HalfExtents.X * MathF.Abs(Vector3.Dot(axis, oa[0])) + o.HalfExtents.Y * MathF.Abs(Vector3.Dot(axis, oa[1])) + o.HalfExtents.Z * MathF.Abs(Vector3.Dot(axis, oa[2]));
        var dist = Vector3.Dot(axis, t);
        var overlap = rs + ro - MathF.Abs(dist);
        if (overlap <= 0f) return false;
        // The bias counts in the comparison but not in the stored depth. Against a face overlap of
        // 0.1, an edge overlap of 0.0995 becomes 0.1005 and loses.
        if (overlap + bias < best)
        {
            best = overlap;
            bestAxis = dist < 0f ? -axis : axis;
        }
        return true;
    }

    /// <summary>
    /// Up is the last resort when the centres coincide too, so an overlap still gets a unit normal.
    /// </summary>
    private static Vector3 Fallback(Vector3 d) => d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;

    // ---- rays ----

    /// <summary>
    /// First entry of a ray (unit direction) into a shape within <paramref name="maxDistance"/>.
    /// A ray that starts inside a shape does not hit it.
    /// </summary>
    public static bool Raycast(in ColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        if (!RayBounds(shape.Bounds, origin, direction, maxDistance))
        {
            distance = 0f;
            normal = default;
            return false;
        }
        return shape.Kind switch
        {
            ShapeKind.Box => RayBox(shape, origin, direction, maxDistance, out distance, out normal),
            ShapeKind.Sphere => RaySphere(shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal),
            _ => RayCapsule(shape, origin, direction, maxDistance, out distance, out normal),
        };
    }

    internal static bool RayBounds(Bounds b, Vector3 o, Vector3 d, float maxDistance)
    {
        var min = b.Min;
        var max = b.Max;
        // Starting at 0 rather than minus infinity lets an origin inside the bounds pass and drops
        // bounds that lie behind the ray.
        var tMin = 0f;
        var tMax = maxDistance;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            // A ray parallel to these faces never crosses them, so it either runs between them or
            // misses; dividing by di would give infinities or NaN.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < min[i] || oi > max[i]) return false;
                continue;
            }
            var t1 = (min[i] - oi) / di;
            var t2 = (max[i] - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        return true;
    }

    private static bool RaySphere(Vector3 center, float radius, Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = o - center;
        var c = m.LengthSquared() - radius * radius;
        // An origin on or inside the sphere is no hit here, unlike the 2D disc, which reports one
        // at distance 0.
        if (c <= 0f) return false;
        var b = Vector3.Dot(m, d);
        // The origin is outside by now, so a ray heading away from the centre cannot enter.
        if (b > 0f) return false;
        var disc = b * b - c;
        if (disc < 0f) return false;
        var t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = MathF.Max(t, 0f);
        normal = Vector3.Normalize(o + d * distance - center);
        return true;
    }

    private static bool RayCapsule(in ColliderShape s, Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        // Must come before the part tests: a ray starting in the middle of the capsule could
        // otherwise strike an end sphere from within and report a hit.
        if (Vector3.DistanceSquared(o, ClosestOnSegment(o, s.A, s.B)) <= s.Radius * s.Radius) return false;

        var best = float.PositiveInfinity;
        // The capsule is two end spheres and a side wall, and the earliest entry among them is its
        // surface hit.
        if (RaySphere(s.A, s.Radius, o, d, maxDistance, out var t, out var n) && t < best) { best = t; normal = n; }
        if (RaySphere(s.B, s.Radius, o, d, maxDistance, out t, out n) && t < best) { best = t; normal = n; }

        var ab = s.B - s.A;
        var len2 = ab.LengthSquared();
        if (len2 > Epsilon)
        {
            var m = o - s.A;
            // Taking out the parts along the axis turns the side wall into a circle seen end on.
            // What remains of d is no longer unit length, hence the full quadratic with qa.
            var dPerp = d - ab * (Vector3.Dot(d, ab) / len2);
            var mPerp = m - ab * (Vector3.Dot(m, ab) / len2);
            var qa = dPerp.LengthSquared();
            // A ray running along the axis can enter only through the end spheres.
            if (qa > Epsilon)
            {
                var qb = 2f * Vector3.Dot(mPerp, dPerp);
                var qc = mPerp.LengthSquared() - s.Radius * s.Radius;
                var disc = qb * qb - 4f * qa * qc;
                if (disc >= 0f)
                {
                    var tc = (-qb - MathF.Sqrt(disc)) / (2f * qa);
                    if (tc >= 0f && tc <= maxDistance && tc < best)
                    {
                        var p = o + d * tc;
                        var along = Vector3.Dot(p - s.A, ab) / len2;
                        // The quadratic describes an endless cylinder, so a crossing beyond either
                        // end of the segment is dropped and left to the spheres.
                        if (along >= 0f && along <= 1f)
                        {
                            best = tc;
                            normal = Vector3.Normalize(p - (s.A + ab * along));
                        }
                    }
                }
            }
        }
        if (float.IsPositiveInfinity(best)) return false;
        distance = best;
        return true;
    }

    private static bool RayBox(in ColliderShape s, Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var inverse = Quaternion.Conjugate(s.Rotation);
        var lo = Vector3.Transform(o - s.Center, inverse);
        // Rotation keeps lengths, so distances found in the box's frame hold in world space.
        var ld = Vector3.Transform(d, inverse);
        var h = s.HalfExtents;
        // Strict comparison: an origin exactly on a face is not inside, and a ray heading inwards
        // from there hits at 0.
        var inside = MathF.Abs(lo.X) < h.X && MathF.Abs(lo.Y) < h.Y && MathF.Abs(lo.Z) < h.Z;
        if (inside) return false;

        // Unlike in RayBounds this starts at minus infinity, so that the entry face is recorded
        // even at a negative distance, which the final check rejects.
        var tMin = float.NegativeInfinity;
        var tMax = maxDistance;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = lo[i];
            var di = ld[i];
            var hi = h[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            // Moving up an axis, the ray enters by the low face, whose normal is negative; the
            // swap below handles the opposite way. From x = -3 along +X with a half size of 1, t1
            // = 2, t2 = 4 and the sign is -1.
            var entrySign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                entrySign = 1f;
            }
            // The latest entry over the three axes is where the ray is first between all the
            // faces, so its axis gives the normal.
            if (t1 > tMin)
            {
                tMin = t1;
                axis = i;
                sign = entrySign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        // No axis is set when the direction is near zero on all three, and a negative tMin means
        // the entry lies behind the origin.
        if (axis < 0 || tMin < 0f || tMin > maxDistance) return false;
        var local = Vector3.Zero;
        local[axis] = sign;
        distance = tMin;
        normal = Vector3.Transform(local, s.Rotation);
        return true;
    }
}
