/*
 * Checks that a graphics level chosen before the first scene loads is stored and then applied by
 * that scene, be it the menu or a level. The order is fixed: prepare the store, call
 * StartAtGraphics, load, then step once so the scene reads its settings.
 */
using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Game.progress;

/// <summary>A quality given when the game starts (the desktop's --quality) outlives the first scene's start.</summary>
public sealed class StartingQualityTests
{
    private static (GameObject Low, GameObject High) Markers(World world, int scene) => scene == 0
        ? (world.FindObjectOfType<MainMenuController>()!.GraphicsLowFlower, world.FindObjectOfType<MainMenuController>()!.GraphicsHighFlower)
        : (world.FindObjectOfType<MasterController>()!.GraphicsLowFlower, world.FindObjectOfType<MasterController>()!.GraphicsHighFlower);

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 0, false)]
    public void The_starting_quality_is_stored_as_graphics_and_the_opening_scene_applies_it(int scene, int quality, bool freshStore)
    {
        var store = new MemoryStore();
        if (!freshStore)
        {
            FirstRunDefaults.Write(store);
            // Stores the opposite level, 2 for a requested 0, so the test fails if the old value
            // survives. On a fresh store the rival is the first-run default.
            store.SetInt(StoreKeys.Graphics, 2 - quality);
        }
        var t = new TestWorld(GameCatalog.Create(), store);

        GameOptions.StartAtGraphics(t.World, quality);
        t.Load(scene);
        t.Step();

        Assert.Equal(quality, t.World.Quality.Level);
        Assert.Equal(quality, t.Store.GetInt(StoreKeys.Graphics));
        var (low, high) = Markers(t.World, scene);
        Assert.Equal((quality == 0, quality == 2), (low.ActiveSelf, high.ActiveSelf));
        // The rest of a first run is written all the same.
        Assert.Equal(FirstRunDefaults.StartingCash, t.Store.GetInt(StoreKeys.PlayerCash));
    }

    /// <summary>
    /// The accepted levels are 0 to 2, and these are the nearest values outside. Nothing may be
    /// stored when one is refused.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_quality_no_settings_button_writes_is_refused(int quality)
    {
        var t = new TestWorld();

        Assert.Throws<ArgumentOutOfRangeException>(() => GameOptions.StartAtGraphics(t.World, quality));
        Assert.False(t.Store.HasKey(StoreKeys.Graphics));
    }
}
