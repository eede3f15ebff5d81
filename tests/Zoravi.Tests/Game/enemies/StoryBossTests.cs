using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.enemies;

/// <summary>
/// The Shore Tyrant and the Citadel Sovereign against the real heroine: every attack shows its
/// warning before it can hurt and misses her once she has stepped out; the second phase begins
/// once, below half health, and changes the fight; and a death asks for the boss ending once.
/// </summary>
public sealed class StoryBossTests
{
    private sealed record Fight(TestWorld T, GameObject Boss, BossBrain Brain, HeroController Hero)
    {
        public string State => Boss.GetComponent<Animator>()!.GetCurrentState(0).Name;

        public EnemyCharacter Character => Boss.GetComponent<EnemyCharacter>()!;

        /// <summary>Steps until the boss is in the state (fails after 10 s).</summary>
        public void RunToState(string state)
        {
            for (var i = 0; i < 600 && State != state; i++) T.Step();
            Assert.Equal(state, State);
        }
    }

    private static Fight Arena(Template model, Vector3 heroineAt)
    {
        var t = new TestWorld();
        var ground = t.World.Add(Primitive.Create("Ground", Shapes.Box, Paint.Toon(Color.White), new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f)));
        ground.AddComponent(new BoxCollider());
        var heroine = HeroineModel.Template(0).Build();
        heroine.Transform.Position = heroineAt;
        t.World.Add(heroine);
        // It faces +z, towards her.
        var boss = model.Build();
        boss.Transform.Rotation = PoseMath.Euler(0f, 180f, 0f);
        boss.GetComponent<BossBrain>()!.EngageDelay = 0.5f;
        t.World.Add(boss);
        t.Step();
        return new Fight(t, boss, boss.GetComponent<BossBrain>()!, heroine.GetComponent<HeroController>()!);
    }

    private static ShoreTyrantBrain Tyrant(Fight f) => (ShoreTyrantBrain)f.Brain;

    private static CitadelSovereignBrain Sovereign(Fight f) => (CitadelSovereignBrain)f.Brain;

    /// <summary>Runs until she is hurt or the time is up; the game time of the first hurt, or null.</summary>
    private static double? RunUntilHurt(Fight f, float seconds, string state, Func<bool> warning, Action onWarning)
    {
        var full = f.Hero.CurrentHealth;
        var warned = false;
        for (var i = 0; i < seconds * 60; i++)
        {
            f.T.Step();
            if (!warned && warning())
            {
                warned = true;
                onWarning();
            }
            if (f.Hero.CurrentHealth < full) return f.T.Time.Now;
            // Only the warned attack counts: what it does next has its own warning.
            if (warned && f.State != state && !f.Boss.GetComponent<Animator>()!.IsInTransition(0)) break;
        }
        return null;
    }

    public static TheoryData<string, bool> Attacks => new()
    {
        { "tyrant snap", false }, { "tyrant snap", true },
        { "tyrant charge", false }, { "tyrant charge", true },
        { "tyrant burst", false }, { "tyrant burst", true },
        { "sovereign sweep", false }, { "sovereign sweep", true },
        { "sovereign orbs", false }, { "sovereign orbs", true },
        { "sovereign leap", false }, { "sovereign leap", true },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void Each_attack_warns_before_it_hurts_and_stepping_out_when_warned_avoids_it(string attack, bool stepOut)
    {
        var (model, at, state, damage) = attack switch
        {
            "tyrant snap" => (ShoreTyrantModel.Template, new Vector3(0f, 0f, ShoreTyrantModel.SnapForward), ShoreTyrantBrain.SnapState, ShoreTyrantModel.SnapDamage),
            "tyrant charge" => (ShoreTyrantModel.Template, new Vector3(0f, 0f, 10f), ShoreTyrantBrain.ChargeState, ShoreTyrantModel.ChargeDamage),
            "tyrant burst" => (ShoreTyrantModel.Template, new Vector3(0f, 0f, 4.5f), ShoreTyrantBrain.BurstState, ShoreTyrantModel.BurstDamage),
            "sovereign sweep" => (CitadelSovereignModel.Template, new Vector3(0f, 0f, 2.5f), CitadelSovereignBrain.SweepState, CitadelSovereignModel.SweepDamage),
            "sovereign orbs" => (CitadelSovereignModel.Template, new Vector3(0f, 0f, 7f), CitadelSovereignBrain.OrbsState, SovereignEffects.OrbDamage),
            _ => (CitadelSovereignModel.Template, new Vector3(0f, 0f, 13f), CitadelSovereignBrain.LeapState, CitadelSovereignModel.SlamDamage),
        };
        var f = Arena(model, at);
        if (attack == "tyrant burst") Tyrant(f).BurstEvery = 1;
        var full = f.Hero.CurrentHealth;
        Func<bool> warning = attack switch
        {
            "tyrant snap" => () => f.State == state,
            "tyrant charge" => () => Tyrant(f).ChargeTelegraph.ActiveSelf,
            "tyrant burst" => () => Tyrant(f).BurstTelegraph.ActiveSelf,
            "sovereign sweep" => () => Sovereign(f).SweepTelegraph.ActiveSelf,
            // Orbs are dodged in flight: they fly at where she stood when they left its hand.
            "sovereign orbs" => () => Sovereign(f).OrbsFired > 0,
            _ => () => Sovereign(f).LeapTelegraph.ActiveSelf,
        };
        double? warnedAt = null;
        var hurtAt = RunUntilHurt(f, 8f, state, warning, () =>
        {
            warnedAt = f.T.Time.Now;
            // A side-step out of every reach: well to the side, and out of the lane.
            if (stepOut) f.Hero.Transform.Position = f.Boss.Transform.Position + new Vector3(9f, 0f, -3f);
        });

        Assert.NotNull(warnedAt);
        if (stepOut)
        {
            Assert.Null(hurtAt);
            Assert.Equal(full, f.Hero.CurrentHealth);
            return;
        }
        Assert.NotNull(hurtAt);
        // A player has more than half a second to read each warning.
        Assert.True(hurtAt!.Value - warnedAt!.Value >= 0.5, $"{attack}: hurt {hurtAt - warnedAt:0.00} s after its warning");
        Assert.True(full - damage == f.Hero.CurrentHealth, $"{attack}: took {full - f.Hero.CurrentHealth}, not {damage}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_second_phase_begins_once_below_half_health_and_changes_the_fight(bool tyrant)
    {
        var f = tyrant
            ? Arena(ShoreTyrantModel.Template, new Vector3(0f, 0f, 4.5f))
            : Arena(CitadelSovereignModel.Template, new Vector3(0f, 0f, 7f));
        var phases = 0;
        f.Brain.OnSecondPhase += () => phases++;
        var max = f.Character.MaxHealth;
        GameObject[] rage = tyrant ? Tyrant(f).RageGlow : Sovereign(f).RageGlow;
        Assert.Equal(tyrant ? ShoreTyrantModel.BaseHealth : CitadelSovereignModel.BaseHealth, max);

        f.Character.TakeDamage(new DamageRecord(max / 2 - 10) { HitReaction = false });
        Assert.False(f.Brain.IsSecondPhase);
        Assert.All(rage, g => Assert.False(g.ActiveSelf));
        f.Character.TakeDamage(new DamageRecord(20) { HitReaction = false });
        f.Character.TakeDamage(new DamageRecord(20) { HitReaction = false });
        Assert.True(f.Brain.IsSecondPhase);
        Assert.Equal(1, phases);
        Assert.All(rage, g => Assert.True(g.ActiveSelf));

        if (tyrant)
        {
            Tyrant(f).BurstEvery = 1;
            f.RunToState(ShoreTyrantBrain.BurstState);
            Assert.Equal(Tyrant(f).SecondPhaseGeysers, Tyrant(f).GeysersThrown);
            Assert.Equal(Tyrant(f).SecondPhaseGeysers, f.T.World.FindObjectsOfType<Geyser>().Count);
        }
        else
        {
            f.RunToState(CitadelSovereignBrain.OrbsState);
            f.T.RunFor(SovereignAnimation.OrbsSeconds);
            Assert.Equal(Sovereign(f).SecondPhaseOrbs, Sovereign(f).OrbsFired);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Its_death_calls_the_boss_ending_once_and_it_is_not_a_counted_enemy(bool tyrant)
    {
        var rig = SceneRig.Fixture(new LevelKind { IsBoss = true, EnemiesToKill = 1 });
        var boss = rig.World.Add((tyrant ? ShoreTyrantModel.Template : CitadelSovereignModel.Template).Build());
        boss.Transform.Position = new Vector3(0f, 0f, -12f);
        rig.T.Step();
        var brain = boss.GetComponent<BossBrain>()!;
        Assert.Same(rig.Level, brain.Level);
        Assert.Null(boss.GetComponent<GarbageCollector>());
        var character = boss.GetComponent<EnemyCharacter>()!;

        character.TakeDamage(new DamageRecord(character.MaxHealth));
        Assert.Equal(1, rig.Pending(nameof(MasterController.BossEnding)));
        Assert.Equal(0, rig.Level.EnemiesKilled);
        character.ResetHealth();
        character.TakeDamage(new DamageRecord(character.MaxHealth));
        Assert.Equal(1, rig.Pending(nameof(MasterController.BossEnding)));
        rig.RunFor(4f);
        Assert.False(boss.CompareTag(Character.LookAtEnemyTag));
    }

    /// <summary>
    /// The part each later boss moves besides its limbs (the Tyrant's claw jaws, the Sovereign's
    /// cape) turns by the blended channel, opens in its attacks and never jumps at a change of state.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Its_own_part_follows_the_states_and_blends_through_every_change(bool tyrant)
    {
        var model = tyrant ? ShoreTyrantModel.Template : CitadelSovereignModel.Template;
        var path = tyrant ? "Body/ArmLeft/Claw/Jaw" : "Body/Cape";
        var rest = model.Build().Transform.Find(path)!.LocalRotation;
        var f = Arena(model, new Vector3(0f, 0f, tyrant ? ShoreTyrantModel.SnapForward : 2.5f));
        FigurePoser poser = tyrant ? f.Boss.GetComponent<TyrantPoser>()! : f.Boss.GetComponent<SovereignPoser>()!;
        var part = f.Boss.Transform.Find(path)!;
        var animator = f.Boss.GetComponent<Animator>()!;
        var states = new HashSet<string>();
        var transitions = 0;
        var (low, high, steepest) = (float.MaxValue, float.MinValue, 0f);
        var (last, lastState, wasBlending) = (poser.LastChannel, f.State, false);
        for (var i = 0; i < 8 * 60; i++)
        {
            f.T.Step();
            var channel = poser.LastChannel;
            var blending = animator.IsInTransition(0);
            states.Add(f.State);
            if (blending) transitions++;
            (low, high) = (MathF.Min(low, channel), MathF.Max(high, channel));
            // Where a state hands over to the next (a blend starting, running or ending), the channel glides.
            if (blending || wasBlending || f.State != lastState) steepest = MathF.Max(steepest, MathF.Abs(channel - last));
            (last, lastState, wasBlending) = (channel, f.State, blending);
            // The part stands turned from its rest by exactly the frame's channel (the cape also leans against the hips).
            var expected = tyrant ? channel : channel - poser.LastPose.BodyPitch * 0.6f;
            var turned = MathUtil.Angle(rest, part.LocalRotation);
            Assert.True(MathF.Abs(turned - MathF.Abs(expected)) < 0.5f, $"frame {i}: turned {turned:0.0} against {expected:0.0}");
        }
        Assert.Contains(tyrant ? ShoreTyrantBrain.SnapState : CitadelSovereignBrain.SweepState, states);
        Assert.True(transitions > 0);
        Assert.True(high - low > 25f, $"the channel only ranged {low:0} to {high:0}");
        Assert.True(steepest < 10f, $"it jumped {steepest:0.0} degrees in one frame at a change of state");
    }
}
