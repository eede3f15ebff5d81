namespace Zoravi.Content;

/// <summary>
/// Widens a sphere trigger over time, so a burst reaches enemies as its fire spreads: each enemy
/// the growing edge passes enters the volume then, and is hit once.
/// </summary>
public sealed class ColliderGrowth : Behaviour
{
    private SphereCollider? _sphere;
    private double _start;

    public float FromRadius = 0.5f;
    public float ToRadius = 4f;
    public float Seconds = 0.4f;

    protected override void OnCreate()
    {
        _sphere = GetComponent<SphereCollider>();
        _start = Time.FixedTime;
        if (_sphere is not null) _sphere.Radius = FromRadius;
    }

    protected override void OnFixedUpdate()
    {
        if (_sphere is null) return;
        var t = Math.Clamp((float)(Time.FixedTime - _start) / MathF.Max(Seconds, 1e-4f), 0f, 1f);
        _sphere.Radius = FromRadius + (ToRadius - FromRadius) * t;
    }
}
