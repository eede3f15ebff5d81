/*
 * Plays the survival arena headless in fixed 1/60 s frames and condenses the run into a Result.
 * Run is the way in: the private constructor builds the world, its store and the automatic player
 * and starts the scene load, then the loop lets the player act, steps the world and reads the
 * counters off the live scene. Kills, bosses and awards are found by polling after each frame, so
 * the loop carries the state that stops one event counting twice. Logged errors and caught
 * exceptions end up in the same error list.
 */
using Zoravi.Content;
using Zoravi.Engine;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Monkey;

/// <summary>
/// The survival arena played for a long stretch of game time by the automatic player (through
/// the on-screen controls only; it watches the revive and award videos and restarts after a game
/// over): exceptions and error lines, the survival bosses met and felled, the awards, and the live
/// objects and pending delayed calls sampled over the run, so growth shows.
/// </summary>
public sealed class ArenaEndurance
{
    public const float Frame = 1f / 60f;

    private readonly World _world;
    private readonly AutoPlayer _player;
    private readonly List<string> _errors = [];
    private readonly HashSet<GameObject> _bossesMet = [];
    private readonly List<MonkeySample> _samples = [];

    private ArenaEndurance(int seed)
    {
        var log = new DiagnosticLog(entry =>
        {
            if (entry.Level == LogLevel.Error) _errors.Add(entry.Message);
        });
        var store = new MemoryStore();
        FirstRunDefaults.Write(store);
        // Set after the defaults are written, so this value is the one that stands when the arena
        // loads.
        store.SetInt(StoreKeys.LevelCleared, MainMenuController.SurvivalOpensAt);
        _world = new World(new WorldOptions { Catalog = GameCatalog.Create(), Store = store, Log = log, Seed = seed });
        PlatformServices.Install(_world, new PlatformSettings
        {
            Products = MenuProducts.Catalog,
            Adverts = new AdvertSettings { Online = true, PlainSeconds = 1f, RewardedSeconds = 2f, InterstitialLoadSeconds = 0.2f },
        });
        _player = new AutoPlayer(_world, seed) { ReviveWhenDown = true };
        _world.Scenes.Load(ArenaScene.Index);
    }

    public sealed record Result(int Seed, double GameSeconds, int Exceptions, IReadOnlyList<string> Errors, int BossesMet, int BossKinds, int BossesFelled,
        int Kills, int Awards, int Deaths, int CashGained, IReadOnlyList<MonkeySample> Samples)
    {
        /// <summary>
        /// Max throws on an empty list; Run adds a closing sample after its loop, so there is at
        /// least one.
        /// </summary>
        public int MaxObjects => Samples.Max(s => s.Objects);
        public int MaxPending => Samples.Max(s => s.PendingCalls);
    }

    /// <summary>Runs until <paramref name="gameSeconds"/> of game time have passed in the arena.</summary>
    public static Result Run(int seed, double gameSeconds, double sampleEvery = 60, Action<MonkeySample>? onSample = null)
    {
        var run = new ArenaEndurance(seed);
        var w = run._world;
        var exceptions = 0;
        var felled = 0;
        var kills = 0;
        var awards = 0;
        var wasAward = false;
        var startCash = w.Store.GetInt(StoreKeys.PlayerCash);
        var gameTime = 0.0;
        var lastNow = 0.0;
        var nextSample = 0.0;
        var frozen = 0;
        // The cap is four times the frames needed at full speed: 60 s of game time needs 3600
        // frames and may take 14400.
        MasterController? level = null;
        // Game time stands still on frozen panels, so the frame count is bounded too.
        for (long frame = 0; gameTime < gameSeconds && frame < (long)(gameSeconds * 60 * 4); frame++)
        {
            run._player.BeforeFrame();
            // A throw skips the remaining steps of that frame only; the run goes on and the
            // counters below are still read.
            try
            {
                w.Update(Frame);
                w.Ui.Walk();
                w.EndFrame();
            }
            catch (Exception e)
            {
                exceptions++;
                run._errors.Add($"{e.GetType().Name}: {e.Message}");
            }
            if (w.Time.Scale <= 0f)
            {
                frozen++;
                // Equality, not a threshold, gives one report per frozen stretch, at its 3600th
                // frame; any moving frame resets the count.
                if (frozen == 60 * 60) run._errors.Add("frozen for a minute on: " + run.Showing());
            }
            else frozen = 0;
            var now = w.Time.Now;
            if (now < lastNow) lastNow = 0; // a restart begins a new scene clock
            // With lastNow at 125 and a restarted clock at 0.02, the reset adds 0.02 instead of
            // taking off almost 125.
            gameTime += now - lastNow;
            lastNow = now;

            var current = w.FindWithTag(GameTags.Controller)?.GetComponent<MasterController>();
            if (current != level)
            {
                // The outgoing controller's kills are banked when another, or none, takes its
                // place; the last one's are added after the loop.
                if (level is not null) kills += level.EnemiesKilled;
                level = current;
            }
            if (level is null) continue;
            foreach (var gc in w.FindObjectsOfType<GarbageCollector>())
            {
                if (!gc.IsBoss) continue;
                run._bossesMet.Add(gc.GameObject);
                // Add returns true only the first time, so a dead boss that stays in the scene for
                // many frames is counted once.
                if (gc.GetComponent<EnemyCharacter>() is { IsDead: true } && run._felled.Add(gc.GameObject)) felled++;
            }
            var award = level.SurvivalAwardPanel.Any(p => p.IsAlive() && p.ActiveInHierarchy);
            // Counts the change from hidden to shown, so a panel open for 200 frames is one award.
            if (award && !wasAward) awards++;
            wasAward = award;

            if (gameTime >= nextSample)
            {
                var sample = run.Sample(gameTime);
                run._samples.Add(sample);
                onSample?.Invoke(sample);
                // Stepping from the due time, not from gameTime, keeps samples on the grid 0, 60,
                // 120 without drift.
                nextSample += sampleEvery;
            }
        }
        if (level is not null) kills += level.EnemiesKilled;
        run._samples.Add(run.Sample(gameTime));
        return new Result(seed, gameTime, exceptions, run._errors, run._bossesMet.Count, run._bossesMet.Select(b => b.Name).Distinct().Count(), felled, kills, awards, run._player.Deaths,
            w.Store.GetInt(StoreKeys.PlayerCash) - startCash, run._samples);
    }

    private readonly HashSet<GameObject> _felled = [];

    /// <summary>The pages and adverts on show, by name.</summary>
    private string Showing()
    {
        var shown = _world.Roots.SelectMany(r => r.SelfAndDescendants())
            .Where(o => o.ActiveInHierarchy && o.Name.EndsWith("Panel", StringComparison.Ordinal))
            .Select(o => o.Name);
        var ads = _world.Services.Find<SimulatedAdvertScreen>();
        return string.Join(", ", shown) + (ads is { IsShowing: true } ? $"; advert {ads.Current!.Kind} (can close: {ads.Current.CanClose})" : "");
    }

    private MonkeySample Sample(double gameTime)
    {
        var objects = 0;
        foreach (var root in _world.Roots) objects += root.SelfAndDescendants().Count();
        // The heap figure is read without forcing a collection, so it includes garbage not yet
        // collected.
        return new MonkeySample(gameTime, _world.Scenes.Active?.Name ?? "(none)", objects, _world.Scheduler.PendingCount, _world.Scheduler.RoutineCount, GC.GetTotalMemory(false));
    }
}
