/*
 * Moves the heroine of a combat rig with held keys and checks her path, her speed and what her
 * animator is told. Each test builds its own rig, so nothing carries over between them. The
 * movement tests note her position, let simulated time run and compare; the speed test asks the
 * hero controller directly. Where the camera yaw is left alone, W leads along −Z, so progress
 * shows as a falling Z.
 */
using Zoravi.Platform;
using Zoravi.Tests.Game.combat;

namespace Zoravi.Tests.Platform.Characters;

public sealed class HeroMovementTests
{
    /// <summary>
    /// The rows fit up = (−sin yaw, −cos yaw) and right = (cos yaw, −sin yaw) in X and Z: at 90° up
    /// gives (−1, 0) and right gives (0, −1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, -1f)]    // camera looking along −Z: up on the stick is −Z
    [InlineData(90f, 0f, 1f, -1f, 0f)]   // camera turned to −X
    [InlineData(90f, 1f, 0f, 0f, -1f)]   // right of a camera facing −X is −Z
    [InlineData(180f, -1f, 0f, 1f, 0f)]    // left of a camera facing +Z is +X
    public void She_moves_relative_to_the_camera(float cameraYaw, float stickX, float stickY, float dirX, float dirZ)
    {
        var rig = SceneRig.Combat();
        rig.Camera.Yaw = cameraYaw;
        rig.T.Step();
        var from = rig.Heroine.Transform.Position;

        // The hero input hands over the keys each frame; hold the matching keys.
        if (stickX > 0f) rig.World.Input.Hold(Key.D);
        // Keys have no in-between, so just the sign of the stick value counts.
        if (stickX < 0f) rig.World.Input.Hold(Key.A);
        if (stickY > 0f) rig.World.Input.Hold(Key.W);
        rig.RunFor(0.5f);
        var moved = rig.Heroine.Transform.Position - from;
        // Height is dropped so that settling on the ground cannot tilt the direction.
        moved.Y = 0f;

        var direction = Vector3.Normalize(moved);
        Assert.Equal(dirX, direction.X, 2);
        Assert.Equal(dirZ, direction.Z, 2);
        Assert.True(Vector3.Dot(rig.Heroine.Transform.Forward, direction) > 0.99f, "she turns to where she goes");
    }

    [Theory]
    [InlineData(0.25f, 0.5f)]  // half of walk speed
    [InlineData(0.5f, 1f)]     // walk speed
    [InlineData(1f, 2f)]       // run speed
    public void Stick_length_picks_walk_or_run_speed(float stick, float shareOfWalk)
    {
        var rig = SceneRig.Combat(prepare: s => s.SetInt("MovementLevel", 5));
        var speed = rig.Hero.FreeSpeed;
        Assert.Equal(new MovementSpeed().WalkSpeed + 1.5f, speed.WalkSpeed);
        // Up to half stick the speed grows in proportion, 0.25 giving half of walk speed; a full
        // stick is held to run speed itself.
        var expected = stick <= 0.5f ? speed.WalkSpeed * shareOfWalk : speed.RunSpeed;

        Assert.Equal(expected, rig.Hero.SpeedFor(stick), 4);
    }

    [Fact]
    public void Keys_drive_her_through_the_hero_input_and_feed_InputMagnitude()
    {
        var rig = SceneRig.Combat();
        var anim = rig.Heroine.GetComponent<Animator>()!;
        var from = rig.Heroine.Transform.Position;

        rig.World.Input.Hold(Key.W);
        rig.RunFor(1f);

        var moved = rig.Heroine.Transform.Position - from;
        // One second at run speed should cover about RunSpeed units; rounding to whole units
        // leaves room for the start-up.
        Assert.Equal(rig.Hero.FreeSpeed.RunSpeed, -moved.Z, 0);
        Assert.Equal(1f, anim.GetFloat(HeroController.InputMagnitudeParameter), 3);
        Assert.InRange(rig.Heroine.Transform.Position.Y, -0.01f, 0.05f); // stays on the ground

        rig.World.Input.Release(Key.W);
        rig.RunFor(0.5f);
        Assert.Equal(0f, anim.GetFloat(HeroController.InputMagnitudeParameter), 3);
    }

    [Fact]
    public void An_attack_holds_her_still_and_a_dead_heroine_does_not_move()
    {
        var rig = SceneRig.Combat();
        rig.World.Input.Hold(Key.W);
        rig.RunFor(0.2f);

        rig.Zoravi.PlayAttack1();
        var at = rig.Heroine.Transform.Position;
        rig.RunFor(0.5f);
        Assert.True(rig.Hero.IsMovementLocked);
        Assert.Equal(at.Z, rig.Heroine.Transform.Position.Z, 4);
        rig.RunFor(0.6f); // the attack state is over
        // W is still held, so she must set off again without a new key press once the lock ends.
        Assert.True(rig.Heroine.Transform.Position.Z < at.Z - 0.5f);

        // The key stays down after the blow too, so standing still shows that death blocks the
        // input.
        rig.Hero.TakeDamage(new DamageRecord(10_000));
        at = rig.Heroine.Transform.Position;
        rig.RunFor(0.5f);
        Assert.Equal(at.X, rig.Heroine.Transform.Position.X, 4);
        Assert.Equal(at.Z, rig.Heroine.Transform.Position.Z, 4);
    }
}
