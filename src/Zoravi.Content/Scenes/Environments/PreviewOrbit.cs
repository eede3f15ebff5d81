namespace Zoravi.Content;

/// <summary>Circles its camera round a point at a height, always looking at it.</summary>
public sealed class PreviewOrbit : Behaviour
{
    public Vector3 Centre;
    public float Radius = 30f;
    public float Height = 12f;
    public float DegreesPerSecond = 10f;

    /// <summary>Where on the circle it starts, in degrees.</summary>
    public float StartAngle = 20f;

    protected override void OnLateUpdate()
    {
        var a = (StartAngle + (float)Time.Now * DegreesPerSecond) * MathUtil.Deg2Rad;
        Transform.Position = Centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Centre);
    }
}
