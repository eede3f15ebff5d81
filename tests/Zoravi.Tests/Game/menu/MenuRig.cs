using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.menu;

/// <summary>
/// The real menu scene, running headless: start it on a store, press its controls as a finger
/// would (a tap on the control's centre), run game time, read the store and the objects.
/// The catalog holds the menu and, unless asked otherwise, an empty stand-in scene for every
/// other index it loads, so a load can be seen without building the levels.
/// </summary>
public sealed class MenuRig
{
    private MenuRig(TestWorld t, string cacheFolder)
    {
        T = t;
        CacheFolder = cacheFolder;
    }

    public TestWorld T { get; }

    public World World => T.World;

    public IStore Store => T.Store;

    public string CacheFolder { get; }

    public MainMenuController Menu => World.FindWithTag(MainMenuController.ControllerTag)!.GetComponent<MainMenuController>()!;

    public SimulatedAdvertScreen Adverts => World.Services.Get<SimulatedAdvertScreen>();

    public SimulatedVideoAdvertSdk Video => World.Services.Get<SimulatedVideoAdvertSdk>();

    public SimulatedPurchaseStore Purchases => World.Services.Get<SimulatedPurchaseStore>();

    public SimulatedShareSheet ShareSheet => World.Services.Get<SimulatedShareSheet>();

    public HeadlessShell Shell => (HeadlessShell)World.Services.Get<IPlatformShell>();

    public FakeScreenCapture? Screen => World.Services.Find<IScreenCapture>() as FakeScreenCapture;

    /// <summary>Game time when the menu's scene started.</summary>
    public double StartedAt { get; private set; }

    public double SinceStart => World.Time.Now - StartedAt;

    /// <param name="otherScenes">Indices given an empty stand-in scene; null means 1–16.</param>
    public static MenuRig Start(IStore? store = null, Action<IStore>? prepare = null, IEnumerable<int>? otherScenes = null,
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
        var t = new TestWorld(catalog, store, seed, platform);
        var rig = new MenuRig(t, platform.Share.CacheFolder);
        rig.LoadMenu();
        return rig;
    }

    /// <summary>A rig on a world of the caller's making (its own catalog and services); loads the menu.</summary>
    public static MenuRig Attach(TestWorld t)
    {
        var rig = new MenuRig(t, t.World.Services.Get<ShareSettings>().CacheFolder);
        rig.LoadMenu();
        return rig;
    }

    /// <summary>Loads the menu again (a new visit) and runs its first frame.</summary>
    public void LoadMenu()
    {
        T.Load(0);
        T.Step();
        StartedAt = World.Time.Now;
    }

    public GameObject Find(string name) => FindIn(World, name) ?? throw new InvalidOperationException($"No object '{name}' in the menu");

    /// <summary>The object of that name, one on show before a hidden one.</summary>
    public static GameObject? FindIn(World world, string name)
    {
        GameObject? hidden = null;
        foreach (var root in world.Roots)
            foreach (var obj in root.SelfAndDescendants())
            {
                if (obj.Name != name || obj.IsDestroyed) continue;
                if (obj.ActiveInHierarchy) return obj;
                hidden ??= obj;
            }
        return hidden;
    }

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    public string Text(string name) => Find(name).GetComponent<UiText>()!.Text;

    /// <summary>A finger taps the centre of the named control: down in one frame, up (the click) in the next.</summary>
    public void Tap(string name) => Tap(Find(name));

    public void Tap(GameObject control)
    {
        var rect = control.GetComponent<RectTransform>()!.ScreenRect;
        World.Input.Tap(rect.Center);
        T.Step();
        T.Step();
    }

    /// <summary>Presses and lets go of a key, as the keyboard would.</summary>
    public void Key(Key key)
    {
        World.Input.Press(key);
        T.Step();
        T.Step();
    }

    public void Step() => T.Step();

    public void RunFor(float seconds) => T.RunFor(seconds);

    public void RunUntilSinceStart(double seconds) => T.RunUntil(StartedAt + seconds);

    /// <summary>Opening page → costume page.</summary>
    public MenuRig ToCostumes()
    {
        Tap("PlayButton");
        return this;
    }

    /// <summary>Opening page → costume page → (select) → mode page.</summary>
    public MenuRig ToModes()
    {
        ToCostumes();
        Tap("PlayKey");
        return this;
    }

    public MenuRig ToLevels()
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

    public static GameObject FindUnder(GameObject root, string name) =>
        root.SelfAndDescendants().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"No '{name}' under '{root.Name}'");

    /// <summary>The costume model on show and the state its pose layer is in (or heading to).</summary>
    public string PoseOnShow()
    {
        var model = Menu.Costumes[Menu.Counter];
        var layer = model.GetComponent<Animator>()!.GetLayerPose(HeroineAnimation.AttackLayer);
        return layer.InTransition ? layer.Next.Name : layer.Current.Name;
    }

    /// <summary>The first-run values, as a later start finds them.</summary>
    public static void FirstRunDone(IStore store)
    {
        store.SetInt(StoreKeys.FirstTime, 1);
        store.SetInt(StoreKeys.PlayerCash, MainMenuController.StartingCash);
        store.SetInt(StoreKeys.Costume(0), 1);
        store.SetInt(StoreKeys.Ability(1), 1);
        foreach (var key in new[] { StoreKeys.HealthLevel, StoreKeys.CoolDownLevel, StoreKeys.MovementLevel, StoreKeys.DamageLevel, StoreKeys.Music, StoreKeys.Sound, StoreKeys.Graphics })
            store.SetInt(key, 1);
    }
}
