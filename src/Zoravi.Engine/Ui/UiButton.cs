namespace Zoravi.Engine;

/// <summary>
/// A button: a click is a press and a release on the same button while it is usable. Handlers are
/// added with <see cref="OnClick"/> (several may be, each scene binding carrying its own arguments
/// in its closure) and run in the order added. Its state tints its target graphic for drawing.
/// </summary>
public sealed class UiButton : UiControl
{
    private readonly List<Action> _onClick = [];

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic the state tints; null means the first image (else graphic) on this object.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>The pad's D-pad can move the focus onto it; off for in-play controls that have pad buttons of their own.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>
    /// Where the focus goes first on a page: the usable button of highest priority, then the one
    /// bound to Enter, then the first in reading order; a way back (bound to Esc) comes last.
    /// </summary>
    public int FocusPriority { get; set; }

    public int ClickHandlerCount => _onClick.Count;

    public UiButton OnClick(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _onClick.Add(handler);
        return this;
    }

    public void ClearClickHandlers() => _onClick.Clear();

    public UiButtonState State
    {
        get
        {
            if (!IsInteractable) return UiButtonState.Disabled;
            var ui = World.Ui;
            if (ui.IsShownPressed(this)) return UiButtonState.Pressed;
            return ui.IsHovered(this) ? UiButtonState.Highlighted : UiButtonState.Normal;
        }
    }

    public Color Tint => State switch
    {
        UiButtonState.Highlighted => HighlightedColor,
        UiButtonState.Pressed => PressedColor,
        UiButtonState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    /// <summary>Clicks from code, as a finger would; false (nothing runs) when the button is not usable.</summary>
    public bool TryClick()
    {
        if (!IsInteractable) return false;
        RunHandlers();
        return true;
    }

    internal UiGraphic? ResolveTarget()
    {
        if (TargetGraphic is { } target) return target;
        UiGraphic? first = null;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is UiImage image && !c.IsDestroyed) return image;
            if (c is UiGraphic g && !c.IsDestroyed) first ??= g;
        }
        return first;
    }

    private protected override void OnPointerClick(PointerEventData e) => RunHandlers();

    private void RunHandlers()
    {
        // A copy: a handler may add or clear handlers.
        foreach (var handler in _onClick.ToArray()) Run(handler);
    }
}
