/*
 * Checks what the world's render settings offer for drawing as cameras, lights and renderers start
 * and stop, along with blob shadows, material blending and quality presets. The list tests change
 * Enabled, SetActive or the scene and then read the lists again, because components enter and
 * leave them with their running state. The other tests set values and compare derived results such
 * as Footprint, EffectiveBlend and Preset.
 */
namespace Zoravi.Tests.Engine.Rendering;

/// <summary>What the front end draws from: the active view, the sun, and the lists of running renderers.</summary>
public sealed class RenderSettingsTests
{
    /// <summary>
    /// A null tag leaves the object's own default in place, which gives the test a camera that must
    /// not count.
    /// </summary>
    private static Camera AddCamera(TestWorld world, string name, string? tag, Vector3 position)
    {
        var obj = world.Spawn(name);
        if (tag is not null) obj.Tag = tag;
        obj.Transform.Position = position;
        return obj.AddComponent(new Camera());
    }

    [Fact]
    public void The_cutscene_shot_wins_over_the_main_camera_and_only_a_tagged_running_camera_counts()
    {
        var world = new TestWorld();
        var render = world.World.Render;
        Assert.Null(render.ActiveView);

        AddCamera(world, "Untagged", null, new Vector3(1f, 0f, 0f));
        Assert.Null(render.ActiveView);

        var main = AddCamera(world, "Main", Camera.MainCameraTag, new Vector3(2f, 0f, 0f));
        var second = AddCamera(world, "Second main", Camera.MainCameraTag, new Vector3(3f, 0f, 0f));
        // With two tagged cameras running, the one added first supplies the view.
        Assert.Equal(new Vector3(2f, 0f, 0f), render.ActiveView!.Value.Position);

        var shot = new CameraView(new Vector3(9f, 9f, 9f), Quaternion.Identity, 35f);
        render.CameraOverride = shot;
        // The override wins while it is set, although both tagged cameras still run.
        Assert.Equal(shot, render.ActiveView);

        render.CameraOverride = null;
        // Stops the camera through its object, and further down the second one through the
        // component: either way it must no longer count.
        main.GameObject.SetActive(false);
        Assert.Equal(second.View, render.ActiveView);

        second.Enabled = false;
        Assert.Null(render.ActiveView);
    }

    [Fact]
    public void Sunlight_travels_along_the_light_s_forward_axis_or_the_default()
    {
        var world = new TestWorld();
        var render = world.World.Render;
        world.Spawn("Look").AddComponent(new SceneLook { DefaultLightDirection = new Vector3(0f, -2f, 0f) });
        // The default of length 2 comes back as a unit vector, so readers need not normalise it.
        Assert.Equal(-Vector3.UnitY, render.LightDirection);

        var sun = world.Spawn("Sun");
        sun.Transform.Forward = new Vector3(1f, -1f, 0f);
        sun.AddComponent(new Light());

        // Forward (1, -1, 0) has length √2, so the expected parts are 0.7071 and -0.7071. The
        // running light now replaces the SceneLook default.
        Assert.Equal(Vector3.Normalize(new Vector3(1f, -1f, 0f)).X, render.LightDirection.X, 4);
        Assert.Equal(Vector3.Normalize(new Vector3(1f, -1f, 0f)).Y, render.LightDirection.Y, 4);
    }

    [Fact]
    public void Renderers_texts_and_shadows_are_listed_only_while_they_run()
    {
        var world = new TestWorld();
        var render = world.World.Render;
        var parent = world.Spawn("Parent");
        var child = new GameObject("Child", parent);
        var renderer = child.AddComponent(new MeshRenderer(Mesh.Cube, Material.Default));
        var text = child.AddComponent(new TextMesh { Text = "Hi" });
        var shadow = child.AddComponent(new BlobShadow());
        Assert.Equal([renderer], render.Renderers.ToList());

        // Only the parent is switched off; the child's components must leave the lists all the
        // same.
        parent.SetActive(false);
        Assert.Equal(0, render.Renderers.Count + render.Texts.Count + render.Shadows.Count);

        parent.SetActive(true);
        renderer.Enabled = false;
        // The renderer was disabled after the parent came back, so it alone is missing while its
        // neighbours on the same object are listed again.
        Assert.Equal((0, 1, 1), (render.Renderers.Count, render.Texts.Count, render.Shadows.Count));
        Assert.Same(text, render.Texts[0]);
        Assert.Same(shadow, render.Shadows[0]);

        world.World.Destroy(parent);
        // Destroying takes effect with the step, so the lists are read after it. Renderers is not
        // counted here, as it was already empty.
        world.Step();
        Assert.Equal(0, render.Texts.Count + render.Shadows.Count);
    }

    /// <summary>Renderers are listed in the order they started running, however many leave and come back in between.</summary>
    [Fact]
    public void Renderers_stay_in_the_order_they_started_running()
    {
        var world = new TestWorld();
        // ToArray matters: without it the query would spawn new objects each time it is walked.
        var renderers = Enumerable.Range(0, 6).Select(i => world.Spawn($"r{i}").AddComponent(new MeshRenderer(Mesh.Cube, Material.Default))).ToArray();
        string Listed() => string.Join(" ", world.World.Render.Renderers.Select(r => r.GameObject.Name));

        renderers[1].Enabled = false;
        renderers[5].Enabled = false;
        renderers[3].Enabled = false;
        // Switching off twice must not remove a second entry, just as switching on twice below
        // must not add one.
        renderers[3].Enabled = false;
        Assert.Equal("r0 r2 r4", Listed());

        renderers[3].Enabled = true;
        renderers[1].Enabled = true;
        renderers[1].Enabled = true;
        // r3 and r1 return at the end in the order they were enabled, not to their old places.
        Assert.Equal("r0 r2 r4 r3 r1", Listed());

        renderers[0].Enabled = false;
        renderers[1].Enabled = false;
        renderers[5].Enabled = true;
        // r5 goes last although it was spawned before r3 and r1 came back, since only the latest
        // start counts.
        Assert.Equal("r2 r4 r3 r5", Listed());
    }

    [Fact]
    public void A_scene_replacement_empties_the_lists()
    {
        var catalog = new SceneCatalog()
            .Add(0, "A", b => b.Create("Box").AddComponent(new MeshRenderer()))
            .Add(1, "B", b => b.Create("Empty"));
        var world = new TestWorld(catalog);
        world.Load(0);
        Assert.Single(world.World.Render.Renderers);

        // The old scene's renderer must be gone straight after the load, with no further step
        // asked for here.
        world.Load(1);

        Assert.Empty(world.World.Render.Renderers);
    }

    /// <summary>
    /// The share of the fade height, t, drives both values: radius 0.5 × (1 - 0.4t) and opacity 0.6
    /// × (1 - t). At height 2, t is 0.5, giving 0.4 and 0.3. Past the fade height t stays at 1, so
    /// 9 gives the same as 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.6f)]    // on the ground: full size and strength
    [InlineData(2f, 0.4f, 0.3f)]    // half way to the fade height
    [InlineData(4f, 0.3f, 0f)]      // at the fade height: gone
    [InlineData(9f, 0.3f, 0f)]
    [InlineData(-1f, 0f, 0f)]       // under the ground: none
    public void A_blob_shadow_shrinks_and_fades_as_its_object_rises(float height, float radius, float opacity)
    {
        var world = new TestWorld();
        var obj = world.Spawn("Hero");
        // The ground is at 1, so height is measured from there and not from zero.
        obj.Transform.Position = new Vector3(3f, 1f + height, -2f);
        var shadow = obj.AddComponent(new BlobShadow { Radius = 0.5f, Opacity = 0.6f, GroundHeight = 1f, FadeHeight = 4f });

        var (centre, r, o) = shadow.Footprint();

        Assert.Equal(radius, r, 3);
        Assert.Equal(opacity, o, 3);
        // The centre keeps the object's X and Z but lies on the ground. It is checked only for a
        // visible shadow.
        if (o > 0f) Assert.Equal(new Vector3(3f, 1f, -2f), centre);
    }

    [Fact]
    public void A_blob_shadow_grows_with_its_object()
    {
        var world = new TestWorld();
        var obj = world.Spawn("Giant");
        obj.Transform.LocalScale = new Vector3(3f, 1f, 2f);

        // 0.5 × 3 = 1.5: the wider X scale decides, not Z's 2 or the mean of the two.
        Assert.Equal(1.5f, obj.AddComponent(new BlobShadow { Radius = 0.5f }).Footprint().Radius, 3);
    }

    /// <summary>
    /// Only Opaque is changed by the colour: any other mode is drawn as asked, even Alpha with a
    /// fully solid colour.
    /// </summary>
    [Theory]
    [InlineData(BlendMode.Opaque, 1f, BlendMode.Opaque)]
    [InlineData(BlendMode.Opaque, 0.5f, BlendMode.Alpha)]
    [InlineData(BlendMode.Additive, 0.5f, BlendMode.Additive)]
    [InlineData(BlendMode.Alpha, 1f, BlendMode.Alpha)]
    public void A_see_through_colour_makes_an_opaque_material_blend(BlendMode asked, float alpha, BlendMode drawn)
    {
        var material = new Material { Blend = asked, Color = Color.White.WithAlpha(alpha) };

        Assert.Equal(drawn, material.EffectiveBlend);
        // IsTransparent must follow the mode really drawn, so an Opaque material at alpha 0.5
        // counts as transparent.
        Assert.Equal(drawn != BlendMode.Opaque, material.IsTransparent);
    }

    [Fact]
    public void Quality_presets_cost_more_the_higher_the_level()
    {
        var presets = QualitySettings.Presets;
        Assert.Equal(QualitySettings.Names, presets.Select(p => p.Name));
        for (var i = 1; i < presets.Count; i++)
        {
            // Strictly greater in all four settings, so two neighbouring levels may not share a
            // value in any of them.
            Assert.True(presets[i].RenderScale > presets[i - 1].RenderScale);
            Assert.True(presets[i].ParticleDensity > presets[i - 1].ParticleDensity);
            Assert.True(presets[i].Shadows > presets[i - 1].Shadows);
            Assert.True(presets[i].Fog > presets[i - 1].Fog);
        }
        // The top level draws at full resolution, so with the rising scale above the lower ones
        // stay below 1.
        Assert.Equal(1f, presets[^1].RenderScale);

        // Levels outside the list give the nearest preset instead of an exception: 7 the last and
        // -2 the first.
        var quality = new QualitySettings { Level = 7 };
        Assert.Same(presets[^1], quality.Preset);
        quality.Level = -2;
        Assert.Equal("Low", quality.Name);
    }
}
