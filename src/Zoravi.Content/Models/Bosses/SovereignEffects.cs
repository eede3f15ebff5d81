/*
 * Describes two effects as templates, each paired with a private method that assembles a fresh
 * object tree. The orb is a moving hazard with its own trigger, body and weapon, while the landing
 * is only light, particles and sound. Both roots carry a SelfDestruct, so whoever spawns one need
 * not remove it.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>The Citadel Sovereign's effects: its dark orbs and the blast of its landing.</summary>
public static class SovereignEffects
{
    public const float OrbRadius = 0.35f;
    public const int OrbDamage = 18;
    /// <summary>
    /// Together with the speed given by the spawner this sets the orb's reach: at 5 units a second
    /// it would travel 15 units before it goes.
    /// </summary>
    public const float OrbLifetime = 3f;

    /// <summary>
    /// Static initialisers run in textual order, so these colours stand above the templates whose
    /// build methods read them.
    /// </summary>
    private static readonly Color Dark = Color.FromHex("#B76CFF");
    private static readonly Color Core = Color.FromHex("#F4E4FF");

    /// <summary>A violet orb with a dark heart and a trail, on a body with no gravity; it hurts her hit volume once as it passes.</summary>
    public static Template Orb { get; } = new("Dark Orb", BuildOrb);

    /// <summary>A ring of violet fire and flying stones where it lands.</summary>
    public static Template Landing { get; } = new("Sovereign Landing", BuildLanding);

    /// <summary>
    /// Nothing here gives the orb a velocity; the code that spawns it has to set it in motion.
    /// </summary>
    private static GameObject BuildOrb()
    {
        var root = EffectKit.Root("Dark Orb");
        EffectKit.Glow("Halo", Shapes.SmallBall, Dark * 0.7f, Vector3.Zero, 0.75f, root.Transform);
        Primitive.Create("Heart", Shapes.SmallBall, Paint.Glow(Color.FromHex("#3A1060"), 0.4f), Vector3.Zero, new Vector3(0.35f), root.Transform);
        EffectKit.Glow("Spark", Shapes.SmallBall, Core * 0.8f, new Vector3(0f, 0f, -0.1f), 0.18f, root.Transform);
        // Slow enough to be dodged, so a plain trigger meets her at every step of its flight.
        root.AddComponent(new SphereCollider { IsTrigger = true, Radius = OrbRadius });
        // With gravity off, the orb isn't pulled out of the line it is sent along.
        root.AddComponent(new Rigidbody { UseGravity = false });
        root.AddComponent(new MeleeWeapon { Damage = OrbDamage, TargetTag = GameTags.PlayerHitVolume });
        root.AddComponent(new SelfDestruct { selfdestruct_in = OrbLifetime });
        // World space leaves each particle where it was born while the orb moves on, which is what
        // draws the trail. At 40 a second and at most 0.4 s of life about 16 are alive at once,
        // well below the cap of 60.
        EffectKit.Emitter("Trail", root.Transform, new ParticleSystem
        {
            Looping = true,
            Duration = 1f,
            RateOverTime = 40f,
            MaxParticles = 60,
            StartLifetime = EffectKit.Range(0.2f, 0.4f),
            StartSpeed = 0.2f,
            StartSize = EffectKit.Range(0.3f, 0.5f),
            StartColor = Dark.WithAlpha(0.8f),
            Shape = ParticleShape.Sphere(0.15f),
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Disc,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.2f),
            SimulationSpace = SimulationSpace.World,
        });
        return root;
    }

    /// <summary>
    /// No collider or weapon is added here, so a hit from the landing has to come from elsewhere.
    /// </summary>
    private static GameObject BuildLanding()
    {
        var root = EffectKit.Root("Sovereign Landing");
        var ring = EffectKit.Glow("Ring", Shapes.Ring, Dark * 0.9f, new Vector3(0f, 0.1f, 0f), 1f, root.Transform);
        // The ring flattens outwards, from 1 to 8 across but only 0.4 to 0.8 in height, so it
        // reads as a wave along the ground.
        ring.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(1f, 0.4f, 1f), To = new Vector3(8f, 0.8f, 8f), Seconds = 0.35f });
        var flash = EffectKit.Glow("Flash", Shapes.SmallBall, Core * 0.5f, new Vector3(0f, 0.3f, 0f), 1f, root.Transform);
        flash.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(1f, 0.3f, 1f), To = new Vector3(5.5f, 1.4f, 5.5f), Seconds = 0.2f });
        // Waits 0.1 s and then takes 0.35 s, so ring and flash are gone at 0.45 s, after both have
        // finished growing (0.35 s and 0.2 s).
        root.AddComponent(new EffectFade { Renderers = [ring, flash], Delay = 0.1f, Seconds = 0.35f });
        // The rotation of -90 degrees about X stands the cone upright, and the gravity of 1.6
        // brings the stones down again.
        EffectKit.Emitter("Stones", root.Transform, EffectKit.Burst(24, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.6f, 1f),
            StartSpeed = EffectKit.Range(4f, 8f),
            StartSize = EffectKit.Range(0.2f, 0.4f),
            StartColor = EffectKit.Colors(Color.FromHex("#8E8794"), Color.FromHex("#5E5868")),
            Shape = ParticleShape.Cone(60f, 1.4f),
            GravityModifier = 1.6f,
            Blend = ParticleBlend.Alpha,
            Texture = ParticleTexture.Disc,
            SimulationSpace = SimulationSpace.World,
        }), rotation: PoseMath.Euler(-90f, 0f, 0f));
        EffectKit.Emitter("Flames", root.Transform, EffectKit.Burst(30, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.4f, 0.8f),
            StartSpeed = EffectKit.Range(3f, 6f),
            StartSize = EffectKit.Range(0.5f, 1f),
            StartColor = EffectKit.Colors(Dark, Color.FromHex("#FF5A8A")),
            Shape = ParticleShape.Sphere(1.2f),
            Drag = 2f,
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Disc,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SimulationSpace = SimulationSpace.World,
        }), position: new Vector3(0f, 0.4f, 0f));
        EffectKit.Sound(root, SoundBank.Shared.RockWave, 0.9f);
        // Must outlast the longest particle, a stone at 1 s; a shorter time would cut stones off
        // in flight.
        root.AddComponent(new SelfDestruct { selfdestruct_in = 1.6f });
        return root;
    }
}
