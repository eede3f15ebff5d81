using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A scene's look: sky, distance fog and ambient light, on an object of the scene, so it goes
/// with the scene. The renderer uses one look at a time (<see cref="RenderSettings.Look"/>): the
/// active scene's own if it has one, else that of a scene added beside it (a level's
/// environment), else the defaults below, which are neutral daylight.
/// </summary>
public sealed class SceneLook : Component
{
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

    public Color EffectiveFogColor => FogColor ?? SkyHorizon;

    protected internal override void OnEnable() => World.Render.Looks.Add(this);

    protected internal override void OnDisable() => World.Render.Looks.Remove(this);
}
