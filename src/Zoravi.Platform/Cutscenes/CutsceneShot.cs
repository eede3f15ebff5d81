namespace Zoravi.Platform;

/// <summary>
/// One camera move of a cutscene: from a pose to another over <see cref="Duration"/> seconds,
/// eased at both ends. With an <see cref="Anchor"/> the positions and look points are offsets
/// from the anchor's position when the shot is drawn, so a shot can frame a moving heroine.
/// </summary>
public sealed record CutsceneShot(
    float Start,
    float Duration,
    Vector3 FromPosition,
    Vector3 FromLookAt,
    Vector3 ToPosition,
    Vector3 ToLookAt,
    float FieldOfView = 50f)
{
    public Transform? Anchor { get; init; }

    public float End => Start + Duration;

    public bool Covers(float time) => time >= Start && time < End;

    /// <summary>The camera of this shot <paramref name="time"/> seconds into the cutscene.</summary>
    public CameraView ViewAt(float time)
    {
        var t = Duration <= 0f ? 1f : Math.Clamp((time - Start) / Duration, 0f, 1f);
        t = t * t * (3f - 2f * t);
        var origin = Anchor is { } a && a.GameObject.IsAlive() ? a.Position : Vector3.Zero;
        var position = origin + Vector3.Lerp(FromPosition, ToPosition, t);
        var lookAt = origin + Vector3.Lerp(FromLookAt, ToLookAt, t);
        var direction = lookAt - position;
        var rotation = direction.LengthSquared() < 1e-10f ? Quaternion.Identity : MathUtil.LookRotation(direction, MathUtil.Up);
        return new CameraView(position, rotation, FieldOfView);
    }
}
