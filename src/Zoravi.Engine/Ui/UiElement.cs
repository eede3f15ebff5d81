using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// One graphic to draw, resolved: where it is on screen, how opaque, in what colour. The front
/// end draws <see cref="UiSystem.Walk"/>'s elements in order, later ones on top.
/// </summary>
/// <param name="LocalToScreen">Takes <paramref name="LocalRect"/> (pixels, origin at the pivot) to the screen, scale and turn included.</param>
/// <param name="Alpha">The product of every canvas group above.</param>
/// <param name="Color">What to draw with: the graphic's colour, times its button's tint, its alpha times <paramref name="Alpha"/>.</param>
/// <param name="ButtonState">The state of the button this graphic shows, if it shows one.</param>
/// <param name="Order">Position in the walk; higher is drawn later and hit first.</param>
public readonly record struct UiElement(
    Canvas Canvas,
    GameObject Object,
    UiGraphic Graphic,
    Matrix3x2 LocalToScreen,
    ScreenRect LocalRect,
    float Alpha,
    bool Interactable,
    bool BlocksRaycasts,
    Color Color,
    UiButtonState? ButtonState,
    int Order)
{
    /// <summary>The pivot on screen; turns happen about it.</summary>
    public Vector2 Pivot => LocalToScreen.Translation;

    /// <summary>The turn to draw with, degrees clockwise on screen, about <see cref="Pivot"/>.</summary>
    public float RotationDegrees => MathF.Atan2(LocalToScreen.M12, LocalToScreen.M11) * MathUtil.Rad2Deg;

    public Vector2 Scale => new(
        new Vector2(LocalToScreen.M11, LocalToScreen.M12).Length(),
        new Vector2(LocalToScreen.M21, LocalToScreen.M22).Length());

    /// <summary>The rectangle on screen before the turn: draw it turned by <see cref="RotationDegrees"/> about <see cref="Pivot"/>.</summary>
    public ScreenRect Rect
    {
        get
        {
            var s = Scale;
            var p = Pivot;
            return new ScreenRect(p.X + LocalRect.X * s.X, p.Y + LocalRect.Y * s.Y, LocalRect.Width * s.X, LocalRect.Height * s.Y);
        }
    }

    /// <summary>The screen bounds of the turned rectangle.</summary>
    public ScreenRect Bounds => RectTransform.Bounds(new UiSpace(LocalToScreen, LocalRect));

    /// <summary>Catches the pointer.</summary>
    public bool IsRaycastTarget => BlocksRaycasts && Graphic.RaycastTarget;

    public bool Contains(Vector2 screenPoint) => RectTransform.Contains(new UiSpace(LocalToScreen, LocalRect), screenPoint);
}
