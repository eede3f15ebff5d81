/*
 * Loads scenes from a small catalog into a TestWorld and reads back the renderer's Look,
 * AmbientLight and fog colour. The looks in the catalog carry different ambient colours, so the
 * colour read back tells which component supplied it. World builds a new catalog and world for
 * each case; the test then loads one scene, loads two in a row, or switches a look off and on.
 */
namespace Zoravi.Tests.Engine.Rendering;

/// <summary>Which scene's sky, fog and light the renderer shows, and that a look goes with its scene.</summary>
public sealed class SceneLookTests
{
    private static readonly Color OwnAmbient = new(0.9f, 0.1f, 0.1f);
    private static readonly Color AddedAmbient = new(0.1f, 0.9f, 0.1f);
    /// <summary>
    /// Taken from a default SceneLook, so comparisons with it follow the defaults; the 0.45 row
    /// below pins the red channel as a number.
    /// </summary>
    private static readonly Color NeutralAmbient = new SceneLook().AmbientLight;

    /// <summary>1: a look of its own and an environment beside it; 2: only the environment; 3: no look at all.</summary>
    private static TestWorld World()
    {
        var catalog = new SceneCatalog()
            .AddNamed("Environment", b => b.Create("Sky").AddComponent(new SceneLook { AmbientLight = AddedAmbient, FogColor = Color.White }))
            .Add(1, "Own", b =>
            {
                b.Create("Look").AddComponent(new SceneLook { AmbientLight = OwnAmbient });
                b.World.Scenes.LoadAdditive("Environment");
            })
            .Add(2, "Bare", b => b.World.Scenes.LoadAdditive("Environment"))
            .Add(3, "Empty", b => b.Create("Nothing"));
        return new TestWorld(catalog);
    }

    [Theory]
    [InlineData(1, 0.9f)]
    [InlineData(2, 0.1f)]
    [InlineData(3, 0.45f)]
    public void The_active_scene_s_look_wins_then_an_added_scene_s_then_the_neutral_one(int scene, float red)
    {
        var t = World();
        t.Load(scene);

        Assert.Equal(red, t.World.Render.AmbientLight.R, 4);
        // With no look loaded, Look is null while AmbientLight still answers: scene 3 reads 0.45
        // red.
        Assert.Equal(scene == 3, t.World.Render.Look is null);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(1, 2)]
    public void A_look_goes_with_its_scene(int first, int second)
    {
        var t = World();
        t.Load(first);
        t.Load(second);

        var expected = second == 2 ? AddedAmbient : NeutralAmbient;
        Assert.Equal(expected, t.World.Render.AmbientLight);
        // Only the added look has white fog. For scene 3 the fog must equal the renderer's own
        // SkyHorizon, so no fog colour lingers from the scene before.
        Assert.Equal(second == 2 ? Color.White : t.World.Render.SkyHorizon, t.World.Render.EffectiveFogColor);
        Assert.All(t.World.Render.Looks, l => Assert.True(l.GameObject.Scene!.IsLoaded));
    }

    [Fact]
    public void A_disabled_look_stops_showing()
    {
        var t = World();
        t.Load(1);
        // The reference is kept because Render.Look no longer returns this component once it is
        // disabled.
        var own = t.World.Render.Look!;

        own.Enabled = false;
        Assert.Equal(AddedAmbient, t.World.Render.AmbientLight);
        own.Enabled = true;
        Assert.Same(own, t.World.Render.Look);
    }
}
