/*
 * Builds a closed crystal one side at a time: a wall quad from the foot ring up to a wider
 * shoulder, a triangle from there to the apex, and one closing the base. Face splits the quad into
 * two Triangle calls, and only Triangle appends to the lists that Mesh.Custom receives. Each side
 * adds four triangles, so six sides give 72 vertices.
 */
namespace Zoravi.Content;

/// <summary>A faceted crystal with colours fading from its foot to its tip: the custom-mesh sample.</summary>
public static class CrystalMesh
{
    public static Mesh Create(int sides, Color foot, Color tip)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        var mid = Color.Lerp(foot, tip, 0.5f);
        // Each face gets its own vertices so the facets stay flat.
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            var a1 = MathF.Tau * (i + 1) / sides;
            var lowA = new Vector3(MathF.Cos(a0) * 0.3f, -0.5f, MathF.Sin(a0) * 0.3f);
            var lowB = new Vector3(MathF.Cos(a1) * 0.3f, -0.5f, MathF.Sin(a1) * 0.3f);
            var highA = new Vector3(MathF.Cos(a0) * 0.5f, 0.1f, MathF.Sin(a0) * 0.5f);
            var highB = new Vector3(MathF.Cos(a1) * 0.5f, 0.1f, MathF.Sin(a1) * 0.5f);
            var top = new Vector3(0f, 0.5f, 0f);
            var bottom = new Vector3(0f, -0.5f, 0f);
            Face(lowA, highA, highB, lowB, foot, mid);
            Triangle(highA, top, highB, mid, tip);
            Triangle(lowA, lowB, bottom, foot, foot);
        }
        return Mesh.Custom($"Crystal {sides}", positions, indices, colors: colors);

        void Triangle(Vector3 a, Vector3 b, Vector3 c, Color lowColor, Color highColor)
        {
            // The crystal is convex around (0, -0.1, 0): wind each face to point away from there.
            var n = Vector3.Cross(b - a, c - a);
            // A negative dot means the normal points inward; swapping two corners reverses it.
            // This must happen before the points are stored.
            if (Vector3.Dot(n, (a + b + c) / 3f - new Vector3(0f, -0.1f, 0f)) < 0f) (b, c) = (c, b);
            var start = positions.Count;
            foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                positions.Add(p);
                // Colour follows the point's own height, not its argument position, so the swap
                // above cannot mix colours up: -0.5 takes lowColor, 0.1 and 0.5 take highColor.
                colors.Add(p.Y > 0f ? highColor : lowColor);
            }
            indices.AddRange([start, start + 1, start + 2]);
        }

        void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color lowColor, Color highColor)
        {
            Triangle(a, b, c, lowColor, highColor);
            Triangle(a, c, d, lowColor, highColor);
        }
    }
}
