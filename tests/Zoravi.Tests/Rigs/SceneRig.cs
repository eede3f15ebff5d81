using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests;

/// <summary>
/// The one rig for tests on real scenes: start a scene (the game's own catalog, the fixture
/// level, the menu or the combat arena), press its controls as a player would, run its time and
/// read the store and the objects. One file per concern: starting and time here; levels, the
/// menu and combat in the other parts.
/// </summary>
public sealed partial class SceneRig
{
    /// <summary>Longest real time <see cref="RunTo(Func{bool}, string, double)"/> waits by default.</summary>
    public const double DefaultRealLimit = 120.0;

    private SceneRig(TestWorld t, string? cacheFolder = null)
    {
        T = t;
        CacheFolder = cacheFolder ?? "";
    }

    public TestWorld T { get; }

    public World World => T.World;

    public IStore Store => T.Store;

    public double Now => World.Time.Now;

    public float Scale => World.Time.Scale;

    /// <summary>Game time of the scene's first frame, in which its behaviours started (and scheduled their calls).</summary>
    public double StartedAt { get; private set; }

    public double SinceStart => Now - StartedAt;

    public IEnumerable<string> LogLines => T.Log.Messages;

    public SimulatedAdvertScreen Adverts => World.Services.Get<SimulatedAdvertScreen>();

    public SimulatedVideoAdvertSdk Video => World.Services.Get<SimulatedVideoAdvertSdk>();

    public IEnumerable<AdvertKind> AdvertsShown => Adverts.History.Select(h => h.Kind);

    public int Cash => Store.GetInt(StoreKeys.PlayerCash);

    /// <summary>
    /// Loads a scene of the game's catalog on a store holding what the game's first start writes
    /// (unless <paramref name="firstRunDone"/> is false: the store as given), changed by
    /// <paramref name="prepare"/>, and runs its first frame.
    /// </summary>
    public static SceneRig Start(int index, Action<IStore>? prepare = null, bool online = true, bool firstRunDone = true, IStore? store = null, int seed = 1)
    {
        store ??= new MemoryStore();
        if (firstRunDone) FirstRunDefaults.Write(store);
        prepare?.Invoke(store);
        var t = new TestWorld(GameCatalog.Create(), store, seed,
            platform: TestWorld.Platform(new AdvertSettings { Online = online, PlainSeconds = 1f, PlainSkipAfterSeconds = 0.5f, RewardedSeconds = 2f, InterstitialLoadSeconds = 0.2f }));
        var rig = new SceneRig(t);
        rig.LoadAndStart(index);
        return rig;
    }

    /// <summary>A memory store holding what the game's first start writes.</summary>
    public static MemoryStore FirstRunStore()
    {
        var store = new MemoryStore();
        FirstRunDefaults.Write(store);
        return store;
    }

    /// <summary>Loads a scene by index and runs its first frame.</summary>
    public void LoadAndStart(int index)
    {
        T.Load(index);
        T.Step();
        StartedAt = Now;
    }

    /// <summary>Runs the frames a load started by a button needs, and the new scene's first frame.</summary>
    public void FinishLoad()
    {
        RunTo(() => !World.Scenes.IsLoading, "the load to finish", realLimit: 5.0);
        T.Step();
        StartedAt = Now;
    }

    // ---- objects ----

    /// <summary>An object of the running scenes by name, one on show before a hidden one.</summary>
    public GameObject Find(string name) =>
        FindIn(World, name) ?? throw new InvalidOperationException($"No object '{name}' in scene {World.Scenes.ActiveIndex}");

    /// <summary>The object of that name, one on show before a hidden one; null when there is none.</summary>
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

    public static GameObject FindUnder(GameObject root, string name) =>
        root.SelfAndDescendants().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"No '{name}' under '{root.Name}'");

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    public string Text(string name) => Find(name).GetComponent<UiText>()!.Text;

    /// <summary>Pending delayed calls of a name, as the scheduler lists them.</summary>
    public int Pending(string name) => World.Scheduler.Pending.Count(p => p.Name == name);

    // ---- time ----

    public void Step() => T.Step();

    /// <summary>Real frames of 1/60 s for <paramref name="seconds"/>; game time follows the scale.</summary>
    public void RunFor(float seconds) => T.RunFor(seconds);

    /// <summary>
    /// Runs 1/60 s frames until <paramref name="until"/> holds. Fails, naming what it waited for,
    /// once <paramref name="realLimit"/> seconds of real frames have gone by, whether game time
    /// moved or not.
    /// </summary>
    public void RunTo(Func<bool> until, string what, double realLimit = DefaultRealLimit)
    {
        var frames = (int)Math.Ceiling(realLimit / TestWorld.Frame60);
        for (var i = 0; !until(); i++)
        {
            if (i >= frames)
                Assert.Fail($"{what} did not come within {realLimit:0.###} s of real time (game time {Now:0.000}, scale {Scale})");
            T.Step();
        }
    }

    /// <summary>
    /// Runs 1/60 s frames and then one shorter frame so game time lands on <paramref name="gameSeconds"/>;
    /// fails at once if game time stops before it gets there.
    /// </summary>
    public void RunTo(double gameSeconds) => T.RunTo(gameSeconds);

    public void RunToSinceStart(double seconds) => RunTo(StartedAt + seconds);

    // ---- a player's hands ----

    /// <summary>A finger taps the centre of the named control: down in one frame, up (the click) in the next.</summary>
    public void Tap(string name) => Tap(Find(name));

    public void Tap(GameObject control)
    {
        Assert.True(control.ActiveInHierarchy, $"'{control.Name}' is not on screen to be tapped");
        var rect = control.GetComponent<RectTransform>()!.ScreenRect;
        World.Input.Tap(rect.Center);
        T.Step();
        T.Step();
    }

    /// <summary>Clicks a button directly, as its click handler sees a click; true when it took the click.</summary>
    public bool Click(string buttonName) => Find(buttonName).GetComponent<UiButton>()!.TryClick();

    /// <summary>A key down in one frame and up in the next.</summary>
    public void Key(Key key)
    {
        World.Input.Press(key);
        T.Step();
        T.Step();
    }

    /// <summary>A pad button down in one frame, up in the next, and one frame more, in which the focus finds a page the press opened.</summary>
    public void Pad(PadButton button)
    {
        World.Input.PressPad(button);
        T.Step();
        T.Step();
        T.Step();
    }

    /// <summary>The name of the button the pad's focus is on, if any.</summary>
    public string? Focused => World.Ui.FocusedObject?.Name;

    // ---- adverts ----

    /// <summary>The control of the advert on screen: "Skip" while it counts down, "Close" after.</summary>
    public GameObject AdvertControl(string name) => FindUnder(Adverts.Current!.GameObject, name);

    /// <summary>Waits (in real time: the game may be frozen) until the advert on screen can be closed, and closes it.</summary>
    public void WatchAdvertToTheEnd()
    {
        var advert = Adverts.Current;
        Assert.True(Adverts.IsShowing, "no advert on screen");
        RunTo(() => advert!.CanClose, "the advert's close button");
        Tap(AdvertControl("Close"));
        Assert.True(advert!.HasEnded);
    }

    /// <summary>Waits (in real time) until the advert on screen offers its skip control, and skips.</summary>
    public void SkipAdvert()
    {
        var advert = Adverts.Current;
        Assert.True(Adverts.IsShowing, "no advert on screen");
        RunTo(() => advert!.CanSkip, "the advert's skip button");
        Tap(AdvertControl("Skip"));
    }
}
