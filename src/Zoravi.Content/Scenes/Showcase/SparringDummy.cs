/*
 * Builds a training dummy out of primitives and animates it without clips. Build hangs both
 * shoulders under a Body object, so turning Body carries the arms along. The shared Controller
 * only times the two states; SparringDummyPoser reads the running state from the Animator and
 * turns the joints.
 */
namespace Zoravi.Content;

/// <summary>
/// A wooden training dummy for the demo's <c>player</c>: its machine has the "idle_ground" sway
/// and the "attack1" double swing of its arms, which returns to the sway.
/// </summary>
public static class SparringDummy
{
    public const string Idle = "idle_ground";
    /// <summary>
    /// The poser compares the running state with this same constant to choose the swing over the
    /// sway.
    /// </summary>
    public const string Attack = "attack1";

    public static AnimatorController Controller { get; } = AnimatorController.Create("Sparring Dummy")
        .Layer("Base Layer", l => l
            .State(Idle, 2.4f, loop: true)
            .State(Attack, 0.7f)
            .Transition(Attack, Idle, t => t.ExitTime(1f).Fade(0.15f)))
        .Build();

    public static GameObject Build(Vector3 position)
    {
        var root = new GameObject("Sparring Dummy");
        root.Transform.Position = position;
        var wood = Material.Toon(Color.FromHex("#B07A45"));
        var dark = Material.Toon(Color.FromHex("#6B4424"));
        var body = new GameObject("Body", root);
        Primitive.Create("Post", Shapes.Tube, dark, new Vector3(0f, 0.55f, 0f), new Vector3(0.12f, 1.1f, 0.12f), body.Transform);
        Primitive.Create("Torso", Shapes.Pill, wood, new Vector3(0f, 1.25f, 0f), new Vector3(0.42f, 0.5f, 0.32f), body.Transform);
        Primitive.Create("Head", Shapes.Ball, wood, new Vector3(0f, 1.78f, 0f), new Vector3(0.34f), body.Transform);
        // Parented to the root, not Body, so it stays still while the body tilts.
        Primitive.Create("Base", Shapes.Tube, dark, new Vector3(0f, 0.04f, 0f), new Vector3(0.6f, 0.08f, 0.6f), root.Transform);
        var arms = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            // Mirrors the arms: shoulders sit at x -0.28 and 0.28, and each arm's centre lies 0.22
            // further out, at -0.5 and 0.5, so turning a shoulder swings the arm round it.
            var side = i == 0 ? -1f : 1f;
            var shoulder = new GameObject(i == 0 ? "ArmLeft" : "ArmRight", body);
            shoulder.Transform.LocalPosition = new Vector3(0.28f * side, 1.42f, 0f);
            Primitive.Create("Arm", Shapes.Pill, wood, new Vector3(0.22f * side, 0f, 0f), new Vector3(0.36f, 0.09f, 0.09f), shoulder.Transform)
                .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            arms[i] = shoulder.Transform;
        }
        root.AddComponent(new BlobShadow { Radius = 0.45f, Opacity = 0.45f });
        root.AddComponent(new Animator { Controller = Controller });
        // Added after the Animator, which the poser looks up in its OnCreate.
        root.AddComponent(new SparringDummyPoser { Body = body.Transform, ArmLeft = arms[0], ArmRight = arms[1] });
        root.AddComponent(new Zoravi.Game.player());
        return root;
    }
}
