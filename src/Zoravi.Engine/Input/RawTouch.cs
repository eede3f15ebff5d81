using System.Numerics;

namespace Zoravi.Engine;

/// <summary>A finger as the front end last reported it, between two latches.</summary>
internal sealed class RawTouch(int id, Vector2 position)
{
    public int Id { get; } = id;

    public Vector2 Position { get; set; } = position;

    public bool Down { get; set; } = true;

    /// <summary>Latched at least once, so its Began has been reported.</summary>
    public bool Seen { get; set; }

    public Vector2 Start { get; set; }

    /// <summary>The position of the last latch, for the next delta.</summary>
    public Vector2 Latched { get; set; }
}
