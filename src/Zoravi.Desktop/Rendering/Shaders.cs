/*
 * Holds the GLSL bodies of the lit and sky programs, and the method that turns a body into
 * compilable source. The bodies carry no version line and use symbols that only Build defines, so
 * they must pass through it first. The names given to Build select the #ifdef branches, and both
 * halves of a lit program need the same names, because the values passed between the stages change
 * with PER_PIXEL, SHADOW_DISC and INSTANCED. The attribute locations are constants here so that
 * the shader text and the code that feeds instance data can share one value.
 */
namespace Zoravi.Desktop;

/// <summary>
/// The renderer's GLSL 330 programs, compiled from these strings at start-up. The lit program
/// comes in builds: per vertex (cheap; with toon bands for flat faces, where per-vertex light is
/// exact) and per pixel (toon bands and rim on round shapes), each with optional layered fog.
/// Raylib binds its default attribute and matrix names (vertexPosition, mvp, matModel...) itself.
/// </summary>
internal static class Shaders
{
    /// <summary>The first of the four attribute locations an instance's matrix takes, clear of Raylib's own.</summary>
    public const uint InstanceLocation = 10;

    /// <summary>The attribute location of an instance's emission, after its matrix.</summary>
    public const uint InstanceEmissionLocation = InstanceLocation + 4;

    /// <summary>
    /// With INSTANCED, mvp must hold view and projection only, as it multiplies the world position;
    /// otherwise it includes the model matrix. The tint has to be lifted out of the matrix's bottom
    /// row before any transform uses it. The cross products spare an inverse: a scale of (2, 1, 1)
    /// gives normal factors (1, 2, 2), proportional to the true (0.5, 1, 1). Fog from 10 to 50 is
    /// 0.5 at distance 30, and LAYERED_FOG raises that to 0.85 at height 0. Keep bands the same as
    /// in LitFragment, or flat and round shapes shade differently.
    /// </summary>
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        #ifdef INSTANCED
        // Per instance: the model matrix, whose bottom row (always 0 0 0 1) carries the colour instead, and the emission.
        layout(location = INSTANCE_LOCATION) in mat4 instanceTransform;
        layout(location = INSTANCE_EMISSION_LOCATION) in vec3 instanceEmission;
        flat out vec3 emission;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        #endif
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec4 fog;
        uniform vec3 fogColor;
        uniform vec4 surface;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        #ifdef SHADOW_DISC
        out vec2 discPos;
        #endif
        #ifndef PER_PIXEL
        out vec3 fragLight;
        out float fragFog;
        out vec3 fragFogColor;

        float bands(float x)
        {
            return 0.18 + 0.47 * smoothstep(0.02, 0.09, x) + 0.35 * smoothstep(0.46, 0.54, x);
        }
        #endif
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            // The inverse transpose up to a positive factor: columns' cross products, signed for mirrored ones.
            vec3 c0 = model[0].xyz;
            vec3 c1 = model[1].xyz;
            vec3 c2 = model[2].xyz;
            vec3 c12 = cross(c1, c2);
            mat3 normalMatrix = mat3(c12, cross(c2, c0), cross(c0, c1)) * sign(dot(c0, c12));
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragNormal = normalize(normalMatrix * vertexNormal);
            fragColor = vertexColor * tint;
            emission = instanceEmission;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragColor = vertexColor * colDiffuse;
        #endif
            fragPos = world.xyz;
        #ifdef SHADOW_DISC
            discPos = vertexPosition.xz;
        #endif
        #ifndef PER_PIXEL
            float ndl = max(dot(fragNormal, -lightDir), 0.0);
        #ifdef TOON_BANDS
            // Flat faces: one normal per face, so bands worked out here are exact.
            float lit = surface.x < 0.5 ? bands(ndl) : ndl;
        #else
            float lit = ndl;
        #endif
            // Light from below the horizon still reaches a little (sky bounce), so shade is never flat black.
            fragLight = surface.x > 1.5 ? vec3(1.0) : ambient * (0.85 + 0.15 * fragNormal.y) + lightColor * (SUN_SHARE * lit);
            vec3 toEye = viewPos - world.xyz;
            float dist = length(toEye);
            float f = fog.z * clamp((dist - fog.x) / max(fog.y - fog.x, 0.001), 0.0, 1.0);
        #ifdef LAYERED_FOG
            f = clamp(f * (1.0 + 0.7 * exp(-max(world.y, 0.0) * 0.3)), 0.0, 1.0);
            float sun = max(dot(toEye, lightDir) / max(dist, 0.0001), 0.0);
            sun *= sun;
            fragFogColor = fogColor + lightColor * (0.3 * sun * sun * sun);
        #else
            fragFogColor = fogColor;
        #endif
            fragFog = f;
        #endif
        #ifdef INSTANCED
            gl_Position = mvp * world;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    /// <summary>
    /// Without PER_PIXEL, light and fog arrive interpolated from LitVertex; with it they are worked
    /// out here, and back faces get their normal flipped. Emission is added after lighting but
    /// before fog. Fog mixes towards its colour, darkens to black (so additive surfaces add
    /// nothing), or thins alpha (so shadows vanish). In discAlpha, rho is 1 along the polygon's
    /// edge, whose corners lie at radius 1. With 3 rings, rho 0.5 gives t = 1.5, halfway between
    /// ringAlpha[0] and ringAlpha[1]. The early return at rho 1 keeps k below the ring count, which
    /// must not exceed the array's 5 entries.
    /// </summary>
    public const string LitFragment = """
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        #ifndef PER_PIXEL
        in vec3 fragLight;
        in float fragFog;
        in vec3 fragFogColor;
        #endif
        uniform vec3 viewPos;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        #ifdef INSTANCED
        flat in vec3 emission;
        #else
        uniform vec3 emission;
        #endif
        uniform vec4 fog;
        // x: shading (0 toon, 1 smooth, 2 unlit); y: fog use (0 mix, 1 darken, 2 fade out); z: rim strength
        uniform vec4 surface;
        out vec4 finalColor;

        #ifdef SHADOW_DISC
        // A blob shadow on a square: a polygon of discShape.x sides, opaque at its centre and
        // fading through discShape.y rings of even width (ringAlpha), as a disc mesh's rings would.
        in vec2 discPos;
        uniform vec2 discShape;
        uniform float ringAlpha[5];

        float discAlpha(vec2 p)
        {
            float sector = 6.2831853 / discShape.x;
            float off = mod(atan(p.y, p.x), sector) - 0.5 * sector;
            float rho = length(p) * cos(off) / cos(0.5 * sector);
            if (rho >= 1.0) return 0.0;
            float t = rho * discShape.y;
            int k = int(t);
            float inner = k == 0 ? 1.0 : ringAlpha[k - 1];
            return mix(inner, ringAlpha[k], t - float(k));
        }
        #endif

        #ifdef PER_PIXEL
        float bands(float x)
        {
            return 0.18 + 0.47 * smoothstep(0.02, 0.09, x) + 0.35 * smoothstep(0.46, 0.54, x);
        }
        #endif

        void main()
        {
            vec4 base = fragColor;
        #ifdef PER_PIXEL
            vec3 toEye = viewPos - fragPos;
            float dist = length(toEye);
            vec3 light = vec3(1.0);
            if (surface.x < 1.5)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                float ndl = max(dot(n, -lightDir), 0.0);
                light = ambient * (0.85 + 0.15 * n.y);
                if (surface.x < 0.5)
                {
                    float edge = 1.0 - max(dot(n, toEye) / max(dist, 0.0001), 0.0);
                    light += lightColor * (SUN_SHARE * bands(ndl) + edge * edge * edge * surface.z * (0.3 + 0.7 * ndl));
                }
                else light += lightColor * (SUN_SHARE * ndl);
            }
            float f = fog.z * clamp((dist - fog.x) / max(fog.y - fog.x, 0.001), 0.0, 1.0);
        #ifdef LAYERED_FOG
            // Thicker near the ground, and lit by the sun when looking towards it.
            f = clamp(f * (1.0 + 0.7 * exp(-max(fragPos.y, 0.0) * 0.3)), 0.0, 1.0);
            float sun = max(dot(toEye, lightDir) / max(dist, 0.0001), 0.0);
            sun *= sun;
            vec3 fc = fogColor + lightColor * (0.3 * sun * sun * sun);
        #else
            vec3 fc = fogColor;
        #endif
        #else
            vec3 light = fragLight;
            float f = fragFog;
            vec3 fc = fragFogColor;
        #endif
            vec3 c = base.rgb * light + emission;
            float a = base.a;
        #ifdef SHADOW_DISC
            a *= discAlpha(discPos);
        #endif
            if (surface.y < 0.5) c = mix(c, fc, f);
            else if (surface.y < 1.5) c *= 1.0 - f;
            else a *= 1.0 - f;
            finalColor = vec4(c, a);
        }
        """;

    /// <summary>
    /// The sky: one triangle over the whole viewport on the far plane, so only sky left
    /// uncovered is shaded, and every screen tile it covers is whole (the cheapest fill on a
    /// software renderer). Each corner carries its view ray; the colour is worked out per pixel.
    /// </summary>
    public const string SkyVertex = """
        in vec3 vertexPosition;
        // From clip space back to the world: the ray through a point is its far point less its near one.
        uniform mat4 clipToWorld;
        out vec3 ray;
        void main()
        {
            vec4 far = clipToWorld * vec4(vertexPosition.xy, 1.0, 1.0);
            vec4 near = clipToWorld * vec4(vertexPosition.xy, -1.0, 1.0);
            ray = far.xyz / far.w - near.xyz / near.w;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The ray arrives with no fixed length, so it is normalised before its height picks the
    /// colour. Both branches give skyHorizon at height 0, which leaves no seam. Upwards, the
    /// exponent below 1 makes the colour change fastest near the horizon: height 0.25 is already
    /// about 47% skyTop. Downwards, the factor 4 reaches full skyGround at height -0.25. The clamps
    /// keep pow's base from going negative, where GLSL leaves it undefined. The glow peaks where
    /// the ray points straight against lightDir and falls to about 35% at a cosine of 0.9.
    /// </summary>
    public const string SkyFragment = """
        in vec3 ray;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform float sunGlow;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(ray);
            vec3 c = d.y >= 0.0
                ? mix(skyHorizon, skyTop, pow(clamp(d.y, 0.0, 1.0), 0.55))
                : mix(skyHorizon, skyGround, pow(clamp(-d.y * 4.0, 0.0, 1.0), 0.6));
            float s = max(dot(d, -lightDir), 0.0);
            finalColor = vec4(c + lightColor * sunGlow * 0.18 * pow(s, 10.0), 1.0);
        }
        """;

    /// <summary>
    /// Puts the version line first, as GLSL requires, then the shared constants, the caller's
    /// defines and the body. The instance matrix starts at location 10 and a mat4 takes four, 10 to
    /// 13, so the emission lands on 14. SUN_SHARE is used by both lit stages, so defining it here
    /// keeps their sunlight equal.
    /// </summary>
    public static string Build(string body, params string[] defines)
    {
        // A full sun lights a surface to about ambient + 0.7, so lit white stays near white.
        var header = $"#version 330\n#define SUN_SHARE 0.7\n#define INSTANCE_LOCATION {InstanceLocation}\n#define INSTANCE_EMISSION_LOCATION {InstanceEmissionLocation}\n";
        // A bare name is enough for the bodies' #ifdef tests. Each define needs its own line, as a
        // preprocessor directive ends at the newline.
        foreach (var d in defines) header += $"#define {d}\n";
        // The body goes last because the preprocessor reads downwards: a symbol defined after an
        // #ifdef would not count for it.
        return header + body;
    }
}
