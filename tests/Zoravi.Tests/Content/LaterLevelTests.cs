/*
 * Plays the later levels through SceneRig by defeating enemies and watching the level controller's
 * panels, cutscenes and store values. The timeline tests note the game time of the deciding kill
 * and measure from there: they stop just before a deadline to see that nothing has happened yet,
 * then just after it to see that it has. Cutscene lengths are read from the scene, so changing a
 * cutscene moves the expected times with it. The boss levels need their order kept: kill the
 * target, let the entrance finish, and only then defeat the boss.
 */
using Zoravi.Content;
using Zoravi.Content.Audio;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>
/// Levels 7 to 12 on their real scenes: each builds with every field its rule needs and more
/// enemies than its target; the rescue (8), fragment (9) and boss (10) timelines run as the rules
/// say; the final level's entrance turns its light red, and the next scene brings its own; a
/// first clear of level 12 stores 12 and its next-level button opens the arena.
/// </summary>
public sealed class LaterLevelTests
{
    public static TheoryData<int> Levels => [7, 8, 9, 10, 11, 12];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_builds_with_its_rule_s_fields_its_environment_music_and_more_enemies_than_its_target(int index)
    {
        var info = LevelTable.Get(index);
        var r = SceneRig.Start(index);
        var level = r.Level;

        Assert.Empty(level.MissingSceneFields());
        // One tuple comparison, so a failure shows the whole set of table values beside the
        // scene's.
        Assert.Equal((info.IsEnemyKillLevel, info.IsNPC, info.IsBoss, info.IsFragmentLevel, info.AbilityID, info.EnemiesToKill, info.LevelGoldEarned, info.Environment),
            (level.IsEnemyKillLevel, level.IsNPC, level.IsBoss, level.IsFragmentLevel, level.AbilityID, level.EnemiesToKill, level.LevelGoldEarned, level.EnvironmentName));
        Assert.Contains(r.World.Scenes.Loaded, s => s.Name == info.Environment);
        // Strictly more than the target, so at least one enemy is left when the target is met.
        Assert.True(r.LivingEnemies.Count > info.EnemiesToKill, $"{r.LivingEnemies.Count} enemies for a target of {info.EnemiesToKill}");
        Assert.Same(SoundBank.Shared.LevelMusic[index], level.Music.GetComponent<AudioSource>()!.Clip);
        if (info.IsBoss)
        {
            // The boss is in the scene from the start but switched off until the target is met. It
            // has no GarbageCollector, so its death is not counted as an ordinary kill.
            Assert.False(level.Boss!.ActiveSelf);
            Assert.NotNull(level.Boss.GetComponent<BossBrain>());
            Assert.Null(level.Boss.GetComponent<GarbageCollector>());
        }
        if (index is 11 or 12) Assert.Contains(r.LivingEnemies, e => e.GetComponent<Teleport>() is not null);
        // Integer division still gives a true majority: 9 enemies need at least 5 bats, and 10
        // need at least 6.
        if (index == 7) Assert.True(r.LivingEnemies.Count(e => e.GetComponent<BatController>() is not null) > r.LivingEnemies.Count / 2, "mostly bats");
    }

    [Fact]
    public void Level_8_frees_its_captive_at_the_target_and_clears_3_s_later_then_the_panel_2_s_after()
    {
        var r = SceneRig.Start(8);
        var captive = r.Find(RescueScenery.CaptiveName).GetComponent<NPCmanager>()!;
        // One short of the target, to show that the cage holds until the very last kill.
        r.DefeatEnemies(r.Level.EnemiesToKill - 1);
        r.Step();
        Assert.True(r.Find(RescueScenery.CageName).IsAlive());
        r.DefeatEnemies(1);
        // The times below count from this last kill: the fade at 3 seconds, the clear panel 2
        // seconds after it.
        var at = r.Now;
        r.RunTo(() => !r.Find(RescueScenery.CaptiveName).GetComponent<NPCmanager>()!.EnemyContainer.IsAlive(), "the cage to break", 5);
        r.RunTo(at + 2.98);
        Assert.False(r.Level.FadeInPanel.ActiveSelf);
        r.RunTo(at + 3.05);
        Assert.True(r.Level.FadeInPanel.ActiveSelf);
        r.RunTo(at + 4.98);
        Assert.False(r.Level.LevelClearPanel.ActiveSelf);
        r.RunTo(() => r.Level.LevelClearPanel.ActiveSelf, "the level-clear panel", 5);
        // 3 + 2 = 5 seconds; the small window leaves room for whole frames.
        Assert.InRange(r.Now - at, 4.99, 5.05);
        // Only the cage goes; the captive has to outlive it.
        Assert.True(captive.IsAlive());
    }

    [Fact]
    public void Level_9_stores_Bubble_Blast_on_the_tenth_fragment_and_shows_the_award_over_the_panel()
    {
        var r = SceneRig.Start(9);
        var level = r.Level;
        // The clear panel waits for this cutscene, so its due time is worked out from the length.
        var f = level.FragmentCutscene.Length;
        r.DefeatEnemies(9);
        r.Step();
        Assert.Equal(0, r.Store.GetInt(StoreKeys.Ability(4)));
        r.DefeatEnemies(1);
        var at = r.Now;
        // The unlock is in the store before the cutscene begins, so it does not depend on the
        // cutscene being played to its end.
        Assert.Equal(1, r.Store.GetInt(StoreKeys.Ability(4)));
        r.RunTo(at + 1.98);
        Assert.False(level.FragmentCutscene.IsPlaying);
        r.RunTo(at + 2.05);
        Assert.True(level.FragmentCutscene.IsPlaying);
        // The cutscene starts 2 seconds after the kill and the panel is due at f + 2, as it ends.
        // With a length of 6 seconds it would run from 2 to 8, and the panel would come at 8.
        r.RunTo(at + f + 1.98);
        Assert.False(level.LevelClearPanel.ActiveSelf);
        r.RunTo(() => level.LevelClearPanel.ActiveSelf, "the level-clear panel", 10);
        Assert.InRange(r.Now - at, f + 1.99, f + 2.1);
        r.RunTo(() => level.AbilityAwardPanel!.ActiveSelf, "the award", 5);
        // The award stops game time while it is up.
        Assert.Equal(0f, r.Scale);
    }

    /// <summary>Kills the target, waits for the boss to be called and for the controls to return.</summary>
    private static SceneRig FaceTheBoss(int index)
    {
        // Returns with the boss active and the controls fully visible, so a caller can defeat it
        // at once. The boss appears 3 seconds after the last kill, and the controls are back once
        // the entrance cutscene has run its length.
        var r = SceneRig.Start(index);
        r.DefeatEnemies(r.Level.EnemiesToKill);
        var killed = r.Now;
        r.RunTo(killed + 3.05);
        Assert.True(r.Level.Boss!.ActiveSelf);
        r.RunTo(killed + 3.05 + r.Level.BossCutscene.Length);
        Assert.Equal(1f, r.Level.GameUI.Alpha);
        return r;
    }

    [Fact]
    public void Level_10_s_tyrant_comes_at_the_target_and_its_death_clears_the_level_L_plus_6_s_later()
    {
        var r = FaceTheBoss(10);
        var level = r.Level;
        var boss = level.Boss!;
        Assert.Contains(level.BossCutscene.Captions, c => c.IsTitle && c.Text == ShoreTyrantModel.DisplayName);
        // Being active is not enough: after the entrance the brain must also have taken up the
        // fight.
        Assert.True(boss.GetComponent<ShoreTyrantBrain>()!.IsEngaged);
        r.Defeat(boss);
        var died = r.Now;
        var l = level.BossEndingCutscene.Length;
        // The ending cutscene plays for l seconds and the panel follows 6 seconds later; this
        // stops 0.05 seconds short of that.
        r.RunTo(died + l + 5.95);
        Assert.False(level.LevelClearPanel.ActiveSelf);
        r.RunTo(() => level.LevelClearPanel.ActiveSelf, "the level-clear panel", 10);
        Assert.InRange(r.Now - died, l + 5.99, l + 6.1);
        Assert.Equal(1, r.Store.GetInt(StoreKeys.Ability(1)));
    }

    [Fact]
    public void The_final_entrance_turns_the_light_red_as_the_sovereign_rises_and_the_next_scene_has_its_own()
    {
        var r = SceneRig.Start(12);
        var before = r.World.Render.AmbientLight;
        // Guards the wait below, which would end at once if the light were red from the start.
        Assert.NotEqual(new Color(1f, 0f, 0f, 1f), before);
        r.DefeatEnemies(r.Level.EnemiesToKill);
        r.RunTo(() => r.Level.BossCutscene.IsPlaying, "the entrance", 10);
        var entered = r.Now;
        r.RunTo(() => r.World.Render.AmbientLight == new Color(1f, 0f, 0f, 1f), "the red light", 10);
        // The red may come no earlier than FinalBossEmotionTime and no later than the end of the
        // entrance.
        Assert.InRange(r.Now - entered, r.Level.FinalBossEmotionTime, r.Level.BossCutscene.Length);
        // The change hangs on a cutscene event that names the controller's method; nameof keeps
        // this check in step with a rename.
        Assert.Contains(r.Level.BossCutscene.Events, e => e.Name == nameof(MasterController.ChangeEnvColor));

        // A replay of the level: its own light again, not the red.
        r.Level.LevelPauseButtons(1);
        // The replay has to finish loading before the light is read. The light belongs to the
        // world and not to the scene, so the red would stay unless the new scene set its own.
        r.FinishLoad();
        Assert.Equal(before, r.World.Render.AmbientLight);
    }

    [Fact]
    public void A_first_clear_of_level_12_stores_12_pays_1000_and_its_next_level_button_opens_the_arena()
    {
        // With 11 stored, clearing level 12 is a first clear, and the 12 found later must have
        // been written by it.
        var r = SceneRig.Start(12, s => s.SetInt(StoreKeys.LevelCleared, 11));
        var cash = r.Cash;
        r.DefeatEnemies(r.Level.EnemiesToKill);
        r.RunTo(() => r.Level.Boss!.ActiveSelf, "the boss", 10);
        // Waits out the entrance, so the boss is defeated in the fight and not in the middle of
        // its cutscene.
        r.RunTo(() => r.Level.GameUI.Alpha == 1f, "the controls", 10);
        r.Defeat(r.Level.Boss!);
        r.RunTo(() => r.Level.LevelClearPanel.ActiveSelf, "the level-clear panel", 20);

        Assert.Equal(12, r.Store.GetInt(StoreKeys.LevelCleared));
        Assert.Equal(cash + 1000, r.Cash);
        // The arena is another part of the game; a stand-in at its index shows where the button leads.
        if (!r.World.Scenes.Catalog.Contains(13)) r.World.Scenes.Catalog.Add(13, "arena stand-in", b => b.Create("Arena"));
        r.SkipAdvert();
        // Searched for inside the clear panel only, and Single fails if the panel holds no such
        // button or more than one.
        r.Tap(r.Level.LevelClearPanel.SelfAndDescendants().Single(o => o.Name == "NextLevelButton"));
        r.FinishLoad();
        Assert.Equal(13, r.World.Scenes.ActiveIndex);
    }
}
