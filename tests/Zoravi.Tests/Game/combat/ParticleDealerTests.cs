/*
 * Fires particle streams at targets and checks what the collision dealer makes of a hit: damage,
 * impact effects, a log line and the later removal of the effect. Stream puts a silent emitter and
 * its dealer into a running scene, and AimedAtHer turns one back at the heroine; the tests using
 * them emit one particle and let game time run. Hits on enemies take their damage from the
 * heroine's controller, hits on the player from a bat.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.combat;

public sealed class ParticleDealerTests
{
    /// <summary>
    /// Straight ahead of the heroine and 6 m beyond the default start of the stream, so a particle
    /// flying along −Z meets it.
    /// </summary>
    private static readonly Vector3 EnemyAt = new(0f, 0f, -8f);

    /// <summary>A particle effect at chest height in front of the heroine, facing −Z, that emits only when told.</summary>
    private static (GameObject Obj, ParticleSystem System) Stream(SceneRig rig, ParticleCollisionInstance dealer, Vector3? at = null)
    {
        var obj = new GameObject("Stream");
        obj.Transform.Position = at ?? new Vector3(0f, 1f, -2f);
        var system = obj.AddComponent(new ParticleSystem
        {
            RateOverTime = 0f,
            Shape = ParticleShape.Cone(0f),
            StartSpeed = 20f,
            StartLifetime = 3f,
            GravityModifier = 0f,
        });
        // The collision settings, the dealer and the position are in place before the object
        // enters the world, so the step below starts them together.
        system.Collision.Enabled = true;
        system.Collision.CollideWithTriggers = true;
        // A particle dies at its first contact, so one emitted particle gives one report.
        system.Collision.LifetimeLoss = 1f;
        obj.AddComponent(dealer);
        rig.World.Add(obj);
        rig.T.Step();
        return (obj, system);
    }

    /// <summary>
    /// The dealer logs the name of what it hit; the whole message must equal the name to count.
    /// </summary>
    private static int Reports(SceneRig rig, string name) => rig.T.Log.Messages.Count(m => m == name);

    /// <summary>A stream from in front of her, flying back towards her chest.</summary>
    private static ParticleSystem AimedAtHer(SceneRig rig, ParticleCollisionInstance dealer)
    {
        var (stream, system) = Stream(rig, dealer, new Vector3(0f, 0.75f, -4f));
        // Effects face −Z by default, so this one has to be turned round to fly towards her.
        stream.Transform.Rotation = MathUtil.LookRotation(Vector3.UnitZ, Vector3.UnitY);
        // Her hit volume's layer is masked out, so the stream has to reach her through another
        // collider.
        system.Collision.CollidesWith = ~LayerMask.Of(CombatFixture.HeroineHitVolumeLayer);
        return system;
    }

    [Fact]
    public void Each_report_on_a_target_deals_the_current_damage_and_leaves_impacts()
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [EnemyAt] });
        var enemy = rig.EnemyCharacters.Single();
        var dealer = new ParticleCollisionInstance { EffectsOnCollision = [CombatFixture.Marker("Impact"), CombatFixture.Marker("Spark")], Offset = 0.25f };
        var (stream, system) = Stream(rig, dealer);
        // No attack is pressed, so a loss of 40 can come from this value alone.
        rig.Zoravi.CurrentDamage = 40;

        system.Emit(1);
        rig.RunFor(0.5f);

        Assert.Equal(1, Reports(rig, "HitVolume"));
        Assert.Equal(CombatFixture.EnemyHealth - 40, enemy.CurrentHealth);
        var impact = Assert.Single(rig.Effects("Impact"));
        Assert.Single(rig.Effects("Spark"));
        // Without UseWorldSpacePosition the impact hangs under the effect that made it.
        Assert.Same(stream.Transform, impact.Transform.Parent);
        // On the near side of the hit volume, pushed out along the normal, facing out along it.
        var hitVolume = enemy.GameObject.Transform.Find("HitVolume")!;
        // The hit volume's near face lies 0.55 m from its centre, and the dealer's Offset adds
        // 0.25 m: the impact sits 0.8 m in front of the centre.
        Assert.Equal(hitVolume.Position.Z + 0.55f + 0.25f, impact.Transform.Position.Z, 2);
        Assert.Equal(1f, impact.Transform.Forward.Z, 2);
    }

    [Fact]
    public void Impacts_go_after_the_delay_and_the_effect_half_a_second_after_that()
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [EnemyAt] });
        var dealer = new ParticleCollisionInstance { EffectsOnCollision = [CombatFixture.Marker("Impact")], DestroyTimeDelay = 2f, UseWorldSpacePosition = true };
        var (stream, system) = Stream(rig, dealer);

        system.Emit(1);
        var first = rig.World.Time.Now;
        while (rig.Effects("Impact").Count == 0) rig.T.Step();
        var hitAt = rig.World.Time.Now;
        // The particle has about 5.45 m to fly (6 m less the 0.55 m to the near face), which takes
        // some 0.27 s at 20 m/s.
        Assert.InRange(hitAt - first, 0.2, 0.4);
        var impact = rig.Effects("Impact").Single();
        // With world space positions the impact is a root object, so its end can be told apart
        // from that of the stream.
        Assert.Null(impact.Transform.Parent);

        // Each end is bracketed by 0.05 s on both sides: the impact goes at 2 s, the stream at 2 +
        // 0.5 = 2.5 s after the hit.
        rig.RunTo(hitAt + 1.95);
        Assert.False(impact.IsDestroyed);
        rig.RunTo(hitAt + 2.05);
        Assert.True(impact.IsDestroyed);
        rig.RunTo(hitAt + 2.45);
        Assert.False(stream.IsDestroyed);
        rig.RunTo(hitAt + 2.55);
        Assert.True(stream.IsDestroyed);
    }

    [Fact]
    public void Non_targets_get_impacts_and_a_log_line_but_no_damage_and_the_effect_can_stay()
    {
        var rig = SceneRig.Combat(new CombatSetup
        {
            Extra = b =>
            {
                var wall = b.Create("Rock");
                wall.Transform.Position = new Vector3(0f, 1f, -8f);
                wall.AddComponent(new BoxCollider { Size = new Vector3(2f, 2f, 0.5f) });
            },
        });
        // With IsDestroy off the stream must outlive the moment it would otherwise go, 1.5 s after
        // the hit; the 3 s run passes that.
        var dealer = new ParticleCollisionInstance { EffectsOnCollision = [CombatFixture.Marker("Impact")], DestroyTimeDelay = 1f, IsDestroy = false };
        var (stream, system) = Stream(rig, dealer);

        system.Emit(1);
        rig.RunFor(3f);

        Assert.Equal(1, Reports(rig, "Rock"));
        Assert.True(rig.World.Find("FX Impact") is null); // made, then gone after its second
        Assert.False(stream.IsDestroyed);
    }

    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 0)]
    public void A_stream_aimed_at_the_player_deals_the_bat_attack_damage(bool withBat, int expected)
    {
        var rig = SceneRig.Combat(new CombatSetup
        {
            Extra = b =>
            {
                if (!withBat) return;
                var bat = b.Create("Bat");
                // The bat does not attack by itself, so the health she loses comes from the stream
                // under test.
                bat.AddComponent(new BatController { AttackDamage = 15, AttackPrefab = CombatFixture.Marker("BatShot"), SpawnPoint = bat.Transform, IsAttacking = false });
            },
        });
        var start = rig.Hero.CurrentHealth;
        // A value far from 15 and 0, so that a dealer using the heroine's own damage against her
        // would show at once.
        rig.Zoravi.CurrentDamage = 999;
        var dealer = new ParticleCollisionInstance { TagToHit = HeroController.PlayerTag, EffectsOnCollision = [CombatFixture.Marker("Impact")] };
        var system = AimedAtHer(rig, dealer);

        system.Emit(1);
        rig.RunFor(0.5f);

        Assert.Equal(start - expected, rig.Hero.CurrentHealth);
        // Impacts appear even when no bat is there to supply a damage value.
        Assert.NotEmpty(rig.Effects("Impact"));
    }

    [Theory]
    [InlineData(-1, 40)] // not fired by a bat: the first bat found, as before
    [InlineData(0, 40)]
    [InlineData(1, 15)]
    public void A_bats_shot_deals_the_damage_of_the_bat_that_fired_it(int shooter, int expected)
    {
        var bats = new List<BatController>();
        var rig = SceneRig.Combat(new CombatSetup
        {
            Extra = b =>
            {
                // The order matters: the bat with 40 is created first and is the one found when no
                // shooter is named. The row for bat 1 therefore proves that Shooter is used, since
                // a search would give 40 instead of 15.
                foreach (var damage in new[] { 40, 15 })
                {
                    var bat = b.Create($"Bat {damage}");
                    bats.Add(bat.AddComponent(new BatController { AttackDamage = damage, AttackPrefab = CombatFixture.Marker("BatShot"), SpawnPoint = bat.Transform, IsAttacking = false }));
                }
            },
        });
        var start = rig.Hero.CurrentHealth;
        var dealer = new ParticleCollisionInstance { TagToHit = HeroController.PlayerTag, Shooter = shooter < 0 ? null : bats[shooter] };
        var system = AimedAtHer(rig, dealer);

        system.Emit(1);
        rig.RunFor(0.5f);

        Assert.Equal(start - expected, rig.Hero.CurrentHealth);
    }

    [Fact]
    public void A_bat_firing_its_real_projectile_names_itself_the_shooter_also_on_a_reused_copy()
    {
        var bats = new List<BatController>();
        var rig = SceneRig.Combat(new CombatSetup
        {
            Extra = b =>
            {
                for (var i = 0; i < 2; i++)
                {
                    var bat = b.Create($"Bat {i}");
                    bats.Add(bat.AddComponent(new BatController { AttackDamage = 15 + i, AttackPrefab = Zoravi.Content.EnemyEffects.BatProjectile, SpawnPoint = bat.Transform, IsAttacking = false }));
                }
            },
        });

        bats[0].AttackNow();
        var first = bats[0].LastProjectile!;
        Assert.Same(bats[0], first.GetComponentInChildren<ParticleCollisionInstance>()!.Shooter);
        // Destroying the projectile parks it for reuse, and the frame after it completes that
        // before the other bat fires. Both bats share one template, so the copy can pass between
        // them and its Shooter has to be set anew at each shot.
        rig.World.Destroy(first);
        rig.T.Step();
        bats[1].AttackNow();
        var second = bats[1].LastProjectile!;
        Assert.Same(first, second); // the parked copy came back for the other bat
        Assert.Same(bats[1], second.GetComponentInChildren<ParticleCollisionInstance>()!.Shooter);
    }
}
