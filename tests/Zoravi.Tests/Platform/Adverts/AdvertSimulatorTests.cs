/*
 * Checks the simulated video and interstitial services from readiness through showing to the
 * reported result. Each test builds a Rig, which owns a world with chosen advert settings and
 * looks the services up in it. The tests then advance the world by RunFor or Step and call Skip or
 * Close on the overlay directly, without input. Many set the time scale to 0, so that loading,
 * countdowns and notices pass only if they run on real time. Results reach the tests through the
 * callback in the rig's Options.
 */
using Zoravi.Platform;

namespace Zoravi.Tests.Platform.Adverts;

public class AdvertSimulatorTests
{
    private sealed class Rig
    {
        /// <summary>
        /// Without settings of its own a test gets 3 seconds for a plain video, 6 for a rewarded
        /// one and 1 for loading an interstitial. The waits in those tests are worked out from
        /// these numbers.
        /// </summary>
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

        /// <summary>
        /// Each read builds new options, but their callbacks all add to the one Results list, so a
        /// second report from any show in the rig would be seen.
        /// </summary>
        public AdvertShowOptions Options => new() { ResultCallback = Results.Add };
    }

    /// <summary>
    /// The first two rows are ready. Each later row spoils a single condition, so a failing row
    /// points to the check that broke.
    /// </summary>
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
        // A placement that was ready stops being so while its advert is on screen, and the end of
        // this test expects it back once the advert is gone.
        Assert.False(rig.Video.IsReady(SimulatedVideoAdvertSdk.RewardedPlacement));

        // At 5.9 of 6 seconds Close must do nothing: no result, and the advert stays. At 6.1 it is
        // accepted.
        rig.T.RunFor(5.9f);
        overlay.Close();
        Assert.Empty(rig.Results);
        Assert.False(overlay.CanClose);

        rig.T.RunFor(0.2f);
        Assert.True(overlay.CanClose);
        overlay.Close();
        // The second Close must add no second result. A frame then passes before the overlay is
        // checked as destroyed.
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

    /// <summary>Puts an advert of the kind on screen with the shipped settings and returns it.</summary>
    private static AdvertOverlay ShowShipped(Rig rig, AdvertKind kind)
    {
        rig.Video.Initialize("game-1", false);
        switch (kind)
        {
            case AdvertKind.RewardedVideo:
                rig.Video.Show(SimulatedVideoAdvertSdk.RewardedPlacement, rig.Options);
                break;
            case AdvertKind.PlainVideo:
                rig.Video.Show();
                break;
            default:
                // An interstitial has to be loaded before it can be shown. The wait is taken from
                // default settings, so the rig must have been built with those too. It ends before
                // Show, so the advert's own time starts at zero on return, as for the videos.
                var advert = rig.Interstitials.Create("unit-1");
                advert.Load(AdvertRequest.Untargeted());
                rig.T.RunFor(new AdvertSettings().InterstitialLoadSeconds + 0.1f);
                advert.Show();
                break;
        }
        var overlay = rig.Screen.Current!;
        Assert.Equal(kind, overlay.Kind);
        return overlay;
    }

    [Theory]
    [InlineData(AdvertKind.Interstitial, 3f, 1f)]
    [InlineData(AdvertKind.PlainVideo, 3f, 1f)]
    [InlineData(AdvertKind.RewardedVideo, 5f, 0f)]
    public void The_shipped_stand_ins_run_briefly_and_offer_their_skip_after_its_wait(AdvertKind kind, float seconds, float skipAfter)
    {
        // The settings are passed explicitly because the rig's own defaults replace the shipped
        // lengths with others.
        var rig = new Rig(new AdvertSettings());
        rig.T.Time.Scale = 0f;
        var overlay = ShowShipped(rig, kind);
        var skip = overlay.Transform.Find("Skip")!.GameObject;

        // With a length of 3 seconds and a wait of 1, the checks fall at 0.9, 1.1, 2.8 and 3.0
        // seconds. The rewarded video has no wait, so this block is left out and its checks fall
        // at 0.2, 4.9 and 5.1.
        if (skipAfter > 0f)
        {
            rig.T.RunFor(skipAfter - 0.1f);
            Assert.False(skip.ActiveSelf);
            // A skip before its wait is over is ignored, even when called directly and not through
            // the hidden control.
            overlay.Skip();
            Assert.False(overlay.HasEnded);
        }
        rig.T.RunFor(0.2f);
        Assert.True(skip.ActiveSelf);

        rig.T.RunFor(seconds - skipAfter - 0.3f);
        Assert.False(overlay.CanClose);
        rig.T.RunFor(0.2f);
        Assert.True(overlay.CanClose);
        Assert.False(skip.ActiveSelf);
    }

    [Theory]
    [InlineData(AdvertKind.RewardedVideo, true, true)]
    [InlineData(AdvertKind.RewardedVideo, false, false)]
    [InlineData(AdvertKind.PlainVideo, true, false)]
    [InlineData(AdvertKind.Interstitial, true, false)]
    public void Only_a_skipped_rewarded_video_says_it_paid_nothing_and_the_notice_goes_in_real_time(AdvertKind kind, bool skipped, bool notice)
    {
        var rig = new Rig(new AdvertSettings());
        rig.T.Time.Scale = 0f;
        var overlay = ShowShipped(rig, kind);

        // 1.1 seconds is past the longest skip wait of 1, and 5.1 is past the rewarded video's 5,
        // the only kind closed at its end here.
        rig.T.RunFor(skipped ? 1.1f : 5.1f);
        if (skipped) overlay.Skip();
        else overlay.Close();
        rig.T.Step();
        Assert.True(overlay.HasEnded);

        // The notice is looked up in the world and not under the overlay, because it has to
        // outlast the advert that has just ended.
        var shown = rig.T.World.Find("Advert skipped notice");
        Assert.Equal(notice, shown is not null);
        if (!notice) return;
        Assert.Equal("Video skipped: no reward was paid", shown!.Transform.Find("Strip/Text")!.GameObject.GetComponent<UiText>()!.Text);
        Assert.Equal([AdvertShowResult.Skipped], rig.Results);
        // The time scale is still 0, so the notice can only be gone after 2.6 seconds if it counts
        // real time.
        rig.T.RunFor(2.6f);
        Assert.Null(rig.T.World.Find("Advert skipped notice"));
    }

    [Theory]
    [InlineData("not initialised")]
    [InlineData("offline")]
    [InlineData("playback error")]
    public void A_show_that_cannot_play_reports_failed_at_the_next_frame_and_shows_nothing(string why)
    {
        var rig = new Rig();
        // Each label breaks one condition and leaves the others in order. In the playback error
        // case the service is initialised and online, and only the show itself fails.
        if (why != "not initialised") rig.Video.Initialize("game-1", false);
        if (why == "offline") rig.Network.Online = false;
        if (why == "playback error") rig.Video.FailNextShow = true;

        rig.Video.Show(SimulatedVideoAdvertSdk.RewardedPlacement, rig.Options);
        // The failure must not be reported from inside Show, so the list is still empty here and
        // filled only after the next frame.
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

        // The rig's load delay is 1 second, so the advert is not loaded at 0.9 and is loaded at
        // 1.1, with game time stopped.
        rig.T.RunFor(0.9f);
        Assert.False(advert.IsLoaded());
        rig.T.RunFor(0.2f);
        Assert.True(advert.IsLoaded());

        advert.Show();
        Assert.False(advert.IsLoaded());
        Assert.Equal(AdvertKind.Interstitial, rig.Screen.Current!.Kind);
        rig.Screen.Current.Skip();
        // Showing used up the load, so this second Show without a new Load must put nothing on
        // screen and the history stays at one.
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
        // Destroy comes after Load, so it must also stop a load already under way. The other two
        // conditions are set before the load is asked for.
        if (why == "destroyed") advert.Destroy();

        // Three times the load delay, so the advert is not merely late. Show is then tried anyway
        // and must leave the history empty.
        rig.T.RunFor(3f);
        advert.Show();

        Assert.False(advert.IsLoaded());
        Assert.Empty(rig.Screen.History);
    }
}
