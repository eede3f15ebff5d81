/*
 * Builds the captive's cage and the burst shown when it breaks. Build sets up the object from
 * primitives and lists every part but the base in pieces, which it gives to CageBreak together
 * with the BreakBurst template. On breaking, CageBreak detaches those pieces, spawns the burst at
 * the cage's position and destroys the root, so whatever is left under the root goes with it. The
 * burst is a separate object that removes itself.
 */
namespace Zoravi.Content;

/// <summary>
/// The captive's cage: a round stone base, a ring of iron bars under a domed roof, and a gold
/// padlock. Solid, so nobody walks in; its <see cref="CageBreak"/> throws the bars off and removes it.
/// </summary>
public static class CageModel
{
    /// <summary>
    /// Distance of the bars from the centre. The base, band, rim, roof, lock, collider and shadow
    /// are all sized or placed from it, so a change scales the cage's width as a whole.
    /// </summary>
    public const float Radius = 0.85f;
    public const float BarHeight = 1.7f;
    public const int Bars = 10;

    private static readonly Color Iron = Color.FromHex("#4A4656");
    private static readonly Color IronLight = Color.FromHex("#6E6880");
    private static readonly Color Stone = Color.FromHex("#9A8F86");
    private static readonly Color Gold = Color.FromHex("#F2B53A");

    /// <summary>
    /// Only the method is handed over here. Build reads BreakBurst, whose initializer comes later
    /// in the text, so it must run after this class has finished initializing for the cage to get
    /// its burst.
    /// </summary>
    public static Template Template { get; } = new("Cage", Build);

    public static GameObject Build()
    {
        var root = new GameObject("Cage");
        var pieces = new List<GameObject>();

        // Left out of pieces on purpose of the break: it stays a child of the root and is
        // destroyed with it. Its top is at 0.16, the offset that the bars, rim, roof and knob add
        // to their heights.
        Primitive.Create("Base", Shapes.Tube, Paint.Toon(Stone), new Vector3(0f, 0.08f, 0f), new Vector3(Radius * 2.3f, 0.16f, Radius * 2.3f), root.Transform);
        for (var i = 0; i < Bars; i++)
        {
            // Spaces the bars evenly, 36 degrees apart for 10 bars. Bar 0 stands at z = +0.85 and
            // bar 5, at half a turn, at z = -0.85, right behind the lock. Each centre is at 0.16 +
            // 0.85 = 1.01, half a bar above the base.
            var a = i * MathF.Tau / Bars;
            pieces.Add(Primitive.Create("Bar", Shapes.ThinTube, Paint.Toon(Iron), new Vector3(MathF.Sin(a) * Radius, 0.16f + BarHeight / 2f, MathF.Cos(a) * Radius), new Vector3(0.07f, BarHeight, 0.07f), root.Transform));
        }
        pieces.Add(Primitive.Create("Band", Shapes.ThinRing, Paint.Toon(IronLight), new Vector3(0f, 0.4f, 0f), new Vector3(Radius * 2f, 1f, Radius * 2f), root.Transform));
        pieces.Add(Primitive.Create("Rim", Shapes.Ring, Paint.Toon(IronLight), new Vector3(0f, 0.16f + BarHeight, 0f), new Vector3(Radius * 2.05f, 0.8f, Radius * 2.05f), root.Transform));
        pieces.Add(Primitive.Create("Roof", Shapes.Spike, Paint.Toon(Iron), new Vector3(0f, 0.16f + BarHeight + 0.3f, 0f), new Vector3(Radius * 2.2f, 0.6f, Radius * 2.2f), root.Transform));
        pieces.Add(Primitive.Create("Knob", Shapes.SmallBall, Paint.Toon(Gold), new Vector3(0f, 0.16f + BarHeight + 0.66f, 0f), new Vector3(0.16f), root.Transform));
        pieces.Add(Primitive.Create("Lock", Shapes.Box, Paint.Toon(Gold), new Vector3(0f, 0.9f, -Radius - 0.06f), new Vector3(0.2f, 0.22f, 0.08f), root.Transform));
        pieces.Add(Primitive.Create("Shackle", Shapes.Ring, Paint.Toon(Gold), new Vector3(0f, 1.04f, -Radius - 0.06f), new Vector3(0.16f, 0.3f, 0.16f), root.Transform));

        // Reaches 0.1 beyond the bars, to 0.95. The centre is half the height of 2.3, so the
        // capsule starts at the ground.
        root.AddComponent(new CapsuleCollider { Radius = Radius + 0.1f, Height = BarHeight + 0.6f, Center = new Vector3(0f, (BarHeight + 0.6f) / 2f, 0f) });
        root.AddComponent(new BlobShadow { Radius = Radius * 1.3f, Opacity = 0.4f });
        // Must come after the last pieces.Add, because the spread copies the list as it is now; a
        // part added later would vanish with the root instead of flying off.
        root.AddComponent(new CageBreak { Pieces = [.. pieces], BurstPrefab = BreakBurst });
        return root;
    }

    /// <summary>Dust and golden sparks where the cage bursts open.</summary>
    public static Template BreakBurst { get; } = new("Cage Burst", BuildBurst);

    private static GameObject BuildBurst()
    {
        var root = EffectKit.Root("Cage Burst");
        // Quick sparks that live at most 0.9 s; the dust below is slower, larger and lasts up to
        // 1.1 s, so it lingers after them.
        EffectKit.Emitter("Sparks", root.Transform, EffectKit.Burst(30, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.4f, 0.9f),
            StartSpeed = EffectKit.Range(3f, 7f),
            StartSize = EffectKit.Range(0.15f, 0.35f),
            StartColor = EffectKit.Colors(Color.FromHex("#FFF3B0"), Gold),
            Shape = ParticleShape.Sphere(0.6f),
            Drag = 1.5f,
            GravityModifier = 0.4f,
            Blend = ParticleBlend.Additive,
            Texture = ParticleTexture.Star,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(1f, 0.3f),
            SimulationSpace = SimulationSpace.World,
        }), position: new Vector3(0f, 1f, 0f));
        EffectKit.Emitter("Dust", root.Transform, EffectKit.Burst(14, new ParticleSystem
        {
            StartLifetime = EffectKit.Range(0.6f, 1.1f),
            StartSpeed = EffectKit.Range(0.8f, 2f),
            StartSize = EffectKit.Range(0.8f, 1.4f),
            StartColor = Color.FromHex("#E8D9C0").WithAlpha(0.7f),
            Shape = ParticleShape.Sphere(0.8f),
            Blend = ParticleBlend.Alpha,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White),
            SizeOverLifetime = FloatCurve.Linear(0.6f, 1.5f),
            SimulationSpace = SimulationSpace.World,
        }), position: new Vector3(0f, 0.4f, 0f));
        var flash = EffectKit.Glow("Flash", Shapes.SmallBall, Gold * 0.6f, new Vector3(0f, 1f, 0f), 1f, root.Transform);
        flash.GameObject.AddComponent(new ScaleOverTime { From = new Vector3(0.5f), To = new Vector3(2.6f), Seconds = 0.25f });
        root.AddComponent(new EffectFade { Renderers = [flash], Delay = 0.05f, Seconds = 0.3f });
        // Outlasts the longest particle (1.1 s) and the flash, which has faded by 0.05 + 0.3 =
        // 0.35 s. Longer particle lifetimes need a larger value here, or they are cut off.
        root.AddComponent(new Zoravi.Game.SelfDestruct { selfdestruct_in = 1.6f });
        return root;
    }
}
