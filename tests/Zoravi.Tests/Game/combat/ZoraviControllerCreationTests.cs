/*
 * Checks the state the heroine's controller has once the scene is built: stats from stored levels,
 * her position and facing, and her references to camera, animator and spawn points. Further tests
 * cover the slow-motion keys, which act when a frame is stepped, and two placement operations that
 * leave her position unchanged.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.combat;

public sealed class ZoraviControllerCreationTests
{
    [Fact]
    public void Each_stat_reads_only_its_own_key()
    {
        // Only the damage level is stored. Omega Flame rises from its 256 without upgrades to 556,
        // while health, cooldown and run speed must stay at their base values.
        var rig = SceneRig.Combat(prepare: s => s.SetInt(StoreKeys.DamageLevel, 5));

        Assert.Equal(100, rig.Zoravi.DefaultHealth);
        Assert.Equal(556, rig.Zoravi.OmegaFlameDamageValue);
        Assert.Equal(2.0f, rig.Zoravi.OmegaFlameWaitTimeValue);
        Assert.Equal(new MovementSpeed().RunSpeed, rig.Hero.FreeSpeed.RunSpeed);
    }

    [Fact]
    public void Creation_places_her_at_the_spawn_point_and_takes_her_parts()
    {
        // Position and rotation both differ from the origin and the default facing, so a
        // controller that ignored the spawn point would be caught.
        var spawnAt = new Vector3(4f, 0f, -3f);
        var facing = MathUtil.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        var rig = SceneRig.Combat(new CombatSetup { SpawnPosition = spawnAt, SpawnRotation = facing });
        var c = rig.Zoravi;
        var root = rig.Heroine.Transform;

        Assert.Equal(60, rig.World.Time.TargetFrameRate);
        Assert.Equal(spawnAt.X, root.Position.X, 3);
        Assert.Equal(spawnAt.Z, root.Position.Z, 3);
        Assert.True(MathUtil.Angle(facing, root.Rotation) < 0.1f);
        Assert.Same(rig.Hero, c.Hero);
        Assert.Same(rig.Heroine.GetComponent<Animator>(), c.HeroAnimator);
        Assert.Same(rig.Camera, c.CameraTemp);
        // Bubble Blast is child 9 and the basic attack child 8, not the other way round.
        Assert.Equal(["OmegaFlamePoint", "WarpFirePoint", "RockWavePoint", "ForceFieldPoint", "BubbleBlastPoint", "BasicAttackPoint"],
            new[] { c.OmegaFlameTransform, c.WarpFireTransform, c.RockWaveTransform, c.ForceFieldTransform, c.BubbleBlastTransform, c.BasicAttackTransform }
                .Select(t => t.GameObject.Name));
        // Spot-checks that the points hang directly under her root, so they move and turn with
        // her.
        Assert.All(new[] { c.OmegaFlameTransform, c.BasicAttackTransform }, t => Assert.Same(root, t.Parent));
    }

    [Fact]
    public void Slow_motion_keys_set_the_time_scale_I_wins_a_shared_frame_and_a_frozen_game_stays_frozen()
    {
        var rig = SceneRig.Combat();
        var input = rig.World.Input;

        // A press takes effect only when a frame is stepped, and the extra steps further on
        // release the keys so that one case does not leak into the next.
        input.Press(Key.O);
        rig.T.Step();
        Assert.Equal(0.2f, rig.World.Time.Scale);

        input.Press(Key.I);
        rig.T.Step();
        Assert.Equal(1f, rig.World.Time.Scale);
        rig.T.Step(); // both keys up again

        input.Press(Key.O);
        input.Press(Key.I);
        rig.T.Step();
        Assert.Equal(1f, rig.World.Time.Scale);
        rig.T.Step();

        // A frozen game (pause or end panel) stays frozen.
        rig.World.Time.Scale = 0f;
        input.Press(Key.I);
        rig.T.Step();
        Assert.Equal(0f, rig.World.Time.Scale);
    }

    [Fact]
    public void Placement_operations_do_nothing()
    {
        var rig = SceneRig.Combat();
        var before = rig.Heroine.Transform.Position;

        rig.Zoravi.SetPlayerPosition();
        rig.Zoravi.ReleasePosition();

        Assert.Equal(before, rig.Heroine.Transform.Position);
    }
}
