/*
 * Checks the list that Ui.Walk() returns for drawing: which elements it holds, in what order, and
 * the colour, button state, rect and turn each one carries. Each test builds a small stage, or a
 * scene from a catalog, places widgets on it and reads the walk or the pointer queries of
 * World.Ui. Layout, alpha and tint are read straight after the widgets are set up, while pointer
 * input counts after a Step. The walk is taken afresh after a change, since the tests read new
 * values from a new call.
 */
namespace Zoravi.Tests.Engine.Ui;

public class UiWalkTests
{
    [Fact]
    public void The_walk_goes_canvas_by_sort_order_then_depth_first_with_later_children_on_top()
    {
        var stage = new UiStage(sortOrder: 2);
        var hud = stage.Panel("hud", VirtualScreen.Bounds);
        stage.Panel("bar", new ScreenRect(0, 0, 100, 10), hud.GameObject);
        stage.Panel("hidden", new ScreenRect(0, 0, 10, 10), hud.GameObject).GameObject.SetActive(false);
        // Disabling the image differs from deactivating the object: this element drops out of the
        // walk but its child "label" stays in, whereas "hidden" is inactive and is left out.
        var off = stage.Panel("switched off", new ScreenRect(0, 0, 10, 10), hud.GameObject);
        off.Enabled = false;
        new GameObject("label", off.GameObject).AddComponent(new UiText { Text = "still drawn" });
        stage.Panel("popup", new ScreenRect(0, 0, 50, 50));
        var back = stage.AddCanvas("backdrop", sortOrder: -1);
        stage.Panel("sky", VirtualScreen.Bounds, back.GameObject);
        var nested = stage.Panel("nested canvas", VirtualScreen.Bounds, hud.GameObject);
        // A canvas below another canvas is not sorted by itself. If its 99 counted, this panel
        // would come after "popup"; it keeps its place among the children of "hud".
        nested.GameObject.AddComponent(new Canvas { SortOrder = 99 });

        var names = stage.World.Ui.Walk().Select(e => e.Object.Name).ToList();

        Assert.Equal(["sky", "hud", "bar", "label", "nested canvas", "popup"], names);
        // Order must equal the index in the list, 0 to 5 here, with no gaps for the elements left
        // out.
        Assert.Equal(Enumerable.Range(0, names.Count), stage.World.Ui.Walk().Select(e => e.Order));
    }

    [Fact]
    public void Nested_groups_multiply_their_alpha_into_each_colour()
    {
        var stage = new UiStage();
        stage.Root.AddComponent(new CanvasGroup { Alpha = 0.5f });
        var panel = stage.Panel("panel", new ScreenRect(0, 0, 100, 100));
        panel.Color = new Color(1, 0, 0, 0.8f);
        panel.GameObject.AddComponent(new CanvasGroup { Alpha = 0.4f });
        var icon = stage.Panel("icon", new ScreenRect(0, 0, 10, 10), panel.GameObject);
        icon.GameObject.AddComponent(new CanvasGroup { Alpha = 3f });

        var elements = stage.World.Ui.Walk();

        // The groups on the root and the panel give 0.5 * 0.4 = 0.2, and the panel's own 0.8
        // brings its colour to 0.16. Red stays 1, so alpha is not multiplied into the channels.
        Assert.Equal(0.2f, elements[0].Alpha, 5);
        Assert.Equal(0.16f, elements[0].Color.A, 5);
        Assert.Equal(1f, elements[0].Color.R);
        // The icon's group asks for 3 but counts as 1, so the icon keeps 0.2 instead of rising to
        // 0.6.
        Assert.Equal(0.2f, elements[1].Alpha, 5);
    }

    [Fact]
    public void A_buttons_state_tints_its_image_for_drawing()
    {
        var stage = new UiStage();
        var button = stage.Button("buy", new ScreenRect(0, 0, 100, 100));
        button.GameObject.GetComponent<UiImage>()!.Color = new Color(0.5f, 1f, 1f);
        button.DisabledColor = new Color(1f, 0.5f, 0.5f, 0.5f);

        var normal = stage.World.Ui.Walk()[0];
        Assert.Equal((UiButtonState.Normal, new Color(0.5f, 1f, 1f)), (normal.ButtonState, normal.Color));

        button.Interactable = false;
        var disabled = stage.World.Ui.Walk()[0];
        // The tint multiplies channel by channel: (0.5, 1, 1, 1) times (1, 0.5, 0.5, 0.5) gives
        // 0.5 in all four.
        Assert.Equal((UiButtonState.Disabled, new Color(0.5f, 0.5f, 0.5f, 0.5f)), (disabled.ButtonState, disabled.Color));

        button.Interactable = true;
        stage.Input.SetMousePosition(new Vector2(50, 50));
        stage.Step();
        Assert.Equal(UiButtonState.Highlighted, stage.World.Ui.Walk()[0].ButtonState);
        Assert.True(stage.World.Ui.IsMouseOverUi);
    }

    [Fact]
    public void An_element_gives_the_rect_turn_and_pivot_to_draw_with()
    {
        var stage = new UiStage();
        var obj = new GameObject("flower", stage.Root);
        obj.AddComponent<RectTransform>().Place(new(.5f, .5f), new(100, 0), new(60, 20));
        obj.AddComponent<UiImage>();
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        obj.Transform.LocalScale = new Vector3(2, 2, 1);

        var e = stage.World.Ui.Walk()[0];

        // The anchor is the screen's middle, (640, 360), and the offset of 100 moves the pivot to
        // x = 740.
        Assert.Equal(new Vector2(740, 360), e.Pivot);
        // A turn of +30 on the transform comes out as -30, because y runs down the screen when
        // drawing.
        Assert.Equal(-30f, e.RotationDegrees, 3);
        var r = e.Rect;
        // Rect is scaled but not turned: 60 by 20 doubles to 120 by 40 around the pivot, so its
        // corner is (740 - 60, 360 - 20).
        Assert.Equal((680f, 340f, 120f, 40f), (MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3)));
        Assert.True(e.Contains(new Vector2(740, 360)));
        // This point lies inside the unturned rect. Turned back by the element's angle it is about
        // 60.6 from the pivot along the width, past the half width of 60, so the hit test has to
        // respect the turn.
        Assert.False(e.Contains(new Vector2(799, 341)));
    }

    [Fact]
    public void A_scene_replacement_ends_the_old_widgets_presses_without_events()
    {
        var catalog = new SceneCatalog();
        catalog.Add(0, "menu", b =>
        {
            var canvas = b.Add(new GameObject("Canvas"));
            canvas.AddComponent<Canvas>();
        });
        var t = new TestWorld(catalog);
        t.Load(0);
        var root = t.World.FindObjectOfType<Canvas>()!.GameObject;
        var area = new GameObject("area", root);
        area.AddComponent<RectTransform>().Stretch();
        area.AddComponent<UiImage>();
        var ups = 0;
        area.AddComponent<PointerEvents>().OnUp(() => ups++);
        t.World.Input.SetTouch(0, new Vector2(10, 10));
        t.Step();

        // The scene is replaced between the press and the lift, so the finger comes up when the
        // widget that took the press is gone.
        t.Load(0);
        t.World.Input.EndTouch(0);
        t.Step();

        Assert.Equal(0, ups);
        Assert.False(t.World.Ui.IsPointerOverUi(0));
        Assert.Single(t.World.Ui.Canvases);
    }
}
