namespace Zoravi.Engine;

/// <summary>
/// Raw press events for hold areas and attack buttons: down when a finger (or the bound key) goes
/// down on it, drag while it moves, up when it lifts (always paired with the down), and click when
/// it lifts over the same control. Disabling the component stops new presses.
/// </summary>
public sealed class PointerEvents : UiControl
{
    // Arrays replaced whole when a handler is added, so a run goes through the handlers as they
    // were when it began without copying them.
    private Action<PointerEventData>[] _down = [];
    private Action<PointerEventData>[] _up = [];
    private Action<PointerEventData>[] _drag = [];
    private Action<PointerEventData>[] _click = [];

    public PointerEvents OnDown(Action handler) => Add(ref _down, handler);

    public PointerEvents OnDown(Action<PointerEventData> handler) => Add(ref _down, handler);

    public PointerEvents OnUp(Action handler) => Add(ref _up, handler);

    public PointerEvents OnUp(Action<PointerEventData> handler) => Add(ref _up, handler);

    public PointerEvents OnDrag(Action<PointerEventData> handler) => Add(ref _drag, handler);

    public PointerEvents OnClick(Action handler) => Add(ref _click, handler);

    private protected override void OnPointerDown(PointerEventData e) => RunAll(_down, e);

    private protected override void OnPointerUp(PointerEventData e) => RunAll(_up, e);

    private protected override void OnPointerDrag(PointerEventData e) => RunAll(_drag, e);

    private protected override void OnPointerClick(PointerEventData e) => RunAll(_click, e);

    private PointerEvents Add(ref Action<PointerEventData>[] list, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return Add(ref list, _ => handler());
    }

    private PointerEvents Add(ref Action<PointerEventData>[] list, Action<PointerEventData> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        list = [.. list, handler];
        return this;
    }

    private void RunAll(Action<PointerEventData>[] list, PointerEventData e)
    {
        foreach (var handler in list) Run(handler, e);
    }
}
