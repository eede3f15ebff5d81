/*
 * Tests the on-screen joystick, whose Value can come from a finger or from the movement keys.
 * Stick builds one with a handle on a UiStage; tests then put a finger down, move it, lift it or
 * hold keys, and compare Value, HandleOffset and HeldBy. Value has y pointing up and a length of
 * at most 1, while HandleOffset is in pixels with y pointing down.
 */
namespace Zoravi.Tests.Engine.Ui;

public class JoystickTests
{
    // A 200 × 200 stick with its centre at (200, 520): travel 100 pixels.
    private static readonly Vector2 Centre = new(200, 520);

    private static (UiStage Stage, Joystick Stick) Stick()
    {
        var stage = new UiStage();
        var image = stage.Panel("JoyStick", new ScreenRect(100, 420, 200, 200));
        var handle = new GameObject("handle", image.GameObject);
        var handleRect = handle.AddComponent<RectTransform>().Place(new(.5f, .5f), Vector2.Zero, new(80, 80));
        handle.AddComponent<UiImage>();
        // The stick moves whatever rect it is given as Handle, which is why tests can compare
        // AnchoredPosition with HandleOffset.
        var stick = image.GameObject.AddComponent(new Joystick { Handle = handleRect });
        stage.Step();
        return (stage, stick);
    }

    private static void AssertValue(Vector2 expected, Vector2 actual, int precision = 3)
    {
        Assert.Equal(expected.X, actual.X, precision);
        Assert.Equal(expected.Y, actual.Y, precision);
    }

    /// <summary>
    /// Value is the offset from the centre divided by the travel of 100, with y turned round: (-30,
    /// 40) gives (-0.3, -0.4). Past the rim the direction stays and the length becomes 1, so (300,
    /// 300) gives 0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, 1f)]       // up the screen is up the stick
    [InlineData(-30f, 40f, -0.3f, -0.4f)]
    [InlineData(300f, 0f, 1f, 0f)]        // beyond the rim: full travel, no more
    [InlineData(300f, 300f, 0.7071f, -0.7071f)]
    public void A_finger_that_went_down_on_the_stick_drives_it_wherever_it_goes(float dx, float dy, float x, float y)
    {
        var (stage, stick) = Stick();
        // The finger lands 10 pixels off centre on purpose. Moving to 50 must still read 0.5, not
        // 0.4, as the centre is the reference and not the point of touch.
        stage.Down(Centre + new Vector2(10, 0));
        stage.Move(Centre + new Vector2(dx, dy));

        AssertValue(new Vector2(x, y), stick.Value);
        // 0 is the id of a real finger; a free stick is told by null.
        Assert.Equal(0, stick.HeldBy);
        var travel = stick.HandleOffset;
        Assert.True(travel.Length() <= 100.001f);
        Assert.Equal(travel, stick.Handle!.AnchoredPosition);

        stage.Up();
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
        Assert.Null(stick.HeldBy);
    }

    [Fact]
    public void A_finger_that_went_down_elsewhere_does_not_take_the_stick_when_it_slides_onto_it()
    {
        var (stage, stick) = Stick();
        stage.Down(new Vector2(700, 300));
        stage.Move(Centre + new Vector2(60, 0));
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Null(stick.HeldBy);
    }

    /// <summary>
    /// Opposite keys cancel out, and two keys at right angles are cut to length 1, so a diagonal is
    /// no faster than a straight push.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.D, Key.W }, 0.7071f, 0.7071f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f)]
    public void With_no_finger_on_it_the_movement_keys_drive_the_stick(Key[] keys, float x, float y)
    {
        var (stage, stick) = Stick();
        foreach (var k in keys) stage.Input.Hold(k);
        stage.Step();
        AssertValue(new Vector2(x, y), stick.Value);
        // Two decimals, because the rounded 0.7071 becomes 70.71 here while the true offset is
        // nearer 70.7107.
        AssertValue(new Vector2(x * 100, -y * 100), stick.HandleOffset, precision: 2);
    }

    [Fact]
    public void A_finger_on_the_stick_outranks_the_keys_and_the_keys_return_when_it_lifts()
    {
        var (stage, stick) = Stick();
        stage.Input.Hold(Key.W);
        stage.Down(Centre + new Vector2(90, 0));
        // W is still held, yet y is 0: the finger replaces the keys and is not added to them.
        AssertValue(new Vector2(0.9f, 0), stick.Value);
        stage.Up();
        AssertValue(new Vector2(0, 1), stick.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_or_switched_off_stick_reads_zero_and_lets_go_of_its_finger(bool byGroup)
    {
        var (stage, stick) = Stick();
        stage.Down(Centre + new Vector2(80, 0));
        if (byGroup) stage.Root.AddComponent(new CanvasGroup { Interactable = false, BlocksRaycasts = false });
        else stick.GameObject.SetActive(false);
        // The finger has not lifted and D would give (1, 0), so a zero shows that both sources are
        // shut off.
        stage.Input.Hold(Key.D);
        stage.Step();

        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Null(stick.HeldBy);
        Assert.False(stick.IsHeld);
    }
}
