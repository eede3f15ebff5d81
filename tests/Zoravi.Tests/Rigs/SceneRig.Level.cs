using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests;

// A level scene: its two controllers, its enemies, the fixture level, and lethal hits.
public sealed partial class SceneRig
{
    public const int Meadow = 1;
    public const int Forest = 2;

    /// <summary>Lethal for anything in these levels, in one hit.</summary>
    public const int Lethal = 1_000_000;

    public MasterController Level => World.FindWithTag(GameTags.Controller)!.GetComponent<MasterController>()!;

    public ZoraviController Zoravi => World.FindWithTag(GameTags.Master)!.GetComponent<ZoraviController>()!;

    public GameObject Heroine => Zoravi.Player;

    public HeroController Hero => Heroine.GetComponent<HeroController>()!;

    public LevelInfo Info => LevelTable.Get(World.Scenes.ActiveIndex);

    /// <summary>
    /// Runs until the level's opening cutscene has played and handed the picture back: the fight
    /// holds while it plays. Returns the rig, for a test that starts fighting from there.
    /// </summary>
    public SceneRig PastOpening()
    {
        var opening = Level.StartingCutscene;
        RunTo(() => opening.PlayCount > 0 && !opening.IsPlaying, "the opening cutscene to end");
        return this;
    }

    /// <summary>
    /// Loads a fixture level of the given kind at <paramref name="index"/> (and a plain one after
    /// it) on a store that holds the first-run defaults (unless one is given), and runs its first frame.
    /// </summary>
    public static SceneRig Fixture(LevelKind? kind = null, int index = 1, IStore? store = null, Action<IStore>? prepare = null, AdvertSettings? adverts = null, int seed = 1)
    {
        kind ??= new LevelKind();
        if (store is null)
        {
            store = new MemoryStore();
            FirstRunDefaults.Write(store);
        }
        prepare?.Invoke(store);
        var catalog = FixtureLevel.Catalog((index, kind), (index + 1, new LevelKind()));
        var t = new TestWorld(catalog, store, seed,
            TestWorld.Platform(adverts ?? new AdvertSettings { PlainSeconds = 2f, RewardedSeconds = 3f, InterstitialLoadSeconds = 0.5f }));
        var rig = new SceneRig(t);
        rig.LoadAndStart(index);
        return rig;
    }

    /// <summary>Every ability unlocked, as after all the fragment levels.</summary>
    public static void UnlockAll(IStore store)
    {
        for (var k = 1; k <= MasterController.AbilityCount; k++) store.SetInt(StoreKeys.Ability(k), 1);
    }

    /// <summary>The panels and fades of the level controller that are on show, by name.</summary>
    public string[] PanelsShown()
    {
        var l = Level;
        GameObject[] pages =
        [
            l.FadeInPanel, l.LevelClearPanel, l.LevelFailedPanel, l.LevelPausePanel, l.SettingsPanel, l.RevivePanel, l.ReviveFadeIn,
            l.ReviveFadeOut, l.LoadingPanel, l.NoAdsPanel,
        ];
        return [.. pages.Where(p => p.ActiveInHierarchy).Select(p => p.Name)];
    }

    /// <summary>The children of the level's enemy group, dead or alive.</summary>
    public IEnumerable<GameObject> LevelEnemies => Level.AllEnemies.Transform.Children.Select(c => c.GameObject);

    public IReadOnlyList<GameObject> LivingEnemies =>
        [.. LevelEnemies.Where(e => !e.IsDestroyed && e.GetComponent<EnemyCharacter>() is { IsDead: false })];

    /// <summary>On a tutorial level, runs to the tutorial (two seconds in) and pages through it with its Next button.</summary>
    public void PassTutorial()
    {
        if (!Level.IsTutorial) return;
        RunToSinceStart(2.0);
        Assert.True(Level.TutorialPanel.ActiveSelf, "no tutorial came up");
        while (Level.TutorialPanel.ActiveSelf) Tap("NextButton");
    }

    /// <summary>Keeps one enemy in play, at a point, and removes the others (a hidden bat would still shoot).</summary>
    public GameObject Isolate(int enemy, Vector3 position)
    {
        var kept = LevelEnemies.ElementAt(enemy);
        foreach (var other in LevelEnemies.ToList())
            if (other != kept) World.Destroy(other);
        kept.Transform.Position = position;
        return kept;
    }

    /// <summary>Puts the heroine somewhere, facing along a yaw (0 faces −z).</summary>
    public void Place(Vector3 position, float yaw = 0f)
    {
        Heroine.Transform.Position = position;
        Heroine.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f));
    }

    /// <summary>
    /// A lethal hit on an enemy's hit volume, as a dealer lands it. No hit lands while a cutscene plays, so a blow
    /// asked for then is struck once the cutscene has handed the picture back.
    /// </summary>
    public void Defeat(GameObject enemy)
    {
        var cutscenes = World.Services.Get<CutscenePlayback>();
        if (cutscenes.IsPlaying) RunTo(() => !cutscenes.IsPlaying, "the cutscene to end before the blow");
        var receiver = enemy.Transform.Find("HitVolume")?.GameObject.GetComponent<RK_DamageReciever>()
            ?? enemy.GetComponentsInChildren<RK_DamageReciever>(includeInactive: true).Single();
        receiver.InflictDamage(Lethal);
    }

    /// <summary>Defeats the first <paramref name="count"/> living enemies.</summary>
    public void DefeatEnemies(int count)
    {
        var living = LivingEnemies;
        Assert.True(living.Count >= count, $"only {living.Count} enemies left");
        foreach (var enemy in living.Take(count)) Defeat(enemy);
    }

    /// <summary>Reports kills to the level controller, as dying enemies do.</summary>
    public void Kill(int count = 1)
    {
        for (var i = 0; i < count; i++) Level.EnemyKilled();
    }

    /// <summary>A lethal hit on her hit volume, where a melee weapon lands.</summary>
    public void StrikeHerDown() =>
        Heroine.Transform.GetChild(HeroineChildren.HitVolume).GameObject.GetComponent<RK_DamageReciever>()!.InflictDamage(Lethal);

    /// <summary>Kills the heroine through her health, as a hit would.</summary>
    public void KillHeroine() => Hero.TakeDamage(new DamageRecord(Hero.CurrentHealth + 1000));
}
