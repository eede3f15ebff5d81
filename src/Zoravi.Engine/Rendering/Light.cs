namespace Zoravi.Engine;

/// <summary>The scene's sun: a directional light shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => World.Render.Lights.Add(this);

    protected internal override void OnDisable() => World.Render.Lights.Remove(this);
}
