/*
 * Checks that a scene's look depends on that scene alone, not on what was loaded before it. Open
 * loads a scene into a TestWorld and captures its render settings as a Snapshot, and the tests
 * compare snapshots from a used world with ones from a fresh world.
 */
using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Content;

/// <summary>The game's scenes each bring their own sky, fog and light, and take them away again.</summary>
public sealed class SceneLookTests
{
    private const int RenderTestIndex = 90;

    /// <summary>
    /// Record equality compares every field, so a setting left out of this list could leak between
    /// scenes unnoticed.
    /// </summary>
    private readonly record struct Snapshot(Color Ambient, Color Top, Color Horizon, Color Ground, bool Fog, Color FogColor, float FogStart, float FogEnd, Vector3 Sun)
    {
        public static Snapshot Of(RenderSettings r) =>
            new(r.AmbientLight, r.SkyTop, r.SkyHorizon, r.SkyGround, r.FogEnabled, r.EffectiveFogColor, r.FogStart, r.FogEnd, r.LightDirection);
    }

    /// <summary>The game's catalog, with the render test reachable by index so it can replace a scene.</summary>
    private static TestWorld Game()
    {
        var catalog = GameCatalog.Create().Add(RenderTestIndex, "render-test by index", b => RenderTestScene.Build(b));
        return new TestWorld(catalog);
    }

    private static Snapshot Open(TestWorld t, int index)
    {
        t.Load(index);
        t.Step();
        return Snapshot.Of(t.World.Render);
    }

    [Theory]
    [InlineData(0, RenderTestIndex)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(1, 2)]
    public void A_scene_loaded_after_another_looks_as_it_does_alone(int first, int second)
    {
        var alone = Open(Game(), second);

        var t = Game();
        var before = Open(t, first);
        var after = Open(t, second);

        // Guards the next check: if both scenes looked alike, a leftover look would pass as the
        // right one.
        Assert.NotEqual(before, after);
        Assert.Equal(alone, after);
    }

    [Fact]
    public void ChangeEnvColor_turns_only_the_level_s_light_red_and_the_next_scene_brings_its_own()
    {
        var t = Game();
        var level = Open(t, 1);
        var menu = Open(Game(), 0);

        t.World.FindWithTag(GameTags.Controller)!.GetComponent<MasterController>()!.ChangeEnvColor();

        // The with expression changes Ambient alone, so sky, fog and sun direction must be exactly
        // as before the call.
        Assert.Equal(level with { Ambient = new Color(1f, 0f, 0f, 1f) }, Snapshot.Of(t.World.Render));
        Assert.Equal(menu, Open(t, 0));
    }
}
