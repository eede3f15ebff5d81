using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.level;

/// <summary>A running fixture level: load it, step game time, read the controller and the store.</summary>
public sealed class LevelRig
{
    private LevelRig(TestWorld t) => T = t;

    public TestWorld T { get; }

    public World World => T.World;

    public IStore Store => T.Store;

    public MasterController Master => World.FindWithTag(MasterController.ControllerTag)!.GetComponent<MasterController>()!;

    public HeroController Hero => Master.ZoraviControllerTemp.Player.GetComponent<HeroController>()!;

    public SimulatedAdvertScreen Adverts => World.Services.Get<SimulatedAdvertScreen>();

    public SimulatedVideoAdvertSdk Video => World.Services.Get<SimulatedVideoAdvertSdk>();

    /// <summary>Game seconds since the level's scene started.</summary>
    public double SinceStart => World.Time.Now - StartedAt;

    public double StartedAt { get; private set; }

    /// <summary>
    /// Loads the level at <paramref name="index"/> on a store that holds the first-run defaults
    /// (unless one is given) and runs its first frame, so the scene has started.
    /// </summary>
    public static LevelRig Start(LevelKind? kind = null, int index = 1, IStore? store = null, Action<IStore>? prepare = null, AdvertSettings? adverts = null, int seed = 1)
    {
        kind ??= new LevelKind();
        store ??= FirstRun(new MemoryStore());
        prepare?.Invoke(store);
        var catalog = FixtureLevel.Catalog((index, kind), (index + 1, new LevelKind()));
        var t = new TestWorld(catalog, store, seed,
            TestWorld.Platform(adverts ?? new AdvertSettings { PlainSeconds = 2f, RewardedSeconds = 3f, InterstitialLoadSeconds = 0.5f }));
        var rig = new LevelRig(t);
        t.Load(index);
        t.Step();
        rig.StartedAt = t.Time.Now;
        return rig;
    }

    /// <summary>The values a first start of the menu writes.</summary>
    public static IStore FirstRun(IStore store)
    {
        store.SetInt(StoreKeys.FirstTime, 1);
        store.SetInt(StoreKeys.PlayerCash, 1000);
        store.SetInt(StoreKeys.Costume(0), 1);
        store.SetInt(StoreKeys.Ability(1), 1);
        store.SetInt(StoreKeys.HealthLevel, 1);
        store.SetInt(StoreKeys.CoolDownLevel, 1);
        store.SetInt(StoreKeys.MovementLevel, 1);
        store.SetInt(StoreKeys.DamageLevel, 1);
        store.SetInt(StoreKeys.Music, 1);
        store.SetInt(StoreKeys.Sound, 1);
        store.SetInt(StoreKeys.Graphics, 1);
        return store;
    }

    public GameObject Find(string name) => World.Find(name) ?? FindInactive(name) ?? throw new InvalidOperationException($"No object '{name}'");

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    public void RunFor(float seconds) => T.RunFor(seconds);

    /// <summary>Runs until <paramref name="seconds"/> of game time have passed since the scene started.</summary>
    public void RunUntilSinceStart(double seconds) => RunUntil(StartedAt + seconds);

    /// <summary>Runs whole frames until game time reaches <paramref name="gameSeconds"/>, or stops moving (a panel froze it).</summary>
    public void RunUntil(double gameSeconds)
    {
        while (World.Time.Now < gameSeconds - 1e-9 && World.Time.Scale > 0f) T.Step();
    }

    public void Kill(int count = 1)
    {
        for (var i = 0; i < count; i++) Master.EnemyKilled();
    }

    /// <summary>Kills the heroine through her health, as a hit would.</summary>
    public void KillHeroine() => Hero.TakeDamage(new DamageRecord(Hero.CurrentHealth + 1000));

    /// <summary>Watches the rewarded video on show to its end and closes it.</summary>
    public void WatchVideo()
    {
        var overlay = Adverts.Current!;
        while (!overlay.CanClose) T.Step(0.1f);
        overlay.Close();
        T.Step();
    }

    public int Cash => Store.GetInt(StoreKeys.PlayerCash);

    public IEnumerable<string> LogLines => T.Log.Messages;

    private GameObject? FindInactive(string name)
    {
        foreach (var root in World.Roots)
            foreach (var obj in root.SelfAndDescendants())
                if (obj.Name == name && !obj.IsDestroyed) return obj;
        return null;
    }
}
