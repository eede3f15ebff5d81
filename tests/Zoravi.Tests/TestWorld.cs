using Zoravi.Content;
using Zoravi.Platform;

namespace Zoravi.Tests;

/// <summary>
/// A headless world for tests: memory store, exceptions rethrown, the platform services installed
/// as the host installs them (<see cref="Platform"/> unless the test gives its own settings), and
/// helpers that read like the game — load a scene, run for some seconds, step a frame.
/// </summary>
public sealed class TestWorld
{
    public const float Frame60 = 1f / 60f;

    public TestWorld(SceneCatalog? catalog = null, IStore? store = null, int seed = 1, PlatformSettings? platform = null)
    {
        Log = new DiagnosticLog();
        World = new World(new WorldOptions
        {
            Catalog = catalog ?? new SceneCatalog(),
            Store = store ?? new MemoryStore(),
            Log = Log,
            Seed = seed,
            RethrowExceptions = true,
        });
        PlatformServices.Install(World, platform ?? Platform());
    }

    /// <summary>
    /// The platform settings of a test world: the game's products, adverts as the build has them
    /// unless given, shared pictures written into a fresh temporary folder.
    /// </summary>
    public static PlatformSettings Platform(AdvertSettings? adverts = null) => new()
    {
        Products = MenuProducts.Catalog,
        Adverts = adverts ?? new AdvertSettings(),
        Share = new ShareSettings { CacheFolder = Path.Combine(Path.GetTempPath(), "zoravi-tests", Guid.NewGuid().ToString("N"), "cache") },
    };

    public World World { get; }

    public DiagnosticLog Log { get; }

    public Clock Time => World.Time;

    public IStore Store => World.Store;

    /// <summary>One frame of <paramref name="seconds"/> real time.</summary>
    public void Step(float seconds = Frame60) => World.Tick(seconds);

    /// <summary>Runs frames of <paramref name="frame"/> real seconds until <paramref name="seconds"/> have passed.</summary>
    public void RunFor(float seconds, float frame = Frame60)
    {
        var frames = (int)Math.Round(seconds / frame);
        for (var i = 0; i < frames; i++) World.Tick(frame);
    }

    /// <summary>
    /// Runs frames of <paramref name="frame"/> real seconds until game time reaches
    /// <paramref name="gameSeconds"/>, the last one shorter so it lands there (unless
    /// <paramref name="wholeFrames"/>); fails at once if game time stops before it gets there.
    /// </summary>
    public void RunTo(double gameSeconds, float frame = Frame60, bool wholeFrames = false)
    {
        for (var guard = 0; World.Time.Now < gameSeconds - 1e-9; guard++)
        {
            var scale = World.Time.Scale;
            if (scale <= 0f) Assert.Fail($"game time stopped at {World.Time.Now:0.000}, short of {gameSeconds:0.000}");
            if (guard >= 1_000_000) Assert.Fail($"game time did not reach {gameSeconds:0.000} (at {World.Time.Now:0.000})");
            var left = (gameSeconds - World.Time.Now) / scale;
            World.Tick(wholeFrames || left > frame ? frame : (float)left);
        }
    }

    /// <summary>Loads a scene by index and steps until it is in place (creation done, not started).</summary>
    public Scene Load(int buildIndex)
    {
        var op = World.Scenes.Load(buildIndex);
        for (var i = 0; i < 100 && !op.IsDone; i++) World.Tick(Frame60);
        Assert.True(op.IsDone, $"scene {buildIndex} did not load");
        return World.Scenes.Active!;
    }

    /// <summary>Adds a detached object to the running world and returns it.</summary>
    public GameObject Spawn(string name = "Object")
    {
        return World.Add(new GameObject(name));
    }

    public T Spawn<T>(string name = "Object") where T : Component, new() => Spawn(name).AddComponent<T>();
}
