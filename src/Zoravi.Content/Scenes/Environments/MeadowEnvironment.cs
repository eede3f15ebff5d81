/*
 * Builds the meadow setting on one seeded Scenery: light and ground, a dirt path, props inside the
 * clearing, a ring of fence sections, then outer trees, rocks and hills. Fixed coordinates place
 * what must stay put, while Scatter and Next spread the rest. Those draws come in sequence from
 * the same seed, so a change early in Build moves the scattered pieces that follow.
 */
namespace Zoravi.Content;

/// <summary>"Meadow": a sunny clearing of bright grass and flowers, ringed by a wooden fence and round trees, hills beyond.</summary>
public static class MeadowEnvironment
{
    public const string Name = "Meadow";

    private static readonly Color Grass = Color.FromHex("#86C96A");
    private static readonly Color GrassDeep = Color.FromHex("#6DB35A");
    private static readonly Color Leaves = Color.FromHex("#4FA35A");
    private static readonly Color Trunk = Color.FromHex("#8A5A3A");
    private static readonly Color Stone = Color.FromHex("#B3ACA2");
    private static readonly Color Wood = Color.FromHex("#A8774C");
    private static readonly Color Dirt = Color.FromHex("#D9C08A");
    private static readonly Color[] Blooms = [Color.FromHex("#FF7FA8"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFD23F"), Color.FromHex("#B58CFF")];

    public static void Build(SceneBuilder b)
    {
        var s = new Scenery(b, Name, seed: 1101);
        s.Light(ambient: new Color(0.52f, 0.55f, 0.62f), sun: new Color(1f, 0.96f, 0.86f), sunDirection: new Vector3(-0.45f, -1f, -0.3f),
            skyTop: Color.FromHex("#3C8FE0"), skyHorizon: Color.FromHex("#D6EEF8"), skyGround: Color.FromHex("#9FC98A"), fogStart: 35f, fogEnd: 120f);
        s.Ground(Grass);
        s.Fence();

        // A dirt path through the middle and patches of deeper grass.
        for (var i = -6; i <= 6; i++) Props.Patch(s, new Vector3(i * 0.9f, 0f, i * 3.6f), 2.1f, s.Vary(Dirt, 0.05f));
        // Arguments are evaluated left to right, so the position is drawn before the radius and
        // the radius before the tint; swapping them changes the layout.
        for (var i = 0; i < 14; i++) Props.Patch(s, s.Scatter(6f, 40f), s.Next(2f, 4.5f), s.Vary(GrassDeep, 0.05f));

        // Inside the clearing: a few rocks and trees to move round, flowers and tufts everywhere.
        (Vector2, float)[] keepClear = [(new Vector2(0f, 12f), 5f), (new Vector2(0f, -2f), 9f)];
        foreach (var p in (ReadOnlySpan<Vector3>)[new(-14f, 0f, -8f), new(15f, 0f, -12f), new(-9f, 0f, 16f), new(18f, 0f, 9f)])
            Props.Rock(s, p, s.Next(0.9f, 1.4f), Stone);
        foreach (var p in (ReadOnlySpan<Vector3>)[new(-19f, 0f, 4f), new(12f, 0f, 19f), new(6f, 0f, -20f)])
            Props.RoundTree(s, p, s.Next(0.9f, 1.15f), Leaves, Trunk);
        for (var i = 0; i < 70; i++) Props.Flower(s, s.Scatter(2f, 25f, keepClear), Blooms[i % Blooms.Length]);
        for (var i = 0; i < 60; i++) Props.GrassTuft(s, s.Scatter(1f, 26f), GrassDeep);
        for (var i = 0; i < 10; i++) Props.Bush(s, s.Scatter(20f, 25.5f, keepClear), s.Next(0.7f, 1.1f), Leaves);

        // The fence round the clearing, with gaps, and the trees beyond it.
        for (var i = 0; i < 36; i++)
        {
            // Skips steps 5, 11, 17, 23, 29 and 35, leaving six gaps of ten degrees and 30
            // sections in five-section runs.
            if (i % 6 == 5) continue;
            // Each step spans a 36th of a turn, and a section's end angle is the next one's start,
            // so neighbours meet. Angle zero lies on +Z because sine feeds X: step 9 starts at 90
            // degrees, on +X.
            var a0 = i * MathF.Tau / 36f;
            var a1 = (i + 1) * MathF.Tau / 36f;
            var r = Scenery.ArenaRadius + 1.2f;
            Props.FenceSection(s, new Vector3(MathF.Sin(a0) * r, 0f, MathF.Cos(a0) * r), new Vector3(MathF.Sin(a1) * r, 0f, MathF.Cos(a1) * r), Wood);
        }
        // Not solid, so these trees get no post from Props.
        for (var i = 0; i < 60; i++) Props.RoundTree(s, s.Scatter(30f, 52f), s.Next(0.9f, 1.6f), Leaves, Trunk, solid: false);
        for (var i = 0; i < 14; i++) Props.Rock(s, s.Scatter(29f, 50f), s.Next(0.8f, 2f), Stone, solid: false);
        // Soft hills on the horizon.
        for (var i = 0; i < 12; i++)
        {
            // Hills sit 30 degrees apart with up to about 11.5 degrees of jitter either way, so
            // neighbours can close in but never swap order.
            var a = i * MathF.Tau / 12f + s.Next(-0.2f, 0.2f);
            var r = s.Next(70f, 85f);
            s.Piece(Shapes.Ball, new Vector3(MathF.Cos(a) * r, -4f, MathF.Sin(a) * r), new Vector3(s.Next(30f, 45f), s.Next(14f, 22f), s.Next(30f, 45f)), s.Vary(GrassDeep, 0.1f));
        }
        s.Finish();
    }
}
