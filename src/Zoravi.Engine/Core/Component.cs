namespace Zoravi.Engine;

/// <summary>
/// Anything attached to a game object. Engine parts (colliders, animators, widgets) and game
/// behaviours share one lifecycle, driven by the world in the order documented on <see cref="World"/>:
/// <c>OnCreate</c> when its object first becomes active in a world, <c>OnEnable</c> each time it
/// starts running, <c>OnStart</c> once before its first frame, then the per-frame and per-step hooks,
/// <c>OnDisable</c> when it stops running and <c>OnDestroy</c> when its object goes.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    // The object's transform never changes: kept here, it is one read instead of two.
    private Transform? _transform;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => _transform ?? GameObject.Transform;

    /// <summary>The world this component runs in; only valid once its object is in one.</summary>
    public World World => GameObject.World ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' is not in a world.");

    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _gameObject?.World?.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>True while the component runs: enabled, its object active in the hierarchy, not destroyed.</summary>
    public bool IsActiveAndEnabled => Running;

    public bool IsDestroyed => LifeState == ComponentState.Destroyed;

    /// <summary>Set only by the lifecycle.</summary>
    internal ComponentState LifeState { get; set; }

    /// <summary>Enabled, its object active in the hierarchy, created and not destroyed.</summary>
    internal bool Running => LifeState is ComponentState.AwaitingStart or ComponentState.Starting or ComponentState.Running;

    internal ComponentHooks Hooks { get; private set; }

    internal void Attach(GameObject owner)
    {
        if (_gameObject is not null) throw new InvalidOperationException($"{GetType().Name} is already attached to '{_gameObject.Name}'.");
        _gameObject = owner;
        _transform = owner.Transform;
        Hooks = ComponentHookTable.Of(GetType());
    }

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnParticleCollision(GameObject other) { }

    protected internal virtual void OnGui(Gui gui) { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// A reusable template's copy is about to live again (see <see cref="Template.Reusable"/>): put
    /// back whatever its last life changed that a fresh copy holds as built. Its transforms, active
    /// and enabled flags are back already; it is then created, enabled and started as a new one.
    /// </summary>
    protected internal virtual void OnReuse() { }

    public override string ToString() => _gameObject is null ? GetType().Name : $"{GetType().Name} on '{_gameObject.Name}'";
}
