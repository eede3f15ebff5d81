/*
 * Loads environments by name from the game catalog into a test world and inspects the result. Load
 * gives back both the world and the scene, so tests can compare the scene's objects with the look
 * the renderer has taken up. One test checks structure, draw counts and open ground for each name;
 * the others compare colours and fog between environments.
 */
using Zoravi.Content;

namespace Zoravi.Tests.Content;

/// <summary>Every environment a level adds by name builds from the catalog: merged scenery, its own look, a fenced, open clearing; the later three read apart.</summary>
public sealed class EnvironmentTests
{
    public static TheoryData<string> Names => new() { MeadowEnvironment.Name, ForestEnvironment.Name, CanyonEnvironment.Name, RuinsEnvironment.Name, CavernEnvironment.Name, ShoreEnvironment.Name, CitadelEnvironment.Name, ArenaEnvironment.Name };

    /// <summary>
    /// Each call makes its own world, so looks from different environments never mix. Single throws
    /// unless exactly one loaded scene bears the name.
    /// </summary>
    private static (TestWorld T, Scene Scene) Load(string name)
    {
        var t = new TestWorld(GameCatalog.Create());
        t.World.Scenes.LoadAdditive(name);
        t.Step();
        t.Step();
        return (t, t.World.Scenes.Loaded.Single(s => s.Name == name));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void It_builds_by_name_with_its_look_merged_scenery_and_a_clearing_free_of_posts_where_levels_start(string name)
    {
        var (t, scene) = Load(name);
        var objects = scene.Roots.SelectMany(r => r.SelfAndDescendants()).ToList();

        Assert.Single(objects, o => o.GetComponent<SceneLook>() is not null);
        // Having a SceneLook is not enough: the renderer must be using that very object.
        Assert.Same(objects.Single(o => o.GetComponent<SceneLook>() is not null).GetComponent<SceneLook>(), t.World.Render.Look);
        var renderers = objects.Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
        // Hundreds of props, a few dozen draws: the scenery is merged by cell.
        Assert.InRange(renderers.Count, 5, 80);
        var vertices = renderers.Sum(r => r.Mesh.Data.VertexCount);
        // The lower bound catches scenery lost in merging, which a low renderer count alone would
        // let through.
        Assert.InRange(vertices, 20_000, 600_000);
        Assert.Contains(objects, o => o.Name == "Fence");

        var posts = objects.Where(o => o.Name == "Post").Select(o => o.Transform.Position).ToList();
        // Without any posts the loop below would check nothing and still pass.
        Assert.NotEmpty(posts);
        foreach (var p in posts)
        {
            // Height is dropped, so distances are measured on the ground. A post at x 2, z 18 is
            // about 2.24 from the start point and fails; one at x 3, z 3 is about 4.24 from the
            // centre and passes.
            var flat = new Vector2(p.X, p.Z);
            Assert.True(flat.Length() > 4f, $"a post at {p} blocks the centre");
            Assert.True(Vector2.Distance(flat, new Vector2(0f, 19f)) > 2.5f, $"a post at {p} blocks the start");
        }
        // A heroine dropped anywhere in the clearing lands on its ground.
        Assert.True(t.World.Physics.Raycast(new Vector3(5f, 10f, -7f), -Vector3.UnitY, out var hit, 20f));
        // The ray starts 10 up and reaches 10 below zero, so ground at a wrong height is still hit
        // and fails here.
        Assert.Equal(0f, hit.Point.Y, 3);
    }

    [Fact]
    public void The_new_environments_each_have_their_own_look()
    {
        var looks = new[] { CanyonEnvironment.Name, RuinsEnvironment.Name, MeadowEnvironment.Name, ForestEnvironment.Name, CavernEnvironment.Name, ShoreEnvironment.Name, CitadelEnvironment.Name, ArenaEnvironment.Name }
            .Select(n => Load(n).T.World.Render.Look!)
            .Select(l => (l.SkyTop, l.SkyHorizon, l.AmbientLight))
            .ToList();
        // Looks are compared as a set of three colours: two environments may share one or two of
        // them, but not all three.
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void The_cavern_is_dark_and_close_the_shore_bright()
    {
        var (cavern, shore, citadel) = (Load(CavernEnvironment.Name).T.World.Render, Load(ShoreEnvironment.Name).T.World.Render, Load(CitadelEnvironment.Name).T.World.Render);
        // The weights add up to 1, so white gives 1 and black 0.
        static float Luma(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

        // A ratio, not a fixed level: with a shore at 0.5 the cavern must stay under 0.3.
        Assert.True(Luma(cavern.AmbientLight) < 0.6f * Luma(shore.AmbientLight) && Luma(cavern.AmbientLight) < 0.6f * Luma(citadel.AmbientLight));
        Assert.True(Luma(cavern.SkyHorizon) < 0.15f, "the cavern's vault is black, not a sky");
        Assert.True(cavern.FogEnd < shore.FogEnd && cavern.FogEnd < citadel.FogEnd, "fog closes in underground");
        Assert.True(Luma(shore.SkyTop) > Luma(citadel.SkyTop), "the shore's sky is the bright one");
    }
}
