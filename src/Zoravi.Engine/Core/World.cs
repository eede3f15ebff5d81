using System.Numerics;

namespace Zoravi.Engine;

/// <summary>What a world is built with; everything has a headless default.</summary>
public sealed record WorldOptions
{
    public SceneCatalog Catalog { get; init; } = new();
    public IStore? Store { get; init; }
    public ILog? Log { get; init; }
    public int Seed { get; init; } = 1;
    /// <summary>Rethrow a behaviour's exception instead of logging it (tests).</summary>
    public bool RethrowExceptions { get; init; }
}

/// <summary>
/// One running game: clock, scheduler, scenes, physics, UI, input, store and services.
/// Nothing is static, so two worlds can run side by side.
/// <para>The order of one frame: <see cref="Update"/>, then the front end draws, then <see cref="EndFrame"/>
/// (<see cref="Tick"/> is both phases with nothing drawn between, for headless runs):</para>
/// <list type="number">
/// <item>input snapshot (edges of keys, buttons and touches);</item>
/// <item>the clock advances: real time clamped, times the scale;</item>
/// <item>fixed steps of 0.02 game seconds (capped per frame): <c>OnFixedUpdate</c>, then physics
/// with trigger reports, then the particle systems that collide are moved and report their hits;</item>
/// <item>pointer events to the UI (buttons, hold areas, joystick);</item>
/// <item><c>OnStart</c> of components enabled since the last start step;</item>
/// <item><c>OnUpdate</c> (particle systems that do not collide move here);</item>
/// <item>due delayed calls, then due routines;</item>
/// <item><c>OnLateUpdate</c>;</item>
/// <item>the GUI pass (<c>OnGui</c>), which ends <see cref="Update"/>;</item>
/// <item>drawing, by the front end, between the two phases;</item>
/// <item>end-of-frame routines (they see the drawn frame, e.g. to capture the screen), which begin <see cref="EndFrame"/>;</item>
/// <item>deferred destructions, children with their parents;</item>
/// <item>added scenes, then a finished load replaces everything.</item>
/// </list>
/// Components enabled during a step start at the next start step. A component that throws is
/// logged with its object and type and the frame goes on, unless the world rethrows.
/// </summary>
public sealed class World
{
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new DiagnosticLog();
        Store = options.Store ?? new MemoryStore();
        Random = new GameRandom(options.Seed);
        Time = new Clock();
        Lifecycle = new Lifecycle(this) { Rethrow = options.RethrowExceptions };
        Scheduler = new Scheduler(Time, Lifecycle);
        Tags = new TagIndex();
        Scenes = new SceneManager(this, options.Catalog);
        Input = new InputState();
        Input.Bindings.Attach(Store);
        Audio.Attach(Store);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Gui = new Gui(this);
        Particles = new ParticleWorld(Quality);
    }

    public Clock Time { get; }

    public Scheduler Scheduler { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>Running particle systems; their density follows <see cref="Quality"/>.</summary>
    public ParticleWorld Particles { get; }

    public InputState Input { get; }

    public UiSystem Ui { get; }

    public Gui Gui { get; }

    public IStore Store { get; }

    public GameRandom Random { get; }

    public ILog Log { get; }

    public ServiceRegistry Services { get; } = new();

    public RenderSettings Render { get; } = new();

    public AudioSettings Audio { get; } = new();

    public QualitySettings Quality { get; } = new();

    public SystemInfo System { get; set; } = new();

    /// <summary>The game asked to end (the player confirmed quitting); the front end closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public bool RethrowExceptions
    {
        get => Lifecycle.Rethrow;
        set => Lifecycle.Rethrow = value;
    }

    internal Lifecycle Lifecycle { get; }

    /// <summary>
    /// Runs a callback the way the runtime runs a hook: a throw is logged with its owner and the
    /// caller goes on (rethrown when <see cref="RethrowExceptions"/> is set). For callbacks a
    /// stand-in delivers outside any hook, such as a purchase result.
    /// </summary>
    public void RunGuarded(Component? owner, Action action) => Lifecycle.Guard(owner, action);

    internal TagIndex Tags { get; }

    /// <summary>True between <see cref="Update"/> and <see cref="EndFrame"/>, while the front end draws.</summary>
    public bool InFrame { get; private set; }

    /// <summary>
    /// The frame's rules, in the order documented on the class, up to and including the GUI pass;
    /// the front end draws after it and then calls <see cref="EndFrame"/>.
    /// </summary>
    public void Update(float realSeconds)
    {
        if (InFrame) throw new InvalidOperationException("The frame before was not ended: call EndFrame after drawing.");
        Input.BeginFrame(realSeconds);
        var steps = Time.BeginFrame(realSeconds);
        for (var i = 0; i < steps; i++)
        {
            Time.BeginFixedStep();
            Lifecycle.RunFixedUpdates();
            Physics.Step(Clock.FixedStep);
            Time.EndFixedStep();
        }
        Ui.ProcessPointer();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.RunDue();
        Lifecycle.RunLateUpdates();
        Gui.BeginPass();
        Lifecycle.RunGui(Gui);
        Gui.EndPass();
        // Open only once the rules ran through: a frame a rethrown exception broke off is simply over.
        InFrame = true;
    }

    /// <summary>The frame's end, after the drawing: end-of-frame routines, destructions, scene changes.</summary>
    public void EndFrame()
    {
        if (!InFrame) throw new InvalidOperationException("No frame is open: call Update first.");
        InFrame = false;
        Scheduler.RunEndOfFrame();
        Lifecycle.Sweep();
        Scenes.ProcessFrameEnd();
    }

    /// <summary>One whole frame of <paramref name="realSeconds"/> with nothing drawn: <see cref="Update"/>, then <see cref="EndFrame"/>.</summary>
    public void Tick(float realSeconds)
    {
        Update(realSeconds);
        EndFrame();
    }

    // ---- objects ----

    /// <summary>Puts a detached object (and its children) into the active scene, or under a parent.</summary>
    public GameObject Add(GameObject obj, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, worldPositionStays: false);
            return obj;
        }
        if (obj.World == this) return obj;
        if (obj.Transform.Parent is not null) throw new ArgumentException($"'{obj.Name}' has a parent outside this world.", nameof(obj));
        var scene = Scenes.RuntimeScene;
        scene.AddRoot(obj);
        Lifecycle.Attach(obj, scene);
        return obj;
    }

    /// <summary>Builds a template's tree (or takes back a parked copy of a reusable one) at a pose and brings it to life.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var root = template.Reusable && ReuseTemplates ? TakeParked(template) : null;
        if (root is null)
        {
            root = template.Build();
            if (template.Reusable && ReuseTemplates) root.Reuse = ReuseRecord.Of(root, template);
        }
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = rotation;
        if (parent is null) return Add(root);
        root.Transform.SetParent(parent, worldPositionStays: true);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        return root;
    }

    /// <summary>Destroys an object and its children at the end of this frame, or after a delay in game seconds.</summary>
    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj.World is null)
        {
            obj.IsDestroyed = true;
            return;
        }
        if (delay <= 0f) Lifecycle.MarkDestroy(obj);
        else Scheduler.ScheduleDestroy(obj, delay, nameof(Destroy));
    }

    // ---- reusable templates' copies ----

    private readonly Dictionary<Template, Stack<GameObject>> _parked = new(ReferenceEqualityComparer.Instance);

    /// <summary>Reusable templates' copies are parked and taken back (off: every copy is built and destroyed, the reference reuse is checked against).</summary>
    internal bool ReuseTemplates { get; set; } = true;

    /// <summary>Copies waiting to be reused, for every template.</summary>
    internal int ParkedCount => _parked.Values.Sum(s => s.Count);

    /// <summary>A reusable copy ended as it was built: it waits, detached, for the next copy of its template.</summary>
    internal void Park(GameObject root)
    {
        var template = root.Reuse!.Template;
        if (root.Transform.Parent is not null) root.Transform.ForgetParent();
        if (!_parked.TryGetValue(template, out var parked)) _parked[template] = parked = new Stack<GameObject>();
        parked.Push(root);
    }

    private GameObject? TakeParked(Template template)
    {
        if (!_parked.TryGetValue(template, out var parked) || parked.Count == 0) return null;
        var root = parked.Pop();
        root.Reuse!.Restore();
        return root;
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed) return;
        if (component.GameObject.World is null) component.GameObject.RemoveComponent(component);
        else Lifecycle.MarkDestroy(component);
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public GameObject? FindWithTag(string tag) => Tags.First(tag);

    /// <summary>Every active object with the tag, in creation order.</summary>
    public List<GameObject> FindAllWithTag(string tag) => Tags.All(tag);

    /// <summary>Every active object with the tag, in creation order, into a list of the caller's (cleared first), so a search made every frame makes no garbage.</summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        Tags.All(tag, results);
    }

    /// <summary>The first component of a type on an active object, walking every scene in order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        // By index: a foreach over the read-only lists would box their enumerators.
        var scenes = Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                var found = roots[r].GetComponentInChildren<T>();
                if (found is not null) return found;
            }
        }
        return null;
    }

    /// <summary>Every component of a type on active objects, walking every scene in order, into a list of the caller's (cleared first): a search made often makes no garbage.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var scenes = Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var r = 0; r < roots.Count; r++) roots[r].CollectInChildren(results, includeInactive: false);
        }
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list);
        return list;
    }

    /// <summary>The first active object with the name, walking every scene in order.</summary>
    public GameObject? Find(string name)
    {
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots)
                foreach (var obj in root.SelfAndDescendants())
                    if (obj.Name == name && obj.ActiveInHierarchy && !obj.IsDestroyed) return obj;
        return null;
    }

    /// <summary>Every root of every loaded scene, for drawing and finding.</summary>
    public IEnumerable<GameObject> Roots => Scenes.Loaded.SelectMany(s => s.Roots);

    internal void OnBecameRoot(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.Scene?.AddRoot(obj);
    }

    internal void OnStoppedBeingRoot(GameObject obj) => obj.Scene?.RemoveRoot(obj);

    /// <summary>A detached object handed to a live parent joins the parent's scene.</summary>
    internal void AdoptDetached(GameObject obj, GameObject parent)
    {
        if (parent.Scene is null) return;
        Lifecycle.Register(obj, parent.Scene);
    }

    /// <summary>A scene replacement: every call, routine, body and widget of the old scenes ends.</summary>
    internal void OnScenesCleared()
    {
        Scheduler.Clear();
        Tags.Clear();
        Physics.Clear();
        Ui.Clear();
    }
}
