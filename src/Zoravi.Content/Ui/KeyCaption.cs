namespace Zoravi.Content;

/// <summary>
/// Keeps a key caption in step with the player's bindings: when they change (the options page),
/// the text is read again from <see cref="Read"/> and the plate behind it, if any, is sized to it.
/// </summary>
public sealed class KeyCaption : Behaviour
{
    private int _seen = int.MinValue;

    public UiText? Text;

    /// <summary>The caption for the bindings as they are now.</summary>
    public Func<KeyBindings, string>? Read;

    /// <summary>Sized to the caption's length, as <see cref="UiKit"/> sizes a badge.</summary>
    public RectTransform? Plate;

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var bindings = Input.Bindings;
        if (bindings.Version == _seen || Text is null || Read is null) return;
        _seen = bindings.Version;
        var text = Read(bindings);
        Text.Text = text;
        if (Plate is null) return;
        var size = new Vector2(UiKit.BadgeWidth(text), Plate.SizeDelta.Y);
        Plate.SizeDelta = size;
        if (Text.GameObject.GetComponent<RectTransform>() is { } inner) inner.SizeDelta = size;
    }
}
