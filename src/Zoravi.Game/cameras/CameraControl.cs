namespace Zoravi.Game;

/// <summary>
/// The free-look follow camera of desktop showcases. Follow mode eases to a point fixed in the
/// frame of the object tagged "Player" and turns to it; H switches to free mode, in which W S A D
/// Q E fly <see cref="defaultCam"/> a step per frame and the view turns with the mouse while Fire2
/// is held. A positive look angle turns right and up; the engine's axes turn the other way, hence
/// the signs of the two look rotations.
/// </summary>
public sealed class CameraControl : Behaviour
{
    public const string PlayerTag = "Player";

    public float fastSpeed = 0.3f;
    public float cameraSpeed = 0.08f;
    public GameObject? defaultCam;
    public float defaultSpeed = 0.08f;
    public Vector2 _mouseAbsolute;
    public Vector2 _smoothMouse;
    public Vector2 clampInDegrees = new(360f, 180f);
    public bool lockCursor;
    public Vector2 sensitivity = new(2f, 2f);
    public Vector2 smoothing = new(3f, 3f);
    public Vector2 targetDirection;
    public bool cameraSwitch;
    public Transform? target;
    public float distance = 3f;
    public float height = 3f;
    public float heightOffset = 1f;
    public float damping = 5f;
    public bool smoothRotation = true;
    public float rotationDamping = 10f;

    protected override void OnStart()
    {
        defaultSpeed = cameraSpeed;
        var euler = Transform.LocalEulerAngles;
        targetDirection = new Vector2(euler.X, euler.Y);
        target = FindWithTag(PlayerTag)?.Transform;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.H)) cameraSwitch = !cameraSwitch;
        if (!cameraSwitch) Follow();
        else Fly();
    }

    private void Follow()
    {
        if (target is null || target.GameObject.IsDestroyed) return;
        var dt = Time.DeltaTime;
        var wanted = target.TransformPoint(new Vector3(distance, height, 0f));
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, Math.Clamp(dt * damping, 0f, 1f));
        if (!smoothRotation)
        {
            Transform.LookAt(target.Position, target.Up);
            return;
        }
        var direction = target.Position - Transform.Position + new Vector3(0f, heightOffset, 0f);
        var wantedRotation = MathUtil.LookRotation(direction, target.Up);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wantedRotation, Math.Clamp(dt * rotationDamping, 0f, 1f));
    }

    private void Fly()
    {
        var input = Input;
        if (defaultCam.IsAlive())
        {
            var moved = defaultCam!.Transform;
            if (input.GetKey(Key.W)) moved.Position += cameraSpeed * Transform.Forward;
            if (input.GetKey(Key.S)) moved.Position -= cameraSpeed * Transform.Forward;
            if (input.GetKey(Key.A)) moved.Position -= cameraSpeed * Transform.Right;
            if (input.GetKey(Key.D)) moved.Position += cameraSpeed * Transform.Right;
            if (input.GetKey(Key.Q)) moved.Position += cameraSpeed * MathUtil.Up;
            if (input.GetKey(Key.E)) moved.Position -= cameraSpeed * MathUtil.Up;
        }
        cameraSpeed = input.GetKey(Key.LeftShift) ? fastSpeed : defaultSpeed;

        if (!input.GetButton("Fire2")) return;
        input.CursorLocked = lockCursor;
        var baseRotation = MathUtil.FromEulerDegrees(new Vector3(targetDirection.X, targetDirection.Y, 0f));
        var delta = new Vector2(input.GetAxisRaw("Mouse X"), input.GetAxisRaw("Mouse Y")) * (sensitivity * smoothing);
        _smoothMouse.X = MathUtil.Lerp(_smoothMouse.X, delta.X, 1f / smoothing.X);
        _smoothMouse.Y = MathUtil.Lerp(_smoothMouse.Y, delta.Y, 1f / smoothing.Y);
        _mouseAbsolute += _smoothMouse;
        if (clampInDegrees.X < 360f) _mouseAbsolute.X = Math.Clamp(_mouseAbsolute.X, -clampInDegrees.X * 0.5f, clampInDegrees.X * 0.5f);
        // Pitch up about the turned right axis: positive about +X raises the engine's forward.
        Transform.LocalRotation = AngleAxis(_mouseAbsolute.Y, Vector3.Transform(Vector3.UnitX, baseRotation));
        // The clamp shows from the next frame: this frame's pitch used the value before it.
        if (clampInDegrees.Y < 360f) _mouseAbsolute.Y = Math.Clamp(_mouseAbsolute.Y, -clampInDegrees.Y * 0.5f, clampInDegrees.Y * 0.5f);
        Transform.LocalRotation *= baseRotation;
        Transform.LocalRotation *= AngleAxis(-_mouseAbsolute.X, Transform.InverseTransformDirection(MathUtil.Up));
    }

    private static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
}
