namespace Zoravi.Engine;

public enum GuiCommandKind
{
    /// <summary>A dark panel with its text at the top.</summary>
    Box,
    /// <summary>Text only.</summary>
    Label,
    /// <summary>A button face with its text; see the command's state.</summary>
    Button,
}
