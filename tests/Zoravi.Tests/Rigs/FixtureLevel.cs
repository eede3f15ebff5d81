using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests;

/// <summary>What kind of level a fixture scene is.</summary>
public sealed record LevelKind
{
    public bool IsEnemyKillLevel { get; init; } = true;
    public int EnemiesToKill { get; init; } = 5;
    public bool IsNPC { get; init; }
    public bool IsBoss { get; init; }
    public bool IsFragmentLevel { get; init; }
    public int AbilityID { get; init; } = 2;
    public bool IsSurvival { get; init; }
    public bool IsTutorial { get; init; }
    public int TutorialPages { get; init; } = 4;
    public int LevelGoldEarned { get; init; } = 100;
    public float CutsceneSeconds { get; init; } = 4f;
    public float BossCutsceneSeconds { get; init; } = 4f;
}

/// <summary>
/// A small level scene wired as a level scene is: the controller with every panel, the heroine's
/// controller, the follow camera, the hero input, the advertising manager and an environment.
/// Every panel, fade and notice starts hidden, as the level scenes have them.
/// </summary>
public static class FixtureLevel
{
    public const string Environment = "Fixture Meadow";

    public static readonly Sprite LockSprite = Sprite.Icon(IconName.CameraLocked);
    public static readonly Sprite UnlockSprite = Sprite.Icon(IconName.CameraUnlocked);
    public static readonly Sprite ZoomInSprite = Sprite.Icon(IconName.ZoomIn);
    public static readonly Sprite ZoomOutSprite = Sprite.Icon(IconName.ZoomOut);

    /// <summary>A catalog with the game's real menu at 0 and the given levels at their indices.</summary>
    public static SceneCatalog Catalog(params (int Index, LevelKind Kind)[] levels)
    {
        var catalog = new SceneCatalog();
        catalog.Add(0, MainMenuScene.Name, MainMenuScene.Build);
        foreach (var (index, kind) in levels) catalog.Add(index, $"Level {index}", b => Build(b, kind));
        catalog.AddNamed(Environment, b => b.Create("Ground"));
        return catalog;
    }

    public static void Build(SceneBuilder b, LevelKind kind)
    {
        var heroine = HeroineTemplate();

        var hud = b.Create("HUD");
        hud.AddComponent(new Canvas());
        hud.AddComponent(new RectTransform()).Stretch();
        var gameUi = new GameObject("GameUI", hud);
        gameUi.AddComponent(new RectTransform()).Stretch();
        var group = gameUi.AddComponent(new CanvasGroup());
        var joystick = new GameObject("JoyStick", gameUi);
        var covers = Enumerable.Range(1, 5).Select(k => new GameObject($"Cover{k}", gameUi)).ToList();
        var lockButton = Image(new GameObject("CameraLockButton", gameUi), UnlockSprite);
        var zoomButton = Image(new GameObject("CameraZoomButton", gameUi), ZoomInSprite);
        var avatar = Image(new GameObject("Avatar", gameUi), null);
        var buttons = new[] { "Attack", "OmegaFlame", "WarpFire", "RockWave", "ForceField", "BubbleBlast" }
            .Select(n =>
            {
                var button = new GameObject(n + "Button", gameUi);
                Image(new GameObject("Cooldown", button), null);
                return button;
            }).ToArray();
        var fragmentFrame = new GameObject("FragmentFrame", gameUi);
        var fragmentBar = Image(new GameObject("FragmentBar", fragmentFrame), null);
        fragmentBar.GetComponent<UiImage>()!.FillAmount = 0f;
        var treasureBar = Image(new GameObject("CostumeTreasureBar", gameUi), null).GetComponent<UiImage>()!;
        treasureBar.FillAmount = 0f;

        var panels = b.Create("Panels");
        panels.AddComponent(new Canvas { SortOrder = 10 });
        panels.AddComponent(new RectTransform()).Stretch();
        GameObject Panel(string name) => Hidden(new GameObject(name, panels));
        UiText Text(GameObject parent, string name) => new GameObject(name, parent).AddComponent(new UiText());

        var clear = Panel("LevelClearPanel");
        var tutorialPanel = Panel("TutorialPanel");
        var pages = Enumerable.Range(0, kind.TutorialPages).Select(i => new GameObject($"Page{i}", tutorialPanel)).ToList();
        foreach (var page in pages.Skip(1)) page.SetActive(false);
        var settings = Panel("SettingsPanel");
        var flowers = new[] { "SoundOn", "SoundOff", "MusicOn", "MusicOff", "GraphicsLow", "GraphicsMedium", "GraphicsHigh" }
            .Select(n => new GameObject(n + "Flower", settings)).ToArray();
        var costumeContainer = Image(new GameObject("CostumeImageContainer", panels), null);

        var music = b.Create("Music");
        var enemies = b.Create("AllEnemies");
        var spawnBoss = b.Create("SpawnPointBoss").Transform;
        var playerPosition = b.Create("PlayerPosition").Transform;
        playerPosition.Position = new Vector3(3f, 0f, -4f);
        playerPosition.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        var boss = kind.IsBoss ? Hidden(b.Create("Boss")) : null;
        boss?.AddComponent(new Animator
        {
            Controller = AnimatorController.Create("Boss")
                .Trigger(MasterController.BossEmotionTrigger)
                .Layer("Base", l => l.State("Idle", 1f, loop: true).State(MasterController.BossBattleCryState, 2f).Default("Idle"))
                .Build(),
        });
        var bossWall = kind.IsBoss || kind.IsSurvival ? Hidden(b.Create("BossWall")) : null;

        Cutscene Scene(string name, float? seconds = null)
        {
            var length = seconds ?? kind.CutsceneSeconds;
            var cutscene = b.Create(name).AddComponent(new Cutscene { Length = length });
            cutscene.Shots.Add(new CutsceneShot(0f, length, new Vector3(0f, 4f, 8f), Vector3.Zero, new Vector3(0f, 3f, 5f), Vector3.Zero));
            return cutscene;
        }

        var spawn = b.Create("SpawnPoint").Transform;
        var master = b.Create("Master");
        master.Tag = ZoraviController.MasterTag;
        var effect = new Template("Effect", () => new GameObject("Effect"));
        master.AddComponent(new ZoraviController
        {
            Costumes = [heroine],
            SpawnPoint = spawn,
            AnimeAvatarContainer = avatar,
            AnimeAvatarImages = [Sprite.Icon(IconName.Profile)],
            JoyStick = joystick,
            AttackButton = buttons[0],
            OmegaFlameButton = buttons[1],
            WarpFireButton = buttons[2],
            RockWaveButton = buttons[3],
            ForceFieldButton = buttons[4],
            BubbleBlastButton = buttons[5],
            OmegaFlamePrefab = effect,
            WarpFirePrefab = effect,
            RockWavePrefab = effect,
            ForceFieldPrefab = effect,
            BubbleBlastPrefab = effect,
            BasicAttackPrefab = effect,
        });

        var camera = b.Create("Main Camera");
        camera.Tag = MasterController.MainCameraTag;
        camera.AddComponent(new Camera());
        var follow = camera.AddComponent(new FollowCamera());
        b.Create("Hero Input").AddComponent(new HeroInput { Camera = follow });

        var ads = b.Create("Ads").AddComponent(new AdsManager { VideoGameID = "fixture-game" });

        var controller = b.Create("Controller");
        controller.Tag = MasterController.ControllerTag;
        controller.AddComponent(new MasterController
        {
            AdsTemp = ads,
            EnvironmentName = Environment,
            GameUI = group,
            CameraLockButton = lockButton,
            CameraLock = LockSprite,
            CameraUnlock = UnlockSprite,
            CameraZoomButton = zoomButton,
            ZoomIn = ZoomInSprite,
            ZoomOut = ZoomOutSprite,
            JoyStick = joystick,
            SoundOnFlower = flowers[0],
            SoundOffFlower = flowers[1],
            MusicOnFlower = flowers[2],
            MusicOffFlower = flowers[3],
            GraphicsLowFlower = flowers[4],
            GraphicsMediumFlower = flowers[5],
            GraphicsHighFlower = flowers[6],
            Music = music,
            IsEnemyKillLevel = kind.IsEnemyKillLevel,
            EnemiesToKill = kind.EnemiesToKill,
            EnemiesKilledText = Text(gameUi, "EnemiesKilledText"),
            StartingCutscene = Scene("StartingCutscene"),
            IsBoss = kind.IsBoss,
            BossCutscene = Scene("BossCutscene", kind.BossCutsceneSeconds),
            BossEndingCutscene = Scene("BossEndingCutscene"),
            Boss = boss,
            BossWall = bossWall,
            PlayerPosition = playerPosition,
            IsSurvival = kind.IsSurvival,
            GoldEarnedText = Text(gameUi, "GoldEarnedText"),
            SurvivalBoss = [.. Enumerable.Range(0, 3).Select(i => new Template($"SurvivalBoss{i}", () => new GameObject()))],
            CostumeTreasureBar = treasureBar,
            AllEnemies = enemies,
            SpawnPointBoss = spawnBoss,
            CostumeImageContainer = costumeContainer,
            CostumeImages = [.. Enumerable.Range(0, 9).Select(i => Sprite.Picture($"costume-{i}"))],
            AwardGoldEarnedText = Text(panels, "AwardGoldEarnedText"),
            FragmentBar = fragmentBar,
            AbilityID = kind.AbilityID,
            IsFragmentLevel = kind.IsFragmentLevel,
            AbilityButtonCovers = covers,
            IsNPC = kind.IsNPC,
            FragmentCutscene = Scene("FragmentCutscene"),
            PanelGoldEarnedText = Text(clear, "PanelGoldEarnedText"),
            LevelGoldEarned = kind.LevelGoldEarned,
            TutorialImages = pages,
            IsTutorial = kind.IsTutorial,
            LevelClearPanel = clear,
            LevelPausePanel = Panel("LevelPausePanel"),
            LevelFailedPanel = Panel("LevelFailedPanel"),
            FadeInPanel = Panel("FadeInPanel"),
            FadeOutPanel = Panel("FadeOutPanel"),
            LoadingPanel = Panel("LoadingPanel"),
            SurvivalGameOverPanel = Panel("SurvivalGameOverPanel"),
            TutorialPanel = tutorialPanel,
            AbilityAwardPanel = Panel("AbilityAwardPanel"),
            SurvivalAwardPanel = [Panel("SurvivalCostumeAwardPanel"), Panel("SurvivalCashAwardPanel")],
            RevivePanel = Panel("RevivePanel"),
            ReviveFadeIn = Panel("ReviveFadeIn"),
            ReviveFadeOut = Panel("ReviveFadeOut"),
            SettingsPanel = settings,
            NoAdsPanel = Panel("NoAdsPanel"),
        });
    }

    /// <summary>The heroine's layout: root tagged "Player" with her controller and ten children.</summary>
    public static Template HeroineTemplate() => new("Heroine", () =>
    {
        var root = new GameObject("Heroine") { Tag = HeroController.PlayerTag };
        root.AddComponent(new HeroController { MaxHealth = 200 });
        root.AddComponent(new Animator());
        foreach (var name in new[] { "Body", "Head", "Hair", "HitVolume", "OmegaFlamePoint", "WarpFirePoint", "RockWavePoint", "ForceFieldPoint", "BasicAttackPoint", "BubbleBlastPoint" })
            _ = new GameObject(name, root);
        return root;
    });

    private static GameObject Hidden(GameObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    private static GameObject Image(GameObject obj, Sprite? sprite)
    {
        obj.AddComponent(new UiImage { Sprite = sprite });
        return obj;
    }
}
