using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// The root of a UI tree, covering the whole virtual screen. A world can hold several; they draw
/// in <see cref="SortOrder"/> (then creation order), later ones on top and first to be hit.
/// A canvas below another canvas is simply part of the outer tree.
/// </summary>
public sealed class Canvas : Component
{
    public static Vector2 ReferenceSize => VirtualScreen.Size;

    public int SortOrder { get; set; }

    protected internal override void OnEnable() => World.Ui.Register(this);

    protected internal override void OnDisable() => World.Ui.Unregister(this);
}
