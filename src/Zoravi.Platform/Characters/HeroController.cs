namespace Zoravi.Platform;

/// <summary>
/// The heroine's third-person controller: moves her from the hero input relative to the camera,
/// turns her to where she goes, feeds "InputMagnitude" to her animator, and keeps her health.
/// Current health is set to maximum at her first frame, after the level has applied its upgrades.
/// Raising her health after her death brings her back.
/// </summary>
public sealed class HeroController : Character
{
    public const string PlayerTag = "Player";
    public const string InputMagnitudeParameter = "InputMagnitude";

    private CharacterMotor? _motor;

    /// <summary>Speeds of free movement (not strafing); stat upgrades add to both.</summary>
    public MovementSpeed FreeSpeed { get; } = new();

    /// <summary>This frame's movement intent: x right, y forward, length up to 1. The hero input writes it.</summary>
    public Vector2 MoveInput { get; set; }

    /// <summary>Input at or below this length walks; above it she runs.</summary>
    public float WalkThreshold { get; set; } = 0.5f;

    /// <summary>Movement is read relative to this transform (the follow camera); found by tag when not set.</summary>
    public Transform? CameraTransform { get; set; }

    /// <summary>The smoothed length of the movement input, as the animator sees it.</summary>
    public float InputMagnitude { get; private set; }

    /// <summary>Metres per second she moves now.</summary>
    public float CurrentSpeed { get; private set; }

    /// <summary>Animator layer whose state may hold her still (her attacks).</summary>
    public int ActionLayer { get; set; } = 7;

    /// <summary>While the action layer plays a state with this tag she neither walks nor turns, so an attack keeps its aim.</summary>
    public string LockMovementTag { get; set; } = "Attack";

    /// <summary>True while an attack state holds her in place.</summary>
    public bool IsMovementLocked =>
        Animator is { } a && ActionLayer >= 0 && ActionLayer < a.LayerCount && a.GetCurrentState(ActionLayer).IsTag(LockMovementTag);

    /// <summary>Seconds for "InputMagnitude" to follow the stick (a little ease keeps poses from popping).</summary>
    public float InputSmoothing { get; set; } = 0.08f;

    /// <summary>Seconds of game time she cannot be hurt after coming back, so a revive is not a second death.</summary>
    public float ReviveInvulnerability { get; set; } = 3f;

    protected override bool CanRevive => true;

    protected override void Revived() => InvulnerableUntil = Time.Now + ReviveInvulnerability;

    protected override void OnStart()
    {
        ResetHealth();
        if (CameraTransform is null && FindWithTag(Camera.MainCameraTag) is { } cam) CameraTransform = cam.Transform;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _motor = GetComponent<CharacterMotor>();
    }

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var input = IsDead || IsMovementLocked ? Vector2.Zero : Clamp01(MoveInput);
        var magnitude = input.Length();
        InputMagnitude = InputSmoothing > 0f ? MathUtil.MoveTowards(InputMagnitude, magnitude, dt / InputSmoothing) : magnitude;
        SetFloat(InputMagnitudeParameter, InputMagnitude);

        var velocity = Vector3.Zero;
        CurrentSpeed = 0f;
        if (magnitude >= 1e-3f)
        {
            var direction = WorldDirection(input);
            CurrentSpeed = SpeedFor(magnitude);
            velocity = direction * CurrentSpeed;
            var facing = MathUtil.LookRotation(direction, MathUtil.Up);
            Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, facing, FreeSpeed.RotationSpeed * dt);
        }
        // The motor is moved every frame, standing still too, so she falls onto the ground.
        if (_motor is { IsActiveAndEnabled: true } motor) motor.SimpleMove(velocity);
        else Transform.Position += velocity * dt;
    }

    /// <summary>Walk speed up to the threshold (scaled by the input), then easing up to run speed at full input.</summary>
    public float SpeedFor(float magnitude)
    {
        magnitude = Math.Clamp(magnitude, 0f, 1f);
        if (magnitude <= WalkThreshold) return FreeSpeed.WalkSpeed * (magnitude / WalkThreshold);
        var t = (magnitude - WalkThreshold) / (1f - WalkThreshold);
        return MathUtil.Lerp(FreeSpeed.WalkSpeed, FreeSpeed.RunSpeed, t);
    }

    /// <summary>The input turned into a flat world direction: forward is away from the camera.</summary>
    public Vector3 WorldDirection(Vector2 input)
    {
        var forward = MathUtil.Forward;
        if (CameraTransform is { } cam && !cam.GameObject.IsDestroyed)
        {
            var f = cam.Forward;
            f.Y = 0f;
            if (f.LengthSquared() < 1e-6f)
            {
                // Looking straight down: the camera's up is the way "forward" on the stick.
                f = cam.Up;
                f.Y = 0f;
            }
            if (f.LengthSquared() > 1e-6f) forward = Vector3.Normalize(f);
        }
        var right = Vector3.Cross(forward, MathUtil.Up);
        var direction = forward * input.Y + right * input.X;
        return direction.LengthSquared() > 1e-9f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    private static Vector2 Clamp01(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
}
