namespace Zoravi.Engine;

/// <summary>A text label drawn in its object's rectangle with the bundled font.</summary>
public sealed class UiText : UiGraphic
{
    private float _fontSize = 24f;

    public string Text { get; set; } = "";

    /// <summary>Pixel height of a line; at least 1.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = float.IsFinite(value) ? Math.Max(1f, value) : _fontSize;
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width; otherwise one line per line break.</summary>
    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>Reads colour tags in the text: <c>&lt;color=#rrggbbaa&gt;…&lt;/color&gt;</c> (or #rrggbb) colour what they hold.</summary>
    public bool RichText { get; set; }

    /// <summary>Labels let the pointer through unless asked, so a button's caption never hides the button.</summary>
    public override bool RaycastTarget { get; set; }
}
