namespace Zoravi.Content;

/// <summary>
/// "Canyon": a sun-baked floor of orange sand walled in by banded red cliffs, with a stone arch
/// to the north, rock spires, cacti in flower, dry brush and the bones of some great beast, in a
/// warm dusty haze.
/// </summary>
public static class CanyonEnvironment
{
    public const string Name = "Canyon";

    private static readonly Color Sand = Color.FromHex("#E6AE72");
    private static readonly Color SandDeep = Color.FromHex("#D69A5E");
    private static readonly Color SandPale = Color.FromHex("#F2CC94");
    private static readonly Color RockLow = Color.FromHex("#B9532F");
    private static readonly Color RockHigh = Color.FromHex("#E08848");
    private static readonly Color RockDark = Color.FromHex("#8E3E26");
    private static readonly Color Cactus = Color.FromHex("#5E9A4E");
    private static readonly Color Twig = Color.FromHex("#A88458");
    private static readonly Color Bone = Color.FromHex("#F2E8D2");
    private static readonly Color Pebble = Color.FromHex("#C98B5A");

    public static void Build(SceneBuilder b)
    {
        var s = new Scenery(b, Name, seed: 4404);
        s.Light(ambient: new Color(0.58f, 0.5f, 0.46f), sun: new Color(1f, 0.9f, 0.74f), sunDirection: new Vector3(0.5f, -0.85f, -0.35f),
            skyTop: Color.FromHex("#3E7FCF"), skyHorizon: Color.FromHex("#FFD7A3"), skyGround: Color.FromHex("#C98A55"), fogStart: 40f, fogEnd: 135f);
        s.Ground(Sand);
        s.Fence();

        // Wind-swept patches of paler and deeper sand, and a dry river bed across the floor.
        for (var i = 0; i < 16; i++) Props.Patch(s, s.Scatter(4f, 40f), s.Next(2f, 4.5f), s.Vary(i % 2 == 0 ? SandPale : SandDeep, 0.04f));
        for (var i = -7; i <= 7; i++) Props.Patch(s, new Vector3(i * 3.4f, 0f, MathF.Sin(i * 0.45f) * 4f - 4f), 1.8f, s.Vary(SandDeep * 0.95f, 0.03f));

        (Vector2, float)[] keepClear = [(new Vector2(0f, 19f), 5f), (new Vector2(0f, 0f), 9f)];
        // Inside the clearing: a few boulders, two spires and cacti to fight round.
        foreach (var p in (ReadOnlySpan<Vector3>)[new(-15f, 0f, -9f), new(16f, 0f, -13f), new(-10f, 0f, 15f), new(19f, 0f, 8f)])
            Props.Rock(s, p, s.Next(1f, 1.5f), RockHigh);
        CanyonProps.Spire(s, new Vector3(-19f, 0f, 2f), 1.1f, RockLow, RockHigh);
        CanyonProps.Spire(s, new Vector3(13f, 0f, 18f), 0.9f, RockLow, RockHigh);
        foreach (var p in (ReadOnlySpan<Vector3>)[new(8f, 0f, -19f), new(-21f, 0f, -12f), new(21f, 0f, -2f), new(-6f, 0f, 21f)])
            CanyonProps.Cactus(s, p, s.Next(0.9f, 1.2f), Cactus);
        CanyonProps.Bones(s, new Vector3(11f, 0f, 5f), 35f, Bone);
        for (var i = 0; i < 16; i++) CanyonProps.DryBrush(s, s.Scatter(5f, 25f, keepClear), s.Next(0.6f, 1.1f), Twig);
        for (var i = 0; i < 60; i++) s.Piece(Shapes.SmallBall, s.Scatter(2f, 26f) + new Vector3(0f, 0.05f, 0f), new Vector3(s.Next(0.15f, 0.4f), s.Next(0.1f, 0.2f), s.Next(0.15f, 0.35f)), s.Vary(Pebble, 0.12f));

        // The landmark: a great stone arch to the north, beyond the clearing's edge.
        CanyonProps.Arch(s, new Vector3(0f, 0f, -36f), span: 16f, height: 14f, yaw: 0f, RockLow, RockHigh);

        // The canyon walls: a ring of banded mesas, gaps filled by lower ones, spires in front.
        for (var i = 0; i < 22; i++)
        {
            var a = i * MathF.Tau / 22f + s.Next(-0.05f, 0.05f);
            if (MathF.Abs(MathF.Atan2(MathF.Sin(a), MathF.Cos(a)) + MathF.PI / 2f) < 0.28f) continue; // leave the arch in view
            var r = s.Next(40f, 48f);
            CanyonProps.Mesa(s, new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), s.Next(6f, 9f), s.Next(12f, 22f), RockLow, RockHigh, solid: false);
        }
        for (var i = 0; i < 14; i++) CanyonProps.Spire(s, s.Scatter(30f, 38f), s.Next(1f, 1.8f), RockLow, RockDark, solid: false);
        for (var i = 0; i < 14; i++) Props.Rock(s, s.Scatter(28f, 40f), s.Next(1f, 2.4f), RockHigh, solid: false);
        for (var i = 0; i < 10; i++) CanyonProps.Cactus(s, s.Scatter(28f, 38f), s.Next(1f, 1.5f), Cactus, solid: false);
        // Far cliffs on the horizon, hazed by the fog.
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10f + s.Next(-0.2f, 0.2f);
            var r = s.Next(80f, 95f);
            CanyonProps.Mesa(s, new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), s.Next(12f, 18f), s.Next(18f, 30f), RockLow, RockHigh, solid: false);
        }
        s.Finish();
    }
}
