namespace Zoravi.Engine;

/// <summary>Text in the 3D scene (names, damage numbers, signs), centred on its object.</summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of one line in world units, before the object's scale.</summary>
    public float CharacterSize { get; set; } = 0.4f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Turns to face the camera (true), or stays in its object's XY plane, read from the side its forward axis points to.</summary>
    public bool FaceCamera { get; set; } = true;

    /// <summary>A dark edge so the text reads over bright scenery.</summary>
    public bool Outline { get; set; } = true;

    protected internal override void OnEnable() => World.Render.Texts.Add(this);

    protected internal override void OnDisable() => World.Render.Texts.Remove(this);
}
