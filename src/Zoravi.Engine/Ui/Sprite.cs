namespace Zoravi.Engine;

/// <summary>
/// What an image shows, as a description the front end resolves and caches: one of the icons, a
/// pad button's glyph, a portrait rendered from a model template, a named picture, or a rounded panel. The image's
/// colour tints it. <see cref="CornerRadius"/> (pixels) rounds the corners of any kind.
/// </summary>
public sealed record Sprite
{
    private Sprite(SpriteKind kind, string name, Template? model, float cornerRadius, IconName? icon = null, PadButton? pad = null)
    {
        Kind = kind;
        IconName = icon;
        Pad = pad;
        Name = name;
        Model = model;
        CornerRadius = float.IsFinite(cornerRadius) ? Math.Max(0f, cornerRadius) : 0f;
    }

    public SpriteKind Kind { get; }

    /// <summary>The icon an icon sprite shows; null for the other kinds.</summary>
    public IconName? IconName { get; }

    /// <summary>The button a pad glyph shows; null for the other kinds.</summary>
    public PadButton? Pad { get; }

    /// <summary>The icon's or picture's name ("camera-locked"); for a portrait, its template's name.</summary>
    public string Name { get; }

    /// <summary>The model a portrait is rendered from; null for the other kinds.</summary>
    public Template? Model { get; }

    public float CornerRadius { get; }

    public static Sprite Icon(IconName icon, float cornerRadius = 0f)
    {
        if (!Enum.IsDefined(icon)) throw new ArgumentOutOfRangeException(nameof(icon), icon, "There is no such icon.");
        return new(SpriteKind.Icon, Kebab(icon.ToString()), null, cornerRadius, icon);
    }

    public static Sprite PadGlyph(PadButton button)
    {
        if (button == PadButton.None || !Enum.IsDefined(button)) throw new ArgumentOutOfRangeException(nameof(button), button, "There is no such pad button.");
        return new(SpriteKind.PadGlyph, "pad-" + Kebab(button.ToString()), null, 0f, pad: button);
    }

    public static Sprite Picture(string name, float cornerRadius = 0f) => new(SpriteKind.Picture, NotEmpty(name), null, cornerRadius);

    public static Sprite Portrait(Template model, float cornerRadius = 0f)
    {
        ArgumentNullException.ThrowIfNull(model);
        return new(SpriteKind.Portrait, model.Name, model, cornerRadius);
    }

    public static Sprite RoundedPanel(float cornerRadius) => new(SpriteKind.RoundedPanel, "panel", null, cornerRadius);

    private static string NotEmpty(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        return name;
    }

    private static string Kebab(string name)
    {
        var text = new System.Text.StringBuilder(name.Length + 4);
        foreach (var c in name)
        {
            if (char.IsUpper(c) && text.Length > 0) text.Append('-');
            text.Append(char.ToLowerInvariant(c));
        }
        return text.ToString();
    }

    public override string ToString() => CornerRadius > 0f ? $"{Kind} {Name} r{CornerRadius:0.#}" : $"{Kind} {Name}";
}
