namespace Zoravi.Desktop;

/// <summary>
/// Plays an input script as a second keyboard and mouse beside the real ones: each frame it
/// runs the events that have come due and keeps what they hold down; the desktop input merges
/// that with the devices before the world latches the frame.
/// </summary>
public sealed class InputScriptPlayer
{
    private readonly IReadOnlyList<ScriptEvent> _events;
    private readonly bool[] _done;
    private readonly HashSet<Key> _held = [];
    private readonly bool[] _buttons = new bool[InputState.MouseButtonCount];
    private readonly List<Key> _presses = [];
    private readonly List<int> _clicks = [];
    private readonly HashSet<PadButton> _padHeld = [];
    private readonly List<PadButton> _padPresses = [];
    private int _remaining;

    public InputScriptPlayer(InputScript script)
    {
        ArgumentNullException.ThrowIfNull(script);
        _events = script.Events;
        _done = new bool[_events.Count];
        _remaining = _events.Count;
    }

    public bool Finished => _remaining == 0;

    public bool QuitRequested { get; private set; }

    /// <summary>Where the script last put the pointer, in canvas pixels; null until it has.</summary>
    public Vector2? Pointer { get; private set; }

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool IsButtonHeld(int button) => _buttons[button];

    public bool IsPadHeld(PadButton button) => _padHeld.Contains(button);

    /// <summary>Pad buttons pressed for this frame only.</summary>
    public IReadOnlyList<PadButton> PadPresses => _padPresses;

    /// <summary>The sticks' lean as the script last set it: x right, y up.</summary>
    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    /// <summary>Keys pressed for this frame only.</summary>
    public IReadOnlyList<Key> Presses => _presses;

    /// <summary>Buttons clicked (down and up) in this frame, at <see cref="Pointer"/>.</summary>
    public IReadOnlyList<int> Clicks => _clicks;

    /// <summary>Wheel notches for this frame.</summary>
    public float Wheel { get; private set; }

    /// <summary>Runs the events due at <paramref name="seconds"/> of run time in frame <paramref name="frame"/> (the first is 1).</summary>
    public void Advance(double seconds, long frame)
    {
        _presses.Clear();
        _clicks.Clear();
        _padPresses.Clear();
        Wheel = 0f;
        if (_remaining == 0) return;
        Span<bool> downThisFrame = stackalloc bool[InputState.MouseButtonCount];
        for (var i = 0; i < _events.Count; i++)
        {
            if (_done[i]) continue;
            var e = _events[i];
            var due = e.Frame is { } f ? frame >= f : seconds + 1e-9 >= e.Seconds!.Value;
            if (!due) continue;
            _done[i] = true;
            _remaining--;
            switch (e.Action)
            {
                case ScriptAction.Press:
                    _presses.Add(e.Key);
                    break;
                case ScriptAction.Hold:
                    _held.Add(e.Key);
                    break;
                case ScriptAction.Release:
                    _held.Remove(e.Key);
                    break;
                case ScriptAction.Click:
                    Pointer = e.Point;
                    _clicks.Add(e.Button);
                    break;
                case ScriptAction.Down:
                    Pointer = e.Point;
                    _buttons[e.Button] = true;
                    downThisFrame[e.Button] = true;
                    break;
                case ScriptAction.Move:
                    Pointer = e.Point;
                    break;
                case ScriptAction.Up:
                    Pointer = e.Point;
                    _buttons[e.Button] = false;
                    // Down and up in one frame would never be seen held: make it a click.
                    if (downThisFrame[e.Button]) _clicks.Add(e.Button);
                    break;
                case ScriptAction.Wheel:
                    Wheel += e.Amount;
                    break;
                case ScriptAction.PadPress:
                    _padPresses.Add(e.Pad);
                    break;
                case ScriptAction.PadHold:
                    _padHeld.Add(e.Pad);
                    break;
                case ScriptAction.PadRelease:
                    _padHeld.Remove(e.Pad);
                    break;
                case ScriptAction.Stick when e.Button == 0:
                    LeftStick = e.Point;
                    break;
                case ScriptAction.Stick:
                    RightStick = e.Point;
                    break;
                case ScriptAction.Quit:
                    QuitRequested = true;
                    break;
            }
        }
    }
}
