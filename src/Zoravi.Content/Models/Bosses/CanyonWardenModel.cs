using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;
using static Zoravi.Content.BossParts;
using static Zoravi.Content.FigureParts;

namespace Zoravi.Content;

/// <summary>
/// The first story boss, the Canyon Warden: a hulking giant twice her height in slabs of stone
/// armour (helmet, pauldrons, chest plate, greaves) with glowing amber eyes and a stone-capped
/// club. Its root is tagged "LookAtEnemy" (she aims at it) and carries the capsule, the enemy
/// character without the melee brain, and its own brain; a "CustomEnemy" hit volume takes her
/// attacks. It carries no death handler: it is not counted, its brain asks for the boss ending.
/// </summary>
public static class CanyonWardenModel
{
    public const string DisplayName = "Canyon Warden";
    public const int BaseHealth = 6000;
    public const float Height = 3.7f;

    /// <summary>How far in front of it the club lands.</summary>
    public const float SlamForward = 2.7f;

    public const float SlamRadius = 2.4f;

    /// <summary>Seconds it rests after each attack: the openings in which she hits back.</summary>
    public const float AttackRest = 2f;

    /// <summary>Metres per second of its thrown boulder: fast, but a side-step seen in time clears it.</summary>
    public const float BoulderSpeed = 14f;

    private static readonly Color Hide = Color.FromHex("#A87A5C");
    private static readonly Color HideDark = Color.FromHex("#7E5A44");
    private static readonly Color Stone = Color.FromHex("#8E96A3");
    private static readonly Color StoneDark = Color.FromHex("#646B78");
    private static readonly Color Moss = Color.FromHex("#6FA04C");
    private static readonly Color EyeGlow = Color.FromHex("#FFB347");
    private static readonly Color Wood = Color.FromHex("#6B4A2E");
    private static readonly Color Rune = Color.FromHex("#FF8A2A");

    public static Template Template { get; } = new(DisplayName, Build);

    public static GameObject Build()
    {
        var root = Root(DisplayName);
        var renderers = new List<MeshRenderer>();

        var body = Joint("Body", root.Transform, new Vector3(0f, 1.55f, 0f));
        Part("Torso", Shapes.Ball, Hide, new Vector3(0f, 0.6f, 0f), new Vector3(1.75f, 1.6f, 1.3f), body);
        Part("Belly", Shapes.Ball, HideDark, new Vector3(0f, 0.2f, -0.12f), new Vector3(1.35f, 1.05f, 1.1f), body);
        Part("Chest Plate", Shapes.Box, Stone, new Vector3(0f, 0.78f, -0.5f), new Vector3(1.2f, 0.85f, 0.3f), body, PoseMath.Euler(-12f, 0f, 0f));
        Part("Rune", Shapes.SmallBall, Rune, new Vector3(0f, 0.82f, -0.67f), new Vector3(0.2f, 0.2f, 0.06f), body, glow: true);
        Part("Plate Edge", Shapes.Box, StoneDark, new Vector3(0f, 0.36f, -0.55f), new Vector3(1.05f, 0.16f, 0.26f), body, PoseMath.Euler(-8f, 0f, 0f));
        Part("Belt", Shapes.Tube, StoneDark, new Vector3(0f, 0.02f, 0f), new Vector3(1.45f, 0.22f, 1.2f), body);
        Part("Loin", Shapes.Box, Wood, new Vector3(0f, -0.3f, -0.5f), new Vector3(0.6f, 0.55f, 0.1f), body);
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            // Big stone pauldrons with moss on top: the silhouette reads as a walking cliff.
            Part("Pauldron", Shapes.Ball, Stone, new Vector3(0.92f * side, 1.18f, 0f), new Vector3(0.95f, 0.72f, 0.95f), body, PoseMath.Euler(0f, 0f, -18f * side));
            Part("Moss", Shapes.Ball, Moss, new Vector3(0.95f * side, 1.5f, 0.05f), new Vector3(0.6f, 0.22f, 0.6f), body, PoseMath.Euler(0f, 0f, -18f * side));
            Part("Spur", Shapes.Spike, StoneDark, new Vector3(1.15f * side, 1.55f, 0.1f), new Vector3(0.3f, 0.6f, 0.3f), body, PoseMath.Euler(0f, 0f, -35f * side));
        }

        var head = Joint("Head", root.Transform, new Vector3(0f, 3.05f, -0.15f));
        Part("Skull", Shapes.Ball, Hide, new Vector3(0f, 0.15f, -0.05f), new Vector3(0.78f, 0.72f, 0.74f), head);
        Part("Jaw", Shapes.Ball, HideDark, new Vector3(0f, -0.06f, -0.2f), new Vector3(0.7f, 0.38f, 0.5f), head);
        Part("Helm", Shapes.Ball, Stone, new Vector3(0f, 0.36f, 0f), new Vector3(0.86f, 0.5f, 0.82f), head);
        Part("Visor", Shapes.Box, StoneDark, new Vector3(0f, 0.28f, -0.38f), new Vector3(0.7f, 0.1f, 0.14f), head);
        Part("Crest", Shapes.Box, StoneDark, new Vector3(0f, 0.6f, 0.02f), new Vector3(0.14f, 0.3f, 0.7f), head);
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            Part("Eye", Shapes.SmallBall, EyeGlow, new Vector3(0.16f * side, 0.18f, -0.4f), new Vector3(0.14f, 0.08f, 0.06f), head, glow: true);
            Part("Tusk", Shapes.Spike, Color.FromHex("#F2E6CC"), new Vector3(0.2f * side, 0.02f, -0.4f), new Vector3(0.1f, 0.22f, 0.1f), head);
            Part("Horn", Shapes.Spike, StoneDark, new Vector3(0.42f * side, 0.48f, 0f), new Vector3(0.18f, 0.45f, 0.18f), head, PoseMath.Euler(0f, 0f, -60f * side));
        }

        var armLeft = Arm("ArmLeft", -1f);
        var armRight = Arm("ArmRight", 1f);

        // The club, held forward and down from the right fist.
        var club = Joint("Club", armRight, new Vector3(0f, -1.15f, 0f));
        club.LocalRotation = PoseMath.Euler(-70f, 0f, 0f);
        Part("Haft", Shapes.Tube, Wood, new Vector3(0f, 0f, -0.7f), new Vector3(0.22f, 1.4f, 0.22f), club, PoseMath.Euler(90f, 0f, 0f));
        Part("Cap", Shapes.Ball, Stone, new Vector3(0f, 0f, -1.55f), new Vector3(0.75f, 0.75f, 0.95f), club);
        for (var i = 0; i < 4; i++)
        {
            var turn = PoseMath.Euler(0f, 0f, i * 90f + 45f);
            Part("Stud", Shapes.Spike, StoneDark, new Vector3(0f, 0f, -1.6f) + Vector3.Transform(new Vector3(0f, 0.4f, 0f), turn), new Vector3(0.2f, 0.3f, 0.2f), club, turn);
        }
        Part("Band", Shapes.Ring, Rune, new Vector3(0f, 0f, -1.1f), new Vector3(0.4f, 0.9f, 0.4f), club, PoseMath.Euler(90f, 0f, 0f), glow: true);

        // The boulder it lifts in its left hand before a throw.
        var held = Primitive.Create("Held Boulder", Shapes.SmallBall, Paint.Toon(Color.FromHex("#9C7B5E")), new Vector3(0f, -1.3f, 0f), new Vector3(0.9f, 0.8f, 0.85f), armLeft);
        Primitive.Create("Lump", Shapes.SmallBall, Paint.Toon(Color.FromHex("#85664C")), new Vector3(0.25f, 0.2f, -0.2f), new Vector3(0.5f), held.Transform);

        var legLeft = Leg("LegLeft", -1f);
        var legRight = Leg("LegRight", 1f);

        // The slam's ring and its blow, at the point the club lands; they stay flat on the ground.
        var slamPoint = new Vector3(0f, 0f, -SlamForward);
        var telegraph = GroundWarning(root, "Slam Telegraph", slamPoint + new Vector3(0f, 0.04f, 0f), SlamRadius, Color.FromHex("#FF3B1F").WithAlpha(0.4f), Color.FromHex("#D81E10"));
        var slamWeapon = new GameObject("Slam Weapon", root) { Layer = GameLayers.Effects };
        slamWeapon.Transform.LocalPosition = slamPoint + new Vector3(0f, 0.6f, 0f);
        EffectKit.Trigger(slamWeapon, new SphereCollider { Radius = SlamRadius });
        slamWeapon.AddComponent(new RK_DamageInflictor());

        HitVolume(root.Transform, new CapsuleCollider { IsTrigger = true, Radius = 1.15f, Height = 3.9f, Center = new Vector3(0f, 1.95f, 0f) });

        Body(root, 1f, Height, BaseHealth, WardenAnimation.DeadBool, WardenAnimation.Controller);
        root.AddComponent(new WardenBrain
        {
            SlamTelegraph = telegraph,
            SlamWeapon = slamWeapon,
            TelegraphRadius = SlamRadius,
            SlamImpactAt = WardenAnimation.SlamImpactAt,
            SlamEffect = BossEffects.SlamShockwave,
            Recovery = AttackRest,
            BoulderSpeed = BoulderSpeed,
            HeldBoulder = held,
            BoulderPrefab = BossEffects.Boulder,
        });
        root.AddComponent(new WardenPoser { Body = body, Head = head, ArmLeft = armLeft, ArmRight = armRight, LegLeft = legLeft, LegRight = legRight });
        Presence(root, renderers, 1.6f);
        return root;

        Transform Arm(string name, float side)
        {
            var shoulder = Joint(name, body, new Vector3(0.98f * side, 1.0f, 0f));
            Part("Upper", Shapes.Pill, Hide, new Vector3(0.05f * side, -0.45f, 0f), new Vector3(0.48f, 0.5f, 0.48f), shoulder);
            Part("Gauntlet", Shapes.Box, Stone, new Vector3(0.05f * side, -0.88f, 0f), new Vector3(0.55f, 0.45f, 0.55f), shoulder, PoseMath.Euler(0f, 20f, 0f));
            Part("Fist", Shapes.Ball, HideDark, new Vector3(0.05f * side, -1.18f, 0f), new Vector3(0.52f), shoulder);
            return shoulder;
        }

        Transform Leg(string name, float side)
        {
            var hip = Joint(name, body, new Vector3(0.45f * side, -0.1f, 0f));
            Part("Thigh", Shapes.Pill, HideDark, new Vector3(0f, -0.55f, 0f), new Vector3(0.55f, 0.55f, 0.55f), hip);
            Part("Greave", Shapes.Box, Stone, new Vector3(0f, -1f, -0.05f), new Vector3(0.6f, 0.5f, 0.6f), hip);
            Part("Foot", Shapes.Ball, StoneDark, new Vector3(0f, -1.35f, -0.15f), new Vector3(0.65f, 0.35f, 0.85f), hip);
            return hip;
        }

        void Part(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform parent, Quaternion? rotation = null, bool glow = false) =>
            FigureParts.Part(renderers, name, mesh, glow ? Paint.Glow(color, 0.6f) : Paint.Toon(color), position, scale, parent, rotation);
    }
}
