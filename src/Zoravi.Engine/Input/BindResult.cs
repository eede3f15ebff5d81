namespace Zoravi.Engine;

/// <summary>How a request to put a key on an action's slot ended.</summary>
public enum BindResult
{
    Bound,
    /// <summary>Another action or slot already has the key; nothing changed.</summary>
    Taken,
    /// <summary>Esc backs out of every page and cancels a rebind; it cannot be given away.</summary>
    Reserved,
    /// <summary>The slot holds Esc for good.</summary>
    Fixed,
}
