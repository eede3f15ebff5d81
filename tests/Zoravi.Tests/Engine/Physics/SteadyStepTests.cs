/*
 * Checks that a busy scene, with a walking character, a falling crate, trigger zones, particles
 * and queries, hardly allocates once it is running. A warm-up of 300 frames lets lists and pairs
 * settle, and only then are the same frames measured. Asserts around the measurement make sure
 * that the scene was really doing its work, since an idle one would pass for nothing.
 */
namespace Zoravi.Tests.Engine.Physics;

public class SteadyStepTests
{
    /// <summary>
    /// Counts enters and exits alike without allocating, so the reports themselves do not disturb
    /// the measurement.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Reports { get; private set; }

        protected internal override void OnTriggerEnter(Collider other) => Reports++;

        protected internal override void OnTriggerExit(Collider other) => Reports++;

        protected internal override void OnParticleCollision(GameObject other) => Reports++;
    }

    [Fact]
    public void Steps_moves_queries_and_particles_allocate_nothing_once_running()
    {
        var t = new TestWorld();
        var counter = new Counter();
        Shapes.Ground(t);
        var wall = Shapes.Box(t, "wall", new Vector3(0f, 1f, -6f), new Vector3(10f, 2f, 1f)).GameObject;
        for (var i = 0; i < 4; i++)
            Shapes.Sphere(t, $"zone{i}", new Vector3(i * 2f, 1f, 0f), 1f, trigger: true);

        var crate = new GameObject("crate");
        crate.Transform.LocalPosition = new Vector3(3f, 2f, 3f);
        crate.AddComponent(new Rigidbody());
        crate.AddComponent(new BoxCollider());
        t.World.Add(crate);
        var hero = Shapes.Motor(t, "hero", Vector3.Zero);
        hero.GameObject.AddComponent(counter);

        var emitter = new GameObject("emitter");
        emitter.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // Speed 8 over a lifetime of 1 gives a range of 8, more than the 5.5 to the wall's front
        // face.
        var stream = emitter.AddComponent(new ParticleSystem { RateOverTime = 100f, StartSpeed = 8f, StartLifetime = 1f, Shape = ParticleShape.Cone(10f) });
        stream.Collision.Enabled = true;
        stream.Collision.LifetimeLoss = 1f;
        emitter.AddComponent(new Counter());
        t.World.Add(emitter);

        // The result lists are made once and refilled each frame, so their growth falls into the
        // warm-up.
        var hits = new List<RaycastHit>();
        var near = new List<Collider>();
        var events = new List<ParticleCollisionEvent>();
        var walk = 0f;
        void OneFrame()
        {
            // The hero walks back and forth through the zones so pairs keep starting and ending.
            walk += 0.05f;
            // Summed over a cycle of about 126 frames, this carries an unhindered hero from x = 0
            // to about 8 and back, past the zones at 0, 2, 4 and 6.
            hero.Move(new Vector3(MathF.Sin(walk) * 0.2f, -0.01f, 0f));
            t.World.Physics.Step(Clock.FixedStep);
            stream.OnUpdate();
            t.World.Physics.Raycast(new Vector3(0f, 1f, 5f), -Vector3.UnitZ, out _);
            t.World.Physics.RaycastAll(new Vector3(0f, 1f, 5f), -Vector3.UnitZ, hits);
            t.World.Physics.OverlapSphere(Vector3.Zero, 3f, near);
            stream.GetCollisionEvents(wall, events);
        }

        t.Step(Clock.FixedStep); // starts the stream
        for (var i = 0; i < 300; i++) OneFrame();
        var reportsBefore = counter.Reports;
        Assert.True(reportsBefore > 0);
        Assert.True(stream.ParticleCount > 50);

        Garbage.AssertRarelyAllocates(200, OneFrame);

        // Zones must still have been entered or left while measuring.
        Assert.True(counter.Reports > reportsBefore);
    }
}
