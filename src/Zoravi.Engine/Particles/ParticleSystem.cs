using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// An emitter of simple particles on game time: it emits over time and in bursts from a shape
/// turned with its transform, ages and moves its particles every frame (gravity, drag, size and
/// colour over life), and keeps them in an array the renderer reads. It plays when it first runs
/// (<see cref="PlayOnAwake"/>) and draws its randomness from a seed taken from the world's random
/// at creation. With <see cref="Collision"/> on, the system moves in the physics step instead of
/// the frame (so a hit lands at the same game time at any frame rate), and its hits are reported
/// to both objects through <c>OnParticleCollision</c>: once per step and hit object, the step's
/// events with that object available from <see cref="GetCollisionEvents"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly List<ParticleCollisionEvent> _events = [];
    private readonly List<GameObject> _hitObjects = [];
    private Particle[] _particles = [];
    private int _count;
    private ParticleRandom _random;
    private bool _seeded;
    private bool _playing;
    private bool _finished;
    private bool _cycleBegun;
    private float _time;
    private float _delayLeft;
    private float _emitCarry;
    private float _duration = 5f;
    private int _maxParticles = 1000;

    // ---- main ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = MathF.Max(1e-3f, value);
    }

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    public RandomRange StartLifetime { get; set; } = 5f;

    public RandomRange StartSpeed { get; set; } = 5f;

    /// <summary>Diameter at birth, in world units.</summary>
    public RandomRange StartSize { get; set; } = 1f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Share of the world's gravity the particles feel (0 none).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Share of the speed lost per second (0 none).</summary>
    public float Drag { get; set; }

    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;

    /// <summary>Particles alive at once at most; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>Seed of the system's randomness; 0 takes one from the world's random at creation.</summary>
    public int RandomSeed { get; set; }

    // ---- emission and shape ----

    /// <summary>Particles per second.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone(25f, 1f);

    // ---- over lifetime ----

    /// <summary>Multiplies the start colour over the particle's life; null keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over the particle's life; null keeps it.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }

    public ParticleCollisionModule Collision { get; } = new();

    // ---- hints for the renderer ----

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    public ParticleTexture Texture { get; set; } = ParticleTexture.Soft;

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>For stretched particles: drawn length per unit of speed, added to the size.</summary>
    public float VelocityScale { get; set; } = 0.1f;

    // ---- state ----

    /// <summary>Playing: started and not stopped, and still emitting or with particles alive.</summary>
    public bool IsPlaying => _playing && IsAlive;

    public bool IsEmitting => _playing && !_finished && _delayLeft <= 0f;

    /// <summary>Emitting, waiting to, or with particles alive.</summary>
    public bool IsAlive => _count > 0 || (_playing && !_finished);

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>This step's hits, with every object.</summary>
    public IReadOnlyList<ParticleCollisionEvent> CollisionEvents => _events;

    /// <summary>Starts a cycle from the beginning, unless one is under way.</summary>
    public void Play()
    {
        if (_playing && !_finished) return;
        _playing = true;
        _finished = false;
        _cycleBegun = false;
        _time = 0f;
        _emitCarry = 0f;
        _delayLeft = MathF.Max(0f, StartDelay);
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, whether playing or not (not scaled by quality).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        EnsureSeeded();
        EnsureCapacity();
        var toWorld = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count && EmitOne(toWorld, rotation); i++)
        {
        }
    }

    /// <summary>Fills <paramref name="events"/> (cleared first) with this step's hits on <paramref name="other"/>; returns the count.</summary>
    public int GetCollisionEvents(GameObject other, List<ParticleCollisionEvent> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        events.Clear();
        foreach (var e in _events)
            if (e.Collider.GameObject == other) events.Add(e);
        return events.Count;
    }

    protected internal override void OnCreate() => EnsureSeeded();

    /// <summary>As built: no particles, not playing, and a new seed drawn at creation as a fresh copy draws one (its room is kept).</summary>
    protected internal override void OnReuse()
    {
        _events.Clear();
        _hitObjects.Clear();
        _count = 0;
        _seeded = false;
        _playing = false;
        _finished = false;
        _cycleBegun = false;
        _time = 0f;
        _delayLeft = 0f;
        _emitCarry = 0f;
    }

    protected internal override void OnEnable()
    {
        World.Particles.Register(this);
        if (PlayOnAwake && !IsPlaying) Play();
    }

    protected internal override void OnDisable() => World.Particles.Unregister(this);

    // Colliding systems move in the physics step (see FixedStep).
    protected internal override void OnUpdate()
    {
        if (!Collision.Enabled) Simulate(World.Time.DeltaTime);
    }

    /// <summary>
    /// Game seconds the particles' positions are behind the frame: the part of a physics step not yet
    /// run for a colliding system, none for others. A renderer may draw them this far ahead along
    /// their velocity so they move smoothly at any frame rate.
    /// </summary>
    public float DrawAhead => Collision.Enabled && GameObject.World is { } world ? world.Time.FixedStepLag : 0f;

    // ---- simulation ----

    private void EnsureSeeded()
    {
        if (_seeded) return;
        _seeded = true;
        var seed = RandomSeed != 0 ? RandomSeed : GameObject.World?.Random.Range(1, int.MaxValue) ?? 1;
        _random = new ParticleRandom(seed);
    }

    /// <summary>Never more room than the limit; the room itself grows as particles are emitted (most effects use a few of their thousand).</summary>
    private void EnsureCapacity()
    {
        if (_particles.Length <= _maxParticles) return;
        Array.Resize(ref _particles, _maxParticles);
        _count = Math.Min(_count, _maxParticles);
    }

    private bool HasRoom()
    {
        if (_count < _particles.Length) return true;
        if (_particles.Length >= _maxParticles) return false;
        Array.Resize(ref _particles, Math.Min(_maxParticles, Math.Max(16, _particles.Length * 2)));
        return true;
    }

    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        EnsureCapacity();
        AgeAndMove(dt);
        if (_playing && !_finished) Advance(dt);
        if (SimulationSpace == SimulationSpace.Local) PlaceLocalParticles();
    }

    private void AgeAndMove(float dt)
    {
        var gravity = World.Physics.Gravity * GravityModifier;
        var local = SimulationSpace == SimulationSpace.Local;
        if (local && gravity != Vector3.Zero && Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal)) gravity = Vector3.TransformNormal(gravity, toLocal);
        var keep = Drag > 0f ? 1f / (1f + Drag * dt) : 1f;
        var sizeCurve = SizeOverLifetime;
        var gradient = ColorOverLifetime;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Remaining -= dt;
            if (p.Remaining <= 0f)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            if (local)
            {
                p.LocalVelocity = (p.LocalVelocity + gravity * dt) * keep;
                p.LocalPosition += p.LocalVelocity * dt;
            }
            else
            {
                p.Velocity = (p.Velocity + gravity * dt) * keep;
                p.Position += p.Velocity * dt;
            }
            var age = p.Age;
            p.Size = sizeCurve is null ? p.StartSize : p.StartSize * sizeCurve.Evaluate(age);
            p.Color = gradient is null ? p.StartColor : Multiply(p.StartColor, gradient.Evaluate(age));
        }
    }

    private void PlaceLocalParticles()
    {
        var toWorld = Transform.LocalToWorld;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Position = Vector3.Transform(p.LocalPosition, toWorld);
            p.Velocity = Vector3.TransformNormal(p.LocalVelocity, toWorld);
        }
    }

    /// <summary>Moves the cycle clock on and emits what falls due, cycle by cycle.</summary>
    private void Advance(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        var toWorld = Transform.LocalToWorld;
        var rotation = Transform.Rotation;
        var scale = Collision.Enabled ? 1f : World.Particles.EmissionScale;
        var remaining = dt;
        for (var guard = 0; guard < 64; guard++)
        {
            var end = _time + remaining;
            if (end < _duration)
            {
                EmitSpan(_time, end, scale, toWorld, rotation);
                _time = end;
                return;
            }
            EmitSpan(_time, _duration, scale, toWorld, rotation);
            remaining = end - _duration;
            if (!Looping)
            {
                _time = _duration;
                _finished = true;
                return;
            }
            // The next pass starts the new cycle, firing its time-0 bursts even with no time left.
            _time = 0f;
            _cycleBegun = false;
        }
    }

    /// <summary>
    /// Emission due in (from, to] of the cycle: the rate's share and the bursts the clock reached.
    /// A cycle's first span also takes its time-0 bursts; a burst at or past the duration never fires.
    /// </summary>
    private void EmitSpan(float from, float to, float scale, Matrix4x4 toWorld, Quaternion rotation)
    {
        var cycleStart = !_cycleBegun;
        _cycleBegun = true;
        if (RateOverTime > 0f && scale > 0f)
        {
            _emitCarry += RateOverTime * scale * (to - from);
            var n = (int)_emitCarry;
            _emitCarry -= n;
            for (var i = 0; i < n && EmitOne(toWorld, rotation); i++)
            {
            }
        }
        foreach (var burst in Bursts)
        {
            var cycles = Math.Max(1, burst.Cycles);
            for (var k = 0; k < cycles; k++)
            {
                var at = burst.Time + k * burst.Interval;
                var reached = at > from || (cycleStart && at == from);
                if (!reached || at > to || at >= _duration) continue;
                var n = ScaledCount(burst.Count, scale);
                for (var i = 0; i < n && EmitOne(toWorld, rotation); i++)
                {
                }
            }
        }
    }

    private static int ScaledCount(int count, float scale) =>
        count <= 0 || scale <= 0f ? 0 : Math.Max(1, (int)MathF.Round(count * scale, MidpointRounding.AwayFromZero));

    private bool EmitOne(Matrix4x4 toWorld, Quaternion rotation)
    {
        if (!HasRoom()) return false;
        Shape.Sample(ref _random, out var position, out var direction);
        var speed = StartSpeed.Sample(ref _random);
        var life = MathF.Max(StartLifetime.Sample(ref _random), 1e-3f);
        var size = MathF.Max(StartSize.Sample(ref _random), 0f);
        var color = StartColor.Sample(ref _random);

        ref var p = ref _particles[_count++];
        p = default;
        p.Lifetime = life;
        p.Remaining = life;
        p.StartSize = size;
        p.Size = SizeOverLifetime is { } curve ? size * curve.Evaluate(0f) : size;
        p.StartColor = color;
        p.Color = ColorOverLifetime is { } gradient ? Multiply(color, gradient.Evaluate(0f)) : color;
        p.Position = Vector3.Transform(position, toWorld);
        if (SimulationSpace == SimulationSpace.Local)
        {
            p.LocalPosition = position;
            p.LocalVelocity = direction * speed;
            p.Velocity = Vector3.TransformNormal(p.LocalVelocity, toWorld);
        }
        else
        {
            // World particles keep their speed whatever the emitter's scale.
            p.Velocity = Vector3.Transform(direction, rotation) * speed;
        }
        p.LastChecked = p.Position;
        return true;
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    // ---- collision (called in the physics step) ----

    /// <summary>One physics step of a colliding system: move, then check the paths just travelled.</summary>
    internal void FixedStep(PhysicsWorld physics)
    {
        Simulate(Clock.FixedStep);
        StepCollisions(physics);
    }

    private void StepCollisions(PhysicsWorld physics)
    {
        _events.Clear();
        _hitObjects.Clear();
        if (!Collision.Enabled || _count == 0) return;

        var module = Collision;
        var self = Transform;
        var local = SimulationSpace == SimulationSpace.Local;
        var toLocal = Matrix4x4.Identity;
        var haveToLocal = false;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var from = p.LastChecked;
            var path = p.Position - from;
            var length = path.Length();
            if (length < 1e-6f) continue;
            if (!physics.RaycastCore(from, path / length, length, module.CollidesWith, module.CollideWithTriggers, self, out var hit))
            {
                p.LastChecked = p.Position;
                continue;
            }

            _events.Add(new ParticleCollisionEvent(hit.Point, hit.Normal, p.Velocity, hit.Collider));
            if (!_hitObjects.Contains(hit.GameObject)) _hitObjects.Add(hit.GameObject);

            p.Remaining -= module.LifetimeLoss * p.Lifetime;
            if (p.Remaining <= 0f)
            {
                _particles[i--] = _particles[--_count];
                continue;
            }
            var v = p.Velocity;
            var into = Vector3.Dot(v, hit.Normal);
            if (into < 0f) v -= (1f + module.Bounce) * into * hit.Normal;
            v *= 1f - module.Dampen;
            p.Position = hit.Point + hit.Normal * 1e-3f;
            p.Velocity = v;
            p.LastChecked = p.Position;
            if (local)
            {
                if (!haveToLocal)
                {
                    Matrix4x4.Invert(self.LocalToWorld, out toLocal);
                    haveToLocal = true;
                }
                p.LocalPosition = Vector3.Transform(p.Position, toLocal);
                p.LocalVelocity = Vector3.TransformNormal(v, toLocal);
            }
        }

        var lifecycle = physics.World.Lifecycle;
        var me = GameObject;
        for (var i = 0; i < _hitObjects.Count; i++)
        {
            var other = _hitObjects[i];
            ContactHooks.ParticleCollision(lifecycle, me, other);
            ContactHooks.ParticleCollision(lifecycle, other, me);
        }
    }
}
