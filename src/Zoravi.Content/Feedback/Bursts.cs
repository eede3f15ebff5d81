/*
 * Holds the template for the effect of a killing blow, which HitResponse uses by default and
 * places above the enemy when its OnDeath fires. The builder puts a flash, a flat-growing ring,
 * stretched sparks and a sound under one root that removes itself.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>The burst of a killing blow: a white flash and gold and violet sparks flung out, with a thump.</summary>
public static class Bursts
{
    public static Template Kill { get; } = new("Kill Burst", () =>
    {
        var root = EffectKit.Root("Kill Burst");
        var flash = EffectKit.Glow("Flash", Shapes.SmallBall, Color.FromHex("#FFF4D8"), Vector3.Zero, 0.6f, root.Transform);
        flash.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.6f), To = new Vector3(2.6f), Seconds = 0.2f });
        var ring = EffectKit.Glow("Ring", Shapes.Ring, Color.FromHex("#FFC94A"), Vector3.Zero, 1f, root.Transform);
        // Width grows ninefold, from 0.5 to 4.5, but height only doubles, so the ring spreads
        // outwards more than upwards.
        ring.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.5f, 1f, 0.5f), To = new Vector3(4.5f, 2f, 4.5f), Seconds = 0.3f });
        // One fade drives both glows and ends at 0.38 s, after the flash (0.2 s) and the ring (0.3
        // s) have reached full size.
        root.AddComponent(new EffectFade { Renderers = [flash, ring], Delay = 0.08f, Seconds = 0.3f });
        EffectKit.Emitter("Sparks", root.Transform, EffectKit.Burst(36, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.35f, 0.8f),
            StartSpeed = EffectKit.Range(5f, 11f),
            StartSize = EffectKit.Range(0.12f, 0.3f),
            StartColor = EffectKit.Colors(Color.FromHex("#FFE07A"), Color.FromHex("#C77DFF")),
            Shape = ParticleShape.Sphere(0.3f),
            GravityModifier = 0.6f,
            Drag = 1.5f,
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Spark,
            RenderMode = ParticleRenderMode.Stretched,
            VelocityScale = 0.05f,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SimulationSpace = SimulationSpace.World,
        }));
        // Has to exceed the longest spark life, 0.8 s.
        root.AddComponent(new SelfDestruct { selfdestruct_in = 1.2f });
        root.AddComponent(new AudioSource { Clip = SoundBank.Shared.EnemyHit, PlayOnAwake = true, Volume = 0.9f, Pitch = 0.6f });
        return root;
    });
}
