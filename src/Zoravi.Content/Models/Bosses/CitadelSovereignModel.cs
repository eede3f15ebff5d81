/*
 * Builds the final boss as a tree of joints and simple shapes under one root, then attaches what
 * makes it fight. Build creates the figure first, next the attack volumes and ground warnings, and
 * last the components that need references to them: the brain, the poser and the presence. Two
 * lists collect pieces on the way: renderers, filled by the local Part and given to Presence, and
 * rage, filled by hand and given to the brain. The front of the figure is at negative Z, so a
 * forward offset is subtracted.
 */
using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;
using static Zoravi.Content.BossParts;
using static Zoravi.Content.FigureParts;

namespace Zoravi.Content;

/// <summary>
/// The final boss, the Citadel Sovereign: a towering knight in black plate with gold trim, a
/// spiked gold crown over a visored helm whose slit burns violet, a long royal cape and a great
/// sword with a glowing edge; its left hand casts the orbs. Its root is tagged "LookAtEnemy" and
/// carries the capsule, the enemy character without the melee brain and its own brain; a
/// "CustomEnemy" hit volume takes her attacks. It carries no death handler: it is not counted.
/// </summary>
public static class CitadelSovereignModel
{
    public const string DisplayName = "Citadel Sovereign";
    public const int BaseHealth = 9000;
    /// <summary>
    /// Passed to Body and not measured from the shapes: the front crown spike ends near 2.9 + 0.56
    /// + 0.42 = 3.88, above this value.
    /// </summary>
    public const float Height = 3.3f;

    /// <summary>
    /// Shared by the sweep's volume and its ground warning, so moving one moves the other. With a
    /// radius of 3.3 the circle runs from 5.2 in front of the root to 1.4 behind it.
    /// </summary>
    public const float SweepForward = 1.9f;
    public const float SweepRadius = 3.3f;
    public const float SlamRadius = 3.2f;

    public const int SweepDamage = 35;
    public const int SlamDamage = 40;

    private static readonly Color Plate = Color.FromHex("#2F2B3D");
    private static readonly Color PlateLight = Color.FromHex("#4A4560");
    private static readonly Color Gold = Color.FromHex("#E8B84A");
    private static readonly Color Cape = Color.FromHex("#5A1630");
    private static readonly Color CapeInside = Color.FromHex("#2A0E1E");
    private static readonly Color Violet = Color.FromHex("#B76CFF");
    private static readonly Color Steel = Color.FromHex("#C9CFE0");
    /// <summary>
    /// Used for the pieces in the rage list, which lie over the normal violet and gold ones.
    /// </summary>
    private static readonly Color Rage = Color.FromHex("#FF2A1F");

    /// <summary>
    /// Stores Build as a delegate; the colours above are already set when this initialiser runs,
    /// because static initialisers run in textual order.
    /// </summary>
    public static Template Template { get; } = new(DisplayName, Build);

    public static GameObject Build()
    {
        var root = Root(DisplayName);
        var renderers = new List<MeshRenderer>();
        // These pieces are made with Primitive.Create instead of Part, so they stay out of
        // renderers and reach only the brain, as RageGlow.
        var rage = new List<GameObject>();

        // Arms, legs and cape hang from this joint and follow it. The head hangs from the root
        // instead, so a pose that moves the body must move the head separately.
        var body = Joint("Body", root.Transform, new Vector3(0f, 1.5f, 0f));
        Part("Torso", Shapes.Ball, Plate, new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 1.35f, 0.95f), body);
        Part("Breastplate", Shapes.Ball, PlateLight, new Vector3(0f, 0.7f, -0.28f), new Vector3(1.05f, 0.95f, 0.5f), body);
        Part("Gorget", Shapes.Tube, Gold, new Vector3(0f, 1.2f, 0f), new Vector3(0.7f, 0.14f, 0.6f), body);
        Part("Sigil", Shapes.SmallBall, Violet, new Vector3(0f, 0.78f, -0.53f), new Vector3(0.22f, 0.26f, 0.06f), body, glow: true);
        Part("Belt", Shapes.Tube, Gold, new Vector3(0f, 0.05f, 0f), new Vector3(1.1f, 0.14f, 0.85f), body);
        Part("Tasset", Shapes.Spike, Plate, new Vector3(0f, -0.3f, 0f), new Vector3(1.15f, 0.7f, 0.9f), body, PoseMath.Euler(180f, 0f, 0f));
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            Part("Pauldron", Shapes.Ball, PlateLight, new Vector3(0.72f * side, 1.05f, 0f), new Vector3(0.75f, 0.55f, 0.75f), body, PoseMath.Euler(0f, 0f, -20f * side));
            Part("Pauldron Rim", Shapes.Ring, Gold, new Vector3(0.74f * side, 0.92f, 0f), new Vector3(0.8f, 0.8f, 0.8f), body, PoseMath.Euler(0f, 0f, -20f * side));
            // On the right side the two spikes sit at (0.8, 1.32, -0.15) and (0.92, 1.27, 0.15):
            // the second is further out, slightly lower and further back. The left pair mirrors X
            // and the roll.
            for (var k = 0; k < 2; k++)
                Part("Pauldron Spike", Shapes.Spike, Plate, new Vector3((0.8f + k * 0.12f) * side, 1.32f - k * 0.05f, -0.15f + k * 0.3f), new Vector3(0.14f, 0.42f, 0.14f), body, PoseMath.Euler(0f, 0f, -35f * side));
        }

        // The cape hangs from the shoulders behind it; its hem catches fire in the second phase.
        var cape = Joint("Cape", body, new Vector3(0f, 1.15f, 0.4f));
        Part("Cape", Shapes.Box, Cape, new Vector3(0f, -1.2f, 0.05f), new Vector3(1.5f, 2.5f, 0.06f), cape, PoseMath.Euler(-6f, 0f, 0f));
        // Lies 0.05 nearer the body than the cape and is a little narrower and shorter, so the
        // dark colour shows on the inside without edging past the outer cloth.
        Part("Cape Lining", Shapes.Box, CapeInside, new Vector3(0f, -1.2f, 0f), new Vector3(1.42f, 2.45f, 0.05f), cape, PoseMath.Euler(-6f, 0f, 0f));
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            Part("Cape Wing", Shapes.Box, Cape, new Vector3(0.85f * side, -1.1f, -0.1f), new Vector3(0.5f, 2.2f, 0.05f), cape, PoseMath.Euler(-4f, 35f * side, 0f));
        }
        Part("Cape Hem", Shapes.Box, Gold, new Vector3(0f, -2.45f, 0.18f), new Vector3(1.52f, 0.1f, 0.08f), cape, PoseMath.Euler(-6f, 0f, 0f));
        // Slightly wider than the gold hem (1.56 against 1.52) and 0.02 further back, so it covers
        // the hem when shown. As a child of the cape joint it swings with the cloth.
        rage.Add(Primitive.Create("Cape Fire", Shapes.Box, Paint.Glow(Rage, 1f), new Vector3(0f, -2.3f, 0.2f), new Vector3(1.56f, 0.4f, 0.09f), cape));
        rage.Add(Primitive.Create("Cape Embers", Shapes.Box, Paint.Additive(Rage * 0.5f), new Vector3(0f, -1.7f, 0.24f), new Vector3(1.5f, 1.1f, 0.02f), cape));

        var head = Joint("Head", root.Transform, new Vector3(0f, 2.9f, -0.05f));
        Part("Helm", Shapes.Ball, Plate, new Vector3(0f, 0.12f, 0f), new Vector3(0.62f, 0.7f, 0.64f), head);
        Part("Faceplate", Shapes.Box, PlateLight, new Vector3(0f, 0.05f, -0.3f), new Vector3(0.44f, 0.5f, 0.1f), head);
        Part("Visor Slit", Shapes.Box, Violet, new Vector3(0f, 0.14f, -0.36f), new Vector3(0.38f, 0.06f, 0.04f), head, glow: true);
        // Sits 0.01 in front of the violet slit and is 0.02 larger in width and height, so it
        // hides the slit while visible and uncovers it when switched off.
        rage.Add(Primitive.Create("Visor Rage", Shapes.Box, Paint.Glow(Rage, 1f), new Vector3(0f, 0.14f, -0.37f), new Vector3(0.4f, 0.08f, 0.04f), head));
        Part("Crest", Shapes.Box, PlateLight, new Vector3(0f, 0.42f, 0.05f), new Vector3(0.08f, 0.2f, 0.55f), head);
        // The crown: a gold band of spikes set over the helm, a gem in front.
        Part("Crown Band", Shapes.Tube, Gold, new Vector3(0f, 0.46f, 0f), new Vector3(0.66f, 0.14f, 0.66f), head);
        // Spaces seven spikes evenly on a circle of radius 0.3. Index 0 gives sine 0 and cosine 1,
        // hence Z = -0.3, the front, and that one is taller. Adding half the height keeps the
        // lower ends level at 0.56: the centres are at 0.77 for the tall spike and 0.70 for the
        // others.
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7f;
            var tall = i == 0 ? 0.42f : 0.28f;
            Part("Crown Spike", Shapes.Spike, Gold, new Vector3(MathF.Sin(a) * 0.3f, 0.56f + tall / 2f, -MathF.Cos(a) * 0.3f), new Vector3(0.1f, tall, 0.1f), head);
        }
        Part("Crown Gem", Shapes.SmallBall, Violet, new Vector3(0f, 0.47f, -0.34f), new Vector3(0.12f), head, glow: true);

        var armLeft = Arm("ArmLeft", -1f);
        var armRight = Arm("ArmRight", 1f);
        var muzzle = Joint("Orb Muzzle", armLeft, new Vector3(-0.05f, -1.25f, -0.1f));
        // The muzzle's local position is valid here only because both objects have armLeft as
        // parent; under the muzzle itself the offset would be applied twice.
        Part("Casting Glow", Shapes.SmallBall, Violet, muzzle.LocalPosition, new Vector3(0.25f), armLeft, glow: true);

        // The great sword, held forward from the right gauntlet.
        var sword = Joint("Sword", armRight, new Vector3(0.05f, -1.2f, 0f));
        // The sword is laid out along the joint's own Z axis and tilted as a whole here, so its
        // pieces need no pitch of their own for the pose.
        sword.LocalRotation = PoseMath.Euler(-75f, 0f, 0f);
        Part("Grip", Shapes.ThinTube, Plate, new Vector3(0f, 0f, 0f), new Vector3(0.1f, 0.5f, 0.1f), sword, PoseMath.Euler(90f, 0f, 0f));
        Part("Guard", Shapes.Box, Gold, new Vector3(0f, 0f, -0.28f), new Vector3(0.6f, 0.1f, 0.1f), sword);
        Part("Blade", Shapes.Box, Steel, new Vector3(0f, 0f, -1.35f), new Vector3(0.18f, 0.05f, 2f), sword);
        // Wider than the blade (0.22 against 0.18) but thinner (0.02 against 0.05), so the glow
        // shows only as a strip 0.02 wide along each side.
        Part("Edge", Shapes.Box, Violet, new Vector3(0f, 0f, -1.35f), new Vector3(0.22f, 0.02f, 1.9f), sword, glow: true);
        // The blade ends at -1.35 - 1 = -2.35; the tip, 0.25 long and centred on -2.45, starts at
        // -2.325 and overlaps it slightly, leaving no gap.
        Part("Tip", Shapes.Spike, Steel, new Vector3(0f, 0f, -2.45f), new Vector3(0.18f, 0.25f, 0.05f), sword, PoseMath.Euler(-90f, 0f, 0f));

        var legLeft = Leg("LegLeft", -1f);
        var legRight = Leg("LegRight", 1f);

        var sweepWeapon = Weapon(root, "Sweep Weapon", new Vector3(0f, 1f, -SweepForward), SweepRadius, SweepDamage);
        var slamWeapon = Weapon(root, "Slam Weapon", new Vector3(0f, 0.6f, 0f), SlamRadius, SlamDamage);
        var sweepTelegraph = GroundWarning(root, "Sweep Telegraph", new Vector3(0f, 0.05f, -SweepForward), SweepRadius, Color.FromHex("#B23BFF").WithAlpha(0.3f), Color.FromHex("#8A1ED8"));
        var leapTelegraph = GroundWarning(root, "Leap Telegraph", Vector3.Zero, SlamRadius, Color.FromHex("#FF3B1F").WithAlpha(0.35f), Color.FromHex("#D81E10"));
        // A child of the leap warning, so it moves, scales and disappears with it; its sizes are
        // relative to that parent.
        Primitive.Create("Inner", Shapes.ThinRing, Paint.Unlit(Color.FromHex("#D81E10")), new Vector3(0f, 0.03f, 0f), new Vector3(0.45f, 1.5f, 0.45f), leapTelegraph.Transform);

        // The centre is half the height, which puts the bottom of the capsule on the ground. It is
        // slightly larger than the 0.9 and 3.3 given to Body.
        HitVolume(root.Transform, new CapsuleCollider { IsTrigger = true, Radius = 1f, Height = 3.4f, Center = new Vector3(0f, 1.7f, 0f) });

        Body(root, 0.9f, Height, BaseHealth, SovereignAnimation.DeadBool, SovereignAnimation.Controller);
        // The spread copies the rage list as it stands now, so a glow piece added after this point
        // would not reach the brain. The leap times come from the same class as the controller
        // given to Body, which keeps brain and animation on one set of numbers.
        root.AddComponent(new CitadelSovereignBrain
        {
            SweepWeapon = sweepWeapon,
            SweepTelegraph = sweepTelegraph,
            SlamWeapon = slamWeapon,
            LeapTelegraph = leapTelegraph,
            OrbMuzzle = muzzle,
            OrbPrefab = SovereignEffects.Orb,
            SlamEffect = SovereignEffects.Landing,
            LeapFrom = SovereignAnimation.LeapFrom,
            LeapTo = SovereignAnimation.LeapTo,
            RageGlow = [.. rage],
            MoveSpeed = 2.3f,
            TurnSpeed = 140f,
            // A longer rest between its attacks leaves room to strike back between the fans, the sweep and the leap.
            Recovery = 1.1f,
        });
        // The poser receives joints, not shapes: a shape moves only through the joint it hangs
        // from.
        root.AddComponent(new SovereignPoser { Body = body, Head = head, ArmLeft = armLeft, ArmRight = armRight, LegLeft = legLeft, LegRight = legRight, Cape = cape });
        // Must follow the last Part call, so that the list it receives is complete.
        Presence(root, renderers, 1.4f);
        return root;

        // The side, -1 for left and 1 for right, mirrors the X offsets. The function reads body,
        // so that joint must exist before the first call.
        Transform Arm(string name, float side)
        {
            var shoulder = Joint(name, body, new Vector3(0.78f * side, 0.95f, 0f));
            Part("Upper", Shapes.Pill, Plate, new Vector3(0.04f * side, -0.4f, 0f), new Vector3(0.36f, 0.42f, 0.36f), shoulder);
            Part("Elbow", Shapes.SmallBall, Gold, new Vector3(0.04f * side, -0.72f, 0f), new Vector3(0.3f), shoulder);
            Part("Vambrace", Shapes.Tube, PlateLight, new Vector3(0.04f * side, -0.92f, 0f), new Vector3(0.36f, 0.4f, 0.36f), shoulder);
            Part("Gauntlet", Shapes.Ball, Plate, new Vector3(0.04f * side, -1.2f, 0f), new Vector3(0.36f, 0.34f, 0.36f), shoulder);
            return shoulder;
        }

        Transform Leg(string name, float side)
        {
            var hip = Joint(name, body, new Vector3(0.3f * side, -0.15f, 0f));
            Part("Thigh", Shapes.Pill, Plate, new Vector3(0f, -0.45f, 0f), new Vector3(0.42f, 0.45f, 0.42f), hip);
            Part("Knee", Shapes.SmallBall, Gold, new Vector3(0f, -0.85f, -0.1f), new Vector3(0.3f), hip);
            Part("Greave", Shapes.Tube, PlateLight, new Vector3(0f, -1.05f, 0f), new Vector3(0.38f, 0.5f, 0.38f), hip);
            Part("Sabaton", Shapes.Ball, Plate, new Vector3(0f, -1.32f, -0.15f), new Vector3(0.42f, 0.22f, 0.65f), hip);
            return hip;
        }

        // Hides the imported Part of the same name, which is why the call below names FigureParts.
        // It adds the renderers list and picks the paint: glowing at 0.7, or toon by default.
        void Part(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform parent, Quaternion? rotation = null, bool glow = false) =>
            FigureParts.Part(renderers, name, mesh, glow ? Paint.Glow(color, 0.7f) : Paint.Toon(color), position, scale, parent, rotation);
    }
}
