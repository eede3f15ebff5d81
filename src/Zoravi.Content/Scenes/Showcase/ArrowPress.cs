namespace Zoravi.Content;

/// <summary>An arrow of the effects gallery: answers "Go" with a short squash of its object.</summary>
public sealed class ArrowPress : Behaviour
{
    public const float Seconds = 0.18f;

    private Vector3 _rest = Vector3.One;
    private float _left;

    protected override void OnStart() => _rest = Transform.LocalScale;

    public void Go() => _left = Seconds;

    protected override void OnUpdate()
    {
        if (_left <= 0f) return;
        _left = MathF.Max(0f, _left - Time.UnscaledDeltaTime);
        var squeeze = 1f - 0.25f * MathF.Sin(MathF.PI * (1f - _left / Seconds));
        Transform.LocalScale = _rest * squeeze;
    }
}
