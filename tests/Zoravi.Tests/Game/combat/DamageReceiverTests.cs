/*
 * Follows a hit from a damage receiver to the character it belongs to. Each test strikes a root or
 * hit volume directly and reads the health lost, or hits a receiver with no character and expects
 * no error.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.combat;

public sealed class DamageReceiverTests
{
    [Theory]
    [InlineData(0, CombatFixture.EnemyHealth)]
    [InlineData(120, CombatFixture.EnemyHealth - 120)]
    public void InflictDamage_hands_a_record_from_the_receiver_itself_to_its_character(int amount, int healthAfter)
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [new Vector3(3f, 0f, -2f)] });
        var enemy = rig.EnemyCharacters.Single();
        var receiver = enemy.GameObject.Transform.Find("HitVolume")!.GameObject.GetComponent<RK_DamageReciever>()!;
        var records = new List<DamageRecord>();
        // Listening starts before the hit, and even an amount of 0 must raise one record, as the
        // first row expects.
        enemy.OnReceiveDamage += records.Add;

        receiver.InflictDamage(amount);

        var record = Assert.Single(records);
        Assert.Equal(amount, record.DamageValue);
        Assert.Same(receiver.Transform, record.Sender);
        Assert.Equal(receiver.Transform.Position, record.HitPosition);
        Assert.True(record.HitReaction);
        Assert.Same(enemy, receiver.EnemyMain);
        Assert.Equal(healthAfter, enemy.CurrentHealth);
    }

    [Fact]
    public void The_heroine_takes_damage_through_her_root_and_her_hit_volume()
    {
        var rig = SceneRig.Combat();
        var start = rig.Hero.CurrentHealth;

        // Both receivers draw on the same health: 15 through the root and 50 through the hit
        // volume make 65.
        rig.Heroine.GetComponent<RK_DamageReciever>()!.InflictDamage(15);
        rig.Heroine.Transform.Find("HitVolume")!.GameObject.GetComponent<RK_DamageReciever>()!.InflictDamage(50);

        Assert.Equal(start - 65, rig.Hero.CurrentHealth);
    }

    [Fact]
    public void A_receiver_with_no_character_above_it_does_nothing()
    {
        var rig = SceneRig.Combat();
        var lone = rig.T.Spawn("Crate").AddComponent(new RK_DamageReciever());
        // One frame runs first, so the receiver has started before it is hit.
        rig.T.Step();

        lone.InflictDamage(30);

        Assert.Null(lone.EnemyMain);
    }
}
