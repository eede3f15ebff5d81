using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// What the front end reads each frame (a change shows in the next drawn frame): the look of the
/// scene on show, and the running cameras, lights, renderers, texts and shadows it draws.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The canvas's virtual pixels; screen points of cameras are in these.</summary>
    public static readonly Vector2 CanvasSize = new(1280f, 720f);

    // Never in a scene and never handed out, so nothing can change it and carry it into the next scene.
    private static readonly SceneLook Neutral = new();

    /// <summary>Every running scene look, in the order they started running.</summary>
    public RenderList<SceneLook> Looks { get; } = new();

    /// <summary>
    /// The look in use: the first running one of the active scene, else the first of a scene added
    /// beside it (a level's environment), else null, and the neutral defaults of <see cref="SceneLook"/> show.
    /// </summary>
    public SceneLook? Look
    {
        get
        {
            SceneLook? added = null;
            foreach (var look in Looks)
            {
                var scene = look.GameObject.Scene;
                if (scene is not null && scene == look.World.Scenes.Active) return look;
                added ??= look;
            }
            return added;
        }
    }

    private SceneLook Current => Look ?? Neutral;

    public Color AmbientLight => Current.AmbientLight;

    public Color SkyTop => Current.SkyTop;

    public Color SkyHorizon => Current.SkyHorizon;

    public Color SkyGround => Current.SkyGround;

    public bool FogEnabled => Current.FogEnabled;

    public float FogStart => Current.FogStart;

    public float FogEnd => Current.FogEnd;

    public Color EffectiveFogColor => Current.EffectiveFogColor;

    /// <summary>The front end's figures of the last frame it drew; default until one is drawn.</summary>
    public FrameReport LastFrame { get; set; }

    /// <summary>A playing cutscene's shot; drawn in place of the main camera while set.</summary>
    public CameraView? CameraOverride { get; set; }

    public RenderList<Camera> Cameras { get; } = new();

    public RenderList<Light> Lights { get; } = new();

    public RenderList<MeshRenderer> Renderers { get; } = new();

    public RenderList<TextMesh> Texts { get; } = new();

    public RenderList<BlobShadow> Shadows { get; } = new();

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
            var fallback = Current.DefaultLightDirection;
            return fallback.LengthSquared() > 1e-8f ? Vector3.Normalize(fallback) : -Vector3.UnitY;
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
