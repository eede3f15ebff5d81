/*
 * Tests an effects browser in a small hand-built scene: a camera, a background, two arrows, a
 * sign, a label and three named effects. Browser assembles the scene and runs one step, after
 * which tests feed keys or mouse clicks and step again. Clicks start as canvas points, which Over
 * works out from world positions, and reach whichever flat piece lies under them. Results are read
 * from the selected index, the label, the played objects among the world's roots and the arrows'
 * call counts.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.presentation;

public class EffectsBrowserTests
{
    /// <summary>Hears "Go" as an arrow's press animation would.</summary>
    private sealed class ArrowSpy : Behaviour
    {
        /// <summary>
        /// Counts the calls received, so a test can tell one press from none or two.
        /// </summary>
        public int Goes;

        public void Go() => Goes++;
    }

    /// <summary>
    /// Order matters, as the label shows the index plus one: index 2 reads as [3] Rock Wave.
    /// </summary>
    private static readonly Template[] Effects =
    [
        new("Fire Burst", () => new GameObject()),
        new("Ice Ring", () => new GameObject()),
        new("Rock Wave", () => new GameObject()),
    ];

    /// <summary>
    /// An orthographic camera at z 10 looking along −z with 5 units from the centre to the top, so
    /// the canvas centre is (0, 0) and 72 canvas pixels are one unit; the flat pieces lie behind z 0.
    /// </summary>
    private static (TestWorld T, GameManager Browser, TextMesh Label) Browser(int start = 0)
    {
        var t = new TestWorld();
        var cam = t.Spawn("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0f, 0f, 10f);
        cam.AddComponent(new Camera { Orthographic = true, OrthographicSize = 5f });
        // The background lies at z −2 and the other pieces at −1, nearer the camera at 10, so a
        // click over an arrow or the sign meets that piece before the background.
        Flat(t, GameManager.Background, Vector3.Zero with { Z = -2f }, new Vector2(30f, 12f));
        Flat(t, GameManager.ArrowLeft, new Vector3(-7f, -3f, -1f), Vector2.One).AddComponent(new ArrowSpy());
        Flat(t, GameManager.ArrowRight, new Vector3(7f, -3f, -1f), Vector2.One).AddComponent(new ArrowSpy());
        Flat(t, GameManager.Instructions, new Vector3(0f, 3f, -1f), new Vector2(4f, 1f));
        var label = t.Spawn("Label").AddComponent(new TextMesh());
        var browser = t.Spawn("Game Manager").AddComponent(new GameManager { text_fx_name = label, fx_prefabs = Effects, index_fx = start });
        // The browser needs this step before use; the label already names the starting effect when
        // the tests first read it.
        t.Step();
        return (t, browser, label);
    }

    /// <summary>
    /// Spawns a named piece with a box collider centred on its position, which is what makes it
    /// clickable.
    /// </summary>
    private static GameObject Flat(TestWorld t, string name, Vector3 position, Vector2 size)
    {
        var obj = t.Spawn(name);
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider2D { Size = size });
        return obj;
    }

    /// <summary>The canvas point over a world point of the XY plane.</summary>
    private static Vector2 Over(float x, float y) => new(640f + x * 72f, 360f - y * 72f);

    /// <summary>
    /// The pointer is placed before the press and the step, so the browser sees both in the same
    /// frame.
    /// </summary>
    private static void Click(TestWorld t, Vector2 point)
    {
        t.World.Input.SetMousePosition(point);
        t.World.Input.PressMouse(0);
        t.Step();
    }

    private static int Goes(TestWorld t, string arrow) => t.World.Find(arrow)!.GetComponent<ArrowSpy>()!.Goes;

    [Theory]
    // start, key or arrow, index after, label after
    [InlineData(0, "left", 2, "[3] Rock Wave")]
    [InlineData(0, "z", 2, "[3] Rock Wave")]
    [InlineData(2, "right", 0, "[1] Fire Burst")]
    [InlineData(2, "x", 0, "[1] Fire Burst")]
    [InlineData(1, "x", 2, "[3] Rock Wave")]
    [InlineData(0, "UI-arrow-left", 2, "[3] Rock Wave")]
    [InlineData(2, "UI-arrow-right", 0, "[1] Fire Burst")]
    public void Stepping_wraps_at_both_ends_and_the_label_names_the_selection(int start, string control, int index, string label)
    {
        var (t, browser, text) = Browser(start);
        Assert.Equal(GameManager.Label(start, Effects[start]), text.Text);

        if (control.StartsWith("UI-", StringComparison.Ordinal))
            Click(t, Over(control == GameManager.ArrowLeft ? -7f : 7f, -3f));
        else
        {
            t.World.Input.Press(KeyNames.Parse(control));
            t.Step();
        }

        Assert.Equal(index, browser.index_fx);
        Assert.Equal(label, text.Text);
        // Key, letter and click all have to animate the arrow on their own side, so the three ways
        // of stepping back share one expected arrow.
        var arrow = control is "left" or "z" or GameManager.ArrowLeft ? GameManager.ArrowLeft : GameManager.ArrowRight;
        Assert.Equal(1, Goes(t, arrow));
    }

    [Fact]
    public void Z_and_x_in_one_frame_step_back_and_forth_to_the_same_selection()
    {
        var (t, browser, text) = Browser(1);
        // Starting from the middle, index 1 goes to 0 and back to 1. Both arrows still get their
        // call, which shows that neither key was dropped.
        t.World.Input.Press(Key.Z);
        t.World.Input.Press(Key.X);
        t.Step();

        Assert.Equal(1, browser.index_fx);
        Assert.Equal("[2] Ice Ring", text.Text);
        Assert.Equal((1, 1), (Goes(t, GameManager.ArrowLeft), Goes(t, GameManager.ArrowRight)));
    }

    [Fact]
    public void A_click_on_the_background_plays_the_selection_at_the_pointer_in_the_plane_z_0_and_space_plays_it_at_the_origin()
    {
        var (t, browser, text) = Browser(1);
        // World point (2.5, −1) becomes canvas point (820, 432): 640 + 2.5 × 72 and 360 + 1 × 72.
        Click(t, Over(2.5f, -1f));

        var played = t.World.Roots.Where(r => r.Name == "Ice Ring").ToList();
        var at = Assert.Single(played).Transform.Position;
        Assert.Equal(2.5f, at.X, 3);
        Assert.Equal(-1f, at.Y, 3);
        // The collider that was hit lies at z −2, yet the effect belongs in the plane z 0, so the
        // depth must not be taken from the hit.
        Assert.Equal(0f, at.Z);
        Assert.Equal(GameManager.Background, browser.ray_cast_hit.GameObject!.Name);
        Assert.Equal("[2] Ice Ring", text.Text);

        t.World.Input.Press(Key.Space);
        t.Step();
        // The effect from the click may still be among the roots, so the one played by space is
        // picked out by its position at the origin.
        Assert.Contains(t.World.Roots, r => r.Name == "Ice Ring" && r.Transform.Position == Vector3.Zero);
    }

    [Fact]
    public void A_click_on_the_sign_removes_it_and_the_next_click_there_reaches_the_background()
    {
        var (t, _, _) = Browser();
        Click(t, Over(0.5f, 3f));
        // A further step lets the removal take effect before the sign is looked up.
        t.Step();
        Assert.Null(t.World.Find(GameManager.Instructions));
        Assert.DoesNotContain(t.World.Roots, r => r.Name == "Fire Burst");

        // The same point now has only the background beneath it, so the click plays the selected
        // effect.
        Click(t, Over(0.5f, 3f));
        Assert.Contains(t.World.Roots, r => r.Name == "Fire Burst");
    }

    [Fact]
    public void A_click_on_nothing_changes_nothing()
    {
        var (t, browser, text) = Browser();
        // With the background off, the point (2, 0) lies clear of the arrows and of the sign,
        // which starts at y 2.5.
        t.World.Find(GameManager.Background)!.SetActive(false);
        var before = t.World.Roots.Count();
        Click(t, Over(2f, 0f));

        Assert.False(browser.ray_cast_hit.Hit);
        // An equal root count shows that no effect was spawned and nothing was removed.
        Assert.Equal(before, t.World.Roots.Count());
        Assert.Equal("[1] Fire Burst", text.Text);
    }
}
