namespace Zoravi.Engine;

/// <summary>What one quality level trades: resolution, particles, shadow and fog detail, light.</summary>
/// <param name="RenderScale">3D resolution as a share of the window's (the picture is scaled up). A front end may draw at full size where scaling costs more than it saves (a software renderer).</param>
/// <param name="ParticleDensity">Share of particles emitted and drawn.</param>
/// <param name="PerPixelLighting">Light worked out per pixel with toon bands and rim, else per vertex.</param>
/// <param name="Multisampling">Edges smoothed by multisampling, where the front end's renderer does it cheaply.</param>
public sealed record QualityPreset(string Name, float RenderScale, float ParticleDensity, ShadowDetail Shadows, FogDetail Fog, bool PerPixelLighting,
    bool Multisampling);
