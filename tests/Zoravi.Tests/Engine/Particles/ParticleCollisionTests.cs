using Zoravi.Tests.Engine.Physics;

namespace Zoravi.Tests.Engine.Particles;

public class ParticleCollisionTests
{
    private sealed class Scene
    {
        public required TestWorld T { get; init; }
        public required ParticleSystem System { get; init; }
        public required GameObject Wall { get; init; }
        public required List<string> Journal { get; init; }
        /// <summary>What each side read from GetCollisionEvents inside its report.</summary>
        public required List<(string Side, List<ParticleCollisionEvent> Events)> Reads { get; init; }
    }

    /// <summary>An emitter at the origin shooting along −Z at 10 units/s at a wall whose face is at z = −4.5.</summary>
    private static Scene Build(int wallLayer = 0, bool wallIsTrigger = false, Action<ParticleCollisionModule>? setUp = null)
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var reads = new List<(string, List<ParticleCollisionEvent>)>();

        var wall = Shapes.Box(t, "wall", new Vector3(0f, 0f, -5f), new Vector3(4f, 4f, 1f), wallIsTrigger, wallLayer).GameObject;
        var emitter = new GameObject("emitter");
        var system = emitter.AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.Point,
            RateOverTime = 0f,
            StartSpeed = 10f,
            StartLifetime = 5f,
            SimulationSpace = SimulationSpace.World,
        });
        system.Collision.Enabled = true;
        system.Collision.LifetimeLoss = 1f;
        setUp?.Invoke(system.Collision);
        // The emitter's own parts are never hit, even in the line of fire.
        var barrel = new GameObject("barrel", emitter);
        barrel.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        barrel.AddComponent(new BoxCollider());

        emitter.AddComponent(new ContactSpy
        {
            Journal = journal,
            OnParticleHit = (spy, other) =>
            {
                var events = new List<ParticleCollisionEvent>();
                system.GetCollisionEvents(other, events);
                reads.Add((spy.Name, events));
            },
        });
        wall.AddComponent(new ContactSpy
        {
            Journal = journal,
            OnParticleHit = (spy, other) =>
            {
                var events = new List<ParticleCollisionEvent>();
                other.GetComponent<ParticleSystem>()!.GetCollisionEvents(spy.GameObject, events);
                reads.Add((spy.Name, events));
            },
        });
        t.World.Add(emitter);
        return new Scene { T = t, System = system, Wall = wall, Journal = journal, Reads = reads };
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Particles_hitting_a_collider_report_once_to_both_sides_with_point_normal_and_velocity(int particles)
    {
        var s = Build();
        s.System.Emit(particles);

        s.T.RunFor(1f, Clock.FixedStep);

        // One report per side for the step in which they hit, whatever the number of particles.
        Assert.Equal(["emitter*wall", "wall*emitter"], s.Journal);
        Assert.Equal(["emitter", "wall"], s.Reads.Select(r => r.Side));
        foreach (var (_, events) in s.Reads)
        {
            Assert.Equal(particles, events.Count);
            foreach (var e in events)
            {
                Assert.Equal(new Vector3(0f, 0f, -4.5f), e.Intersection, new Vec3Comparer(1e-4f));
                Assert.Equal(Vector3.UnitZ, e.Normal, new Vec3Comparer(1e-4f));
                Assert.Equal(new Vector3(0f, 0f, -10f), e.Velocity, new Vec3Comparer(1e-4f));
                Assert.Same(s.Wall, e.GameObject);
            }
        }
        // Losing all their life, they died on the wall.
        Assert.Equal(0, s.System.ParticleCount);
        // Events belong to their step: later steps without hits have none.
        Assert.Empty(s.System.CollisionEvents);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Colliding_systems_move_in_the_physics_step_and_are_drawn_ahead_by_what_it_has_not_run(bool collides)
    {
        var s = Build(setUp: c => c.Enabled = collides);
        s.System.Emit(1);
        var start = s.System.Particles[0].Position;

        // 0.03 s: one physics step of 0.02 s and 0.01 s not yet stepped.
        s.T.Step(0.03f);

        var moved = Vector3.Distance(start, s.System.Particles[0].Position);
        Assert.Equal(collides ? 0.2f : 0.3f, moved, 4);
        Assert.Equal(collides ? 0.01f : 0f, s.System.DrawAhead, 4);
        Assert.Equal(0.01f, s.T.Time.FixedStepLag, 4);
    }

    [Theory]
    [InlineData(1f, 0f, 10f)]
    [InlineData(0.5f, 0f, 5f)]
    [InlineData(1f, 0.5f, 5f)]
    public void A_particle_that_keeps_its_life_bounces_off(float bounce, float dampen, float speedBack)
    {
        var s = Build(setUp: c =>
        {
            c.LifetimeLoss = 0f;
            c.Bounce = bounce;
            c.Dampen = dampen;
        });
        s.System.Emit(1);

        s.T.RunFor(0.6f, Clock.FixedStep);

        Assert.Equal(["emitter*wall", "wall*emitter"], s.Journal);
        var p = s.System.Particles[0];
        Assert.Equal(new Vector3(0f, 0f, speedBack), p.Velocity, new Vec3Comparer(1e-3f));
        Assert.True(p.Position.Z > -4.5f);
        Assert.Equal(5f - 0.6f, p.Remaining, 2);
    }

    [Theory]
    [InlineData(0, false, LayerMask.All, false, true)]
    [InlineData(5, false, ~(1 << 5), false, false)]
    [InlineData(5, false, 1 << 5, false, true)]
    [InlineData(0, true, LayerMask.All, false, false)]
    [InlineData(0, true, LayerMask.All, true, true)]
    public void Only_colliders_in_the_mask_and_triggers_when_asked_stop_particles(int wallLayer, bool wallIsTrigger, int collidesWith, bool withTriggers, bool hits)
    {
        var s = Build(wallLayer, wallIsTrigger, c =>
        {
            c.CollidesWith = collidesWith;
            c.CollideWithTriggers = withTriggers;
        });
        s.System.Emit(1);

        s.T.RunFor(1f, Clock.FixedStep);

        if (hits)
        {
            Assert.Equal(["emitter*wall", "wall*emitter"], s.Journal);
            Assert.Equal(0, s.System.ParticleCount);
        }
        else
        {
            Assert.Empty(s.Journal);
            Assert.True(s.System.Particles[0].Position.Z < -9f);
        }
    }

    [Fact]
    public void A_steady_stream_reports_in_every_physics_step_that_has_a_hit()
    {
        var s = Build();
        // Fifty a second: one per physics step.
        s.System.RateOverTime = 50f;

        s.T.RunFor(2f, Clock.FixedStep);
        var reports = s.Journal.Count(e => e == "wall*emitter");

        // The first arrives after 0.45 s of flight; from then on every step has one.
        Assert.InRange(reports, 2f / Clock.FixedStep - 0.5f / Clock.FixedStep - 2, 2f / Clock.FixedStep - 0.45f / Clock.FixedStep + 1);
        // Each report carries the particles of its own step (now and then two emitted in one frame land together).
        Assert.All(s.Reads, r => Assert.InRange(r.Events.Count, 1, 2));

        // Frozen time: no steps, no reports.
        s.T.Time.Scale = 0f;
        s.Journal.Clear();
        s.T.RunFor(1f, Clock.FixedStep);
        Assert.Empty(s.Journal);
    }
}
