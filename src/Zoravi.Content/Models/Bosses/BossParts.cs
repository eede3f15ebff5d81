using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Building steps every story boss shares beside <see cref="FigureParts"/>: the root she aims at,
/// the body it stands and is hurt in, what it wears to be seen and heard, the volumes its blows
/// land with and the warnings it paints on the ground.
/// </summary>
public static class BossParts
{
    /// <summary>The root, tagged "LookAtEnemy" so that she aims at it.</summary>
    public static GameObject Root(string name) => new(name)
    {
        Tag = Character.LookAtEnemyTag,
        Layer = GameLayers.Enemy,
    };

    /// <summary>
    /// Its capsule, the enemy character without the melee brain (its own brain fights, and it is
    /// not counted) and the animator; add the brain and the poser after it.
    /// </summary>
    public static void Body(GameObject root, float radius, float height, int health, string deadBool, AnimatorController controller)
    {
        root.AddComponent(new CharacterMotor { Radius = radius, Height = height, Center = new Vector3(0f, height / 2f, 0f) });
        root.AddComponent(new EnemyCharacter { UseMeleeBrain = false, MaxHealth = health, HitTrigger = "", DeadBool = deadBool });
        root.AddComponent(new Animator { Controller = controller });
    }

    /// <summary>The hit flash over its parts, its shadow, and the sounds of its hurt and death.</summary>
    public static void Presence(GameObject root, List<MeshRenderer> renderers, float shadowRadius)
    {
        root.AddComponent(new HitFlash { Renderers = [.. renderers], Seconds = 0.1f });
        root.AddComponent(new BlobShadow { Radius = shadowRadius, Opacity = 0.55f });
        root.AddComponent(new AudioSource());
        root.AddComponent(new CharacterSounds { Hurt = SoundBank.Shared.EnemyHit, Death = SoundBank.Shared.EnemyDeath });
    }

    /// <summary>A trigger sphere under <paramref name="root"/> that deals <paramref name="damage"/> to her while it is on.</summary>
    public static GameObject Weapon(GameObject root, string name, Vector3 at, float radius, int damage)
    {
        var weapon = new GameObject(name, root) { Layer = GameLayers.Effects };
        weapon.Transform.LocalPosition = at;
        EffectKit.Trigger(weapon, new SphereCollider { Radius = radius });
        weapon.AddComponent(new MeleeWeapon { Damage = damage, TargetTag = GameTags.PlayerHitVolume });
        return weapon;
    }

    /// <summary>
    /// A flat see-through disc with a solid edge, <paramref name="radius"/> round, lying at
    /// <paramref name="at"/>: unlit, so it reads as a warning on bright ground and dark alike.
    /// </summary>
    public static GameObject GroundWarning(GameObject root, string name, Vector3 at, float radius, Color fill, Color edge)
    {
        var warning = new GameObject(name, root) { Layer = GameLayers.Effects };
        warning.Transform.LocalPosition = at;
        warning.Transform.LocalScale = new Vector3(radius * 2f, 1f, radius * 2f);
        Primitive.Create("Disc", Shapes.Tube, Paint.Unlit(fill), Vector3.Zero, new Vector3(1f, 0.02f, 1f), warning.Transform);
        Primitive.Create("Edge", Shapes.ThinRing, Paint.Unlit(edge), new Vector3(0f, 0.03f, 0f), new Vector3(1f, 1.5f, 1f), warning.Transform);
        return warning;
    }
}
