using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A fixed on-screen stick. A finger that goes down on it drives <see cref="Value"/> until it lifts,
/// wherever it wanders; with no finger on it, the pad's left stick or else the movement keys (W A S
/// D / arrows, through the "Horizontal" and "Vertical" axes) drive it. Hidden, disabled or
/// non-interactable, it reads zero.
/// </summary>
public sealed class Joystick : UiControl
{
    private int? _heldBy;
    private Vector2 _fingerLocal;
    private float _radius;
    private float _deadZone;

    /// <summary>Handle travel in local pixels; 0 means half the smaller side of its rectangle.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Share of the travel (0..1) near the centre that reads as zero.</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 0.99f);
    }

    /// <summary>Let the movement keys and the pad's left stick drive the stick when no finger holds it.</summary>
    public bool UseKeys { get; set; } = true;

    /// <summary>The handle the stick moves; anchor it at the stick's centre. Optional.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Where the handle rests, as its anchored position.</summary>
    public Vector2 HandleOrigin { get; set; }

    /// <summary>x right, y up (as the axes read), each −1..1, length at most 1.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The handle's offset from the centre in local pixels (y down), for drawing.</summary>
    public Vector2 HandleOffset { get; private set; }

    /// <summary>The finger holding the stick, if one is.</summary>
    public int? HeldBy => _heldBy;

    public float EffectiveRadius
    {
        get
        {
            if (_radius > 0f) return _radius;
            var size = GameObject.GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
            return Math.Max(1f, Math.Min(size.X, size.Y) * 0.5f);
        }
    }

    protected internal override void OnEnable() => World.Ui.Register(this);

    protected internal override void OnDisable()
    {
        World.Ui.Unregister(this);
        LetGo();
    }

    private protected override void OnPointerDown(PointerEventData e)
    {
        if (e.FromKey || _heldBy is not null) return;
        _heldBy = e.TouchId;
        Follow(e.Position);
    }

    private protected override void OnPointerDrag(PointerEventData e)
    {
        if (_heldBy == e.TouchId && !e.FromKey) Follow(e.Position);
    }

    private protected override void OnPointerUp(PointerEventData e)
    {
        if (_heldBy == e.TouchId && !e.FromKey) LetGo();
    }

    /// <summary>Once a frame after the pointer events: the finger's place, else the keys, else rest.</summary>
    internal void Refresh(InputState input)
    {
        var r = EffectiveRadius;
        if (_heldBy is not null && IsInteractable)
        {
            var offset = _fingerLocal;
            if (offset.Length() > r) offset = Vector2.Normalize(offset) * r;
            HandleOffset = offset;
            var value = new Vector2(offset.X / r, -offset.Y / r);
            Value = value.Length() <= _deadZone ? Vector2.Zero : value;
        }
        else if (_heldBy is null && UseKeys && IsInteractable)
        {
            var keys = input.LeftStick;
            if (keys == Vector2.Zero) keys = new Vector2(input.GetAxisRaw("Horizontal"), input.GetAxisRaw("Vertical"));
            if (keys.Length() > 1f) keys = Vector2.Normalize(keys);
            Value = keys;
            HandleOffset = new Vector2(keys.X * r, -keys.Y * r);
        }
        else
        {
            Value = Vector2.Zero;
            HandleOffset = Vector2.Zero;
        }
        if (Handle is { } handle && !handle.IsDestroyed) handle.AnchoredPosition = HandleOrigin + HandleOffset;
    }

    private void Follow(Vector2 screenPoint)
    {
        var space = UiSpace.Of(GameObject);
        if (RectTransform.ToLocal(space, screenPoint) is { } local) _fingerLocal = local - space.Rect.Center;
    }

    private void LetGo()
    {
        _heldBy = null;
        _fingerLocal = Vector2.Zero;
        Value = Vector2.Zero;
        HandleOffset = Vector2.Zero;
        if (Handle is { } handle && !handle.IsDestroyed) handle.AnchoredPosition = HandleOrigin;
    }
}
