using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests;

// The menu scene: its controller, its pages and the purchase, share and screen stand-ins.
public sealed partial class SceneRig
{
    /// <summary>Where the share sheet writes its pictures, a fresh temporary folder per world.</summary>
    public string CacheFolder { get; }

    public MainMenuController Menu => World.FindWithTag(GameTags.Controller)!.GetComponent<MainMenuController>()!;

    public SimulatedPurchaseStore Purchases => World.Services.Get<SimulatedPurchaseStore>();

    public SimulatedShareSheet ShareSheet => World.Services.Get<SimulatedShareSheet>();

    public HeadlessShell Shell => (HeadlessShell)World.Services.Get<IPlatformShell>();

    public FakeScreenCapture? Screen => World.Services.Find<IScreenCapture>() as FakeScreenCapture;

    /// <summary>
    /// The game's real menu on a store as given (empty: a fresh install), in a catalog holding an
    /// empty stand-in scene for every other index it loads, so a load can be seen without
    /// building the levels.
    /// </summary>
    /// <param name="otherScenes">Indices given an empty stand-in scene; null means 1–16.</param>
    public static SceneRig StartMenu(IStore? store = null, Action<IStore>? prepare = null, IEnumerable<int>? otherScenes = null,
        int seed = 1, (int Width, int Height)? screen = null, bool online = true)
    {
        store ??= new MemoryStore();
        prepare?.Invoke(store);
        var catalog = new SceneCatalog();
        catalog.Add(0, MainMenuScene.Name, MainMenuScene.Build);
        foreach (var index in otherScenes ?? Enumerable.Range(1, 16))
            catalog.Add(index, index > MainMenuController.SurvivalSceneIndex ? $"Showcase {index}" : $"Scene {index}", b => b.Create("Stand-in"));
        var platform = TestWorld.Platform(new AdvertSettings { Online = online, PlainSeconds = 2f, RewardedSeconds = 3f, InterstitialLoadSeconds = 0.5f }) with
        {
            ScreenCapture = screen is { } size ? new FakeScreenCapture(size.Width, size.Height) : null,
        };
        return AttachMenu(new TestWorld(catalog, store, seed, platform));
    }

    /// <summary>A rig on a world of the caller's making (its own catalog and services); loads the menu.</summary>
    public static SceneRig AttachMenu(TestWorld t)
    {
        var rig = new SceneRig(t, t.World.Services.Get<ShareSettings>().CacheFolder);
        rig.LoadMenu();
        return rig;
    }

    /// <summary>Loads the menu again (a new visit) and runs its first frame.</summary>
    public void LoadMenu() => LoadAndStart(0);

    /// <summary>Opening page → costume page.</summary>
    public SceneRig ToCostumes()
    {
        Tap("PlayButton");
        return this;
    }

    /// <summary>Opening page → costume page → (select) → mode page.</summary>
    public SceneRig ToModes()
    {
        ToCostumes();
        Tap("PlayKey");
        return this;
    }

    public SceneRig ToLevels()
    {
        ToModes();
        Tap("StoryButton");
        return this;
    }

    /// <summary>The confirmation of the store on screen; the test then confirms or cancels it.</summary>
    public PurchaseDialog Dialog => Purchases.Current ?? throw new InvalidOperationException("No purchase dialog on screen");

    /// <summary>Buys a product through its button on the purchase page and the store's confirmation.</summary>
    public void Buy(string productId, bool confirm = true)
    {
        if (!Shown("ShopPanel")) Tap("MoreCash");
        Tap("Buy " + productId);
        Tap(FindUnder(Dialog.GameObject, confirm ? "Confirm" : "Cancel"));
    }

    /// <summary>The costume model on show and the state its pose layer is in (or heading to).</summary>
    public string PoseOnShow()
    {
        var model = Menu.Costumes[Menu.Counter];
        var layer = model.GetComponent<Animator>()!.GetLayerPose(HeroineAnimation.AttackLayer);
        return layer.InTransition ? layer.Next.Name : layer.Current.Name;
    }
}
