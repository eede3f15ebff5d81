/*
 * Builds the forest setting by drawing numbers from one seeded Scenery and handing positions,
 * sizes and tints to Props. Light and ground come first, then flat patches, hand-placed props,
 * scattered dressing inside the clearing, and an outer belt of trees and rocks. The sequence of
 * draws decides the layout, so adding, removing or reordering a draw shifts whatever is scattered
 * after it. Finish closes the build once the pieces are in.
 */
namespace Zoravi.Content;

/// <summary>"Forest": a mossy glade among tall pines, mushrooms and stones, in a cool green haze.</summary>
public static class ForestEnvironment
{
    public const string Name = "Forest";

    private static readonly Color Moss = Color.FromHex("#5E9A55");
    private static readonly Color MossDeep = Color.FromHex("#4A8448");
    private static readonly Color Needles = Color.FromHex("#2F7048");
    private static readonly Color Leaves = Color.FromHex("#3F8A50");
    private static readonly Color Trunk = Color.FromHex("#6E4A34");
    private static readonly Color Stone = Color.FromHex("#8E9AA0");
    private static readonly Color Earth = Color.FromHex("#8C7452");
    private static readonly Color[] Caps = [Color.FromHex("#E2453C"), Color.FromHex("#F2A03D"), Color.FromHex("#B06CE0")];

    public static void Build(SceneBuilder b)
    {
        var s = new Scenery(b, Name, seed: 2202);
        s.Light(ambient: new Color(0.42f, 0.5f, 0.5f), sun: new Color(0.95f, 0.98f, 0.88f), sunDirection: new Vector3(0.35f, -1f, -0.5f),
            skyTop: Color.FromHex("#2E7A8C"), skyHorizon: Color.FromHex("#BFE3D6"), skyGround: Color.FromHex("#4E7A55"), fogStart: 22f, fogEnd: 85f);
        s.Ground(Moss);
        s.Fence();

        // Every third patch is earth, so the 18 give six of Earth and twelve of MossDeep.
        for (var i = 0; i < 18; i++) Props.Patch(s, s.Scatter(3f, 40f), s.Next(1.8f, 4f), s.Vary(i % 3 == 0 ? Earth : MossDeep, 0.05f));

        (Vector2, float)[] keepClear = [(new Vector2(0f, 19f), 5f), (new Vector2(0f, 0f), 10f)];
        // Fixed spots, since these pines are solid and stand inside the clearing, 15 to 20 units
        // from its centre; only their size is drawn.
        foreach (var p in (ReadOnlySpan<Vector3>)[new(-13f, 0f, -10f), new(14f, 0f, -6f), new(-17f, 0f, 10f), new(10f, 0f, 17f), new(3f, 0f, -19f)])
            Props.Pine(s, p, s.Next(0.9f, 1.2f), Needles, Trunk);
        foreach (var p in (ReadOnlySpan<Vector3>)[new(-6f, 0f, -17f), new(19f, 0f, 4f), new(-21f, 0f, -2f)])
            Props.Rock(s, p, s.Next(0.9f, 1.3f), Stone);
        // The index cycles through the three cap colours, ten mushrooms each, without using a
        // random draw.
        for (var i = 0; i < 30; i++) Props.Mushroom(s, s.Scatter(3f, 25f, keepClear), s.Next(0.6f, 1.3f), Caps[i % Caps.Length]);
        for (var i = 0; i < 70; i++) Props.GrassTuft(s, s.Scatter(1f, 26f), MossDeep);
        for (var i = 0; i < 14; i++) Props.Bush(s, s.Scatter(18f, 25.5f, keepClear), s.Next(0.7f, 1.2f), Leaves);

        // A dense wall of pines beyond the clearing, some round trees between.
        for (var i = 0; i < 90; i++) Props.Pine(s, s.Scatter(29f, 56f), s.Next(1f, 1.9f), Needles, Trunk, solid: false);
        for (var i = 0; i < 20; i++) Props.RoundTree(s, s.Scatter(30f, 50f), s.Next(1f, 1.5f), Leaves, Trunk, solid: false);
        for (var i = 0; i < 16; i++) Props.Rock(s, s.Scatter(28f, 48f), s.Next(0.8f, 2.2f), Stone, solid: false);
        s.Finish();
    }
}
