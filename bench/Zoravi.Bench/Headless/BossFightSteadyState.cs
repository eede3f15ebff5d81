using System.Globalization;
using Zoravi.Content;
using Zoravi.Engine;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Bench.Headless;

/// <summary>
/// Level 5's boss fight (`--boss [seconds]`, default 60 s): the real scene from the game's
/// catalog, its kill target reached so the Warden enters, then, once its entrance has given the
/// controls back, the fight measured as <see cref="LevelSteadyState"/> measures level 2's: the
/// player of <see cref="LevelFight"/> pressing every ready attack, boss and heroine too tough to
/// fall, median and p95 frame time and bytes per frame once the JIT has settled.
/// </summary>
public static class BossFightSteadyState
{
    private const int FramesPerWindow = 600;
    private const int Tough = 100_000_000;
    private const int Index = 5;

    public static int Run(string[] args)
    {
        var inv = CultureInfo.InvariantCulture;
        var seconds = args.Length > 0 ? double.Parse(args[0], inv) : 60.0;
        var frames = Math.Max(FramesPerWindow, (int)Math.Round(seconds / LevelFight.Frame) / FramesPerWindow * FramesPerWindow);

        var store = new MemoryStore();
        FirstRunDefaults.Write(store);
        for (var k = 1; k <= 5; k++) store.SetInt(StoreKeys.Ability(k), 1);
        store.SetInt(StoreKeys.Graphics, 2);
        store.SetInt(StoreKeys.IAPads, 1);
        var world = new World(new WorldOptions { Catalog = GameCatalog.Create(), Store = store, Seed = 7, Log = new DiagnosticLog() });
        PlatformServices.Install(world, new PlatformSettings { Products = MenuProducts.Catalog, Adverts = new AdvertSettings { Online = false } });
        var load = world.Scenes.Load(Index);
        for (var i = 0; i < 100 && !load.IsDone; i++) world.Tick(LevelFight.Frame);
        world.Tick(LevelFight.Frame);

        var zoravi = world.FindObjectOfType<ZoraviController>()!;
        var level = world.FindObjectOfType<MasterController>()!;
        Toughen(zoravi.Hero);
        // The target's kills, as the level's enemies report them; the boss comes 3 s later.
        for (var i = 0; i < level.EnemiesToKill; i++) level.EnemyKilled();
        var boss = level.Boss!;
        while (!boss.ActiveSelf || level.BossCutscene.IsPlaying || !level.GameUI.Interactable) world.Tick(LevelFight.Frame);
        var warden = boss.GetComponent<EnemyCharacter>()!;
        Toughen(warden);
        foreach (var enemy in world.FindObjectsOfType<EnemyCharacter>()) Toughen(enemy);

        void Frame() => LevelFight.PlayFrame(world, zoravi);
        var warm = JitSettle.Run(Frame);
        var windows = new List<FrameWindow>();
        var startedAt = world.Time.Now;
        var brain = boss.GetComponent<WardenBrain>()!;
        var attacksBefore = brain.Attacks;
        for (var i = 0; i < frames / FramesPerWindow; i++) windows.Add(FrameWindow.Measure(Frame, FramesPerWindow));
        var all = FrameWindow.Merge(windows);
        var attacks = brain.Attacks - attacksBefore;
        Console.WriteLine(string.Create(inv, $"boss fight: level {Index}, {world.Time.Now - startedAt:0.0} s of game time in {frames} frames after {warm} to settle; the Warden attacked {attacks} times while measured"));
        Console.WriteLine($"frame time: {all}");
        Console.WriteLine(string.Create(inv, $"allocated per frame by 10 s window: {string.Join(", ", windows.Select(w => w.BytesPerFrame.ToString("0", inv)))} bytes"));
        return 0;
    }

    private static void Toughen(Character character)
    {
        character.MaxHealth = Tough;
        character.ChangeHealth(Tough);
    }
}
