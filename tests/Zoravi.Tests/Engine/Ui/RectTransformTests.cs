/*
 * Checks how RectTransform turns anchors, pivot, position and size into a screen rectangle, and
 * how points are tested against it. Coordinates start at the top left and y grows downwards, on a
 * canvas of 1280 × 720. The tests build widgets under the stage root, directly or with
 * UiStage.Panel, and read ScreenRect back. Later ones add nesting, rotation and scale, which work
 * about the pivot and carry over to children.
 */
namespace Zoravi.Tests.Engine.Ui;

public class RectTransformTests
{
    /// <summary>
    /// Parents the object with worldPositionStays off, so the values given here are read relative
    /// to the parent instead of being adjusted to keep a world position.
    /// </summary>
    private static RectTransform Widget(UiStage stage, GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var obj = new GameObject("w");
        var rt = obj.AddComponent(new RectTransform { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, SizeDelta = sizeDelta });
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return rt;
    }

    private static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        // Compared to three decimals, since turning and scaling leave small float errors.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    // anchorMin, anchorMax, pivot, anchored position, size delta → screen rect (x, y, w, h), on the 1280 × 720 canvas.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]           // top-left point, top-left pivot
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 200f, 100f, 540f, 310f, 200f, 100f)]   // centred
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -10f, 100f, 40f, 1160f, 670f, 100f, 40f)]      // bottom-right corner, inset
    [InlineData(1f, 0f, 1f, 0f, .5f, .5f, -60f, 60f, 80f, 80f, 1180f, 20f, 80f, 80f)]        // top-right anchor, centred pivot
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, 0f, 0f, 0f, 0f, 0f, 0f, 1280f, 720f)]              // stretched over the parent
    [InlineData(0f, 0f, 1f, 1f, .5f, .5f, -10f, 5f, -40f, -20f, 10f, 15f, 1240f, 700f)]      // stretched with margins
    [InlineData(0f, 1f, 1f, 1f, .5f, 1f, 0f, 0f, -100f, 90f, 50f, 630f, 1180f, 90f)]         // a bar along the bottom
    public void Anchors_pivot_position_and_size_place_the_rect_in_its_canvas(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var stage = new UiStage();
        // Size delta is added to the span between the anchors, and the pivot is set at its share
        // of that span plus the position. For the stretched row with margins: width 1280 - 40 =
        // 1240, pivot x 640 - 10 = 630, left edge 630 - 620 = 10; height 720 - 20 = 700, pivot y
        // 360 + 5 = 365, top 365 - 350 = 15.
        var rt = Widget(stage, stage.Root, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));
        AssertRect(new ScreenRect(x, y, w, h), rt.ScreenRect);
    }

    [Fact]
    public void A_child_is_placed_in_its_parents_rect_and_a_plain_object_between_passes_it_through()
    {
        var stage = new UiStage();
        var panel = stage.Panel("panel", new ScreenRect(100, 200, 400, 300));
        // This object has no RectTransform, so the child has to find the panel's rect through it.
        var group = new GameObject("plain", panel.GameObject);
        // The panel's bottom-right corner is (500, 500); 10 inwards puts the child's own corner at
        // (490, 490), and 50 × 20 back from there starts at (440, 470).
        var child = Widget(stage, group, Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(50, 20));
        // Stretched over the child but 10 smaller each way, so 5 is left free on every side.
        var fill = Widget(stage, child.GameObject, Vector2.Zero, Vector2.One, new(.5f, .5f), Vector2.Zero, new(-10, -10));

        AssertRect(new ScreenRect(440, 470, 50, 20), child.ScreenRect);
        AssertRect(new ScreenRect(445, 475, 40, 10), fill.ScreenRect);
    }

    [Fact]
    public void Stretch_and_offsets_describe_the_same_rect()
    {
        var stage = new UiStage();
        var obj = new GameObject("w", stage.Root);
        var rt = obj.AddComponent<RectTransform>().Stretch(left: 10, top: 20, right: 30, bottom: 40);

        AssertRect(new ScreenRect(10, 20, 1240, 660), rt.ScreenRect);
        // Offsets run from the anchors to the rect's corners, so the right and bottom margins come
        // out negative.
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);

        // Moving one corner must leave the other in place: the left edge stays at 10 and the width
        // becomes 1280 - 10 - 80 = 1190.
        rt.OffsetMax = new Vector2(-80, -40);
        AssertRect(new ScreenRect(10, 20, 1190, 660), rt.ScreenRect);
    }

    [Theory]
    [InlineData(100f, 100f, true)]      // top-left corner belongs to it
    [InlineData(99.9f, 150f, false)]
    [InlineData(100f, 99.9f, false)]
    [InlineData(299.9f, 179.9f, true)]
    [InlineData(300f, 150f, false)]     // right and bottom edges do not
    [InlineData(200f, 180f, false)]
    public void Contains_takes_the_top_left_edges_and_leaves_the_bottom_right_ones(float x, float y, bool inside)
    {
        var stage = new UiStage();
        // The rect covers x from 100 up to 300 and y from 100 up to 180. With half-open edges, a
        // point on the border between two touching widgets belongs to one of them.
        var rt = stage.Panel("p", new ScreenRect(100, 100, 200, 80)).GameObject.GetComponent<RectTransform>()!;
        Assert.Equal(inside, rt.Contains(new Vector2(x, y)));
    }

    [Fact]
    public void Scale_and_a_turn_about_z_apply_about_the_pivot_to_the_widget_and_its_children()
    {
        var stage = new UiStage();
        var obj = new GameObject("turned", stage.Root);
        var rt = obj.AddComponent<RectTransform>().Place(new(.5f, .5f), Vector2.Zero, new(200, 40));
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = Widget(stage, obj, new(1, .5f), new(1, .5f), new(1, .5f), Vector2.Zero, new(20, 20));

        // 200 × 40 about the centre (640, 360), turned a quarter: 40 wide, 200 tall.
        AssertRect(new ScreenRect(620, 260, 40, 200), rt.ScreenRect);
        Assert.True(rt.Contains(new Vector2(640, 270)));
        // This point would be inside the unturned rect, which spans x 540 to 740, so Contains has
        // to follow the turn.
        Assert.False(rt.Contains(new Vector2(730, 360)));
        // The child sat at the right end; a positive z turn is anticlockwise, so it is now at the top.
        AssertRect(new ScreenRect(630, 260, 20, 20), child.ScreenRect);

        obj.Transform.LocalEulerAngles = Vector3.Zero;
        obj.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        AssertRect(new ScreenRect(440, 350, 400, 20), rt.ScreenRect);
        // Unscaled, the child spans x 720 to 740, that is 80 to 100 right of the pivot. Doubled,
        // this becomes 160 to 200, so x 800 to 840, while its height halves to 10.
        AssertRect(new ScreenRect(800, 355, 40, 10), child.ScreenRect);
    }

    [Fact]
    public void A_widget_scaled_to_nothing_contains_nothing()
    {
        var stage = new UiStage();
        var rt = stage.Panel("p", new ScreenRect(0, 0, 100, 100)).GameObject.GetComponent<RectTransform>()!;
        // With a zero x scale the mapping from local to screen cannot be reversed. Even a point on
        // the remaining line, such as (0, 50), has no local position, so ScreenToLocal gives null.
        rt.Transform.LocalScale = new Vector3(0, 1, 1);
        Assert.False(rt.Contains(new Vector2(0, 50)));
        Assert.Null(rt.ScreenToLocal(new Vector2(0, 50)));
    }
}
