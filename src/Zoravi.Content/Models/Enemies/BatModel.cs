/*
 * Builds the bat as a root on the ground with a body joint hovering above it. The visible parts,
 * the wings, the mouth and the hit volume hang from the body and follow its motion; the aiming
 * capsule, the health bar and the behaviours belong to the root. Each visible part passes through
 * the local Part function, which collects its renderer for HitFlash. BatController attacks from
 * the mouth, and BatPoser gets the body and wing joints to move.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;
using static Zoravi.Content.FigureParts;

namespace Zoravi.Content;

/// <summary>
/// The bat: a round winged body hovering over its root, which stands on the ground so the bat's
/// controller turns it flat towards the heroine. The root's capsule (a trigger, for aiming only)
/// is as tall as puts the aim point on the body; the hit volume rides with the body.
/// </summary>
public static class BatModel
{
    public const int BaseHealth = 250;
    public const int ProjectileDamage = 15;
    /// <summary>
    /// Sets the body's height, and the health bar and aiming capsule are derived from it, so they
    /// follow when it changes.
    /// </summary>
    public const float HoverHeight = 2.1f;

    private static readonly Color Fur = Color.FromHex("#3B2D5C");
    private static readonly Color Belly = Color.FromHex("#6A569A");
    private static readonly Color Membrane = Color.FromHex("#7A4FB0");
    private static readonly Color EyeGlow = Color.FromHex("#FF3B5C");
    private static readonly Color Fang = Color.FromHex("#F7F1E6");

    public static Template Template { get; } = new("Bat", Build);

    public static GameObject Build()
    {
        var root = new GameObject("Bat")
        {
            Tag = Character.LookAtEnemyTag,
            Layer = GameLayers.Enemy,
        };
        // Filled by Part and read once for HitFlash near the end. The health bar does not go
        // through Part, so it is not in this list.
        var renderers = new List<MeshRenderer>();

        var body = Joint("Body", root.Transform, new Vector3(0f, HoverHeight, 0f));
        Part("Fur", Shapes.Ball, Fur, Vector3.Zero, new Vector3(0.56f, 0.52f, 0.6f), body);
        Part("Belly", Shapes.Ball, Belly, new Vector3(0f, -0.05f, -0.18f), new Vector3(0.38f, 0.36f, 0.3f), body);
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            Part("Ear", Shapes.Spike, Fur, new Vector3(0.15f * side, 0.3f, 0f), new Vector3(0.13f, 0.28f, 0.1f), body, PoseMath.Euler(0f, 0f, -18f * side));
            Part("Eye", Shapes.SmallBall, EyeGlow, new Vector3(0.1f * side, 0.07f, -0.27f), new Vector3(0.11f, 0.08f, 0.05f), body, glow: true);
            // Turned by 180 degrees so that the spike points down.
            Part("Fang", Shapes.Spike, Fang, new Vector3(0.05f * side, -0.12f, -0.25f), new Vector3(0.04f, 0.08f, 0.04f), body, PoseMath.Euler(180f, 0f, 0f));
        }
        var wingLeft = Wing("WingLeft", -1f);
        var wingRight = Wing("WingRight", 1f);

        // An empty marker for the projectile's start. At z = -0.38 it lies in front of the body,
        // whose fur reaches to about -0.3, and as a child of the body it moves with it.
        var mouth = new GameObject("Mouth");
        mouth.Transform.SetParent(body, worldPositionStays: false);
        mouth.Transform.LocalPosition = new Vector3(0f, -0.05f, -0.38f);

        FigureParts.HitVolume(body, new SphereCollider { IsTrigger = true, Radius = 0.62f });

        // Parented to the root, not the body, so the body's own motion does not shake it. It sits
        // at 2.1 + 0.75 = 2.85.
        var bar = HealthBarModel.Build(root.Transform, new Vector3(0f, HoverHeight + 0.75f, 0f), 0.9f, out var fill);

        // Aim points sit at capsule height / 1.5 above the root: this height puts them on the body.
        var capsuleHeight = HoverHeight * Aiming.HeightDivisor;
        // With the divisor of 1.5 the height is 2.1 * 1.5 = 3.15, and 3.15 / 1.5 leads back to
        // 2.1, the body's centre. Centring it at half its height keeps its foot on the ground.
        root.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.45f, Height = capsuleHeight, Center = new Vector3(0f, capsuleHeight / 2f, 0f) });
        // Kinematic and without gravity, so physics forces neither push the bat nor pull it down.
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // The melee brain is switched off because BatController, added below, drives this enemy.
        root.AddComponent(new EnemyCharacter { UseMeleeBrain = false, MaxHealth = BaseHealth, HitTrigger = EnemyAnimation.HitTrigger, DeadBool = EnemyAnimation.DeadBool });
        root.AddComponent(new DamageNumbers { Height = 1.2f });
        root.AddComponent(new HitStop());
        root.AddComponent(new HitResponse { BurstHeight = 0f });
        root.AddComponent(new BatController { AttackDamage = ProjectileDamage, AttackPrefab = EnemyEffects.BatProjectile, SpawnPoint = mouth.Transform });
        root.AddComponent(new GarbageCollector());
        root.AddComponent(new Animator { Controller = EnemyAnimation.Bat });
        root.AddComponent(new BatPoser { Body = body, WingLeft = wingLeft, WingRight = wingRight });
        // The spread copies the list at this point, so it has to follow the last Part call,
        // including those made by Wing; a part added later would not flash.
        root.AddComponent(new HitFlash { Renderers = [.. renderers] });
        root.AddComponent(new EnemyHealthBar { Bar = bar, Fill = fill, Width = 0.9f });
        root.AddComponent(new BlobShadow { Radius = 0.55f, Opacity = 0.45f, FadeHeight = 5f });
        root.AddComponent(new AudioSource());
        // Comes after EnemyCharacter and AudioSource because CharacterSounds looks up its
        // character and source just once, in OnCreate. Hurt stays null, so hits make no sound
        // through it and only the death does.
        root.AddComponent(new CharacterSounds { Death = SoundBank.Shared.EnemyDeath });
        return root;

        // The joint sits at the body's side and the parts extend outward from it, to about 0.9, so
        // turning the joint flaps the wing from its root. Side mirrors x and the claw's angle,
        // which makes both claws point outward.
        Transform Wing(string name, float side)
        {
            var wing = Joint(name, body, new Vector3(0.24f * side, 0.05f, 0.04f));
            Part("Membrane", Shapes.Ball, Membrane, new Vector3(0.46f * side, 0f, 0.04f), new Vector3(0.9f, 0.06f, 0.52f), wing);
            Part("Bone", Shapes.Pill, Fur, new Vector3(0.45f * side, 0.02f, -0.2f), new Vector3(0.05f, 0.45f, 0.05f), wing, PoseMath.Euler(0f, 0f, 90f));
            Part("Claw", Shapes.Spike, Fang, new Vector3(0.92f * side, 0.02f, -0.2f), new Vector3(0.06f, 0.14f, 0.06f), wing, PoseMath.Euler(0f, 0f, -90f * side));
            return wing;
        }

        // The qualified name is needed: inside Build, a plain Part means this local function and
        // hides the statically imported helper.
        void Part(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform parent, Quaternion? rotation = null, bool glow = false) =>
            FigureParts.Part(renderers, name, mesh, glow ? Paint.Glow(color, 0.9f) : Paint.Toon(color), position, scale, parent, rotation);
    }
}
