using System.Globalization;
using Zoravi.Content;
using Zoravi.Engine;
using Zoravi.Platform;

namespace Zoravi.Bench.Headless;

/// <summary>
/// The main menu from the game's catalog, idle after its first start (`--menu [frames]`, default
/// 3000), measured once the JIT has settled: frame time and bytes allocated per frame.
/// </summary>
public static class MenuSteadyState
{
    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 3000;
        var world = new World(new WorldOptions { Catalog = GameCatalog.Create(), Store = new MemoryStore(), Seed = 7, Log = new DiagnosticLog() });
        PlatformServices.Install(world, new PlatformSettings { Products = MenuProducts.Catalog, Adverts = new AdvertSettings { Online = false } });
        world.Scenes.Load(0);
        void Frame() => world.Tick(LevelFight.Frame);
        var warm = JitSettle.Run(Frame);
        var window = FrameWindow.Measure(Frame, frames);
        Console.WriteLine($"main menu, {frames} frames after {warm} to settle: {window}");
        return 0;
    }
}
