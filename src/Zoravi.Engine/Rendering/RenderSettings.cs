using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// The scene's look that the front end reads each frame (a change shows in the next drawn frame),
/// and the running cameras, lights, renderers, texts and shadows it draws.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The canvas's virtual pixels; screen points of cameras are in these.</summary>
    public static readonly Vector2 CanvasSize = new(1280f, 720f);

    public Color AmbientLight { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>The sky straight up.</summary>
    public Color SkyTop { get; set; } = Color.FromHex("#3A74C9");

    /// <summary>The sky at the horizon; distance fog fades towards it unless <see cref="FogColor"/> is set.</summary>
    public Color SkyHorizon { get; set; } = Color.FromHex("#BFD9EE");

    /// <summary>What shows below the horizon where there is no ground.</summary>
    public Color SkyGround { get; set; } = Color.FromHex("#6E7A86");

    public bool FogEnabled { get; set; } = true;

    /// <summary>The colour far things fade to; null means the horizon's colour.</summary>
    public Color? FogColor { get; set; }

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 25f;

    /// <summary>Distance from the camera where fog hides everything.</summary>
    public float FogEnd { get; set; } = 90f;

    /// <summary>Where the sun shines from when the scene has no <see cref="Light"/>.</summary>
    public Vector3 DefaultLightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));

    /// <summary>A playing cutscene's shot; drawn in place of the main camera while set.</summary>
    public CameraView? CameraOverride { get; set; }

    public RenderList<Camera> Cameras { get; } = new();

    public RenderList<Light> Lights { get; } = new();

    public RenderList<MeshRenderer> Renderers { get; } = new();

    public RenderList<TextMesh> Texts { get; } = new();

    public RenderList<BlobShadow> Shadows { get; } = new();

    public Color EffectiveFogColor => FogColor ?? SkyHorizon;

    /// <summary>The running light first started, if any.</summary>
    public Light? Sun => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>The direction sunlight travels (unit), from the sun or the default.</summary>
    public Vector3 LightDirection
    {
        get
        {
            if (Sun is { } sun)
            {
                var f = sun.Transform.Forward;
                if (f.LengthSquared() > 1e-8f) return Vector3.Normalize(f);
            }
            return DefaultLightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(DefaultLightDirection) : -Vector3.UnitY;
        }
    }

    /// <summary>The running camera tagged "MainCamera", first started first; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
                if (camera.GameObject.CompareTag(Camera.MainCameraTag)) return camera;
            return null;
        }
    }

    /// <summary>What to draw from this frame: the cutscene's shot, else the main camera; null for nothing.</summary>
    public CameraView? ActiveView => CameraOverride ?? MainCamera?.View;
}
