/*
 * Tests the physics queries against shapes whose surfaces can be worked out by hand: single rays,
 * rays that list every hit, sphere overlaps, bounds and closest points. Build makes one named
 * shape per case and is shared by the surface and the bounds tests, so both judge the same
 * geometry. Corridor sets up three boxes in a line for the tests on filtering, order and disabled
 * colliders. No test steps the world itself: queries follow directly on adding, moving or
 * disabling a collider and must already see the change.
 */
namespace Zoravi.Tests.Engine.Physics;

public class RaycastTests
{
    /// <summary>
    /// Expected values pass through rotations, cosines and scales, so points and normals are
    /// compared with a small tolerance instead of bit for bit.
    /// </summary>
    private static readonly Vec3Comparer Near = new(1e-3f);

    private static void Build(TestWorld t, string shape)
    {
        var yaw30 = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30f * MathUtil.Deg2Rad);
        var alongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 90f * MathUtil.Deg2Rad);
        // The case name also becomes the object's name, which is how the tests check what was hit
        // and find the collider again. A name without a case builds nothing, and the test using it
        // then fails.
        switch (shape)
        {
            case "sphere": Shapes.Sphere(t, shape, new Vector3(0f, 0f, -5f), 1f); break;
            case "scaled sphere":
                // A sphere stays round under uneven scale and takes the largest factor: 0.5 * 2 =
                // 1, so its front is at z = -4 and its extents are 1 on each axis, not 0.5 on x
                // and z.
                Shapes.Sphere(t, shape, new Vector3(0f, 0f, -5f), 0.5f).Transform.LocalScale = new Vector3(1f, 2f, 1f);
                break;
            case "capsule": Shapes.Capsule(t, shape, new Vector3(0f, 0f, -5f), 0.5f, 3f); break;
            case "lying capsule": Shapes.Capsule(t, shape, new Vector3(0f, 0f, -5f), 0.5f, 3f, rotation: alongX); break;
            case "turned box": Shapes.Box(t, shape, new Vector3(0f, 0f, -5f), new Vector3(2f), rotation: yaw30); break;
            case "stretched box":
                Shapes.Box(t, shape, new Vector3(5f, 0f, 0f), Vector3.One).Transform.LocalScale = new Vector3(4f, 1f, 1f);
                break;
            case "offset box":
                // The shape sits off its object's origin, under a moved and scaled parent.
                var parent = t.Spawn("parent");
                // The parent's scale applies to the collider's centre as well as its size: the
                // centre lands at -2 + 2 * -1 = -4, the half size is 1, and the front face is at z
                // = -3.
                parent.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
                parent.Transform.LocalScale = new Vector3(2f);
                var child = new GameObject(shape, parent);
                child.AddComponent(new BoxCollider { Center = new Vector3(0f, 0f, -1f), Size = Vector3.One });
                break;
        }
    }

    /// <summary>
    /// Expected points come from plain geometry. The sphere hit 0.6 off its axis lies sqrt(1 -
    /// 0.36) = 0.8 in front of the centre. The turned box has its face 1 from the centre, so along
    /// z the ray meets it 1 / cos 30°, about 1.155, before the centre. Capsule height includes the
    /// caps, so 3 reaches 1.5 each way. The stretched box spans x from 3 to 7.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3> Shots => new()
    {
        // shape, origin, direction, expected point, expected normal
        { "sphere", Vector3.Zero, -Vector3.UnitZ, new(0f, 0f, -4f), Vector3.UnitZ },
        { "sphere", new(0.6f, 0f, 0f), -Vector3.UnitZ, new(0.6f, 0f, -5f + 0.8f), new(0.6f, 0f, 0.8f) },
        { "scaled sphere", Vector3.Zero, -Vector3.UnitZ, new(0f, 0f, -4f), Vector3.UnitZ },
        { "capsule", new(0f, 1f, 0f), -Vector3.UnitZ, new(0f, 1f, -4.5f), Vector3.UnitZ },
        { "capsule", new(0f, 5f, -5f), -Vector3.UnitY, new(0f, 1.5f, -5f), Vector3.UnitY },
        { "lying capsule", new(1f, 5f, -5f), -Vector3.UnitY, new(1f, 0.5f, -5f), Vector3.UnitY },
        { "lying capsule", new(-5f, 0f, -5f), Vector3.UnitX, new(-1.5f, 0f, -5f), -Vector3.UnitX },
        { "turned box", Vector3.Zero, -Vector3.UnitZ, new(0f, 0f, -5f + 1f / MathF.Cos(30f * MathUtil.Deg2Rad)), new(0.5f, 0f, MathF.Cos(30f * MathUtil.Deg2Rad)) },
        { "stretched box", Vector3.Zero, Vector3.UnitX, new(3f, 0f, 0f), -Vector3.UnitX },
        { "stretched box", new(6.5f, 5f, 0f), -Vector3.UnitY * 3f, new(6.5f, 0.5f, 0f), Vector3.UnitY },
        { "offset box", Vector3.Zero, -Vector3.UnitZ, new(0f, 0f, -3f), Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_ray_meets_each_shape_at_its_surface_with_the_surface_normal(string shape, Vector3 origin, Vector3 direction, Vector3 point, Vector3 normal)
    {
        var t = new TestWorld();
        Build(t, shape);

        Assert.True(t.World.Physics.Raycast(origin, direction, out var hit));

        Assert.Equal(point, hit.Point, Near);
        Assert.Equal(normal, hit.Normal, Near);
        // Distance is in world units whatever the length of the direction: the shot with direction
        // -Y * 3 must still report 4.5, not 1.5.
        Assert.Equal(Vector3.Distance(origin, point), hit.Distance, 3);
        Assert.Equal(shape, hit.GameObject.Name);

        // Just short of the surface finds nothing; a ray pointing away finds nothing.
        Assert.False(t.World.Physics.Raycast(origin, direction, hit.Distance - 0.01f));
        Assert.True(t.World.Physics.Raycast(origin, direction, hit.Distance + 0.01f));
        Assert.False(t.World.Physics.Raycast(origin, -direction));
    }

    /// <summary>Along −Z from the origin: a solid box on layer 3 at 3, a trigger at 5, a wall at 10.</summary>
    private static TestWorld Corridor()
    {
        var t = new TestWorld();
        // Boxes are added from far to near, so a nearest-first result cannot come from the order
        // of adding. Each is 1 deep, which puts the front faces at 2.5, 4.5 and 9.5.
        Shapes.Box(t, "wall", new Vector3(0f, 0f, -10f), Vector3.One);
        Shapes.Box(t, "trigger", new Vector3(0f, 0f, -5f), Vector3.One, trigger: true);
        Shapes.Box(t, "layer3", new Vector3(0f, 0f, -3f), Vector3.One, layer: 3);
        return t;
    }

    /// <summary>
    /// The mask ~(1 &lt;&lt; 3) is every layer but 3, which takes the first box away and uncovers
    /// the trigger, or the wall once triggers are left out too. The limits 9.49 and 9.51 lie on
    /// either side of the wall's face at 9.5, and 2.49 falls just short of the nearest one.
    /// </summary>
    [Theory]
    [InlineData(LayerMask.All, true, float.PositiveInfinity, "layer3")]
    [InlineData(~(1 << 3), true, float.PositiveInfinity, "trigger")]
    [InlineData(~(1 << 3), false, float.PositiveInfinity, "wall")]
    [InlineData(1 << 3, true, float.PositiveInfinity, "layer3")]
    [InlineData(~(1 << 3), false, 9.49f, null)]
    [InlineData(~(1 << 3), false, 9.51f, "wall")]
    [InlineData(LayerMask.All, true, 2.49f, null)]
    [InlineData(LayerMask.None, true, float.PositiveInfinity, null)]
    public void The_first_hit_respects_the_layer_mask_triggers_and_distance(int mask, bool includeTriggers, float maxDistance, string? expected)
    {
        var t = Corridor();
        var found = t.World.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit, maxDistance, mask, includeTriggers);
        Assert.Equal(expected, found ? hit.GameObject.Name : null);
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first()
    {
        var t = Corridor();
        var all = t.World.Physics.RaycastAll(Vector3.Zero, -Vector3.UnitZ);
        Assert.Equal(["layer3", "trigger", "wall"], all.Select(h => h.GameObject.Name));
        Assert.Equal([2.5f, 4.5f, 9.5f], all.Select(h => MathF.Round(h.Distance, 3)));

        var solid = new List<RaycastHit>();
        // This overload fills the caller's list and returns the number of hits, so both the count
        // and the contents are checked.
        Assert.Equal(2, t.World.Physics.RaycastAll(Vector3.Zero, -Vector3.UnitZ, solid, 20f, includeTriggers: false));
        Assert.Equal(["layer3", "wall"], solid.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void A_ray_from_inside_a_collider_passes_out_of_it_and_a_disabled_collider_is_not_there()
    {
        var t = Corridor();
        // The ray starts at this sphere's centre. Its far side must not count as a hit, or it
        // would come at distance 1, before layer3 at 2.5.
        var around = Shapes.Sphere(t, "around", Vector3.Zero, 1f);

        Assert.True(t.World.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.Equal("layer3", hit.GameObject.Name);

        t.World.Find("layer3")!.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(t.World.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out hit));
        Assert.Equal("trigger", hit.GameObject.Name);

        // Seen from outside, the sphere is the first thing in the way.
        Assert.True(t.World.Physics.Raycast(new Vector3(0f, 0f, 5f), -Vector3.UnitZ, out hit));
        Assert.Equal(around, hit.Collider);
        // The sphere's near side is at z = 1, and 5 - 1 = 4.
        Assert.Equal(4f, hit.Distance, 3);

        // Moving a collider moves what the rays see.
        around.Transform.Position = new Vector3(0f, 0f, 20f);
        // At z = 20 the sphere is behind the ray's start, and layer3 is still disabled, so the
        // trigger comes first. No step runs between the move and the query.
        Assert.True(t.World.Physics.Raycast(new Vector3(0f, 0f, 5f), -Vector3.UnitZ, out hit));
        Assert.Equal("trigger", hit.GameObject.Name);
    }

    /// <summary>
    /// Nearest surfaces are at 0.5 (near), 1.5 (trigger), 3.5 (edge) and 9.5 (far). The joined
    /// names check the order too; here the order of adding and the order by distance are the same.
    /// </summary>
    [Theory]
    [InlineData(3.4f, LayerMask.All, true, "near,trigger")]
    [InlineData(3.6f, LayerMask.All, true, "near,trigger,edge")]
    [InlineData(3.6f, LayerMask.All, false, "near,edge")]
    [InlineData(3.6f, 1 << 2, true, "trigger")]
    public void Overlap_sphere_finds_the_colliders_it_reaches(float radius, int mask, bool includeTriggers, string expected)
    {
        var t = new TestWorld();
        Shapes.Sphere(t, "near", new Vector3(1f, 0f, 0f), 0.5f);
        Shapes.Sphere(t, "trigger", new Vector3(0f, 0f, 2f), 0.5f, trigger: true, layer: 2);
        // Its surface is 3.5 away: inside a radius of 3.6, not of 3.4.
        Shapes.Sphere(t, "edge", new Vector3(0f, 4f, 0f), 0.5f);
        Shapes.Sphere(t, "far", new Vector3(10f, 0f, 0f), 0.5f);

        var found = t.World.Physics.OverlapSphere(Vector3.Zero, radius, mask, includeTriggers);
        Assert.Equal(expected, string.Join(",", found.Select(c => c.Name)));
    }

    /// <summary>
    /// Extents are half sizes along the world axes. A cube of half size 1 turned by 30° reaches cos
    /// 30° + sin 30° = 0.866 + 0.5 = 1.366 on x and z.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> BoundsCases => new()
    {
        { "turned box", new(0f, 0f, -5f), new(MathF.Cos(30f * MathUtil.Deg2Rad) + 0.5f, 1f, MathF.Cos(30f * MathUtil.Deg2Rad) + 0.5f) },
        { "scaled sphere", new(0f, 0f, -5f), new(1f, 1f, 1f) },
        { "lying capsule", new(0f, 0f, -5f), new(1.5f, 0.5f, 0.5f) },
        { "stretched box", new(5f, 0f, 0f), new(2f, 0.5f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void Bounds_follow_the_transform(string shape, Vector3 center, Vector3 extents)
    {
        var t = new TestWorld();
        Build(t, shape);
        var c = t.World.Find(shape)!.GetComponent<Collider>()!;
        Assert.Equal(center, c.Bounds.Center, Near);
        Assert.Equal(extents, c.Bounds.Extents, Near);
        // Each of these shapes has its highest point straight above its centre, so the closest
        // point to one 50 higher must be the middle of the top of the bounds.
        Assert.Equal(c.Bounds.Center + new Vector3(0f, extents.Y, 0f), c.ClosestPoint(c.Bounds.Center + new Vector3(0f, 50f, 0f)), Near);
    }
}
