namespace Zoravi.Content;

/// <summary>A box, a label and a button from the immediate-mode pass, counting its clicks.</summary>
public sealed class GuiSample : Behaviour
{
    public ScreenRect Area = new(1010f, 20f, 250f, 130f);

    public int Clicks { get; private set; }

    protected override void OnGui(Gui gui)
    {
        gui.Box(Area, "GUI pass");
        gui.Label(new ScreenRect(Area.X + 14f, Area.Y + 36f, Area.Width - 28f, 24f), $"Clicks: {Clicks}");
        if (gui.Button(new ScreenRect(Area.X + 14f, Area.Y + 72f, Area.Width - 28f, 40f), "Click me")) Clicks++;
    }
}
