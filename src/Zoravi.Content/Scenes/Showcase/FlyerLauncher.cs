using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>Sends a paper bird across the sky every few seconds; each flies on with <c>fly</c> and goes after a while.</summary>
public sealed class FlyerLauncher : Behaviour
{
    public const float Interval = 2.5f;
    public const float FlightSeconds = 3f;

    public static Template Flyer { get; } = new("Paper Bird", () =>
    {
        var root = new GameObject();
        var paper = Material.Toon(Color.FromHex("#F4F1E8"));
        // The nose points along the engine's forward, −z, the way it flies.
        Primitive.Create("Nose", Shapes.Spike, paper, new Vector3(0f, 0f, -0.35f), new Vector3(0.2f, 0.7f, 0.12f), root.Transform)
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        for (var side = -1; side <= 1; side += 2)
            Primitive.Create(side < 0 ? "WingLeft" : "WingRight", Shapes.Box, paper, new Vector3(0.32f * side, 0.02f, 0f), new Vector3(0.6f, 0.02f, 0.35f), root.Transform)
                .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.25f);
        root.AddComponent(new fly());
        return root;
    });

    public Vector3 From = new(-36f, 5f, -10f);
    public Vector3 Heading = Vector3.UnitX;

    protected override void OnStart() => InvokeRepeating(Launch, 0.4f, Interval);

    private void Launch()
    {
        var bird = Instantiate(Flyer, From + new Vector3(0f, Random.Range(-1.5f, 1.5f), Random.Range(-3f, 3f)), MathUtil.LookRotation(Heading, MathUtil.Up));
        Destroy(bird, FlightSeconds);
    }
}
