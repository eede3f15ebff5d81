namespace Zoravi.Engine;

public enum UiButtonState
{
    Normal,
    /// <summary>The mouse is over it.</summary>
    Highlighted,
    /// <summary>Held by a finger that is still on it, or by its key.</summary>
    Pressed,
    Disabled,
}
