namespace Zoravi.Engine;

/// <summary>
/// A widget the pointer and keys can work: button, hold area, joystick. A press goes to the
/// controls on the object under the finger, or on its nearest ancestor that has any. Every down a
/// control receives is matched by exactly one up, also when the control is hidden, disabled or made
/// non-interactable while held (that up is marked canceled).
/// </summary>
public abstract class UiControl : Component
{
    private int _holds;

    /// <summary>This control's own switch; groups above and the active state also count, see <see cref="IsInteractable"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Usable now: running, interactable itself, every canvas group above interactable, and under a running canvas.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!IsActiveAndEnabled || GameObject.IsDestroying || !Interactable) return false;
            var underCanvas = false;
            for (var o = GameObject; o is not null; o = o.Parent)
            {
                var components = o.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    var c = components[i];
                    if (!c.IsActiveAndEnabled) continue;
                    if (c is CanvasGroup { Interactable: false }) return false;
                    if (c is Canvas) underCanvas = true;
                }
            }
            return underCanvas;
        }
    }

    /// <summary>Held by at least one finger or key.</summary>
    public bool IsHeld => _holds > 0;

    internal void Down(PointerEventData e)
    {
        _holds++;
        OnPointerDown(e);
    }

    internal void Up(PointerEventData e)
    {
        _holds = Math.Max(0, _holds - 1);
        OnPointerUp(e);
    }

    internal void Drag(PointerEventData e) => OnPointerDrag(e);

    internal void Click(PointerEventData e) => OnPointerClick(e);

    internal void ResetHolds() => _holds = 0;

    private protected virtual void OnPointerDown(PointerEventData e) { }

    private protected virtual void OnPointerUp(PointerEventData e) { }

    private protected virtual void OnPointerDrag(PointerEventData e) { }

    private protected virtual void OnPointerClick(PointerEventData e) { }

    /// <summary>Runs a scene's handler; a throwing one is logged with this control and the others still run.</summary>
    private protected void Run(Action handler) => World.Lifecycle.Guard(this, handler);

    private protected void Run(Action<PointerEventData> handler, PointerEventData e) => World.Lifecycle.Guard(this, handler, e);
}
