/*
 * Builds a repeatable load for timing the engine's tick, with behaviours, colliders, trigger
 * contacts and repeating calls all active at once. Build fills the world and ticks it once, and
 * the caller then advances it, with Frame as the step of 60 a second. The nested behaviours supply
 * the work per frame: walkers circle, riders swing through trigger zones, and one clock receives
 * the repeating calls.
 */
using System.Numerics;
using Zoravi.Engine;

namespace Zoravi.Bench.Headless;

/// <summary>
/// A world shaped like a busy level: 500 objects, 300 behaviours, 200 colliders of which 50 are
/// triggers crossed by moving bodies, and 100 pending delayed calls.
/// </summary>
public static class BusyWorld
{
    public const float Frame = 1f / 60f;

    public static World Build()
    {
        var world = new World(new WorldOptions { Seed = 7 });
        // Fixed seeds make the layout repeat; an extra or reordered draw shifts every value drawn
        // after it.
        var random = new GameRandom(11);

        for (var i = 0; i < 300; i++)
        {
            var obj = world.Add(new GameObject($"walker{i}"));
            obj.Transform.Position = new Vector3(random.Range(-40f, 40f), 0f, random.Range(-40f, 40f));
            obj.AddComponent(new Walker { Speed = random.Range(0.5f, 2f), Phase = random.Range(0f, 6f) });
        }

        for (var i = 0; i < 150; i++)
        {
            var obj = world.Add(new GameObject($"rock{i}"));
            obj.Transform.Position = new Vector3(random.Range(-40f, 40f), 0f, random.Range(-40f, 40f));
            if (i % 2 == 0) obj.AddComponent(new SphereCollider { Radius = random.Range(0.3f, 1.2f) });
            else obj.AddComponent(new BoxCollider { Size = new Vector3(1f, 2f, 1f) });
        }

        // Triggers that moving bodies keep entering and leaving.
        for (var i = 0; i < 50; i++)
        {
            var obj = world.Add(new GameObject($"zone{i}"));
            // Zones stand 1.6 apart, beyond the 0.8 at which a rider (0.3) touches a zone (0.5),
            // so a rider crosses only its own.
            obj.Transform.Position = new Vector3(-40f + i * 1.6f, 0f, 0f);
            obj.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            obj.AddComponent(new TriggerCounter());
            var rider = new GameObject($"rider{i}", obj);
            rider.AddComponent(new SphereCollider { Radius = 0.3f });
            rider.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            rider.AddComponent(new Swinger { Phase = i * 0.37f });
        }

        var clock = world.Add(new GameObject("clock")).AddComponent(new Ticker());
        // Staggered so the calls don't fall due together: i = 8 gives 0.58 and 1.25.
        for (var i = 0; i < 100; i++) clock.InvokeRepeating(clock.Beat, 0.5f + i * 0.01f, 1f + (i % 7) * 0.25f);

        world.Tick(0f);
        return world;
    }

    private sealed class Walker : Behaviour
    {
        public float Speed;
        public float Phase;

        protected internal override void OnUpdate()
        {
            Phase += Time.DeltaTime;
            // The heading turns one radian a second, so the path is a circle of radius Speed and
            // walkers stay near their start.
            Transform.LocalPosition += new Vector3(MathF.Cos(Phase), 0f, MathF.Sin(Phase)) * (Speed * Time.DeltaTime);
        }
    }

    private sealed class Swinger : Behaviour
    {
        public float Phase;

        protected internal override void OnUpdate()
        {
            Phase += Time.DeltaTime * 2f;
            // Set from the phase, not accumulated, so it can't drift. The 1.5 reach exceeds the
            // 0.8 contact distance, so the rider leaves and re-enters about every 1.57 s.
            Transform.LocalPosition = new Vector3(0f, 0f, MathF.Sin(Phase) * 1.5f);
        }
    }

    public sealed class TriggerCounter : Behaviour
    {
        public int Entered;

        protected internal override void OnTriggerEnter(Collider other) => Entered++;
    }

    private sealed class Ticker : Behaviour
    {
        public int Beats;

        public void Beat() => Beats++;
    }
}
