/*
 * Drives the simulated advert's overlay through the world's input, as a player would, and checks
 * what the advert reports. Each test starts from Showing, which puts a rewarded video of 3 seconds
 * on screen and collects its results in a list. Taps are aimed at the controls' own screen
 * rectangles, so the tests follow the layout when it moves. The last test puts a button under the
 * overlay to show that the advert keeps presses from it.
 */
using Zoravi.Platform;

namespace Zoravi.Tests.Platform.Adverts;

public class AdvertOverlayTests
{
    /// <summary>
    /// Initialize has to come before Show, or the advert fails instead of appearing. The list is
    /// empty on return and fills through the callback when the advert ends.
    /// </summary>
    private static (TestWorld T, SimulatedVideoAdvertSdk Video, SimulatedAdvertScreen Screen, List<AdvertShowResult> Results) Showing()
    {
        var t = new TestWorld(platform: TestWorld.Platform(new AdvertSettings { RewardedSeconds = 3f }));
        var video = t.World.Services.Get<SimulatedVideoAdvertSdk>();
        video.Initialize("game", false);
        var results = new List<AdvertShowResult>();
        video.Show(SimulatedVideoAdvertSdk.RewardedPlacement, new AdvertShowOptions { ResultCallback = results.Add });
        t.Step();
        return (t, video, t.World.Services.Get<SimulatedAdvertScreen>(), results);
    }

    private static Vector2 CentreOf(SimulatedAdvertScreen screen, string control) =>
        screen.Current!.Transform.Find(control)!.GameObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>
    /// Two frames pass before the caller checks anything, so the outcome need not arrive in the
    /// frame that first sees the tap.
    /// </summary>
    private static void TapAt(TestWorld t, Vector2 point)
    {
        t.World.Input.Tap(point);
        t.Step();
        t.Step();
    }

    [Fact]
    public void The_skip_control_is_a_real_button_that_ends_the_advert_as_skipped()
    {
        var (t, _, screen, results) = Showing();

        TapAt(t, CentreOf(screen, "Skip"));

        Assert.Equal([AdvertShowResult.Skipped], results);
    }

    [Fact]
    public void The_close_control_replaces_the_skip_control_when_the_countdown_ends()
    {
        var (t, _, screen, results) = Showing();
        var overlay = screen.Current!;
        var countdown = overlay.Transform.Find("Card/Countdown")!.GameObject.GetComponent<UiText>()!;
        Assert.Equal("Ends in 3", countdown.Text);
        Assert.False(overlay.Transform.Find("Close")!.GameObject.ActiveSelf);

        // Just past the 3 seconds set in Showing, so the countdown is over and the controls have
        // changed places.
        t.RunFor(3.1f);
        Assert.False(overlay.Transform.Find("Skip")!.GameObject.ActiveSelf);
        Assert.True(overlay.Transform.Find("Close")!.GameObject.ActiveSelf);
        TapAt(t, CentreOf(screen, "Close"));

        Assert.Equal([AdvertShowResult.Finished], results);
    }

    [Fact]
    public void Escape_presses_the_control_on_show()
    {
        var (t, _, _, results) = Showing();

        t.World.Input.Press(Key.Escape);
        t.Step();
        t.Step();

        Assert.Equal([AdvertShowResult.Skipped], results);
    }

    [Fact]
    public void Nothing_under_the_advert_can_be_pressed()
    {
        var (t, _, screen, _) = Showing();
        var clicks = 0;
        var under = t.Spawn("Panel");
        under.AddComponent(new Canvas { SortOrder = 50 });
        under.AddComponent(new RectTransform()).Stretch();
        under.AddComponent(new UiImage());
        under.AddComponent(new UiButton()).OnClick(() => clicks++);
        t.Step();

        // The stretched button lies under this point, so only the advert can keep the count at 0.
        // The same tap after the skip must count, which proves that the button could be pressed at
        // all.
        TapAt(t, new Vector2(300f, 500f));
        Assert.Equal(0, clicks);

        screen.Current!.Skip();
        t.Step();
        TapAt(t, new Vector2(300f, 500f));
        Assert.Equal(1, clicks);
    }
}
