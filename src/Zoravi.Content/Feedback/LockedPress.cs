namespace Zoravi.Content;

/// <summary>
/// On the lock cover of an ability that is not unlocked yet: a finger on it, the ability's key or
/// its pad button shakes the padlock and shows, for a moment, which level unlocks the ability.
/// </summary>
public sealed class LockedPress : Behaviour
{
    private double _shakeFrom = double.NegativeInfinity;
    private Vector2 _lockRest;

    /// <summary>The ability's action, whose keys the covered button would take.</summary>
    public InputAction? Action;

    public PadButton Pad;

    public RectTransform? Lock;

    /// <summary>"Level 3": hidden until a press.</summary>
    public GameObject? Hint;

    public float ShakeSeconds = 0.4f;

    public float HintSeconds = 1.8f;

    public bool IsShaking => Time.RealNow - _shakeFrom < ShakeSeconds;

    public bool HintShown => Hint is { ActiveSelf: true };

    public void Pressed() => _shakeFrom = Time.RealNow;

    protected override void OnCreate()
    {
        if (Lock is not null) _lockRest = Lock.AnchoredPosition;
        Hint?.SetActive(false);
        GetComponent<PointerEvents>()?.OnDown(Pressed);
    }

    protected override void OnUpdate()
    {
        // A covered button ignores its key, so the cover listens for it; not while the controls are off.
        if (((Action is { } action && Input.GetActionDown(action)) || Input.GetPadButtonDown(Pad)) && GetComponentInParent<CanvasGroup>() is not { Interactable: false }) Pressed();
        var t = (float)(Time.RealNow - _shakeFrom);
        if (Lock is not null)
            Lock.AnchoredPosition = _lockRest + (t < ShakeSeconds ? new Vector2(MathF.Sin(t * 55f) * 7f * (1f - t / ShakeSeconds), 0f) : Vector2.Zero);
        var hint = t < HintSeconds;
        if (Hint is not null && Hint.ActiveSelf != hint) Hint.SetActive(hint);
    }

    /// <summary>The text that says where ability <paramref name="ability"/> (1 to 5) is won.</summary>
    public static string UnlockText(int ability) =>
        LevelTable.All.FirstOrDefault(l => l.AbilityID == ability) is { } level ? $"Level {level.Index}" : "Locked";
}
