/*
 * Exercises the advert manager against simulated video and interstitial services, mostly inside a
 * fixture level. The tests set what each service can deliver, ask for an advert, and then read the
 * advert history, the notice panel or the cash. Plain adverts may pass from one service to the
 * other, while a rewarded video has no substitute and opens a notice when it cannot play. The
 * manager reports to the controller of its scene, either the level's or the menu's.
 */
using Zoravi.Game;
using Zoravi.Platform;
using Zoravi.Tests.Game.level;

namespace Zoravi.Tests.Game.monetisation;

public class AdsManagerTests
{
    private static AdsManager Ads(SceneRig rig) => rig.Level.AdsTemp;

    /// <summary>
    /// Builds the fixture level with known advert times. An interstitial needs 0.5 seconds to load,
    /// so tests that want one ready must let time run first.
    /// </summary>
    private static SceneRig Level(bool online = true, Action<IStore>? prepare = null) =>
        SceneRig.Fixture(prepare: prepare, adverts: new AdvertSettings { Online = online, PlainSeconds = 2f, RewardedSeconds = 3f, InterstitialLoadSeconds = 0.5f });

    [Fact]
    public void Start_up_initialises_the_video_service_requests_one_interstitial_and_finds_the_level_controller()
    {
        var rig = Level();
        var ads = Ads(rig);

        Assert.Equal("fixture-game", rig.Video.GameId);
        Assert.False(rig.Video.TestMode);
        Assert.Same(rig.Level, ads.MasterTemp);
        // Just one of the two controller links is set in a scene; the menu test at the end checks
        // the reverse.
        Assert.Null(ads.MenuTemp);
        var interstitials = rig.World.Services.Get<SimulatedInterstitialAdvertSdk>().Created;
        Assert.Same(Assert.Single(interstitials), ads.interAD);
        Assert.Equal(new AdvertSettings().InterstitialAdUnitId, ads.interAD!.AdUnitId);
        Assert.Empty(((SimulatedInterstitialAdvert)ads.interAD).LastRequest!.Keywords);
    }

    /// <summary>
    /// Turn 0 tries the video first and turn 1 the interstitial. Each row empties the service whose
    /// turn it is, so the advert must come from the other one.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, AdvertKind.Interstitial)]
    [InlineData(1, true, false, AdvertKind.PlainVideo)]
    public void A_service_with_nothing_ready_hands_the_advert_to_the_other(int turn, bool videoFill, bool interstitialReady, AdvertKind shown)
    {
        var rig = Level(prepare: s => s.SetInt(StoreKeys.AdShow, turn));
        rig.Video.HasFill = videoFill;
        if (!interstitialReady) rig.World.Services.Get<SimulatedInterstitialAdvertSdk>().HasFill = false;
        // One second outlasts the 0.5 second load of the interstitial requested at start-up.
        rig.RunFor(1f);
        // The start-up request was made while there was still fill, so a fresh request is needed
        // to leave the manager with an interstitial that is not ready.
        if (!interstitialReady) Ads(rig).RequestInterstitial();

        Ads(rig).ShowAD();

        Assert.Equal(shown, Assert.Single(rig.Adverts.History).Kind);
    }

    [Fact]
    public void With_neither_service_ready_the_request_ends_without_an_advert()
    {
        var rig = Level();
        rig.Video.HasFill = false;
        rig.World.Services.Get<SimulatedInterstitialAdvertSdk>().HasFill = false;
        Ads(rig).RequestInterstitial();
        rig.RunFor(1f);

        // Both entry points are called, since either one could otherwise hand over to the other
        // and still show something.
        Ads(rig).ShowVideoAD();
        Ads(rig).ShowInterstitialAD();

        Assert.Empty(rig.Adverts.History);
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("not ready")]
    public void A_rewarded_video_that_cannot_play_shows_the_no_adverts_notice_at_once(string why)
    {
        var rig = Level(online: why != "offline");
        if (why == "not ready") rig.Video.HasFill = false;

        // No frame runs between the call and the checks, so the notice has to open within the call
        // itself.
        Ads(rig).ShowRewardedVideo();

        Assert.True(rig.Shown("NoAdsPanel"));
        Assert.Empty(rig.Adverts.History);
    }

    /// <summary>
    /// Finished is the one result that moves cash, from 1000 to 1200 with level gold of 100 and a
    /// RewardNumb of 3. Failed opens the notice without paying, and Skipped does neither.
    /// </summary>
    [Theory]
    [InlineData(AdvertShowResult.Failed, true, 1000)]
    [InlineData(AdvertShowResult.Skipped, false, 1000)]
    [InlineData(AdvertShowResult.Finished, false, 1200)]
    public void The_result_of_a_rewarded_video_pays_only_when_finished_and_a_failure_shows_the_notice(AdvertShowResult result, bool notice, int cash)
    {
        var rig = Level();
        rig.Level.LevelGoldEarned = 100;
        rig.Store.SetInt(StoreKeys.RewardNumb, 3);

        Ads(rig).HandleShowResult(result);

        Assert.Equal(notice, rig.Shown("NoAdsPanel"));
        Assert.Equal(cash, rig.Cash);
    }

    [Fact]
    public void A_failed_playback_shows_the_notice_when_its_result_arrives()
    {
        var rig = Level();
        // Here the video does start, so unlike the case of nothing ready, the failure is known
        // only a step later.
        rig.Video.FailNextShow = true;

        Ads(rig).ShowRewardedVideo();
        Assert.False(rig.Shown("NoAdsPanel"));
        rig.T.Step();

        Assert.True(rig.Shown("NoAdsPanel"));
    }

    [Fact]
    public void In_the_menu_it_answers_to_the_menu_controller_and_a_video_that_cannot_play_opens_the_menus_notice()
    {
        var t = new TestWorld(FixtureLevel.Catalog(), SceneRig.FirstRunStore(), platform: TestWorld.Platform(new AdvertSettings { Online = false }));
        t.Load(0);
        t.Step();
        var ads = t.World.FindObjectOfType<AdsManager>()!;
        Assert.Same(t.World.FindObjectOfType<MainMenuController>(), ads.MenuTemp);
        Assert.Null(ads.MasterTemp);

        ads.ShowRewardedVideo();

        Assert.True(ads.MenuTemp!.NoAdsPanel.ActiveSelf);
        Assert.Empty(t.World.Services.Get<SimulatedAdvertScreen>().History);
    }
}
