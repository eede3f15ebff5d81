/*
 * Describes two water effects as templates, each with a method that assembles its object tree. The
 * burst is a one-shot show with no weapon, and it removes itself. The geyser is a hazard in three
 * parts, a warning on the ground, a column of water and a weapon, which are handed to a Geyser
 * component on the root. One radius sizes all three, so the warning, the picture and the hit
 * change together.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>The Shore Tyrant's effects: the sea bursting out of the sand round it, and its geysers.</summary>
public static class TideEffects
{
    /// <summary>
    /// Shared by the warning, the water and the hit sphere. The meshes use multiples of it: 1.96
    /// across for the column and 2.8 for its crest.
    /// </summary>
    public const float GeyserRadius = 1.4f;
    public const int GeyserDamage = 30;

    /// <summary>
    /// Set before the templates below, since static initialisers run in textual order and the build
    /// methods read both colours.
    /// </summary>
    private static readonly Color Water = Color.FromHex("#5CC8FF");
    private static readonly Color Spray = Color.FromHex("#E6F8FF");

    /// <summary>A fast ring of water and a fountain of spray round where it stands.</summary>
    public static Template WaterBurst { get; } = new("Water Burst", BuildBurst);

    /// <summary>
    /// A warned column of water that hurts the player's hit volume, steered by its Geyser
    /// component.
    /// </summary>
    public static Template Geyser { get; } = new("Geyser", BuildGeyser);

    private static GameObject BuildBurst()
    {
        var root = EffectKit.Root("Water Burst");
        var ring = EffectKit.Glow("Wave", Shapes.Ring, Water * 0.8f, new Vector3(0f, 0.2f, 0f), 1f, root.Transform);
        // The wave starts at 2 rather than at nothing, so it comes out from round a body already
        // standing there.
        ring.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(2f, 1.2f, 2f), To = new Vector3(11f, 2f, 11f), Seconds = 0.4f });
        var dome = EffectKit.Glow("Dome", Shapes.Ball, Spray * 0.5f, new Vector3(0f, 0.4f, 0f), 1f, root.Transform);
        dome.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(2f, 0.6f, 2f), To = new Vector3(9f, 2.4f, 9f), Seconds = 0.3f });
        // Begins at 0.15 s, while ring and dome are still growing, and ends at 0.55 s, after both
        // have reached full size.
        root.AddComponent(new EffectFade { Renderers = [ring, dome], Delay = 0.15f, Seconds = 0.4f });
        EffectKit.Emitter("Spray", root.Transform, EffectKit.Burst(40, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.7f, 1.2f),
            StartSpeed = EffectKit.Range(6f, 11f),
            StartSize = EffectKit.Range(0.3f, 0.7f),
            StartColor = EffectKit.Colors(Water, Spray),
            Shape = ParticleShape.Cone(40f, 3f),
            GravityModifier = 1.8f,
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Disc,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SimulationSpace = SimulationSpace.World,
        }), rotation: PoseMath.Euler(-90f, 0f, 0f));
        EffectKit.Sound(root, SoundBank.Shared.BubbleBlast, 0.9f);
        // Longer than the 1.2 s a drop of spray can live, so none vanishes early.
        root.AddComponent(new SelfDestruct { selfdestruct_in = 1.6f });
        return root;
    }

    private static GameObject BuildGeyser()
    {
        var root = new GameObject("Geyser") { Layer = GameLayers.Effects };
        // Lies 0.06 above the root's origin, which keeps it from sharing a plane with ground at
        // that height.
        var telegraph = BossParts.GroundWarning(root, "Telegraph", new Vector3(0f, 0.06f, 0f), GeyserRadius, Color.FromHex("#3FA9FF").WithAlpha(0.35f), Color.FromHex("#1E6FE0"));
        // Parented to the warning and not to the root, so the bubbles belong to that part of the
        // tree.
        EffectKit.Emitter("Bubbles", telegraph.Transform, new ParticleSystem
        {
            Looping = true,
            Duration = 1f,
            RateOverTime = 18f,
            MaxParticles = 30,
            StartLifetime = EffectKit.Range(0.3f, 0.6f),
            StartSpeed = EffectKit.Range(0.5f, 1.5f),
            StartSize = EffectKit.Range(0.12f, 0.25f),
            StartColor = Spray.WithAlpha(0.8f),
            Shape = ParticleShape.Sphere(0.5f),
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Disc,
            SimulationSpace = SimulationSpace.World,
        });
        // An empty parent that lets water and crest be handled as one. The tube's height of 3.6
        // and its offset of 1.8 go together: change one and the other must follow.
        var column = new GameObject("Column", root);
        Primitive.Create("Water", Shapes.Tube, Paint.Additive(Water * 0.7f), new Vector3(0f, 1.8f, 0f), new Vector3(GeyserRadius * 1.4f, 3.6f, GeyserRadius * 1.4f), column.Transform);
        Primitive.Create("Crest", Shapes.Ball, Paint.Additive(Spray * 0.6f), new Vector3(0f, 3.7f, 0f), new Vector3(GeyserRadius * 2f, 1f, GeyserRadius * 2f), column.Transform);
        var weapon = new GameObject("Weapon", root) { Layer = GameLayers.Effects };
        // Raises the sphere to body height, so it spans from -0.4 to 2.4. It is as wide as the
        // warning at height 1 and narrower at the ground, about 0.98 in radius.
        weapon.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        EffectKit.Trigger(weapon, new SphereCollider { Radius = GeyserRadius });
        weapon.AddComponent(new MeleeWeapon { Damage = GeyserDamage, TargetTag = GameTags.PlayerHitVolume });
        // Needs all three parts, so it is added last. No SelfDestruct is added to this root,
        // unlike the burst's.
        root.AddComponent(new Geyser { Telegraph = telegraph, Weapon = weapon, Column = column });
        return root;
    }
}
