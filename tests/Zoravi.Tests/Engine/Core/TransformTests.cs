/*
 * Checks the geometry and parenting of transforms, mainly on objects that belong to no world.
 * Tests set local or world values, read the other kind back through the parent, and compare within
 * a small tolerance because rotations leave rounding errors. The last test uses a live world to
 * show that parenting also brings an object to life.
 */
namespace Zoravi.Tests.Engine.Core;

public class TransformTests
{
    private static readonly Vec3Comparer Near = new(1e-4f);

    [Fact]
    public void World_and_local_values_convert_through_a_rotated_scaled_parent()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, -1);

        // −Z is forward; a quarter turn left about +Y points it at −X; scale 2 doubles the offset.
        Assert.Equal(new Vector3(8, 0, 0), child.Transform.Position, Near);
        Assert.Equal(new Vector3(0, 0, -1), parent.Transform.InverseTransformPoint(child.Transform.Position), Near);

        // Setting the world position works backwards through the parent: the offset (0, 4, 0) is
        // unchanged by a turn about Y and halved by the scale of 2.
        child.Transform.Position = new Vector3(10, 4, 0);
        Assert.Equal(new Vector3(0, 2, 0), child.Transform.LocalPosition, Near);

        // Only the parent moves. The child keeps its local (0, 2, 0), so its world position must
        // be worked out anew from the parent.
        parent.Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(new Vector3(0, 4, 0), child.Transform.Position, Near);
    }

    /// <summary>
    /// The last case looks straight up, where the target direction is parallel to the usual up
    /// vector and gives no sideways axis to build a rotation from.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -5)]
    [InlineData(3, 0, 0)]
    [InlineData(-2, 1, 2)]
    [InlineData(0, 5, 0)]
    public void LookAt_points_forward_at_the_target(float x, float y, float z)
    {
        var obj = new GameObject();
        obj.Transform.Position = new Vector3(0, 0, 0);
        var target = new Vector3(x, y, z);
        obj.Transform.LookAt(target);
        Assert.Equal(Vector3.Normalize(target), obj.Transform.Forward, Near);
    }

    [Fact]
    public void Children_keep_their_order_and_reparenting_keeps_the_world_pose()
    {
        var root = new GameObject("root");
        var names = new[] { "body", "head", "hair" };
        foreach (var n in names) _ = new GameObject(n, root);
        Assert.Equal(names, Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).GameObject.Name));

        var other = new GameObject("other");
        other.Transform.Position = new Vector3(5, 0, 0);
        other.Transform.EulerAngles = new Vector3(0, 90, 0);
        var head = root.Transform.GetChild(1);
        head.Position = new Vector3(1, 2, 3);
        // The new parent is moved and turned, so the local values have to change for the world
        // position to stay the same.
        head.SetParent(other.Transform);

        Assert.Equal(new Vector3(1, 2, 3), head.Position, Near);
        Assert.Equal(["body", "hair"], root.Transform.Children.Select(c => c.GameObject.Name));
        // Head is now a child of other, so this call would close a loop in the tree and has to be
        // refused.
        Assert.Throws<InvalidOperationException>(() => other.Transform.SetParent(head));
    }

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(20, 200, 10)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEulerDegrees(new Vector3(x, y, z));
        var back = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(q));
        // Compares the rotations and not the angles, because different sets of angles can describe
        // the same rotation.
        Assert.True(MathUtil.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void A_child_added_to_a_live_parent_comes_to_life_with_it()
    {
        var t = new TestWorld();
        var parent = t.Spawn("parent");
        var journal = new List<string>();
        var child = new GameObject("child");
        child.AddComponent(new Spy { Journal = journal });
        // The parent is already in a world, so the child is created and enabled within this call,
        // with no frame run in between.
        child.Transform.SetParent(parent.Transform);

        Assert.Same(t.World, child.World);
        Assert.Equal(["child.Create", "child.Enable"], journal);
    }
}
