namespace Zoravi.Engine;

/// <summary>
/// Raw press events for hold areas and attack buttons: down when a finger (or the bound key) goes
/// down on it, drag while it moves, up when it lifts (always paired with the down), and click when
/// it lifts over the same control. Disabling the component stops new presses.
/// </summary>
public sealed class PointerEvents : UiControl
{
    private readonly List<Action<PointerEventData>> _down = [];
    private readonly List<Action<PointerEventData>> _up = [];
    private readonly List<Action<PointerEventData>> _drag = [];
    private readonly List<Action<PointerEventData>> _click = [];

    public PointerEvents OnDown(Action handler) => Add(_down, handler);

    public PointerEvents OnDown(Action<PointerEventData> handler) => Add(_down, handler);

    public PointerEvents OnUp(Action handler) => Add(_up, handler);

    public PointerEvents OnUp(Action<PointerEventData> handler) => Add(_up, handler);

    public PointerEvents OnDrag(Action<PointerEventData> handler) => Add(_drag, handler);

    public PointerEvents OnClick(Action handler) => Add(_click, handler);

    private protected override void OnPointerDown(PointerEventData e) => RunAll(_down, e);

    private protected override void OnPointerUp(PointerEventData e) => RunAll(_up, e);

    private protected override void OnPointerDrag(PointerEventData e) => RunAll(_drag, e);

    private protected override void OnPointerClick(PointerEventData e) => RunAll(_click, e);

    private PointerEvents Add(List<Action<PointerEventData>> list, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        list.Add(_ => handler());
        return this;
    }

    private PointerEvents Add(List<Action<PointerEventData>> list, Action<PointerEventData> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        list.Add(handler);
        return this;
    }

    private void RunAll(List<Action<PointerEventData>> list, PointerEventData e)
    {
        foreach (var handler in list.ToArray()) Run(handler, e);
    }
}
