/*
 * Builds the short-lived objects that mark where an attack lands. Each template but Rock passes
 * its colours, spark count, size and pitch to one shared builder, Flash; Rock has its own, for
 * debris and dust. Both builders hang emitters and timed behaviours on one root and end with a
 * SelfDestruct, whose delay has to outlast the longest particle. ImpactOnHit, given such a
 * template, instantiates it at the point of the other collider closest to itself.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>The short bursts left where an attack lands, one look per ability; each removes itself, and its world reuses it for the next.</summary>
public static class ImpactEffects
{
    public static Template Fire { get; } = new("Fire Impact", () => Flash("Fire Impact", Color.FromHex("#FFB03A"), Color.FromHex("#FF4A1C"), 26, 1.4f, hitPitch: 0.85f), reusable: true);

    public static Template Omega { get; } = new("Omega Impact", () => Flash("Omega Impact", Color.FromHex("#E8A030"), Color.FromHex("#B8300A"), 30, 1.7f, hitPitch: 0.7f), reusable: true);

    public static Template Shield { get; } = new("Shield Impact", () => Flash("Shield Impact", Color.FromHex("#9FFFF4"), Color.FromHex("#23B5D8"), 16, 1.1f, ring: true, hitPitch: 1.15f), reusable: true);

    public static Template Spark { get; } = new("Spark Impact", () => Flash("Spark Impact", Color.FromHex("#FFE3F4"), Color.FromHex("#FF5FB0"), 14, 0.9f, texture: ParticleTexture.Star, hitPitch: 1.35f), reusable: true);

    public static Template BubblePop { get; } = new("Bubble Pop", () => Flash("Bubble Pop", Color.FromHex("#E6FBFF"), Color.FromHex("#6CD6FF"), 10, 0.7f, texture: ParticleTexture.Ring, hitPitch: 1.6f), reusable: true);

    /// <summary>
    /// No hitPitch is passed, so HitSound is not called and this impact gets no AudioSource of its
    /// own.
    /// </summary>
    public static Template Bat { get; } = new("Bat Impact", () => Flash("Bat Impact", Color.FromHex("#F08CFF"), Color.FromHex("#6B1FA8"), 14, 0.9f), reusable: true);

    public static Template Rock { get; } = new("Rock Impact", BuildRock, reusable: true);

    /// <summary>An impact's flash and sparks; with <paramref name="hitPitch"/> also the enemy's hit sound, pitched for the attack kind.</summary>
    private static GameObject Flash(string name, Color bright, Color deep, int sparks, float size, bool ring = false, ParticleTexture texture = ParticleTexture.Soft, float? hitPitch = null)
    {
        var root = EffectKit.Root(name);
        if (hitPitch is { } pitch) HitSound(root, pitch);
        var flash = EffectKit.Glow("Flash", Shapes.SmallBall, deep * 0.7f, Vector3.Zero, size * 0.5f, root.Transform);
        // ScaleOverTime sets the local scale outright, from 0.3 to 0.8 of size in 0.18 s (0.42 to
        // 1.12 at size 1.4). It takes its start time in OnCreate, so a reused copy grows from the
        // beginning again.
        flash.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(size * 0.3f), To = new Vector3(size * 0.8f), Seconds = 0.18f });
        root.AddComponent(new EffectFade { Renderers = [flash], Delay = 0.05f, Seconds = 0.25f });
        // World space leaves flying sparks where they are even if the root moves.
        EffectKit.Emitter("Sparks", root.Transform, EffectKit.Burst(sparks, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.25f, 0.55f),
            StartSpeed = EffectKit.Range(2.5f, 6f),
            StartSize = EffectKit.Range(0.15f * size, 0.4f * size),
            StartColor = EffectKit.Colors(bright, deep),
            Shape = ParticleShape.Sphere(0.15f),
            Drag = 2f,
            Blend = ParticleBlend.Additive,
            Texture = texture,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.3f),
            SimulationSpace = SimulationSpace.World,
        }));
        if (ring)
        {
            // One particle with no speed, so the ring stays centred and only its size curve
            // spreads it: at size 1.1 it starts at 1.76 x 0.4 = 0.70 and ends at 1.76 x 1.4 =
            // 2.46.
            EffectKit.Emitter("Ring", root.Transform, EffectKit.Burst(1, new ParticleSystem
            {
                StartLifetime = 0.35f,
                StartSpeed = 0f,
                StartSize = size * 1.6f,
                StartColor = bright,
                Shape = ParticleShape.Point,
                Blend = ParticleBlend.Additive,
                Texture = ParticleTexture.Ring,
                ColorOverLifetime = ColorGradient.FadeOut(Color.White),
                SizeOverLifetime = FloatCurve.Linear(0.4f, 1.4f),
            }));
        }
        // Sparks live at most 0.55 s, the ring 0.35 s, and the fade is over after 0.05 + 0.25 s,
        // so 1 s cuts nothing short. Raise it if any of these grows past it.
        root.AddComponent(new SelfDestruct { selfdestruct_in = 1f });
        return root;
    }

    private static GameObject BuildRock()
    {
        var root = EffectKit.Root("Rock Impact");
        HitSound(root, 0.6f);
        // Alpha blending keeps the brown chips solid, where additive blending would make them
        // glow; gravity pulls them back down.
        EffectKit.Emitter("Debris", root.Transform, EffectKit.Burst(14, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.5f, 0.8f),
            StartSpeed = EffectKit.Range(3f, 6f),
            StartSize = EffectKit.Range(0.15f, 0.32f),
            StartColor = EffectKit.Colors(Color.FromHex("#8C6A4A"), Color.FromHex("#5E4632")),
            Shape = ParticleShape.Cone(40f, 0.2f),
            GravityModifier = 1.4f,
            Blend = ParticleBlend.Alpha,
            Texture = ParticleTexture.Disc,
            SimulationSpace = SimulationSpace.World,
        }), rotation: PoseMath.Euler(90f, 0f, 0f));
        EffectKit.Emitter("Dust", root.Transform, EffectKit.Burst(10, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.5f, 0.9f),
            StartSpeed = EffectKit.Range(0.6f, 1.6f),
            StartSize = EffectKit.Range(0.6f, 1.1f),
            StartColor = Color.FromHex("#FFD08A").WithAlpha(0.8f),
            Shape = ParticleShape.Sphere(0.3f),
            Blend = ParticleBlend.Additive,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(0.6f, 1.4f),
        }));
        // Longer than in Flash because dust can live 0.9 s.
        root.AddComponent(new SelfDestruct { selfdestruct_in = 1.2f });
        return root;
    }

    /// <summary>
    /// Every impact shares the one EnemyHit clip and differs by pitch alone, from 0.6 for rock to
    /// 1.6 for a bubble. PlayOnAwake starts it, so no caller has to play it.
    /// </summary>
    private static void HitSound(GameObject root, float pitch) =>
        root.AddComponent(new AudioSource { Clip = SoundBank.Shared.EnemyHit, PlayOnAwake = true, Volume = 0.75f, Pitch = pitch });
}
