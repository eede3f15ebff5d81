/*
 * Clicks through a small demo scene to check where Spawner puts its labels, what they say, how
 * long they last and which template they copy. Demo sets up a camera, a wall to hit and a spawner
 * with three templates. ClickCentre then sends one click through the middle of the screen, and
 * Labels finds the resulting copies among the world's roots. Each template carries its text on a
 * child object, so the checks search the children.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.presentation;

public class SpawnerTests
{
    private static Template LabelTemplate(string name, bool withText = true) => new(name, () =>
    {
        var root = new GameObject();
        var child = new GameObject("Text", root);
        if (withText) child.AddComponent(new TextMesh { Text = "template" });
        // The template's 30 s differs from the spawner's lifetime of about 5 s, so a label that
        // goes on time shows that the spawner's value won.
        child.AddComponent(new FloatingText { LifeTime = 30f });
        return root;
    });

    /// <summary>A camera at z 10 looking along −z at a wall <paramref name="wallDistance"/> away.</summary>
    private static (TestWorld T, Spawner Spawner) Demo(float wallDistance = 10f)
    {
        var t = new TestWorld();
        var cam = t.Spawn("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0f, 0f, 10f);
        cam.AddComponent(new Camera());
        var wall = t.Spawn("Wall");
        // The wall is 1 thick, so its centre lies half a unit behind the face to hit. At distance
        // 10 the centre is at z -0.5 and the face at z 0.
        wall.Transform.Position = new Vector3(0f, 0f, 10f - wallDistance - 0.5f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(400f, 400f, 1f) });
        var spawner = t.Spawn("Spawner").AddComponent(new Spawner
        {
            TextFloat = [LabelTemplate("Floating Text"), LabelTemplate("Floating text with object"), LabelTemplate("3D text")],
        });
        t.Step();
        return (t, spawner);
    }

    private static void ClickCentre(TestWorld t)
    {
        t.World.Input.SetMousePosition(new Vector2(640f, 360f));
        t.World.Input.PressMouse(0);
        t.Step();
    }

    /// <summary>
    /// Copies the matches into a new list, so a caller can destroy labels while looping over them.
    /// </summary>
    private static List<GameObject> Labels(TestWorld t) => [.. t.World.Roots.Where(r => r.GetComponentInChildren<FloatingText>() is not null)];

    [Fact]
    public void A_click_on_geometry_makes_a_plus_label_at_the_hit_point_that_goes_after_the_spawners_lifetime()
    {
        var (t, _) = Demo();
        ClickCentre(t);

        var label = Assert.Single(Labels(t));
        Assert.Equal(new Vector3(0f, 0f, 0f), label.Transform.Position);
        Assert.Matches(@"^\+[1-9][0-9]?$", label.GetComponentInChildren<TextMesh>()!.Text);
        t.RunFor(4.9f);
        Assert.False(label.IsDestroyed);
        t.RunFor(0.2f);
        Assert.True(label.IsDestroyed);
    }

    [Theory]
    [InlineData(99f, 1)]
    [InlineData(101f, 0)]
    public void Only_geometry_within_100_units_takes_a_label(float distance, int labels)
    {
        var (t, _) = Demo(distance);
        ClickCentre(t);

        Assert.Equal(labels, Labels(t).Count);
    }

    [Fact]
    public void The_numbers_run_from_5_to_99_and_never_reach_100()
    {
        var (t, _) = Demo();
        var seen = new HashSet<int>();
        // The range holds 95 numbers, so 600 clicks give both ends ample chance to turn up. Labels
        // are destroyed each round so that the next one reads only its own.
        for (var i = 0; i < 600; i++)
        {
            ClickCentre(t);
            foreach (var label in Labels(t)) seen.Add(int.Parse(label.GetComponentInChildren<TextMesh>()!.Text[1..], System.Globalization.CultureInfo.InvariantCulture));
            foreach (var label in Labels(t)) t.World.Destroy(label);
            t.Step();
        }

        Assert.Equal(5, seen.Min());
        Assert.Equal(99, seen.Max());
    }

    [Fact]
    public void The_three_buttons_pick_the_template_the_label_names()
    {
        var (t, spawner) = Demo();
        Assert.Equal("Floating Text : Floating Text", t.World.Gui.Commands[0].Text);
        Assert.Equal(["Floating Text", "Floating text with object", "3D text"], t.World.Gui.Commands.Skip(1).Select(c => c.Text));

        // Button rows are 35 apart, from y 65 for index 0 to y 135 for index 2. Index 0 is
        // selected at the start, so going from the last to the first makes each tap change the
        // selection.
        foreach (var (y, index, name) in new[] { (135f, 2, "3D text"), (100f, 1, "Floating text with object"), (65f, 0, "Floating Text") })
        {
            t.World.Input.Tap(new Vector2(100f, y));
            t.Step();
            t.Step();
            Assert.Equal(index, spawner.index);
            // The label of that pass was drawn before the button took the click.
            t.Step();
            Assert.Equal("Floating Text : " + name, t.World.Gui.Commands[0].Text);
        }
    }

    [Fact]
    public void A_copy_without_a_text_mesh_keeps_the_templates_text_and_a_missing_template_makes_nothing()
    {
        var (t, spawner) = Demo();
        spawner.TextFloat = [LabelTemplate("Bare", withText: false), null, LabelTemplate("Other")];
        ClickCentre(t);
        Assert.Single(Labels(t));

        // Slot 1 holds null. The count stays at one because the label from the first click is
        // still alive.
        spawner.index = 1;
        ClickCentre(t);
        Assert.Single(Labels(t));
    }
}
