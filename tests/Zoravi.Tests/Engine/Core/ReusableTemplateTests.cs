namespace Zoravi.Tests.Engine.Core;

/// <summary>
/// A reusable template's copy that ends as it was built comes back as the next copy, put back as
/// built and living its lifecycle anew; anything that would make the reuse show is refused.
/// </summary>
public class ReusableTemplateTests
{
    public enum LifeChange
    {
        /// <summary>Its child moved and turned, its root grew.</summary>
        Moved,
        /// <summary>A component switched off and the child hidden.</summary>
        Switched,
        /// <summary>It was put under another object.</summary>
        Reparented,
    }

    [Theory]
    [InlineData(LifeChange.Moved)]
    [InlineData(LifeChange.Switched)]
    [InlineData(LifeChange.Reparented)]
    public void A_copy_comes_back_as_built_and_lives_again(LifeChange change)
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var template = Spark(journal);
        var first = t.World.Instantiate(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        var firstId = first.Id;
        t.Step();
        var arm = first.Transform.GetChild(0);
        switch (change)
        {
            case LifeChange.Moved:
                arm.LocalPosition = new Vector3(5f, 5f, 5f);
                arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
                first.Transform.LocalScale = new Vector3(3f);
                break;
            case LifeChange.Switched:
                first.GetComponent<Spy>()!.Enabled = false;
                arm.GameObject.SetActive(false);
                break;
            case LifeChange.Reparented:
                first.Transform.SetParent(t.World.Add(new GameObject("holder")).Transform);
                break;
        }
        t.World.Destroy(first);
        t.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, t.World.ParkedCount);
        journal.Clear();

        var second = t.World.Instantiate(template, new Vector3(0f, 2f, 0f), Quaternion.Identity);
        Assert.Same(first, second);
        Assert.Equal(0, t.World.ParkedCount);
        Assert.False(second.IsDestroyed);
        Assert.True(second.Id > firstId, "a reused copy is created anew");
        Assert.Null(second.Transform.Parent);
        Assert.Contains(second, t.World.Scenes.RuntimeScene.Roots);
        Assert.Equal(new Vector3(0f, 2f, 0f), second.Transform.Position);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, 1f, 0f), arm.LocalPosition);
        Assert.Equal(Quaternion.Identity, arm.LocalRotation);
        Assert.True(arm.GameObject.ActiveSelf);
        Assert.True(second.GetComponent<Spy>()!.Enabled);
        t.Step();
        Assert.Equal(["spark.Create", "spark.Enable", "arm.Create", "arm.Enable", "spark.Start", "arm.Start"], journal.Where(j => !j.EndsWith("Update", StringComparison.Ordinal) && !j.EndsWith("Gui", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_timed_end_from_a_past_life_does_not_reach_the_next()
    {
        var t = new TestWorld();
        var template = Spark([]);
        var first = t.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        t.World.Destroy(first, 0.5f);
        t.World.Destroy(first);
        t.Step();
        var second = t.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, second);
        t.RunFor(1f);
        Assert.False(second.IsDestroyed);
        // Its own timed end still comes.
        t.World.Destroy(second, 0.5f);
        t.RunFor(0.6f);
        Assert.True(second.IsDestroyed);
    }

    public enum TreeChange
    {
        /// <summary>A child destroyed during its life.</summary>
        ChildDestroyed,
        /// <summary>An object put under it during its life.</summary>
        ChildAdded,
        /// <summary>A component added during its life.</summary>
        ComponentAdded,
        /// <summary>Reuse switched off for the world.</summary>
        ReuseOff,
    }

    [Theory]
    [InlineData(TreeChange.ChildDestroyed)]
    [InlineData(TreeChange.ChildAdded)]
    [InlineData(TreeChange.ComponentAdded)]
    [InlineData(TreeChange.ReuseOff)]
    public void A_copy_whose_tree_changed_is_destroyed_for_good(TreeChange change)
    {
        var t = new TestWorld();
        if (change == TreeChange.ReuseOff) t.World.ReuseTemplates = false;
        var template = Spark([]);
        var first = t.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        t.Step();
        var guest = new GameObject("guest");
        switch (change)
        {
            case TreeChange.ChildDestroyed:
                t.World.Destroy(first.Transform.GetChild(0).GameObject);
                t.Step();
                break;
            case TreeChange.ChildAdded:
                guest.Transform.SetParent(first.Transform);
                break;
            case TreeChange.ComponentAdded:
                first.AddComponent(new Spy());
                break;
        }
        t.World.Destroy(first);
        t.Step();
        Assert.True(first.IsDestroyed);
        Assert.Equal(0, t.World.ParkedCount);
        var second = t.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, second);
        if (change == TreeChange.ChildAdded) Assert.True(guest.IsDestroyed);
    }

    /// <summary>
    /// Copies of a burst that ends itself, made again and again: once the first copies are made,
    /// each further one is a reused copy and the frames make no garbage (counted on this thread,
    /// over frames that run the same code every time, so the count is the same on every run).
    /// </summary>
    [Fact]
    public void Reused_copies_make_no_garbage_once_warm()
    {
        var t = new TestWorld();
        var burst = new Template("burst", () =>
        {
            var root = new GameObject("burst");
            var system = root.AddComponent(new ParticleSystem { Looping = false, RateOverTime = 0f, Duration = 0.1f, MaxParticles = 20 });
            system.Bursts.Add(new ParticleBurst(0f, 20));
            var glow = new GameObject("glow", root);
            glow.AddComponent(new MeshRenderer());
            return root;
        }, reusable: true);
        void Cycle()
        {
            // Two copies alive at once, each ending itself after a third of a second.
            for (var i = 0; i < 2; i++) t.World.Destroy(t.World.Instantiate(burst, new Vector3(i, 0f, 0f), Quaternion.Identity), 0.3f);
            for (var f = 0; f < 24; f++) t.Step();
        }
        for (var i = 0; i < 30; i++) Cycle();
        Garbage.AssertRarelyAllocates(30, Cycle);
        Assert.Equal(2, t.World.ParkedCount);
    }

    private static Template Spark(List<string> journal) => new("spark", () =>
    {
        var root = new GameObject("spark");
        root.AddComponent(new Spy { Journal = journal });
        var arm = new GameObject("arm", root);
        arm.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        arm.AddComponent(new Spy { Journal = journal });
        return root;
    }, reusable: true);
}
