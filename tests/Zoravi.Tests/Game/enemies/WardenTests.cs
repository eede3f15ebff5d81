/*
 * Stages Canyon Warden fights in a small test world and checks when its attacks hurt, when they
 * can be avoided and what its death sets off. Most tests call Arena for ground, heroine and boss,
 * then step the world until a sign such as the telegraph ring, the throw state or LastBoulder
 * appears. They judge the outcome by comparing her health with the value read at the start. The
 * last test uses SceneRig instead, because the boss ending needs a level controller to receive it.
 * Waiting loops have a step limit, so a boss that does nothing fails an assertion instead of
 * hanging the run.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.enemies;

/// <summary>
/// The Canyon Warden against the real heroine: each attack is telegraphed before it can hurt, the
/// thrown boulder can be side-stepped, and its death asks for the boss ending once.
/// </summary>
public sealed class WardenTests
{
    /// <summary>
    /// Keeps the parts of one arena together, so a test can step the world and read both fighters
    /// without looking up their components again.
    /// </summary>
    private sealed record Fight(TestWorld T, GameObject Boss, WardenBrain Brain, HeroController Hero);

    /// <summary>
    /// Builds a fresh world for each call, so no health, attack count or boulder carries over
    /// between tests. The boss stays at its template position and only the heroine's distance
    /// varies, which decides whether it slams or throws.
    /// </summary>
    private static Fight Arena(Vector3 heroineAt, float bossYaw = 180f)
    {
        var t = new TestWorld();
        // The box is 1 high and centred at y = -0.5, so its top lies at y = 0, the height at which
        // the tests place the heroine.
        var ground = t.World.Add(Primitive.Create("Ground", Shapes.Box, Paint.Toon(Color.White), new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f)));
        ground.AddComponent(new BoxCollider());
        var heroine = HeroineModel.Template(0).Build();
        heroine.Transform.Position = heroineAt;
        t.World.Add(heroine);
        var boss = CanyonWardenModel.Template.Build();
        boss.Transform.Rotation = PoseMath.Euler(0f, bossYaw, 0f);
        // Set before the boss joins the world, so the short wait already holds when its brain
        // begins to run.
        boss.GetComponent<WardenBrain>()!.EngageDelay = 0.5f;
        t.World.Add(boss);
        // Gives the new objects one frame in the world before a test reads their health or state.
        t.Step();
        return new Fight(t, boss, boss.GetComponent<WardenBrain>()!, heroine.GetComponent<HeroController>()!);
    }

    private static string State(Fight f) => f.Boss.GetComponent<Animator>()!.GetCurrentState(0).Name;

    [Fact]
    public void The_slam_hurts_only_inside_its_ring_after_the_ring_has_grown_to_the_impact()
    {
        // She stands where the club lands, in front of it (it faces +z at yaw 180).
        var f = Arena(new Vector3(0f, 0f, CanyonWardenModel.SlamForward));
        var full = f.Hero.CurrentHealth;
        var telegraph = f.Boss.GetComponent<WardenBrain>()!.SlamTelegraph;
        // Both times stay null until seen, which lets the assertions after the loop tell an event
        // that never came from one that came at time 0.
        double? ringAt = null, hurtAt = null;
        for (var i = 0; i < 600 && hurtAt is null; i++)
        {
            f.T.Step();
            // The ring is up for many steps; the null-coalescing assignment keeps only the first,
            // so the difference below measures the whole telegraph.
            if (telegraph.ActiveSelf) ringAt ??= f.T.Time.Now;
            if (f.Hero.CurrentHealth < full) hurtAt = f.T.Time.Now;
        }

        Assert.NotNull(ringAt);
        Assert.NotNull(hurtAt);
        Assert.Equal(1, f.Brain.Attacks);
        // The blow lands at the slam's impact event, after its whole telegraph.
        var telegraphSeconds = WardenAnimation.SlamSeconds * WardenAnimation.SlamImpactAt;
        // Times are sampled once per step, so the blow may come up to 0.15 s early or 0.1 s late
        // against the computed impact.
        Assert.InRange(hurtAt!.Value - ringAt!.Value, telegraphSeconds - 0.15, telegraphSeconds + 0.1);
        Assert.Equal(full - RK_DamageInflictor.FixedDamage, f.Hero.CurrentHealth);
        Assert.False(telegraph.ActiveSelf);
        // One blow per slam: its volume is out for a moment only.
        f.T.RunFor(0.5f);
        Assert.Equal(full - RK_DamageInflictor.FixedDamage, f.Hero.CurrentHealth);
        Assert.False(f.Brain.SlamWeapon.ActiveSelf);
    }

    [Fact]
    public void Stepping_out_of_the_ring_before_the_impact_avoids_the_slam()
    {
        var f = Arena(new Vector3(0f, 0f, CanyonWardenModel.SlamForward));
        var full = f.Hero.CurrentHealth;
        for (var i = 0; i < 600 && !f.Brain.SlamTelegraph.ActiveSelf; i++) f.T.Step();
        // The loop above also ends when its 600 steps run out; this makes sure that it ended
        // because the ring appeared.
        Assert.True(f.Brain.SlamTelegraph.ActiveSelf);

        f.Hero.Transform.Position = new Vector3(6f, 0f, 4f);
        // The impact falls partway through the slam, so running its full length from the ring's
        // first step takes the test past the blow.
        f.T.RunFor(WardenAnimation.SlamSeconds);

        Assert.Equal(full, f.Hero.CurrentHealth);
    }

    /// <summary>
    /// The second value is the number of blows she should have taken by the end: one if she stands
    /// still, none if she steps aside.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void From_afar_it_lifts_a_boulder_and_hurls_it_at_her_which_a_side_step_dodges(bool sideStep, int hits)
    {
        // At 12 units she is far enough away for the boss to choose the throw over the slam.
        var f = Arena(new Vector3(0f, 0f, 12f));
        var full = f.Hero.CurrentHealth;
        for (var i = 0; i < 600 && State(f) != WardenBrain.ThrowState; i++) f.T.Step();
        Assert.Equal(WardenBrain.ThrowState, State(f));
        Assert.True(f.Brain.HeldBoulder.ActiveSelf);

        // The wind-up: the boulder is held overhead and nothing has flown yet.
        for (var i = 0; i < 600 && f.Brain.LastBoulder is null; i++)
        {
            Assert.Equal(full, f.Hero.CurrentHealth);
            f.T.Step();
        }
        var boulder = f.Brain.LastBoulder!;
        Assert.False(f.Brain.HeldBoulder.ActiveSelf);
        // Compares the speed to two decimals, whatever the direction, so the check does not depend
        // on the angle of the throw.
        Assert.Equal(CanyonWardenModel.BoulderSpeed, boulder.GetComponent<Rigidbody>()!.Velocity.Length(), 2);
        // She moves only once the boulder is in flight, so the dodge works only if its path does
        // not bend after her.
        if (sideStep) f.Hero.Transform.Position += new Vector3(3f, 0f, 0f);

        f.T.RunFor(1.5f);

        Assert.Equal(full - hits * RK_DamageInflictor.FixedDamage, f.Hero.CurrentHealth);
        // It breaks where the ground stops it, well before its time is up.
        Assert.True(boulder.IsDestroyed || boulder.GetComponent<BoulderFlight>()!.IsBroken);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boulder_ends_through_its_effect_settings_shattering_on_her_when_it_hits_or_on_the_ground_when_dodged(bool sideStep)
    {
        var f = Arena(new Vector3(0f, 0f, 12f));
        var full = f.Hero.CurrentHealth;
        // One loop covers both the approach to the throw and the wind-up, hence twice the step
        // limit of the single waits elsewhere.
        for (var i = 0; i < 1200 && f.Brain.LastBoulder is null; i++) f.T.Step();
        var boulder = f.Brain.LastBoulder!;
        var settings = boulder.GetComponentInParent<EffectSettings>()!;
        Assert.NotNull(settings);
        Assert.True(boulder.GetComponent<RK_DamageInflictorNew>()!.IsDeactivate);
        if (sideStep) f.Hero.Transform.Position += new Vector3(3f, 0f, 0f);
        int? healthAtEnd = null;
        var endedAt = Vector3.Zero;
        // Subscribed before the next step so the end cannot be missed. Health and position are
        // taken inside the event, because reading them after the loop would not prove that both
        // held at the moment the effect ended.
        settings.Deactivated += _ => (healthAtEnd, endedAt) = (f.Hero.CurrentHealth, boulder.Transform.Position);

        for (var i = 0; i < 600 && !settings.IsDeactivated; i++) f.T.Step();

        Assert.True(settings.IsDeactivated);
        // Measured from 1 unit above her feet, and after any side step, so the distance is to
        // where she stands at the end.
        var her = f.Hero.Transform.Position + new Vector3(0f, 1f, 0f);
        if (sideStep)
        {
            // Missed: it flew past her and the ground stopped it.
            Assert.Equal(full, healthAtEnd);
            Assert.True(Vector3.Distance(endedAt, her) > 2f, $"ended {Vector3.Distance(endedAt, her):0.0} m from her");
        }
        else
        {
            // Its dealer hurt her and, in the same step, ended the effect where she stands.
            Assert.Equal(full - RK_DamageInflictor.FixedDamage, healthAtEnd);
            Assert.True(Vector3.Distance(endedAt, her) < 1.5f, $"ended {Vector3.Distance(endedAt, her):0.0} m from her");
        }
        // When the effect ends, the rock is hidden and stopped at once, while the objects live on
        // until the fade has passed.
        Assert.False(boulder.GetComponent<BoulderFlight>()!.Rock!.ActiveSelf);
        Assert.Equal(Vector3.Zero, boulder.GetComponent<Rigidbody>()!.Velocity);

        f.T.RunFor(BossEffects.BoulderFadeSeconds + 0.1f);
        // Both are checked because the settings are looked up through the boulder's parents and
        // may sit on another object.
        Assert.True(settings.GameObject.IsDestroyed && boulder.IsDestroyed);
        Assert.Equal(sideStep ? full : full - RK_DamageInflictor.FixedDamage, f.Hero.CurrentHealth);
    }

    [Fact]
    public void It_waits_out_its_entrance_and_never_fights_once_dead()
    {
        var f = Arena(new Vector3(0f, 0f, CanyonWardenModel.SlamForward));
        f.Brain.EngageDelay = 3f;
        // Switching the boss off and on makes the wait begin again with the new delay: no attack
        // after 2.8 s, the first one by 3.3 s.
        f.Boss.SetActive(false);
        f.Boss.SetActive(true);
        f.T.RunFor(2.8f);
        Assert.Equal(0, f.Brain.Attacks);
        f.T.RunFor(0.5f);
        Assert.Equal(1, f.Brain.Attacks);

        var character = f.Boss.GetComponent<EnemyCharacter>()!;
        Assert.Equal(CanyonWardenModel.BaseHealth, character.MaxHealth);
        character.TakeDamage(new DamageRecord(character.MaxHealth));
        // Checked with no step in between, so the ring must already be down when TakeDamage
        // returns.
        Assert.False(f.Brain.SlamTelegraph.ActiveSelf);
        // Six seconds is twice the engage delay, enough for another attack to show if death did
        // not stop the brain.
        f.T.RunFor(6f);
        Assert.Equal(1, f.Brain.Attacks);
        Assert.Equal(WardenAnimation.DeathState, State(f));
        Assert.False(f.Boss.CompareTag(Character.LookAtEnemyTag));
    }

    [Fact]
    public void Its_death_calls_the_boss_ending_once_and_a_second_death_calls_nothing()
    {
        var rig = SceneRig.Fixture(new LevelKind { IsBoss = true, EnemiesToKill = 1 });
        var boss = rig.World.Add(CanyonWardenModel.Template.Build());
        boss.Transform.Position = new Vector3(0f, 0f, -12f);
        rig.T.Step();
        var brain = boss.GetComponent<WardenBrain>()!;
        // The brain has found the level by itself during the step above; its death call depends on
        // this reference.
        Assert.Same(rig.Level, brain.Level);
        Assert.Null(boss.GetComponent<GarbageCollector>());
        var character = boss.GetComponent<EnemyCharacter>()!;

        character.TakeDamage(new DamageRecord(CanyonWardenModel.BaseHealth));
        // Counts scheduled calls by name, so the ending is waiting in the scheduler here and has
        // not run yet.
        Assert.Equal(1, rig.Pending(nameof(MasterController.BossEnding)));
        // The boss's own death is not counted as a kill, even though the level's target is 1.
        Assert.Equal(0, rig.Level.EnemiesKilled);

        // Back to full health and down again: still the one ending.
        character.ResetHealth();
        character.TakeDamage(new DamageRecord(CanyonWardenModel.BaseHealth));
        Assert.Equal(1, rig.Pending(nameof(MasterController.BossEnding)));
    }
}
