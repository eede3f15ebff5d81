/*
 * Builds the captive as a tree of empty joints with coloured primitives hung on them. Tail, arms
 * and legs hang from the body joint, while head and scarf hang from the root. The joints are then
 * handed to PipPoser, which moves them according to the state that the Animator runs from
 * PipAnimation's controller. The figure faces negative z: eyes and nose sit there, tail and scarf
 * end on the other side.
 */
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The captive, "Pip": a small fox-eared villager child with a big head, a fox tail and a bright
/// red-and-yellow scarf whose tail flies behind. Its root carries the captive behaviour (the
/// level sets its <see cref="NPCmanager.EnemyContainer"/> to the cage) and its state machine.
/// </summary>
public static class PipModel
{
    public const float Height = 1.15f;

    private static readonly Color Fur = Color.FromHex("#F08A3C");
    private static readonly Color FurLight = Color.FromHex("#FFF1DE");
    private static readonly Color Hair = Color.FromHex("#D9652A");
    private static readonly Color Tunic = Color.FromHex("#5FB87A");
    private static readonly Color TunicDark = Color.FromHex("#3E8E5C");
    private static readonly Color Scarf = Color.FromHex("#FF3D5A");
    private static readonly Color ScarfStripe = Color.FromHex("#FFD23F");
    private static readonly Color Boots = Color.FromHex("#7A4A2E");

    public static Template Template { get; } = new("Pip", Build);

    public static GameObject Build()
    {
        var root = new GameObject("Pip");

        // Arms, legs and tail are placed relative to this joint, so moving or turning it carries
        // them along. Their heights add to its 0.42.
        var body = Joint("Body", root.Transform, new Vector3(0f, 0.42f, 0f));
        Part("Tunic", Shapes.Ball, Tunic, new Vector3(0f, 0.08f, 0f), new Vector3(0.4f, 0.44f, 0.34f), body);
        Part("Hem", Shapes.Spike, TunicDark, new Vector3(0f, -0.06f, 0f), new Vector3(0.44f, 0.22f, 0.38f), body);
        Part("Belt", Shapes.Tube, Boots, new Vector3(0f, 0.02f, 0f), new Vector3(0.38f, 0.04f, 0.32f), body);
        // A joint of its own at the figure's back, so that PipPoser can wag brush and tip together
        // about the tail's root.
        var tail = Joint("Tail", body, new Vector3(0f, -0.02f, 0.16f));
        Part("Brush", Shapes.Ball, Fur, new Vector3(0f, 0.12f, 0.2f), new Vector3(0.2f, 0.2f, 0.42f), tail, PoseMath.Euler(-35f, 0f, 0f));
        Part("Tip", Shapes.SmallBall, FurLight, new Vector3(0f, 0.26f, 0.36f), new Vector3(0.14f, 0.14f, 0.16f), tail);

        var head = Joint("Head", root.Transform, new Vector3(0f, 0.78f, 0f));
        Part("Face", Shapes.Ball, Paint.Skin, new Vector3(0f, 0.1f, 0f), new Vector3(0.5f, 0.47f, 0.46f), head);
        Part("Hair", Shapes.Ball, Hair, new Vector3(0f, 0.2f, 0.04f), new Vector3(0.54f, 0.38f, 0.48f), head);
        Part("Fringe", Shapes.Spike, Hair, new Vector3(0.07f, 0.22f, -0.2f), new Vector3(0.2f, 0.16f, 0.1f), head, PoseMath.Euler(-70f, 0f, 20f));
        // Builds the paired features, first at negative x, then at positive x. Multiplying x and
        // the roll angle by side mirrors them, so both ears lean outward.
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            Part("Ear", Shapes.Spike, Fur, new Vector3(0.16f * side, 0.46f, 0.02f), new Vector3(0.15f, 0.3f, 0.09f), head, PoseMath.Euler(0f, 0f, -16f * side));
            Part("Inner Ear", Shapes.Spike, FurLight, new Vector3(0.155f * side, 0.44f, -0.02f), new Vector3(0.08f, 0.2f, 0.04f), head, PoseMath.Euler(0f, 0f, -16f * side));
            Part("Eye", Shapes.SmallBall, Paint.Ink, new Vector3(0.1f * side, 0.1f, -0.21f), new Vector3(0.085f, 0.12f, 0.05f), head);
            // Lies slightly further forward than the eye (-0.235 against -0.21), otherwise the eye
            // would cover it.
            Part("Shine", Shapes.SmallBall, Paint.Shine, new Vector3(0.115f * side, 0.14f, -0.235f), new Vector3(0.03f), head);
            Part("Blush", Shapes.SmallBall, Paint.Blush, new Vector3(0.16f * side, 0.02f, -0.18f), new Vector3(0.07f, 0.04f, 0.03f), head);
        }
        Part("Nose", Shapes.SmallBall, Fur, new Vector3(0f, 0.05f, -0.235f), new Vector3(0.04f, 0.03f, 0.03f), head);

        // The scarf: a bright wrap round the neck and a tail that flies behind.
        var scarf = Joint("Scarf", root.Transform, new Vector3(0f, 0.68f, 0f));
        Part("Wrap", Shapes.Ring, Scarf, Vector3.Zero, new Vector3(0.4f, 1.15f, 0.36f), scarf);
        // A little wider than the wrap (0.41 against 0.4) so that it shows on the outside.
        Part("Stripe", Shapes.Ring, ScarfStripe, new Vector3(0f, -0.05f, 0f), new Vector3(0.41f, 0.4f, 0.37f), scarf);
        // Kept separate from the scarf joint because PipPoser turns only this end to make it
        // flutter, while it shifts the whole scarf by the pose's Bob and Lift. The scarf needs
        // that shift since it hangs from the root and not from the body.
        var scarfTail = Joint("ScarfTail", scarf, new Vector3(0.12f, -0.02f, 0.16f));
        Part("End", Shapes.Box, Scarf, new Vector3(0f, -0.12f, 0.16f), new Vector3(0.15f, 0.06f, 0.4f), scarfTail, PoseMath.Euler(30f, 0f, 0f));
        Part("Fringe", Shapes.Box, ScarfStripe, new Vector3(0f, -0.23f, 0.34f), new Vector3(0.16f, 0.06f, 0.06f), scarfTail, PoseMath.Euler(30f, 0f, 0f));

        var armLeft = Arm("ArmLeft", -1f);
        var armRight = Arm("ArmRight", 1f);
        var legLeft = Leg("LegLeft", -1f);
        var legRight = Leg("LegRight", 1f);

        root.AddComponent(new Animator { Controller = PipAnimation.Controller });
        // Added without a container; whoever places the captive has to set EnemyContainer to the
        // cage.
        root.AddComponent(new NPCmanager());
        // PipPoser records the rest position of Scarf and the rest rotations of Tail and ScarfTail
        // in OnCreate, so the joints must be assigned and in place before that runs. A joint moved
        // later would be pulled back to the recorded rest.
        root.AddComponent(new PipPoser { Body = body, Head = head, Scarf = scarf, ScarfTail = scarfTail, Tail = tail, ArmLeft = armLeft, ArmRight = armRight, LegLeft = legLeft, LegRight = legRight });
        root.AddComponent(new BlobShadow { Radius = 0.35f, Opacity = 0.45f });
        return root;

        // The joint sits at the shoulder, with sleeve and hand below it, so turning it swings the
        // whole arm from the top. Side is -1 or 1 and mirrors x.
        Transform Arm(string name, float side)
        {
            var shoulder = Joint(name, body, new Vector3(0.2f * side, 0.22f, 0f));
            Part("Sleeve", Shapes.Pill, Tunic, new Vector3(0f, -0.1f, 0f), new Vector3(0.11f, 0.12f, 0.11f), shoulder);
            Part("Hand", Shapes.SmallBall, Paint.Skin, new Vector3(0f, -0.24f, 0f), new Vector3(0.1f), shoulder);
            return shoulder;
        }

        // Hip height is 0.42 - 0.14 = 0.28 and the boot's centre is 0.24 lower, at 0.04, which
        // puts the sole about at the ground. Changing the body's height or the leg's offsets lifts
        // or sinks the feet.
        Transform Leg(string name, float side)
        {
            var hip = Joint(name, body, new Vector3(0.09f * side, -0.14f, 0f));
            Part("Leg", Shapes.Pill, Paint.Skin, new Vector3(0f, -0.1f, 0f), new Vector3(0.09f, 0.1f, 0.09f), hip);
            Part("Boot", Shapes.Ball, Boots, new Vector3(0f, -0.24f, -0.03f), new Vector3(0.13f, 0.1f, 0.18f), hip);
            return hip;
        }

        // Without a rotation the part keeps the one it was created with; the angle is local to the
        // joint.
        void Part(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform parent, Quaternion? rotation = null)
        {
            var part = Primitive.Create(name, mesh, Paint.Toon(color), position, scale, parent);
            if (rotation is { } r) part.Transform.LocalRotation = r;
        }
    }

    /// <summary>
    /// Makes an empty pivot and leaves its scale alone, so parts below it are not stretched. The
    /// position is set after parenting and is therefore an offset from the parent.
    /// </summary>
    private static Transform Joint(string name, Transform parent, Vector3 position)
    {
        var joint = new GameObject(name);
        joint.Transform.SetParent(parent, worldPositionStays: false);
        joint.Transform.LocalPosition = position;
        return joint.Transform;
    }
}
