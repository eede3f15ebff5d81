namespace Zoravi.Content;

/// <summary>
/// A control's caption that follows the player's hands: the key caption while keys and the mouse
/// were used last, the pad button's glyph once the pad was. A control no pad button works shows
/// no caption then (the pad reaches it through the focus), rather than keys that do not apply.
/// </summary>
public sealed class InputBadge : Behaviour
{
    /// <summary>The glyph's side in canvas pixels.</summary>
    public const float GlyphSize = 34f;

    private bool? _showingPad;

    public UiKeyBinding? Binding;

    /// <summary>A pad button to show when the binding names none (the joystick's stick).</summary>
    public PadButton Pad;

    /// <summary>The key caption's plate and text, hidden while the glyph shows.</summary>
    public UiImage? Plate;

    public GameObject? KeyCaption;

    public UiImage? Glyph;

    /// <summary>The pad button the glyph shows; none when there is no glyph to show.</summary>
    public PadButton GlyphButton =>
        Binding is { } b && b.EffectivePadButtons.Count > 0 ? b.EffectivePadButtons[0] : Pad;

    public bool ShowsPad => _showingPad == true;

    protected override void OnCreate() => Show(pad: false);

    protected override void OnUpdate() => Show(Input.LastDevice == InputDevice.Pad);

    private void Show(bool pad)
    {
        if (_showingPad == pad) return;
        _showingPad = pad;
        if (Plate is not null) Plate.Enabled = !pad;
        KeyCaption?.SetActive(!pad);
        if (Glyph is null) return;
        var button = GlyphButton;
        if (pad && button != PadButton.None) Glyph.Sprite = Sprite.PadGlyph(button);
        Glyph.GameObject.SetActive(pad && button != PadButton.None);
    }
}
