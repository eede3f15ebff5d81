/*
 * Replays the commands held by world.Gui in list order, so later ones cover earlier ones. Each
 * command brings its own rectangle, text, style and state, and nothing but the font is kept
 * between passes.
 */
namespace Zoravi.Desktop;

/// <summary>Draws the immediate-mode GUI pass after the canvases: boxes, labels and buttons in the game's panel style.</summary>
internal sealed class GuiDrawer : IOverlayDrawer
{
    private const float Radius = 10f;
    private const float Padding = 8f;

    private readonly UiFont _font;

    public GuiDrawer(UiFont font) => _font = font;

    public void DrawOverlay(World world, Letterbox letterbox)
    {
        // Set here as well, so this pass does not depend on another drawer having set the scale
        // first.
        _font.PixelScale = letterbox.Scale;
        // By index: a foreach over the interface would box an enumerator every frame.
        var commands = world.Gui.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var style = command.Style;
            var rect = command.Rect;
            var text = style.TextColor.ToRaylib();
            switch (command.Kind)
            {
                case GuiCommandKind.Box:
                    UiShapes.RoundedRect(rect, Radius, UiPalette.Panel);
                    UiShapes.RoundedOutline(rect, Radius, 1.5f, UiPalette.PanelEdge);
                    _font.Draw(command.Text, Inset(rect, Padding), style.Alignment, style.FontSize, style.Wrap, style.Bold, text);
                    break;
                case GuiCommandKind.Label:
                    _font.Draw(command.Text, rect, style.Alignment, style.FontSize, style.Wrap, style.Bold, text);
                    break;
                case GuiCommandKind.Button:
                {
                    // A state other than highlighted or pressed gets the ordinary face.
                    var face = command.State switch
                    {
                        UiButtonState.Highlighted => UiPalette.ButtonHover,
                        UiButtonState.Pressed => UiPalette.ButtonPressed,
                        _ => UiPalette.ButtonFace,
                    };
                    // A pressed button loses 2 pixels on each side, 120 by 40 becoming 116 by 36;
                    // outline and text are laid out from r, so they move with it.
                    var r = command.State == UiButtonState.Pressed ? Inset(rect, 2f) : rect;
                    UiShapes.RoundedRect(r, Radius, face);
                    UiShapes.RoundedOutline(r, Radius, command.State == UiButtonState.Highlighted ? 2f : 1.2f, UiPalette.Gold.WithAlpha(command.State == UiButtonState.Highlighted ? 0.9f : 0.55f));
                    _font.Draw(command.Text, Inset(r, 4f), style.Alignment, style.FontSize, style.Wrap, style.Bold, text);
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Sizes stop at zero: a 10 pixel wide box inset by 8 gets width 0, not -6.
    /// </summary>
    private static ScreenRect Inset(ScreenRect r, float by) =>
        new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - by * 2f), MathF.Max(0f, r.Height - by * 2f));
}
