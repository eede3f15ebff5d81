namespace Zoravi.Engine;

/// <summary>
/// The immediate-mode pass. During <c>OnGui</c> behaviours call <see cref="Box"/>,
/// <see cref="Label"/> and <see cref="Button"/> with rectangles in screen virtual pixels; the pass
/// collects them as <see cref="Commands"/> for the front end to draw over the canvases, and starts
/// empty every frame. A button is clicked when a finger goes down on it and lifts on it; it reports
/// true in the frame of the lift. Buttons are told apart by their order in the pass.
/// </summary>
public sealed class Gui
{
    private readonly World _world;
    private readonly List<GuiCommand> _commands = [];
    // Finger id → the ordinal of the button it went down on.
    private readonly Dictionary<int, int> _held = [];
    private int _nextButton;

    internal Gui(World world) => _world = world;

    internal World World => _world;

    public float ScreenWidth => VirtualScreen.Width;

    public float ScreenHeight => VirtualScreen.Height;

    /// <summary>This frame's commands, in call order; valid from the end of the pass to the start of the next.</summary>
    public IReadOnlyList<GuiCommand> Commands => _commands;

    public void Box(ScreenRect rect, string text, GuiStyle? style = null) =>
        _commands.Add(new GuiCommand(GuiCommandKind.Box, rect, text ?? "", style ?? GuiStyle.Box));

    public void Label(ScreenRect rect, string text, GuiStyle? style = null) =>
        _commands.Add(new GuiCommand(GuiCommandKind.Label, rect, text ?? "", style ?? GuiStyle.Label));

    public bool Button(ScreenRect rect, string text, GuiStyle? style = null)
    {
        var id = _nextButton++;
        var input = _world.Input;
        var clicked = false;
        var pressed = false;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var touches = input.Touches;
        for (var ti = 0; ti < touches.Count; ti++)
        {
            var touch = touches[ti];
            var inside = rect.Contains(touch.Position);
            switch (touch.Phase)
            {
                case TouchPhase.Began when inside && !_held.ContainsKey(touch.Id):
                    _held[touch.Id] = id;
                    pressed = true;
                    break;
                case TouchPhase.Ended when _held.TryGetValue(touch.Id, out var heldId) && heldId == id:
                    _held.Remove(touch.Id);
                    clicked |= inside;
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary when _held.TryGetValue(touch.Id, out var heldId) && heldId == id:
                    pressed |= inside;
                    break;
            }
        }
        var state = pressed ? UiButtonState.Pressed
            : input.MousePresent && rect.Contains(input.MousePosition) ? UiButtonState.Highlighted
            : UiButtonState.Normal;
        _commands.Add(new GuiCommand(GuiCommandKind.Button, rect, text ?? "", style ?? GuiStyle.Button, state));
        return clicked;
    }

    public bool Button(float x, float y, float width, float height, string text) => Button(new ScreenRect(x, y, width, height), text);

    public void Label(float x, float y, float width, float height, string text) => Label(new ScreenRect(x, y, width, height), text);

    public void Box(float x, float y, float width, float height, string text) => Box(new ScreenRect(x, y, width, height), text);

    internal void BeginPass()
    {
        _commands.Clear();
        _nextButton = 0;
    }

    internal void EndPass()
    {
        // A finger whose button was not drawn this frame, or that is gone, holds nothing any more.
        if (_held.Count == 0) return;
        var input = _world.Input;
        List<int>? drop = null;
        foreach (var (touchId, buttonId) in _held)
        {
            var live = input.TryGetTouchById(touchId, out var t) && t.Phase != TouchPhase.Ended;
            if (!live || buttonId >= _nextButton) (drop ??= []).Add(touchId);
        }
        if (drop is null) return;
        foreach (var id in drop) _held.Remove(id);
    }
}
