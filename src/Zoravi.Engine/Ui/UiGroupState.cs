namespace Zoravi.Engine;

/// <summary>What the canvas groups above an object allow, combined.</summary>
internal readonly record struct UiGroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly UiGroupState Open = new(1f, true, true);

    /// <summary>This state with the running groups on one object applied.</summary>
    public UiGroupState With(GameObject obj)
    {
        var state = this;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } g) continue;
            state = new UiGroupState(state.Alpha * g.Alpha, state.Interactable && g.Interactable, state.BlocksRaycasts && g.BlocksRaycasts);
        }
        return state;
    }

    /// <summary>The combined state of every group on the object and its ancestors.</summary>
    public static UiGroupState Of(GameObject obj)
    {
        var state = obj.Parent is null ? Open : Of(obj.Parent);
        return state.With(obj);
    }
}
