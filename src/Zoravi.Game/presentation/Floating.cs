namespace Zoravi.Game;

/// <summary>
/// Drifts its object along a track with a start velocity and a constant acceleration; the visible
/// position closes half the gap to the track each frame (a fixed share, not scaled by time).
/// </summary>
public sealed class Floating : Behaviour
{
    /// <summary>Acceleration, world units per second squared.</summary>
    public Vector3 PositionMult;

    /// <summary>Velocity, world units per second; grows by the acceleration.</summary>
    public Vector3 PositionDirection;

    public Vector3 positionTemp;

    private Vector3 _builtDirection;
    private bool _built;

    protected override void OnCreate()
    {
        if (_built) return;
        _built = true;
        _builtDirection = PositionDirection;
    }

    /// <summary>Back to the velocity it was built with: it grows by the acceleration over a life.</summary>
    protected override void OnReuse() => PositionDirection = _builtDirection;

    protected override void OnStart() => positionTemp = Transform.Position;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        positionTemp += PositionDirection * dt;
        PositionDirection += PositionMult * dt;
        Transform.Position = Vector3.Lerp(Transform.Position, positionTemp, 0.5f);
    }
}
