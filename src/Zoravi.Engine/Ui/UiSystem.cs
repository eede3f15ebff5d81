using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// Routes fingers and keys to the canvases' widgets, and tells the front end what to draw.
/// <para>Once a frame, after the physics steps (<see cref="ProcessPointer"/>): fingers that went down
/// press the controls of the top-most widget that catches the pointer (canvas sort order, then draw
/// order; the press goes to the nearest object up from the hit that carries controls), moving
/// fingers drag them, lifted fingers release them and click those they lifted over; bound keys
/// press and release their controls; controls that stopped being usable while held are released
/// as canceled; joysticks take their values; the mouse sets hover.</para>
/// <para>Pad buttons work their bindings as keys do. The pad also has a focus: one usable,
/// focusable button the D-pad (or a flick of the left stick) moves to its nearest neighbour in
/// that direction, and A presses as a finger on its centre would; B backs out through the
/// bindings of Esc. The focus takes the page's first button (<see cref="UiButton.FocusPriority"/>) whenever it has none and the pad was used
/// last, so a new page shows it at once.</para>
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Joystick> _joysticks = [];
    private readonly List<Joystick> _joystickCopy = [];
    private readonly List<UiKeyBinding> _bindings = [];
    private readonly List<Canvas> _roots = [];
    private readonly List<UiElement> _elements = [];
    private readonly List<UiButton> _walkButtons = [];
    private readonly Dictionary<UiGraphic, UiButton> _tinted = [];
    private readonly Dictionary<GameObject, int> _order = [];
    private readonly List<UiPress> _presses = [];
    private readonly Dictionary<int, TouchOverUi> _overUi = [];
    private readonly HashSet<int> _liveTouches = [];
    private readonly List<int> _goneTouches = [];
    private readonly List<UiButton> _focusable = [];
    private GameObject? _hovered;
    private GameObject? _focus;
    private bool _stickLeant;
    private PadButton _heldDirection;
    private double _nextRepeat;
    private bool _focusWasShown;
    private bool _focusSeen;

    internal UiSystem(World world) => _world = world;

    internal World World => _world;

    /// <summary>The root canvases of the last walk, in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => _roots;

    /// <summary>The object whose controls the mouse is over (for hover), if any.</summary>
    public GameObject? HoveredObject => _hovered;

    /// <summary>
    /// Every graphic of every active root canvas, resolved, in drawing order: canvases by sort order
    /// then creation, each tree depth-first with later children on top. The list is reused: read it
    /// before the next walk.
    /// </summary>
    public IReadOnlyList<UiElement> Walk()
    {
        _elements.Clear();
        _order.Clear();
        _walkButtons.Clear();
        _tinted.Clear();
        _roots.Clear();
        foreach (var canvas in _canvases)
            if (canvas.IsActiveAndEnabled && !HasRunningCanvasAbove(canvas.GameObject)) _roots.Add(canvas);
        _roots.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.GameObject.Id.CompareTo(b.GameObject.Id));

        foreach (var canvas in _roots)
        {
            var obj = canvas.GameObject;
            var above = obj.Parent is null ? UiGroupState.Open : UiGroupState.Of(obj.Parent);
            Visit(canvas, obj, UiSpace.Screen, above);
        }

        foreach (var button in _walkButtons)
            if (button.ResolveTarget() is { } target) _tinted.TryAdd(target, button);
        if (_tinted.Count > 0)
        {
            for (var i = 0; i < _elements.Count; i++)
            {
                var e = _elements[i];
                if (!_tinted.TryGetValue(e.Graphic, out var button)) continue;
                var state = button.State;
                var tint = button.Tint;
                var c = e.Graphic.Color;
                var color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A * e.Alpha);
                _elements[i] = e with { Color = color, ButtonState = state };
            }
        }
        return _elements;
    }

    /// <summary>The top-most widget under a screen point that catches the pointer, if any.</summary>
    public UiElement? HitTest(Vector2 screenPoint)
    {
        Walk();
        return HitTestWalked(screenPoint);
    }

    /// <summary>
    /// True while the touch with this id lives, when it went down on a widget that catches the
    /// pointer: a drag that starts on the UI belongs to the UI even once it leaves it, and a drag
    /// that starts on free screen stays free (the follow camera turns only for free drags).
    /// </summary>
    public bool IsPointerOverUi(int touchId)
    {
        var input = _world.Input;
        if (!input.TryGetTouchById(touchId, out var touch)) return false;
        if (_overUi.TryGetValue(touchId, out var known) && (touch.Phase != TouchPhase.Began || known.Frame == input.Frame)) return known.Over;
        Walk();
        return Classify(touch);
    }

    /// <summary>The object of the button the pad's focus is on, if any.</summary>
    public GameObject? FocusedObject => _focus;

    /// <summary>The focus is on a button and the pad was used last: the front end rings it.</summary>
    public bool IsFocusShown => _focus is not null && _world.Input.LastDevice == InputDevice.Pad;

    /// <summary>The focused button's screen bounds, for drawing its ring.</summary>
    public ScreenRect? FocusRect => _focus is null || _focus.IsDestroyed ? null : RectTransform.Bounds(UiSpace.Of(_focus));

    /// <summary>True when the mouse pointer is over a widget that catches the pointer.</summary>
    public bool IsMouseOverUi => _world.Input.MousePresent && HitTest(_world.Input.MousePosition) is not null;

    internal bool IsHovered(UiButton button) => _hovered is not null && _hovered == button.GameObject;

    internal bool IsShownPressed(UiControl control)
    {
        foreach (var press in _presses)
            if (press.Over && press.Controls.Contains(control)) return true;
        return false;
    }

    // ---- registration (from the widgets' enable and disable) ----

    internal void Register(Canvas canvas) => AddOnce(_canvases, canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(Joystick joystick) => AddOnce(_joysticks, joystick);

    internal void Unregister(Joystick joystick) => _joysticks.Remove(joystick);

    internal void Register(UiKeyBinding binding) => AddOnce(_bindings, binding);

    internal void Unregister(UiKeyBinding binding) => _bindings.Remove(binding);

    // ---- the frame step ----

    internal void ProcessPointer()
    {
        var input = _world.Input;
        ReleaseUnusable();
        Walk();
        KeepFocus(input);

        // Decide "over UI" for every new finger before any handler can change the widgets.
        _liveTouches.Clear();
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            _liveTouches.Add(touch.Id);
            if (touch.Phase == TouchPhase.Began) Classify(touch);
        }
        ForgetVanished();

        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    BeginTouch(touch);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    MoveTouch(touch);
                    break;
                case TouchPhase.Ended:
                    EndTouch(touch);
                    break;
            }
        }

        ProcessKeys(input);
        ProcessPad(input);
        ReleaseUnusable();

        // A joystick's handlers may disable one: go by a copy, kept between frames.
        _joystickCopy.Clear();
        _joystickCopy.AddRange(_joysticks);
        foreach (var joystick in _joystickCopy) joystick.Refresh(input);
        _joystickCopy.Clear();

        _hovered = input.MousePresent && HitTestWalked(input.MousePosition) is { } over ? HandlerOf(over.Object) : null;
    }

    /// <summary>A scene replacement: every press, finger and registration of the old scenes ends without events.</summary>
    internal void Clear()
    {
        foreach (var press in _presses)
            foreach (var c in press.Controls) c.ResetHolds();
        _presses.Clear();
        _overUi.Clear();
        _canvases.Clear();
        _joysticks.Clear();
        _bindings.Clear();
        _elements.Clear();
        _roots.Clear();
        _order.Clear();
        _walkButtons.Clear();
        _tinted.Clear();
        _focusable.Clear();
        _hovered = null;
        _focus = null;
        _stickLeant = false;
        _heldDirection = PadButton.None;
        _focusWasShown = false;
        _focusSeen = false;
    }

    // ---- walking ----

    private void Visit(Canvas canvas, GameObject obj, UiSpace parentSpace, UiGroupState parentGroup)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var space = UiSpace.Child(obj, parentSpace);
        var group = parentGroup.With(obj);
        _order[obj] = _order.Count;

        // Indexed: a foreach over the read-only list would box its enumerator on every object.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is UiGraphic graphic)
            {
                var color = graphic.Color;
                _elements.Add(new UiElement(canvas, obj, graphic, space.ToScreen, space.Rect, group.Alpha, group.Interactable,
                    group.BlocksRaycasts, color.WithAlpha(color.A * group.Alpha), null, _elements.Count));
            }
            else if (c is UiButton button)
            {
                _walkButtons.Add(button);
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(canvas, children[i].GameObject, space, group);
    }

    private UiElement? HitTestWalked(Vector2 screenPoint)
    {
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var e = _elements[i];
            if (e.IsRaycastTarget && e.Contains(screenPoint)) return e;
        }
        return null;
    }

    private static bool HasRunningCanvasAbove(GameObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Canvas c && c.IsActiveAndEnabled) return true;
        }
        return false;
    }

    /// <summary>The hit object itself or its nearest ancestor that carries a running control.</summary>
    private static GameObject? HandlerOf(GameObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UiControl c && c.IsActiveAndEnabled) return o;
        }
        return null;
    }

    // ---- fingers ----

    private bool Classify(Touch touch)
    {
        // A drag is judged by where it began, even if this is the first time it is asked about.
        var over = HitTestWalked(touch.StartPosition) is not null;
        _overUi[touch.Id] = new TouchOverUi(over, _world.Input.Frame);
        return over;
    }

    private void ForgetVanished()
    {
        if (_overUi.Count > 0)
        {
            // Gathered in a list kept between frames: a finger ends at every tap.
            var gone = _goneTouches;
            gone.Clear();
            foreach (var id in _overUi.Keys)
                if (!_liveTouches.Contains(id)) gone.Add(id);
            foreach (var id in gone) _overUi.Remove(id);
            gone.Clear();
        }
        // A finger that disappeared without an end (input cleared) releases what it held.
        for (var i = _presses.Count - 1; i >= 0; i--)
        {
            var press = _presses[i];
            if (press.FromKey || _liveTouches.Contains(press.TouchId)) continue;
            _presses.RemoveAt(i);
            End(press, click: false);
        }
    }

    private void BeginTouch(Touch touch)
    {
        if (FindTouchPress(touch.Id) is { } stale)
        {
            // The same id going down again without an end: the old press is over.
            _presses.Remove(stale);
            End(stale, click: false);
        }
        if (HitTestWalked(touch.Position) is not { } hit || HandlerOf(hit.Object) is not { } target) return;
        Press(NewPress(touch.Id, Key.None, target, touch.Position));
    }

    private void MoveTouch(Touch touch)
    {
        if (FindTouchPress(touch.Id) is not { } press) return;
        press.Position = touch.Position;
        press.Over = IsOverTarget(press);
        if (touch.Phase != TouchPhase.Moved) return;
        var data = press.Data(touch.Delta);
        var controls = RentControls();
        controls.AddRange(press.Controls);
        foreach (var control in controls)
            if (control.IsInteractable) control.Drag(data);
        ReturnControls(controls);
    }

    private void EndTouch(Touch touch)
    {
        if (FindTouchPress(touch.Id) is not { } press) return;
        press.Position = touch.Position;
        press.Over = IsOverTarget(press);
        _presses.Remove(press);
        End(press, click: press.Over, touch.Delta);
    }

    private bool IsOverTarget(UiPress press) =>
        HitTestWalked(press.Position) is { } hit && HandlerOf(hit.Object) == press.Target;

    private UiPress? FindTouchPress(int id)
    {
        foreach (var p in _presses)
            if (!p.FromKey && p.TouchId == id) return p;
        return null;
    }

    // ---- keys ----

    private void ProcessKeys(InputState input)
    {
        for (var i = _presses.Count - 1; i >= 0; i--)
        {
            var press = _presses[i];
            if (!press.FromKey || press.Pad != PadButton.None || input.GetKey(press.Key)) continue;
            _presses.RemoveAt(i);
            End(press, click: true);
        }

        if (_bindings.Count == 0 || !input.AnyKeyDown) return;
        // A copy of the bindings (a press may add or remove some) in lists kept for the next press.
        var bindings = _bindingsPressed;
        bindings.Clear();
        bindings.AddRange(_bindings);
        _keysHandled.Clear();
        for (var i = 0; i < bindings.Count; i++)
        {
            foreach (var key in bindings[i].Keys)
            {
                if (key == Key.None || _keysHandled.Contains(key) || !input.GetKeyDown(key)) continue;
                _keysHandled.Add(key);
                if (TopMostBinding(bindings, key) is { } chosen) PressByKey(chosen, key);
            }
        }
        bindings.Clear();
    }

    private readonly List<UiKeyBinding> _bindingsPressed = [];
    private readonly HashSet<Key> _keysHandled = [];

    private UiKeyBinding? TopMostBinding(List<UiKeyBinding> bindings, Key key)
    {
        UiKeyBinding? best = null;
        var bestOrder = int.MinValue;
        foreach (var b in bindings)
        {
            if (!b.IsActiveAndEnabled || Array.IndexOf(b.Keys, key) < 0) continue;
            if (!HasUsableControl(b) || !IsReachable(b.TargetObject)) continue;
            var order = _order.TryGetValue(b.TargetObject, out var o) ? o : -1;
            if (order <= bestOrder) continue;
            best = b;
            bestOrder = order;
        }
        return best;
    }

    /// <summary>A finger at the control's centre would press it: nothing that catches the pointer covers it.</summary>
    private bool IsReachable(GameObject target) =>
        HitTestWalked(CentreOf(target)) is { } hit && HandlerOf(hit.Object) == target;

    private static Vector2 CentreOf(GameObject obj)
    {
        var space = UiSpace.Of(obj);
        return Vector2.Transform(space.Rect.Center, space.ToScreen);
    }

    private static bool HasUsableControl(UiKeyBinding binding)
    {
        if (binding.Target is { } target) return target.IsInteractable;
        var components = binding.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiControl { IsInteractable: true }) return true;
        return false;
    }

    /// <summary>The binding's usable controls, in a rented list.</summary>
    private List<UiControl> UsableControls(UiKeyBinding binding)
    {
        var controls = RentControls();
        if (binding.Target is { } target)
        {
            if (target.IsInteractable) controls.Add(target);
            return controls;
        }
        var components = binding.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiControl control && control.IsInteractable) controls.Add(control);
        return controls;
    }

    private void PressByKey(UiKeyBinding binding, Key key)
    {
        var target = binding.TargetObject;
        Press(NewPress(-1, key, target, CentreOf(target)), UsableControls(binding));
    }

    // ---- the pad ----

    /// <summary>How long a D-pad direction is held before the focus steps again, and then the time between steps, in real seconds.</summary>
    public const double PadRepeatDelay = 0.4;
    public const double PadRepeatInterval = 0.12;

    private static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>().Where(b => b != PadButton.None).ToArray();

    private void ProcessPad(InputState input)
    {
        for (var i = _presses.Count - 1; i >= 0; i--)
        {
            var press = _presses[i];
            if (press.Pad == PadButton.None || input.GetPadButton(press.Pad)) continue;
            _presses.RemoveAt(i);
            End(press, click: true);
        }

        var flick = StickFlick(input.LeftStick);
        var seen = _focusSeen;
        if (seen && flick is { } lean) MoveFocus(lean);
        RepeatHeldDirection(input, seen);
        if (!input.AnyPadButtonDown) return;

        // A copy (a press may add or remove bindings), in a list kept for the next press.
        var bindings = _bindingsPressed;
        bindings.Clear();
        bindings.AddRange(_bindings);
        foreach (var button in PadButtons)
        {
            if (!input.GetPadButtonDown(button)) continue;
            if (TopMostPadBinding(bindings, button) is { } chosen)
            {
                var target = chosen.TargetObject;
                Press(NewPress(-1, Key.None, target, CentreOf(target), button), UsableControls(chosen));
                continue;
            }
            switch (button)
            {
                case PadButton.A or PadButton.DPadUp or PadButton.DPadDown or PadButton.DPadLeft or PadButton.DPadRight when !seen:
                    break;
                case PadButton.A when _focus is not null:
                    Press(NewPress(-1, Key.None, _focus, CentreOf(_focus), button));
                    break;
                case PadButton.DPadUp or PadButton.DPadDown or PadButton.DPadLeft or PadButton.DPadRight:
                    MoveFocus(DPadStep(button));
                    _heldDirection = button;
                    _nextRepeat = _world.Time.RealNow + PadRepeatDelay;
                    break;
            }
        }
        bindings.Clear();
    }

    /// <summary>A D-pad direction held after its step steps again, as menus do: first after <see cref="PadRepeatDelay"/>, then every <see cref="PadRepeatInterval"/> (real time, so a paused game repeats too).</summary>
    private void RepeatHeldDirection(InputState input, bool seen)
    {
        if (_heldDirection == PadButton.None) return;
        if (!seen || !input.GetPadButton(_heldDirection) || input.GetPadButtonDown(_heldDirection))
        {
            _heldDirection = PadButton.None;
            return;
        }
        var now = _world.Time.RealNow;
        if (now < _nextRepeat) return;
        MoveFocus(DPadStep(_heldDirection));
        // One step a frame at most; a long frame does not make up the steps it missed.
        _nextRepeat += PadRepeatInterval;
        if (_nextRepeat <= now) _nextRepeat = now + PadRepeatInterval;
    }

    private static Vector2 DPadStep(PadButton button) => button switch
    {
        PadButton.DPadUp => new Vector2(0f, -1f),
        PadButton.DPadDown => new Vector2(0f, 1f),
        PadButton.DPadLeft => new Vector2(-1f, 0f),
        _ => new Vector2(1f, 0f),
    };

    /// <summary>
    /// Before any handler of the frame runs, on the fresh walk: the focus leaves a button that
    /// can no longer be pressed and, with the pad in use, takes the page's first one, so a page
    /// opened by the last frame's press gets its own focus rather than one chosen mid-change.
    /// </summary>
    private void KeepFocus(InputState input)
    {
        var padUsed = input.LastDevice == InputDevice.Pad;
        _focusSeen = false;
        // A player who never picks up a pad pays nothing here.
        if (_focus is null && !padUsed) return;
        CollectFocusable();
        if (_focus is not null && FocusableIndex(_focus) < 0) _focus = null;
        // Until the ring is seen, the first step or press only shows it.
        _focusSeen = _focus is not null && _focusWasShown;
        if (_focus is null && padUsed) _focus = DefaultFocus();
        _focusWasShown = _focus is not null && padUsed;
    }

    /// <summary>A lean of the left stick past the threshold steps the focus once, in its main direction, until it comes back.</summary>
    private Vector2? StickFlick(Vector2 stick)
    {
        if (stick.Length() < InputState.StickUseThreshold * 0.6f)
        {
            _stickLeant = false;
            return null;
        }
        if (_stickLeant || stick.Length() < InputState.StickUseThreshold) return null;
        _stickLeant = true;
        // The stick's y is up; the screen's is down.
        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, -MathF.Sign(stick.Y));
    }

    private UiKeyBinding? TopMostPadBinding(List<UiKeyBinding> bindings, PadButton button)
    {
        UiKeyBinding? best = null;
        var bestOrder = int.MinValue;
        foreach (var b in bindings)
        {
            if (!b.IsActiveAndEnabled || !b.EffectivePadButtons.Contains(button)) continue;
            if (!HasUsableControl(b) || !IsReachable(b.TargetObject)) continue;
            var order = _order.TryGetValue(b.TargetObject, out var o) ? o : -1;
            if (order <= bestOrder) continue;
            best = b;
            bestOrder = order;
        }
        return best;
    }

    /// <summary>The buttons of the last walk a finger could press now and the focus may take.</summary>
    private void CollectFocusable()
    {
        _focusable.Clear();
        foreach (var button in _walkButtons)
            if (button.Focusable && button.IsInteractable && IsReachable(button.GameObject)) _focusable.Add(button);
    }

    private int FocusableIndex(GameObject obj)
    {
        for (var i = 0; i < _focusable.Count; i++)
            if (_focusable[i].GameObject == obj) return i;
        return -1;
    }

    private GameObject? DefaultFocus()
    {
        UiButton? best = null;
        var bestRank = long.MinValue;
        var bestAt = Vector2.Zero;
        foreach (var button in _focusable)
        {
            var keys = BoundKeys(button.GameObject);
            // The page's main action first; ways back last.
            var rank = button.FocusPriority * 4L + (keys.Contains(Key.Enter) ? 2 : keys.Contains(Key.Escape) ? 0 : 1);
            var at = CentreOf(button.GameObject);
            if (rank < bestRank) continue;
            if (rank == bestRank && !ReadsBefore(at, bestAt)) continue;
            best = button;
            bestRank = rank;
            bestAt = at;
        }
        return best?.GameObject;
    }

    /// <summary>Reading order: a higher row first (rows are 24 px tall), then further left.</summary>
    private static bool ReadsBefore(Vector2 a, Vector2 b) => MathF.Abs(a.Y - b.Y) > 24f ? a.Y < b.Y : a.X < b.X;

    private List<Key> BoundKeys(GameObject target)
    {
        var keys = new List<Key>();
        foreach (var b in _bindings)
            if (b.IsActiveAndEnabled && b.TargetObject == target) keys.AddRange(b.Keys);
        return keys;
    }

    /// <summary>
    /// Moves the focus to the nearest focusable button that lies wholly past its edge that way
    /// (screen directions, y down): nearest along the direction, with a sideways miss counting double;
    /// false, leaving it, when none does. With no focus yet it takes the page's first button.
    /// </summary>
    internal bool MoveFocus(Vector2 direction)
    {
        if (_focus is null)
        {
            _focus = DefaultFocus();
            return _focus is not null;
        }
        var from = RectTransform.Bounds(UiSpace.Of(_focus));
        var side = new Vector2(-direction.Y, direction.X);
        GameObject? best = null;
        var bestCost = float.MaxValue;
        var bestAt = Vector2.Zero;
        foreach (var button in _focusable)
        {
            if (button.GameObject == _focus || !button.IsInteractable) continue;
            var to = RectTransform.Bounds(UiSpace.Of(button.GameObject));
            var v = to.Center - from.Center;
            var along = Vector2.Dot(v, direction);
            // Wholly past this button's edge: "right" of a button is not the wide one under it.
            if (along - HalfExtent(to, direction) < HalfExtent(from, direction) - EdgeSlack) continue;
            var cost = along + 2f * SideGap(from, to, side) + 0.25f * MathF.Abs(Vector2.Dot(v, side));
            // Two about as near: the one read first (down from a wide button goes to the left one below).
            if (cost > bestCost + 2f || (cost > bestCost - 2f && !ReadsBefore(to.Center, bestAt))) continue;
            best = button.GameObject;
            bestCost = cost;
            bestAt = to.Center;
        }
        if (best is null) return false;
        _focus = best;
        return true;
    }

    /// <summary>Pixels two neighbours may overlap and still count as side by side.</summary>
    private const float EdgeSlack = 4f;

    private static float HalfExtent(ScreenRect r, Vector2 direction) => (MathF.Abs(direction.X) * r.Width + MathF.Abs(direction.Y) * r.Height) * 0.5f;

    /// <summary>How far apart two rectangles lie across the direction of travel; 0 when they overlap that way.</summary>
    private static float SideGap(ScreenRect a, ScreenRect b, Vector2 side)
    {
        var horizontal = MathF.Abs(side.X) > 0.5f;
        var (aMin, aMax, bMin, bMax) = horizontal ? (a.X, a.Right, b.X, b.Right) : (a.Y, a.Bottom, b.Y, b.Bottom);
        return MathF.Max(0f, MathF.Max(aMin, bMin) - MathF.Min(aMax, bMax));
    }

    // ---- presses ----

    private UiPress NewPress(int touchId, Key key, GameObject target, Vector2 position, PadButton pad = PadButton.None) =>
        (_sparePresses.Count > 0 ? _sparePresses.Pop() : new UiPress()).Aim(touchId, key, target, position, pad);

    private readonly Stack<UiPress> _sparePresses = new();

    // Lists of controls lent for one press, drag or release; a stack, since a handler may start another.
    private readonly Stack<List<UiControl>> _controlLists = new();

    private List<UiControl> RentControls() => _controlLists.Count > 0 ? _controlLists.Pop() : [];

    private void ReturnControls(List<UiControl> list)
    {
        list.Clear();
        _controlLists.Push(list);
    }

    /// <param name="only">The controls to press (a rented list, returned here); null for the usable ones on the target.</param>
    private void Press(UiPress press, List<UiControl>? only = null)
    {
        _presses.Add(press);
        var controls = only;
        if (controls is null)
        {
            controls = RentControls();
            var components = press.Target.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UiControl c && c.IsInteractable) controls.Add(c);
        }
        var data = press.Data();
        foreach (var control in controls)
        {
            // An earlier handler of this very press may have switched a later control off.
            if (!control.IsInteractable) continue;
            press.Controls.Add(control);
            control.Down(data);
        }
        ReturnControls(controls);
    }

    /// <summary>A press taken off the list ends: its controls are released, and it waits for reuse.</summary>
    private void End(UiPress press, bool click, Vector2 delta = default)
    {
        Release(press, click, delta);
        press.Disarm();
        _sparePresses.Push(press);
    }

    /// <summary>The up for every control still held by the press; a click for those released over it and still usable.</summary>
    private void Release(UiPress press, bool click, Vector2 delta = default)
    {
        var controls = RentControls();
        controls.AddRange(press.Controls);
        press.Controls.Clear();
        foreach (var control in controls)
        {
            if (control.IsDestroyed) continue;
            var usable = control.IsInteractable;
            control.Up(press.Data(delta, canceled: !usable));
            if (click && usable && control.IsInteractable) control.Click(press.Data(delta));
        }
        ReturnControls(controls);
    }

    /// <summary>Controls hidden, disabled or made non-interactable while held get their up now, as canceled.</summary>
    private void ReleaseUnusable()
    {
        // By index, no copy: the count is read again as an up handler may end presses.
        for (var p = 0; p < _presses.Count; p++)
        {
            var press = _presses[p];
            for (var i = press.Controls.Count - 1; i >= 0; i--)
            {
                var control = press.Controls[i];
                if (control.IsInteractable) continue;
                press.Controls.RemoveAt(i);
                if (!control.IsDestroyed) control.Up(press.Data(canceled: true));
            }
        }
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
