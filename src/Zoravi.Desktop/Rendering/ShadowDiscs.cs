namespace Zoravi.Desktop;

/// <summary>The disc meshes of blob shadows, one per detail level: dark in the middle, clear at the rim.</summary>
internal static class ShadowDiscs
{
    private static readonly Mesh Hard = Build(8, [1f]);
    private static readonly Mesh Soft = Build(12, [1f, 0f]);
    private static readonly Mesh Fine = Build(20, [1f, 0.9f, 0.55f, 0.2f, 0f]);

    public static Mesh For(ShadowDetail detail) => detail switch
    {
        ShadowDetail.Hard => Hard,
        ShadowDetail.Soft => Soft,
        _ => Fine,
    };

    /// <summary>A disc of radius 1 in XZ facing up, with rings at even radii holding the given opacities.</summary>
    private static Mesh Build(int segments, float[] ringAlpha)
    {
        var positions = new List<Vector3> { Vector3.Zero };
        var colors = new List<Color> { new(0f, 0f, 0f, 1f) };
        for (var ring = 0; ring < ringAlpha.Length; ring++)
        {
            var r = (ring + 1) / (float)ringAlpha.Length;
            for (var j = 0; j < segments; j++)
            {
                var a = MathF.Tau * j / segments;
                positions.Add(new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r));
                colors.Add(new Color(0f, 0f, 0f, ringAlpha[ring]));
            }
        }
        var indices = new List<int>();
        for (var j = 0; j < segments; j++)
        {
            // Counter-clockwise seen from above.
            indices.Add(0);
            indices.Add(1 + (j + 1) % segments);
            indices.Add(1 + j);
        }
        for (var ring = 1; ring < ringAlpha.Length; ring++)
        {
            var inner = 1 + (ring - 1) * segments;
            var outer = 1 + ring * segments;
            for (var j = 0; j < segments; j++)
            {
                var k = (j + 1) % segments;
                indices.AddRange([inner + j, inner + k, outer + k]);
                indices.AddRange([inner + j, outer + k, outer + j]);
            }
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToList();
        return Mesh.Custom($"Shadow disc {segments}", positions, indices, normals, colors);
    }
}
