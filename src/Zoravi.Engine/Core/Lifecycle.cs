using System.Reflection;

namespace Zoravi.Engine;

/// <summary>
/// Brings components to life and to an end, and keeps the per-frame lists the world walks.
/// Every change of active or enabled state goes through <see cref="Reconcile"/>, which compares
/// what a component should be doing with what it is doing and calls the missing hooks.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _startBatch = [];
    private readonly List<Component> _update = [];
    private readonly List<Component> _lateUpdate = [];
    private readonly List<Component> _fixedUpdate = [];
    private readonly List<Component> _gui = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly List<Component> _componentDestroyQueue = [];
    private readonly Stack<List<GameObject>> _treeLists = new();
    private readonly Stack<List<Component>> _componentLists = new();
    private bool _listsDirty;

    public Lifecycle(World world) => _world = world;

    public bool Rethrow { get; set; }

    /// <summary>Logs a behaviour's exception with its object and type; false (rethrow) under test.</summary>
    public bool Report(Component? owner, Exception ex)
    {
        if (ex is TargetInvocationException { InnerException: { } inner }) ex = inner;
        var where = owner is null ? "world" : $"{owner.GetType().Name} on '{owner.GameObject.Name}'";
        _world.Log.Error($"Exception in {where}: {ex}");
        return !Rethrow;
    }

    public void Guard(Component? owner, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (Report(owner, ex))
        {
        }
    }

    /// <summary>As <see cref="Guard(Component?, Action)"/>, for a handler of one argument, without a closure made per call.</summary>
    public void Guard<T>(Component? owner, Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception ex) when (Report(owner, ex))
        {
        }
    }

    private enum Hook
    {
        Create,
        Enable,
        Disable,
        Start,
        Destroy,
    }

    /// <summary>One lifecycle hook, guarded like <see cref="Guard(Component?, Action)"/>, without a delegate made for each call.</summary>
    private void Guard(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: c.OnCreate(); break;
                case Hook.Enable: c.OnEnable(); break;
                case Hook.Disable: c.OnDisable(); break;
                case Hook.Start: c.OnStart(); break;
                case Hook.Destroy: c.OnDestroy(); break;
            }
        }
        catch (Exception ex) when (Report(c, ex))
        {
        }
    }

    public void Guard(Component owner, MethodInfo method, object?[]? args)
    {
        try
        {
            method.Invoke(owner, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null && Report(owner, ex.InnerException))
        {
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
        }
    }

    // ---- bringing objects in ----

    /// <summary>Makes a detached tree part of a scene and creates what is active in it.</summary>
    public void Attach(GameObject root, Scene scene)
    {
        Register(root, scene);
        Reconcile(root);
    }

    /// <summary>Makes a detached tree part of a scene without creating anything yet.</summary>
    public void Register(GameObject root, Scene scene)
    {
        // Depth-first by index: the walk makes no iterator.
        var obj = root;
        if (obj.World is not null && obj.World != _world) throw new InvalidOperationException($"'{obj.Name}' belongs to another world.");
        if (obj.World != _world)
        {
            obj.World = _world;
            obj.Scene = scene;
            _world.Tags.Add(obj);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Register(children[i].GameObject, scene);
    }

    public void OnComponentAdded(Component component)
    {
        if (component.GameObject.IsDestroyed) return;
        ReconcileComponent(component, component.GameObject.ActiveInHierarchy);
    }

    public void OnEnabledChanged(Component component) => ReconcileComponent(component, component.GameObject.ActiveInHierarchy);

    public void OnHierarchyActiveChanged(GameObject obj) => Reconcile(obj);

    public void OnParentChanged(GameObject obj) => Reconcile(obj);

    /// <summary>Walks a subtree depth-first and brings each component to the state it should be in.</summary>
    public void Reconcile(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var active = obj.ActiveInHierarchy;
        // By index over the live lists: what OnCreate adds is reached in this same walk.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++) ReconcileComponent(components[i], active);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Reconcile(children[i].GameObject);
    }

    private void ReconcileComponent(Component c, bool objectActive)
    {
        if (c.IsDestroyed || c.GameObject.World != _world) return;

        if (objectActive && c.LifeState == ComponentState.New)
        {
            c.LifeState = ComponentState.Created;
            Guard(c, Hook.Create);
            if (c.IsDestroyed) return;
            objectActive = c.GameObject.ActiveInHierarchy;
        }

        var shouldRun = objectActive && c.Enabled && c.LifeState != ComponentState.New && !c.GameObject.IsDestroyed;
        if (shouldRun && !c.Running)
        {
            switch (c.LifeState)
            {
                case ComponentState.Created:
                    // A component stopped while awaiting its start may be listed twice; the start runs once.
                    c.LifeState = ComponentState.AwaitingStart;
                    _pendingStart.Add(c);
                    break;
                case ComponentState.Stopped:
                    c.LifeState = ComponentState.Running;
                    break;
                case ComponentState.Unlisted:
                    List(c);
                    break;
            }
            Guard(c, Hook.Enable);
        }
        else if (!shouldRun && c.Running)
        {
            Stop(c);
            // Routines belong to an active object: deactivating it ends them.
            if (!objectActive) _world.Scheduler.StopAll(c);
            Guard(c, Hook.Disable);
        }
    }

    private void Stop(Component c)
    {
        c.LifeState = c.LifeState switch
        {
            ComponentState.AwaitingStart => ComponentState.Created,
            ComponentState.Starting => ComponentState.Unlisted,
            _ => ComponentState.Stopped,
        };
        _listsDirty = true;
    }

    private void List(Component c)
    {
        c.LifeState = ComponentState.Running;
        var hooks = c.Hooks;
        if ((hooks & ComponentHooks.Update) != 0) _update.Add(c);
        if ((hooks & ComponentHooks.LateUpdate) != 0) _lateUpdate.Add(c);
        if ((hooks & ComponentHooks.FixedUpdate) != 0) _fixedUpdate.Add(c);
        if ((hooks & ComponentHooks.Gui) != 0) _gui.Add(c);
    }

    // ---- the frame's steps ----

    /// <summary>Starts what was enabled before this step; what this step enables starts next frame.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startBatch)
        {
            if (c.LifeState != ComponentState.AwaitingStart) continue;
            c.LifeState = ComponentState.Starting;
            Guard(c, Hook.Start);
            // Stopped and started again inside its start, it was listed then.
            if (c.LifeState == ComponentState.Starting) List(c);
        }
        _startBatch.Clear();
    }

    public void RunUpdates() => Run(_update, static c => c.OnUpdate());

    public void RunLateUpdates() => Run(_lateUpdate, static c => c.OnLateUpdate());

    public void RunFixedUpdates() => Run(_fixedUpdate, static c => c.OnFixedUpdate());

    public void RunGui(Gui gui)
    {
        var count = _gui.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _gui[i];
            if (!c.Running) continue;
            try
            {
                c.OnGui(gui);
            }
            catch (Exception ex) when (Report(c, ex))
            {
            }
        }
    }

    private void Run(List<Component> list, Action<Component> hook)
    {
        // Components listed during the walk (a start inside an update) wait for the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Running) continue;
            try
            {
                hook(c);
            }
            catch (Exception ex) when (Report(c, ex))
            {
            }
        }
    }

    // ---- endings ----

    public void MarkDestroy(GameObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroying) return;
        obj.IsDestroying = true;
        _destroyQueue.Add(obj);
    }

    public void MarkDestroy(Component component)
    {
        if (component.IsDestroyed || _componentDestroyQueue.Contains(component)) return;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>The frame's last step but the scene change: destroys what was marked, children too.</summary>
    public void Sweep()
    {
        for (var i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponent(_componentDestroyQueue[i]);
        _componentDestroyQueue.Clear();

        // OnDestroy may mark more; those go in this same sweep.
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyTree(_destroyQueue[i], detach: true);
        _destroyQueue.Clear();

        Compact();
    }

    /// <summary>Ends every object of a scene at once (scene replacement).</summary>
    public void DestroyAll(IEnumerable<GameObject> roots)
    {
        foreach (var root in roots.ToArray()) DestroyTree(root, detach: false);
        _destroyQueue.Clear();
        _componentDestroyQueue.Clear();
        _pendingStart.Clear();
        Compact();
    }

    private void DestroyTree(GameObject root, bool detach)
    {
        if (root.IsDestroyed) return;
        // Snapshots in reused lists (a handler may add or remove while the tree ends).
        var objects = _treeLists.Count > 0 ? _treeLists.Pop() : [];
        var components = _componentLists.Count > 0 ? _componentLists.Pop() : [];
        CollectTree(root, objects);
        foreach (var obj in objects)
        {
            components.Clear();
            components.AddRange(obj.Components);
            foreach (var c in components)
                if (c.Running)
                {
                    Stop(c);
                    Guard(c, Hook.Disable);
                }
        }
        foreach (var obj in objects)
        {
            components.Clear();
            components.AddRange(obj.Components);
            foreach (var c in components)
            {
                if (c.IsDestroyed) continue;
                var wasCreated = c.LifeState != ComponentState.New;
                c.LifeState = ComponentState.Destroyed;
                _world.Scheduler.CancelAll(c);
                _world.Scheduler.StopAll(c);
                if (wasCreated) Guard(c, Hook.Destroy);
            }
            obj.IsDestroyed = true;
            obj.IsDestroying = true;
            _world.Tags.Remove(obj);
        }
        _listsDirty = true;
        // A reusable copy that ends as it was built waits for its next life instead of going.
        var park = detach && root.Reuse is { } reuse && _world.ReuseTemplates && reuse.Intact(root);
        components.Clear();
        _componentLists.Push(components);

        if (detach)
        {
            if (root.Transform.Parent is { } parent) parent.RemoveChildForDestroy(root.Transform);
            else root.Scene?.RemoveRoot(root);
        }
        if (park)
        {
            foreach (var obj in objects)
            {
                obj.World = null;
                obj.Scene = null;
            }
            _world.Park(root);
        }
        objects.Clear();
        _treeLists.Push(objects);
    }

    /// <summary>The object and its descendants, depth-first in child order.</summary>
    private static void CollectTree(GameObject obj, List<GameObject> into)
    {
        into.Add(obj);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectTree(children[i].GameObject, into);
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Running)
        {
            Stop(c);
            Guard(c, Hook.Disable);
        }
        var wasCreated = c.LifeState != ComponentState.New;
        c.LifeState = ComponentState.Destroyed;
        _world.Scheduler.CancelAll(c);
        _world.Scheduler.StopAll(c);
        if (wasCreated) Guard(c, Hook.Destroy);
        c.GameObject.RemoveComponent(c);
        _listsDirty = true;
    }

    private void Compact()
    {
        if (!_listsDirty) return;
        _listsDirty = false;
        Prune(_update);
        Prune(_lateUpdate);
        Prune(_fixedUpdate);
        Prune(_gui);
    }

    private static void Prune(List<Component> list)
    {
        list.RemoveAll(static c =>
        {
            if (c.Running) return false;
            if (c.LifeState == ComponentState.Stopped) c.LifeState = ComponentState.Unlisted;
            return true;
        });
    }
}
