/*
 * Turns lifecycle callbacks into text lines that a test can compare with an expected sequence.
 * Every entry is prefixed with the object's Name, so several spies given the same Journal list
 * leave one ordered trace.
 */
namespace Zoravi.Tests.Engine;

/// <summary>Records each lifecycle hook into a shared journal as "name.Hook".</summary>
public class Spy : Behaviour
{
    /// <summary>
    /// Each spy starts with a list of its own; entries are interleaved only after a test assigns
    /// one list to several spies.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<Spy>? OnUpdateDo { get; set; }

    private void Note(string hook) => Journal.Add($"{Name}.{hook}");

    protected internal override void OnCreate() => Note("Create");
    protected internal override void OnEnable() => Note("Enable");
    protected internal override void OnStart() => Note("Start");
    protected internal override void OnUpdate()
    {
        Note("Update");
        // Runs after the Update entry is written, so whatever the callback causes is journaled
        // behind it.
        OnUpdateDo?.Invoke(this);
    }
    protected internal override void OnLateUpdate() => Note("LateUpdate");
    protected internal override void OnFixedUpdate() => Note("FixedUpdate");
    protected internal override void OnGui(Gui gui) => Note("Gui");
    protected internal override void OnDisable() => Note("Disable");
    protected internal override void OnDestroy() => Note("Destroy");

    public void Ping() => Note("Ping");

    public void Called() => Note("Called");

    /// <summary>
    /// A null value leaves the brackets empty, as in "name.Take()".
    /// </summary>
    public void Take(object? value) => Journal.Add($"{Name}.Take({value})");
}
