namespace Zoravi.Engine;

/// <summary>A running timed routine: a C# iterator that yields <see cref="Wait"/>s.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> steps, string name)
    {
        Owner = owner;
        Steps = steps;
        Name = name;
    }

    public Component Owner { get; }

    public string Name { get; }

    public bool IsRunning => !Finished;

    /// <summary>What the routine is waiting for now.</summary>
    public WaitKind Waiting { get; internal set; }

    internal IEnumerator<Wait> Steps { get; }

    internal bool Finished { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }

    internal Func<bool>? Condition { get; set; }

    public void Stop() => Finished = true;

    public override string ToString() => $"{Name} waiting {Waiting}";
}
