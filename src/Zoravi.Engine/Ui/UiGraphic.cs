namespace Zoravi.Engine;

/// <summary>Something the canvas draws in its object's rectangle: an image or a text.</summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Catches the pointer: the top-most such widget under a finger is what it touches.</summary>
    public abstract bool RaycastTarget { get; set; }
}
