using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The level controller: owns a level's course from its creation until another scene loads.
/// One partial class, one file per concern: start-up and controls here; kills and the clear,
/// death and failure, pause, rewards, options, tutorial, boss and fragments, survival.
/// Fields keep the order and names the scenes bind.
/// </summary>
public sealed partial class MasterController : Behaviour
{
    public AdsManager AdsTemp = null!;
    public FollowCamera CameraTemp = null!;
    public HeroInput InputTemp = null!;
    public ZoraviController ZoraviControllerTemp = null!;
    public string EnvironmentName = "";
    public CanvasGroup GameUI = null!;
    public GameObject CameraLockButton = null!;
    public Sprite CameraLock = null!;
    public Sprite CameraUnlock = null!;
    public GameObject CameraZoomButton = null!;
    public Sprite ZoomIn = null!;
    public Sprite ZoomOut = null!;
    public GameObject JoyStick = null!;
    public bool ZoomCondition = true;
    public GameObject SoundOnFlower = null!;
    public GameObject SoundOffFlower = null!;
    public GameObject MusicOnFlower = null!;
    public GameObject MusicOffFlower = null!;
    public GameObject GraphicsLowFlower = null!;
    public GameObject GraphicsMediumFlower = null!;
    public GameObject GraphicsHighFlower = null!;
    public GameObject Music = null!;
    public bool IsEnemyKillLevel;
    public int EnemiesToKill;
    public int EnemiesKilled;
    public UiText EnemiesKilledText = null!;
    public Cutscene StartingCutscene = null!;
    public bool IsBoss;
    public Cutscene BossCutscene = null!;
    public Cutscene BossEndingCutscene = null!;
    public GameObject? Boss;
    public GameObject? BossWall;
    public Animator? BossAnim;
    public float BossAnimationTime = 1.5f;
    public float FinalBossEmotionTime = 1.0f;
    public Transform PlayerPosition = null!;
    public bool IsSurvival;
    public int GoldEarned;
    public UiText GoldEarnedText = null!;
    public List<Template> SurvivalBoss = [];
    public int CostumeAwardDisplayNumber;
    public UiImage CostumeTreasureBar = null!;
    public GameObject AllEnemies = null!;
    public Transform SpawnPointBoss = null!;
    public GameObject CostumeImageContainer = null!;
    public List<Sprite> CostumeImages = [];
    public UiText AwardGoldEarnedText = null!;
    public GameObject FragmentBar = null!;
    public int AbilityID;
    public bool IsFragmentLevel;
    public List<GameObject> AbilityButtonCovers = [];
    public bool IsNPC;
    public Cutscene FragmentCutscene = null!;
    public UiText PanelGoldEarnedText = null!;
    public int LevelGoldEarned;
    public List<GameObject> TutorialImages = [];
    public int TutorialCounter;
    public bool IsTutorial;
    public GameObject LevelClearPanel = null!;
    public GameObject LevelPausePanel = null!;
    public GameObject LevelFailedPanel = null!;
    public GameObject FadeInPanel = null!;
    public GameObject FadeOutPanel = null!;
    public GameObject LoadingPanel = null!;
    public GameObject SurvivalGameOverPanel = null!;
    public GameObject TutorialPanel = null!;
    public GameObject AbilityAwardPanel = null!;
    public List<GameObject> SurvivalAwardPanel = [];
    public GameObject RevivePanel = null!;
    public GameObject ReviveFadeIn = null!;
    public GameObject ReviveFadeOut = null!;
    public GameObject SettingsPanel = null!;
    public GameObject NoAdsPanel = null!;

    /// <summary>The cleared panel's double-gold button, hidden once it has paid.</summary>
    public GameObject? DoubleGoldButton;

    public const string GoldEarnedPrefix = "Gold Earned: ";
    public const int AbilityCount = 5;

    protected override void OnCreate()
    {
        // A level opened before the menu ever ran (a direct start) still begins from the first-run state.
        FirstRunDefaults.WriteIfFirstRun(Store);
        Scenes.LoadAdditive(EnvironmentName);
        Time.Scale = 1f;
        FadeOutPanel.SetActive(true);
        MusicManager();
        SoundManager();
        GraphicsManager();
        for (var k = 1; k <= AbilityCount; k++)
            if (StoreKeys.IsAbilityUnlocked(Store, k)) AbilityButtonCovers[k - 1].SetActive(false);
    }

    protected override void OnStart()
    {
        ZoraviControllerTemp = FindObjectOfType<ZoraviController>()!;
        HeroOf(ZoraviControllerTemp).OnDeath += PlayerIsDead;
        CameraTemp = FindWithTag(Camera.MainCameraTag)!.GetComponent<FollowCamera>()!;
        InputTemp = FindObjectOfType<HeroInput>()!;
        if (Boss is not null) BossAnim = Boss.GetComponentInChildren<Animator>(includeInactive: true);
        if (IsTutorial) Invoke(Tutorial, 2f);
        else Invoke(PlayStartCutscene, 2.25f);
    }

    protected override void OnDestroy()
    {
        if (ZoraviControllerTemp.IsAlive() && ZoraviControllerTemp.Player.IsAlive() && ZoraviControllerTemp.Player.GetComponent<HeroController>() is { } hero)
            hero.OnDeath -= PlayerIsDead;
    }

    /// <summary>Hides the in-level controls (around cutscenes).</summary>
    public void UIOff()
    {
        JoyStick.SetActive(false);
        GameUI.Alpha = 0f;
        GameUI.BlocksRaycasts = false;
        GameUI.Interactable = false;
    }

    /// <summary>Gives the controls back; every return of the controls also takes the boss wall down.</summary>
    public void UIOn()
    {
        JoyStick.SetActive(true);
        GameUI.BlocksRaycasts = true;
        GameUI.Interactable = true;
        GameUI.Alpha = 1f;
        if (BossWall is not null) BossWall.SetActive(false);
    }

    private static HeroController HeroOf(ZoraviController controller) => controller.Player.GetComponent<HeroController>()!;

    /// <summary>Loads a scene behind the loading cover, as every button that leaves the level does.</summary>
    private void LoadBehindCover(int buildIndex)
    {
        LoadScene(buildIndex);
        LoadingPanel.SetActive(true);
    }

    /// <summary>The restart button of the pause, failed and game-over panels.</summary>
    private void Restart()
    {
        Log.Info("Restart");
        LoadBehindCover(Scenes.ActiveIndex);
    }

    /// <summary>The main-menu button of the pause, failed and game-over panels.</summary>
    private void Quit()
    {
        Log.Info("Quit");
        LoadBehindCover(0);
    }

    /// <summary>
    /// Starts loading a scene by build index. A build without that scene (the next level of the
    /// last level built so far) goes back to the menu rather than failing on the button.
    /// </summary>
    private void LoadScene(int buildIndex)
    {
        if (!Scenes.Catalog.Contains(buildIndex))
        {
            Log.Warning($"No scene {buildIndex} in this build; loading the main menu instead");
            buildIndex = 0;
        }
        Scenes.Load(buildIndex);
    }
}
