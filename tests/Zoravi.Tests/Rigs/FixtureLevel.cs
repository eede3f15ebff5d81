using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests;

/// <summary>
/// A fixture level: the game's own level set-up (<see cref="LevelScene"/>: both controllers, HUD,
/// panels, camera, input, adverts, music, opening) with the kind's rule and the scenery the kill
/// levels do not have yet (a boss and its wall and cutscenes, the fragment bar and award, the
/// survival bosses, treasure bar and award panels), every added page hidden as a level has them.
/// It holds no enemies: tests add theirs or report kills.
/// </summary>
public static class FixtureLevel
{
    public const string Environment = "Fixture Meadow";

    /// <summary>A catalog with the game's real menu at 0 and the given levels at their indices.</summary>
    public static SceneCatalog Catalog(params (int Index, LevelKind Kind)[] levels)
    {
        var catalog = new SceneCatalog();
        catalog.Add(0, MainMenuScene.Name, MainMenuScene.Build);
        foreach (var (index, kind) in levels) catalog.Add(index, $"Level {index}", b => Build(b, index, kind));
        catalog.AddNamed(Environment, b => b.Create("Ground"));
        return catalog;
    }

    public static void Build(SceneBuilder b, int index, LevelKind kind)
    {
        var pages = Enumerable.Range(0, kind.IsTutorial ? kind.TutorialPages : 0)
            .Select(i => new TutorialPageContent(IconName.Attack, $"Page {i}", "A page of the fixture's tutorial."));
        var info = new LevelInfo(index, $"Fixture {index}", Environment, LevelRule.Kill, kind.EnemiesToKill, kind.LevelGoldEarned, "none")
        {
            TutorialPages = [.. pages],
        };
        LevelScene.Build(b, info, Vector3.Zero, 0f, _ => { });

        // Objects come to life once the builder is done, so the controller can still be given its rule and scenery.
        var level = b.Roots.Single(r => r.Name == GameTags.Controller).GetComponent<MasterController>()!;
        level.IsEnemyKillLevel = kind.IsEnemyKillLevel;
        level.IsNPC = kind.IsNPC;
        level.IsBoss = kind.IsBoss;
        level.IsFragmentLevel = kind.IsFragmentLevel;
        level.AbilityID = kind.AbilityID;
        level.IsSurvival = kind.IsSurvival;
        level.StartingCutscene.Length = kind.CutsceneSeconds;
        // Where a boss entrance puts her: apart from her start, so the move can be seen.
        var playerPosition = b.Create("PlayerPosition").Transform;
        playerPosition.Position = new Vector3(3f, 0f, -4f);
        playerPosition.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        level.PlayerPosition = playerPosition;
        // An id of the fixture's own, so a test can tell the manager's id from the settings' default.
        b.Roots.Single(r => r.Name == "Ads").GetComponent<AdsManager>()!.VideoGameID = "fixture-game";

        var hud = level.GameUI.GameObject;
        var fragmentFrame = new GameObject("FragmentFrame", hud);
        level.FragmentBar = Image(new GameObject("FragmentBar", fragmentFrame));
        level.FragmentBar.GetComponent<UiImage>()!.FillAmount = 0f;
        level.CostumeTreasureBar = Image(new GameObject("CostumeTreasureBar", hud)).GetComponent<UiImage>()!;
        level.CostumeTreasureBar.FillAmount = 0f;
        level.GoldEarnedText = new GameObject("GoldEarnedText", hud).AddComponent(new UiText());
        level.EnemiesKilledText = new GameObject("EnemiesKilledText", hud).AddComponent(new UiText());

        var panels = level.LevelClearPanel.Transform.Parent!.GameObject;
        GameObject Panel(string name) => Hidden(new GameObject(name, panels));
        level.SurvivalGameOverPanel = Panel("SurvivalGameOverPanel");
        level.AbilityAwardPanel = Panel("AbilityAwardPanel");
        level.SurvivalAwardPanel = [Panel("SurvivalCostumeAwardPanel"), Panel("SurvivalCashAwardPanel")];
        level.CostumeImageContainer = Image(new GameObject("CostumeImageContainer", panels));
        level.CostumeImages = [.. Enumerable.Range(0, 9).Select(i => Sprite.Picture($"costume-{i}"))];
        level.AwardGoldEarnedText = new GameObject("AwardGoldEarnedText", panels).AddComponent(new UiText());

        level.SpawnPointBoss = b.Create("SpawnPointBoss").Transform;
        if (kind.IsBoss)
        {
            var boss = Hidden(b.Create("Boss"));
            boss.AddComponent(new Animator
            {
                Controller = AnimatorController.Create("Boss")
                    .Trigger(MasterController.BossEmotionTrigger)
                    .Layer("Base", l => l.State("Idle", 1f, loop: true).State(MasterController.BossBattleCryState, 2f).Default("Idle"))
                    .Build(),
            });
            level.Boss = boss;
        }
        if (kind.IsBoss || kind.IsSurvival) level.BossWall = Hidden(b.Create("BossWall"));
        level.BossCutscene = Scene(b, "BossCutscene", kind.BossCutsceneSeconds);
        level.BossEndingCutscene = Scene(b, "BossEndingCutscene", kind.CutsceneSeconds);
        level.FragmentCutscene = Scene(b, "FragmentCutscene", kind.CutsceneSeconds);
        level.SurvivalBoss = [.. Enumerable.Range(0, 3).Select(i => new Template($"SurvivalBoss{i}", () => new GameObject()))];
    }

    private static Cutscene Scene(SceneBuilder b, string name, float length)
    {
        var cutscene = b.Create(name).AddComponent(new Cutscene { Length = length });
        cutscene.Shots.Add(new CutsceneShot(0f, length, new Vector3(0f, 4f, 8f), Vector3.Zero, new Vector3(0f, 3f, 5f), Vector3.Zero));
        return cutscene;
    }

    private static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    private static GameObject Image(GameObject obj)
    {
        obj.AddComponent(new RectTransform());
        obj.AddComponent(new UiImage());
        return obj;
    }
}
