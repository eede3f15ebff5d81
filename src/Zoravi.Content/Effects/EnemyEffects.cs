using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>The enemies' effects: the bat's aimed stream of dark orbs.</summary>
public static class EnemyEffects
{
    private const int Orbs = 3;
    private const float OrbSpacing = 0.14f;

    /// <summary>Seconds an orb flies: at 8 m/s it reaches 20 m, across a clearing.</summary>
    private const float Lifetime = 2.5f;

    /// <summary>A short stream of violet orbs flying where the bat aimed it; its hits are particle collisions with the heroine.</summary>
    public static Template BatProjectile { get; } = new("Bat Projectile", BuildBatProjectile, reusable: true);

    private static GameObject BuildBatProjectile()
    {
        var root = EffectKit.Root("Bat Projectile");
        // Three orbs in a row: each that lands is a hit of the bat's damage, so a volley costs her 15 to 45.
        var stream = new ParticleSystem
        {
            Duration = 0.5f,
            Looping = false,
            RateOverTime = 0f,
            MaxParticles = Orbs,
            StartLifetime = Lifetime,
            StartSpeed = 8f,
            StartSize = EffectKit.Range(0.35f, 0.5f),
            StartColor = EffectKit.Colors(Color.FromHex("#E05CFF"), Color.FromHex("#8A2BE2")),
            Shape = ParticleShape.Cone(2f, 0.04f),
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Soft,
            SizeOverLifetime = new FloatCurve((0f, 0.5f), (0.1f, 1f), (1f, 0.8f)),
            SimulationSpace = SimulationSpace.World,
        };
        stream.Bursts.Add(new ParticleBurst(0f, 1, Orbs, OrbSpacing));
        stream.Collision.Enabled = true;
        stream.Collision.CollidesWith = GameLayers.Mask(GameLayers.Default, GameLayers.Player);
        stream.Collision.LifetimeLoss = 1f;
        root.AddComponent(stream);
        root.AddComponent(new ParticleCollisionInstance
        {
            TagToHit = HeroController.PlayerTag,
            EffectsOnCollision = [ImpactEffects.Bat],
            UseWorldSpacePosition = true,
            DestroyTimeDelay = 1f,
        });
        // A bright glint riding in each orb; it stops where its orb does.
        var glints = EffectKit.Emitter("Glow", root.Transform, new ParticleSystem
        {
            Duration = 0.5f,
            Looping = false,
            RateOverTime = 0f,
            MaxParticles = Orbs,
            StartLifetime = Lifetime,
            StartSpeed = 8f,
            StartSize = 0.2f,
            StartColor = Color.FromHex("#FFD6FF"),
            Shape = ParticleShape.Point,
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Star,
            SimulationSpace = SimulationSpace.World,
        });
        glints.Bursts.Add(new ParticleBurst(0f, 1, Orbs, OrbSpacing));
        glints.Collision.Enabled = true;
        glints.Collision.CollidesWith = stream.Collision.CollidesWith;
        glints.Collision.LifetimeLoss = 1f;
        root.AddComponent(new SelfDestruct { selfdestruct_in = Lifetime + 1f });
        EffectKit.Sound(root, SoundBank.Shared.BatShot, 0.7f);
        return root;
    }
}
