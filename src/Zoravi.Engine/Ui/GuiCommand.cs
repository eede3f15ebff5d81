namespace Zoravi.Engine;

/// <summary>One thing the GUI pass asked to draw, in screen virtual pixels; drawn after the canvases, in order.</summary>
/// <param name="State">For buttons: normal, highlighted under the mouse, pressed under a holding finger.</param>
public readonly record struct GuiCommand(GuiCommandKind Kind, ScreenRect Rect, string Text, GuiStyle Style, UiButtonState State = UiButtonState.Normal);
