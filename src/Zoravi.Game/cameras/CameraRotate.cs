namespace Zoravi.Game;

/// <summary>
/// Swings <see cref="cam"/> about the world's vertical axis through the origin with a pointer drag
/// that keeps turning and dies away after release, always looking at <see cref="pivot"/>; the
/// secondary button toggles a zoomed field of view. A drag to the right swings clockwise seen
/// from above (the engine's positive turn is the other way, hence the sign).
/// </summary>
public sealed class CameraRotate : Behaviour
{
    public GameObject? cam;
    public Vector2 rotationVelocity;
    public int zoom = 22;
    public int normal = 40;
    public float smooth = 5f;
    public Vector3 pivot = new(0f, 1f, 0f);
    public bool clickingButton;
    public bool isZoomed;

    protected override void OnUpdate()
    {
        if (!cam.IsAlive()) return;
        var t = cam!.Transform;
        var dt = Time.DeltaTime;
        t.LookAt(pivot);
        if (!clickingButton && (Input.GetMouseButton(0) || Input.GetMouseButton(1)))
        {
            var x = Input.GetAxis("Mouse X");
            rotationVelocity.X += MathF.Sign(x) * MathF.Pow(MathF.Abs(x), 1.5f);
        }
        rotationVelocity = Vector2.Lerp(rotationVelocity, Vector2.Zero, Math.Clamp(dt * 10f, 0f, 1f));
        t.RotateAround(Vector3.Zero, MathUtil.Up, -rotationVelocity.X);
        if (Input.GetMouseButtonDown(1)) isZoomed = !isZoomed;
        if (cam.GetComponent<Camera>() is { } lens)
            lens.FieldOfView = MathUtil.Lerp(lens.FieldOfView, isZoomed ? zoom : normal, dt * smooth);
    }
}
