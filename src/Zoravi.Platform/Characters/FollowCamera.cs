namespace Zoravi.Platform;

/// <summary>
/// The third-person follow camera on the object tagged "MainCamera". It orbits its target at the
/// current state's distance and height; a drag that starts on the screen's free area (not on a
/// control), a right-mouse drag or the pad's right stick turns it. While <see cref="LockCamera"/> is set it eases round
/// behind the target's facing; <see cref="TurnBehindTarget"/> does so at once. Left alone
/// (no drag for <see cref="ReturnAfter"/> seconds) while the target moves, the free camera eases
/// back behind it too, more gently. While it frames a large body (<see cref="Framed"/>, the boss
/// of a fight) it swings round, the same way, to keep that body in view beyond her, and it never
/// ends inside it or behind it: it moves in towards her instead. It runs on real time so slow
/// motion does not make it lag.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public const string DefaultState = "Default";
    public const string SecondState = "Second";

    private readonly HashSet<int> _freeTouches = [];
    private float _distance;
    private float _height;
    private bool _placed;
    private double _lastTurnedAt = double.NegativeInfinity;
    private Vector3 _lastTargetAt;
    private float _distanceScale = 1f;
    private Transform? _framed;
    private CharacterMotor? _framedBody;
    private CutscenePlayback? _cutscenes;

    public Transform? Target { get; set; }

    public List<CameraState> States { get; set; } = CameraState.Standard();

    public CameraState CurrentState { get; private set; } = null!;

    public string CurrentStateName => CurrentState.Name;

    /// <summary>While set, the camera eases behind the target's facing.</summary>
    public bool LockCamera { get; set; }

    /// <summary>Degrees about the vertical axis; 0 looks along −Z.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees looking down.</summary>
    public float Pitch { get; set; }

    /// <summary>Degrees per pixel of a finger drag.</summary>
    public float DragSensitivity { get; set; } = 0.3f;

    /// <summary>Degrees per unit of the "Mouse X" / "Mouse Y" axes while the right button is held.</summary>
    public float MouseSensitivity { get; set; } = 3f;

    /// <summary>Degrees a second the pad's right stick turns it at full lean (across; up and down at half that).</summary>
    public float StickDegreesPerSecond { get; set; } = 150f;

    /// <summary>How quickly the locked camera swings behind her (per second, exponential).</summary>
    public float LockSharpness { get; set; } = 4f;

    /// <summary>Real seconds without a drag after which the free camera eases back behind a moving target; 0 never.</summary>
    public float ReturnAfter { get; set; } = 3f;

    /// <summary>How quickly the free camera eases back behind her (per second, exponential): gentler than the lock.</summary>
    public float ReturnSharpness { get; set; } = 1.5f;

    /// <summary>The target must move at least this fast (metres per second) for the camera to ease behind it.</summary>
    public float ReturnMinSpeed { get; set; } = 0.5f;

    /// <summary>Share of the state's distance to keep (1 normal, less to move in close); eased like a state change.</summary>
    public float DistanceScale
    {
        get => _distanceScale;
        set => _distanceScale = float.IsFinite(value) ? Math.Clamp(value, 0.2f, 2f) : 1f;
    }

    /// <summary>
    /// A large body to keep in view beyond her, and out of (the boss she fights); null for none.
    /// It is framed while its character lives and its object is shown.
    /// </summary>
    public Transform? Framed
    {
        get => _framed;
        set
        {
            _framed = value;
            _framedBody = value?.GameObject.GetComponent<CharacterMotor>();
        }
    }

    /// <summary>How quickly it swings round to frame <see cref="Framed"/> (per second, exponential).</summary>
    public float FrameSharpness { get; set; } = 2.5f;

    /// <summary>Metres kept between the camera and a framed body's capsule (the model is bulkier than its capsule).</summary>
    public float BodyClearance { get; set; } = 0.9f;

    /// <summary>True while it swings round to keep <see cref="Framed"/> in view.</summary>
    public bool IsFraming { get; private set; }

    /// <summary>True while the free camera is easing back behind her on its own.</summary>
    public bool IsReturning { get; private set; }

    /// <summary>How quickly a new state's distance and height are reached.</summary>
    public float StateSharpness { get; set; } = 6f;

    protected override void OnCreate()
    {
        CurrentState = FindState(DefaultState) ?? States.FirstOrDefault() ?? new CameraState(DefaultState);
        _cutscenes = World.Services.Find<CutscenePlayback>();
        Pitch = CurrentState.DefaultPitch;
    }

    protected override void OnStart()
    {
        if (Target is null && FindWithTag(HeroController.PlayerTag) is { } player) Target = player.Transform;
        if (Target is not null)
        {
            Yaw = YawOf(Target.Forward);
            _lastTargetAt = Target.Position;
        }
        _lastTurnedAt = Time.RealNow;
        Snap();
    }

    /// <summary>Switches framing by name; an unknown name leaves the current one.</summary>
    public bool ChangeState(string name)
    {
        if (FindState(name) is not { } state) return false;
        if (state == CurrentState) return true;
        CurrentState = state;
        Pitch = Math.Clamp(Pitch, state.MinPitch, state.MaxPitch);
        return true;
    }

    /// <summary>Swings the camera straight behind the target's facing.</summary>
    public void TurnBehindTarget()
    {
        if (Target is null || Target.GameObject.IsDestroyed) return;
        Yaw = YawOf(Target.Forward);
        Pitch = CurrentState.DefaultPitch;
        Place();
    }

    protected override void OnLateUpdate()
    {
        if (Target is null || Target.GameObject.IsDestroyed) return;
        var dt = Time.UnscaledDeltaTime;
        if (ReadDrags()) _lastTurnedAt = Time.RealNow;
        var moved = Target.Position - _lastTargetAt;
        moved.Y = 0f;
        _lastTargetAt = Target.Position;
        var moving = dt > 0f && moved.Length() / dt >= ReturnMinSpeed;
        // Not when she runs back towards the camera: that would swing it round on her.
        var towards = MathF.Abs(MathUtil.DeltaAngle(Yaw, YawOf(Target.Forward))) > 120f;
        var leftAlone = ReturnAfter <= 0f || Time.RealNow - _lastTurnedAt >= ReturnAfter;
        // A drag wins for a while; then the framed body comes back into view beyond her. Not
        // while a cutscene has the picture: the entrance's own placing of it stands.
        IsFraming = !LockCamera && leftAlone && _cutscenes is not { IsPlaying: true } && FramedYaw() is not null;
        IsReturning = !LockCamera && !IsFraming && ReturnAfter > 0f && moving && !towards && leftAlone;
        if (LockCamera)
            Yaw += MathUtil.DeltaAngle(Yaw, YawOf(Target.Forward)) * (1f - MathF.Exp(-LockSharpness * dt));
        else if (IsFraming)
            Yaw += MathUtil.DeltaAngle(Yaw, FramedYaw()!.Value) * (1f - MathF.Exp(-FrameSharpness * dt));
        else if (IsReturning)
            Yaw += MathUtil.DeltaAngle(Yaw, YawOf(Target.Forward)) * (1f - MathF.Exp(-ReturnSharpness * dt));
        Yaw = MathUtil.Wrap360(Yaw);
        Pitch = Math.Clamp(Pitch, CurrentState.MinPitch, CurrentState.MaxPitch);
        _distance = MathUtil.Damp(_distance, CurrentState.Distance * _distanceScale, StateSharpness, dt);
        _height = MathUtil.Damp(_height, CurrentState.Height, StateSharpness, dt);
        Place();
    }

    /// <summary>The flat yaw of a direction, in the camera's convention.</summary>
    public static float YawOf(Vector3 forward)
    {
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-9f) return 0f;
        return MathUtil.Wrap360(MathF.Atan2(-forward.X, -forward.Z) * MathUtil.Rad2Deg);
    }

    /// <summary>Turns the camera by this frame's drags; true when one turned it.</summary>
    private bool ReadDrags()
    {
        var turned = false;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (!World.Ui.IsPointerOverUi(touch.Id)) _freeTouches.Add(touch.Id);
                    break;
                case TouchPhase.Moved when _freeTouches.Contains(touch.Id):
                    Yaw += touch.Delta.X * DragSensitivity;
                    Pitch += touch.Delta.Y * DragSensitivity;
                    turned |= touch.Delta != Vector2.Zero;
                    break;
                case TouchPhase.Ended:
                    _freeTouches.Remove(touch.Id);
                    break;
            }
        }
        var stick = Input.RightStick;
        if (stick != Vector2.Zero)
        {
            var dt = Time.UnscaledDeltaTime;
            Yaw -= stick.X * StickDegreesPerSecond * dt;
            Pitch -= stick.Y * StickDegreesPerSecond * 0.5f * dt;
            turned = true;
        }
        if (Input.GetMouseButton(1))
        {
            Yaw += Input.GetAxis("Mouse X") * MouseSensitivity;
            Pitch -= Input.GetAxis("Mouse Y") * MouseSensitivity;
            turned = true;
        }
        return turned;
    }

    private void Snap()
    {
        _distance = CurrentState.Distance;
        _height = CurrentState.Height;
        Place();
    }

    private void Place()
    {
        if (Target is null) return;
        if (!_placed)
        {
            _placed = true;
            _distance = CurrentState.Distance;
            _height = CurrentState.Height;
        }
        var rotation = MathUtil.FromEulerDegrees(new Vector3(-Pitch, Yaw, 0f));
        var pivot = Target.Position + MathUtil.Up * _height;
        var back = Vector3.Transform(MathUtil.Forward, rotation) * _distance;
        Transform.Position = OutsideFramedBody(pivot, pivot - back);
        Transform.Rotation = rotation;
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = CurrentState.FieldOfView;
    }

    private CameraState? FindState(string name) => States.Find(s => s.Name == name);

    /// <summary>The yaw that puts the framed body straight beyond her, or null when there is none to frame.</summary>
    private float? FramedYaw()
    {
        if (Target is null || _framed is not { } framed || framed.GameObject.IsDestroyed || !framed.GameObject.ActiveInHierarchy) return null;
        if (framed.GameObject.GetComponent<Character>() is { IsDead: true }) return null;
        var towards = framed.Position - Target.Position;
        towards.Y = 0f;
        return towards.LengthSquared() < 0.25f ? null : YawOf(towards);
    }

    /// <summary>
    /// The camera's place kept out of the framed body: where the line from the pivot out to the
    /// camera meets the body (its capsule widened by the clearance, up to its top), the camera
    /// stops short of it; if she stands within that width herself, a camera inside it is pushed
    /// out sideways.
    /// </summary>
    private Vector3 OutsideFramedBody(Vector3 pivot, Vector3 camera)
    {
        if (_framed is not { } framed || _framedBody is not { } body || framed.GameObject.IsDestroyed || !framed.GameObject.ActiveInHierarchy) return camera;
        var scale = framed.LossyScale;
        var radius = body.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) + BodyClearance;
        var top = framed.Position.Y + (body.Center.Y + body.Height / 2f) * MathF.Abs(scale.Y) + BodyClearance;
        var axis = new Vector2(framed.Position.X, framed.Position.Z);
        var from = new Vector2(pivot.X, pivot.Z) - axis;
        var along = new Vector2(camera.X - pivot.X, camera.Z - pivot.Z);
        if (from.LengthSquared() <= radius * radius)
        {
            // She stands within its width: the camera is only kept from ending inside it, pushed out sideways.
            var side = new Vector2(camera.X, camera.Z) - axis;
            if (camera.Y >= top || side.LengthSquared() >= radius * radius) return camera;
            side = side.LengthSquared() > 1e-8f ? Vector2.Normalize(side) * radius : new Vector2(radius, 0f);
            return new Vector3(axis.X + side.X, camera.Y, axis.Y + side.Y);
        }
        // The first t in [0, 1] with |from + t along| = radius: the line's entry into the body.
        var a = along.LengthSquared();
        if (a < 1e-8f) return camera;
        var b = 2f * Vector2.Dot(from, along);
        var c = from.LengthSquared() - radius * radius;
        var disc = b * b - 4f * a * c;
        if (disc < 0f) return camera;
        var t = (-b - MathF.Sqrt(disc)) / (2f * a);
        if (t < 0f || t > 1f) return camera;
        var entry = Vector3.Lerp(pivot, camera, t);
        return entry.Y < top ? entry : camera;
    }
}
