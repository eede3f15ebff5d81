namespace Zoravi.Engine;

/// <summary>Which hands the player used last, so the screen can show the matching button captions.</summary>
public enum InputDevice
{
    /// <summary>Keys, the mouse or a finger.</summary>
    KeyboardMouse,
    Pad,
}
