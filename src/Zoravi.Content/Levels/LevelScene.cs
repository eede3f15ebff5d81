using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// The scene set-up every story level shares: the level controller on "Controller", the ability
/// controller on "Master", the follow camera on "MainCamera", the hero input, the advertising
/// manager, the enemy group, the music, the opening cutscene, the HUD and every panel, each
/// reference of the two controllers set here and every control bound where it is made; then
/// the pieces of the level's rule (the shard bar, cutscene and award of a fragment level, the cage
/// and captive of a rescue, the boss, its wall, bar and cutscenes of a boss level). A level's own
/// builder gives its layout: her start, its enemies and the places its rule needs. A scene that
/// lacks a piece its rule needs fails here, naming it.
/// </summary>
public static class LevelScene
{
    public const string EnemiesName = "AllEnemies";

    public const string StageName = "PlayerPosition";

    public static MasterController Build(SceneBuilder b, LevelInfo info, Vector3 start, float startYaw, Action<LevelStage> placeEnemies) =>
        Build(b, info, new LevelLayout(start, startYaw, placeEnemies));

    /// <returns>The level controller, which comes to life once the builder is done: a scene may still add to its rule.</returns>
    public static MasterController Build(SceneBuilder b, LevelInfo info, LevelLayout layout)
    {
        ArgumentNullException.ThrowIfNull(b);
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(layout.Enemies);
        var start = layout.Start;
        var startYaw = layout.StartYaw;
        if (info.IsFragmentLevel && info.AbilityID is < 1 or > MasterController.AbilityCount) throw Lacks(info, $"{nameof(MasterController)}.{nameof(MasterController.AbilityID)} (1 to {MasterController.AbilityCount})");
        if (info.IsNPC && layout.Captive is null) throw Lacks(info, $"{nameof(LevelLayout)}.{nameof(LevelLayout.Captive)}");

        var controllerObject = b.Create(GameTags.Controller);
        controllerObject.Tag = GameTags.Controller;
        var level = new MasterController();

        var masterObject = b.Create(GameTags.Master);
        masterObject.Tag = GameTags.Master;
        masterObject.AddComponent(new BodySpacing());
        var zoravi = new ZoraviController();

        var spawn = b.Create("SpawnPoint");
        spawn.Transform.Position = start;
        spawn.Transform.Rotation = PoseMath.Euler(0f, startYaw, 0f);

        var cameraObject = b.Create("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = start + new Vector3(0f, 3f, 6f);
        cameraObject.AddComponent(new Camera { FieldOfView = 55f, Near = 0.1f, Far = 220f });
        cameraObject.AddComponent(new FollowCamera());
        cameraObject.AddComponent(new OccluderFader());

        var hud = LevelHud.Build(zoravi, level);
        b.Add(hud.Canvas);
        var panels = LevelPanels.Build(level, info);
        b.Add(panels.Canvas);

        b.Create("Hero Input").AddComponent(new HeroInput { Joystick = hud.Stick });

        var settings = b.World.Services.Get<AdvertSettings>();
        var ads = b.Create("Ads").AddComponent(new AdsManager { VideoGameID = settings.VideoGameId });

        var enemies = b.Create(EnemiesName);
        // The brutes fight as a group: spaced out round her, at most two swinging at once.
        enemies.AddComponent(new EnemyCoordinator { MaxSwinging = 2 });
        layout.Enemies(new LevelStage(enemies));
        b.Add(TargetRing.Build());
        b.Create("Victory").AddComponent(new VictoryMoment());

        // Where she stands for the boss fight or to show a new ability.
        var stage = b.Create(StageName).Transform;
        stage.Position = layout.StagePosition ?? start;
        stage.Rotation = PoseMath.Euler(0f, layout.StagePosition is null ? startYaw : layout.StageYaw, 0f);

        var music = b.Create("Music");
        music.AddComponent(new AudioSource { Clip = SoundBank.Shared.MusicForScene(info.Index), IsMusic = true, Loop = true, PlayOnAwake = true, Volume = 0.55f });

        var opening = OpeningCutscene.Build(b, info, spawn.Transform);

        // The ability controller: her costumes and avatars, where she starts, her six buttons and effects.
        zoravi.Costumes = [.. HeroineModel.All];
        zoravi.SpawnPoint = spawn.Transform;
        zoravi.AnimeAvatarContainer = hud.Avatar;
        zoravi.AnimeAvatarImages = [.. HeroineModel.Avatars];
        zoravi.JoyStick = hud.JoyStick;
        zoravi.AttackButton = hud.AttackButton;
        zoravi.OmegaFlameButton = hud.OmegaFlameButton;
        zoravi.WarpFireButton = hud.WarpFireButton;
        zoravi.RockWaveButton = hud.RockWaveButton;
        zoravi.ForceFieldButton = hud.ForceFieldButton;
        zoravi.BubbleBlastButton = hud.BubbleBlastButton;
        zoravi.OmegaFlamePrefab = AbilityEffects.OmegaFlame;
        zoravi.WarpFirePrefab = AbilityEffects.WarpFire;
        zoravi.RockWavePrefab = AbilityEffects.RockWave;
        zoravi.ForceFieldPrefab = AbilityEffects.ForceField;
        zoravi.BubbleBlastPrefab = AbilityEffects.BubbleBlast;
        zoravi.BasicAttackPrefab = AbilityEffects.BasicAttack;

        // The level controller: its level, its controls and every page it opens.
        level.AdsTemp = ads;
        level.EnvironmentName = info.Environment;
        level.GameUI = hud.GameUI;
        level.CameraLockButton = hud.CameraLockButton;
        level.CameraLock = LevelHud.CameraLocked;
        level.CameraUnlock = LevelHud.CameraUnlocked;
        level.CameraZoomButton = hud.CameraZoomButton;
        level.ZoomIn = LevelHud.ZoomIn;
        level.ZoomOut = LevelHud.ZoomOut;
        level.JoyStick = hud.JoyStick;
        level.SoundOnFlower = panels.SoundOnFlower;
        level.SoundOffFlower = panels.SoundOffFlower;
        level.MusicOnFlower = panels.MusicOnFlower;
        level.MusicOffFlower = panels.MusicOffFlower;
        level.GraphicsLowFlower = panels.GraphicsLowFlower;
        level.GraphicsMediumFlower = panels.GraphicsMediumFlower;
        level.GraphicsHighFlower = panels.GraphicsHighFlower;
        level.Music = music;
        level.IsEnemyKillLevel = info.IsEnemyKillLevel;
        level.EnemiesToKill = info.EnemiesToKill;
        level.StartingCutscene = opening;
        level.PlayerPosition = stage;
        level.AllEnemies = enemies;
        level.AbilityButtonCovers = [.. hud.AbilityButtonCovers];
        level.IsNPC = info.IsNPC;
        level.IsBoss = info.IsBoss;
        level.IsFragmentLevel = info.IsFragmentLevel;
        level.AbilityID = info.AbilityID;
        level.PanelGoldEarnedText = panels.PanelGoldEarnedText;
        level.LevelGoldEarned = info.LevelGoldEarned;
        level.IsTutorial = info.IsTutorial;
        level.TutorialImages = [.. panels.TutorialImages];
        if (panels.TutorialPanel is { } tutorial) level.TutorialPanel = tutorial;
        level.LevelClearPanel = panels.LevelClearPanel;
        if (panels.AbilityAwardPanel is { } award) level.AbilityAwardPanel = award;
        level.LevelPausePanel = panels.LevelPausePanel;
        level.LevelFailedPanel = panels.LevelFailedPanel;
        level.FadeInPanel = panels.FadeInPanel;
        level.FadeOutPanel = panels.FadeOutPanel;
        level.LoadingPanel = panels.LoadingPanel;
        level.RevivePanel = panels.RevivePanel;
        level.ReviveFadeIn = panels.ReviveFadeIn;
        level.ReviveFadeOut = panels.ReviveFadeOut;
        level.SettingsPanel = panels.SettingsPanel;
        level.NoAdsPanel = panels.NoAdsPanel;

        // The pieces of its rule.
        if (info.IsFragmentLevel) FragmentScenery.Build(b, level, info, hud.GameUI.GameObject, stage);
        if (layout.Captive is { } captive) RescueScenery.Build(b, captive);
        if (info.IsBoss && layout.Boss is { } boss) BossScenery.Build(b, level, boss, hud.GameUI.GameObject, stage);

        var missing = level.MissingSceneFields();
        if (missing.Count > 0) throw Lacks(info, string.Join(", ", missing.Select(f => $"{nameof(MasterController)}.{f}")));

        // Attached last, with every field set: creation runs as the scene's objects come to life.
        controllerObject.AddComponent(level);
        masterObject.AddComponent(zoravi);
        return level;
    }

    private static InvalidOperationException Lacks(LevelInfo info, string what) =>
        new($"Level {info.Index} \"{info.Title}\" ({info.Rule}) lacks {what}, which its rule needs.");
}
