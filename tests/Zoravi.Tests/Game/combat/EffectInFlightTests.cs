/*
 * Shows that a projectile takes its damage when it hits, not when it is launched: a slow fireball
 * is fired, another attack may be pressed in mid-flight, and the enemy's loss tells which value
 * counted.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.combat;

public sealed class EffectInFlightTests
{
    private static Template Fireball() => new("Fireball", () =>
    {
        var ball = new GameObject();
        ball.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        ball.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        ball.AddComponent(new RK_ZoraviDamageInflictor());
        // At 5 m/s it travels at most 3 m in the first 0.6 s, too little to reach the enemy.
        ball.AddComponent(new Mover { Speed = 5f });
        return ball;
    });

    [Theory]
    [InlineData(false, 128)]
    [InlineData(true, 50)]
    public void An_effect_in_flight_deals_the_damage_of_the_attack_pressed_last(bool pressBasicAttackMeanwhile, int expectedLoss)
    {
        var rig = SceneRig.Combat(new CombatSetup
        {
            Enemies = [new Vector3(0f, 0f, -6f)],
            Effects = new() { ["WarpFire"] = Fireball() },
        });
        var enemy = rig.EnemyCharacters.Single();

        rig.Zoravi.PlayAttack2();
        rig.RunFor(0.6f);
        Assert.Equal(CombatFixture.EnemyHealth, enemy.CurrentHealth); // still on its way
        // This press sets the current damage to 50, which replaces the fireball's 128.
        if (pressBasicAttackMeanwhile) rig.Zoravi.PlayerBasicAttack();
        rig.RunFor(2f);

        Assert.Equal(CombatFixture.EnemyHealth - expectedLoss, enemy.CurrentHealth);
        Assert.Contains("HitVolume", rig.T.Log.Messages);
    }
}
