using System.Numerics;
using Zoravi.Content;
using Zoravi.Engine;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Bench.Headless;

/// <summary>
/// A fight on level 2's scene (the forest, its HUD, panels, controllers and cutscene) with a
/// player who fires every ability and the basic attack by their keys whenever they are ready.
/// Either level 2 as the game ships it (its own ten enemies, from the game's catalog) or a
/// given number of enemies — one bat in five, the rest brutes — in rings round the heroine,
/// the inner ones within sight. Enemies and heroine are made too tough to fall, so the fight
/// keeps its size for as long as it runs.
/// </summary>
public static class LevelFight
{
    public const float Frame = 1f / 60f;
    public const int DefaultEnemies = 30;

    private const int Tough = 100_000_000;
    private const float RingSpacing = 1.6f;
    private static readonly Key[] AttackKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.J];

    /// <summary>Level 2 with <paramref name="enemies"/> in rings (null: the level's own), loaded, one frame run, everyone tough.</summary>
    public static World Build(int? enemies = DefaultEnemies, int seed = 7)
    {
        var info = LevelTable.Get(2);
        var catalog = enemies is { } count
            ? new SceneCatalog()
                .Add(info.Index, info.Title, b => LevelScene.Build(b, info, Vector3.Zero, 0f, stage => PlaceRings(stage, count)))
                .AddNamed(ForestEnvironment.Name, ForestEnvironment.Build)
            : GameCatalog.Create();
        var store = new MemoryStore();
        FirstRunDefaults.Write(store);
        for (var k = 1; k <= 5; k++) store.SetInt(StoreKeys.Ability(k), 1);
        store.SetInt(StoreKeys.Graphics, 2);
        // Bought off: no advert covers the fight when something ends it.
        store.SetInt(StoreKeys.IAPads, 1);

        var world = new World(new WorldOptions { Catalog = catalog, Store = store, Seed = seed, Log = new DiagnosticLog() });
        PlatformServices.Install(world, new PlatformSettings { Products = MenuProducts.Catalog, Adverts = new AdvertSettings { Online = false } });
        var load = world.Scenes.Load(info.Index);
        for (var i = 0; i < 100 && !load.IsDone; i++) world.Tick(Frame);
        world.Tick(Frame);

        var zoravi = world.FindObjectOfType<ZoraviController>()!;
        MakeTough(zoravi.Hero);
        foreach (var enemy in world.FindObjectsOfType<EnemyCharacter>()) MakeTough(enemy);
        var level = world.FindObjectOfType<MasterController>()!;
        level.EnemiesToKill = int.MaxValue;
        return world;
    }

    /// <summary>One frame of play: the ready attacks pressed, then the frame.</summary>
    public static void PlayFrame(World world, ZoraviController zoravi)
    {
        PressReady(world, zoravi);
        world.Tick(Frame);
    }

    /// <summary>The keys of the attacks that are ready, pressed for the coming frame.</summary>
    public static void PressReady(World world, ZoraviController zoravi)
    {
        foreach (var key in AttackKeys)
            if (IsReady(zoravi, key)) world.Input.Press(key);
    }

    private static void MakeTough(Character character)
    {
        character.MaxHealth = Tough;
        character.ChangeHealth(Tough);
    }

    private static bool IsReady(ZoraviController z, Key key)
    {
        var button = key switch
        {
            Key.Digit1 => z.WarpFireButton,
            Key.Digit2 => z.ForceFieldButton,
            Key.Digit3 => z.RockWaveButton,
            Key.Digit4 => z.BubbleBlastButton,
            Key.Digit5 => z.OmegaFlameButton,
            _ => z.AttackButton,
        };
        return button.GetComponent<UiButton>()!.Interactable;
    }

    /// <summary>Rings from 6 m out, 2 m apart, each as full as <see cref="RingSpacing"/> allows.</summary>
    private static void PlaceRings(LevelStage stage, int count)
    {
        var radius = 6f;
        var placed = 0;
        while (placed < count)
        {
            var ring = Math.Min(count - placed, (int)(MathF.Tau * radius / RingSpacing));
            for (var i = 0; i < ring; i++, placed++)
            {
                var angle = (i + 0.5f * (placed % 2)) * MathF.Tau / ring;
                var at = new Vector3(MathF.Sin(angle) * radius, 0f, -MathF.Cos(angle) * radius);
                var yaw = 180f + angle * 180f / MathF.PI;
                if (placed % 5 == 0) stage.Bat(at, yaw);
                else stage.Melee(at, yaw);
            }
            radius += 2f;
        }
    }
}
