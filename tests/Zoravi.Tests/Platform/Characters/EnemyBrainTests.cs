/*
 * Checks the states an enemy's brain goes through as it meets the heroine: idle, chase, attack,
 * stagger and dead. Arena builds a combat scene with one enemy at a given distance, and the tests
 * run the world for measured times and then read the enemy's state, its weapon and her health. The
 * waits are tied to the length of a swing and of a hit reaction, so changing those timings can
 * move a check into another state.
 */
using Zoravi.Platform;
using Zoravi.Tests.Game.combat;

namespace Zoravi.Tests.Platform.Characters;

public sealed class EnemyBrainTests
{
    private static (SceneRig Rig, EnemyCharacter Enemy) Arena(float distance)
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [new Vector3(0f, 0f, -distance)], EnemyBrains = true });
        var enemy = rig.EnemyCharacters.Single();
        enemy.Transform.Rotation = MathUtil.LookRotation(Vector3.UnitZ, Vector3.UnitY); // facing her
        return (rig, enemy);
    }

    /// <summary>
    /// Height is dropped, so only the distance along the ground counts.
    /// </summary>
    private static float Distance(SceneRig rig, EnemyCharacter enemy)
    {
        var d = enemy.Transform.Position - rig.Heroine.Transform.Position;
        d.Y = 0f;
        return d.Length();
    }

    [Theory]
    [InlineData(12f, EnemyBrainState.Idle, false)]
    [InlineData(8f, EnemyBrainState.Chase, true)]
    public void It_idles_out_of_sight_and_chases_in_sight(float distance, EnemyBrainState state, bool closes)
    {
        var (rig, enemy) = Arena(distance);

        rig.RunFor(0.5f);

        Assert.Equal(state, enemy.State);
        // Closing in means gaining more than half a metre in half a second, so a small shift of an
        // idle enemy does not pass for a chase.
        Assert.Equal(closes, Distance(rig, enemy) < distance - 0.5f);
    }

    [Fact]
    public void In_reach_it_swings_with_the_weapon_out_only_in_the_hit_window_and_each_swing_hurts_once()
    {
        var (rig, enemy) = Arena(1.5f);
        var weapon = enemy.Weapon!;
        var start = rig.Hero.CurrentHealth;
        rig.T.Step();
        Assert.Equal(EnemyBrainState.Attack, enemy.State);

        var shown = new List<float>();
        for (var i = 0; i < 200; i++) // 3.3 s: two swings 2.4 s apart
        {
            rig.T.Step();
            if (weapon.ActiveSelf && enemy.State == EnemyBrainState.Attack) shown.Add(enemy.SwingTime);
        }

        // Assert.All passes on an empty list, so without this line a weapon that never came out
        // would go unnoticed.
        Assert.NotEmpty(shown);
        Assert.All(shown, t => Assert.InRange(t, enemy.WeaponActiveFrom, enemy.WeaponActiveTo));
        // Two swings at 50 each. A blow that hurt on more than one frame of its window would take
        // more.
        Assert.Equal(start - 100, rig.Hero.CurrentHealth);
        Assert.True(Distance(rig, enemy) > 1f, "it stops short of walking into her");
    }

    [Fact]
    public void A_begun_swing_is_not_broken_by_a_hit_but_a_hit_between_swings_staggers_it()
    {
        var (rig, enemy) = Arena(1.5f);
        rig.RunFor(0.2f);
        Assert.True(enemy.IsWindingUp);
        var health = rig.Hero.CurrentHealth;

        enemy.TakeDamage(new DamageRecord(10)); // in the wind-up: the blow still comes
        rig.RunFor(0.5f);
        Assert.Equal(EnemyBrainState.Attack, enemy.State);
        Assert.Equal(health - 50, rig.Hero.CurrentHealth);

        // 0.2 and 0.5 seconds have already run, so this wait ends 0.1 seconds after the swing
        // does.
        rig.RunFor(enemy.SwingDuration - 0.6f); // the swing is over; it waits for its next one
        Assert.NotEqual(EnemyBrainState.Attack, enemy.State);
        enemy.TakeDamage(new DamageRecord(10));
        rig.T.Step();
        Assert.Equal(EnemyBrainState.Stagger, enemy.State);
        Assert.False(enemy.Weapon!.ActiveSelf);
        // Stops just short of the end of the reaction, where the stagger must still hold.
        rig.RunFor(enemy.HitReactionTime - 0.05f);
        Assert.Equal(EnemyBrainState.Stagger, enemy.State);

        rig.RunFor(2.5f);
        Assert.Equal(health - 100, rig.Hero.CurrentHealth); // and it fights on
    }

    [Fact]
    public void A_dead_enemy_stops_and_a_dead_heroine_is_left_alone()
    {
        var (rig, enemy) = Arena(6f);
        // Long enough for the chase to be under way, so the check on its position shows that death
        // stops a moving enemy.
        rig.RunFor(0.3f);
        enemy.TakeDamage(new DamageRecord(10_000));
        var at = enemy.Transform.Position;
        rig.RunFor(1f);
        Assert.Equal(EnemyBrainState.Dead, enemy.State);
        Assert.Equal(at.Z, enemy.Transform.Position.Z, 4);
        Assert.False(enemy.Weapon!.ActiveSelf);

        // 6 is within the 8 at which another test sees a chase, so only her death can explain the
        // idle state.
        var (rig2, hunter) = Arena(6f);
        rig2.Hero.TakeDamage(new DamageRecord(10_000));
        var gap = Distance(rig2, hunter);
        rig2.RunFor(0.5f);
        Assert.Equal(EnemyBrainState.Idle, hunter.State);
        Assert.Equal(gap, Distance(rig2, hunter), 3);
    }
}
