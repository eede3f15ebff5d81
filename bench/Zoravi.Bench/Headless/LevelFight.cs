using System.Numerics;
using Zoravi.Content;
using Zoravi.Engine;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Bench.Headless;

/// <summary>
/// Level 2's scene (the forest, its HUD, panels, controllers and cutscene) with 30 enemies —
/// 24 brutes and 6 bats in two rings round the heroine, all within sight — and a player who
/// fires every ability and the basic attack by their keys whenever they are ready. Enemies and
/// heroine are made too tough to fall, so the fight keeps its size for as long as it runs.
/// </summary>
public static class LevelFight
{
    public const float Frame = 1f / 60f;
    public const int Enemies = 30;
    public const int Bats = 6;

    private const int Tough = 100_000_000;
    private static readonly Key[] AttackKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.J];

    /// <summary>Loads the level, runs its first frame and makes everyone tough.</summary>
    public static World Build(int seed = 7)
    {
        var info = LevelTable.Get(2);
        var catalog = new SceneCatalog()
            .Add(info.Index, info.Title, b => LevelScene.Build(b, info, Vector3.Zero, 0f, PlaceRings))
            .AddNamed(ForestEnvironment.Name, ForestEnvironment.Build);
        var store = new MemoryStore();
        store.SetInt(StoreKeys.FirstTime, 1);
        store.SetInt(StoreKeys.Costume(0), 1);
        for (var k = 1; k <= 5; k++) store.SetInt(StoreKeys.Ability(k), 1);
        foreach (var key in new[] { StoreKeys.HealthLevel, StoreKeys.CoolDownLevel, StoreKeys.MovementLevel, StoreKeys.DamageLevel, StoreKeys.Music, StoreKeys.Sound })
            store.SetInt(key, 1);
        store.SetInt(StoreKeys.Graphics, 2);
        // Bought off: no advert covers the fight when something ends it.
        store.SetInt(StoreKeys.IAPads, 1);

        var world = new World(new WorldOptions { Catalog = catalog, Store = store, Seed = seed, Log = new DiagnosticLog() });
        PlatformServices.Install(world, new PlatformSettings { Products = MenuProducts.Catalog, Adverts = new AdvertSettings { Online = false } });
        var load = world.Scenes.Load(info.Index);
        for (var i = 0; i < 100 && !load.IsDone; i++) world.Tick(Frame);
        world.Tick(Frame);

        var zoravi = world.FindObjectOfType<ZoraviController>()!;
        zoravi.Hero.MaxHealth = Tough;
        zoravi.Hero.ChangeHealth(Tough);
        var level = world.FindObjectOfType<MasterController>()!;
        level.EnemiesToKill = int.MaxValue;
        return world;
    }

    /// <summary>One frame of play: the ready attacks pressed, then the frame.</summary>
    public static void PlayFrame(World world, ZoraviController zoravi)
    {
        foreach (var key in AttackKeys)
            if (IsReady(zoravi, key)) world.Input.Press(key);
        world.Tick(Frame);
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

    private static void PlaceRings(LevelStage stage)
    {
        for (var i = 0; i < Enemies; i++)
        {
            var bat = i % (Enemies / Bats) == 0;
            var radius = i % 2 == 0 ? 6f : 10f;
            var angle = i * MathF.Tau / Enemies;
            var at = new Vector3(MathF.Sin(angle) * radius, 0f, -MathF.Cos(angle) * radius);
            var yaw = 180f + angle * 180f / MathF.PI;
            var enemy = bat ? stage.Bat(at, yaw) : stage.Melee(at, yaw);
            enemy.GetComponent<EnemyCharacter>()!.MaxHealth = Tough;
        }
    }
}
