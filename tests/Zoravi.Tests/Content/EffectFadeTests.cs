/*
 * Checks EffectFade on two ball meshes of the same orange, one blended additively and one by
 * alpha. Both hang under one root whose fade component holds their renderers, and a bare TestWorld
 * moves time through the delay, the middle and the end. Colours are read back from each renderer's
 * current material, since that is what gets drawn.
 */
using System.Numerics;
using Zoravi.Content;

namespace Zoravi.Tests.Content;

/// <summary>An effect's fade: added light darkens, a laid-on colour keeps its hue and thins, and both go out at the end.</summary>
public sealed class EffectFadeTests
{
    private static readonly Color Orange = Color.FromHex("#FF5A14").WithAlpha(0.6f);

    [Fact]
    public void Additive_pieces_darken_and_alpha_pieces_thin_without_changing_colour()
    {
        var t = new TestWorld();
        var root = new GameObject("Fx");
        var glow = Piece("Glow", new Material { Color = Orange, Blend = BlendMode.Additive, Shading = Shading.Unlit }, root);
        var body = Piece("Body", new Material { Color = Orange, Blend = BlendMode.Alpha, Shading = Shading.Unlit }, root);
        // The fade covers 0.2 s to 1.2 s of world time; the three runs below stop at 0.1, 0.7 and
        // 1.3 s.
        root.AddComponent(new EffectFade { Renderers = [glow, body], Delay = 0.2f, Seconds = 1f });
        t.World.Add(root);

        t.RunFor(0.1f);
        AssertColor(Orange, glow.Material.Color);
        AssertColor(Orange, body.Material.Color);

        t.RunFor(0.6f);
        // At 0.7 s the fade is half done. An even fade would bring red from 1 to 0.5 and the other
        // piece's alpha from 0.6 to 0.3; the ranges leave room for other curves.
        Assert.InRange(glow.Material.Color.R, 0.2f, 0.8f);
        Assert.Equal(Orange.A, glow.Material.Color.A, 3);
        Assert.Equal(Orange.R, body.Material.Color.R, 3);
        Assert.Equal(Orange.G, body.Material.Color.G, 3);
        Assert.Equal(Orange.B, body.Material.Color.B, 3);
        Assert.InRange(body.Material.Color.A, 0.1f, 0.5f);
        Assert.True(glow.Enabled && body.Enabled);

        t.RunFor(0.6f);
        Assert.False(glow.Enabled);
        Assert.False(body.Enabled);
    }

    private static MeshRenderer Piece(string name, Material material, GameObject parent) =>
        Primitive.Create(name, Shapes.Ball, material, Vector3.Zero, 1f, parent.Transform).GetComponent<MeshRenderer>()!;

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
