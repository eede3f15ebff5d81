using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.combat;

/// <summary>A bat's real projectile stream against the real heroine: its hits are rules, so the frame rate must not move them.</summary>
public sealed class ParticleHitTimingTests
{
    private const int SceneIndex = 1;

    /// <summary>Ground, the heroine at the origin and a bat that does not attack by itself, 10 m in front of her.</summary>
    private static void Build(SceneBuilder b)
    {
        var ground = b.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f) });
        b.Add(HeroineModel.Template(0).Build());
        var bat = BatModel.Template.Build();
        bat.Transform.Position = new Vector3(0f, 1.6f, -10f);
        bat.GetComponent<BatController>()!.IsAttacking = false;
        // Its death handler reports to a level controller, which this range has none of.
        b.World.Destroy(bat.GetComponent<GarbageCollector>());
        b.Add(bat);
    }

    /// <summary>Fires one volley at a settled moment and returns the game seconds from the shot to each hit that dealt damage.</summary>
    private static List<double> VolleyHits(int framesPerSecond)
    {
        var t = new TestWorld(new SceneCatalog().Add(SceneIndex, "Bat range", Build));
        t.Load(SceneIndex);
        var frame = 1f / framesPerSecond;
        t.RunFor(1f, frame);
        var hero = t.World.FindObjectOfType<HeroController>()!;
        var hits = new List<double>();
        hero.OnReceiveDamage += _ =>
        {
            // Dealt inside a physics step, whose game time is exact whatever the frame rate.
            Assert.True(t.Time.InFixedStep);
            hits.Add(t.Time.FixedTime);
        };

        var firedAt = t.Time.Now;
        t.World.FindObjectOfType<BatController>()!.AttackNow();
        t.RunFor(3f, frame);
        return [.. hits.Select(h => h - firedAt)];
    }

    [Fact]
    public void A_volley_lands_at_the_same_game_time_at_30_and_at_144_frames_per_second()
    {
        var slow = VolleyHits(30);
        var fast = VolleyHits(144);

        Assert.NotEmpty(slow);
        // About 10 m at 8 m/s.
        Assert.InRange(slow[0], 1.0, 1.4);
        Assert.Equal(slow.Count, fast.Count);
        for (var i = 0; i < slow.Count; i++) Assert.InRange(Math.Abs(slow[i] - fast[i]), 0.0, Clock.FixedStep + 1e-6);
    }
}
