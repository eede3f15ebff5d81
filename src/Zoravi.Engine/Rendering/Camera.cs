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

    public CameraView View => new(Transform.Position, Transform.Rotation, FieldOfView, Near, Far);

    /// <summary>A world point in canvas pixels (see <see cref="CameraView.WorldToScreenPoint"/>).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => View.WorldToScreenPoint(world, RenderSettings.CanvasSize);

    protected internal override void OnEnable() => World.Render.Cameras.Add(this);

    protected internal override void OnDisable() => World.Render.Cameras.Remove(this);
}
