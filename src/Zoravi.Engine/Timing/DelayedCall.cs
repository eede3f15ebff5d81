namespace Zoravi.Engine;

/// <summary>A handle to a scheduled call; cancel it or ask whether it is still pending.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component? owner, Action? action, string name, double due, float interval, bool realtime, long sequence, long frame)
    {
        ScheduledFrame = frame;
        Owner = owner;
        Action = action;
        Name = name;
        Due = due;
        Interval = interval;
        Realtime = realtime;
        Sequence = sequence;
    }

    public Component? Owner { get; private set; }

    /// <summary>The method's own name, so a test can ask for "LevelCleared" by name.</summary>
    public string Name { get; private set; }

    /// <summary>When it runs next, in game seconds (real seconds for a real-time call).</summary>
    public double Due { get; internal set; }

    /// <summary>Seconds between repeats; negative for a call that runs once.</summary>
    public float Interval { get; }

    public bool Realtime { get; }

    public bool IsRepeating => Interval >= 0f;

    public bool IsPending => !Finished;

    /// <summary>What it calls; null for a timed destruction, which marks <see cref="Target"/> instead.</summary>
    internal Action? Action { get; private set; }

    /// <summary>No handle to it left the scheduler, so its record is reused once it has ended.</summary>
    internal bool Reusable { get; private set; }

    /// <summary>The object a timed destruction ends, if it is still in the life it was scheduled in.</summary>
    internal GameObject? Target { get; private set; }

    internal int TargetLife { get; private set; }

    internal long Sequence { get; private set; }

    /// <summary>A call never runs in the frame that scheduled it, whatever its delay.</summary>
    internal long ScheduledFrame { get; private set; }

    /// <summary>A timed destruction, given a (reused) call of its own.</summary>
    internal void Aim(GameObject target, string name, double due, long sequence, long frame)
    {
        Target = target;
        TargetLife = target.Life;
        Name = name;
        Due = due;
        Sequence = sequence;
        ScheduledFrame = frame;
        Reusable = true;
        Finished = false;
    }

    /// <summary>A one-off call nobody holds a handle to, given a (reused) record of its own.</summary>
    internal void Aim(Component? owner, Action action, string name, double due, long sequence, long frame)
    {
        Owner = owner;
        Action = action;
        Target = null;
        Name = name;
        Due = due;
        Sequence = sequence;
        ScheduledFrame = frame;
        Reusable = true;
        Finished = false;
    }

    /// <summary>Lets go of what an ended reusable call referred to, before it waits for reuse.</summary>
    internal void Disarm()
    {
        Target = null;
        Owner = null;
        Action = null;
    }

    internal bool Finished { get; set; }

    public void Cancel() => Finished = true;

    public override string ToString() => $"{Name} at {Due:0.###}{(Realtime ? " (real)" : "")}";
}

/// <summary>What a test sees of a pending call.</summary>
public readonly record struct PendingCall(string Name, double Due, bool Realtime, bool Repeating, Component? Owner);
