using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// Where the picture is taken from: a pose and a lens. The main camera gives one each frame, a
/// cutscene's shot can replace it (<see cref="RenderSettings.CameraOverride"/>). Screen points
/// are in the canvas's virtual pixels, origin top-left, y down.
/// </summary>
/// <param name="OrthographicSize">Half the height of an orthographic view in world units; 0 for a perspective view.</param>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView = 60f, float Near = 0.1f, float Far = 300f, float OrthographicSize = 0f)
{
    public bool IsOrthographic => OrthographicSize > 0f;

    public Vector3 Forward => Vector3.Transform(MathUtil.Forward, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Position, Position + Forward, Up);

    /// <summary>The projection for a picture of the given width-to-height ratio; <see cref="FieldOfView"/> is vertical.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) => IsOrthographic
        ? Matrix4x4.CreateOrthographic(2f * OrthographicSize * aspect, 2f * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad, aspect, Near, Far);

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

    /// <summary>
    /// The ray from the camera through a screen point, direction normalised. A perspective ray
    /// starts at the camera; an orthographic one starts on the near plane under the point and runs
    /// along the view.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 point, Vector2 screen)
    {
        var ndcX = point.X / screen.X * 2f - 1f;
        var ndcY = 1f - point.Y / screen.Y * 2f;
        if (IsOrthographic)
        {
            var across = Right * (ndcX * OrthographicSize * screen.X / screen.Y) + Up * (ndcY * OrthographicSize);
            return (Position + Forward * Near + across, Forward);
        }
        var tan = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        var aspect = screen.X / screen.Y;
        var dir = Forward + Right * (ndcX * tan * aspect) + Up * (ndcY * tan);
        return (Position, Vector3.Normalize(dir));
    }
}
