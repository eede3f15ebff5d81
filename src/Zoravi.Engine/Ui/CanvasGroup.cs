namespace Zoravi.Engine;

/// <summary>
/// Fades and switches a whole subtree: nested groups multiply their alpha and combine their flags
/// (all must allow), so one group can hide the in-level controls and stop them taking touches.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity of everything below, 0..1 (kept in range when set).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Controls below can be used (pointer and keys).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Widgets below catch the pointer; when false, touches pass through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
