/*
 * Tests how a rigid body moves under gravity, forces and contacts, and how a kinematic one moves
 * only when told to. Body puts one body into a world, with a collider only where contact matters.
 * The free-motion tests step by hand with the fixed step, so results can be compared with exact
 * sums; the landing tests run for seconds and allow a small range.
 */
namespace Zoravi.Tests.Engine.Physics;

public class RigidbodyTests
{
    private const float Dt = Clock.FixedStep;

    /// <summary>
    /// Components are attached before the object enters the world, and the same body comes back for
    /// the test to read. Without a collider it has nothing to touch with and moves freely.
    /// </summary>
    private static Rigidbody Body(TestWorld t, Vector3 position, Rigidbody body, Collider? collider = null)
    {
        var obj = new GameObject("body");
        obj.Transform.LocalPosition = position;
        obj.AddComponent(body);
        if (collider is not null) obj.AddComponent(collider);
        t.World.Add(obj);
        return body;
    }

    [Theory]
    [InlineData(true, -9.81f)]
    [InlineData(true, -2f)]
    [InlineData(false, -9.81f)]
    public void A_dynamic_body_falls_with_the_world_gravity_unless_told_not_to(bool useGravity, float gravity)
    {
        var t = new TestWorld();
        t.World.Physics.Gravity = new Vector3(0f, gravity, 0f);
        var body = Body(t, Vector3.Zero, new Rigidbody { UseGravity = useGravity });

        const int steps = 50;
        for (var i = 0; i < steps; i++) t.Step(Dt);

        var g = useGravity ? gravity : 0f;
        Assert.Equal(g * Dt * steps, body.Velocity.Y, 4);
        // Velocity first, then position, each step.
        Assert.Equal(g * Dt * Dt * steps * (steps + 1) / 2f, body.Position.Y, 4);

        // Frozen time runs no physics step.
        var frozenAt = body.Position;
        t.Time.Scale = 0f;
        t.RunFor(0.5f);
        Assert.Equal(frozenAt, body.Position);
    }

    /// <summary>
    /// With mass 2 and a step of 0.02: a velocity change gives 5, an impulse 5 / 2 = 2.5, a force
    /// 100 / 2 * 0.02 = 1 and an acceleration 100 * 0.02 = 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 5f, 5f)]
    [InlineData(ForceMode.Impulse, 5f, 2.5f)]
    [InlineData(ForceMode.Force, 100f, 1f)]
    [InlineData(ForceMode.Acceleration, 100f, 2f)]
    public void Each_force_mode_changes_the_velocity_by_its_own_rule_and_only_once(ForceMode mode, float amount, float expected)
    {
        var t = new TestWorld();
        var body = Body(t, Vector3.Zero, new Rigidbody { UseGravity = false, Mass = 2f });

        body.AddForce(new Vector3(0f, amount, 0f), mode);
        t.Step(Dt);
        Assert.Equal(expected, body.Velocity.Y, 4);
        Assert.Equal(expected * Dt, body.Position.Y, 4);

        // A second step without a new push must leave the speed alone, which shows that forces are
        // used up by the step that applies them.
        t.Step(Dt);
        Assert.Equal(expected, body.Velocity.Y, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_and_goes_where_it_is_moved_at_the_next_step()
    {
        var t = new TestWorld();
        var body = Body(t, Vector3.Zero, new Rigidbody { IsKinematic = true }, new SphereCollider());
        // The crate's top is at 0.3, so the sphere at the origin overlaps it from the first step.
        Shapes.Box(t, "crate", new Vector3(0f, -0.2f, 0f), Vector3.One);

        body.AddForce(Vector3.UnitX * 10f, ForceMode.VelocityChange);
        for (var i = 0; i < 10; i++) t.Step(Dt);
        // Neither gravity, the force nor the crate it sits in moved it.
        Assert.Equal(Vector3.Zero, body.Position);

        body.MovePosition(new Vector3(3f, 0f, 0f));
        // The move is only a request until the next step, so the position must not have changed
        // yet.
        Assert.Equal(Vector3.Zero, body.Position);
        t.Step(Dt);
        Assert.Equal(new Vector3(3f, 0f, 0f), body.Position);
    }

    public static TheoryData<string, float> RestingShapes => new()
    {
        { "sphere", 0.5f },
        { "capsule", 1f },
        { "box", 0.5f },
    };

    [Theory]
    [MemberData(nameof(RestingShapes))]
    public void A_falling_body_lands_on_the_ground_and_stays_on_top(string shape, float restHeight)
    {
        var t = new TestWorld();
        Shapes.Ground(t);
        Collider collider = shape switch
        {
            "sphere" => new SphereCollider { Radius = 0.5f },
            "capsule" => new CapsuleCollider { Radius = 0.5f, Height = 2f },
            _ => new BoxCollider { Size = Vector3.One },
        };
        var body = Body(t, new Vector3(0f, 3f, 0f), new Rigidbody(), collider);

        t.RunFor(2f);

        Assert.Equal(restHeight, body.Position.Y, 1);
        Assert.InRange(body.Position.Y, restHeight - 0.02f, restHeight + 0.02f);
        Assert.InRange(body.Velocity.Y, -0.25f, 0.01f);

        // A jump leaves the ground and comes back to it.
        body.AddForce(Vector3.UnitY * 4f, ForceMode.VelocityChange);
        // One step at speed 4 rises about 0.08, less a little for gravity, which is enough to
        // clear the 0.05 asked for.
        t.Step(Dt);
        Assert.True(body.Position.Y > restHeight + 0.05f);
        t.RunFor(2f);
        Assert.InRange(body.Position.Y, restHeight - 0.02f, restHeight + 0.02f);
    }

    [Fact]
    public void A_body_falling_on_a_rounded_top_slides_off_it_instead_of_sinking()
    {
        var t = new TestWorld();
        Shapes.Ground(t);
        Shapes.Sphere(t, "boulder", new Vector3(0f, 0f, 0f), 1f);
        // Starting 0.3 off the axis gives the contact a sideways part; dead centre there would be
        // none to push the body off. The radii add up to 1.5, the least distance allowed below.
        var body = Body(t, new Vector3(0.3f, 3f, 0f), new Rigidbody(), new SphereCollider { Radius = 0.5f });

        t.RunFor(3f);

        // Never inside the boulder, and pushed away from its top.
        Assert.True(Vector3.Distance(body.Position, Vector3.Zero) >= 1.5f - 0.02f);
        Assert.True(body.Position.X > 0.3f);
    }
}
