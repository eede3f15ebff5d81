namespace Zoravi.Content;

/// <summary>
/// A level from 0 to 100: a finger (the mouse) down or dragging on the track sets it where it is,
/// the minus and plus buttons step it. The fill, the handle and the percent follow the value; each
/// change made by the player is handed to <see cref="Changed"/>.
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    public RectTransform? Track;
    public UiImage? Fill;
    public RectTransform? Handle;
    public UiText? Readout;

    /// <summary>What one press of minus or plus moves.</summary>
    public int Step = 10;

    public Action<int>? Changed;

    public int Value { get; private set; } = 100;

    /// <summary>Shows a value without handing it on (the page reading the stored one).</summary>
    public void Show(int value)
    {
        Value = Math.Clamp(value, 0, 100);
        Layout();
    }

    public void Set(int value)
    {
        value = Math.Clamp(value, 0, 100);
        if (value == Value) return;
        Show(value);
        Changed?.Invoke(Value);
    }

    public void StepBy(int steps) => Set((int)MathF.Round((Value + steps * Step) / (float)Step) * Step);

    /// <summary>The value under a screen point on the track, held to its ends.</summary>
    public void SetAt(Vector2 screenPoint)
    {
        if (Track is null) return;
        var rect = Track.ScreenRect;
        if (rect.Width <= 0f) return;
        Set((int)MathF.Round(Math.Clamp((screenPoint.X - rect.X) / rect.Width, 0f, 1f) * 100f));
    }

    protected override void OnCreate()
    {
        if (Track?.GameObject.GetComponent<PointerEvents>() is { } events)
        {
            events.OnDown(e => SetAt(e.Position));
            events.OnDrag(e => SetAt(e.Position));
        }
        Layout();
    }

    private void Layout()
    {
        var share = Value / 100f;
        if (Fill is not null) Fill.FillAmount = share;
        if (Handle is not null && Track is not null) Handle.AnchoredPosition = new Vector2(Track.SizeDelta.X * share, 0f);
        if (Readout is not null) Readout.Text = Value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
