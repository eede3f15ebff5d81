using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// Base of everything the game writes. It reaches its world through itself and offers the
/// scene-scripting helpers: delayed calls, routines, templates, destruction, finds and messages.
/// </summary>
public abstract class Behaviour : Component
{
    protected Clock Time => World.Time;

    protected IStore Store => World.Store;

    protected SceneManager Scenes => World.Scenes;

    protected GameRandom Random => World.Random;

    protected ILog Log => World.Log;

    protected InputState Input => World.Input;

    protected PhysicsWorld Physics => World.Physics;

    // ---- delayed calls ----

    /// <summary>Runs the method once after <paramref name="delay"/> game seconds; the call keeps the method's name.</summary>
    public DelayedCall Invoke(Action method, float delay) => World.Scheduler.Schedule(this, method, delay);

    /// <summary>Runs the method after <paramref name="delay"/> game seconds, then every <paramref name="interval"/>.</summary>
    public DelayedCall InvokeRepeating(Action method, float delay, float interval) =>
        World.Scheduler.Schedule(this, method, delay, Math.Max(0f, interval));

    /// <summary>Runs the method once after <paramref name="delay"/> real seconds, even while time is frozen.</summary>
    public DelayedCall InvokeRealtime(Action method, float delay) => World.Scheduler.Schedule(this, method, delay, realtime: true);

    public void CancelInvoke(Action method) => World.Scheduler.Cancel(this, method.Method.Name);

    public void CancelInvoke() => World.Scheduler.CancelAll(this);

    public bool IsInvoking(Action method) => World.Scheduler.IsPending(this, method.Method.Name);

    // ---- routines ----

    public Routine StartRoutine(IEnumerator<Wait> routine) => World.Scheduler.Start(this, routine);

    /// <summary>Starts a routine under a name, which it is known by in diagnostics.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine, string name) => World.Scheduler.Start(this, routine, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Scheduler.StopAll(this);

    // ---- objects ----

    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public GameObject Instantiate(Template template) => World.Instantiate(template, Vector3.Zero, Quaternion.Identity);

    public void Destroy(GameObject? obj, float delay = 0f) => World.Destroy(obj, delay);

    public void Destroy(Component? component) => World.Destroy(component);

    public GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    public List<GameObject> FindAllWithTag(string tag) => World.FindAllWithTag(tag);

    public void FindAllWithTag(string tag, List<GameObject> results) => World.FindAllWithTag(tag, results);

    public T? FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessage(string method) => GameObject.SendMessage(method);

    public void SendMessage(string method, object? argument) => GameObject.SendMessage(method, argument);
}
