/*
 * Checks the geometry of the built-in meshes, the sharing of their descriptors, and the validation
 * of custom ones. Named turns a text such as "sphere 8" into a mesh, so the theories can list
 * shapes as plain strings. The geometry tests then walk the index list three at a time and compare
 * each triangle's winding with the stored normals or with the mesh's middle. The remaining tests
 * pin down which arguments are refused, and that this happens when the mesh is requested, before
 * its Data is read.
 */
namespace Zoravi.Tests.Engine.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string, Vector3> Shapes => new()
    {
        // mesh, half of the box it fills
        { "cube", new Vector3(0.5f, 0.5f, 0.5f) },
        { "sphere 8", new Vector3(0.5f, 0.5f, 0.5f) },
        { "sphere 12", new Vector3(0.5f, 0.5f, 0.5f) },
        { "capsule 10", new Vector3(0.5f, 1f, 0.5f) },
        { "cylinder 10", new Vector3(0.5f, 0.5f, 0.5f) },
        { "cone 9", new Vector3(0.5f, 0.5f, 0.5f) },
        { "torus 12", new Vector3(0.5f, 0.12f, 0.5f) },
        { "plane 4", new Vector3(0.5f, 0f, 0.5f) },
    };

    /// <summary>
    /// Splits off the segment count: "torus 12" gives Mesh.Torus(12). "cube" has no count, so n is
    /// 0 and goes unused. Any unlisted name falls through to the plane, so a new shape needs its
    /// own arm.
    /// </summary>
    private static Mesh Named(string name)
    {
        var parts = name.Split(' ');
        var n = parts.Length > 1 ? int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0;
        return parts[0] switch
        {
            "cube" => Mesh.Cube,
            "sphere" => Mesh.Sphere(n),
            "capsule" => Mesh.Capsule(n),
            "cylinder" => Mesh.Cylinder(n),
            "cone" => Mesh.Cone(n),
            "torus" => Mesh.Torus(n),
            _ => Mesh.Plane(n),
        };
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_fills_its_box_with_sound_triangles_facing_outwards(string name, Vector3 half)
    {
        var data = Named(name).Data;

        // Inside the box, touching it where a vertex sits on the axis (round shapes start at +X).
        foreach (var p in data.Positions)
            Assert.True(MathF.Abs(p.X) <= half.X + 1e-5f && MathF.Abs(p.Y) <= half.Y + 1e-5f && MathF.Abs(p.Z) <= half.Z + 1e-5f, $"{name}: {p} is outside the box");
        // Only +X must be reached exactly. With 9 segments the vertex nearest to +Z sits at 80°
        // and reaches 0.5 × sin 80° = 0.492, so Z is held to the upper limit alone.
        Assert.Equal(half.X, data.BoundsMax.X, 3);
        // Up to 5% short is accepted in height, because a coarse ring need not have a vertex at
        // the very top. For the plane, half.Y is 0 and only the tiny tolerance remains.
        Assert.InRange(data.BoundsMax.Y, half.Y * 0.95f - 1e-5f, half.Y + 1e-5f);
        Assert.InRange(data.BoundsMin.Y, -half.Y - 1e-5f, -half.Y * 0.95f + 1e-5f);
        Assert.Equal(0, data.Indices.Length % 3);
        foreach (var n in data.Normals) Assert.Equal(1f, n.Length(), 3);

        var positions = data.Positions;
        var normals = data.Normals;
        var indices = data.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            // Checked before the indices are used, so a bad one fails as an assertion and not as
            // an exception from the lookup.
            Assert.All([indices[i], indices[i + 1], indices[i + 2]], v => Assert.InRange(v, 0, data.VertexCount - 1));
            var a = positions[indices[i]];
            // The cross product's length is twice the triangle's area and its direction follows
            // the winding, so one value serves both checks below.
            var face = Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a);
            Assert.True(face.LengthSquared() > 0f, $"{name}: triangle {i / 3} has no area");
            // Counter-clockwise seen from outside: the winding agrees with the surface normals.
            var outward = normals[indices[i]] + normals[indices[i + 1]] + normals[indices[i + 2]];
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{name}: triangle {i / 3} faces inwards");
        }
    }

    /// <summary>
    /// Uses positions alone, so it would catch normals and winding that are wrong together. The
    /// torus is left out because its inner faces point towards the middle, and the plane because it
    /// runs through the middle, where the product is 0.
    /// </summary>
    [Theory]
    [InlineData("sphere 8")]
    [InlineData("capsule 10")]
    [InlineData("cylinder 10")]
    [InlineData("cone 9")]
    [InlineData("cube")]
    public void Closed_convex_shapes_point_every_face_away_from_their_middle(string name)
    {
        var data = Named(name).Data;
        var positions = data.Positions;
        var indices = data.Indices;

        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = positions[indices[i]];
            var b = positions[indices[i + 1]];
            var c = positions[indices[i + 2]];
            // These shapes are centred on the origin, so the triangle's centroid doubles as the
            // direction away from the middle.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f) > 0f, $"{name}: triangle {i / 3} faces the middle");
        }
    }

    [Fact]
    public void Detail_stays_low_by_default_and_grows_with_segments()
    {
        Assert.InRange(Mesh.Sphere().Data.VertexCount, 40, 200);
        Assert.True(Mesh.Sphere(16).Data.TriangleCount > Mesh.Sphere(8).Data.TriangleCount);
        // Six faces with four vertices each: corners are not shared, so each face can keep its own
        // flat normal.
        Assert.Equal(24, Mesh.Cube.Data.VertexCount);
    }

    [Fact]
    public void Descriptors_are_shared_per_shape_and_detail()
    {
        // Same instance, not just equal: asking again for a shape and detail must not build a
        // second descriptor.
        Assert.Same(Mesh.Sphere(10), Mesh.Sphere(10));
        Assert.Same(Mesh.Sphere(), Mesh.Sphere(Mesh.DefaultSegments));
        Assert.NotSame(Mesh.Sphere(10), Mesh.Sphere(12));
        Assert.NotSame(Mesh.Sphere(10), Mesh.Capsule(10));
        // The tube size is part of the Id; without it, two different tori would pass for the same
        // mesh.
        Assert.NotEqual(Mesh.Torus(12, 0.1f).Id, Mesh.Torus(12, 0.2f).Id);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(65)]
    public void Segments_outside_the_sane_range_are_refused(int segments) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Sphere(segments));

    /// <summary>
    /// The ring's outer radius is 0.5, so a tube of radius t leaves a hole of radius 0.5 - 2t,
    /// which is 0 at 0.25. NaN needs its own case because every ordered comparison with it is
    /// false.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(float.NaN)]
    public void A_torus_tube_must_leave_a_hole(float tube) => Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Torus(12, tube));

    [Fact]
    public void A_custom_mesh_keeps_its_colours_and_works_out_normals_when_given_none()
    {
        Vector3[] positions = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, -1f)];
        Color[] colors = [Color.Red, Color.Green, Color.Blue];

        var mesh = Mesh.Custom("Tri", positions, [0, 1, 2], colors: colors);

        Assert.Equal(PrimitiveShape.Custom, mesh.Shape);
        Assert.Equal(colors, mesh.Data.Colors.ToArray());
        // (1,0,0) × (0,0,-1) points up: the triangle faces +Y.
        foreach (var n in mesh.Data.Normals) Assert.Equal(Vector3.UnitY, n);
        // Custom meshes are not shared by name, as the same name may carry other geometry.
        Assert.NotSame(mesh, Mesh.Custom("Tri", positions, [0, 1, 2]));
    }

    /// <summary>
    /// With three vertices the valid indices are 0 to 2, so 3 is the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "threes")]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    [InlineData(new[] { 0, 1, -1 }, "outside")]
    public void A_custom_mesh_with_bad_indices_fails_where_it_is_built(int[] indices, string reason)
    {
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];

        // Assert.Throws wants exactly ArgumentException; a derived type such as
        // ArgumentOutOfRangeException would fail the test.
        var error = Assert.Throws<ArgumentException>(() => Mesh.Custom("Bad", positions, indices));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_custom_mesh_needs_one_normal_and_colour_per_vertex()
    {
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];

        // One normal for three vertices, then two colours for three, then a position that is not a
        // number, then one vertex over the limit. The rest of each call is valid, so only the
        // named defect can cause the refusal.
        Assert.Throws<ArgumentException>(() => Mesh.Custom("Bad", positions, [0, 1, 2], normals: [Vector3.UnitY]));
        Assert.Throws<ArgumentException>(() => Mesh.Custom("Bad", positions, [0, 1, 2], colors: [Color.White, Color.White]));
        Assert.Throws<ArgumentException>(() => Mesh.Custom("Bad", [Vector3.Zero, new Vector3(float.NaN, 0f, 0f), Vector3.UnitZ], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => Mesh.Custom("Bad", new Vector3[MeshData.MaxVertices + 1], [0, 1, 2]));
    }
}
