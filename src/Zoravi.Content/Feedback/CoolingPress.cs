namespace Zoravi.Content;

/// <summary>
/// On an attack button: pressing it while it cools (its key, its pad button, or a finger on it) makes its cooldown
/// overlay pulse, so the press is seen to be heard and the wait is seen. Like the button's own key binding, it
/// hears no key or pad button while a rebind waits for one, and no press the button could not take: a panel on show
/// over it takes the finger, and its key goes to that panel.
/// </summary>
public sealed class CoolingPress : Behaviour
{
    private double _pulseFrom = double.NegativeInfinity;
    private UiButton? _button;
    private RectTransform? _rect;
    private bool _wasCooling;

    public GameObject? Overlay;

    public float PulseSeconds = 0.25f;

    public bool IsPulsing => Time.RealNow - _pulseFrom < PulseSeconds;

    protected override void OnCreate()
    {
        _button = GetComponent<UiButton>();
        _rect = GetComponent<RectTransform>();
    }

    protected override void OnUpdate()
    {
        // Cooling since before this frame: the press that starts a cooldown is not one made while cooling.
        if (_wasCooling && Overlay is { ActiveInHierarchy: true } && PressedNow()) _pulseFrom = Time.RealNow;
        if (Overlay is null) return;
        var t = (float)(Time.RealNow - _pulseFrom);
        Overlay.Transform.LocalScale = new Vector3(t < PulseSeconds ? 1f + 0.16f * MathF.Sin(MathF.PI * t / PulseSeconds) : 1f);
    }

    protected override void OnLateUpdate() => _wasCooling = _button is { Interactable: false };

    private bool PressedNow()
    {
        if (_rect is null) return false;
        var area = _rect.ScreenRect;
        if (!Input.KeysTaken && GetComponent<UiKeyBinding>() is { } keys && KeyOrPadDown(keys) && Reaches(area.Center)) return true;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Began && area.Contains(touch.Position) && Reaches(touch.Position)) return true;
        }
        return false;
    }

    private bool KeyOrPadDown(UiKeyBinding keys)
    {
        foreach (var key in keys.Keys)
            if (Input.GetKeyDown(key)) return true;
        var pads = keys.EffectivePadButtons;
        for (var i = 0; i < pads.Count; i++)
            if (Input.GetPadButtonDown(pads[i])) return true;
        return false;
    }

    /// <summary>Nothing that catches the pointer covers the button at this screen point.</summary>
    private bool Reaches(Vector2 point) =>
        World.Ui.HitTest(point) is { } hit && hit.Object.Transform.IsChildOf(Transform);
}
