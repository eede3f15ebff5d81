namespace Zoravi.Content;

/// <summary>Eases its object's scale from one size to another after a delay (blooms, shock rings).</summary>
public sealed class ScaleOverTime : Behaviour
{
    private double _start;

    public Vector3 From = Vector3.Zero;
    public Vector3 To = Vector3.One;
    public float Seconds = 0.5f;
    public float Delay;

    protected override void OnCreate()
    {
        _start = Time.Now;
        Transform.LocalScale = From;
    }

    protected override void OnUpdate()
    {
        var t = (float)(Time.Now - _start - Delay) / MathF.Max(Seconds, 1e-4f);
        var eased = 1f - MathF.Pow(1f - Math.Clamp(t, 0f, 1f), 3f);
        Transform.LocalScale = Vector3.Lerp(From, To, eased);
    }
}
