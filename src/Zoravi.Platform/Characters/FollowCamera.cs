namespace Zoravi.Platform;

/// <summary>
/// The third-person follow camera on the object tagged "MainCamera". It orbits its target at the
/// current state's distance and height; a drag that starts on the screen's free area (not on a
/// control) or a right-mouse drag turns it. While <see cref="LockCamera"/> is set it eases round
/// behind the target's facing; <see cref="TurnBehindTarget"/> does so at once. It runs on real
/// time so slow motion does not make it lag.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public const string DefaultState = "Default";
    public const string SecondState = "Second";

    private readonly HashSet<int> _freeTouches = [];
    private float _distance;
    private float _height;
    private bool _placed;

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

    /// <summary>How quickly the locked camera swings behind her (per second, exponential).</summary>
    public float LockSharpness { get; set; } = 4f;

    /// <summary>How quickly a new state's distance and height are reached.</summary>
    public float StateSharpness { get; set; } = 6f;

    protected override void OnCreate()
    {
        CurrentState = FindState(DefaultState) ?? States.FirstOrDefault() ?? new CameraState(DefaultState);
        Pitch = CurrentState.DefaultPitch;
    }

    protected override void OnStart()
    {
        if (Target is null && FindWithTag(HeroController.PlayerTag) is { } player) Target = player.Transform;
        if (Target is not null) Yaw = YawOf(Target.Forward);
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
        ReadDrags();
        if (LockCamera)
            Yaw += MathUtil.DeltaAngle(Yaw, YawOf(Target.Forward)) * (1f - MathF.Exp(-LockSharpness * dt));
        Yaw = MathUtil.Wrap360(Yaw);
        Pitch = Math.Clamp(Pitch, CurrentState.MinPitch, CurrentState.MaxPitch);
        _distance = MathUtil.Damp(_distance, CurrentState.Distance, StateSharpness, dt);
        _height = MathUtil.Damp(_height, CurrentState.Height, StateSharpness, dt);
        Place();
    }

    /// <summary>The flat yaw of a direction, in the camera's convention.</summary>
    public static float YawOf(Vector3 forward)
    {
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-9f) return 0f;
        return MathUtil.Wrap360(MathF.Atan2(-forward.X, -forward.Z) * MathUtil.Rad2Deg);
    }

    private void ReadDrags()
    {
        foreach (var touch in Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (!World.Ui.IsPointerOverUi(touch.Id)) _freeTouches.Add(touch.Id);
                    break;
                case TouchPhase.Moved when _freeTouches.Contains(touch.Id):
                    Yaw += touch.Delta.X * DragSensitivity;
                    Pitch += touch.Delta.Y * DragSensitivity;
                    break;
                case TouchPhase.Ended:
                    _freeTouches.Remove(touch.Id);
                    break;
            }
        }
        if (Input.GetMouseButton(1))
        {
            Yaw += Input.GetAxis("Mouse X") * MouseSensitivity;
            Pitch -= Input.GetAxis("Mouse Y") * MouseSensitivity;
        }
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
        Transform.Position = pivot - back;
        Transform.Rotation = rotation;
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = CurrentState.FieldOfView;
    }

    private CameraState? FindState(string name) => States.Find(s => s.Name == name);
}
