/*
 * Checks that switching off a pair of layers affects a falling body, a trigger zone and a
 * character motor alike, and that the switch is symmetric, reversible and kept through a scene
 * load. The large test builds three setups far apart on x in one world, runs them for the same
 * second with the pair ignored or not, then moves the walker and reads all three outcomes. The two
 * smaller tests look only at the stored switch, without stepping any bodies.
 */
namespace Zoravi.Tests.Engine.Physics;

public class LayerContactTests
{
    private const int Effect = 8;
    private const int Scenery = 17;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ignored_layer_pairs_neither_collide_nor_report_triggers(bool ignore)
    {
        var t = new TestWorld();
        if (ignore) t.World.Physics.IgnoreLayerCollision(Effect, Scenery);
        var journal = new List<string>();

        Shapes.Ground(t, layer: Scenery);
        var ball = new GameObject("ball") { Layer = Effect };
        ball.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var body = ball.AddComponent(new Rigidbody());
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        t.World.Add(ball);

        // Zone and probe share a centre and neither moves, so the overlap exists from the start
        // and must give exactly one journal entry, with no repeat while it lasts.
        var zone = Shapes.Box(t, "zone", new Vector3(10f, 1f, 0f), Vector3.One, trigger: true, layer: Scenery);
        zone.GameObject.AddComponent(new ContactSpy { Journal = journal });
        var probe = new GameObject("probe") { Layer = Effect };
        probe.Transform.LocalPosition = new Vector3(10f, 1f, 0f);
        probe.AddComponent(new Rigidbody { IsKinematic = true });
        probe.AddComponent(new SphereCollider { Radius = 0.3f });
        t.World.Add(probe);

        Shapes.Box(t, "wall", new Vector3(-10f, 1f, 2f), new Vector3(4f, 2f, 0.2f), layer: Scenery);
        var walker = Shapes.Motor(t, "walker", new Vector3(-10f, 0f, 0f), layer: Effect);

        t.RunFor(1f);
        walker.Move(new Vector3(0f, 0f, 4f));

        if (ignore)
        {
            Assert.True(body.Position.Y < -1f);
            Assert.Empty(journal);
            Assert.True(walker.Transform.Position.Z > 3.9f);
        }
        else
        {
            Assert.InRange(body.Position.Y, 0.48f, 0.52f);
            Assert.Equal(["zone+probe"], journal);
            // The wall's near face is at 2 - 0.1 = 1.9, so a walker asked to go 4 has to stop
            // about half a unit short of it.
            Assert.InRange(walker.Transform.Position.Z, 1.3f, 1.41f);
        }
    }

    [Fact]
    public void The_switch_is_symmetric_can_be_undone_and_checks_its_layers()
    {
        var physics = new TestWorld().World.Physics;
        physics.IgnoreLayerCollision(9, 17);
        Assert.True(physics.GetIgnoreLayerCollision(17, 9));
        Assert.False(physics.GetIgnoreLayerCollision(9, 9));
        Assert.False(physics.GetIgnoreLayerCollision(8, 17));

        physics.IgnoreLayerCollision(17, 9, ignore: false);
        Assert.False(physics.GetIgnoreLayerCollision(9, 17));

        // 32 and -1 lie just outside the 0 to 31 that a 32-bit mask can hold; setter and getter
        // must both refuse them.
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.IgnoreLayerCollision(32, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => physics.GetIgnoreLayerCollision(1, -1));
    }

    [Fact]
    public void The_switch_outlives_a_scene_load()
    {
        var t = new TestWorld(new SceneCatalog().Add(1, "Next", _ => { }));
        t.World.Physics.IgnoreLayerCollision(Effect, Scenery);
        t.Load(1);
        Assert.True(t.World.Physics.GetIgnoreLayerCollision(Scenery, Effect));
    }
}
