using Zoravi.Platform;

namespace Zoravi.Tests.Platform.Adverts;

public class AdvertSimulatorTests
{
    private sealed class Rig
    {
        public Rig(AdvertSettings? settings = null)
        {
            T = new TestWorld(platform: TestWorld.Platform(settings ?? new AdvertSettings { PlainSeconds = 3f, RewardedSeconds = 6f, InterstitialLoadSeconds = 1f }));
            T.Step();
        }

        public TestWorld T { get; }

        public SimulatedVideoAdvertSdk Video => T.World.Services.Get<SimulatedVideoAdvertSdk>();

        public SimulatedInterstitialAdvertSdk Interstitials => T.World.Services.Get<SimulatedInterstitialAdvertSdk>();

        public SimulatedNetwork Network => T.World.Services.Get<SimulatedNetwork>();

        public SimulatedAdvertScreen Screen => T.World.Services.Get<SimulatedAdvertScreen>();

        public List<AdvertShowResult> Results { get; } = [];

        public AdvertShowOptions Options => new() { ResultCallback = Results.Add };
    }

    [Theory]
    [InlineData(true, true, true, "rewardedVideo", true)]
    [InlineData(true, true, true, "video", true)]
    [InlineData(false, true, true, "rewardedVideo", false)]
    [InlineData(true, false, true, "rewardedVideo", false)]
    [InlineData(true, true, false, "rewardedVideo", false)]
    [InlineData(true, true, true, "bonusVideo", false)]
    public void The_video_service_is_ready_only_initialised_online_with_fill_for_a_known_placement(
        bool initialised, bool online, bool fill, string placement, bool ready)
    {
        var rig = new Rig();
        if (initialised) rig.Video.Initialize("game-1", testMode: false);
        rig.Network.Online = online;
        rig.Video.HasFill = fill;

        Assert.Equal(ready, rig.Video.IsReady(placement));
    }

    [Fact]
    public void A_rewarded_video_counts_down_in_real_time_and_closing_after_the_end_reports_finished_once()
    {
        var rig = new Rig();
        rig.Video.Initialize("game-1", false);
        rig.T.Time.Scale = 0f;

        rig.Video.Show(SimulatedVideoAdvertSdk.RewardedPlacement, rig.Options);
        var overlay = rig.Screen.Current!;
        Assert.Equal(AdvertKind.RewardedVideo, overlay.Kind);
        Assert.False(rig.Video.IsReady(SimulatedVideoAdvertSdk.RewardedPlacement));

        rig.T.RunFor(5.9f);
        overlay.Close();
        Assert.Empty(rig.Results);
        Assert.False(overlay.CanClose);

        rig.T.RunFor(0.2f);
        Assert.True(overlay.CanClose);
        overlay.Close();
        overlay.Close();
        rig.T.Step();

        Assert.Equal([AdvertShowResult.Finished], rig.Results);
        Assert.True(overlay.GameObject.IsDestroyed);
        Assert.True(rig.Video.IsReady(SimulatedVideoAdvertSdk.RewardedPlacement));
    }

    [Fact]
    public void Skipping_before_the_end_reports_skipped()
    {
        var rig = new Rig();
        rig.Video.Initialize("game-1", false);
        rig.Video.Show(SimulatedVideoAdvertSdk.RewardedPlacement, rig.Options);
        rig.T.RunFor(1f);

        rig.Screen.Current!.Skip();

        Assert.Equal([AdvertShowResult.Skipped], rig.Results);
    }

    [Theory]
    [InlineData("not initialised")]
    [InlineData("offline")]
    [InlineData("playback error")]
    public void A_show_that_cannot_play_reports_failed_at_the_next_frame_and_shows_nothing(string why)
    {
        var rig = new Rig();
        if (why != "not initialised") rig.Video.Initialize("game-1", false);
        if (why == "offline") rig.Network.Online = false;
        if (why == "playback error") rig.Video.FailNextShow = true;

        rig.Video.Show(SimulatedVideoAdvertSdk.RewardedPlacement, rig.Options);
        Assert.Empty(rig.Results);
        rig.T.Step();

        Assert.Equal([AdvertShowResult.Failed], rig.Results);
        Assert.Empty(rig.Screen.History);
    }

    [Fact]
    public void An_interstitial_loads_after_its_real_time_delay_and_shows_once_per_load()
    {
        var rig = new Rig();
        rig.T.Time.Scale = 0f;
        var advert = rig.Interstitials.Create("unit-1");
        advert.Load(AdvertRequest.Untargeted());

        rig.T.RunFor(0.9f);
        Assert.False(advert.IsLoaded());
        rig.T.RunFor(0.2f);
        Assert.True(advert.IsLoaded());

        advert.Show();
        Assert.False(advert.IsLoaded());
        Assert.Equal(AdvertKind.Interstitial, rig.Screen.Current!.Kind);
        rig.Screen.Current.Skip();
        advert.Show();

        Assert.Single(rig.Screen.History);
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("destroyed")]
    [InlineData("no fill")]
    public void An_interstitial_never_loads_offline_destroyed_or_without_fill(string why)
    {
        var rig = new Rig();
        if (why == "offline") rig.Network.Online = false;
        if (why == "no fill") rig.Interstitials.HasFill = false;
        var advert = rig.Interstitials.Create("unit-1");
        advert.Load(AdvertRequest.Untargeted());
        if (why == "destroyed") advert.Destroy();

        rig.T.RunFor(3f);
        advert.Show();

        Assert.False(advert.IsLoaded());
        Assert.Empty(rig.Screen.History);
    }
}
