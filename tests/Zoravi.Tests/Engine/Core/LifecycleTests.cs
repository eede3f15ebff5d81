/*
 * Pins down when components are created, enabled, started, disabled and destroyed. Objects enter a
 * test world by spawning, by loading a scene from a catalog or by instantiating a template, and
 * Step or RunFor then moves the frames on. Where order matters, Spy components append entries such
 * as "a.Start" to a journal, which is often cleared between phases so that a check sees one phase
 * alone. Further tests cover tag lookup, named messages and templates.
 */
namespace Zoravi.Tests.Engine.Core;

public class LifecycleTests
{
    /// <summary>
    /// The scene is registered under number 1, which is the number the tests pass to Load.
    /// </summary>
    private static SceneCatalog CatalogOf(Action<SceneBuilder> build) => new SceneCatalog().Add(1, "Test", build);

    /// <summary>
    /// Has no end of its own, so a routine that runs it stops only when something else stops it.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true) yield return Wait.NextFrame;
    }

    private sealed class Finder : Spy
    {
        public GameObject? FoundAtCreate { get; private set; }

        protected internal override void OnCreate()
        {
            base.OnCreate();
            // The search runs inside the creation callback, so its result tells which objects
            // could already be found at that moment.
            FoundAtCreate = FindWithTag("Other");
        }
    }

    [Fact]
    public void A_scene_creates_every_object_before_any_starts()
    {
        var journal = new List<string>();
        Finder? finder = null;
        var t = new TestWorld(CatalogOf(b =>
        {
            // The Finder is attached before the second object and its tag exist. It can find that
            // object only if creation callbacks wait until the whole build function has run.
            finder = b.Create("first").AddComponent(new Finder { Journal = journal });
            var second = b.Create("second");
            second.Tag = "Other";
            second.AddComponent(new Spy { Journal = journal });
            new GameObject("child", second).AddComponent(new Spy { Journal = journal });
        }));

        t.Load(1);
        t.Step();

        // Comparing the first start with the last creation catches any mixing of the two phases,
        // whichever objects are involved.
        var firstStart = journal.FindIndex(e => e.EndsWith(".Start", StringComparison.Ordinal));
        var lastCreate = journal.FindLastIndex(e => e.EndsWith(".Create", StringComparison.Ordinal));
        Assert.True(lastCreate < firstStart, string.Join(", ", journal));
        Assert.Equal(3, journal.Count(e => e.EndsWith(".Start", StringComparison.Ordinal)));
        // Creation may find any object of its scene, even one listed after it.
        Assert.NotNull(finder!.FoundAtCreate);
    }

    [Fact]
    public void An_object_made_mid_frame_is_created_at_once_and_starts_next_frame()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var made = false;
        t.Spawn("maker").AddComponent(new Spy
        {
            Journal = journal,
            OnUpdateDo = s =>
            {
                // The callback runs in each update, so the flag keeps it from adding another
                // object every frame.
                if (made) return;
                made = true;
                s.World.Add(new GameObject("late")).AddComponent(new Spy { Journal = journal });
            },
        });
        t.Step();
        var frame1 = journal.Where(e => e.StartsWith("late", StringComparison.Ordinal)).ToList();
        Assert.Equal(["late.Create", "late.Enable"], frame1);

        journal.Clear();
        t.Step();
        // The first two entries are enough: they also rule out a physics step ahead of the start.
        Assert.Equal(["late.Start", "late.Update"], journal.Where(e => e.StartsWith("late.", StringComparison.Ordinal)).Take(2));
    }

    [Fact]
    public void Inactive_objects_are_created_when_first_shown_and_their_routines_end_when_hidden()
    {
        var journal = new List<string>();
        Spy? panelSpy = null;
        GameObject? panel = null;
        var t = new TestWorld(CatalogOf(b =>
        {
            panel = b.Create("panel");
            panelSpy = panel.AddComponent(new Spy { Journal = journal });
            // Hidden while the scene is still being built, so even its creation is put off, and
            // the journal stays empty after a full frame.
            panel.SetActive(false);
        }));
        t.Load(1);
        t.Step();
        Assert.Empty(journal);

        panel!.SetActive(true);
        Assert.Equal(["panel.Create", "panel.Enable"], journal);
        var routine = panelSpy!.StartRoutine(Forever());
        var call = panelSpy!.Invoke(panelSpy.Called, 1f);

        // No frame has run since the panel was shown, so its start is still outstanding when it is
        // hidden again. The routine ends at once, without waiting for a frame.
        panel.SetActive(false);
        Assert.Equal("panel.Disable", journal[^1]);
        Assert.False(routine.IsRunning);
        // Delayed calls outlive a hidden object; only destruction or a new scene ends them.
        Assert.True(call.IsPending);
        // Runs past the one-second delay while the panel is still hidden.
        t.RunFor(1.1f);
        Assert.Contains("panel.Called", journal);

        journal.Clear();
        panel.SetActive(true);
        t.Step();
        // It never had a frame while shown, so it starts now.
        Assert.Equal(["panel.Enable", "panel.Start", "panel.Update", "panel.LateUpdate", "panel.Gui"], journal);
    }

    [Fact]
    public void A_disabled_component_starts_only_once_enabled()
    {
        var t = new TestWorld();
        t.Time.Scale = 0f; // no physics steps in the journal
        var journal = new List<string>();
        // Disabled before it is attached: it gets its creation callback, but neither Enable nor
        // Start until it is switched on.
        var spy = new Spy { Journal = journal, Enabled = false };
        t.Spawn("a").AddComponent(spy);
        t.Step();
        Assert.Equal(["a.Create"], journal);

        spy.Enabled = true;
        t.Step();
        Assert.Equal(["a.Create", "a.Enable", "a.Start", "a.Update", "a.LateUpdate", "a.Gui"], journal);

        journal.Clear();
        // Switching between frames reports Disable and Enable, but the start is not repeated.
        spy.Enabled = false;
        spy.Enabled = true;
        t.Step();
        Assert.Equal(["a.Disable", "a.Enable", "a.Update", "a.LateUpdate", "a.Gui"], journal);
    }

    /// <summary>Switched off and on again inside its own start.</summary>
    private sealed class StartToggler : Spy
    {
        /// <summary>
        /// The component goes off and on while the world is still in the middle of starting it, a
        /// point where a second start or a doubled update could slip in.
        /// </summary>
        protected internal override void OnStart()
        {
            base.OnStart();
            Enabled = false;
            Enabled = true;
        }
    }

    [Theory]
    [InlineData("before its start")]
    [InlineData("inside its start")]
    [InlineData("across a frame")]
    public void Switching_a_component_off_and_on_keeps_one_start_and_one_update_a_frame(string when)
    {
        var t = new TestWorld();
        t.Time.Scale = 0f;
        var journal = new List<string>();
        var spy = when == "inside its start" ? new StartToggler { Journal = journal } : new Spy { Journal = journal };
        t.Spawn("a").AddComponent(spy);
        if (when == "before its start")
        {
            spy.Enabled = false;
            spy.Enabled = true;
        }
        t.Step();
        if (when == "across a frame")
        {
            spy.Enabled = false;
            // This case runs four frames and the others three. The extra one passes with the
            // component off, so the same counts hold for all the cases.
            t.Step();
            spy.Enabled = true;
        }
        t.Step();
        t.Step();

        Assert.Equal(1, journal.Count(e => e == "a.Start"));
        // Three frames running (the one switched off is not among them), each updated it once.
        Assert.Equal(3, journal.Count(e => e == "a.Update"));
        // A component listed twice for GUI calls would show here even if its updates were right.
        Assert.Equal(journal.Count(e => e == "a.Update"), journal.Count(e => e == "a.Gui"));
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var parent = t.Spawn("parent");
        parent.AddComponent(new Spy { Journal = journal });
        var child = new GameObject("child", parent);
        child.AddComponent(new Spy { Journal = journal });
        child.Tag = "Kid";
        t.Step();
        journal.Clear();

        t.World.Destroy(parent);
        // Destroy only marks the object. Until the frame ends it still exists, and its child can
        // still be found by tag.
        Assert.False(parent.IsDestroyed);
        Assert.NotNull(t.World.FindWithTag("Kid"));
        t.Step();

        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(t.World.FindWithTag("Kid"));
        Assert.DoesNotContain(parent, t.World.Roots);
        // Both objects are disabled before either is destroyed, and the parent goes before its
        // child in each round.
        Assert.Equal(["parent.Disable", "child.Disable", "parent.Destroy", "child.Destroy"], journal.Where(e => e.Contains("Dis") || e.Contains("Destroy")));
    }

    [Theory]
    [InlineData(1.0f, 0.98, false)]
    [InlineData(1.0f, 1.0, true)]
    [InlineData(0.5f, 1.98, false)]
    [InlineData(0.5f, 2.0, true)]
    public void A_delayed_destruction_runs_on_game_time(float scale, double realSeconds, bool gone)
    {
        var t = new TestWorld();
        var obj = t.Spawn("temp");
        t.Time.Scale = scale;
        // The delay counts scaled time: at scale 0.5, one second of game time takes two real
        // seconds. With frames of 0.02 s, 0.98 and 1.98 stop one frame short of the end.
        t.World.Destroy(obj, 1f);
        t.RunFor((float)realSeconds, 0.02f);
        Assert.Equal(gone, obj.IsDestroyed);
    }

    [Fact]
    public void Tags_find_active_objects_in_creation_order()
    {
        var t = new TestWorld();
        var a = t.Spawn("a");
        var b = t.Spawn("b");
        var c = t.Spawn("c");
        // Tagged in the order c, a, b, so a result of a, b, c can only come from the order of
        // creation.
        c.Tag = "Enemy";
        a.Tag = "Enemy";
        b.Tag = "Enemy";
        Assert.Equal([a, b, c], t.World.FindAllWithTag("Enemy"));

        // Two ways to drop out of the result: b keeps its tag but is inactive, a stays active but
        // loses its tag.
        b.SetActive(false);
        a.Tag = GameObject.Untagged;
        Assert.Equal([c], t.World.FindAllWithTag("Enemy"));
        Assert.Same(c, t.World.FindWithTag("Enemy"));
        Assert.Null(t.World.FindWithTag("Nobody"));

        // Into a list of the caller's: what it held before is gone, the same objects in the same order.
        var into = new List<GameObject> { a, b };
        t.World.FindAllWithTag("Enemy", into);
        Assert.Equal([c], into);
        t.World.FindAllWithTag("Nobody", into);
        Assert.Empty(into);
    }

    [Fact]
    public void Named_messages_reach_every_component_with_that_method()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var obj = t.Spawn("a");
        obj.AddComponent(new Spy { Journal = journal });
        obj.AddComponent(new Spy { Journal = journal });

        obj.SendMessage(nameof(Spy.Ping));
        obj.SendMessage(nameof(Spy.Take), 7);
        // A name that no component has is passed over without an exception or a journal entry.
        obj.SendMessage("NoSuchMethod");

        Assert.Equal(["a.Ping", "a.Ping", "a.Take(7)", "a.Take(7)"], journal.Where(e => e.Contains("Ping") || e.Contains("Take")));
    }

    [Fact]
    public void Templates_build_fresh_trees_at_the_given_pose()
    {
        var t = new TestWorld();
        var template = new Template("Bolt", () =>
        {
            // The root is left unnamed here and gets the template's name when instantiated. The
            // function has to build new objects on each run, or the two copies would share a tail.
            var root = new GameObject();
            new GameObject("Tail", root).Transform.LocalPosition = new Vector3(0, 0, 1);
            return root;
        });
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var a = t.World.Instantiate(template, new Vector3(1, 2, 3), rotation);
        var b = t.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        Assert.Equal("Bolt", a.Name);
        Assert.NotSame(a.Transform.GetChild(0), b.Transform.GetChild(0));
        var tail = a.Transform.GetChild(0).Position;
        Assert.Equal(2f, tail.Y, 4);
        // A quarter turn about +Y carries the tail's offset (0, 0, 1) to (1, 0, 0); added to the
        // position (1, 2, 3) that gives (2, 2, 3).
        Assert.Equal(new Vector3(2, 2, 3), tail, new Vec3Comparer(1e-4f));
    }
}
