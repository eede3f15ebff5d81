using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Scene 13, "Endless Arena": a level scene whose controller plays the survival rule. Six spawn
/// points round the floor each keep one brute, bat or blinker alive under the enemy group; the
/// treasure bar with the kill and gold lines sits at the top; every ninth kill a survival boss
/// comes through the champions' gate with its cutscene while a ring of iron rises round the
/// fight, its name and health across the top; its fall leads to the costume or the cash award;
/// the heroine's death to the revive offer and then the game-over panel.
/// </summary>
public static class ArenaScene
{
    public const int Index = MainMenuController.SurvivalSceneIndex;
    public const string Title = "Endless Arena";

    /// <summary>The cash award, paid through a finished video.</summary>
    public const int CashAward = 1500;

    public const int SpawnPoints = 6;
    public const float SpawnRadius = 17f;

    /// <summary>The boss entrance: she is placed at 1 s, the controls come back at its end.</summary>
    public const float EntranceSeconds = 5f;

    public static readonly Vector3 Start = new(0f, 0f, 8f);
    public static readonly Vector3 BossSpawn = new(0f, 0f, -9f);

    public static LevelInfo Info { get; } = new(Index, Title, ArenaEnvironment.Name, LevelRule.Kill, 0, CashAward, "brutes, bats, teleporters; three bosses");

    /// <summary>What the spawn points draw from.</summary>
    public static IReadOnlyList<Template> EnemyTemplates { get; } = [MeleeEnemyModel.Template, BatModel.Template, BlinkerModel.Template];

    public static void Build(SceneBuilder b)
    {
        // The controller comes to life once the builder is done, so it still takes the survival rule and its pieces.
        var level = LevelScene.Build(b, Info, new LevelLayout(Start, 0f, _ => { }) { StagePosition = Start, StageYaw = 0f });
        level.IsSurvival = true;
        level.IsEnemyKillLevel = false;
        level.GoldEarned = 0;
        level.Music.GetComponent<AudioSource>()!.Clip = SoundBank.Shared.ArenaMusic;

        var gameUi = level.GameUI.GameObject;
        // The arena has no kill target: its count is on the survival display instead.
        foreach (var part in gameUi.SelfAndDescendants().Where(o => o.Name is "KillsIcon" or "KillsText").ToList()) part.SetActive(false);
        SurvivalDisplay(gameUi, level);
        var bar = BossHealthBar.Build(gameUi, "", null);

        var bossSpawn = b.Create(nameof(MasterController.SpawnPointBoss)).Transform;
        bossSpawn.Position = BossSpawn;
        bossSpawn.Rotation = PoseMath.Euler(0f, 180f, 0f);
        level.SpawnPointBoss = bossSpawn;
        level.SurvivalBoss = ArenaBosses.Templates(bar);
        level.BossWall = IronRing(b, (BossSpawn + Start) / 2f, 14f);
        level.BossCutscene = Entrance(b, bossSpawn, level.PlayerPosition);

        for (var i = 0; i < SpawnPoints; i++)
        {
            var a = (i + 0.5f) * MathF.Tau / SpawnPoints;
            var point = b.Create($"SurvivalSpawnPoint {i + 1}");
            point.Transform.Position = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * SpawnRadius;
            point.Transform.Rotation = PoseMath.Euler(0f, a * MathUtil.Rad2Deg + 180f, 0f);
            point.AddComponent(new SurvivalSpawnManager { EnemyPrefabs = [.. EnemyTemplates], AllEnemies = level.AllEnemies });
        }

        AwardPanels(level);

        var missing = level.MissingSceneFields();
        if (missing.Count > 0)
            throw new InvalidOperationException($"Scene {Index} \"{Title}\" lacks {string.Join(", ", missing.Select(f => $"{nameof(MasterController)}.{f}"))}, which the survival rule needs.");
    }

    /// <summary>The treasure bar in its frame between her portrait and the camera buttons, the kill and gold lines under it.</summary>
    private static void SurvivalDisplay(GameObject gameUi, MasterController level)
    {
        var frame = UiKit.Node(gameUi, "SurvivalFrame", UiKit.TopLeft, new Vector2(484f, 22f), new Vector2(496f, 100f));
        UiKit.Image(frame, Palette.Shade, Sprite.RoundedPanel(26f));
        frame.AddComponent(new CoversWorldLabels());
        var chest = UiKit.Node(frame, "TreasureIcon", UiKit.TopLeft, new Vector2(14f, 10f), new Vector2(46f, 46f));
        UiKit.Image(chest, Palette.Gold, Sprite.Icon(IconName.Trophy));
        UiKit.Label(frame, "TreasureLabel", UiKit.TopLeft, new Vector2(72f, 6f), new Vector2(400f, 24f), "Boss at a full bar", 18f, Palette.Gold, TextAnchor.MiddleLeft, bold: true);
        var track = UiKit.Node(frame, "TreasureTrack", UiKit.TopLeft, new Vector2(72f, 34f), new Vector2(406f, 22f));
        UiKit.Image(track, Palette.Night.WithAlpha(0.85f), Sprite.RoundedPanel(11f));
        var barObject = UiKit.Node(frame, nameof(MasterController.CostumeTreasureBar), UiKit.TopLeft, new Vector2(75f, 37f), new Vector2(400f, 16f));
        var fill = UiKit.Image(barObject, Palette.Gold, Sprite.RoundedPanel(8f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        level.CostumeTreasureBar = fill;
        level.EnemiesKilledText = UiKit.Label(frame, nameof(MasterController.EnemiesKilledText), UiKit.TopLeft, new Vector2(18f, 64f), new Vector2(230f, 28f),
            MasterController.EnemiesKilledPrefix + level.EnemiesKilled, 20f, Palette.Text, TextAnchor.MiddleLeft, bold: true);
        level.GoldEarnedText = UiKit.Label(frame, nameof(MasterController.GoldEarnedText), UiKit.TopLeft, new Vector2(256f, 64f), new Vector2(222f, 28f),
            MasterController.GoldEarnedPrefix + level.GoldEarned, 20f, Palette.Text, TextAnchor.MiddleLeft, bold: true);
    }

    /// <summary>A ring of iron bars with glowing tips, raised round the fight while the boss enters.</summary>
    private static GameObject IronRing(SceneBuilder b, Vector3 centre, float radius)
    {
        var ring = b.Create("BossWall");
        ring.Transform.Position = centre;
        const int bars = 40;
        var barMesh = new StaticMeshBuilder("Arena Bar")
            .Add(Shapes.Tube, new Vector3(0f, 1.5f, 0f), new Vector3(0.22f, 3f, 0.22f), Color.FromHex("#3A3440"))
            .Add(Shapes.Spike, new Vector3(0f, 3.2f, 0f), new Vector3(0.3f, 0.5f, 0.3f), Color.FromHex("#5A5262"))
            .Add(Shapes.Box, new Vector3(0f, 2.4f, 0f), new Vector3(MathF.Tau * radius / bars + 0.05f, 0.18f, 0.12f), Color.FromHex("#3A3440"))
            .Build()[0];
        for (var i = 0; i < bars; i++)
        {
            var a = i * MathF.Tau / bars;
            var bar = Primitive.Create($"Bar {i + 1}", barMesh, Paint.VertexColored, new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius), 1f, ring.Transform);
            bar.Transform.LocalRotation = PoseMath.Euler(0f, a * MathUtil.Rad2Deg, 0f);
            if (i % 4 == 0) EffectKit.Glow("Ember", Shapes.SmallBall, Color.FromHex("#FF8A2A"), new Vector3(0f, 3.5f, 0f), new Vector3(0.3f), bar.Transform);
        }
        ring.SetActive(false);
        return ring;
    }

    private static Cutscene Entrance(SceneBuilder b, Transform boss, Transform stage)
    {
        var cutscene = b.Create("Boss Cutscene").AddComponent(new Cutscene { Length = EntranceSeconds });
        var face = boss.Rotation;
        Vector3 ByBoss(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), face);
        var her = stage.Rotation;
        Vector3 ByHer(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), her);
        // Low on the gate as the challenger steps out; wide over the floor; then behind her.
        cutscene.Shots.Add(new CutsceneShot(0f, 1.8f, ByBoss(2f, 1f, -7f), ByBoss(0f, 2.6f, 0f), ByBoss(-2f, 1.6f, -8f), ByBoss(0f, 2.8f, 0f), 55f) { Anchor = boss });
        cutscene.Shots.Add(new CutsceneShot(1.8f, 1.8f, ByBoss(7f, 6f, -12f), ByBoss(0f, 1.5f, 0f), ByBoss(-7f, 6.5f, -12f), ByBoss(0f, 1.5f, 0f), 55f) { Anchor = boss });
        cutscene.Shots.Add(new CutsceneShot(3.6f, EntranceSeconds - 3.6f, ByHer(3f, 4.4f, 8.5f), ByHer(0f, 1.6f, -4f), ByHer(0f, 3.25f, 5.7f), ByHer(0f, 1.4f, 0f), 55f) { Anchor = stage });
        cutscene.Captions.Add(new CutsceneCaption(0.2f, 1.8f, "The crowd falls silent..."));
        cutscene.Captions.Add(new CutsceneCaption(1.8f, 3.6f, "A Champion Enters!", IsTitle: true));
        cutscene.Captions.Add(new CutsceneCaption(3.6f, EntranceSeconds, "Defeat it to win a prize!"));
        return cutscene;
    }

    /// <summary>
    /// The costume and cash awards and the game-over panel, on the level's pages; the no-video
    /// notice and the loading cover are moved back over them, since either may show above them.
    /// </summary>
    private static void AwardPanels(MasterController level)
    {
        var canvas = level.LevelClearPanel.Transform.Parent!.GameObject;
        var centre = UiKit.Centre;

        var costume = UiKit.Page(canvas, "SurvivalCostumeAwardPanel", "New Costume!", new Vector2(620f, 600f), out var costumeCard);
        var rays = UiKit.Node(costumeCard, "AwardRays", UiKit.Top, new Vector2(0f, 250f), new Vector2(320f, 320f), centre);
        UiKit.Image(rays, Palette.Gold.WithAlpha(0.5f), Sprite.Icon(IconName.Star));
        rays.AddComponent(new RotateAwardPanel());
        var frame = UiKit.Node(costumeCard, "PortraitFrame", UiKit.Top, new Vector2(0f, 250f), new Vector2(200f, 200f), centre);
        UiKit.Image(frame, Palette.CardFace, Sprite.RoundedPanel(100f));
        var portrait = UiKit.Fill(frame, nameof(MasterController.CostumeImageContainer), 10f);
        UiKit.Image(portrait, Color.White, HeroineModel.Avatars[1]);
        level.CostumeImageContainer = portrait;
        level.CostumeImages = [.. HeroineModel.Avatars];
        UiKit.Label(costumeCard, "Hint", UiKit.Top, new Vector2(0f, 372f), new Vector2(560f, 40f), "Watch a video to make it yours.", 26f, Palette.CardTextMuted);
        var claimCostume = UiKit.CardButton(costumeCard, "CostumeVideoButton", "Watch Video", centre, new Vector2(0f, 160f), new Vector2(320f, 66f), primary: true, icon: IconName.Video);
        claimCostume.OnClick(() => level.SurvivalAwardPanelButtons(2));
        var closeCostume = UiKit.CardButton(costumeCard, "CostumeCloseButton", "No Thanks", centre, new Vector2(0f, 242f), new Vector2(260f, 58f), icon: IconName.Close);
        closeCostume.OnClick(() => level.SurvivalAwardPanelButtons(0));
        UiKit.KeyBadgeBeside(closeCostume.GameObject, UiKit.Keys(closeCostume.GameObject, InputAction.Pause));
        costume.AddComponent(new AudioSource { Clip = SoundBank.Shared.LevelClear, PlayOnAwake = true, IgnoreTimeScale = true, Volume = 0.8f });

        var cash = UiKit.Page(canvas, "SurvivalCashAwardPanel", "Treasure!", new Vector2(620f, 560f), out var cashCard);
        var coin = UiKit.Node(cashCard, "Coin", UiKit.Top, new Vector2(0f, 190f), new Vector2(130f, 130f), centre);
        UiKit.Image(coin, Palette.Gold, Sprite.Icon(IconName.Coin));
        level.AwardGoldEarnedText = UiKit.Label(cashCard, nameof(MasterController.AwardGoldEarnedText), UiKit.Top, new Vector2(0f, 282f), new Vector2(560f, 56f),
            MasterController.GoldEarnedPrefix + CashAward, 40f, Palette.CardText, bold: true);
        UiKit.Label(cashCard, "Hint", UiKit.Top, new Vector2(0f, 334f), new Vector2(560f, 36f), "Watch a video to collect it.", 26f, Palette.CardTextMuted);
        var claimCash = UiKit.CardButton(cashCard, "CashVideoButton", "Watch Video", centre, new Vector2(0f, 150f), new Vector2(320f, 66f), primary: true, icon: IconName.Video);
        claimCash.OnClick(() => level.SurvivalAwardPanelButtons(3));
        var closeCash = UiKit.CardButton(cashCard, "CashCloseButton", "No Thanks", centre, new Vector2(0f, 228f), new Vector2(260f, 58f), icon: IconName.Close);
        closeCash.OnClick(() => level.SurvivalAwardPanelButtons(1));
        UiKit.KeyBadgeBeside(closeCash.GameObject, UiKit.Keys(closeCash.GameObject, InputAction.Pause));
        cash.AddComponent(new AudioSource { Clip = SoundBank.Shared.LevelClear, PlayOnAwake = true, IgnoreTimeScale = true, Volume = 0.8f });
        level.SurvivalAwardPanel = [costume, cash];

        var over = UiKit.Page(canvas, nameof(MasterController.SurvivalGameOverPanel), "Game Over", new Vector2(600f, 400f), out var overCard);
        UiKit.Label(overCard, "Message", UiKit.Top, new Vector2(0f, 116f), new Vector2(540f, 40f), "The crowd roars your name. Again?", 28f, Palette.CardTextMuted);
        var restart = UiKit.CardButton(overCard, "RestartButton", "Restart", centre, new Vector2(0f, 30f), new Vector2(300f, 70f), primary: true, icon: IconName.Restart);
        restart.OnClick(() => level.SurvivalGameOverButtons(0));
        var menu = UiKit.CardButton(overCard, "MainMenuButton", "Main Menu", centre, new Vector2(0f, 115f), new Vector2(300f, 70f), icon: IconName.Home);
        menu.OnClick(() => level.SurvivalGameOverButtons(1));
        over.AddComponent(new AudioSource { Clip = SoundBank.Shared.LevelFailed, PlayOnAwake = true, IgnoreTimeScale = true, Volume = 0.8f });
        level.SurvivalGameOverPanel = over;

        level.NoAdsPanel.Transform.SetAsLastSibling();
        level.LoadingPanel.Transform.SetAsLastSibling();
    }
}
