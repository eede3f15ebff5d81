namespace Zoravi.Tests.Engine.Ui;

/// <summary>
/// A running world with one canvas and helpers that read like a screen: panels and buttons at
/// absolute rectangles, fingers going down, moving and lifting, frames stepped.
/// </summary>
public sealed class UiStage
{
    public UiStage(int sortOrder = 0)
    {
        Test = new TestWorld();
        Canvas = AddCanvas("Canvas", sortOrder);
        Step();
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public InputState Input => Test.World.Input;

    public Canvas Canvas { get; }

    public GameObject Root => Canvas.GameObject;

    public Canvas AddCanvas(string name, int sortOrder)
    {
        var obj = new GameObject(name);
        var canvas = obj.AddComponent(new Canvas { SortOrder = sortOrder });
        World.Add(obj);
        return canvas;
    }

    /// <summary>An image at an absolute rectangle of its parent (top-left anchor and pivot).</summary>
    public UiImage Panel(string name, ScreenRect rect, GameObject? parent = null)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>().Place(Vector2.Zero, rect.Position, rect.Size);
        var image = obj.AddComponent(new UiImage { Color = Color.Gray });
        obj.Transform.SetParent((parent ?? Root).Transform, worldPositionStays: false);
        return image;
    }

    public UiButton Button(string name, ScreenRect rect, Action? onClick = null, GameObject? parent = null)
    {
        var button = Panel(name, rect, parent).GameObject.AddComponent<UiButton>();
        if (onClick is not null) button.OnClick(onClick);
        return button;
    }

    public void Step() => Test.Step();

    public void Down(Vector2 at, int id = 0)
    {
        Input.SetTouch(id, at);
        Step();
    }

    public void Move(Vector2 to, int id = 0)
    {
        Input.SetTouch(id, to);
        Step();
    }

    public void Up(int id = 0)
    {
        Input.EndTouch(id);
        Step();
    }

    /// <summary>A finger down at one point and up at another, one frame each.</summary>
    public void Drag(Vector2 from, Vector2 to, int id = 0)
    {
        Down(from, id);
        Move(to, id);
        Up(id);
    }

    public void Tap(Vector2 at, int id = 0) => Drag(at, at, id);

    /// <summary>A key down for one frame and up in the next.</summary>
    public void PressKey(Key key)
    {
        Input.Press(key);
        Step();
        Step();
    }
}
