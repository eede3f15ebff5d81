namespace Zoravi.Content;

/// <summary>Each time its object is shown it grows up out of the ground: height from 0 to its own over a moment.</summary>
public sealed class RiseOnShow : Behaviour
{
    public float Seconds = 0.8f;

    private Vector3 _full;
    private double _shownAt;

    protected override void OnCreate() => _full = Transform.LocalScale;

    protected override void OnEnable()
    {
        _shownAt = Time.Now;
        Transform.LocalScale = new Vector3(_full.X, 0f, _full.Z);
    }

    protected override void OnUpdate()
    {
        var t = Seconds <= 0f ? 1f : Math.Clamp((float)(Time.Now - _shownAt) / Seconds, 0f, 1f);
        t = 1f - (1f - t) * (1f - t);
        Transform.LocalScale = new Vector3(_full.X, _full.Y * t, _full.Z);
    }
}
