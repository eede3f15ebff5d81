using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>
/// A real level scene of the game, loaded headless from the game's own catalog on a store that
/// holds the first-run values: find its objects, press its controls, step its time.
/// </summary>
public sealed class LevelRunner
{
    private LevelRunner(TestWorld t) => T = t;

    public TestWorld T { get; }

    public World World => T.World;

    public IStore Store => T.Store;

    public MasterController Level => World.FindWithTag(MasterController.ControllerTag)!.GetComponent<MasterController>()!;

    public ZoraviController Zoravi => World.FindWithTag(ZoraviController.MasterTag)!.GetComponent<ZoraviController>()!;

    public GameObject Heroine => Zoravi.Player;

    public HeroController Hero => Heroine.GetComponent<HeroController>()!;

    /// <summary>Loads a level and runs its first frame, so it has started.</summary>
    public static LevelRunner Start(int index, Action<IStore>? prepare = null, bool online = true)
    {
        var store = new MemoryStore();
        FirstRun(store);
        prepare?.Invoke(store);
        var t = new TestWorld(GameCatalog.Create(), store,
            platform: TestWorld.Platform(new AdvertSettings { Online = online, PlainSeconds = 1f, RewardedSeconds = 2f, InterstitialLoadSeconds = 0.2f }));
        var runner = new LevelRunner(t);
        t.Load(index);
        t.Step();
        return runner;
    }

    /// <summary>What the menu's first start writes.</summary>
    public static void FirstRun(IStore store)
    {
        store.SetInt(StoreKeys.FirstTime, 1);
        store.SetInt(StoreKeys.PlayerCash, 1000);
        store.SetInt(StoreKeys.Costume(0), 1);
        store.SetInt(StoreKeys.Ability(1), 1);
        foreach (var key in (ReadOnlySpan<string>)[StoreKeys.HealthLevel, StoreKeys.CoolDownLevel, StoreKeys.MovementLevel, StoreKeys.DamageLevel]) store.SetInt(key, 1);
        store.SetInt(StoreKeys.Music, 1);
        store.SetInt(StoreKeys.Sound, 1);
        store.SetInt(StoreKeys.Graphics, 1);
    }

    /// <summary>An object of the level by name, shown or hidden.</summary>
    public GameObject Find(string name)
    {
        foreach (var scene in World.Scenes.Loaded)
            foreach (var root in scene.Roots)
                foreach (var obj in root.SelfAndDescendants())
                    if (obj.Name == name && !obj.IsDestroyed) return obj;
        throw new InvalidOperationException($"No object '{name}' in the level");
    }

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    public void RunFor(float seconds) => T.RunFor(seconds);

    /// <summary>Presses a key for one frame and runs that frame (and the one that releases it).</summary>
    public void Press(Key key)
    {
        World.Input.Press(key);
        T.Step();
        T.Step();
    }

    /// <summary>Clicks a button as a finger would; true when it took the click.</summary>
    public bool Click(string buttonName) => Find(buttonName).GetComponent<UiButton>()!.TryClick();

    public IEnumerable<GameObject> Enemies => Level.AllEnemies.Transform.Children.Select(c => c.GameObject);

    public SimulatedAdvertScreen Adverts => World.Services.Get<SimulatedAdvertScreen>();

    /// <summary>Every ability unlocked, as after all the fragment levels.</summary>
    public static void UnlockAll(IStore store)
    {
        for (var k = 1; k <= 5; k++) store.SetInt(StoreKeys.Ability(k), 1);
    }

    /// <summary>Runs to the tutorial (on a tutorial level) and pages through it, so play goes on.</summary>
    public void SkipTutorial()
    {
        if (!Level.IsTutorial) return;
        // The tutorial freezes game time, so run by frames, not to a game time.
        for (var i = 0; i < 300 && !Level.TutorialPanel.ActiveSelf; i++) T.Step();
        Assert.True(Level.TutorialPanel.ActiveSelf, "no tutorial came up");
        for (var i = 0; i < 10 && Level.TutorialPanel.ActiveSelf; i++) Assert.True(Click("NextButton"));
        T.Step();
    }

    /// <summary>Keeps one enemy in play, at a point, and removes the others (a hidden bat would still shoot).</summary>
    public GameObject Isolate(int enemy, Vector3 position)
    {
        var kept = Enemies.ElementAt(enemy);
        foreach (var other in Enemies.ToList())
            if (other != kept) World.Destroy(other);
        kept.Transform.Position = position;
        return kept;
    }

    /// <summary>Puts the heroine somewhere, facing along a yaw (0 faces −z).</summary>
    public void Place(Vector3 position, float yaw = 0f)
    {
        Heroine.Transform.Position = position;
        Heroine.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f));
    }

    /// <summary>Hands lethal damage to an enemy's hit volume, as a dealer would.</summary>
    public void Defeat(GameObject enemy)
    {
        var receiver = enemy.Transform.Find("HitVolume")?.GameObject.GetComponent<RK_DamageReciever>()
            ?? enemy.GetComponentsInChildren<RK_DamageReciever>(includeInactive: true).First();
        receiver.InflictDamage(100000);
    }
}
