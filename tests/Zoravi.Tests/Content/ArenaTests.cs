/*
 * Plays the survival arena through a scene rig that steps the world and acts as the player, then
 * reads the level's counters, panels, pending calls and store. Helpers bring a run to a known
 * point: Unharmed starts the arena with an invulnerable heroine, DefeatArenaEnemies fells spawned
 * enemies one by one, ToAward goes on through the boss fight, and ToAwardOf repeats that over
 * seeds until the wanted award appears. Order matters throughout, because the boss hides the enemy
 * group, an open award stops game time, and the enemies return only 2 s after it closes. Each test
 * starts its own rig.
 */
using Zoravi.Content;
using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>
/// The survival arena on its real scene: the ninth kill from an empty bar brings one survival
/// boss, whose death is no kill and leads to an award; the awards pay only through a finished
/// video and bring the enemies back 2 s after they close; the spawn points keep one enemy each,
/// never faster than once a second; the game over restarts the arena from its scene values.
/// </summary>
public sealed class ArenaTests
{
    private const int Arena = ArenaScene.Index;

    /// <summary>
    /// The bar that counts towards the boss. Each kill adds a tenth, so four kills read 0.4 and the
    /// ninth reads 0.9, which is when the boss comes; the boss's death fills it.
    /// </summary>
    private static UiImage Bar(SceneRig r) => r.Level.CostumeTreasureBar;

    /// <summary>
    /// A boss that is dead but not yet removed from the world is still listed, so a test that means
    /// living bosses must also check IsDead.
    /// </summary>
    private static List<GarbageCollector> Bosses(SceneRig r) =>
        [.. r.World.FindObjectsOfType<GarbageCollector>().Where(g => g.IsBoss && !g.IsDestroyed)];

    private static SurvivalSpawnManager[] Points(SceneRig r) => [.. r.World.FindObjectsOfType<SurvivalSpawnManager>()];

    /// <summary>The arena on a seed, her kept out of harm so the run is about the rule.</summary>
    private static SceneRig Unharmed(int seed = 1, Action<IStore>? prepare = null, IStore? store = null)
    {
        // The store is prepared before the scene starts, so the level already sees those values as
        // it sets itself up.
        var r = SceneRig.Start(Arena, prepare, store: store, seed: seed);
        r.Hero.InvulnerableUntil = double.MaxValue;
        return r;
    }

    /// <summary>Kills real enemies of the arena, one at a time, as they come.</summary>
    private static void DefeatArenaEnemies(SceneRig r, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Waits for the group as well as for an enemy, because a boss hides the group and
            // enemies under it are out of play until it returns.
            r.RunTo(() => r.LivingEnemies.Count > 0 && r.Level.AllEnemies.ActiveInHierarchy, "a living enemy");
            // The count is taken before the blow, so the wait below ends on this kill and not on
            // an earlier one.
            var killed = r.Level.EnemiesKilled;
            r.Defeat(r.LivingEnemies[0]);
            // A killing blow lands after its brief hit-stop.
            r.RunTo(() => r.Level.EnemiesKilled > killed, "the kill to be counted");
            // One more frame lets what follows from the kill, such as the counter's text, catch up
            // before the caller looks.
            r.Step();
        }
    }

    /// <summary>Runs to the boss's entrance and its fight, then defeats the boss.</summary>
    private static SceneRig ToAward(int seed = 1, Action<IStore>? prepare = null, IStore? store = null)
    {
        var r = Unharmed(seed, prepare, store);
        // Eight quick kills through the rig bring the bar to 0.8; the ninth is a real arena enemy,
        // so the boss arrives by the same path as in play.
        r.Kill(8);
        DefeatArenaEnemies(r, 1);
        var boss = Assert.Single(Bosses(r));
        // The extra 0.1 s carries the run safely past the end of the entrance, so the boss is
        // struck in its fight and not during its arrival.
        r.RunFor(ArenaScene.EntranceSeconds + 0.1f);
        r.Defeat(boss.GameObject);
        // Which of the two panels opens depends on the draw, so either one ends the wait. Callers
        // that need a certain kind use ToAwardOf.
        r.RunTo(() => r.Level.SurvivalAwardPanel.Any(p => p.ActiveSelf), "an award panel");
        return r;
    }

    [Fact]
    public void The_arena_is_a_survival_level_with_six_spawn_points_each_keeping_one_enemy_under_the_group()
    {
        var r = SceneRig.Start(Arena);
        Assert.True(r.Level.IsSurvival);
        Assert.Equal(ArenaEnvironment.Name, r.Level.EnvironmentName);
        Assert.Equal(ArenaScene.CashAward, r.Level.LevelGoldEarned);
        Assert.Equal(3, r.Level.SurvivalBoss.Count);
        var points = Points(r);
        Assert.Equal(ArenaScene.SpawnPoints, points.Length);
        Assert.All(points, p => Assert.Equal(3, p.EnemyPrefabs.Count));
        // Half a second is shorter than the one-second lock between spawns, so six living enemies
        // means one from each point.
        r.RunFor(0.5f);
        Assert.Equal(ArenaScene.SpawnPoints, r.LivingEnemies.Count);
        Assert.All(points, p => Assert.Equal(r.Level.AllEnemies.Transform, p.CurrentEnemy!.Transform.Parent));
        Assert.Equal("Enemies Killed: 0", r.Level.EnemiesKilledText.Text);
        Assert.Equal("Gold Earned: 0", r.Level.GoldEarnedText.Text);
        Assert.False(r.Shown("KillsText"));
    }

    /// <summary>
    /// Checks that the arena's clip is the bank's own shared instance, that it loops and is kept
    /// apart from the other music, and that the song has sound in it.
    /// </summary>
    [Fact]
    public void The_arena_plays_its_own_music_loop_rendered_with_the_rest_of_the_bank()
    {
        var r = SceneRig.Start(Arena);
        var clip = r.Level.Music.GetComponent<AudioSource>()!.Clip!;
        Assert.Same(SoundBank.Shared.ArenaMusic, clip);
        Assert.DoesNotContain(clip, SoundBank.Shared.Musics);
        // What the bank renders ahead, off the main thread, so the arena's first play does not wait on it.
        Assert.Contains(clip, SoundBank.Shared.All);
        Assert.True(clip.Loop);
        var samples = ArenaSong.Song.Render(8000);
        // Takes the loudest sample, whatever its sign. Below 0.2 the song would be nearly silent,
        // and above 1 it would go beyond full scale.
        Assert.InRange(samples.Max(MathF.Abs), 0.2f, 1f);
    }

    /// <summary>
    /// Follows one boss from the kill that brings it to the call for the award, checking at each
    /// stage what is shown, what is hidden and whether the player has control.
    /// </summary>
    [Fact]
    public void Kills_one_to_eight_bring_no_boss_the_ninth_brings_one_and_its_death_is_no_kill()
    {
        var r = Unharmed();
        r.RunFor(0.5f);
        for (var k = 1; k <= 8; k++)
        {
            DefeatArenaEnemies(r, 1);
            Assert.Empty(Bosses(r));
            Assert.True(r.Level.AllEnemies.ActiveSelf);
        }
        Assert.Equal("Enemies Killed: 8", r.Level.EnemiesKilledText.Text);

        DefeatArenaEnemies(r, 1);
        var boss = Assert.Single(Bosses(r));
        Assert.Equal(9, r.Level.EnemiesKilled);
        Assert.Equal(0.9f, Bar(r).FillAmount, 5);
        Assert.False(r.Level.AllEnemies.ActiveSelf);
        Assert.True(r.Level.BossWall!.ActiveSelf);
        // At its point, to float noise (its motor has settled it on the ground once).
        Assert.True(Vector3.Distance(r.Level.SpawnPointBoss.Position, boss.Transform.Position) < 1e-4f, $"the boss stands at {boss.Transform.Position}");
        // The game's controls are locked during the entrance, which is why the same flag is
        // checked again once it is over.
        Assert.False(r.Level.GameUI.Interactable);

        // The entrance ends: controls back, the wall down, its name and health across the top.
        r.RunFor(ArenaScene.EntranceSeconds + 0.1f);
        Assert.True(r.Level.GameUI.Interactable);
        Assert.False(r.Level.BossWall!.ActiveSelf);
        Assert.True(r.Shown("Bar"));
        Assert.Contains(r.Text("BossName"), new[] { ArenaBosses.ChampionName, ArenaBosses.TerrorName, ArenaBosses.ShadeName });

        r.Defeat(boss.GameObject);
        r.RunTo(() => r.Pending(nameof(MasterController.TurnOnSurvivalAwardPanel)) > 0, "the award to be called");
        // The frame after the call is where a repeated trigger would show: the full bar must not
        // call for the award a second time, so exactly one call is pending below.
        r.Step();
        // Still nine, because the boss's death fills the bar without adding to the count.
        Assert.Equal(9, r.Level.EnemiesKilled);
        Assert.True(Bar(r).FillAmount >= 1f);
        Assert.Equal(1, r.Pending(nameof(MasterController.TurnOnSurvivalAwardPanel)));
        Assert.DoesNotContain(r.Find("BossBar").SelfAndDescendants(), o => o.Name == "Bar" && o.ActiveInHierarchy);
    }

    /// <summary>
    /// Builds the bosses directly, without a scene, and relies on the order of the array: Champion
    /// with 4000 health, Terror with 5000 and the bat's movement, Shade with 6000 and teleporting.
    /// </summary>
    [Fact]
    public void The_three_bosses_are_distinct_boss_enemies_with_the_content_health()
    {
        var bosses = new[] { ArenaBosses.Champion(null), ArenaBosses.Terror(null), ArenaBosses.Shade(null) };
        Assert.Equal([4000, 5000, 6000], bosses.Select(b => b.GetComponent<EnemyCharacter>()!.MaxHealth));
        Assert.All(bosses, b => Assert.True(b.GetComponent<GarbageCollector>()!.IsBoss));
        Assert.Equal(3, bosses.Select(b => b.Name).Distinct().Count());
        Assert.NotNull(bosses[1].GetComponent<BatController>());
        Assert.NotNull(bosses[2].GetComponent<Teleport>());
        Assert.All(bosses, b => Assert.False(b.GetComponent<EnemyHealthBar>()!.Bar.ActiveSelf));
    }

    /// <summary>
    /// Kills again in the gap between the boss's death and its award, when the bar is already full.
    /// The five kills still count, so 9 + 5 = 14 with the boss left out, but none of them may bring
    /// another boss.
    /// </summary>
    [Fact]
    public void With_the_bar_full_after_a_boss_further_kills_bring_no_second_boss()
    {
        var r = SceneRig.Start(Arena);
        r.Kill(9);
        var boss = Assert.Single(Bosses(r));
        r.RunFor(ArenaScene.EntranceSeconds + 0.1f);
        r.Defeat(boss.GameObject);
        r.RunTo(() => r.Pending(nameof(MasterController.TurnOnSurvivalAwardPanel)) > 0, "the award to be called");
        r.Kill(5);
        // The defeated boss may still be in the world at this moment, so only a living one breaks
        // the rule.
        Assert.DoesNotContain(Bosses(r), b => !b.GetComponent<EnemyCharacter>()!.IsDead);
        Assert.Equal(14, r.Level.EnemiesKilled);
    }

    [Fact]
    public void The_costume_award_draws_costumes_one_to_eight_only_and_shows_that_costumes_portrait()
    {
        var r = SceneRig.Start(Arena);
        var seen = new HashSet<int>();
        var image = r.Level.CostumeImageContainer.GetComponent<UiImage>()!;
        // Calls the award directly 400 times, with no boss fight between, so that each of the
        // eight costumes has ample chance to be drawn.
        for (var i = 0; i < 400; i++)
        {
            r.Level.TurnOnSurvivalAwardPanel();
            // Panel 0 is the costume award and panel 1 the cash award. A cash draw is closed and
            // skipped; left open, a panel would blur which award the next call drew.
            if (!r.Level.SurvivalAwardPanel[0].ActiveSelf) { r.Level.SurvivalAwardPanel[1].SetActive(false); continue; }
            var n = r.Level.CostumeAwardDisplayNumber;
            Assert.InRange(n, 1, 8);
            Assert.Same(HeroineModel.Avatars[n], image.Sprite);
            seen.Add(n);
            r.Level.SurvivalAwardPanel[0].SetActive(false);
        }
        Assert.Equal(Enumerable.Range(1, 8), seen.Order());
    }

    /// <summary>An award of the kind asked for, on a seed that draws it.</summary>
    private static SceneRig ToAwardOf(int panel, MemoryStore? store = null)
    {
        for (var seed = 1; seed < 40; seed++)
        {
            // Each seed gets its own new store built from the given values, so one seed's run
            // starts from the same values as the next.
            var r = ToAward(seed, store: store is null ? null : new MemoryStore(store.Values));
            if (r.Level.SurvivalAwardPanel[panel].ActiveSelf) return r;
        }
        // Reached only if none of the seeds 1 to 39 draws the wanted award, so the test stops with
        // a clear reason and never goes on with the wrong panel.
        throw new InvalidOperationException("no seed drew that award");
    }

    /// <summary>
    /// Covers both awards, each closed by its button and by a finished video. All four ways must
    /// resume time and bring the enemies back alike; only the cash video changes the gold.
    /// </summary>
    [Theory]
    [InlineData(0, "CostumeCloseButton", false)]
    [InlineData(1, "CashCloseButton", false)]
    [InlineData(0, "CostumeVideoButton", true)]
    [InlineData(1, "CashVideoButton", true)]
    public void After_any_award_closes_the_enemies_are_back_and_the_bar_empty_2_s_later(int panel, string button, bool video)
    {
        var r = ToAwardOf(panel);
        Assert.Equal(0f, r.Scale);
        var cash = r.Cash;
        r.Tap(button);
        if (video) r.WatchAdvertToTheEnd();
        Assert.False(r.Level.SurvivalAwardPanel[panel].ActiveSelf);
        Assert.Equal(1f, r.Scale);
        Assert.Equal(video && panel == 1 ? cash + ArenaScene.CashAward : cash, r.Cash);
        // The 2 s run from the closing. The checks at 1.95 and 2.05 s bracket that moment, so a
        // return that is too early fails as surely as one that is too late.
        var closed = r.Now;

        r.RunTo(closed + 1.95);
        Assert.False(r.Level.AllEnemies.ActiveSelf);
        r.RunTo(closed + 2.05);
        Assert.True(r.Level.AllEnemies.ActiveSelf);
        Assert.Equal(0f, Bar(r).FillAmount);
        // All six points have their enemy ready as the group returns, since they go on refilling
        // while it is hidden.
        Assert.Equal(ArenaScene.SpawnPoints, r.LivingEnemies.Count(e => e.ActiveInHierarchy));
    }

    /// <summary>
    /// Leaves the video early and then closes the panel. A skipped video pays nothing and keeps the
    /// award open with time stopped, so the player still has the choice, and closing pays nothing
    /// either.
    /// </summary>
    [Fact]
    public void Cash_is_paid_only_through_a_finished_video()
    {
        var r = ToAwardOf(1);
        Assert.Equal("Gold Earned: 1500", r.Level.AwardGoldEarnedText.Text);
        var cash = r.Cash;
        r.Tap("CashVideoButton");
        Assert.Equal(1, r.Store.GetInt(StoreKeys.RewardNumb));
        r.SkipAdvert();
        Assert.Equal(cash, r.Cash);
        Assert.True(r.Level.SurvivalAwardPanel[1].ActiveSelf);
        Assert.Equal(0f, r.Scale);

        r.Tap("CashCloseButton");
        Assert.Equal(cash, r.Cash);
    }

    /// <summary>
    /// Runs the costume video twice: first with the drawn costume not yet owned, when its stored
    /// value goes from 0 to 1, then with all eight owned, when whichever is drawn must leave the
    /// store as it was.
    /// </summary>
    [Fact]
    public void A_costume_video_stores_the_drawn_costume_and_an_owned_costumes_video_changes_nothing_stored()
    {
        var r = ToAwardOf(0);
        var n = r.Level.CostumeAwardDisplayNumber;
        Assert.Equal(0, r.Store.GetInt(StoreKeys.Costume(n)));
        r.Tap("CostumeVideoButton");
        r.WatchAdvertToTheEnd();
        Assert.Equal(1, r.Store.GetInt(StoreKeys.Costume(n)));

        var owned = new MemoryStore();
        // The defaults go in first, so the owned marks written after them stand whatever the
        // defaults hold.
        FirstRunDefaults.Write(owned);
        for (var c = 1; c <= 8; c++) owned.SetInt(StoreKeys.Costume(c), 1);
        var o = ToAwardOf(0, store: owned);
        o.Tap("CostumeVideoButton");
        // Taken after the tap, because pressing a video button can itself write to the store, as
        // the cash award does with its reward number. The comparison covers only what the finished
        // video does.
        var before = Stored(o);
        o.WatchAdvertToTheEnd();
        Assert.False(o.Level.SurvivalAwardPanel[0].ActiveSelf);
        Assert.Equal(before, Stored(o));
    }

    /// <summary>
    /// Copies the values into a new dictionary, so a snapshot stays as it was while the store
    /// changes. The cast holds only for rigs that run on a MemoryStore.
    /// </summary>
    private static Dictionary<string, int> Stored(SceneRig r) => ((MemoryStore)r.Store).Values.ToDictionary();

    [Fact]
    public void Spawn_points_never_spawn_twice_within_a_second_and_never_while_their_enemy_lives()
    {
        var r = Unharmed();
        var points = Points(r);
        // Each made its first enemy in the scene's first frame.
        Assert.All(points, p => Assert.NotNull(p.CurrentEnemy));
        // Remembers each point's enemy and when it was first seen; a different enemy later counts
        // as a spawn and replaces the entry.
        var last = points.ToDictionary(p => p, p => (Enemy: p.CurrentEnemy, At: r.Now));
        var spawns = 0;
        // 1200 frames, which is 20 s at 60 frames a second.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            r.Step();
            foreach (var p in points)
            {
                var (enemy, at) = last[p];
                if (p.CurrentEnemy == enemy) continue;
                Assert.True(enemy is null || enemy.IsDestroyed, "a new enemy while the last one lived");
                // The small allowance absorbs rounding in the summed frame times, so a spawn
                // exactly one second later passes.
                Assert.True(r.Now - at >= 1.0 - 1e-6, $"two spawns {r.Now - at:F3} s apart");
                last[p] = (p.CurrentEnemy, r.Now);
                spawns++;
            }
            // Half the time removed at once, so only the lock holds the point back.
            if (frame % 2 == 0)
                foreach (var p in points) r.World.Destroy(p.CurrentEnemy);
            else if (frame % 90 == 1 && r.LivingEnemies.Count > 0) r.Defeat(r.LivingEnemies[0]);
        }
        // Six points over 20 s make about 120 spawns at one a second. The upper bound of 126
        // allows one extra each; the lower bound of 90, or one each 1.33 s, catches points that
        // stall.
        Assert.InRange(spawns, 6 * 15, 6 * 21);
    }

    /// <summary>
    /// Strikes an enemy straight after the scene starts, with no step between. The kill must count
    /// at once, and 3.1 s later the body must be gone and the point must hold a new, living enemy.
    /// </summary>
    [Fact]
    public void An_enemy_felled_before_its_first_frame_is_counted_removed_and_refilled()
    {
        var r = Unharmed();
        var point = Points(r)[0];
        var first = point.CurrentEnemy!;
        r.Defeat(first);
        Assert.Equal(1, r.Level.EnemiesKilled);
        r.RunFor(3.1f);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, point.CurrentEnemy);
        Assert.True(point.CurrentEnemy.IsAlive());
    }

    /// <summary>
    /// Empties one point while the award is open, then closes the award. The point refills within
    /// half a second, but its enemy sits under the hidden group, so it must neither move nor count
    /// as living until the group returns.
    /// </summary>
    [Fact]
    public void Enemies_made_while_the_group_is_hidden_stay_out_of_play_until_the_enemies_return()
    {
        var r = ToAward();
        var point = Points(r)[0];
        r.World.Destroy(point.CurrentEnemy);
        r.Tap(r.Level.SurvivalAwardPanel[0].ActiveSelf ? "CostumeCloseButton" : "CashCloseButton");
        r.RunFor(0.5f);
        var made = point.CurrentEnemy!;
        Assert.False(made.ActiveInHierarchy);
        var character = made.GetComponent<EnemyCharacter>()!;
        var at = made.Transform.Position;
        r.RunFor(1f);
        Assert.Equal(at, made.Transform.Position);
        Assert.False(made.ActiveInHierarchy);

        // Brings the time since closing to 0.5 + 1 + 0.6 = 2.1 s, just past the 2 s after which
        // the enemies return.
        r.RunFor(0.6f);
        Assert.True(made.ActiveInHierarchy);
        Assert.Contains(made, r.LivingEnemies);
        Assert.Equal(character.MaxHealth, character.CurrentHealth);
    }

    /// <summary>
    /// The heroine's death leads to the revive panel after 2 s, and giving up leads to the game
    /// over after 2 s more. Stored level progress is read at the start and must be the same at the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Giving_up_leads_to_the_game_over_with_an_interstitial_only_without_ad_free(int adFree, bool interstitial)
    {
        var r = SceneRig.Start(Arena, s => s.SetInt(StoreKeys.IAPads, adFree));
        var cleared = r.Store.GetInt(StoreKeys.LevelCleared);
        r.Kill(4);
        r.KillHeroine();
        r.RunFor(2.05f);
        Assert.True(r.Shown("RevivePanel"));
        r.Tap("GiveUpButton");
        r.RunFor(2.05f);
        Assert.True(r.Shown(nameof(MasterController.SurvivalGameOverPanel)));
        Assert.Equal(0f, r.Scale);
        // Any advert other than a rewarded video counts as an interstitial here, and one is
        // expected only where the ad-free value is 0.
        Assert.Equal(interstitial, r.AdvertsShown.Any(k => k != AdvertKind.RewardedVideo));
        Assert.Equal(cleared, r.Store.GetInt(StoreKeys.LevelCleared));
    }

    [Fact]
    public void Restart_reloads_the_arena_with_the_counters_from_the_scene_values()
    {
        // Ad-free is set so that no interstitial stands between the game over and the restart
        // button.
        var r = SceneRig.Start(Arena, s => s.SetInt(StoreKeys.IAPads, 1));
        r.Kill(5);
        // The counter's text follows on a frame after the kills, so it is read only after a step,
        // here and again after the reload.
        r.Step();
        Assert.Equal("Enemies Killed: 5", r.Level.EnemiesKilledText.Text);
        r.Level.CallLevelFail();
        r.RunFor(2.05f);
        r.Tap("RestartButton");
        Assert.True(r.Shown("LoadingPanel"));
        r.FinishLoad();
        Assert.Equal(Arena, r.World.Scenes.ActiveIndex);
        Assert.Equal(0, r.Level.EnemiesKilled);
        Assert.Equal(0f, Bar(r).FillAmount);
        r.Step();
        Assert.Equal("Enemies Killed: 0", r.Level.EnemiesKilledText.Text);
    }

    /// <summary>
    /// Dies after four kills and revives through a finished video. Five more kills then bring the
    /// boss, which works only if the bar went on from 0.4 and did not start again from empty.
    /// </summary>
    [Fact]
    public void A_finished_revive_video_continues_the_arena_with_the_bar_and_counters_as_they_were()
    {
        var r = SceneRig.Start(Arena);
        r.Kill(4);
        r.KillHeroine();
        r.RunFor(2.05f);
        r.Tap("ReviveButton");
        r.WatchAdvertToTheEnd();
        Assert.False(r.Hero.IsDead);
        Assert.Equal(4, r.Level.EnemiesKilled);
        Assert.Equal(0.4f, Bar(r).FillAmount, 5);
        r.Kill(5);
        Assert.Single(Bosses(r));
    }
}
