namespace Zoravi.Engine;

/// <summary>
/// The world's clock. Game time is real time × <see cref="Scale"/>; a frame's real time is
/// clamped first, so a long stall cannot run hundreds of physics steps.
/// </summary>
public sealed class Clock
{
    /// <summary>Game seconds per physics step.</summary>
    public const float FixedStep = 0.02f;

    private float _scale = 1f;
    private double _fixedAccumulator;

    /// <summary>Factor of game time: 1 normal, 0 frozen, 0.2 slow motion.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = float.IsFinite(value) ? Math.Max(0f, value) : throw new ArgumentOutOfRangeException(nameof(value), value, "A time scale must be finite.");
    }

    /// <summary>The longest real frame the clock will account for.</summary>
    public float MaxFrameSeconds { get; set; } = 0.25f;

    /// <summary>Physics steps per frame at most; time beyond them is dropped.</summary>
    public int MaxFixedSteps { get; set; } = 8;

    /// <summary>Frames per second the front end should aim for; −1 means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Game seconds since the world began.</summary>
    public double Now { get; private set; }

    /// <summary>Real seconds since the world began (clamped per frame like everything else).</summary>
    public double RealNow { get; private set; }

    /// <summary>Game seconds of this frame; the physics step inside physics steps.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;

    /// <summary>Game seconds of this frame, whatever step is running.</summary>
    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime => FixedStep;

    public long FrameCount { get; private set; }

    /// <summary>Game time at the start of the physics step that is running.</summary>
    public double FixedTime { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Game seconds of the frames so far that no physics step has run yet (under one step).</summary>
    public float FixedStepLag => (float)Math.Clamp(_fixedAccumulator, 0.0, FixedStep);

    /// <summary>Starts a frame; returns how many physics steps it runs.</summary>
    internal int BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        UnscaledDeltaTime = Math.Min(realSeconds, MaxFrameSeconds);
        FrameDelta = UnscaledDeltaTime * _scale;
        Now += FrameDelta;
        RealNow += UnscaledDeltaTime;
        FrameCount++;

        _fixedAccumulator += FrameDelta;
        var steps = (int)Math.Floor(_fixedAccumulator / FixedStep + 1e-9);
        if (steps > MaxFixedSteps)
        {
            _fixedAccumulator -= (steps - MaxFixedSteps) * FixedStep;
            steps = MaxFixedSteps;
        }
        return steps;
    }

    internal void BeginFixedStep()
    {
        InFixedStep = true;
        _fixedAccumulator -= FixedStep;
        FixedTime += FixedStep;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
