namespace Zoravi.Engine;

public enum WaitKind
{
    NextFrame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    Until,
}

/// <summary>What a timed routine yields: how long it waits before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Func<bool>? condition = null)
    {
        Kind = kind;
        Time = seconds;
        Condition = condition;
    }

    public WaitKind Kind { get; }

    public float Time { get; }

    public Func<bool>? Condition { get; }

    /// <summary>Resume at the next frame's routine step.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume after the frame's drawing, before destructions and scene changes.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f);

    /// <summary>Resume after this many seconds of game time (frozen while the scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resume after this many real seconds, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resume at the first routine step at which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);

    public override string ToString() => Kind is WaitKind.Seconds or WaitKind.RealSeconds ? $"{Kind}({Time})" : Kind.ToString();
}
