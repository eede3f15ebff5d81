namespace Zoravi.Engine;

/// <summary>
/// Loads scenes from the catalog. A load by index is asynchronous: it completes at the end of a
/// later frame and replaces everything, ending every pending delayed call and routine. A scene
/// added by name joins the active one at the end of the frame (or at once when asked during the
/// creation of a new scene, so its scenery is there before the first frame).
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<Scene> _loaded = [];
    private readonly Queue<string> _additive = new();
    private LoadOperation? _pending;
    private bool _creating;

    internal SceneManager(World world, SceneCatalog catalog)
    {
        _world = world;
        Catalog = catalog;
    }

    public SceneCatalog Catalog { get; }

    /// <summary>The build index of the active scene; −1 before the first load.</summary>
    public int ActiveIndex => Active?.BuildIndex ?? -1;

    public Scene? Active { get; private set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    public bool IsLoading => _pending is not null;

    public LoadOperation? PendingLoad => _pending;

    /// <summary>Real seconds a load takes at least, so a loading cover can be seen. 0 headless.</summary>
    public float MinimumLoadSeconds { get; set; }

    /// <summary>Raised after a load by index has put its scene in place and created its objects.</summary>
    public event Action<Scene>? SceneLoaded;

    public LoadOperation Load(int buildIndex)
    {
        if (!Catalog.Contains(buildIndex)) throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
        if (_pending is not null) _pending.IsSuperseded = true;
        _pending = new LoadOperation(buildIndex, _world.Time.FrameCount, _world.Time.RealNow);
        return _pending;
    }

    public void LoadAdditive(string name)
    {
        if (!Catalog.Contains(name)) throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        if (_creating) AddScene(name);
        else _additive.Enqueue(name);
    }

    /// <summary>
    /// Completes the asked loads at once, between frames: the host's first scene is then in place
    /// before the first frame, so that frame already draws it. Inside a frame loads wait for its end.
    /// </summary>
    public void FinishLoadsNow()
    {
        if (_world.InFrame) throw new InvalidOperationException("Loads finish at the frame's end; FinishLoadsNow is for between frames.");
        while (_additive.Count > 0) AddScene(_additive.Dequeue());
        if (_pending is not { } op) return;
        _pending = null;
        Replace(op);
    }

    /// <summary>The root to which objects made at run time belong.</summary>
    internal Scene RuntimeScene => Active ??= NewScene("Untitled", -1);

    /// <summary>The frame's last step: additive scenes, then a finished load.</summary>
    internal void ProcessFrameEnd()
    {
        while (_additive.Count > 0) AddScene(_additive.Dequeue());

        if (_pending is not { } op) return;
        var waitedAFrame = _world.Time.FrameCount > op.RequestedFrame;
        var waitedLongEnough = _world.Time.RealNow - op.RequestedRealTime >= MinimumLoadSeconds - 1e-9;
        if (!waitedAFrame || !waitedLongEnough)
        {
            var share = MinimumLoadSeconds <= 0f ? 0.5 : (_world.Time.RealNow - op.RequestedRealTime) / MinimumLoadSeconds;
            op.Progress = (float)Math.Clamp(share * 0.9, 0.0, 0.9);
            return;
        }
        _pending = null;
        Replace(op);
    }

    private void Replace(LoadOperation op)
    {
        foreach (var old in _loaded)
        {
            _world.Lifecycle.DestroyAll(old.Roots);
            old.IsLoaded = false;
        }
        _loaded.Clear();
        _additive.Clear();
        _world.OnScenesCleared();

        Catalog.TryGet(op.BuildIndex, out var entry);
        var scene = NewScene(entry.Name, entry.BuildIndex);
        Active = scene;
        _creating = true;
        try
        {
            Build(scene, entry);
        }
        finally
        {
            _creating = false;
        }
        op.Progress = 1f;
        op.IsDone = true;
        SceneLoaded?.Invoke(scene);
    }

    private void AddScene(string name)
    {
        Catalog.TryGet(name, out var entry);
        Build(NewScene(entry.Name, -1), entry);
    }

    private Scene NewScene(string name, int buildIndex)
    {
        var scene = new Scene(name, buildIndex) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    private void Build(Scene scene, SceneEntry entry)
    {
        var builder = new SceneBuilder(_world, scene);
        entry.Build(builder);
        foreach (var root in builder.Roots) scene.AddRoot(root);
        // Every object is created before any of them starts; starts come with the next frame.
        foreach (var root in builder.Roots) _world.Lifecycle.Register(root, scene);
        foreach (var root in builder.Roots) _world.Lifecycle.Reconcile(root);
    }
}
