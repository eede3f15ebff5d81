namespace Zoravi.Content;

/// <summary>
/// A prop that may come between the camera and the heroine. The camera's <see cref="OccluderFader"/>
/// asks it to fade while it is in the way, and it eases to see-through and back on real time.
/// Its volume is an upright cylinder on its object's position.
/// </summary>
public sealed class Occluder : Behaviour
{
    private Material[] _normal = [];
    private float _alpha = 1f;
    private float _target = 1f;
    private Material? _faded;
    private float _fadedAlpha = -1f;

    public MeshRenderer[] Renderers = [];

    public float Radius = 1f;

    public float Height = 2f;

    /// <summary>Opacity while in the way.</summary>
    public float FadedAlpha = 0.28f;

    /// <summary>Per second, exponential.</summary>
    public float Sharpness = 10f;

    public float Alpha => _alpha;

    public bool IsFaded => _alpha < 0.99f;

    public void InTheWay(bool inTheWay) => _target = inTheWay ? FadedAlpha : 1f;

    protected override void OnCreate() => _normal = Array.ConvertAll(Renderers, r => r.Material);

    protected override void OnLateUpdate()
    {
        if (MathF.Abs(_alpha - _target) < 1e-3f) return;
        _alpha = MathUtil.Damp(_alpha, _target, Sharpness, Time.UnscaledDeltaTime);
        if (MathF.Abs(_alpha - _target) < 0.01f) _alpha = _target;
        var opaque = _alpha >= 0.999f;
        for (var i = 0; i < Renderers.Length; i++)
            Renderers[i].Material = opaque ? _normal[i] : Faded(_normal[i]);
    }

    private Material Faded(Material normal)
    {
        // One see-through material at a time, remade only when the opacity moved on a step.
        var stepped = MathF.Round(_alpha * 20f) / 20f;
        if (_faded is null || MathF.Abs(stepped - _fadedAlpha) > 1e-3f)
        {
            _fadedAlpha = stepped;
            _faded = normal with { Color = normal.Color.WithAlpha(Math.Max(stepped, FadedAlpha)), Blend = BlendMode.Alpha };
        }
        return _faded;
    }

    /// <summary>True when the segment from <paramref name="from"/> to <paramref name="to"/> passes through its cylinder.</summary>
    public bool Blocks(Vector3 from, Vector3 to)
    {
        var foot = Transform.Position;
        // Sample along the sight line: props are few and the line short.
        const int steps = 12;
        for (var i = 1; i < steps; i++)
        {
            var p = Vector3.Lerp(from, to, i / (float)steps);
            if (p.Y < foot.Y - 0.1f || p.Y > foot.Y + Height) continue;
            var dx = p.X - foot.X;
            var dz = p.Z - foot.Z;
            if (dx * dx + dz * dz <= Radius * Radius) return true;
        }
        return false;
    }
}
