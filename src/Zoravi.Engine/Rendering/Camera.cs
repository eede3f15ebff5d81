using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A lens on its object's transform. The renderer draws from the running camera whose object is
/// tagged <see cref="MainCameraTag"/>, unless a cutscene's shot overrides it.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 300f;

    /// <summary>Parallel projection: no perspective, <see cref="OrthographicSize"/> world units from the centre to the top.</summary>
    public bool Orthographic { get; set; }

    public float OrthographicSize { get; set; } = 5f;

    public CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, Near, Far, Orthographic ? Math.Max(1e-3f, OrthographicSize) : 0f);

    /// <summary>A world point in canvas pixels (see <see cref="CameraView.WorldToScreenPoint"/>).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => View.WorldToScreenPoint(world, RenderSettings.CanvasSize);

    /// <summary>The ray through a point of the canvas (virtual pixels), see <see cref="CameraView.ScreenPointToRay"/>.</summary>
    public Ray ScreenPointToRay(Vector2 canvasPoint)
    {
        var (origin, direction) = View.ScreenPointToRay(canvasPoint, RenderSettings.CanvasSize);
        return new Ray(origin, direction);
    }

    protected internal override void OnEnable() => World.Render.Cameras.Add(this);

    protected internal override void OnDisable() => World.Render.Cameras.Remove(this);
}
