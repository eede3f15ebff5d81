using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The advertising manager of a scene: plain adverts taken in turn from the two services, and
/// rewarded videos whose full viewing pays the scene's controller.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public const string RewardedPlacement = "rewardedVideo";

    public string VideoGameID = "";
    public bool IsGameScene = true;
    public bool IsMenuScene;
    public MasterController? MasterTemp;
    public MainMenuController? MenuTemp;
    public IInterstitialAdvert? interAD;

    private IVideoAdvertSdk Video => World.Services.Get<IVideoAdvertSdk>();

    private IInterstitialAdvertSdk Interstitials => World.Services.Get<IInterstitialAdvertSdk>();

    private bool Offline => World.Services.Get<INetworkStatus>().Reachability == NetworkReachability.NotReachable;

    protected override void OnStart()
    {
        InitializeVideoAds();
        RequestInterstitial();
        if (IsGameScene) MasterTemp = FindWithTag(GameTags.Controller)?.GetComponent<MasterController>();
        if (IsMenuScene) MenuTemp = FindWithTag(GameTags.Controller)?.GetComponent<MainMenuController>();
    }

    public void InitializeVideoAds() => Video.Initialize(VideoGameID, testMode: false);

    /// <summary>One interstitial per scene, made and loaded at start-up.</summary>
    public void RequestInterstitial()
    {
        interAD?.Destroy();
        interAD = Interstitials.Create(World.Services.Get<AdvertSettings>().InterstitialAdUnitId);
        interAD.Load(AdvertRequest.Untargeted());
    }

    /// <summary>A plain advert, from the two services in turn; the turn passes whether or not one showed.</summary>
    public void ShowAD()
    {
        if (Store.GetInt(StoreKeys.AdShow) != 0)
        {
            ShowInterstitialAD();
            Store.SetInt(StoreKeys.AdShow, 0);
        }
        else
        {
            ShowVideoAD();
            Store.SetInt(StoreKeys.AdShow, 1);
        }
    }

    public void ShowVideoAD() => ShowVideoAD(handedOver: false);

    public void ShowInterstitialAD() => ShowInterstitialAD(handedOver: false);

    public void ShowRewardedVideo()
    {
        var options = new AdvertShowOptions { ResultCallback = HandleShowResult };
        if (!Offline && Video.IsReady(RewardedPlacement))
        {
            Video.Show(RewardedPlacement, options);
            return;
        }
        ShowNoAdsNotice();
    }

    /// <summary>The rewarded video's result; the reward is the one stored when the result arrives.</summary>
    public void HandleShowResult(AdvertShowResult result)
    {
        switch (result)
        {
            case AdvertShowResult.Failed:
                ShowNoAdsNotice();
                break;
            case AdvertShowResult.Finished:
                if (IsGameScene) MasterTemp?.GiveReward(Store.GetInt(StoreKeys.RewardNumb));
                if (IsMenuScene) MenuTemp?.GiveReward();
                break;
        }
    }

    // Each service hands a request it cannot serve to the other once; neither hands it back.
    private void ShowVideoAD(bool handedOver)
    {
        if (Offline) return;
        if (Video.IsReady())
        {
            Video.Show();
            return;
        }
        if (!handedOver) ShowInterstitialAD(handedOver: true);
    }

    private void ShowInterstitialAD(bool handedOver)
    {
        if (Offline) return;
        if (interAD is not null && interAD.IsLoaded())
        {
            interAD.Show();
            return;
        }
        if (!handedOver) ShowVideoAD(handedOver: true);
    }

    private void ShowNoAdsNotice()
    {
        if (IsGameScene) MasterTemp?.NoAdsPanel.SetActive(true);
        if (IsMenuScene) MenuTemp?.NoAdsPanel.SetActive(true);
    }
}
