using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>A short line of the window's own (where a screenshot went) shown at the bottom of the canvas for a while.</summary>
internal sealed class NoticeOverlay(UiFont font) : IOverlayDrawer
{
    public const float Seconds = 2f;

    private const float FontSize = 24f;
    private string? _text;
    private double _until;

    public string? Text => _text;

    /// <summary>Shows <paramref name="text"/> from now (real seconds of <paramref name="now"/>) for <see cref="Seconds"/>.</summary>
    public void Show(string text, double now)
    {
        _text = text;
        _until = now + Seconds;
    }

    public void DrawOverlay(World world, Letterbox letterbox)
    {
        if (_text is null) return;
        if (world.Time.RealNow >= _until)
        {
            _text = null;
            return;
        }
        var width = MathF.Min(font.Measure(_text, FontSize) + 40f, VirtualScreen.Width - 40f);
        var rect = new ScreenRect((VirtualScreen.Width - width) / 2f, VirtualScreen.Height - 150f, width, 48f);
        UiShapes.RoundedRect(rect, 14f, UiPalette.Panel);
        UiShapes.RoundedOutline(rect, 14f, 1.5f, UiPalette.PanelEdge);
        font.Draw(_text, rect, TextAnchor.MiddleCenter, FontSize, wrap: false, bold: false, new Rl.Color(255, 255, 255, 255));
    }
}
