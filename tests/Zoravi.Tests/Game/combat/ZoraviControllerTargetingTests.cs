/*
 * Checks whom the heroine aims at and what becomes of the effects she spawns. An attack first
 * searches for the closest tagged enemy and may turn her; after its delay the effect appears and
 * is aimed at the target still held then. Tests therefore change the scene between press and
 * spawn, and run just past the delay of the attack in use. The later tests follow the single
 * tracked effect, which the next ability destroys when its own effect is made.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.combat;

public sealed class ZoraviControllerTargetingTests
{
    [Theory]
    // Equal distances: the one found first by the tag search (created first) wins.
    [InlineData(3f, 0f, -3f, 0f, 0)]
    [InlineData(0f, -3f, 3f, 0f, 0)]
    // A strictly closer later one wins.
    [InlineData(3f, 0f, 0f, 2.9f, 1)]
    [InlineData(3f, 0f, 3.01f, 0f, 0)]
    public void The_closest_enemy_is_chosen_and_ties_go_to_the_first_found(float x0, float z0, float x1, float z1, int expected)
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1)] });

        var closest = rig.Zoravi.GetClosestEnemy();

        Assert.Equal($"Enemy {expected}", closest!.Name);
        // The search keeps every candidate it found, not only the winner.
        Assert.Equal(2, rig.Zoravi.LastEnemySearch.Count);
    }

    [Fact]
    public void Dead_enemies_are_not_turned_to()
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [new Vector3(2f, 0f, 0f), new Vector3(-6f, 0f, 0f)] });
        var near = rig.EnemyCharacters.Single(e => e.Name == "Enemy 0");
        // The damage is far above the enemy's health, so the nearer one, at 2 units, is dead and
        // she must turn to the one 6 units away on −X.
        near.TakeDamage(new DamageRecord(10_000));

        rig.Zoravi.PlayAttack2();

        Assert.Equal("Enemy 1", rig.Zoravi.CurrentEnemy!.Name);
        Assert.Equal(-1f, rig.Heroine.Transform.Forward.X, 3);
    }

    [Fact]
    public void An_enemy_above_turns_her_about_the_vertical_axis_only()
    {
        var rig = SceneRig.Combat(new CombatSetup
        {
            Extra = b => b.Create("Flyer").Tag = Character.LookAtEnemyTag,
        });
        // The target is 6 units up and only 4 to the side, so looking straight at it would tilt
        // her sharply. Her forward vector must stay level and her up vector vertical.
        rig.World.Find("Flyer")!.Transform.Position = new Vector3(-4f, 6f, 0f);

        rig.Zoravi.PlayAttack3();

        var t = rig.Heroine.Transform;
        Assert.Equal(-1f, t.Forward.X, 3);
        Assert.Equal(0f, t.Forward.Y, 3);
        Assert.Equal(1f, t.Up.Y, 3);
    }

    [Fact]
    public void Without_enemies_she_keeps_her_facing_and_the_previous_target_is_kept()
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [new Vector3(0f, 0f, 5f)] });
        rig.Zoravi.PlayAttack2();
        // Running past Warp Fire's 0.35 s delay lets its spawn finish before the enemy dies, so
        // only the next attack is under test.
        rig.RunFor(0.5f);
        var enemy = rig.EnemyCharacters.Single();
        Assert.Same(enemy.Transform, rig.Zoravi.currentTarget);

        // The enemy drops its tag (dies) but its body stays: it is still the aim of the next spawn.
        enemy.TakeDamage(new DamageRecord(10_000));
        rig.Heroine.Transform.Rotation = Quaternion.Identity;
        rig.Zoravi.PlayAttack5();
        // The two references part here: CurrentEnemy holds the result of the latest search and
        // becomes null, while currentTarget keeps the last enemy found and still aims the bubble.
        Assert.Null(rig.Zoravi.CurrentEnemy);
        Assert.Equal(-1f, rig.Heroine.Transform.Forward.Z, 3);
        rig.RunFor(0.5f);

        Assert.Same(enemy.Transform, rig.Zoravi.currentTarget);
        var bubble = Assert.Single(rig.Effects("BubbleBlast"));
        AssertFaces(bubble.Transform, AimPoint(enemy.Transform.Position, 2f));
    }

    [Fact]
    public void Aimed_effects_face_the_target_raised_by_its_capsule_height_over_one_and_a_half()
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [new Vector3(2f, 0f, -6f)] });
        var enemy = rig.EnemyCharacters.Single();

        rig.Zoravi.PlayerBasicAttack();
        // Just past the basic attack's 0.4 s delay, so the bolt is read soon after it appears.
        rig.RunFor(0.45f);

        var bolt = Assert.Single(rig.Effects("BasicAttack"));
        AssertFaces(bolt.Transform, AimPoint(enemy.Transform.Position, 2f));
    }

    [Fact]
    public void An_effect_keeps_the_spawn_rotation_when_the_target_has_no_capsule_or_is_gone()
    {
        var rig = SceneRig.Combat(new CombatSetup
        {
            Extra = b => b.Create("Post").Tag = Character.LookAtEnemyTag,
        });
        var post = rig.World.Find("Post")!;
        post.Transform.Position = new Vector3(5f, 0f, 0f);

        rig.Zoravi.PlayAttack2();
        rig.RunFor(0.4f);
        var fire = Assert.Single(rig.Effects("WarpFire"));
        // She turned to the post, so her spawn point (and the unaimed effect) faces +X, level.
        Assert.Equal(rig.Zoravi.WarpFireTransform.Rotation, fire.Transform.Rotation);
        Assert.Equal(1f, fire.Transform.Forward.X, 3);

        // Target destroyed after the search: the next effect is not aimed.
        rig.Zoravi.PlayerBasicAttack();
        // The post is destroyed between press and spawn, when it has already been chosen. Turning
        // her back to the default facing makes the spawn rotation differ from the direction of the
        // post, so an aimed bolt would be noticed.
        rig.World.Destroy(post);
        rig.Heroine.Transform.Rotation = Quaternion.Identity;
        rig.RunFor(0.45f);
        var bolt = Assert.Single(rig.Effects("BasicAttack"));
        Assert.Equal(rig.Zoravi.BasicAttackTransform.Rotation, bolt.Transform.Rotation);
    }

    [Fact]
    public void A_tracked_effect_is_destroyed_by_the_next_ability_but_not_by_the_basic_attack()
    {
        var rig = SceneRig.Combat();
        var c = rig.Zoravi;

        c.PlayAttack1();
        rig.RunFor(0.55f);
        var omega = Assert.Single(rig.Effects("OmegaFlame"));
        Assert.Same(omega, c.CurrentMove);

        c.PlayAttack2();
        // Warp Fire appears after 0.35 s. At 0.3 s the old effect must still be there, and at 0.4
        // s it must be gone.
        rig.RunFor(0.3f);
        Assert.False(omega.IsDestroyed); // still alive until the Warp Fire effect is made
        rig.RunFor(0.1f);
        Assert.True(omega.IsDestroyed);
        var warp = Assert.Single(rig.Effects("WarpFire"));

        // The basic attack replaces the tracked effect without destroying it, so it survives the next ability.
        c.PlayerBasicAttack();
        rig.RunFor(0.45f);
        Assert.False(warp.IsDestroyed);
        var bolt = Assert.Single(rig.Effects("BasicAttack"));
        Assert.Same(bolt, c.CurrentMove);

        // Rock Wave spawns at 0.45 s and destroys the effect tracked then, which is the bolt. Warp
        // Fire lost its tracking to the bolt earlier, so it survives.
        c.PlayAttack3();
        rig.RunFor(0.5f);
        Assert.False(warp.IsDestroyed);
        Assert.True(bolt.IsDestroyed);
        Assert.Same(Assert.Single(rig.Effects("RockWave")), c.CurrentMove);
    }

    [Fact]
    public void Force_field_follows_her_and_no_later_press_removes_it()
    {
        var rig = SceneRig.Combat();
        var c = rig.Zoravi;

        c.PlayAttack4();
        rig.RunFor(0.55f);
        var field = Assert.Single(rig.Effects("ForceField"));
        Assert.Same(rig.Heroine.Transform, field.Transform.Parent);
        Assert.Equal(c.ForceFieldTransform.Position, field.Transform.Position);
        // The field never becomes the tracked effect, which is why the two abilities that follow
        // do not destroy it.
        Assert.Null(c.CurrentMove);

        c.PlayAttack1();
        rig.RunFor(0.55f);
        c.PlayAttack2();
        rig.RunFor(0.4f);
        Assert.False(field.IsDestroyed);

        // No frame is run after the move: the field must follow at once because it is her child.
        rig.Heroine.Transform.Position += new Vector3(3f, 0f, 0f);
        Assert.Equal(c.ForceFieldTransform.Position, field.Transform.Position);
    }

    /// <summary>
    /// The aim height is the capsule height divided by 1.5, so a capsule of 2 is aimed at about
    /// 1.33 above its base position.
    /// </summary>
    private static Vector3 AimPoint(Vector3 target, float capsuleHeight) => target + new Vector3(0f, capsuleHeight / 1.5f, 0f);

    /// <summary>
    /// Compares directions by dot product; 0.9999 allows an error of a little under one degree.
    /// </summary>
    private static void AssertFaces(Transform t, Vector3 point)
    {
        var expected = Vector3.Normalize(point - t.Position);
        Assert.True(Vector3.Dot(expected, t.Forward) > 0.9999f, $"faces {t.Forward}, expected {expected}");
    }
}
