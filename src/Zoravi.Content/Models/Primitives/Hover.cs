namespace Zoravi.Content;

/// <summary>Bobs its object up and down about where it started.</summary>
public sealed class Hover : Behaviour
{
    public float Height = 0.5f;
    public float Period = 3f;

    private Vector3 _home;

    protected override void OnStart() => _home = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        var phase = (float)(Time.Now % Period / Period) * MathF.Tau;
        Transform.LocalPosition = _home + new Vector3(0f, (1f - MathF.Cos(phase)) * 0.5f * Height, 0f);
    }
}
