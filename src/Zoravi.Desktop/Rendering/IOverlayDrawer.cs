namespace Zoravi.Desktop;

/// <summary>Something drawn over the 3D picture in canvas pixels (the UI canvas, the GUI pass, overlays).</summary>
internal interface IOverlayDrawer
{
    /// <summary>Called before the frame's drawing starts, for work that renders into textures (portraits).</summary>
    void PrepareOverlay(World world)
    {
    }

    /// <summary>Called with the 2D transform set so that canvas pixels land in the letterboxed picture.</summary>
    void DrawOverlay(World world, Letterbox letterbox);
}
