/*
 * Checks when particles are born, how they move and change, and when a system counts as finished.
 * Most tests configure a ParticleSystem, place it in a full density world through Emitter, and
 * advance fixed frames of 1/16 s, so that the expected counts can be worked out by hand. Others
 * call Emit, which adds particles at once without a frame, to look at single particles or their
 * state at birth. Lifetimes are often set far longer than the run, so that a count shows births
 * alone.
 */
namespace Zoravi.Tests.Engine.Particles;

public class ParticleEmissionTests
{
    /// <summary>1/16 s: exact in binary, so counts at a boundary do not hinge on rounding.</summary>
    private const float Frame = 0.0625f;

    private static ParticleSystem Emitter(TestWorld t, ParticleSystem system, Vector3? position = null, Quaternion? rotation = null)
    {
        // The position, rotation and component are set before the object joins the world, so the
        // first frame already sees the finished emitter.
        var obj = new GameObject("emitter");
        obj.Transform.LocalPosition = position ?? Vector3.Zero;
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        obj.AddComponent(system);
        t.World.Add(obj);
        return system;
    }

    /// <summary>A world at the top quality, whose particle density is whole, so counts read as the rates and bursts say.</summary>
    private static TestWorld FullDensity(int seed = 1)
    {
        var t = new TestWorld(seed: seed);
        // Levels are indexes into the list of names, so the last index is the top level.
        t.World.Quality.Level = QualitySettings.Names.Count - 1;
        return t;
    }

    private static void Frames(TestWorld t, int count)
    {
        for (var i = 0; i < count; i++) t.Step(Frame);
    }

    [Fact]
    public void A_rate_emits_steadily_over_its_duration_and_the_system_dies_after_its_last_particle()
    {
        var t = FullDensity();
        // A rate of 8 gives half a particle per frame, so births fall on frames 2, 4, 6 and so on.
        // A life of 0.5 s is 8 frames.
        var ps = Emitter(t, new ParticleSystem { RateOverTime = 8f, Duration = 1f, Looping = false, StartLifetime = 0.5f });
        Assert.True(ps.IsPlaying);

        // Eight per second is one every other frame.
        Frames(t, 3);
        // Three frames add up to 1.5 particles. Only the whole one is born and the half is carried
        // into the next frame.
        Assert.Equal(1, ps.ParticleCount);
        Frames(t, 1);
        Assert.Equal(2, ps.ParticleCount);

        // Half a second lives the first one: 4 in flight at any time from then on.
        Frames(t, 8);
        // By frame 12 six were born, and those of frames 2 and 4 have reached their 8 frames and
        // died.
        Assert.Equal(4, ps.ParticleCount);
        Assert.True(ps.IsEmitting);

        // At 1 s the cycle is over: no new ones, the old ones play out.
        Frames(t, 4);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsAlive);
        // The last birth is at frame 16, where the cycle ends. Seven more frames leave that
        // particle one short of its life, and the eighth removes it and ends the system.
        Frames(t, 7);
        Assert.True(ps.IsAlive);
        Frames(t, 1);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
        Assert.False(ps.IsPlaying);
    }

    /// <summary>
    /// A burst fires in the frame whose end reaches its time: 0.25 s is the fourth frame. Three
    /// cycles 0.125 s apart from time 0 fire in frames 1, 2 and 4. A looping burst at 0 fires again
    /// in frame 8, when the 0.5 s cycle wraps. The case at 0.4375 s fires in frame 7 only, as its
    /// repeat falls on 0.5 s, the end of the cycle, and is dropped. A burst of 50 is cut to
    /// MaxParticles, 20.
    /// </summary>
    public static TheoryData<ParticleBurst, bool, int[]> BurstCases => new()
    {
        // burst, looping (cycle of 0.5 s), count after each of 10 frames
        { new ParticleBurst(0f, 5), false, [5, 5, 5, 5, 5, 5, 5, 5, 5, 5] },
        { new ParticleBurst(0.25f, 5), false, [0, 0, 0, 5, 5, 5, 5, 5, 5, 5] },
        { new ParticleBurst(0f, 3, Cycles: 3, Interval: 0.125f), false, [3, 6, 6, 9, 9, 9, 9, 9, 9, 9] },
        { new ParticleBurst(0f, 2), true, [2, 2, 2, 2, 2, 2, 2, 4, 4, 4] },
        { new ParticleBurst(0.4375f, 1, Cycles: 2, Interval: 0.0625f), true, [0, 0, 0, 0, 0, 0, 1, 1, 1, 1] },
        { new ParticleBurst(0.25f, 50), false, [0, 0, 0, 20, 20, 20, 20, 20, 20, 20] },
    };

    [Theory]
    [MemberData(nameof(BurstCases))]
    public void Bursts_fire_when_the_cycle_clock_reaches_them(ParticleBurst burst, bool looping, int[] counts)
    {
        var t = FullDensity();
        var ps = new ParticleSystem { RateOverTime = 0f, Duration = 0.5f, Looping = looping, StartLifetime = 10f, MaxParticles = 20 };
        // The burst is added before the first step, since one at time 0 is due in that very frame.
        ps.Bursts.Add(burst);
        Emitter(t, ps);

        var seen = new int[counts.Length];
        for (var i = 0; i < counts.Length; i++)
        {
            t.Step(Frame);
            seen[i] = ps.ParticleCount;
        }
        Assert.Equal(counts, seen);
    }

    [Fact]
    public void Stop_play_clear_and_delay()
    {
        var t = FullDensity();
        // A rate of 16 is one particle per frame, and the delay of 0.25 s takes four frames, so
        // the first birth comes in frame 5.
        var ps = Emitter(t, new ParticleSystem { RateOverTime = 16f, StartLifetime = 10f, StartDelay = 0.25f });

        Frames(t, 4);
        Assert.Equal(0, ps.ParticleCount);
        // A system waiting out its delay counts as alive although it has no particles yet.
        Assert.True(ps.IsAlive);
        Frames(t, 1);
        Assert.Equal(1, ps.ParticleCount);

        // A plain Stop ends emission but leaves the living particle to play out.
        ps.Stop();
        Frames(t, 4);
        Assert.Equal(1, ps.ParticleCount);
        Assert.False(ps.IsEmitting);

        ps.Play();
        // Play starts the delay over, so five frames bring just one more particle.
        Frames(t, 5);
        Assert.Equal(2, ps.ParticleCount);

        // With clear the particles go at once, without a step.
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);

        // Emit works on a stopped system too, and its particles are there immediately.
        ps.Emit(3);
        Assert.Equal(3, ps.ParticleCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_particles_in_place()
    {
        var t = FullDensity();
        var ps = Emitter(t, new ParticleSystem { RateOverTime = 20f, StartSpeed = 3f, GravityModifier = 1f, StartLifetime = 2f });
        Frames(t, 8);
        var before = ps.Particles.ToArray();
        Assert.NotEmpty(before);

        t.Time.Scale = 0f;
        // At normal speed these 20 frames are 1.25 s, enough for 25 births and much movement.
        // Equal arrays rule out both.
        Frames(t, 20);
        Assert.Equal(before, ps.Particles.ToArray());

        t.Time.Scale = 1f;
        Frames(t, 1);
        Assert.NotEqual(before[0].Position, ps.Particles[0].Position);
    }

    [Theory]
    [InlineData(2, false, 5, 8)]
    [InlineData(1, false, 4, 5)]
    [InlineData(0, false, 2, 2)]
    [InlineData(0, true, 5, 8)]
    public void The_quality_level_thins_looks_but_not_colliding_systems(int quality, bool collides, int burst, int fromRate)
    {
        var t = new TestWorld();
        t.World.Quality.Level = quality;
        // The level sets one scale for the whole world. The last case still gets its full 5 and 8
        // at level 0, so colliding systems must ignore that scale.
        Assert.Equal(QualitySettings.Presets[quality].ParticleDensity, t.World.Particles.EmissionScale);
        var ps = new ParticleSystem { RateOverTime = 8f, Duration = 1f, Looping = false, StartLifetime = 10f };
        ps.Bursts.Add(new ParticleBurst(0f, 5));
        ps.Collision.Enabled = collides;
        Emitter(t, ps);

        // One frame at full rate is only half a particle, so this count is the burst alone.
        Frames(t, 1);
        Assert.Equal(burst, ps.ParticleCount);
        // In total 21 frames pass, 1.31 s, beyond the 1 s duration. Nothing dies within 10 s, so
        // the count is burst plus the whole yield of the rate: 4 + 5 = 9 at level 1.
        Frames(t, 20);
        Assert.Equal(burst + fromRate, ps.ParticleCount);
    }

    public static TheoryData<ParticleShape> ShapesToCheck => new()
    {
        ParticleShape.Point,
        ParticleShape.Cone(30f, 0.5f),
        ParticleShape.Cone(10f),
        ParticleShape.Sphere(2f),
    };

    [Theory]
    [MemberData(nameof(ShapesToCheck))]
    public void Every_shape_emits_from_its_volume_heading_along_the_turned_emitter(ParticleShape shape)
    {
        var t = FullDensity();
        var origin = new Vector3(5f, 1f, 0f);
        // Turned to face +X.
        var faceX = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY);
        var ps = Emitter(t, new ParticleSystem { Shape = shape, RateOverTime = 0f, StartSpeed = 2f, SimulationSpace = SimulationSpace.World }, origin, faceX);
        // No step follows, so positions and velocities are read exactly as they were at birth.
        ps.Emit(200);

        // The cosine shrinks as the angle grows, so a heading within the cone has a dot product of
        // at least this limit. For 30 degrees that is about 0.866, less a little for rounding.
        var cosLimit = MathF.Cos(shape.Angle * MathUtil.Deg2Rad) - 1e-4f;
        foreach (var p in ps.Particles)
        {
            var offset = p.Position - origin;
            Assert.Equal(2f, p.Velocity.Length(), 3);
            var heading = Vector3.Normalize(p.Velocity);
            switch (shape.Kind)
            {
                case ParticleShapeKind.Point:
                    Assert.Equal(Vector3.Zero, offset);
                    Assert.Equal(Vector3.UnitX, heading, new Vec3Comparer(1e-4f));
                    break;
                case ParticleShapeKind.Cone:
                    // From the base disc across +X, within the cone's angle of +X.
                    Assert.Equal(0f, offset.X, 4);
                    Assert.True(offset.Length() <= shape.Radius + 1e-4f);
                    Assert.True(Vector3.Dot(heading, Vector3.UnitX) >= cosLimit);
                    break;
                default:
                    Assert.True(offset.Length() <= shape.Radius + 1e-4f);
                    // Sphere particles fly straight out from the centre. Very close to it the
                    // offset is too short to give a reliable direction, so those are skipped.
                    if (offset.Length() > 1e-3f) Assert.Equal(Vector3.Normalize(offset), heading, new Vec3Comparer(1e-3f));
                    break;
            }
        }
        // The spread is real: not every particle goes the same way.
        if (shape.Kind != ParticleShapeKind.Point)
            Assert.True(ps.Particles.ToArray().Select(p => Vector3.Normalize(p.Velocity)).Distinct().Count() > 100);
    }

    [Theory]
    [InlineData(SimulationSpace.Local)]
    [InlineData(SimulationSpace.World)]
    public void Local_particles_move_with_their_emitter_and_world_particles_stay_behind(SimulationSpace space)
    {
        var t = FullDensity();
        // With no speed and no rate, the emitter's own move is the only thing that can shift the
        // particle.
        var ps = Emitter(t, new ParticleSystem { Shape = ParticleShape.Point, RateOverTime = 0f, StartSpeed = 0f, StartLifetime = 10f, SimulationSpace = space });
        ps.Emit(1);
        Frames(t, 1);

        ps.Transform.Position = new Vector3(0f, 0f, 10f);
        Frames(t, 1);

        // Particles reports world positions in both modes: a local particle is carried along to z
        // = 10, while a world one stays where it was born.
        var expected = space == SimulationSpace.Local ? new Vector3(0f, 0f, 10f) : Vector3.Zero;
        Assert.Equal(expected, ps.Particles[0].Position, new Vec3Comparer(1e-4f));
    }

    [Fact]
    public void Gravity_size_and_colour_change_over_a_particles_life()
    {
        var t = FullDensity();
        var ps = Emitter(t, new ParticleSystem
        {
            Shape = ParticleShape.Point,
            RateOverTime = 0f,
            StartSpeed = 0f,
            StartLifetime = 1f,
            StartSize = 2f,
            StartColor = new Color(1f, 0.5f, 0f),
            GravityModifier = 0.5f,
            SizeOverLifetime = FloatCurve.Linear(1f, 0f),
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SimulationSpace = SimulationSpace.World,
        });
        ps.Emit(1);
        Assert.Equal(2f, ps.Particles[0].Size);

        // Eight frames are 0.5 s, half of the 1 s life, so both curves are read at their midpoint.
        Frames(t, 8);

        var p = ps.Particles[0];
        Assert.Equal(0.5f, p.Age, 4);
        Assert.Equal(1f, p.Size, 4);
        // The gradient multiplies the start colour: white faded halfway leaves the channels alone
        // and halves alpha. Size works alike, 2 × 0.5 = 1.
        Assert.Equal(new Color(1f, 0.5f, 0f, 0.5f), p.Color);
        // Gravity times the modifier times the elapsed time: -9.81 × 0.5 × 0.5 is about -2.45.
        Assert.Equal(-9.81f * 0.5f * 0.5f, p.Velocity.Y, 3);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        // Every run builds its own world, so nothing but the seed can link two results.
        static Vector3[] Run(int seed)
        {
            var t = FullDensity(seed);
            var ps = Emitter(t, new ParticleSystem { Shape = ParticleShape.Sphere(1f), RateOverTime = 30f });
            for (var i = 0; i < 10; i++) t.Step(Frame);
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        // A different seed must change the positions, or the equality above would also hold for
        // particles that ignore the seed.
        Assert.NotEqual(Run(7), Run(8));
    }
}
