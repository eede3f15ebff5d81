using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>The Canyon Warden's effects: the shock of its slam and the boulder it throws.</summary>
public static class BossEffects
{
    /// <summary>A burst of dust, flying stones and a fast ring where the club lands.</summary>
    public static Template SlamShockwave { get; } = new("Slam Shockwave", BuildShockwave);

    /// <summary>
    /// The thrown boulder: a tumbling rock on a body with no gravity, whose sweep dealer hurts
    /// her hit volume as it passes and is stopped by scenery, where it breaks apart.
    /// </summary>
    public static Template Boulder { get; } = new("Boulder", BuildBoulder);

    /// <summary>Radius of the collider at the boulder's centre, well under one step of its flight.</summary>
    public const float BoulderCore = 0.12f;

    /// <summary>Seconds a boulder flies before it crumbles on its own.</summary>
    public const float BoulderLifetime = 2.5f;

    /// <summary>Seconds the ended boulder's dust trail has to fade before the effect goes.</summary>
    public const float BoulderFadeSeconds = 0.6f;

    /// <summary>The flying part of the boulder: its body, sweep dealer and rock.</summary>
    public const string BoulderCoreName = "Core";

    private static GameObject BuildShockwave()
    {
        var root = EffectKit.Root("Slam Shockwave");
        var ring = EffectKit.Glow("Ring", Shapes.Ring, Color.FromHex("#FFB347") * 0.8f, new Vector3(0f, 0.1f, 0f), 1f, root.Transform);
        ring.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(1f, 0.4f, 1f), To = new Vector3(6.5f, 0.8f, 6.5f), Seconds = 0.35f });
        var flash = EffectKit.Glow("Flash", Shapes.SmallBall, Color.FromHex("#FFD08A") * 0.6f, new Vector3(0f, 0.3f, 0f), 1f, root.Transform);
        flash.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(1f, 0.3f, 1f), To = new Vector3(4.5f, 1.2f, 4.5f), Seconds = 0.2f });
        root.AddComponent(new EffectFade { Renderers = [ring, flash], Delay = 0.1f, Seconds = 0.35f });
        EffectKit.Emitter("Stones", root.Transform, EffectKit.Burst(22, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.6f, 1f),
            StartSpeed = EffectKit.Range(4f, 8f),
            StartSize = EffectKit.Range(0.2f, 0.45f),
            StartColor = EffectKit.Colors(Color.FromHex("#9C7B5E"), Color.FromHex("#6B5442")),
            Shape = ParticleShape.Cone(55f, 1.2f),
            GravityModifier = 1.6f,
            Blend = ParticleBlend.Alpha,
            Texture = ParticleTexture.Disc,
            SimulationSpace = SimulationSpace.World,
        }), rotation: PoseMath.Euler(-90f, 0f, 0f));
        EffectKit.Emitter("Dust", root.Transform, EffectKit.Burst(18, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.8f, 1.4f),
            StartSpeed = EffectKit.Range(2f, 4.5f),
            StartSize = EffectKit.Range(1f, 1.8f),
            StartColor = Color.FromHex("#E3C9A2").WithAlpha(0.75f),
            Shape = ParticleShape.Sphere(1f),
            Drag = 2f,
            Blend = ParticleBlend.Alpha,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(0.6f, 1.6f),
            SimulationSpace = SimulationSpace.World,
        }), position: new Vector3(0f, 0.3f, 0f));
        EffectKit.Sound(root, SoundBank.Shared.RockWave, 0.9f);
        root.AddComponent(new SelfDestruct { selfdestruct_in = 1.6f });
        return root;
    }

    private static GameObject BuildBoulder()
    {
        // The effect's settings sit two levels above the flying core, where its dealer looks for
        // them: a hit on her, scenery or its time ends the whole effect through them.
        var root = EffectKit.Root("Boulder");
        root.AddComponent(new EffectSettings { DeactivateTimeDelay = BoulderFadeSeconds });
        var flight = new GameObject("Flight", root) { Layer = root.Layer };
        var core = new GameObject(BoulderCoreName, flight) { Layer = root.Layer };
        var rock = new GameObject("Rock", core);
        rock.AddComponent(new Spinner { DegreesPerSecond = new Vector3(-540f, 40f, 0f) });
        Primitive.Create("Stone", Shapes.SmallBall, Paint.Toon(Color.FromHex("#9C7B5E")), Vector3.Zero, new Vector3(1f, 0.9f, 0.95f), rock.Transform);
        Primitive.Create("Lump", Shapes.SmallBall, Paint.Toon(Color.FromHex("#85664C")), new Vector3(0.28f, 0.22f, -0.2f), new Vector3(0.55f), rock.Transform);
        Primitive.Create("Crack", Shapes.SmallBall, Paint.Glow(Color.FromHex("#FF8A2A"), 0.7f), new Vector3(-0.2f, 0.1f, -0.38f), new Vector3(0.25f, 0.12f, 0.1f), rock.Transform);
        // A small core: the sweep dealer tests each step's path only when the step is longer than it is.
        core.AddComponent(new SphereCollider { IsTrigger = true, Radius = BoulderCore });
        core.AddComponent(new Rigidbody { UseGravity = false });
        // Her hit volume and the scenery only: it flies through other enemies.
        core.AddComponent(new RK_DamageInflictorNew { IsDeactivate = true, layerMask = GameLayers.Mask(GameLayers.Default, GameLayers.PlayerHitVolume) });
        core.AddComponent(new BoulderFlight { Lifetime = BoulderLifetime, BreakPrefab = ImpactEffects.Rock, Rock = rock });
        EffectKit.Emitter("Dust Trail", core.Transform, new ParticleSystem
        {
            Looping = true,
            Duration = 1f,
            RateOverTime = 30f,
            MaxParticles = 60,
            StartLifetime = EffectKit.Range(0.3f, 0.6f),
            StartSpeed = 0.3f,
            StartSize = EffectKit.Range(0.4f, 0.8f),
            StartColor = Color.FromHex("#E3C9A2").WithAlpha(0.6f),
            Shape = ParticleShape.Sphere(0.3f),
            Blend = ParticleBlend.Alpha,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.3f),
            SimulationSpace = SimulationSpace.World,
        });
        return root;
    }
}
