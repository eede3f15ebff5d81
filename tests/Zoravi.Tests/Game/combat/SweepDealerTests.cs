/*
 * Moves small bodies across thin triggers and walls in jumps longer than the obstacle is thick,
 * and checks that the sweep between two physics steps finds what lies on the way. Arena puts up
 * the obstacles and a spy that lists damage messages. Projectile adds a body with the dealer and
 * runs one step, which has to come first because the sweep begins at the position stored then.
 * Other tests let physics carry the body, or hang the dealer deep inside an effect.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.combat;

public sealed class SweepDealerTests
{
    /// <summary>
    /// For a sphere this is also the smallest half extent, the distance a step must exceed before
    /// the dealer casts.
    /// </summary>
    private const float Radius = 0.1f;

    /// <summary>Records the amounts sent to it as the "InflictDamage" message.</summary>
    private sealed class DamageSpy : Behaviour
    {
        public List<int> Amounts { get; } = [];

        /// <summary>
        /// The dealer reaches this by the method's name, so renaming it would leave Amounts empty.
        /// </summary>
        public void InflictDamage(int amount) => Amounts.Add(amount);
    }

    /// <summary>
    /// The trigger is 0.05 m thick and centred on triggerAt; a test that does not want it moves it
    /// far along x. The optional wall is centred on x = 4 with faces at 3.9 and 4.1.
    /// </summary>
    private static TestWorld Arena(out DamageSpy spy, bool wall = false, float triggerAt = 2f)
    {
        var t = new TestWorld();
        var target = t.Spawn("Thin Target");
        target.Transform.Position = new Vector3(triggerAt, 0f, 0f);
        target.AddComponent(new BoxCollider { Size = new Vector3(0.05f, 2f, 2f), IsTrigger = true });
        spy = target.AddComponent(new DamageSpy());
        if (wall)
        {
            var w = t.Spawn("Wall");
            w.Transform.Position = new Vector3(4f, 0f, 0f);
            w.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 2f, 2f) });
        }
        return t;
    }

    /// <summary>A kinematic projectile the test moves by hand between physics steps.</summary>
    private static (GameObject Obj, RK_DamageInflictorNew Dealer) Projectile(TestWorld t, RK_DamageInflictorNew? dealer = null, Vector3? at = null)
    {
        var p = new GameObject("Projectile");
        p.Transform.Position = at ?? Vector3.Zero;
        p.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        p.AddComponent(new SphereCollider { Radius = Radius });
        var d = p.AddComponent(dealer ?? new RK_DamageInflictorNew());
        t.World.Add(p);
        t.Step(0.02f); // starts: previous position and extents taken
        return (p, d);
    }

    [Fact]
    public void Start_measures_the_smallest_half_extent_and_the_skin()
    {
        var t = Arena(out _);
        var (_, dealer) = Projectile(t, new RK_DamageInflictorNew { skinWidth = 0.25f });

        Assert.Equal(Radius, dealer.MinimumExtent, 5);
        // The skin takes its share off the extent: 0.1 × (1 − 0.25) = 0.075.
        Assert.Equal(Radius * 0.75f, dealer.PartialExtent, 5);
        Assert.Equal(50, dealer.DamageAmount);
    }

    [Fact]
    public void A_step_across_a_thin_trigger_sends_the_damage_message_once()
    {
        var t = Arena(out var spy);
        var (p, _) = Projectile(t);

        p.Transform.Position = new Vector3(3f, 0f, 0f); // jumped straight over the trigger
        t.Step(0.02f);
        // This second jump of 0.5 m is long enough to cast again, but starts beyond the trigger,
        // so the spy must still hold one message. The position must also stay as set, since a
        // trigger does not stop the body.
        p.Transform.Position = new Vector3(3.5f, 0f, 0f);
        t.Step(0.02f);

        Assert.Equal([50], spy.Amounts);
        Assert.Equal(new Vector3(3.5f, 0f, 0f), p.Transform.Position);
    }

    [Fact]
    public void A_step_shorter_than_the_smallest_half_extent_casts_nothing()
    {
        var t = Arena(out var spy, triggerAt: 0.15f);
        var (p, _) = Projectile(t);

        // Both moves are 0.09 m, under the 0.1 m limit. Together they reach x = 0.18, past the
        // whole trigger (0.125 to 0.175), yet no damage is sent, because the length of a single
        // step decides.
        p.Transform.Position = new Vector3(Radius * 0.9f, 0f, 0f);
        t.Step(0.02f);
        p.Transform.Position = new Vector3(Radius * 1.8f, 0f, 0f);
        t.Step(0.02f);

        Assert.Empty(spy.Amounts);
    }

    [Fact]
    public void A_solid_surface_stops_it_just_short_by_the_partial_extent()
    {
        var t = Arena(out _, wall: true, triggerAt: 50f);
        // From x = 1 to x = 7 the body jumps clean over the wall, so nothing but the sweep can
        // bring it back.
        var (p, dealer) = Projectile(t, at: new Vector3(1f, 0f, 0f));

        p.Transform.Position = new Vector3(7f, 0f, 0f);
        t.Step(0.02f);

        // The wall's near face is at x = 3.9.
        Assert.Equal(3.9f - dealer.PartialExtent, p.Transform.Position.X, 4);
    }

    [Fact]
    public void A_fast_body_stopped_by_a_thin_wall_stays_in_front_of_it()
    {
        var t = new TestWorld();
        var wall = t.Spawn("Thin Wall");
        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 2f, 2f) });
        var p = new GameObject("Probe");
        // At 100 m/s it covers 2 m in 0.02 s, twenty times the thickness of the wall.
        p.AddComponent(new Rigidbody { UseGravity = false, Velocity = new Vector3(100f, 0f, 0f) });
        p.AddComponent(new SphereCollider { Radius = Radius });
        p.AddComponent(new RK_DamageInflictorNew());
        t.World.Add(p);

        // The step that crosses the wall is caught by the next one's sweep; from then on it rests there.
        t.RunFor(0.2f);
        for (var frame = 0; frame < 30; frame++)
        {
            t.Step();
            // The wall is centred on x = 5 and 0.1 m thick, which puts its near face at 4.95.
            Assert.True(p.Transform.Position.X < 4.95f, $"frame {frame}: the probe is at x = {p.Transform.Position.X:0.00}, past the wall's near face");
        }
        // Moving the body back is not enough: with its velocity kept it would run at the wall
        // again in the next step.
        Assert.Equal(Vector3.Zero, p.GetComponent<Rigidbody>()!.Velocity);
    }

    /// <summary>Every drawn frame, from the launch on (the one in which it reaches the wall too), at several speeds and frame rates.</summary>
    [Theory]
    [InlineData(14f, 60f)]
    [InlineData(100f, 60f)]
    [InlineData(100f, 144f)]
    [InlineData(300f, 30f)]
    public void A_fast_body_is_never_drawn_past_the_wall_it_hits(float speed, float fps)
    {
        var t = new TestWorld();
        var wall = t.Spawn("Thin Wall");
        wall.Transform.Position = new Vector3(5f, 0f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 2f, 2f) });
        var p = new GameObject("Probe");
        p.AddComponent(new Rigidbody { UseGravity = false, Velocity = new Vector3(speed, 0f, 0f) });
        p.AddComponent(new SphereCollider { Radius = Radius });
        p.AddComponent(new RK_DamageInflictorNew());
        t.World.Add(p);

        // Each case runs for 1.5 s of frames; even at 14 m/s the wall is reached after about 0.35
        // s, so the impact falls within the loop.
        for (var frame = 0; frame < (int)(fps * 1.5f); frame++)
        {
            // What the front end draws is the world as Update leaves it.
            t.World.Update(1f / fps);
            Assert.True(p.Transform.Position.X < 4.95f, $"frame {frame}: drawn at x = {p.Transform.Position.X:0.00}, past the wall's near face");
            // Update is called directly here to look at the world before the frame closes, so the
            // test has to close it itself.
            t.World.EndFrame();
        }
        Assert.Equal(Vector3.Zero, p.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void Only_the_first_collider_along_the_step_counts()
    {
        var t = Arena(out var spy, wall: true, triggerAt: 2f);
        var (p, _) = Projectile(t);

        // The jump crosses the trigger at 2 and the wall at 4. The trigger comes first and takes
        // the hit, so damage is sent and the body is not stopped.
        p.Transform.Position = new Vector3(7f, 0f, 0f);
        t.Step(0.02f);

        Assert.Equal([50], spy.Amounts);
        Assert.Equal(7f, p.Transform.Position.X); // the wall behind the trigger was not seen
    }

    /// <summary>
    /// The first row is a beam that deals 0 and ends its effect, the second an ordinary dealer that
    /// deals 50 and leaves the effect running.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 50)]
    public void Effect_kinds_deal_zero_and_a_deactivating_one_ends_its_effect(bool uniBeam, bool isDeactivate, int amount)
    {
        var t = Arena(out var spy);
        var effect = new GameObject("Effect");
        var settings = effect.AddComponent(new EffectSettings());
        // The settings sit two levels above the dealer, so looking at the direct parent would not
        // find them.
        var middle = new GameObject("Middle", effect);
        var tip = new GameObject("Tip", middle);
        tip.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        tip.AddComponent(new SphereCollider { Radius = Radius });
        tip.AddComponent(new RK_DamageInflictorNew { IsUniBeam = uniBeam, IsDeactivate = isDeactivate });
        t.World.Add(effect);
        t.Step(0.02f);

        tip.Transform.Position = new Vector3(3f, 0f, 0f);
        t.Step(0.02f);

        // A beam still sends its message, with the amount 0, so the list holds one entry in both
        // rows.
        Assert.Equal([amount], spy.Amounts);
        Assert.Equal(isDeactivate, settings.IsDeactivated);
    }
}
