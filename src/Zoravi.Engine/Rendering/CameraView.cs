using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// Where the picture is taken from: a pose and a lens. The main camera gives one each frame, a
/// cutscene's shot can replace it (<see cref="RenderSettings.CameraOverride"/>). Screen points
/// are in the canvas's virtual pixels, origin top-left, y down.
/// </summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView = 60f, float Near = 0.1f, float Far = 300f)
{
    public Vector3 Forward => Vector3.Transform(MathUtil.Forward, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Position, Position + Forward, Up);

    /// <summary>The projection for a picture of the given width-to-height ratio; <see cref="FieldOfView"/> is vertical.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad, aspect, Near, Far);

    /// <summary>
    /// The screen point of a world point: x, y in pixels of a screen of <paramref name="screen"/>
    /// size, z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(screen.X / screen.Y));
        var depth = Vector3.Dot(world - Position, Forward);
        if (MathF.Abs(clip.W) < 1e-9f) return new Vector3(screen.X * 0.5f, screen.Y * 0.5f, depth);
        var ndcX = clip.X / clip.W;
        var ndcY = clip.Y / clip.W;
        return new Vector3((ndcX + 1f) * 0.5f * screen.X, (1f - ndcY) * 0.5f * screen.Y, depth);
    }

    /// <summary>The ray from the camera through a screen point, direction normalised.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 point, Vector2 screen)
    {
        var ndcX = point.X / screen.X * 2f - 1f;
        var ndcY = 1f - point.Y / screen.Y * 2f;
        var tan = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        var aspect = screen.X / screen.Y;
        var dir = Forward + Right * (ndcX * tan * aspect) + Up * (ndcY * tan);
        return (Position, Vector3.Normalize(dir));
    }
}
