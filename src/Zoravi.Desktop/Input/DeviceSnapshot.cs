namespace Zoravi.Desktop;

/// <summary>
/// What the keyboard, the mouse and the first gamepad reported for one frame, in window pixels: the raw material the
/// desktop input turns into the world's input (kept apart from the window library so that the
/// mapping can be checked without a window).
/// </summary>
public sealed class DeviceSnapshot
{
    public HashSet<Key> KeysDown { get; } = [];

    /// <summary>Keys that went down since the last poll, including taps already released.</summary>
    public HashSet<Key> KeysPressed { get; } = [];

    public Vector2 MouseWindow { get; set; }

    /// <summary>The pointer is over the window; once it leaves, <see cref="MouseWindow"/> is only where it left.</summary>
    public bool PointerInWindow { get; set; } = true;

    /// <summary>Mouse movement in window pixels (what a locked cursor reports).</summary>
    public Vector2 MouseDeltaWindow { get; set; }

    public bool[] ButtonsDown { get; } = new bool[InputState.MouseButtonCount];

    /// <summary>Buttons that went down since the last poll, including clicks already released.</summary>
    public bool[] ButtonsPressed { get; } = new bool[InputState.MouseButtonCount];

    public float Wheel { get; set; }

    public bool Focused { get; set; } = true;

    public HashSet<PadButton> PadDown { get; } = [];

    /// <summary>Pad buttons that went down since the last poll.</summary>
    public HashSet<PadButton> PadPressed { get; } = [];

    /// <summary>The sticks as the pad reports them: −1..1, x right, y down, no dead zone.</summary>
    public Vector2 LeftStickRaw { get; set; }

    public Vector2 RightStickRaw { get; set; }

    public void Clear()
    {
        PadDown.Clear();
        PadPressed.Clear();
        LeftStickRaw = Vector2.Zero;
        RightStickRaw = Vector2.Zero;
        KeysDown.Clear();
        KeysPressed.Clear();
        Array.Clear(ButtonsDown);
        Array.Clear(ButtonsPressed);
        MouseDeltaWindow = Vector2.Zero;
        Wheel = 0f;
    }
}
