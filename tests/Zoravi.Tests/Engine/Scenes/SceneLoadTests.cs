/*
 * Drives scene loads through a TestWorld and checks when they complete, what they replace and what
 * happens to scheduled work. Load replaces the loaded scenes at the end of a frame, LoadAdditive
 * puts a scene beside them, and FinishLoadsNow completes waiting loads between frames. The Level
 * behaviour leaves a delayed call and a routine in the scheduler, and Watcher records destruction,
 * so a test can see whether the old scene's work and objects are gone.
 */
namespace Zoravi.Tests.Engine.Scenes;

public class SceneLoadTests
{
    /// <summary>
    /// Each created Level adds one pending call and one routine to the scheduler, which is what the
    /// counts in the tests rest on.
    /// </summary>
    private sealed class Level : Behaviour
    {
        public string? Environment;
        public int Calls;

        protected internal override void OnCreate()
        {
            // Asked for while the level is still being created, so the environment must arrive
            // with the same load and not a frame later.
            if (Environment is not null) Scenes.LoadAdditive(Environment);
            Invoke(Tick, 5f);
            StartRoutine(Forever());
        }

        public void Tick() => Calls++;

        /// <summary>
        /// Never finishes by itself, so the routine count falls only when something ends it from
        /// outside.
        /// </summary>
        private static IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.Seconds(1f);
        }
    }

    /// <summary>
    /// The caller keeps the list and reads it after the load. Only "doomed" carries a Watcher, so
    /// the end of "level" itself leaves no entry.
    /// </summary>
    private static SceneCatalog Catalog(List<string> destroyed) => new SceneCatalog()
        .Add(0, "Menu", b => b.Create("menu").AddComponent(new Level()))
        .Add(1, "Level", b =>
        {
            b.Create("level").AddComponent(new Level { Environment = "Meadow" });
            b.Create("doomed").AddComponent(new Watcher(destroyed));
        })
        .AddNamed("Meadow", b => b.Create("meadow-ground").Tag = "Ground");

    private sealed class Watcher(List<string> destroyed) : Behaviour
    {
        protected internal override void OnDestroy() => destroyed.Add(Name);
    }

    [Fact]
    public void A_load_completes_at_a_later_frame_and_replaces_everything()
    {
        var destroyed = new List<string>();
        var t = new TestWorld(Catalog(destroyed));
        t.Load(1);
        Assert.Equal(1, t.World.Scenes.ActiveIndex);
        Assert.NotNull(t.World.Find("doomed"));
        Assert.True(t.World.Scheduler.PendingCount > 0);

        // Asked for from inside a frame, as a button handler does: that frame ends on the old scene.
        LoadOperation? op = null;
        // A delay of zero real seconds runs the callback during the next Step, so Load is called
        // in mid-frame. The first Step must end with the operation open, and the second completes
        // it.
        t.World.FindObjectOfType<Level>()!.InvokeRealtime(() => op = t.World.Scenes.Load(0), 0f);
        t.Step();
        Assert.False(op!.IsDone);
        Assert.Equal(1, t.World.Scenes.ActiveIndex);
        t.Step();

        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal(0, t.World.Scenes.ActiveIndex);
        Assert.Equal(["doomed"], destroyed);
        Assert.Null(t.World.Find("level"));
        // The ground belongs to the added Meadow scene, so a plain Load has to remove added scenes
        // as well as the active one.
        Assert.Null(t.World.FindWithTag("Ground"));
        Assert.Equal(["menu"], t.World.Roots.Select(r => r.Name));
        // The old scene's call and routine ended; the menu's own remain.
        Assert.Single(t.World.Scheduler.Pending);
        // One call and one routine are what a single Level registers; a leftover from the old
        // scene would make it two.
        Assert.Equal(1, t.World.Scheduler.RoutineCount);
    }

    [Fact]
    public void A_scene_added_by_name_at_creation_is_there_before_the_first_frame_and_the_level_stays_active()
    {
        var t = new TestWorld(Catalog([]));
        t.Load(1);

        Assert.NotNull(t.World.FindWithTag("Ground"));
        Assert.Equal(1, t.World.Scenes.ActiveIndex);
        // The order matters: the active scene comes first, the added one after it.
        Assert.Equal(["Level", "Meadow"], t.World.Scenes.Loaded.Select(s => s.Name));
    }

    [Fact]
    public void Pending_calls_of_a_replaced_scene_never_run()
    {
        var t = new TestWorld(Catalog([]));
        t.Load(1);
        var level = t.World.FindObjectOfType<Level>()!;
        // Loads the same scene again, so an old and a new Level exist in turn. Six seconds pass
        // the 5 second delay once: the old instance must stay at 0 calls and the new one reach 1.
        t.World.Scenes.Load(1);
        t.RunFor(6f);
        Assert.Equal(0, level.Calls);
        Assert.True(level.IsDestroyed);
        Assert.Equal(1, t.World.FindObjectOfType<Level>()!.Calls);
    }

    [Fact]
    public void A_load_waits_its_minimum_real_time_with_rising_progress()
    {
        var t = new TestWorld(Catalog([]));
        t.World.Scenes.MinimumLoadSeconds = 0.5f;
        // Game time stands still, so the load can only finish if its minimum is measured in real
        // time.
        t.Time.Scale = 0f;
        var op = t.World.Scenes.Load(1);
        // 0.25 of the 0.5 seconds is about half way, hence a range around 0.5; a further 0.3
        // brings the total to 0.55, past the minimum.
        t.RunFor(0.25f, 0.05f);
        Assert.InRange(op.Progress, 0.3f, 0.6f);
        Assert.False(op.IsDone);
        t.RunFor(0.3f, 0.05f);
        Assert.True(op.IsDone);
    }

    [Fact]
    public void An_unknown_scene_is_refused_at_once()
    {
        var t = new TestWorld(Catalog([]));
        // No frame is stepped, so the exception must come from the call itself. Assert.Throws
        // wants the exact type, so the two calls must keep their different exceptions.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.World.Scenes.Load(42));
        Assert.Throws<ArgumentException>(() => t.World.Scenes.LoadAdditive("Nowhere"));
    }

    [Fact]
    public void Loads_finished_between_frames_are_in_place_for_the_first_frame_and_wait_inside_one()
    {
        var byName = new TestWorld(Catalog([]));
        byName.World.Scenes.LoadAdditive("Meadow");
        byName.World.Scenes.FinishLoadsNow();
        Assert.NotNull(byName.World.FindWithTag("Ground"));

        var t = new TestWorld(Catalog([]));
        var op = t.World.Scenes.Load(1);
        t.World.Scenes.FinishLoadsNow();
        // Before any frame: the level and the environment it adds are there.
        Assert.True(op.IsDone);
        Assert.Equal(1, t.World.Scenes.ActiveIndex);
        Assert.Equal(0, t.World.Time.FrameCount);
        Assert.Equal(["Level", "Meadow"], t.World.Scenes.Loaded.Select(s => s.Name));
        Assert.NotNull(t.World.FindWithTag("Ground"));

        // Inside a frame the load keeps to the frame's end.
        t.World.Scenes.Load(0);
        // Update without EndFrame leaves the world inside a frame, where FinishLoadsNow must
        // throw. EndFrame has to follow before Step can begin another frame.
        t.World.Update(TestWorld.Frame60);
        Assert.Throws<InvalidOperationException>(() => t.World.Scenes.FinishLoadsNow());
        t.World.EndFrame();
        t.Step();
        Assert.Equal(0, t.World.Scenes.ActiveIndex);
    }
}
