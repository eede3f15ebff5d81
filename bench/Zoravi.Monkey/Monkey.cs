using System.Numerics;
using Zoravi.Content;
using Zoravi.Engine;
using Zoravi.Platform;

namespace Zoravi.Monkey;

/// <summary>
/// A seeded monkey: random key presses, held keys, pad buttons and stick leans, taps on usable controls and taps anywhere,
/// over a real scene of the catalog, headless, in 1/60 s frames. It records every exception the
/// world reports, states a player cannot leave (game time frozen with no usable control, a load
/// or a full-screen cover that does not lift) and, at intervals, the live objects and pending calls.
/// </summary>
public sealed class Monkey
{
    public const float Frame = 1f / 60f;

    /// <summary>Real seconds a state may last before it counts as stuck: longer than any advert, cutscene or fade.</summary>
    public const double StuckSeconds = 30;

    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.J, Key.Space,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Escape, Key.P, Key.C, Key.Z, Key.O, Key.I, Key.Enter,
    ];

    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D];

    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>().Where(b => b != PadButton.None).ToArray();

    private readonly GameRandom _random;
    private readonly World _world;
    private readonly List<MonkeyFinding> _findings = [];
    private readonly List<MonkeySample> _samples = [];
    private readonly HashSet<string> _visited = [];
    private readonly string _start;
    private readonly List<Vector2> _targets = [];
    private readonly string _cache;
    private double _now;
    private double _frozenSince = -1;
    private double _loadingSince = -1;
    private double _coveredSince = -1;
    private readonly List<string> _errors = [];
    private Key _held = Key.None;
    private bool _leaning;
    private Vector2 _lean;
    private int _actions;

    private Monkey(SceneCatalog catalog, SceneEntry scene, int seed)
    {
        _random = new GameRandom(seed);
        _start = scene.Name;
        _cache = Path.Combine(Path.GetTempPath(), "zoravi-monkey", Guid.NewGuid().ToString("N"));
        Log = new DiagnosticLog(entry =>
        {
            if (entry.Level == LogLevel.Error) _errors.Add(entry.Message);
        });
        _world = new World(new WorldOptions
        {
            Catalog = catalog,
            Store = new MemoryStore(),
            Log = Log,
            Seed = seed,
        });
        PlatformServices.Install(_world, new PlatformSettings
        {
            Products = MenuProducts.Catalog,
            Adverts = new AdvertSettings(),
            Share = new ShareSettings { CacheFolder = _cache },
        });
        if (scene.BuildIndex >= 0) _world.Scenes.Load(scene.BuildIndex);
        else _world.Scenes.LoadAdditive(scene.Name);
    }

    public DiagnosticLog Log { get; }

    /// <summary>
    /// Runs <paramref name="realSeconds"/> of frames from <paramref name="scene"/> of
    /// <paramref name="catalog"/>; samples every <paramref name="sampleEvery"/> seconds.
    /// </summary>
    public static MonkeyRun Run(SceneCatalog catalog, SceneEntry scene, int seed, double realSeconds, double sampleEvery = 60, Action<MonkeySample>? onSample = null)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(scene);
        var monkey = new Monkey(catalog, scene, seed);
        try
        {
            var nextSample = 0.0;
            while (monkey._now < realSeconds)
            {
                monkey.Step();
                if (monkey._now >= nextSample)
                {
                    var sample = monkey.Sample();
                    monkey._samples.Add(sample);
                    onSample?.Invoke(sample);
                    nextSample += sampleEvery;
                }
            }
            monkey._samples.Add(monkey.Sample());
            return new MonkeyRun(scene.Name, seed, monkey._now, monkey._actions, monkey._findings, monkey._samples) { ScenesVisited = monkey._visited };
        }
        finally
        {
            try
            {
                if (Directory.Exists(monkey._cache)) Directory.Delete(monkey._cache, recursive: true);
            }
            catch (IOException)
            {
                // Left for the temp cleaner.
            }
        }
    }

    private string ActiveName => _world.Scenes.Active?.Name ?? (_world.Scenes.Loaded.Count > 0 ? _world.Scenes.Loaded[^1].Name : "(none)");

    private void Step()
    {
        Act();
        try
        {
            _world.Update(Frame);
            _world.Ui.Walk(); // as the window's drawing does every frame
            _world.EndFrame();
        }
        catch (Exception e)
        {
            _findings.Add(new MonkeyFinding(_start, _now, "exception", $"{ActiveName}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"));
        }
        _now += Frame;
        _visited.Add(ActiveName);
        foreach (var error in _errors) _findings.Add(new MonkeyFinding(_start, _now, "exception", $"{ActiveName}: {error}"));
        _errors.Clear();
        WatchForStuck();
    }

    private void Act()
    {
        var input = _world.Input;
        if (_held != Key.None && _random.Value < 0.02f)
        {
            input.Release(_held);
            _held = Key.None;
        }
        // A leant stick is reported afresh every frame, as the pad does.
        if (_leaning && _random.Value < 0.02f) _leaning = false;
        input.SetSticks(_leaning ? _lean : Vector2.Zero, Vector2.Zero);
        if (_random.Value > 0.12f) return;
        _actions++;
        var roll = _random.Value;
        if (roll < 0.5f && UsableTargets(_world.Ui.Walk()) is { Count: > 0 } targets)
        {
            input.Tap(targets[_random.Range(0, targets.Count)]);
        }
        else if (roll < 0.65f)
        {
            input.Tap(new Vector2(_random.Range(0f, VirtualScreen.Width), _random.Range(0f, VirtualScreen.Height)));
        }
        else if (roll < 0.75f && _held == Key.None)
        {
            _held = MoveKeys[_random.Range(0, MoveKeys.Length)];
            input.Hold(_held);
        }
        else if (roll < 0.8f && !_leaning)
        {
            _leaning = true;
            var angle = _random.Range(0f, MathF.Tau);
            _lean = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        else if (roll < 0.9f)
        {
            input.PressPad(PadButtons[_random.Range(0, PadButtons.Length)]);
        }
        else
        {
            input.Press(Keys[_random.Range(0, Keys.Length)]);
        }
    }

    /// <summary>
    /// Centres of the controls a finger could use now: interactable buttons nothing covers, and the
    /// immediate-mode pass's buttons. Every button is hit-tested against one walk of the canvases
    /// (a walk per button made a paused page with many buttons cost milliseconds a frame).
    /// </summary>
    private List<Vector2> UsableTargets(IReadOnlyList<UiElement> walked)
    {
        _targets.Clear();
        foreach (var button in _world.FindObjectsOfType<UiButton>())
        {
            if (!button.IsInteractable || button.GameObject.GetComponent<RectTransform>() is not { } rect) continue;
            var centre = rect.ScreenRect.Center;
            if (TopmostAt(walked, centre) is { } hit && IsSelfOrUnder(hit.Object, button.GameObject)) _targets.Add(centre);
        }
        foreach (var command in _world.Gui.Commands)
            if (command.Kind == GuiCommandKind.Button) _targets.Add(command.Rect.Center);
        return _targets;
    }

    /// <summary>What <see cref="UiSystem.HitTest"/> finds, read from a walk already made.</summary>
    private static UiElement? TopmostAt(IReadOnlyList<UiElement> walked, Vector2 point)
    {
        for (var i = walked.Count - 1; i >= 0; i--)
            if (walked[i].IsRaycastTarget && walked[i].Contains(point)) return walked[i];
        return null;
    }

    private static bool IsSelfOrUnder(GameObject obj, GameObject root)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    private void WatchForStuck()
    {
        var walked = _world.Ui.Walk();
        var frozen = _world.Time.Scale <= 0f && UsableTargets(walked).Count == 0;
        Track(frozen, ref _frozenSince, "time frozen with no usable control");
        Track(_world.Scenes.IsLoading, ref _loadingSince, "a load that never finishes");
        Track(IsCovered(walked), ref _coveredSince, "a full-screen cover that never lifts");
    }

    private void Track(bool now, ref double since, string kind)
    {
        if (!now)
        {
            since = -1;
            return;
        }
        if (since < 0) since = _now;
        else if (_now - since >= StuckSeconds)
        {
            _findings.Add(new MonkeyFinding(_start, _now, "stuck", $"{ActiveName}: {kind} for {StuckSeconds:0} s"));
            since = double.MaxValue / 2; // once per stretch
        }
    }

    /// <summary>The topmost graphic over the screen's centre is opaque and fills the whole screen.</summary>
    private static bool IsCovered(IReadOnlyList<UiElement> elements)
    {
        var centre = new Vector2(VirtualScreen.Width / 2f, VirtualScreen.Height / 2f);
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (!e.Contains(centre)) continue;
            var rect = e.Bounds;
            return e.Color.A >= 0.99f &&
                rect.X <= 1f && rect.Y <= 1f && rect.X + rect.Width >= VirtualScreen.Width - 1f && rect.Y + rect.Height >= VirtualScreen.Height - 1f;
        }
        return false;
    }

    private MonkeySample Sample()
    {
        var objects = 0;
        foreach (var root in _world.Roots) objects += root.SelfAndDescendants().Count();
        return new MonkeySample(_now, ActiveName, objects, _world.Scheduler.PendingCount, _world.Scheduler.RoutineCount, GC.GetTotalMemory(false));
    }
}
