/*
 * Builds the table through which scenes are found, pairing each name, and for the playable order a
 * build index, with the builder that fills the scene. Create registers everything in a first
 * catalog, then hands it to WithFramerateCounter, which copies the entries into a second one and
 * wraps the indexed builders. Only that second catalog is returned, so a scene has to be
 * registered before the copy is made.
 */
namespace Zoravi.Content;

/// <summary>Every scene of the game, by build index and by name.</summary>
public static class GameCatalog
{
    /// <summary>The renderer's visual fixture; not part of the game's scene order.</summary>
    public const string RenderTest = "render-test";

    public static SceneCatalog Create()
    {
        var catalog = new SceneCatalog();
        catalog.Add(0, MainMenuScene.Name, MainMenuScene.Build);
        // The index comes from the scene class and the name from its LevelTable row, so changing a
        // title there also changes the name this scene is registered under.
        catalog.Add(Level1Scene.Index, LevelTable.Get(Level1Scene.Index).Title, Level1Scene.Build);
        catalog.Add(Level2Scene.Index, LevelTable.Get(Level2Scene.Index).Title, Level2Scene.Build);
        catalog.Add(Level3Scene.Index, LevelTable.Get(Level3Scene.Index).Title, Level3Scene.Build);
        catalog.Add(Level4Scene.Index, LevelTable.Get(Level4Scene.Index).Title, Level4Scene.Build);
        catalog.Add(Level5Scene.Index, LevelTable.Get(Level5Scene.Index).Title, Level5Scene.Build);
        catalog.Add(Level6Scene.Index, LevelTable.Get(Level6Scene.Index).Title, Level6Scene.Build);
        catalog.Add(Level7Scene.Index, LevelTable.Get(Level7Scene.Index).Title, Level7Scene.Build);
        catalog.Add(Level8Scene.Index, LevelTable.Get(Level8Scene.Index).Title, Level8Scene.Build);
        catalog.Add(Level9Scene.Index, LevelTable.Get(Level9Scene.Index).Title, Level9Scene.Build);
        catalog.Add(Level10Scene.Index, LevelTable.Get(Level10Scene.Index).Title, Level10Scene.Build);
        catalog.Add(Level11Scene.Index, LevelTable.Get(Level11Scene.Index).Title, Level11Scene.Build);
        catalog.Add(Level12Scene.Index, LevelTable.Get(Level12Scene.Index).Title, Level12Scene.Build);
        // Environments get a name but no index; they load beside a level, so they take no place in
        // the build order.
        catalog.AddNamed(MeadowEnvironment.Name, MeadowEnvironment.Build);
        catalog.AddNamed(ForestEnvironment.Name, ForestEnvironment.Build);
        catalog.AddNamed(CanyonEnvironment.Name, CanyonEnvironment.Build);
        catalog.AddNamed(RuinsEnvironment.Name, RuinsEnvironment.Build);
        catalog.AddNamed(CavernEnvironment.Name, CavernEnvironment.Build);
        catalog.AddNamed(ShoreEnvironment.Name, ShoreEnvironment.Build);
        catalog.AddNamed(CitadelEnvironment.Name, CitadelEnvironment.Build);
        catalog.Add(ArenaScene.Index, ArenaScene.Title, ArenaScene.Build);
        catalog.AddNamed(ArenaEnvironment.Name, ArenaEnvironment.Build);
        catalog.AddNamed(RenderTest, b => RenderTestScene.Build(b));
        // Runs before the copy below, so indexed scenes registered here get the counter too.
        PreviewScenes.Register(catalog);
        catalog.Add(EffectsGalleryScene.Index, EffectsGalleryScene.Name, EffectsGalleryScene.Build);
        catalog.Add(CharacterDemoScene.Index, CharacterDemoScene.Name, CharacterDemoScene.Build);
        catalog.Add(FloatingTextScene.Index, FloatingTextScene.Name, FloatingTextScene.Build);
        return WithFramerateCounter(catalog);
    }

    /// <summary>The same scenes, each scene of the build order also carrying the frame-rate counter (F3).</summary>
    private static SceneCatalog WithFramerateCounter(SceneCatalog scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var entry in scenes.Indexed)
        {
            var build = entry.Build;
            // The wrapper runs when the scene is built, not here: the scene's own content first,
            // then the counter on the same builder.
            catalog.Add(entry.BuildIndex, entry.Name, b =>
            {
                build(b);
                FramerateOverlay.Add(b);
            });
        }
        // A negative index marks a named-only entry. These keep their builder unwrapped, so an
        // environment adds no second counter beside its level's.
        foreach (var entry in scenes.All)
            if (entry.BuildIndex < 0) catalog.AddNamed(entry.Name, entry.Build);
        return catalog;
    }
}
