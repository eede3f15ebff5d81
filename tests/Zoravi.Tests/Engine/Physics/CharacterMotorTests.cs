/*
 * Checks how a character motor moves against solids: falling and standing, sliding along walls,
 * stepping onto ledges, and which colliders block it. Each test builds its own world, places
 * shapes and a motor, drives the motor, then reads its position and flags. Walk drives it over
 * many frames with SimpleMove, where falling matters; other tests call Move once, so the
 * displacement is exactly the one given. The expected stopping places follow from a capsule radius
 * of 0.5.
 */
namespace Zoravi.Tests.Engine.Physics;

public class CharacterMotorTests
{
    /// <summary>Runs frames of 1/60 s, each calling SimpleMove with the speed.</summary>
    private static void Walk(TestWorld t, CharacterMotor motor, Vector3 speed, float seconds)
    {
        // Rounding, not truncating, keeps a product such as 0.3 * 60 from losing a frame to float
        // error: 0.3 s gives 18 frames.
        var frames = (int)MathF.Round(seconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            // The world steps before the move, so the flags and position a test reads after Walk
            // are those of the last SimpleMove.
            t.Step();
            motor.SimpleMove(speed);
        }
    }

    [Fact]
    public void A_character_falls_onto_the_ground_and_stands_on_it()
    {
        var t = new TestWorld();
        Shapes.Ground(t, top: 1f);
        var motor = Shapes.Motor(t, "hero", new Vector3(0f, 4f, 0f));

        Walk(t, motor, Vector3.Zero, 0.3f);
        Assert.False(motor.IsGrounded);
        Assert.True(motor.Transform.Position.Y < 4f);
        Assert.True(motor.Velocity.Y < -1f);

        Walk(t, motor, Vector3.Zero, 1.5f);
        Assert.True(motor.IsGrounded);
        Assert.Equal(CollisionFlags.Below, motor.CollisionFlags & CollisionFlags.Below);
        Assert.Equal(1f, motor.Transform.Position.Y, 2);

        // A move with no fall still knows it stands on ground; walking keeps it on top.
        t.Step();
        // Move returns the flags of this one call. Equality without a mask also proves that
        // standing still reports no side contact.
        Assert.Equal(CollisionFlags.Below, motor.Move(Vector3.Zero));
        Walk(t, motor, new Vector3(3f, 0f, 0f), 1f);
        Assert.True(motor.IsGrounded);
        Assert.Equal(1f, motor.Transform.Position.Y, 2);
        Assert.Equal(3f, motor.Transform.Position.X, 1);
    }

    [Fact]
    public void A_character_walking_into_a_wall_at_an_angle_slides_along_it()
    {
        var t = new TestWorld();
        Shapes.Ground(t);
        // A long wall whose near face is at x = 2.
        Shapes.Box(t, "wall", new Vector3(2.5f, 1f, 0f), new Vector3(1f, 2f, 40f));
        var motor = Shapes.Motor(t, "hero", Vector3.Zero);

        // Speed 4 at 45° is about 2.83 along each axis, so in 2 s an unblocked walk would reach x
        // = 5.66, well past the wall. X must stop at 2 - 0.5 = 1.5 while Z still reaches about
        // -5.66.
        var diagonal = Vector3.Normalize(new Vector3(1f, 0f, -1f)) * 4f;
        Walk(t, motor, diagonal, 2f);

        var p = motor.Transform.Position;
        Assert.InRange(p.X, 1.45f, 1.501f);
        // The along-wall part of the walk is kept in full.
        Assert.InRange(p.Z, diagonal.Z * 2f - 0.1f, diagonal.Z * 2f + 0.01f);
        Assert.Equal(0f, p.Y, 2);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, motor.CollisionFlags);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(5f)]
    [InlineData(40f)]
    public void One_long_move_stops_at_a_thin_wall_instead_of_passing_through(float distance)
    {
        var t = new TestWorld();
        Shapes.Ground(t);
        Shapes.Box(t, "thin", new Vector3(0f, 1f, -2f), new Vector3(10f, 2f, 0.05f));
        var motor = Shapes.Motor(t, "hero", Vector3.Zero);

        var flags = motor.Move(new Vector3(0f, 0f, -distance));

        var z = motor.Transform.Position.Z;
        if (distance < 1f)
        {
            Assert.Equal(-distance, z, 3);
            Assert.Equal(CollisionFlags.None, flags & CollisionFlags.Sides);
        }
        else
        {
            // The near face is at -2 + 0.025 = -1.975, and a radius of 0.5 puts the centre at
            // -1.475. The range allows 0.001 of overlap and 0.01 of gap. Moves of 5 and 40 would
            // both end clear beyond the wall, so a check of the end position alone would miss it.
            Assert.InRange(z, -2f + 0.025f + 0.499f, -2f + 0.025f + 0.51f);
            Assert.Equal(CollisionFlags.Sides, flags & CollisionFlags.Sides);
        }
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.8f, false)]
    public void A_low_ledge_is_stepped_onto_and_a_high_one_blocks(float height, bool climbs)
    {
        var t = new TestWorld();
        Shapes.Ground(t);
        // The ledge starts at x = 1.
        Shapes.Box(t, "ledge", new Vector3(3f, height / 2f, 0f), new Vector3(4f, height, 4f));
        var motor = Shapes.Motor(t, "hero", Vector3.Zero);
        // Settles the motor on the ground first, so that the walk at the ledge starts from a
        // standing state.
        Walk(t, motor, Vector3.Zero, 0.1f);

        // 2 units/s for 1.5 s covers 3 units if nothing blocks, hence x above 2.5 on the low
        // ledge. The high one stops the centre a radius short of its face, at 1 - 0.5 = 0.5.
        Walk(t, motor, new Vector3(2f, 0f, 0f), 1.5f);

        var p = motor.Transform.Position;
        if (climbs)
        {
            Assert.Equal(height, p.Y, 2);
            Assert.True(p.X > 2.5f);
        }
        else
        {
            Assert.Equal(0f, p.Y, 2);
            Assert.InRange(p.X, 0.4f, 0.501f);
        }
        Assert.True(motor.IsGrounded);
    }

    [Fact]
    public void Triggers_are_not_solid_to_a_character_but_other_characters_are()
    {
        var t = new TestWorld();
        Shapes.Ground(t);
        Shapes.Box(t, "zone", new Vector3(0f, 1f, -2f), new Vector3(4f, 2f, 1f), trigger: true);
        var motor = Shapes.Motor(t, "hero", Vector3.Zero);
        var other = Shapes.Motor(t, "enemy", new Vector3(0f, 0f, -6f));

        // The zone spans z from -2.5 to -1.5, across the path, so arriving at exactly -4 shows
        // that it took nothing off the move.
        motor.Move(new Vector3(0f, 0f, -4f));
        Assert.Equal(-4f, motor.Transform.Position.Z, 3);

        motor.Move(new Vector3(0f, 0f, -4f));
        // Stopped one diameter short of the other capsule.
        Assert.Equal(-5f, motor.Transform.Position.Z, 2);
        Assert.Equal(-6f, other.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_character_ignores_its_own_child_colliders()
    {
        var t = new TestWorld();
        Shapes.Ground(t);
        var motor = Shapes.Motor(t, "hero", Vector3.Zero);
        var shield = new GameObject("shield", motor.GameObject);
        // The shield fills z from -0.7 to -0.5, right in front of the capsule, so the move could
        // not reach -2 if it counted as solid.
        shield.Transform.LocalPosition = new Vector3(0f, 1f, -0.6f);
        shield.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.2f) });

        motor.Move(new Vector3(0f, 0f, -2f));

        Assert.Equal(-2f, motor.Transform.Position.Z, 3);
    }
}
