using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// Where a widget sits inside its parent's rectangle (the parent's rect transform, else the canvas,
/// which is the whole screen). Anchors and pivot are fractions of a rectangle with (0, 0) at the
/// top-left and (1, 1) at the bottom-right; positions and sizes are pixels with y down, as on screen.
/// <para>The anchors mark a point or an area of the parent; <see cref="SizeDelta"/> is added to the
/// area's size, and <see cref="AnchoredPosition"/> moves the pivot from its place in the area.
/// The object's local scale (x, y) and its rotation about z then apply about the pivot, to the
/// widget and everything below it. Its local position is not used.</para>
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    public Vector2 Pivot { get; set; } = Middle;

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The top-left corner's offset from the anchor area's top-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The bottom-right corner's offset from the anchor area's bottom-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>Fills the parent, inset by margins in pixels.</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Middle;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>A fixed size at an anchor point of the parent, the pivot defaulting to the same point.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Takes local pixels (origin at the pivot) to the screen.</summary>
    public Matrix3x2 LocalToScreen => UiSpace.Of(GameObject).ToScreen;

    /// <summary>The rectangle in local pixels, its origin at the pivot.</summary>
    public ScreenRect LocalRect => UiSpace.Of(GameObject).Rect;

    /// <summary>The screen rectangle; with a rotation, the bounds of the turned rectangle.</summary>
    public ScreenRect ScreenRect => Bounds(UiSpace.Of(GameObject));

    /// <summary>The size in local pixels, before scale.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>A screen point in this widget's local pixels; null when the widget is scaled to nothing.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint) => ToLocal(UiSpace.Of(GameObject), screenPoint);

    /// <summary>True when the screen point lies on the (turned, scaled) widget.</summary>
    public bool Contains(Vector2 screenPoint) => Contains(UiSpace.Of(GameObject), screenPoint);

    internal UiSpace ResolveIn(UiSpace parent)
    {
        var area = parent.Rect;
        var a0 = area.PointAt(AnchorMin);
        var a1 = area.PointAt(AnchorMax);
        var size = Vector2.Max(Vector2.Zero, a1 - a0 + SizeDelta);
        var pivotAt = a0 + (a1 - a0) * Pivot + AnchoredPosition;
        var rect = new ScreenRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

        var local = Matrix3x2.CreateTranslation(pivotAt);
        var scale = Transform.LocalScale;
        var turn = ScreenTurnRadians(Transform.LocalRotation);
        if (turn != 0f) local = Matrix3x2.CreateRotation(turn) * local;
        if (scale.X != 1f || scale.Y != 1f) local = Matrix3x2.CreateScale(scale.X, scale.Y) * local;
        return new UiSpace(local * parent.ToScreen, rect);
    }

    /// <summary>
    /// The turn about z as the screen shows it. A positive z angle turns anticlockwise, as a camera
    /// looking down −z sees it; with y down on screen that is a negative matrix angle.
    /// </summary>
    internal static float ScreenTurnRadians(Quaternion rotation)
    {
        if (rotation == Quaternion.Identity) return 0f;
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        return -MathF.Atan2(x.Y, x.X);
    }

    internal static ScreenRect Bounds(UiSpace space)
    {
        var r = space.Rect;
        var m = space.ToScreen;
        var p0 = Vector2.Transform(new Vector2(r.Left, r.Top), m);
        var p1 = Vector2.Transform(new Vector2(r.Right, r.Top), m);
        var p2 = Vector2.Transform(new Vector2(r.Left, r.Bottom), m);
        var p3 = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        return ScreenRect.FromMinMax(Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
    }

    internal static Vector2? ToLocal(UiSpace space, Vector2 screenPoint) =>
        Matrix3x2.Invert(space.ToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : null;

    internal static bool Contains(UiSpace space, Vector2 screenPoint) =>
        ToLocal(space, screenPoint) is { } local && space.Rect.Contains(local);
}
