namespace Zoravi.Game;

/// <summary>
/// The touch orbit camera: keeps its object on a sphere around <see cref="targetObject"/>, turns
/// while the bound touch area is held (<see cref="IsTouching"/>), zooms with the wheel or a
/// Ctrl+Alt middle-button drag, and slowly orbits by itself once nobody touches it for
/// <see cref="rotateOnOff"/> nominal seconds. Every rate is per drawn frame with the fixed nominal
/// step <see cref="NominalStep"/>, not the measured frame time, so a faster display turns faster.
/// Runs in the late step so it sees the target where the frame left it.
/// <para>Positive <see cref="yDeg"/> looks down and positive <see cref="xDeg"/> turns right; the
/// engine's Euler angles turn the other way about both axes, hence the signs in <see cref="Orbit"/>.</para>
/// </summary>
public sealed class CameraRotateNew : Behaviour
{
    public const float NominalStep = 0.02f;
    public const string TargetName = "Cam Target";

    public Transform? targetObject;
    public Vector3 targetOffset;
    public float averageDistance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public int zoomSpeed = 40;
    public float zoomDampening = 5f;
    public float rotateOnOff = 1f;
    public float xDeg;
    public float yDeg;
    public float currentDistance;
    public float desiredDistance;
    public Quaternion currentRotation;
    public Quaternion desiredRotation;
    public Quaternion rotation;
    public Vector3 position;
    public float idleTimer;
    public float idleSmooth;
    public bool IsTouch;

    protected override void OnEnable() => Init();

    protected override void OnStart() => Init();

    /// <summary>Takes the present pose as the start: distances back to the average, angles from the axes. Does not move the camera.</summary>
    public void Init()
    {
        if (targetObject is not { GameObject.IsDestroyed: false })
        {
            var target = World.Add(new GameObject(TargetName));
            target.Transform.Position = Transform.Position + Transform.Forward * averageDistance;
            targetObject = target.Transform;
        }
        currentDistance = averageDistance;
        desiredDistance = averageDistance;
        rotation = Transform.Rotation;
        currentRotation = Transform.Rotation;
        desiredRotation = Transform.Rotation;
        xDeg = UnsignedAngle(Vector3.UnitX, Transform.Right);
        yDeg = UnsignedAngle(Vector3.UnitY, Transform.Up);
    }

    /// <summary>Bound to the press of the touch area.</summary>
    public void IsTouching() => IsTouch = true;

    /// <summary>Bound to the release of the touch area.</summary>
    public void IsNotTouching() => IsTouch = false;

    protected override void OnLateUpdate()
    {
        var input = Input;
        if (input.GetMouseButton(2) && input.GetKey(Key.LeftAlt) && input.GetKey(Key.LeftControl))
        {
            desiredDistance -= input.GetAxis("Mouse Y") * NominalStep * zoomSpeed * 0.125f * MathF.Abs(desiredDistance);
        }
        else if (IsTouch)
        {
            xDeg += input.GetAxis("Mouse X") * xSpeed * NominalStep;
            yDeg -= input.GetAxis("Mouse Y") * ySpeed * NominalStep;
            yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
            Turn(zoomDampening * NominalStep);
            idleTimer = 0f;
            idleSmooth = 0f;
        }
        else
        {
            idleTimer += NominalStep;
            if (idleTimer > rotateOnOff && rotateOnOff > 0f)
            {
                idleSmooth = Math.Clamp(idleSmooth + (idleSmooth + NominalStep) * 0.005f, 0f, 1f);
                xDeg += idleSmooth * (xSpeed * 0.001f);
            }
            yDeg = ClampAngle(yDeg, yMinLimit, yMaxLimit);
            Turn(zoomDampening * NominalStep * 2f);
        }

        desiredDistance -= input.GetAxis("Mouse ScrollWheel") * NominalStep * zoomSpeed * MathF.Abs(desiredDistance);
        desiredDistance = Math.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance = MathUtil.Lerp(currentDistance, desiredDistance, zoomDampening * NominalStep);
        var pivot = targetObject is { GameObject.IsDestroyed: false } ? targetObject.Position : Vector3.Zero;
        position = pivot - (Vector3.Transform(MathUtil.Forward, rotation) * currentDistance + targetOffset);
        Transform.Position = position;
    }

    /// <summary>One wrap each way, then the limits.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>The rotation of pitch <paramref name="pitch"/> (positive down) and yaw <paramref name="yaw"/> (positive right).</summary>
    public static Quaternion Orbit(float pitch, float yaw) => MathUtil.FromEulerDegrees(new Vector3(-pitch, -yaw, 0f));

    private void Turn(float factor)
    {
        desiredRotation = Orbit(yDeg, xDeg);
        currentRotation = Transform.Rotation;
        rotation = Quaternion.Normalize(Quaternion.Lerp(currentRotation, desiredRotation, Math.Clamp(factor, 0f, 1f)));
        Transform.Rotation = rotation;
    }

    private static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        var cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * MathUtil.Rad2Deg;
    }
}
