using System.Globalization;
using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The main menu, on the menu scene's object tagged "Controller". At scene start it writes the
/// first-run defaults and brings every page into line with the store; every frame it shows the
/// cash; it serves the menu's button groups. One partial class, a file per concern: pages and
/// start-up here; costumes, stats, modes and levels, options, sharing, extras; the purchase and
/// reward handlers live with the other monetisation code. Fields keep the order scenes bind.
/// </summary>
public sealed partial class MainMenuController : Behaviour
{
    public GameObject MainMenuPanel = null!;
    public GameObject CostumeSelectionPanel = null!;
    public GameObject ModeSelectionPanel = null!;
    public GameObject LevelSelectionPanel = null!;
    public GameObject LoadingPanel = null!;
    public GameObject ExtendedStatsPanel = null!;
    public GameObject TopPanel = null!;
    public GameObject SettingsPanel = null!;
    public GameObject NoAdsPanel = null!;
    public GameObject LowCashPanel = null!;
    public GameObject PremiumPanel = null!;
    public GameObject SoundOnFlower = null!;
    public GameObject SoundOffFlower = null!;
    public GameObject MusicOnFlower = null!;
    public GameObject MusicOffFlower = null!;
    public GameObject GraphicsLowFlower = null!;
    public GameObject GraphicsMediumFlower = null!;
    public GameObject GraphicsHighFlower = null!;
    public GameObject Music = null!;
    public UiText TopPanelText = null!;
    public GameObject CostumeBackButton = null!;
    public GameObject ModeBackButton = null!;
    public GameObject LevelBackButton = null!;
    public List<GameObject> Costumes = [];
    public GameObject BuyKey = null!;
    public GameObject PlayKey = null!;
    public UiText CurrentCash = null!;
    public UiText PriceText = null!;
    public UiText CostumeNameText = null!;
    public List<string> CostumeNames = [];
    public List<int> CostumePrices = [];
    public int Counter;
    public List<GameObject> LevelLocks = [];
    public GameObject SurvivalModeLock = null!;
    public List<int> StatPrice = [];
    public UiText StatPriceText = null!;
    public List<GameObject> HealthObjects = [];
    public UiText HealthStatLevelText = null!;
    public List<GameObject> CoolDownObjects = [];
    public UiText CoolDownStateLevelText = null!;
    public List<GameObject> MovementObjects = [];
    public UiText MovementLevelText = null!;
    public List<GameObject> DamageObjects = [];
    public UiText DamageLevelText = null!;
    public List<UiButton> StatsPlusButton = [];
    public AdsManager AdsTemp = null!;

    // Set-up of this game beyond the fields above: the two store links, and the pages of extras
    // and purchases.
    public string StorePageLink = "";
    public string DeveloperPageLink = "";
    public GameObject? ExtrasPanel;
    public GameObject? ShopPanel;

    public const string CostumePageTitle = "服装选择  ";
    public const string ModePageTitle = "模式     ";
    public const string LevelPageTitle = "关卡      ";
    public const string ChangePoseTrigger = "ChangePose";
    public const float FirstPoseChange = 5f;
    public const float PoseChangeInterval = 8f;
    /// <summary>The premium offer comes a whole number of seconds in [3, 10) after the start.</summary>
    public const int OfferDelayMin = 3;
    public const int OfferDelayMaxExclusive = 10;
    public const int StartingCash = FirstRunDefaults.StartingCash;

    private string? _shownCash;
    private int _shownCashValue;

    protected override void OnStart()
    {
        Time.Scale = 1f;
        FirstRunDefaults.WriteIfFirstRun(Store);
        Counter = SelectedCostume();
        CostumeDisplay(Counter);
        CostumeNamesManager(Counter);
        CostumeAvailabilityManager(Counter);
        LevelManager();
        StatChecker();
        MusicManager();
        SoundManager();
        GraphicsManager();
        SurvivalModeLock.SetActive(Store.GetInt(StoreKeys.LevelCleared) < SurvivalOpensAt);
        InvokeRepeating(ChangePoseAnim, FirstPoseChange, PoseChangeInterval);
        Invoke(ShowMyAd, Random.Range(OfferDelayMin, OfferDelayMaxExclusive));
    }

    /// <summary>The cash display follows the store every frame, so no purchase has to refresh it.</summary>
    protected override void OnUpdate()
    {
        var cash = Store.GetInt(StoreKeys.PlayerCash);
        if (_shownCash is null || cash != _shownCashValue)
        {
            _shownCashValue = cash;
            _shownCash = cash.ToString(CultureInfo.InvariantCulture);
        }
        CurrentCash.Text = _shownCash;
    }

    /// <summary>The costume on show strikes a new pose.</summary>
    public void ChangePoseAnim()
    {
        if ((uint)Counter >= (uint)Costumes.Count) return;
        Costumes[Counter].GetComponentInChildren<Animator>(includeInactive: true)?.SetTrigger(ChangePoseTrigger);
    }

    /// <summary>The opening page's play button.</summary>
    public void MainMenuButtons(int x)
    {
        if (x != 0) return;
        CostumeSelectionPanel.SetActive(true);
        MainMenuPanel.SetActive(false);
        TopPanel.SetActive(true);
        TopPanelText.Text = CostumePageTitle;
        CostumeBackButton.SetActive(true);
    }

    /// <summary>The opening page's settings, store page, share and developer page buttons.</summary>
    public void MainMenuPanelButtons(int x)
    {
        switch (x)
        {
            case 0:
                SettingsPanel.SetActive(true);
                MainMenuPanel.SetActive(false);
                break;
            case 1:
                Shell.OpenLink(StorePageLink);
                break;
            case 2:
                StartRoutine(TakeSSAndShare(), nameof(TakeSSAndShare));
                break;
            case 3:
                Shell.OpenLink(DeveloperPageLink);
                break;
        }
    }

    /// <summary>The top panel's rewarded video: watched to its end, it pays through <see cref="GiveReward"/>.</summary>
    public void TopPanelButtons(int x)
    {
        if (x == 0) AdsTemp.ShowRewardedVideo();
    }

    private IPlatformShell Shell => World.Services.Get<IPlatformShell>();

    /// <summary>Pages that lead into one another (costume, mode, level) flash the top panel off and on before retitling it.</summary>
    private void RetitleTopPanel(string title)
    {
        TopPanel.SetActive(false);
        TopPanel.SetActive(true);
        TopPanelText.Text = title;
    }
}
