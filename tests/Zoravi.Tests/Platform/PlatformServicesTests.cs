/*
 * Checks how a world gets its platform services. PlatformServices.Install registers them from a
 * PlatformSettings, and game code then looks them up by type in world.Services, where Get throws
 * for a missing type and Find returns null. Install runs once per world and has to come before a
 * scene that uses the services. Some tests start from a plain World with nothing installed, others
 * from a TestWorld, which has its services already.
 */
using Zoravi.Content;
using Zoravi.Platform;
using Zoravi.Tests.Game.level;
using Zoravi.Tests.Game.menu;

namespace Zoravi.Tests.Platform;

public class PlatformServicesTests
{
    /// <summary>
    /// RethrowExceptions lets an exception thrown by scene code leave Load or Tick, where
    /// Assert.Throws can catch it.
    /// </summary>
    private static World BareWorld(SceneCatalog catalog) =>
        new(new WorldOptions { Catalog = catalog, Store = SceneRig.FirstRunStore(), RethrowExceptions = true });

    [Fact]
    public void Every_service_the_game_looks_up_comes_from_the_one_install_with_what_the_host_gave()
    {
        var shell = new HeadlessShell();
        var capture = new FakeScreenCapture(8, 8);
        // Online = false comes back in the last assert as a network that is not reachable.
        var settings = TestWorld.Platform(new AdvertSettings { Online = false }) with { Shell = shell, ScreenCapture = capture };
        var world = new World(new WorldOptions());

        PlatformServices.Install(world, settings);

        var s = world.Services;
        Assert.Same(settings, s.Get<PlatformSettings>());
        Assert.Same(settings.Adverts, s.Get<AdvertSettings>());
        Assert.Same(settings.Share, s.Get<ShareSettings>());
        Assert.Same(shell, s.Get<IPlatformShell>());
        Assert.Same(capture, s.Get<IScreenCapture>());
        // Interface and simulated class must lead to one object, so that what a test does through
        // the class is what the game meets through the interface.
        Assert.Same(s.Get<SimulatedVideoAdvertSdk>(), s.Get<IVideoAdvertSdk>());
        Assert.Same(s.Get<SimulatedInterstitialAdvertSdk>(), s.Get<IInterstitialAdvertSdk>());
        Assert.Same(s.Get<SimulatedShareSheet>(), s.Get<IShareSheet>());
        Assert.Same(s.Get<SimulatedPurchaseStore>(), s.Get<IPurchaseStore>());
        Assert.Same(MenuProducts.Catalog, s.Get<SimulatedPurchaseStore>().Catalog);
        Assert.Equal(NetworkReachability.NotReachable, s.Get<INetworkStatus>().Reachability);
    }

    [Fact]
    public void Without_a_shell_or_a_screen_the_world_gets_a_headless_shell_and_no_capture()
    {
        var world = new World(new WorldOptions());

        PlatformServices.Install(world, TestWorld.Platform());

        Assert.IsType<HeadlessShell>(world.Services.Get<IPlatformShell>());
        Assert.Null(world.Services.Find<IScreenCapture>());
    }

    [Fact]
    public void A_second_install_is_refused_so_no_object_keeps_a_replaced_service()
    {
        var t = new TestWorld();
        // Kept to show that the refused install replaced nothing.
        var video = t.World.Services.Get<IVideoAdvertSdk>();

        var e = Assert.Throws<InvalidOperationException>(() => PlatformServices.Install(t.World, TestWorld.Platform()));

        Assert.Contains("already installed", e.Message);
        Assert.Same(video, t.World.Services.Get<IVideoAdvertSdk>());
    }

    [Fact]
    public void A_missing_service_fails_with_its_name()
    {
        var e = Assert.Throws<InvalidOperationException>(() => new World(new WorldOptions()).Services.Get<IShareSheet>());

        Assert.Contains(nameof(IShareSheet), e.Message);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_scene_opened_in_a_world_without_the_services_fails_naming_the_one_it_looked_up(int scene)
    {
        var world = BareWorld(GameCatalog.Create());

        var e = Assert.Throws<InvalidOperationException>(() =>
        {
            world.Scenes.Load(scene);
            // The lookup may happen while loading or in a later frame, so ten frames run inside
            // the same delegate.
            for (var i = 0; i < 10; i++) world.Tick(TestWorld.Frame60);
        });

        Assert.Contains(nameof(AdvertSettings), e.Message);
    }
}
