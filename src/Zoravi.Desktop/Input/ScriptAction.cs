namespace Zoravi.Desktop;

/// <summary>What one line of an input script does.</summary>
public enum ScriptAction
{
    /// <summary>A key down for one frame.</summary>
    Press,
    Hold,
    Release,
    /// <summary>A mouse button (left by default) down for one frame at a canvas point.</summary>
    Click,
    /// <summary>A mouse button goes down at a canvas point and stays down.</summary>
    Down,
    /// <summary>The pointer moves to a canvas point.</summary>
    Move,
    /// <summary>A mouse button goes up at a canvas point.</summary>
    Up,
    /// <summary>Wheel notches, positive away from the user.</summary>
    Wheel,
    /// <summary>Ends the run.</summary>
    Quit,
    /// <summary>A pad button down for one frame.</summary>
    PadPress,
    PadHold,
    PadRelease,
    /// <summary>A pad stick (<see cref="ScriptEvent.Button"/> 0 left, 1 right) leans to <see cref="ScriptEvent.Point"/> (x right, y up) until moved again.</summary>
    Stick,
}
