using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// The frame's input snapshot. The front end, a test or a replay writes the raw state for the
/// coming frame (<see cref="Hold"/>, <see cref="Press"/>, <see cref="SetMousePosition"/>,
/// <see cref="SetTouch"/>…); the world latches it at the start of each frame and computes the
/// edges, so every reader in a frame sees the same state and a "down" lasts exactly one frame.
/// Positions are virtual pixels: 1280 × 720, origin top-left, y down.
/// </summary>
public sealed class InputState
{
    /// <summary>"Mouse X"/"Mouse Y" per virtual pixel of pointer movement.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    /// <summary>"Mouse ScrollWheel" per wheel notch.</summary>
    public const float ScrollAxisPerNotch = 0.1f;

    public const int MouseButtonCount = 3;

    /// <summary>How far a stick must lean (0..1) to count as the pad being used, and to step a focus.</summary>
    public const float StickUseThreshold = 0.5f;

    /// <summary>Virtual pixels the mouse must move in a frame to count as the mouse being used.</summary>
    public const float MouseUseThreshold = 2f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Max(k => (int)k) + 1;
    private static readonly int PadButtonCount = Enum.GetValues<PadButton>().Max(b => (int)b) + 1;

    private readonly SwitchLatch _keys = new(KeyCount);
    private readonly SwitchLatch _mouse = new(MouseButtonCount);
    private readonly SwitchLatch _pad = new(PadButtonCount);
    private readonly KeyAxis _horizontal;
    private readonly KeyAxis _vertical;
    private readonly List<RawTouch> _rawTouches = [];
    private readonly List<Touch> _touches = [];
    private readonly Stack<RawTouch> _spareTouches = new();

    private Vector2 _rawMouse = new(-1f, -1f);
    private Vector2? _rawMouseDelta;
    private bool _mouseSeen;
    private bool _mouseLatched;
    private float _rawWheel;
    private bool _rawFocused = true;
    private bool _keysTaken;
    private long _keysTakenThrough = -1;
    private Vector2 _rawLeftStick;
    private Vector2 _rawRightStick;

    public InputState()
    {
        _horizontal = new KeyAxis("Horizontal", Bindings, InputAction.MoveRight, InputAction.MoveLeft);
        _vertical = new KeyAxis("Vertical", Bindings, InputAction.MoveUp, InputAction.MoveDown);
    }

    /// <summary>The keys of each action; the move actions drive "Horizontal" and "Vertical".</summary>
    public KeyBindings Bindings { get; } = new();

    /// <summary>Frames latched so far.</summary>
    public long Frame { get; private set; }

    // ---- writing: the state for the coming frame ----

    /// <summary>Holds a key down from the next frame until <see cref="Release"/>.</summary>
    public void Hold(Key key)
    {
        if (key != Key.None) _keys.Hold(Index(key));
    }

    public void Release(Key key)
    {
        if (key != Key.None) _keys.Release(Index(key));
    }

    /// <summary>Presses a key for exactly the next frame; it is up again in the frame after.</summary>
    public void Press(Key key)
    {
        if (key != Key.None) _keys.Press(Index(key));
    }

    public void SetKey(Key key, bool down)
    {
        if (down) Hold(key);
        else Release(key);
    }

    public void SetMousePosition(Vector2 position)
    {
        _rawMouse = position;
        _mouseSeen = true;
    }

    /// <summary>Reports the pointer's movement directly, for a locked cursor whose position stays put.</summary>
    public void SetMouseDelta(Vector2 delta) => _rawMouseDelta = delta;

    public void HoldMouse(int button) => _mouse.Hold(MouseIndex(button));

    public void ReleaseMouse(int button) => _mouse.Release(MouseIndex(button));

    /// <summary>Presses a mouse button for exactly the next frame.</summary>
    public void PressMouse(int button) => _mouse.Press(MouseIndex(button));

    public void SetMouseButton(int button, bool down)
    {
        if (down) HoldMouse(button);
        else ReleaseMouse(button);
    }

    /// <summary>Adds wheel notches (positive away from the user) to the coming frame.</summary>
    public void AddWheel(float notches)
    {
        if (float.IsFinite(notches)) _rawWheel += notches;
    }

    /// <summary>Puts a finger down, or moves it if it is already down.</summary>
    public void SetTouch(int id, Vector2 position)
    {
        var raw = FindRaw(id);
        if (raw is null) _rawTouches.Add((_spareTouches.Count > 0 ? _spareTouches.Pop() : new RawTouch()).Aim(id, position));
        else
        {
            raw.Position = position;
            raw.Down = true;
        }
    }

    /// <summary>Lifts a finger; it reports <see cref="TouchPhase.Ended"/> in the coming frame.</summary>
    public void EndTouch(int id)
    {
        var raw = FindRaw(id);
        if (raw is not null) raw.Down = false;
    }

    /// <summary>A finger that goes down in the next frame and up in the one after.</summary>
    public void Tap(Vector2 position, int id = 0)
    {
        SetTouch(id, position);
        EndTouch(id);
    }

    /// <summary>Holds a pad button down from the next frame until <see cref="ReleasePad"/>.</summary>
    public void HoldPad(PadButton button)
    {
        if (button != PadButton.None) _pad.Hold(PadIndex(button));
    }

    public void ReleasePad(PadButton button)
    {
        if (button != PadButton.None) _pad.Release(PadIndex(button));
    }

    /// <summary>Presses a pad button for exactly the next frame.</summary>
    public void PressPad(PadButton button)
    {
        if (button != PadButton.None) _pad.Press(PadIndex(button));
    }

    public void SetPadButton(PadButton button, bool down)
    {
        if (down) HoldPad(button);
        else ReleasePad(button);
    }

    /// <summary>
    /// The pad's sticks for the coming frame: x right, y up, each −1..1 (a longer lean is cut to
    /// length 1). The front end applies the dead zone; a stick at rest is zero.
    /// </summary>
    public void SetSticks(Vector2 left, Vector2 right)
    {
        _rawLeftStick = Unit(left);
        _rawRightStick = Unit(right);
    }

    /// <summary>Lets go of every key, button and finger (the window lost focus).</summary>
    public void ReleaseAll()
    {
        _keys.ReleaseAll();
        _mouse.ReleaseAll();
        _pad.ReleaseAll();
        _rawLeftStick = Vector2.Zero;
        _rawRightStick = Vector2.Zero;
        foreach (var t in _rawTouches) t.Down = false;
    }

    /// <summary>Whether the window has the keyboard, for the coming frame (the front end reports it).</summary>
    public void SetFocused(bool focused) => _rawFocused = focused;

    /// <summary>Asked by the game (mouse look); the front end hides and holds the cursor while it is set.</summary>
    public bool CursorLocked { get; set; }

    // ---- reading: the latched frame ----

    /// <summary>Held this frame; <see cref="Key.None"/> (an unset key field) is never held.</summary>
    public bool GetKey(Key key) => key != Key.None && _keys.IsDown(Index(key));

    public bool GetKeyDown(Key key) => key != Key.None && _keys.WentDown(Index(key));

    public bool GetKeyUp(Key key) => key != Key.None && _keys.WentUp(Index(key));

    /// <summary>By name, as in <see cref="KeyNames.Parse"/>: "z", "left", "space".</summary>
    public bool GetKey(string name) => GetKey(KeyNames.Parse(name));

    public bool GetKeyDown(string name) => GetKeyDown(KeyNames.Parse(name));

    public bool GetKeyUp(string name) => GetKeyUp(KeyNames.Parse(name));

    /// <summary>
    /// While something waits for a key (a rebind), keys read only as keys: no action and no move axis
    /// reads them, to the end of the frame the wait ends in, so the key that ends it does not also act.
    /// </summary>
    public bool KeysTaken
    {
        get => _keysTaken || _keysTakenThrough >= Frame;
        set
        {
            if (_keysTaken && !value) _keysTakenThrough = Frame;
            _keysTaken = value;
        }
    }

    /// <summary>A key of the action is down.</summary>
    public bool GetAction(InputAction action)
    {
        if (KeysTaken) return false;
        foreach (var key in Bindings.KeysOf(action))
            if (GetKey(key)) return true;
        return false;
    }

    /// <summary>A key of the action went down this frame.</summary>
    public bool GetActionDown(InputAction action)
    {
        if (KeysTaken) return false;
        foreach (var key in Bindings.KeysOf(action))
            if (GetKeyDown(key)) return true;
        return false;
    }

    /// <summary>A key of the action went up this frame.</summary>
    public bool GetActionUp(InputAction action)
    {
        if (KeysTaken) return false;
        foreach (var key in Bindings.KeysOf(action))
            if (GetKeyUp(key)) return true;
        return false;
    }

    /// <summary>Any key or mouse button held.</summary>
    public bool AnyKey => _keys.AnyDown() || _mouse.AnyDown();

    /// <summary>Any key or mouse button went down this frame.</summary>
    public bool AnyKeyDown => _keys.AnyWentDown() || _mouse.AnyWentDown();

    public Vector2 MousePosition { get; private set; } = new(-1f, -1f);

    /// <summary>The window has the keyboard this frame.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>The window lost the keyboard in this frame (true for this one frame only).</summary>
    public bool FocusLost { get; private set; }

    /// <summary>Pointer movement since the last frame, in virtual pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>True once the front end has reported a pointer position.</summary>
    public bool MousePresent => _mouseLatched;

    /// <summary>Held this frame; <see cref="PadButton.None"/> is never held.</summary>
    public bool GetPadButton(PadButton button) => button != PadButton.None && _pad.IsDown(PadIndex(button));

    public bool GetPadButtonDown(PadButton button) => button != PadButton.None && _pad.WentDown(PadIndex(button));

    public bool GetPadButtonUp(PadButton button) => button != PadButton.None && _pad.WentUp(PadIndex(button));

    /// <summary>Any pad button went down this frame.</summary>
    public bool AnyPadButtonDown => _pad.AnyWentDown();

    /// <summary>The left stick this frame: x right, y up, length at most 1.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>The right stick this frame: x right, y up, length at most 1.</summary>
    public Vector2 RightStick { get; private set; }

    /// <summary>
    /// What the player last used: a pad button or a leant stick makes it the pad; a key, a mouse
    /// button, a finger or a moved mouse makes it the keyboard and mouse again.
    /// </summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.KeyboardMouse;

    /// <summary>Button 0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => _mouse.IsDown(MouseIndex(button));

    public bool GetMouseButtonDown(int button) => _mouse.WentDown(MouseIndex(button));

    public bool GetMouseButtonUp(int button) => _mouse.WentUp(MouseIndex(button));

    /// <summary>Fingers this frame, including those that ended in it, in the order they went down.</summary>
    public int TouchCount => _touches.Count;

    public IReadOnlyList<Touch> Touches => _touches;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touches.Count) throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {_touches.Count} touches.");
        return _touches[index];
    }

    public bool TryGetTouchById(int id, out Touch touch)
    {
        foreach (var t in _touches)
        {
            if (t.Id != id) continue;
            touch = t;
            return true;
        }
        touch = default;
        return false;
    }

    /// <summary>
    /// A named axis, smoothed: "Horizontal" (the move left and right keys: A D, ← →) and "Vertical" (S W, ↓ ↑) ease at 3 units a
    /// second; "Mouse X", "Mouse Y" (pointer movement, up positive) and "Mouse ScrollWheel" are as raw.
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => _horizontal.Value,
        "Vertical" => _vertical.Value,
        _ => GetAxisRaw(name),
    };

    /// <summary>
    /// A named axis without smoothing. The mouse axes follow the first finger when the mouse did not
    /// move, as a phone reports a drag.
    /// </summary>
    public float GetAxisRaw(string name)
    {
        switch (name)
        {
            case "Horizontal": return _horizontal.Raw;
            case "Vertical": return _vertical.Raw;
            case "Mouse X": return PointerMotion().X * MouseAxisPerPixel;
            case "Mouse Y": return -PointerMotion().Y * MouseAxisPerPixel;
            case "Mouse ScrollWheel": return MouseWheel * ScrollAxisPerNotch;
            default: throw new ArgumentException($"No input axis is named '{name}'.", nameof(name));
        }
    }

    /// <summary>A named button: "Jump" (Space), "Fire1" (left mouse), "Fire2" (right mouse), "Fire3" (middle mouse).</summary>
    public bool GetButton(string name) => Button(name, GetKey, GetMouseButton);

    public bool GetButtonDown(string name) => Button(name, GetKeyDown, GetMouseButtonDown);

    public bool GetButtonUp(string name) => Button(name, GetKeyUp, GetMouseButtonUp);

    // ---- the frame ----

    /// <summary>Latches the raw state for the frame that starts; <paramref name="realSeconds"/> drives axis smoothing.</summary>
    internal void BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0f) realSeconds = 0f;
        Frame++;
        FocusLost = Focused && !_rawFocused;
        Focused = _rawFocused;
        _keys.Latch();
        _mouse.Latch();
        _pad.Latch();
        LeftStick = _rawLeftStick;
        RightStick = _rawRightStick;
        _horizontal.Step(_keys, realSeconds, KeysTaken);
        _vertical.Step(_keys, realSeconds, KeysTaken);

        var previous = _mouseLatched ? MousePosition : _rawMouse;
        MousePosition = _rawMouse;
        MouseDelta = _rawMouseDelta ?? (_mouseSeen ? MousePosition - previous : Vector2.Zero);
        _mouseLatched = _mouseSeen;
        _rawMouseDelta = null;
        MouseWheel = _rawWheel;
        _rawWheel = 0f;

        LatchTouches();
        LatchLastDevice();
    }

    private void LatchLastDevice()
    {
        if (_pad.AnyWentDown() || LeftStick.Length() >= StickUseThreshold || RightStick.Length() >= StickUseThreshold)
        {
            LastDevice = InputDevice.Pad;
            return;
        }
        var touched = false;
        foreach (var t in _touches)
            touched |= t.Phase == TouchPhase.Began;
        if (touched || _keys.AnyWentDown() || _mouse.AnyWentDown() || MouseDelta.Length() >= MouseUseThreshold) LastDevice = InputDevice.KeyboardMouse;
    }

    private static Vector2 Unit(Vector2 v)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) return Vector2.Zero;
        var length = v.Length();
        return length > 1f ? v / length : v;
    }

    private void LatchTouches()
    {
        _touches.Clear();
        for (var i = 0; i < _rawTouches.Count; i++)
        {
            var raw = _rawTouches[i];
            if (!raw.Seen)
            {
                // Even a tap lifted before this frame is seen going down; it ends next frame.
                raw.Seen = true;
                raw.Start = raw.Position;
                raw.Latched = raw.Position;
                _touches.Add(new Touch(raw.Id, raw.Position, Vector2.Zero, TouchPhase.Began, raw.Start));
                continue;
            }
            var delta = raw.Position - raw.Latched;
            raw.Latched = raw.Position;
            if (raw.Down)
            {
                var phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                _touches.Add(new Touch(raw.Id, raw.Position, delta, phase, raw.Start));
            }
            else
            {
                _touches.Add(new Touch(raw.Id, raw.Position, delta, TouchPhase.Ended, raw.Start));
                _rawTouches.RemoveAt(i);
                _spareTouches.Push(raw);
                i--;
            }
        }
    }

    private Vector2 PointerMotion()
    {
        if (MouseDelta != Vector2.Zero || _touches.Count == 0) return MouseDelta;
        return _touches[0].Delta;
    }

    private static bool Button(string name, Func<Key, bool> key, Func<int, bool> mouse) => name switch
    {
        "Jump" => key(Key.Space),
        "Fire1" => mouse(0),
        "Fire2" => mouse(1),
        "Fire3" => mouse(2),
        _ => throw new ArgumentException($"No input button is named '{name}'.", nameof(name)),
    };

    private RawTouch? FindRaw(int id)
    {
        foreach (var t in _rawTouches)
            if (t.Id == id) return t;
        return null;
    }

    private static int Index(Key key)
    {
        var i = (int)key;
        if (i <= 0 || i >= KeyCount) throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key.");
        return i;
    }

    private static int PadIndex(PadButton button)
    {
        var i = (int)button;
        if (i <= 0 || i >= PadButtonCount) throw new ArgumentOutOfRangeException(nameof(button), button, "Not a pad button.");
        return i;
    }

    private static int MouseIndex(int button)
    {
        if ((uint)button >= MouseButtonCount) throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0 (left), 1 (right) and 2 (middle).");
        return button;
    }
}
