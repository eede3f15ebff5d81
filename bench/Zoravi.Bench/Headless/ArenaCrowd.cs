using System.Numerics;
using Zoravi.Content;
using Zoravi.Engine;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Bench.Headless;

/// <summary>
/// The survival arena as the game ships it (scene 13 of the game's catalog: the arena, its HUD,
/// panels, spawn points and controllers) with its enemy group filled to <see cref="Enemies"/> live
/// brutes, bats and blinkers round the heroine, every ability unlocked and fired by its key
/// whenever it is ready (<see cref="LevelFight.PlayFrame"/>), everyone too tough to fall: the
/// heaviest scene of the game, kept at its size for as long as it runs.
/// </summary>
public static class ArenaCrowd
{
    public const int Enemies = 40;

    private const int Tough = 100_000_000;

    public static World Build(int enemies = Enemies, int seed = 7)
    {
        var store = new MemoryStore();
        FirstRunDefaults.Write(store);
        for (var k = 1; k <= 5; k++) store.SetInt(StoreKeys.Ability(k), 1);
        store.SetInt(StoreKeys.Graphics, 2);
        store.SetInt(StoreKeys.IAPads, 1);
        var world = new World(new WorldOptions { Catalog = GameCatalog.Create(), Store = store, Seed = seed, Log = new DiagnosticLog() });
        PlatformServices.Install(world, new PlatformSettings { Products = MenuProducts.Catalog, Adverts = new AdvertSettings { Online = false } });
        var load = world.Scenes.Load(ArenaScene.Index);
        for (var i = 0; i < 100 && !load.IsDone; i++) world.Tick(LevelFight.Frame);
        world.Tick(LevelFight.Frame);

        var level = world.FindObjectOfType<MasterController>()!;
        var group = level.AllEnemies.Transform;
        var templates = ArenaScene.EnemyTemplates;
        var extra = enemies - group.ChildCount;
        for (var i = 0; i < extra; i++)
        {
            var ring = i < 14 ? 0 : 1;
            var angle = (i + 0.5f) * MathF.Tau / (ring == 0 ? 14 : extra - 14);
            var radius = ring == 0 ? 7f : 11f;
            var at = ArenaScene.Start + new Vector3(MathF.Sin(angle) * radius, 0f, -MathF.Cos(angle) * radius);
            world.Instantiate(templates[i % templates.Count], at, MathUtil.FromEulerDegrees(new Vector3(0f, 180f + angle * 180f / MathF.PI, 0f)), group);
        }
        world.Tick(LevelFight.Frame);
        MakeTough(world.FindObjectOfType<ZoraviController>()!.Hero);
        foreach (var enemy in world.FindObjectsOfType<EnemyCharacter>()) MakeTough(enemy);
        world.Tick(LevelFight.Frame);
        return world;
    }

    public static int Living(World world) => world.FindObjectsOfType<EnemyCharacter>().Count(e => !e.IsDead);

    private static void MakeTough(Character character)
    {
        character.MaxHealth = Tough;
        character.ChangeHealth(Tough);
    }
}
