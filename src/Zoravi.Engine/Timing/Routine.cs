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

    public Component Owner { get; private set; }

    public string Name { get; private set; }

    public bool IsRunning => !Finished;

    /// <summary>What the routine is waiting for now.</summary>
    public WaitKind Waiting { get; internal set; }

    internal IEnumerator<Wait> Steps { get; private set; }

    /// <summary>Started without a handle: the record is reused once it has ended and no list holds it.</summary>
    internal bool Reusable { get; private set; }

    /// <summary>In the scheduler's list of running routines.</summary>
    internal bool Listed { get; set; }

    /// <summary>In a list of routines waiting for the end of the frame.</summary>
    internal bool Queued { get; set; }

    internal bool Finished { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeAfterFrame { get; set; }

    internal Func<bool>? Condition { get; set; }

    public void Stop() => Finished = true;

    /// <summary>A reused record taking on a routine nobody holds a handle to.</summary>
    internal void Aim(Component owner, IEnumerator<Wait> steps, string name)
    {
        Owner = owner;
        Steps = steps;
        Name = name;
        Reusable = true;
        Finished = false;
        Waiting = WaitKind.NextFrame;
        ResumeAt = 0;
        ResumeAfterFrame = 0;
        Condition = null;
    }

    public override string ToString() => $"{Name} waiting {Waiting}";
}
