/*
 * Checks the two damage dealers that work by trigger contact: the heroine's, which reads her
 * current damage, and the fixed one, which deals 50 or 0. The tests build a fresh combat scene,
 * bring a small kinematic trigger sphere onto a hit volume and run the world briefly, so damage
 * flows from physics contact through the dealer to the character's health. They then read the
 * outcome from health, damage records, the log or the physics layer table. Most probes come from
 * one helper; the effect test builds its own three-level hierarchy because the dealer acts on its
 * grandparent.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.combat;

public sealed class TriggerDealerTests
{
    private static readonly Vector3 EnemyAt = new(0f, 0f, -6f);

    /// <summary>A small moving trigger volume (kinematic body) carrying one dealer.</summary>
    private static GameObject Probe(SceneRig rig, Vector3 at, Component dealer, string name = "Probe")
    {
        // Body, collider and dealer are attached before the object enters the world, so the probe
        // never runs a frame half built. The caller keeps the returned object when it wants to
        // move the probe later.
        var probe = new GameObject(name);
        probe.Transform.Position = at;
        probe.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        probe.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        probe.AddComponent(dealer);
        return rig.World.Add(probe);
    }

    /// <summary>
    /// Damage needs both a matching tag and a receiver on the target. The second row fails on the
    /// tag, the third on the missing receiver, and both must leave health untouched.
    /// </summary>
    [Theory]
    [InlineData("CustomEnemy", true, 77)]
    [InlineData("Player", true, 0)]
    [InlineData("CustomEnemy", false, 0)]
    public void The_heroine_dealer_deals_her_current_damage_to_targets_with_a_receiver(string tagToHit, bool receiverOnTarget, int expectedLoss)
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [EnemyAt] });
        var enemy = rig.EnemyCharacters.Single();
        var hitVolume = enemy.GameObject.Transform.Find("HitVolume")!.GameObject;
        if (!receiverOnTarget) rig.World.Destroy(hitVolume.GetComponent<RK_DamageReciever>());
        // A frame runs between removing the receiver and adding the probe, so the contact meets
        // the target as it stands after the removal.
        rig.T.Step();
        rig.Zoravi.CurrentDamage = 77;

        Probe(rig, EnemyAt + new Vector3(0f, 1f, 0f), new RK_ZoraviDamageInflictor { TagToHit = tagToHit });
        rig.RunFor(0.1f);

        Assert.Equal(CombatFixture.EnemyHealth - expectedLoss, enemy.CurrentHealth);
        // The log must hold the hit volume's name once for a hit and not at all for a miss, which
        // also rules out a double hit within the 0.1 s run.
        Assert.Equal(expectedLoss > 0 ? 1 : 0, rig.T.Log.Messages.Count(m => m == "HitVolume"));
    }

    [Fact]
    public void The_heroine_dealer_reads_the_damage_at_contact_and_hits_again_on_every_entry()
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [EnemyAt] });
        var enemy = rig.EnemyCharacters.Single();
        var inside = EnemyAt + new Vector3(0f, 1f, 0f);
        // The probe starts 3 units to the side, out of reach, so the first check shows that a
        // dealer alone costs no health.
        var probe = Probe(rig, inside + new Vector3(3f, 0f, 0f), new RK_ZoraviDamageInflictor());
        rig.RunFor(0.1f);
        Assert.Equal(CombatFixture.EnemyHealth, enemy.CurrentHealth);

        rig.Zoravi.CurrentDamage = 100;
        probe.Transform.Position = inside;
        rig.RunFor(0.1f);
        // Changing the damage while the probe stays inside separates contact from stay: the loss
        // must remain 100, the value at entry.
        rig.Zoravi.CurrentDamage = 30;
        rig.RunFor(0.5f); // staying inside deals nothing more
        Assert.Equal(CombatFixture.EnemyHealth - 100, enemy.CurrentHealth);

        probe.Transform.Position = inside + new Vector3(3f, 0f, 0f);
        // The world has to run while the probe is outside. Moving it out and back with no physics
        // step between would show no exit, and so no second entry. The re-entry then adds 30 to
        // the first 100, giving 130.
        rig.RunFor(0.1f);
        probe.Transform.Position = inside;
        rig.RunFor(0.1f);
        Assert.Equal(CombatFixture.EnemyHealth - 130, enemy.CurrentHealth);
    }

    /// <summary>
    /// With no flag set the dealer takes 50 health; setting any one of the three flags brings that
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 50)]
    [InlineData(true, false, false, 0)]
    [InlineData(false, true, false, 0)]
    [InlineData(false, false, true, 0)]
    public void The_fixed_dealer_deals_fifty_or_zero_for_the_three_effect_kinds(bool pulseFire, bool pulseWave, bool uniBeam, int expected)
    {
        var rig = SceneRig.Combat();
        var records = new List<DamageRecord>();
        // The listener is attached before the probe exists, so the record of the first contact
        // cannot be missed. Health alone could not tell a hit of 0 from no hit.
        rig.Hero.OnReceiveDamage += records.Add;
        var start = rig.Hero.CurrentHealth;
        var hitVolume = rig.Heroine.Transform.Find("HitVolume")!;

        var dealer = new RK_DamageInflictor { IsPulseFire = pulseFire, IsPulseWave = pulseWave, IsUniBeam = uniBeam };
        Probe(rig, hitVolume.Position, dealer);
        rig.RunFor(0.1f);

        // Even an amount of 0 is a hit handed to the character.
        Assert.Equal(expected, Assert.Single(records).DamageValue);
        Assert.Equal(start - expected, rig.Hero.CurrentHealth);
        Assert.Contains("HitVolume", rig.T.Log.Messages);
    }

    [Fact]
    public void The_fixed_dealer_ignores_enemy_hit_volumes()
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [EnemyAt] });
        Probe(rig, EnemyAt + new Vector3(0f, 1f, 0f), new RK_DamageInflictor());
        rig.RunFor(0.1f);

        Assert.Equal(CombatFixture.EnemyHealth, rig.EnemyCharacters.Single().CurrentHealth);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_deactivating_dealer_ends_its_grandparent_effect_on_a_hit(bool isDeactivate, bool ended)
    {
        var rig = SceneRig.Combat();
        var effect = new GameObject("Beam");
        var settings = effect.AddComponent(new EffectSettings());
        // The dealer sits two levels below the settings it has to end: Beam holds the settings,
        // Middle is only a link, and Tip carries the trigger. Taking out the middle level would
        // change which object the dealer reaches.
        var middle = new GameObject("Middle", effect);
        var tip = new GameObject("Tip", middle);
        tip.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        tip.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        tip.AddComponent(new RK_DamageInflictor { IsDeactivate = isDeactivate });
        // Only the root is moved. Middle and Tip are given no offset of their own, so the trigger
        // lands on the hit volume with it.
        effect.Transform.Position = rig.Heroine.Transform.Find("HitVolume")!.Position;
        rig.World.Add(effect);

        rig.RunFor(0.1f);

        Assert.Equal(ended, settings.IsDeactivated);
        // Both rows lose the same 50, so the flag decides only whether the effect ends, not
        // whether the hit counts.
        Assert.Equal(CombatFixture.HeroineBaseHealth + 100 - 50, rig.Hero.CurrentHealth);
    }

    [Fact]
    public void The_layer_contacts_are_switched_off_once_a_dealer_starts()
    {
        var rig = SceneRig.Combat();
        // The pair must still collide before a dealer exists; otherwise the later check would pass
        // without the dealer doing anything.
        Assert.False(rig.World.Physics.GetIgnoreLayerCollision(9, 17));

        // The probe stands far from the heroine, so the switch must come from the dealer starting
        // and not from a hit.
        Probe(rig, new Vector3(20f, 1f, 20f), new RK_DamageInflictor());
        rig.RunFor(0.05f);

        Assert.True(rig.World.Physics.GetIgnoreLayerCollision(8, 17));
        Assert.True(rig.World.Physics.GetIgnoreLayerCollision(9, 17));
    }
}
