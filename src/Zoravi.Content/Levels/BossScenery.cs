using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// What a boss level adds: the boss, hidden until it is called; the ring of rune stones that rises
/// round the fight while it enters; its name and health bar at the top of the controls while it is
/// in play; and the entrance and ending cutscenes that frame it (its awakening close up, its battle
/// cry, her placed before it; its fall, then her).
/// </summary>
public static class BossScenery
{
    public const string WallName = "BossWall";

    /// <summary>The entrance: emotion and her placing at 1 s, the battle cry at 1.5 s, the controls back at its end.</summary>
    public const float EntranceSeconds = 5f;

    /// <summary>The ending L: the controls come back at L, the fade at L + 1 s.</summary>
    public const float EndingSeconds = 5f;

    private static readonly Color Slab = Color.FromHex("#7D6A5E");
    private static readonly Color RuneGlow = Color.FromHex("#FF8A2A");

    public static void Build(SceneBuilder b, MasterController level, BossPlacement placement, GameObject gameUi, Transform stage)
    {
        var boss = b.Add(placement.Model.Build());
        boss.Transform.Position = placement.Position;
        boss.Transform.Rotation = PoseMath.Euler(0f, placement.Yaw, 0f);
        boss.SetActive(false);
        level.Boss = boss;

        var centre = (placement.Position + stage.Position) / 2f;
        level.BossWall = Wall(b, centre, placement.WallRadius);
        level.BossCutscene = Entrance(b, placement, boss.Transform, stage);
        if (placement.RedLightAt is { } red) level.BossCutscene.Events.Add(new CutsceneEvent(red, nameof(MasterController.ChangeEnvColor), level.ChangeEnvColor));
        level.BossEndingCutscene = Ending(b, level, placement, boss.Transform);

        var character = boss.GetComponent<Character>()
            ?? throw new InvalidOperationException($"The boss model '{placement.Model.Name}' has no character to take her hits.");
        BossHealthBar.Build(gameUi, placement.Name, character);
    }

    /// <summary>Standing slabs with a glowing rune each, in a ring; they rise when the boss enters and go when the controls return.</summary>
    private static GameObject Wall(SceneBuilder b, Vector3 centre, float radius)
    {
        var wall = b.Create(WallName);
        wall.Transform.Position = centre;
        const int slabs = 18;
        var slabMesh = new StaticMeshBuilder("Boss Wall Slab")
            .Add(Shapes.Box, new Vector3(0f, 1.3f, 0f), new Vector3(1.5f, 2.6f, 0.6f), Slab)
            .Add(Shapes.Spike, new Vector3(0f, 2.85f, 0f), new Vector3(1.1f, 0.5f, 0.45f), Slab * 0.85f)
            .Build()[0];
        for (var i = 0; i < slabs; i++)
        {
            var a = i * MathF.Tau / slabs;
            var slab = Primitive.Create($"Slab {i + 1}", slabMesh, Paint.VertexColored, new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius), 1f, wall.Transform);
            slab.Transform.LocalRotation = PoseMath.Euler(0f, a * MathUtil.Rad2Deg, 0f);
            EffectKit.Glow("Rune", Shapes.SmallBall, RuneGlow, new Vector3(0f, 1.7f, -0.32f), new Vector3(0.35f, 0.5f, 0.1f), slab.Transform);
            slab.AddComponent(new RiseOnShow { Seconds = 0.6f + 0.02f * i });
        }
        wall.SetActive(false);
        return wall;
    }

    private static Cutscene Entrance(SceneBuilder b, BossPlacement placement, Transform boss, Transform stage)
    {
        var cutscene = b.Create("Boss Cutscene").AddComponent(new Cutscene { Length = EntranceSeconds });
        var face = boss.Rotation;
        Vector3 ByBoss(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), face);
        var her = stage.Rotation;
        Vector3 ByHer(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), her);
        // Low and close as it wakes; wide for its battle cry; then behind her, where the follow camera takes over.
        cutscene.Shots.Add(new CutsceneShot(0f, 1.6f, ByBoss(1.6f, 0.6f, -5f), ByBoss(0f, 2.8f, 0f), ByBoss(-1.4f, 1.1f, -6.2f), ByBoss(0f, 3.1f, 0f), 55f) { Anchor = boss });
        cutscene.Shots.Add(new CutsceneShot(1.6f, 2f, ByBoss(4f, 2.2f, -10f), ByBoss(0f, 2.4f, 0f), ByBoss(-3f, 2.6f, -11f), ByBoss(0f, 2.6f, 0f), 55f) { Anchor = boss });
        cutscene.Shots.Add(new CutsceneShot(3.6f, EntranceSeconds - 3.6f, ByHer(3f, 4.4f, 8.5f), ByHer(0f, 1.6f, -4f), ByHer(0f, 3.25f, 5.7f), ByHer(0f, 1.4f, 0f), 55f) { Anchor = stage });
        cutscene.Captions.Add(new CutsceneCaption(0.2f, 1.6f, "The ground shakes..."));
        cutscene.Captions.Add(new CutsceneCaption(1.6f, 3.8f, placement.Name, IsTitle: true));
        cutscene.Captions.Add(new CutsceneCaption(3.6f, EntranceSeconds, placement.Hint));
        return cutscene;
    }

    private static Cutscene Ending(SceneBuilder b, MasterController level, BossPlacement placement, Transform boss)
    {
        var cutscene = b.Create("Boss Ending Cutscene").AddComponent(new Cutscene { Length = EndingSeconds });
        // Round the fallen boss from high up, then in on her wherever she stands (she is made when the level starts).
        cutscene.Shots.Add(new CutsceneShot(0f, 2.6f, new Vector3(7f, 6f, -7f), new Vector3(0f, 0.8f, 0f), new Vector3(-7f, 4.5f, -7f), new Vector3(0f, 0.8f, 0f), 55f) { Anchor = boss });
        cutscene.Shots.Add(new CutsceneShot(2.6f, EndingSeconds - 2.6f, new Vector3(2.4f, 1.8f, -4.2f), new Vector3(0f, 1f, 0f), new Vector3(1.2f, 1.5f, -3.2f), new Vector3(0f, 1.05f, 0f), 50f));
        cutscene.Events.Add(new CutsceneEvent(0f, "FrameHer", () =>
        {
            if (level.ZoraviControllerTemp?.Player is { } heroine && heroine.IsAlive())
                cutscene.Shots[1] = cutscene.Shots[1] with { Anchor = heroine.Transform };
        }));
        cutscene.Captions.Add(new CutsceneCaption(0.3f, 2.6f, $"The {placement.Name} has fallen!"));
        cutscene.Captions.Add(new CutsceneCaption(2.6f, 4.2f, "Victory!", IsTitle: true));
        return cutscene;
    }
}
