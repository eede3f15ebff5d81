/*
 * Checks picking of flat 2D shapes by point and by ray: which shape answers, at what distance and
 * with what normal. Flat places each shape in a fresh world, and the tests then query that world's
 * physics. Depth along Z never keeps a shape from being hit; it only decides which of several
 * overlapping shapes wins, with the order of Flat calls settling ties.
 */
namespace Zoravi.Tests.Engine.Physics;

public class FlatPickTests
{
    /// <summary>
    /// The collider is attached before its object joins the world, so it enters with its final
    /// position, turn, scale and layer. The same collider is returned, for tests that need its
    /// object later.
    /// </summary>
    private static T Flat<T>(TestWorld t, string name, T collider, Vector3 position, float turnDegrees = 0f, Vector3? scale = null, int layer = 0) where T : Collider2D
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turnDegrees * MathUtil.Deg2Rad);
        obj.Transform.LocalScale = scale ?? Vector3.One;
        obj.AddComponent(collider);
        t.World.Add(obj);
        return collider;
    }

    [Theory]
    // point, expected name (null: nothing)
    [InlineData(0f, 0f, "box")]
    [InlineData(1.99f, 0.49f, "box")]
    [InlineData(2.01f, 0f, null)]
    [InlineData(0f, 0.51f, null)]
    [InlineData(5f, 0f, "disc")]
    [InlineData(5.7f, 0.7f, "disc")]
    [InlineData(5.8f, 0.8f, null)]
    [InlineData(-3f, 1.2f, "turned")]
    [InlineData(-3f, -1.2f, "turned")]
    [InlineData(-2.2f, 0f, null)]
    public void A_point_finds_the_flat_shape_that_holds_it_whatever_its_scale_turn_and_depth(float x, float y, string? expected)
    {
        var t = new TestWorld();
        // A 1 × 1 box scaled to 4 × 1, a disc of radius 0.5 scaled by 2, a 3 × 1 bar turned 90° to stand along y.
        Flat(t, "box", new BoxCollider2D(), new Vector3(0f, 0f, -7f), scale: new Vector3(4f, 1f, 1f));
        // The uneven scale still gives a round disc of radius 0.5 * 2 = 1, taken from the larger
        // axis. The point (5.7, 0.7) lies 0.99 from the centre and hits, though it would miss an
        // ellipse squashed along y; (5.8, 0.8) lies 1.13 away and misses.
        Flat(t, "disc", new CircleCollider2D(), new Vector3(5f, 0f, 3f), scale: new Vector3(2f, 1f, 1f));
        // Turned upright, the bar reaches 0.5 along x and 1.5 along y from its centre. That is why
        // (-3, 1.2) hits and (-2.2, 0) misses; without the turn both results would swap.
        Flat(t, "turned", new BoxCollider2D { Size = new Vector2(3f, 1f) }, new Vector3(-3f, 0f, 0f), turnDegrees: 90f);

        // A zero direction makes the ray a point query, which reports distance 0 and must agree
        // with OverlapPoint2D.
        var hit = t.World.Physics.Raycast2D(new Vector2(x, y), Vector2.Zero);

        Assert.Equal(expected, hit.GameObject?.Name);
        Assert.Equal(expected is not null, hit.Hit);
        if (hit.Hit) Assert.Equal(0f, hit.Distance);
        Assert.Equal(expected, t.World.Physics.OverlapPoint2D(new Vector2(x, y))?.GameObject.Name);
    }

    [Fact]
    public void Of_overlapping_shapes_the_one_nearer_the_viewer_wins_and_once_it_is_gone_the_one_behind_answers()
    {
        var t = new TestWorld();
        // The sign is registered first, so only its depth puts it on top of the background.
        var sign = Flat(t, "sign", new BoxCollider2D(), new Vector3(0f, 0f, 0.5f));
        Flat(t, "background", new BoxCollider2D { Size = new Vector2(20f, 20f) }, Vector3.Zero);
        // Registered last but deepest, so it would answer first if order outranked depth.
        Flat(t, "behind", new BoxCollider2D(), new Vector3(0f, 0f, -1f));

        Assert.Equal("sign", t.World.Physics.Raycast2D(Vector2.Zero, Vector2.Zero).GameObject!.Name);

        t.World.Destroy(sign.GameObject);
        t.Step();
        Assert.Equal("background", t.World.Physics.Raycast2D(Vector2.Zero, Vector2.Zero).GameObject!.Name);

        // Switching an object off counts for the very next query, with no step in between.
        t.World.Find("background")!.SetActive(false);
        Assert.Equal("behind", t.World.Physics.Raycast2D(Vector2.Zero, Vector2.Zero).GameObject!.Name);
    }

    [Fact]
    public void At_equal_depth_the_shape_registered_last_is_on_top()
    {
        var t = new TestWorld();
        Flat(t, "first", new BoxCollider2D(), Vector3.Zero);
        Flat(t, "second", new BoxCollider2D(), Vector3.Zero);

        Assert.Equal("second", t.World.Physics.OverlapPoint2D(Vector2.Zero)!.GameObject.Name);
    }

    /// <summary>
    /// The box spans x from -2 to 2, so a ray from -10 meets it after 8, and a limit of 7.9 falls
    /// just short. Direction (3, 0) gives 8 as well, because distance is in world units and not in
    /// multiples of the direction. A ray starting inside a shape reports distance 0 and a normal
    /// pointing back against the ray.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float, string?, float, Vector2> Rays => new()
    {
        // origin, direction, limit, hit, distance, normal
        { new(-10f, 0f), new(1f, 0f), float.PositiveInfinity, "box", 8f, new(-1f, 0f) },
        { new(-10f, 0f), new(3f, 0f), float.PositiveInfinity, "box", 8f, new(-1f, 0f) },
        { new(-10f, 0f), new(1f, 0f), 7.9f, null, 0f, Vector2.Zero },
        { new(0f, 10f), new(0f, -1f), float.PositiveInfinity, "box", 9.5f, new(0f, 1f) },
        { new(-10f, 5f), new(1f, 0f), float.PositiveInfinity, null, 0f, Vector2.Zero },
        { new(10f, 0f), new(-1f, 0f), float.PositiveInfinity, "disc", 4f, new(1f, 0f) },
        { new(0f, 0f), new(1f, 0f), float.PositiveInfinity, "box", 0f, new(-1f, 0f) },
        { new(-10f, 0f), new(-1f, 0f), float.PositiveInfinity, null, 0f, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_meets_the_nearest_flat_shape_along_it_within_its_limit(Vector2 origin, Vector2 direction, float limit, string? expected, float distance, Vector2 normal)
    {
        var t = new TestWorld();
        Flat(t, "box", new BoxCollider2D(), Vector3.Zero, scale: new Vector3(4f, 1f, 1f));
        Flat(t, "disc", new CircleCollider2D { Radius = 1f }, new Vector3(5f, 0f, 0f));

        var hit = t.World.Physics.Raycast2D(origin, direction, limit);

        Assert.Equal(expected, hit.GameObject?.Name);
        // A miss ends here, so the distance and normal in rows without a name are only fillers.
        if (expected is null) return;
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(normal.X, hit.Normal.X, 3);
        Assert.Equal(normal.Y, hit.Normal.Y, 3);
        // The direction is normalised to match the distance's units: from -10 with direction (3,
        // 0), the point is at -10 + 1 * 8 = -2.
        Assert.Equal(origin.X + Vector2.Normalize(direction).X * distance, hit.Point.X, 3);
    }

    [Fact]
    public void Masks_pick_by_layer_and_solid_ray_casts_never_see_flat_shapes()
    {
        var t = new TestWorld();
        Flat(t, "on five", new BoxCollider2D(), Vector3.Zero, layer: 5);

        Assert.Null(t.World.Physics.OverlapPoint2D(Vector2.Zero, LayerMask.Of(4)));
        Assert.NotNull(t.World.Physics.OverlapPoint2D(Vector2.Zero, LayerMask.Of(4, 5)));
        // This ray runs straight through the box's position, so only the split between flat and
        // solid shapes can make it miss.
        Assert.False(t.World.Physics.Raycast(new Vector3(0f, 0f, 5f), -Vector3.UnitZ));
    }
}
