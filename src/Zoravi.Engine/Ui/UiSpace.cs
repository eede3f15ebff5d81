using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A UI coordinate frame: a rectangle in local pixels and the matrix that takes it to the screen.
/// A rect transform's local origin is its pivot; a canvas's frame is the screen itself.
/// </summary>
internal readonly record struct UiSpace(Matrix3x2 ToScreen, ScreenRect Rect)
{
    public static readonly UiSpace Screen = new(Matrix3x2.Identity, VirtualScreen.Bounds);

    /// <summary>The frame an object's own content lives in.</summary>
    public static UiSpace Of(GameObject obj)
    {
        if (HasCanvas(obj)) return Screen;
        var parent = obj.Parent is null ? Screen : Of(obj.Parent);
        return obj.GetComponent<RectTransform>() is { } rt ? rt.ResolveIn(parent) : parent;
    }

    /// <summary>The frame for an object during a walk that already knows its parent's frame.</summary>
    public static UiSpace Child(GameObject obj, UiSpace parent)
    {
        if (HasCanvas(obj)) return Screen;
        return obj.GetComponent<RectTransform>() is { } rt ? rt.ResolveIn(parent) : parent;
    }

    private static bool HasCanvas(GameObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Canvas c && !c.IsDestroyed) return true;
        return false;
    }
}
