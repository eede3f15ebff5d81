namespace Zoravi.Content;

/// <summary>
/// On a see-through HUD panel: a damage number in the world behind it would show through and seem to float over
/// it, so a number whose box meets the panel hides while it does (<see cref="WorldLabelCovers"/>).
/// </summary>
public sealed class CoversWorldLabels : Behaviour
{
    private RectTransform? _rect;

    protected override void OnCreate() => _rect = GetComponent<RectTransform>();

    protected override void OnEnable() => WorldLabelCovers.Of(World).Add(this);

    protected override void OnDisable() => WorldLabelCovers.Find(World)?.Remove(this);

    /// <summary>On show (no canvas group above has faded it out) and meeting the box, in canvas pixels.</summary>
    public bool Covers(ScreenRect box)
    {
        if (_rect is null || !IsShown()) return false;
        var r = _rect.ScreenRect;
        return box.Left < r.Right && r.Left < box.Right && box.Top < r.Bottom && r.Top < box.Bottom;
    }

    private bool IsShown()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Alpha: < 0.05f }) return false;
        }
        return true;
    }
}
