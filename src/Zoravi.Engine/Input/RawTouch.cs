using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A finger as the front end last reported it, between two latches. Only the input state holds
/// them, so one whose end was reported is reused for the next finger (<see cref="Aim"/>).
/// </summary>
internal sealed class RawTouch
{
    public int Id { get; private set; }

    public Vector2 Position { get; set; }

    public bool Down { get; set; }

    /// <summary>Latched at least once, so its Began has been reported.</summary>
    public bool Seen { get; set; }

    public Vector2 Start { get; set; }

    /// <summary>The position of the last latch, for the next delta.</summary>
    public Vector2 Latched { get; set; }

    public RawTouch Aim(int id, Vector2 position)
    {
        Id = id;
        Position = position;
        Down = true;
        Seen = false;
        Start = default;
        Latched = default;
        return this;
    }
}
