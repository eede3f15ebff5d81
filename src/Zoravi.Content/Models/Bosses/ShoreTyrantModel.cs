/*
 * Builds the Shore Tyrant from joints and simple shapes, then equips it with three attack volumes,
 * two ground warnings, a hit volume and its components. The local Arm, Leg and Part functions
 * write into variables of Build: Part fills renderers, which Presence takes at the end, and Arm
 * adds to the rage list that the brain takes. Both lists must therefore be complete before those
 * components are created. Negative Z is the front, so reach and lane offsets are negative.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;
using static Zoravi.Content.BossParts;
using static Zoravi.Content.FigureParts;

namespace Zoravi.Content;

/// <summary>
/// The level-10 boss, the Shore Tyrant: a hunched sea brute in crab armour — a spiked coral-red
/// shell over its back and shoulders, eyes on stalks, barnacles on its sea-green hide — with two
/// huge pincer claws whose jaws open and snap. Its root is tagged "LookAtEnemy" and carries the
/// capsule, the enemy character without the melee brain and its own brain; a "CustomEnemy" hit
/// volume takes her attacks. It carries no death handler: it is not counted.
/// </summary>
public static class ShoreTyrantModel
{
    public const string DisplayName = "Shore Tyrant";
    public const int BaseHealth = 7500;
    /// <summary>
    /// Handed to Body as it is; the shapes are placed by their own numbers and do not scale when
    /// this changes.
    /// </summary>
    public const float Height = 3.4f;

    /// <summary>How far in front of it the claws close, and the reach of the burst round it.</summary>
    public const float SnapForward = 2.3f;
    /// <summary>
    /// Centred 2.3 ahead, the snap covers from 0.4 to 4.2 in front of the root.
    /// </summary>
    public const float SnapRadius = 1.9f;
    /// <summary>
    /// Sizes both the burst's volume and its ground ring, so the warning keeps matching the blow
    /// when this is tuned.
    /// </summary>
    public const float BurstRadius = 5.2f;

    /// <summary>Length of the lane a charge runs.</summary>
    public const float ChargeLane = 12f;

    public const int SnapDamage = 30;
    public const int ChargeDamage = 40;
    public const int BurstDamage = 35;

    private static readonly Color Hide = Color.FromHex("#4E8C86");
    private static readonly Color HideDark = Color.FromHex("#3A6A68");
    private static readonly Color Shell = Color.FromHex("#E0573A");
    private static readonly Color ShellDark = Color.FromHex("#A83A2A");
    private static readonly Color ShellPale = Color.FromHex("#F6A57A");
    private static readonly Color Barnacle = Color.FromHex("#E8E0CC");
    private static readonly Color EyeGlow = Color.FromHex("#FFE45C");
    private static readonly Color Rage = Color.FromHex("#FF3B2F");

    /// <summary>
    /// Only the delegate is stored here; the colours it will read are declared above and so are
    /// initialised first.
    /// </summary>
    public static Template Template { get; } = new(DisplayName, Build);

    public static GameObject Build()
    {
        var root = Root(DisplayName);
        var renderers = new List<MeshRenderer>();

        // Arms and legs are children of this joint, but the head is a child of the root, so
        // leaning the body leaves the head where it is unless the poser moves it too.
        var body = Joint("Body", root.Transform, new Vector3(0f, 1.35f, 0f));
        Part("Torso", Shapes.Ball, Hide, new Vector3(0f, 0.55f, 0f), new Vector3(1.9f, 1.5f, 1.5f), body);
        Part("Belly", Shapes.Ball, ShellPale, new Vector3(0f, 0.3f, -0.45f), new Vector3(1.3f, 1.1f, 0.7f), body);
        // The plates climb in steps of 0.3 and narrow by 0.12 each: widths 0.9, 0.78 and 0.66 at
        // heights 0.05, 0.35 and 0.65.
        for (var i = 0; i < 3; i++)
            Part("Belly Plate", Shapes.Box, ShellPale, new Vector3(0f, 0.05f + i * 0.3f, -0.78f), new Vector3(0.9f - i * 0.12f, 0.08f, 0.12f), body, PoseMath.Euler(-10f, 0f, 0f));
        // The shell: a dome over its back, ridged, spiked along its crest.
        Part("Carapace", Shapes.Ball, Shell, new Vector3(0f, 0.95f, 0.25f), new Vector3(2.3f, 1.35f, 1.9f), body, PoseMath.Euler(-18f, 0f, 0f));
        Part("Carapace Rim", Shapes.Ring, ShellDark, new Vector3(0f, 0.75f, 0.3f), new Vector3(2.35f, 1.2f, 1.95f), body, PoseMath.Euler(-18f, 0f, 0f));
        // Follows the curve of the shell from front to back: height falls from 1.62 to 1.26, Z
        // goes from 0.05 to 1.19, and the pitch turns from -20 to 34 degrees so that the spikes
        // fan out.
        for (var i = 0; i < 4; i++)
            Part("Crest Spike", Shapes.Spike, ShellDark, new Vector3(0f, 1.62f - i * 0.12f, 0.05f + i * 0.38f), new Vector3(0.28f, 0.55f, 0.28f), body, PoseMath.Euler(-20f + i * 18f, 0f, 0f));
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            Part("Pauldron", Shapes.Ball, Shell, new Vector3(1.05f * side, 1.05f, 0f), new Vector3(1f, 0.75f, 1f), body, PoseMath.Euler(0f, 0f, -22f * side));
            Part("Pauldron Spike", Shapes.Spike, ShellDark, new Vector3(1.35f * side, 1.35f, 0f), new Vector3(0.3f, 0.6f, 0.3f), body, PoseMath.Euler(0f, 0f, -50f * side));
            Part("Barnacle", Shapes.SmallBall, Barnacle, new Vector3(0.7f * side, 0.35f, 0.55f), new Vector3(0.22f, 0.16f, 0.22f), body);
            Part("Barnacle", Shapes.SmallBall, Barnacle, new Vector3(0.45f * side, 1.45f, 0.75f), new Vector3(0.18f, 0.13f, 0.18f), body);
        }

        var head = Joint("Head", root.Transform, new Vector3(0f, 2.55f, -0.55f));
        Part("Face", Shapes.Ball, Hide, new Vector3(0f, 0f, -0.1f), new Vector3(0.85f, 0.65f, 0.75f), head);
        Part("Helm", Shapes.Ball, Shell, new Vector3(0f, 0.2f, 0.05f), new Vector3(0.95f, 0.5f, 0.85f), head);
        Part("Jaw", Shapes.Ball, HideDark, new Vector3(0f, -0.22f, -0.25f), new Vector3(0.7f, 0.3f, 0.5f), head);
        // Declared before the arms are built because Arm appends a claw glow to it. It ends up
        // with four pieces, two eyes and two claws.
        var rage = new List<GameObject>();
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            // Eyes on stalks, and mandibles either side of the mouth.
            Part("Stalk", Shapes.ThinTube, HideDark, new Vector3(0.22f * side, 0.45f, -0.3f), new Vector3(0.1f, 0.45f, 0.1f), head, PoseMath.Euler(-15f, 0f, 12f * side));
            Part("Eye", Shapes.SmallBall, EyeGlow, new Vector3(0.28f * side, 0.7f, -0.38f), new Vector3(0.2f), head, glow: true);
            // Larger than the eye (0.24 against 0.2) and 0.01 further forward, so it covers the
            // yellow when shown. Taking the ball as one unit across, its front is at -0.51 and the
            // pupil's at -0.525, so the pupil stays visible.
            rage.Add(Primitive.Create("Eye Rage", Shapes.SmallBall, Paint.Glow(Rage, 1f), new Vector3(0.28f * side, 0.7f, -0.39f), new Vector3(0.24f), head));
            Part("Pupil", Shapes.SmallBall, Paint.Ink, new Vector3(0.28f * side, 0.7f, -0.48f), new Vector3(0.09f), head);
            Part("Mandible", Shapes.Spike, ShellPale, new Vector3(0.2f * side, -0.3f, -0.5f), new Vector3(0.12f, 0.3f, 0.12f), head, PoseMath.Euler(160f, 0f, 20f * side));
        }

        // Each call yields two joints, the shoulder as the result and the jaw through the out
        // parameter, because the poser moves the jaw separately from its arm.
        var armLeft = Arm("ArmLeft", -1f, out var jawLeft);
        var armRight = Arm("ArmRight", 1f, out var jawRight);

        var legLeft = Leg("LegLeft", -1f);
        var legRight = Leg("LegRight", 1f);

        // Warnings on the ground, and the volumes that deal the blows.
        var snapPoint = new Vector3(0f, 0.9f, -SnapForward);
        var snapWeapon = Weapon(root, "Snap Weapon", snapPoint, SnapRadius, SnapDamage);
        // A child of the root, so it travels with the boss during a charge. Centred 1.4 ahead with
        // radius 1.8, it reaches from 3.2 in front to 0.4 behind.
        var chargeWeapon = Weapon(root, "Charge Weapon", new Vector3(0f, 1f, -1.4f), 1.8f, ChargeDamage);
        var burstWeapon = Weapon(root, "Burst Weapon", new Vector3(0f, 0.8f, 0f), BurstRadius, BurstDamage);

        var lane = new GameObject("Charge Telegraph", root) { Layer = GameLayers.Effects };
        // The strip is placed by its middle, so half its length is subtracted, plus a gap of 0.5:
        // with a length of 12 the centre is at -6.5 and the lane runs from -0.5 to -12.5.
        lane.Transform.LocalPosition = new Vector3(0f, 0.05f, -ChargeLane / 2f - 0.5f);
        Primitive.Create("Lane", Shapes.Box, Paint.Unlit(Color.FromHex("#FF3B1F").WithAlpha(0.32f)), Vector3.Zero, new Vector3(2.6f, 0.02f, ChargeLane), lane.Transform);
        // Spreads four marks along the lane at 4.2, 1.32, -1.56 and -4.44 from its middle, which
        // is 2.3 to 10.94 ahead of the root. The offsets are fractions of ChargeLane, so they
        // follow a change of its length.
        for (var i = 0; i < 4; i++)
            Primitive.Create("Chevron", Shapes.Spike, Paint.Unlit(Color.FromHex("#FF5A2A").WithAlpha(0.7f)), new Vector3(0f, 0.02f, ChargeLane * 0.35f - i * ChargeLane * 0.24f), new Vector3(1.6f, 0.02f, 1.2f), lane.Transform)
                .Transform.LocalRotation = PoseMath.Euler(-90f, 0f, 0f);

        var ring = GroundWarning(root, "Burst Telegraph", new Vector3(0f, 0.05f, 0f), BurstRadius, Color.FromHex("#3FA9FF").WithAlpha(0.32f), Color.FromHex("#1E6FE0"));

        // Half of 3.6 as the centre height stands the capsule on the ground. Its radius of 1.3 is
        // wider than the 1.1 given to Body.
        HitVolume(root.Transform, new CapsuleCollider { IsTrigger = true, Radius = 1.3f, Height = 3.6f, Center = new Vector3(0f, 1.8f, 0f) });

        Body(root, 1.1f, Height, BaseHealth, TyrantAnimation.DeadBool, TyrantAnimation.Controller);
        // The impact times come from TyrantAnimation, as does the controller above, so a retimed
        // clip and the moment of the blow are changed in one place. RageGlow is a copy made here;
        // later additions to rage would be missed.
        root.AddComponent(new ShoreTyrantBrain
        {
            SnapWeapon = snapWeapon,
            ChargeWeapon = chargeWeapon,
            BurstWeapon = burstWeapon,
            ChargeTelegraph = lane,
            BurstTelegraph = ring,
            SnapImpactAt = TyrantAnimation.SnapImpactAt,
            BurstImpactAt = TyrantAnimation.BurstImpactAt,
            BurstEffect = TideEffects.WaterBurst,
            GeyserPrefab = TideEffects.Geyser,
            RageGlow = [.. rage],
            MoveSpeed = 2.1f,
            TurnSpeed = 120f,
            Recovery = 1.1f,
        });
        // The jaws are passed beside the arms because they hang two levels lower, under the claw,
        // and have their own hinge.
        root.AddComponent(new TyrantPoser { Body = body, Head = head, ArmLeft = armLeft, ArmRight = armRight, LegLeft = legLeft, LegRight = legRight, JawLeft = jawLeft, JawRight = jawRight });
        // Comes after the last shape is made, since a renderer added later would not be in the
        // list at this call.
        Presence(root, renderers, 1.8f);
        return root;

        // Mirrors X offsets by the side, -1 or 1. It uses body and rage from Build, so both must
        // be assigned before it is called.
        Transform Arm(string name, float side, out Transform jaw)
        {
            var shoulder = Joint(name, body, new Vector3(1.15f * side, 0.95f, -0.1f));
            Part("Upper", Shapes.Pill, Hide, new Vector3(0.1f * side, -0.4f, 0f), new Vector3(0.5f, 0.45f, 0.5f), shoulder);
            Part("Fore Shell", Shapes.Ball, Shell, new Vector3(0.12f * side, -0.95f, -0.05f), new Vector3(0.65f, 0.8f, 0.65f), shoulder);
            // The claw: a heavy palm, a fixed upper pincer pointing forward and a lower jaw that opens on its hinge.
            var claw = Joint("Claw", shoulder, new Vector3(0.12f * side, -1.5f, -0.1f));
            // Tipped down so that, with the arm carried forward, the pincers point at her.
            claw.LocalRotation = PoseMath.Euler(-55f, 0f, 0f);
            Part("Palm", Shapes.Ball, Shell, new Vector3(0f, -0.15f, -0.1f), new Vector3(1.15f, 1f, 1.2f), claw);
            Part("Palm Spots", Shapes.SmallBall, ShellPale, new Vector3(0.45f * side, -0.05f, -0.2f), new Vector3(0.3f, 0.25f, 0.3f), claw);
            // The quarter turn lays the spike's length along Z, so the Y scale of 1.5 is its
            // reach: from -0.3 to -1.8 in the claw. The pale tip, centred on -1.75, overlaps its
            // end.
            Part("Pincer", Shapes.Spike, ShellDark, new Vector3(0f, 0.05f, -1.05f), new Vector3(0.7f, 1.5f, 0.5f), claw, PoseMath.Euler(-90f, 0f, 0f));
            Part("Pincer Tip", Shapes.Spike, ShellPale, new Vector3(0f, 0.05f, -1.75f), new Vector3(0.24f, 0.35f, 0.2f), claw, PoseMath.Euler(-90f, 0f, 0f));
            // Three teeth at Z -0.7, -1.0 and -1.3, turned upside down so that they face the jaw
            // below.
            for (var k = 0; k < 3; k++)
                Part("Tooth", Shapes.Spike, Barnacle, new Vector3(0f, -0.2f, -0.7f - k * 0.3f), new Vector3(0.1f, 0.2f, 0.1f), claw, PoseMath.Euler(180f, 0f, 0f));
            // This joint is the hinge. The blade is 1.2 long and centred on -0.6, so its rear end
            // lies exactly on the joint and turning the joint swings the blade from there.
            jaw = Joint("Jaw", claw, new Vector3(0f, -0.45f, -0.45f));
            Part("Jaw Blade", Shapes.Spike, Shell, new Vector3(0f, 0f, -0.6f), new Vector3(0.55f, 1.2f, 0.4f), jaw, PoseMath.Euler(-90f, 0f, 0f));
            Part("Jaw Tip", Shapes.Spike, ShellPale, new Vector3(0f, 0f, -1.2f), new Vector3(0.2f, 0.3f, 0.18f), jaw, PoseMath.Euler(-90f, 0f, 0f));
            // Alight once it rages: the claw's inside glows through.
            rage.Add(Primitive.Create("Claw Rage", Shapes.SmallBall, Paint.Glow(Rage, 0.9f), new Vector3(0f, -0.25f, -0.75f), new Vector3(0.45f, 0.35f, 0.9f), claw));
            return shoulder;
        }

        // The offsets add up to ground level: body 1.35, hip -0.05 and foot -1.2 put the centre of
        // the foot at 0.1. Changing one means adjusting the others.
        Transform Leg(string name, float side)
        {
            var hip = Joint(name, body, new Vector3(0.55f * side, -0.05f, 0.05f));
            Part("Thigh", Shapes.Pill, HideDark, new Vector3(0f, -0.45f, 0f), new Vector3(0.6f, 0.5f, 0.6f), hip);
            Part("Greave", Shapes.Ball, Shell, new Vector3(0f, -0.9f, -0.05f), new Vector3(0.65f, 0.55f, 0.65f), hip);
            Part("Foot", Shapes.Ball, ShellDark, new Vector3(0f, -1.2f, -0.2f), new Vector3(0.7f, 0.32f, 0.95f), hip);
            return hip;
        }

        // Shapes made through here land in renderers; the glow pieces, lane and chevrons use
        // Primitive.Create and do not. The qualified name is needed, since a plain Part would
        // refer to this function itself.
        void Part(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform parent, Quaternion? rotation = null, bool glow = false) =>
            FigureParts.Part(renderers, name, mesh, glow ? Paint.Glow(color, 0.6f) : Paint.Toon(color), position, scale, parent, rotation);
    }
}
