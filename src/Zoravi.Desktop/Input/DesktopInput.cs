using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// Writes the keyboard, the mouse, the first gamepad and a replayed script into the world's input
/// for the coming frame. The left button is also finger 0, so the on-screen controls work with the
/// mouse as they do with a touch; positions are mapped from the window into canvas pixels.
/// </summary>
public sealed class DesktopInput
{
    private readonly InputScriptPlayer? _script;
    private readonly DeviceSnapshot _devices = new();
    private bool _touching;
    private bool _focused = true;
    private bool _cursorHidden;
    private bool _enterWasDown;
    private bool _swallowEnter;

    public DesktopInput(InputScriptPlayer? script) => _script = script;

    public bool QuitRequested => _script?.QuitRequested ?? false;

    /// <summary>Alt+Enter went down in the last frame applied; its Enter never reaches the game.</summary>
    public bool FullscreenRequested { get; private set; }

    /// <summary>Reads the devices from the window, then <see cref="Apply"/>. Window thread only.</summary>
    public void Poll(InputState input, Letterbox letterbox, double runSeconds, long frame)
    {
        var d = _devices;
        d.Clear();
        // By index: a foreach over the interface would box an enumerator every frame.
        var keys = KeyMap.All;
        for (var i = 0; i < keys.Count; i++)
        {
            var (key, rk) = keys[i];
            if (IsKeyDown(rk)) d.KeysDown.Add(key);
            if (IsKeyPressed(rk)) d.KeysPressed.Add(key);
        }
        // The per-frame state misses a key pressed and released between two polls; the queue keeps it.
        for (var k = GetKeyPressed(); k != 0; k = GetKeyPressed())
        {
            var queued = KeyMap.FromRaylib((Rl.KeyboardKey)k);
            if (queued != Key.None) d.KeysPressed.Add(queued);
        }
        for (var b = 0; b < InputState.MouseButtonCount; b++)
        {
            d.ButtonsDown[b] = IsMouseButtonDown((Rl.MouseButton)b);
            d.ButtonsPressed[b] = IsMouseButtonPressed((Rl.MouseButton)b);
        }
        d.MouseWindow = GetMousePosition();
        d.PointerInWindow = IsCursorOnScreen();
        d.MouseDeltaWindow = GetMouseDelta();
        d.Wheel = GetMouseWheelMove();
        d.Focused = IsWindowFocused();
        PollPad(d);

        if (input.CursorLocked != _cursorHidden)
        {
            if (input.CursorLocked) DisableCursor();
            else EnableCursor();
            _cursorHidden = input.CursorLocked;
        }
        Apply(input, d, letterbox, runSeconds, frame);
    }

    private static void PollPad(DeviceSnapshot d)
    {
        var pad = -1;
        for (var i = 0; i < 4 && pad < 0; i++)
            if (IsGamepadAvailable(i)) pad = i;
        if (pad < 0) return;
        var buttons = PadMap.All;
        for (var i = 0; i < buttons.Count; i++)
        {
            var (button, rb) = buttons[i];
            if (IsGamepadButtonDown(pad, rb)) d.PadDown.Add(button);
            if (IsGamepadButtonPressed(pad, rb)) d.PadPressed.Add(button);
        }
        // Some pads report their triggers only as axes.
        if (GetGamepadAxisMovement(pad, Rl.GamepadAxis.LeftTrigger) > PadMap.TriggerPressed) d.PadDown.Add(PadButton.LeftTrigger);
        if (GetGamepadAxisMovement(pad, Rl.GamepadAxis.RightTrigger) > PadMap.TriggerPressed) d.PadDown.Add(PadButton.RightTrigger);
        d.LeftStickRaw = new Vector2(GetGamepadAxisMovement(pad, Rl.GamepadAxis.LeftX), GetGamepadAxisMovement(pad, Rl.GamepadAxis.LeftY));
        d.RightStickRaw = new Vector2(GetGamepadAxisMovement(pad, Rl.GamepadAxis.RightX), GetGamepadAxisMovement(pad, Rl.GamepadAxis.RightY));
    }

    /// <summary>Off every canvas: a pointer that is not over the window hovers nothing.</summary>
    public static readonly Vector2 PointerAway = new(-1f, -1f);

    /// <summary>
    /// The device pointer in canvas pixels. Once it has left the window it is away, so no button keeps the hover it
    /// left with; a drag (a button held) or the locked cursor keeps its position, as they go on beyond the edge.
    /// </summary>
    private static Vector2 DevicePointer(InputState input, DeviceSnapshot devices, Letterbox letterbox)
    {
        if (devices.PointerInWindow || input.CursorLocked || Array.IndexOf(devices.ButtonsDown, true) >= 0) return letterbox.ToVirtual(devices.MouseWindow);
        return PointerAway;
    }

    /// <summary>Merges one frame of device state and the script's due events into the input.</summary>
    public void Apply(InputState input, DeviceSnapshot devices, Letterbox letterbox, double runSeconds, long frame)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(devices);
        _script?.Advance(runSeconds, frame);

        if (_focused && !devices.Focused) input.ReleaseAll();
        _focused = devices.Focused;
        input.SetFocused(devices.Focused);

        var enterDown = IsDown(devices, Key.Enter);
        var enterWent = (enterDown && !_enterWasDown) || devices.KeysPressed.Contains(Key.Enter) || (_script?.Presses.Contains(Key.Enter) ?? false);
        _enterWasDown = enterDown;
        FullscreenRequested = enterWent && (IsDown(devices, Key.LeftAlt) || IsDown(devices, Key.RightAlt));
        // The window's chord: Enter stays away from the game until it is let go.
        if (FullscreenRequested) _swallowEnter = true;
        else if (!enterDown && !enterWent) _swallowEnter = false;

        var keys = KeyMap.All;
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i].Key;
            if (_swallowEnter && key == Key.Enter)
            {
                input.Release(key);
                continue;
            }
            var down = IsDown(devices, key);
            // A tap shorter than a frame is down and up between two polls: still a press.
            if (!down && devices.KeysPressed.Contains(key)) input.Press(key);
            else input.SetKey(key, down);
        }
        if (_script is not null)
            foreach (var key in _script.Presses)
                if (!(_swallowEnter && key == Key.Enter)) input.Press(key);

        var buttons = PadMap.All;
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i].Pad;
            var down = devices.PadDown.Contains(button) || (_script?.IsPadHeld(button) ?? false);
            if (!down && devices.PadPressed.Contains(button)) input.PressPad(button);
            else input.SetPadButton(button, down);
        }
        if (_script is not null)
            foreach (var button in _script.PadPresses) input.PressPad(button);
        var left = PadMap.Stick(devices.LeftStickRaw);
        var right = PadMap.Stick(devices.RightStickRaw);
        input.SetSticks(left == Vector2.Zero && _script is not null ? _script.LeftStick : left, right == Vector2.Zero && _script is not null ? _script.RightStick : right);

        // A scripted run points only where its script does, so the real pointer (the middle of a headless screen) hovers nothing in it.
        var pointer = _script is not null ? _script.Pointer ?? PointerAway : DevicePointer(input, devices, letterbox);
        input.SetMousePosition(pointer);
        if (input.CursorLocked && letterbox.Scale > 0f) input.SetMouseDelta(devices.MouseDeltaWindow / letterbox.Scale);

        for (var b = 0; b < InputState.MouseButtonCount; b++)
        {
            var down = devices.ButtonsDown[b] || (_script?.IsButtonHeld(b) ?? false);
            if (!down && devices.ButtonsPressed[b]) input.PressMouse(b);
            else input.SetMouseButton(b, down);
        }

        var leftDown = devices.ButtonsDown[0] || (_script?.IsButtonHeld(0) ?? false);
        if (leftDown)
        {
            input.SetTouch(0, pointer);
            _touching = true;
        }
        else if (_touching)
        {
            input.EndTouch(0);
            _touching = false;
        }
        else if (devices.ButtonsPressed[0])
        {
            input.Tap(pointer);
        }

        if (_script is not null)
        {
            foreach (var b in _script.Clicks)
            {
                input.PressMouse(b);
                if (b == 0 && !_touching) input.Tap(pointer);
            }
            input.AddWheel(_script.Wheel);
        }
        input.AddWheel(devices.Wheel);
    }

    private bool IsDown(DeviceSnapshot devices, Key key) => devices.KeysDown.Contains(key) || (_script?.IsHeld(key) ?? false);
}
