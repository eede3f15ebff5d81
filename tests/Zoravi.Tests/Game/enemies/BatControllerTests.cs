/*
 * Checks the bat's attack timing, its turning and the aim of its shots. A bat draws an interval
 * when it starts, winds up at 4.0 s, fires at 4.3 s and repeats at that interval. Tests build a
 * small scene with its own animator and shot template, start it with a chosen random seed and
 * advance it in 10 ms frames. Shots write their creation time into a list shared with the test, so
 * timing is compared with the start time that Run returns.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.enemies;

public sealed class BatControllerTests
{
    private const float Frame = 0.01f;
    private const float PlayerHeight = 1.8f;

    /// <summary>
    /// Flying loops, and the attack state returns to it after playing once. The tests can therefore
    /// see the moment of the wind-up as a change of state.
    /// </summary>
    private static readonly AnimatorController BatAnimator = AnimatorController.Create("Bat")
        .Layer("Base Layer", l => l.State("Fly", 1f, loop: true).State("attack01", 0.6f).Transition("attack01", "Fly", t => t.ExitTime(1f)))
        .Build();

    /// <summary>
    /// The list belongs to the test and is shared by all shots of the template, so the times of
    /// several bats end up in one list in firing order.
    /// </summary>
    private static Template Shot(List<double> madeAt) => new("Bat Shot", () =>
    {
        var shot = new GameObject();
        shot.AddComponent(new CreationClock(madeAt));
        return shot;
    });

    /// <summary>Notes the game time at which its object was made.</summary>
    private sealed class CreationClock(List<double> log) : Behaviour
    {
        protected internal override void OnCreate() => log.Add(World.Time.Now);
    }

    /// <summary>Ends half a second after it starts, as a shot that hit something would.</summary>
    private sealed class ShortLived : Behaviour
    {
        protected internal override void OnStart() => Destroy(GameObject, 0.5f);
    }

    /// <summary>
    /// Bats stand one unit apart, above and beside the heroine at the origin. When a prefab is
    /// passed in, the default shot is not used and the shots list stays empty.
    /// </summary>
    private static SceneCatalog Scene(List<double> shots, int bats = 1, bool withPlayer = true, bool attacking = true, Template? prefab = null) => new SceneCatalog().Add(1, "Bats", b =>
    {
        if (withPlayer)
        {
            var player = b.Create("Heroine");
            player.Tag = HeroController.PlayerTag;
            player.Transform.Position = new Vector3(0f, 0f, 0f);
            player.AddComponent(new CapsuleCollider { Height = PlayerHeight, Radius = 0.4f, Center = new Vector3(0f, 0.9f, 0f) });
        }
        for (var i = 0; i < bats; i++)
        {
            var bat = b.Create($"Bat {i}");
            bat.Transform.Position = new Vector3(4f + i, 3f, -5f);
            bat.AddComponent(new Animator { Controller = BatAnimator });
            // The spawn point is a child of the bat and lies in front of it, as forward is −Z
            // here, so it turns with the bat.
            var spawn = new GameObject("Mouth", bat);
            spawn.Transform.LocalPosition = new Vector3(0f, 0f, -0.4f);
            bat.AddComponent(new BatController { AttackDamage = 15, AttackPrefab = prefab ?? Shot(shots), SpawnPoint = spawn.Transform, IsAttacking = attacking });
        }
    });

    /// <summary>
    /// The returned start time is read after the first frame, in which the bats start and draw
    /// their intervals. Deadlines in the tests count from it, not from the scene load.
    /// </summary>
    private static (TestWorld T, double StartedAt) Run(SceneCatalog catalog, int seed = 1)
    {
        var t = new TestWorld(catalog, seed: seed);
        t.Load(1);
        t.Step(Frame); // the bats start in this frame
        return (t, t.Time.Now);
    }

    /// <summary>Runs 10 ms frames up to a game time (float steps may land a hair short of it).</summary>
    private static void Until(TestWorld t, double at) => t.RunTo(at - 1e-4, Frame, wholeFrames: true);

    private static BatController Bat(TestWorld t, int i = 0) => t.World.Find($"Bat {i}")!.GetComponent<BatController>()!;

    [Fact]
    public void The_first_shot_comes_at_4_3_s_and_the_next_one_interval_later()
    {
        var shots = new List<double>();
        var (t, started) = Run(Scene(shots));
        var bat = Bat(t);
        var anim = t.World.Find("Bat 0")!.GetComponent<Animator>()!;
        var r = bat.Interval;

        // Fixes both moments of an attack: the animation starts at 4.0 s, and the shot follows 0.3
        // s later.
        Until(t, started + 3.99);
        Assert.Equal("Fly", anim.GetCurrentState(0).Name);
        Until(t, started + 4.0);
        Assert.Equal("attack01", anim.GetCurrentState(0).Name);

        Until(t, started + 4.29);
        Assert.Empty(shots);
        Until(t, started + 4.3);
        Assert.Equal(started + 4.3, Assert.Single(shots), 2);

        // The interval runs from shot to shot: with an interval of 7 the second one comes at 11.3
        // s.
        Until(t, started + 4.29 + r);
        Assert.Single(shots);
        Until(t, started + 4.3 + r);
        Assert.Equal(2, shots.Count);
        Assert.Equal(started + 4.3 + r, shots[1], 2);
        // Earlier shots are not removed by later ones.
        Assert.Equal(2, t.World.Roots.Count(o => o.Name == "Bat Shot" && !o.IsDestroyed));
    }

    [Fact]
    public void Intervals_are_whole_seconds_from_7_to_13_and_never_14()
    {
        var seen = new HashSet<int>();
        // Each seed gives one draw. The runs together must produce all seven values, since a
        // missing one fails the check just as an extra one does.
        for (var seed = 1; seed <= 150; seed++)
        {
            var (t, _) = Run(Scene([]), seed);
            seen.Add(Bat(t).Interval);
        }

        // The second argument of Range is a count, so this is 7 to 13.
        Assert.Equal(Enumerable.Range(7, 7), seen.Order());
    }

    [Fact]
    public void Two_bats_draw_their_own_intervals_and_fire_at_their_own_rates()
    {
        var found = false;
        for (var seed = 1; seed <= 50 && !found; seed++)
        {
            var shots = new List<double>();
            var (t, started) = Run(Scene(shots, bats: 2), seed);
            var (a, b) = (Bat(t, 0).Interval, Bat(t, 1).Interval);
            // Equal intervals cannot show that the bats draw separately, so the loop moves on to
            // the next seed and stops after the first pair that differs. If no seed gives such a
            // pair, the final assertion fails and the test cannot pass empty.
            if (a == b) continue;
            found = true;

            // Long enough for both second shots and too short for a third: with intervals 7 and 13
            // this is 17.35 s, while the faster bat's third shot is due at 18.3 s.
            Until(t, started + 4.35 + Math.Max(a, b));

            Assert.Equal(4, shots.Count);
            Assert.Equal(started + 4.3, shots[0], 2);
            Assert.Equal(started + 4.3, shots[1], 2);
            Assert.Equal(started + 4.3 + Math.Min(a, b), shots[2], 2);
            Assert.Equal(started + 4.3 + Math.Max(a, b), shots[3], 2);
        }
        Assert.True(found, "no seed gave two different intervals");
    }

    [Fact]
    public void A_bat_that_is_not_attacking_only_turns_to_the_heroine()
    {
        var shots = new List<double>();
        var (t, started) = Run(Scene(shots, attacking: false));
        var bat = t.World.Find("Bat 0")!.Transform;

        // Even the longest interval would have given a second shot by 17.3 s, so 25 s of silence
        // is conclusive.
        Until(t, started + 25);

        Assert.Empty(shots);
        var towards = Vector3.Normalize(Vector3.Zero - bat.Position);
        Assert.True(Vector3.Dot(towards, bat.Forward) > 0.9999f);
        // From (4, 3, −5) to the origin the direction has a Y of about −0.42, so a turn about the
        // vertical axis only would fail here.
        Assert.True(bat.Forward.Y < -0.3f); // a full turn: it pitches down at her
    }

    [Fact]
    public void Stopping_after_the_wind_up_still_fires_and_starting_again_keeps_the_timer_phase()
    {
        var shots = new List<double>();
        var (t, started) = Run(Scene(shots));
        var bat = Bat(t);
        var r = bat.Interval;

        Until(t, started + 4.1);
        // Stopping at 4.1 s falls between the wind-up and the shot, so the shot at 4.3 s still
        // comes, but the one due an interval later does not.
        bat.StopAttacking();
        Until(t, started + 4.35 + r);
        Assert.Single(shots);

        // Attacking resumes just after a missed turn, and the next shot must fall on the old
        // rhythm: with an interval of 7, shots come at 4.3 s and 18.3 s with none at 11.3 s.
        bat.StartAttacking();
        Until(t, started + 4.35 + 2 * r);
        Assert.Equal(2, shots.Count);
        Assert.Equal(started + 4.3 + 2 * r, shots[1], 2);
    }

    [Fact]
    public void Shots_aim_at_her_upper_body_and_fly_unaimed_without_her()
    {
        var (t, started) = Run(Scene([]));
        Until(t, started + 4.31);
        var shot = Bat(t).LastProjectile!;
        // Her capsule of 1.8 puts the aim point 1.2 above the ground.
        var aim = new Vector3(0f, PlayerHeight / 1.5f, 0f);
        Assert.True(Vector3.Dot(Vector3.Normalize(aim - shot.Transform.Position), shot.Transform.Forward) > 0.9999f);

        var (alone, startedAlone) = Run(Scene([], withPlayer: false));
        var bat = alone.World.Find("Bat 0")!.Transform;
        Until(alone, startedAlone + 4.31);
        var loose = Bat(alone).LastProjectile!;
        // With nobody to look at, the bat keeps its default rotation and the shot simply takes it
        // over.
        Assert.Equal(Quaternion.Identity, bat.Rotation);
        Assert.True(MathUtil.Angle(bat.Rotation, loose.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void The_last_projectile_is_null_once_gone_even_when_another_bat_fires_its_object_again()
    {
        // Both bats share one reusable template, so an object that has ended can be handed out
        // again. A bat that kept a plain reference would then mistake the other's new shot for its
        // own.
        var shared = new Template("Bat Shot", () =>
        {
            var shot = new GameObject("Bat Shot");
            shot.AddComponent(new ShortLived());
            return shot;
        }, reusable: true);
        var (t, started) = Run(Scene([], bats: 2, prefab: shared), seed: 3);
        var bats = new[] { Bat(t, 0), Bat(t, 1) };
        // The chosen seed must give different intervals; with equal ones both bats would fire
        // together and there would be no early and late bat to compare.
        Assert.NotEqual(bats[0].Interval, bats[1].Interval);

        Until(t, started + 4.31);
        var firstShots = bats.Select(b => b.LastProjectile).ToArray();
        Assert.All(firstShots, Assert.NotNull);
        // The first shots appear at 4.3 s and live for half a second, so at 5.0 s both are gone.
        Until(t, started + 5.0);
        Assert.All(bats, b => Assert.Null(b.LastProjectile));

        var (early, late) = bats[0].Interval < bats[1].Interval ? (bats[0], bats[1]) : (bats[1], bats[0]);
        Until(t, started + 4.31 + early.Interval);
        var again = early.LastProjectile;
        Assert.NotNull(again);
        // Shows that the object really was reused, without which the null check below would prove
        // nothing. Intervals are whole seconds, so the late bat is still at least one second from
        // its own next shot.
        Assert.Contains(again, firstShots);
        Assert.Null(late.LastProjectile);
    }
}
