using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.RealLevel;

/// <summary>
/// A story level of the game's own catalog, running headless on a first-run store and driven as
/// a player drives it: fingers on the real controls, keys, lethal hits through the hit volumes.
/// Time is stepped by hand; <see cref="RunTo"/> lands on an exact game time so both sides of a
/// boundary can be read.
/// </summary>
public sealed class RealLevelRig
{
    public const int Meadow = 1;
    public const int Forest = 2;

    /// <summary>Lethal for anything in these levels, in one hit.</summary>
    public const int Lethal = 1_000_000;

    private RealLevelRig(TestWorld t) => T = t;

    public TestWorld T { get; }

    public World World => T.World;

    public IStore Store => T.Store;

    public double Now => World.Time.Now;

    public float Scale => World.Time.Scale;

    public MasterController Level => World.FindWithTag(MasterController.ControllerTag)!.GetComponent<MasterController>()!;

    public ZoraviController Zoravi => World.FindWithTag(ZoraviController.MasterTag)!.GetComponent<ZoraviController>()!;

    public HeroController Hero => Zoravi.Player.GetComponent<HeroController>()!;

    public LevelInfo Info => LevelTable.Get(World.Scenes.ActiveIndex);

    public SimulatedAdvertScreen Adverts => World.Services.Get<SimulatedAdvertScreen>();

    public IEnumerable<AdvertKind> AdvertsShown => Adverts.History.Select(h => h.Kind);

    public int Cash => Store.GetInt(StoreKeys.PlayerCash);

    /// <summary>Game time of the scene's first frame, in which its behaviours started (and scheduled their calls).</summary>
    public double StartedAt { get; private set; }

    /// <summary>
    /// Loads a scene of the game's catalog on a store holding what the menu's first start writes
    /// (unless <paramref name="firstRunDone"/> is false: an empty store), changed by
    /// <paramref name="prepare"/>, and runs its first frame.
    /// </summary>
    public static RealLevelRig Start(int index, Action<IStore>? prepare = null, bool online = true, bool firstRunDone = true, IStore? store = null)
    {
        store ??= new MemoryStore();
        if (firstRunDone) FirstRun(store);
        prepare?.Invoke(store);
        var t = new TestWorld(GameCatalog.Create(), store,
            platform: TestWorld.Platform(new AdvertSettings { Online = online, PlainSeconds = 1f, RewardedSeconds = 2f, InterstitialLoadSeconds = 0.2f }));
        var rig = new RealLevelRig(t);
        rig.LoadAndStart(index);
        return rig;
    }

    /// <summary>What the menu's first start writes.</summary>
    public static void FirstRun(IStore store)
    {
        store.SetInt(StoreKeys.FirstTime, 1);
        store.SetInt(StoreKeys.PlayerCash, MainMenuController.StartingCash);
        store.SetInt(StoreKeys.Costume(0), 1);
        store.SetInt(StoreKeys.Ability(1), 1);
        foreach (var key in new[] { StoreKeys.HealthLevel, StoreKeys.CoolDownLevel, StoreKeys.MovementLevel, StoreKeys.DamageLevel, StoreKeys.Music, StoreKeys.Sound, StoreKeys.Graphics })
            store.SetInt(key, 1);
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
        for (var i = 0; i < 100 && World.Scenes.IsLoading; i++) T.Step();
        Assert.False(World.Scenes.IsLoading, "the load did not finish");
        T.Step();
        StartedAt = Now;
    }

    // ---- objects ----

    /// <summary>An object of the running scenes by name, one on show before a hidden one.</summary>
    public GameObject Find(string name)
    {
        GameObject? hidden = null;
        foreach (var root in World.Roots)
            foreach (var obj in root.SelfAndDescendants())
            {
                if (obj.Name != name || obj.IsDestroyed) continue;
                if (obj.ActiveInHierarchy) return obj;
                hidden ??= obj;
            }
        return hidden ?? throw new InvalidOperationException($"No object '{name}' in scene {World.Scenes.ActiveIndex}");
    }

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    /// <summary>The panels and fades of the level controller that are on show, by name.</summary>
    public string[] PanelsShown()
    {
        var l = Level;
        GameObject[] pages =
        [
            l.FadeInPanel, l.LevelClearPanel, l.LevelFailedPanel, l.LevelPausePanel, l.SettingsPanel, l.RevivePanel, l.ReviveFadeIn,
            l.ReviveFadeOut, l.LoadingPanel, l.NoAdsPanel,
        ];
        return [.. pages.Where(p => p.ActiveInHierarchy).Select(p => p.Name)];
    }

    public IReadOnlyList<GameObject> LivingEnemies =>
        [.. Level.AllEnemies.Transform.Children.Select(c => c.GameObject).Where(e => !e.IsDestroyed && e.GetComponent<EnemyCharacter>() is { IsDead: false })];

    /// <summary>Pending delayed calls of a name, as the scheduler lists them.</summary>
    public int Pending(string name) => World.Scheduler.Pending.Count(p => p.Name == name);

    // ---- time ----

    public void Step() => T.Step();

    /// <summary>Real frames of 1/60 s for <paramref name="seconds"/>; game time follows the scale.</summary>
    public void RunFor(float seconds) => T.RunFor(seconds);

    /// <summary>
    /// Runs 1/60 s frames and then one shorter frame so game time lands on <paramref name="gameSeconds"/>;
    /// fails if time stops before it gets there.
    /// </summary>
    public void RunTo(double gameSeconds)
    {
        for (var guard = 0; Now < gameSeconds - 1e-9; guard++)
        {
            Assert.True(Scale > 0f && guard < 1_000_000, $"game time stopped at {Now:0.000}, short of {gameSeconds:0.000}");
            var left = (gameSeconds - Now) / Scale;
            T.Step(left > TestWorld.Frame60 ? TestWorld.Frame60 : (float)left);
        }
    }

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

    /// <summary>A key down in one frame and up in the next.</summary>
    public void Key(Key key)
    {
        World.Input.Press(key);
        T.Step();
        T.Step();
    }

    /// <summary>On a tutorial level, runs to the tutorial (two seconds in) and pages through it with its Next button.</summary>
    public void PassTutorial()
    {
        if (!Level.IsTutorial) return;
        RunToSinceStart(2.0);
        while (Level.TutorialPanel.ActiveSelf) Tap("NextButton");
    }

    /// <summary>The control of the advert on screen: "Skip" while it counts down, "Close" after.</summary>
    public GameObject AdvertControl(string name) =>
        Adverts.Current!.GameObject.SelfAndDescendants().Single(o => o.Name == name);

    /// <summary>Waits (in real time: the game may be frozen) until the advert on screen can be closed, and closes it.</summary>
    public void WatchAdvertToTheEnd()
    {
        var advert = Adverts.Current;
        Assert.True(Adverts.IsShowing, "no advert on screen");
        for (var i = 0; i < 10_000 && !advert!.CanClose; i++) T.Step();
        Tap(AdvertControl("Close"));
        Assert.True(advert!.HasEnded);
    }

    public void SkipAdvert()
    {
        Assert.True(Adverts.IsShowing, "no advert on screen");
        Tap(AdvertControl("Skip"));
    }

    // ---- hits ----

    /// <summary>A lethal hit on an enemy's hit volume, as a dealer lands it.</summary>
    public void Defeat(GameObject enemy) =>
        enemy.GetComponentsInChildren<RK_DamageReciever>(includeInactive: true).Single().InflictDamage(Lethal);

    /// <summary>Defeats the first <paramref name="count"/> living enemies.</summary>
    public void DefeatEnemies(int count)
    {
        var living = LivingEnemies;
        Assert.True(living.Count >= count, $"only {living.Count} enemies left");
        foreach (var enemy in living.Take(count)) Defeat(enemy);
    }

    /// <summary>A lethal hit on her hit volume, where a melee weapon lands.</summary>
    public void StrikeHerDown() =>
        Zoravi.Player.Transform.GetChild(HeroineModel.HitVolumeChild).GameObject.GetComponent<RK_DamageReciever>()!.InflictDamage(Lethal);
}
