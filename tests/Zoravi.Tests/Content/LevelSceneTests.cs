/*
 * Loads levels 1 to 6 through SceneRig and compares what was built with LevelTable and with the
 * fields the two controllers need. The reference test walks the controllers' public fields by
 * reflection and uses the name lists at the top, joined by NotForThisRule, to excuse those that a
 * level's rule leaves empty. Another test builds deliberately incomplete levels in a small catalog
 * and expects the load itself to fail. The last one clears the levels in turn and follows each
 * next-level button.
 */
using System.Collections;
using System.Reflection;
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>The real level scenes load headless and are wired as the level and ability controllers expect.</summary>
public sealed class LevelSceneTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6 };

    /// <summary>Fields only the survival arena sets.</summary>
    private static readonly string[] SurvivalOnly =
    [
        nameof(MasterController.EnemiesKilledText), nameof(MasterController.GoldEarnedText), nameof(MasterController.SurvivalBoss),
        nameof(MasterController.CostumeTreasureBar), nameof(MasterController.SpawnPointBoss), nameof(MasterController.CostumeImageContainer),
        nameof(MasterController.CostumeImages), nameof(MasterController.AwardGoldEarnedText), nameof(MasterController.SurvivalGameOverPanel),
        nameof(MasterController.SurvivalAwardPanel),
    ];

    /// <summary>
    /// When IsBoss is false these names join the skipped set and may stay null; on a boss level
    /// they are checked like the rest. The fragment and tutorial lists work the same way with their
    /// own flags.
    /// </summary>
    private static readonly string[] BossOnly =
    [
        nameof(MasterController.BossCutscene), nameof(MasterController.BossEndingCutscene), nameof(MasterController.Boss),
        nameof(MasterController.BossWall), nameof(MasterController.BossAnim),
    ];

    private static readonly string[] FragmentOnly =
    [
        nameof(MasterController.FragmentBar), nameof(MasterController.FragmentCutscene), nameof(MasterController.AbilityAwardPanel),
    ];

    private static readonly string[] TutorialOnly = [nameof(MasterController.TutorialPanel), nameof(MasterController.TutorialImages)];

    /// <summary>The reference fields a level's rule leaves empty; every other one must be set.</summary>
    private static HashSet<string> NotForThisRule(LevelInfo info) =>
    [
        .. SurvivalOnly,
        .. info.IsBoss ? [] : BossOnly,
        .. info.IsFragmentLevel ? [] : FragmentOnly,
        .. info.IsTutorial ? [] : TutorialOnly,
    ];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Loads_with_one_controller_one_master_one_camera_and_its_environment(int index)
    {
        var r = SceneRig.Start(index);
        var info = LevelTable.Get(index);

        Assert.Equal(index, r.World.Scenes.ActiveIndex);
        Assert.Single(r.World.FindAllWithTag(GameTags.Controller));
        Assert.Single(r.World.FindAllWithTag(GameTags.Master));
        // Single returns the one match, so the same object can be checked further. The follow
        // camera that the level steers has to sit on this main camera.
        var camera = Assert.Single(r.World.FindAllWithTag(Camera.MainCameraTag));
        Assert.NotNull(camera.GetComponent<Camera>());
        Assert.Same(camera.GetComponent<FollowCamera>(), r.Level.CameraTemp);
        Assert.Same(r.Heroine, Assert.Single(r.World.FindAllWithTag(HeroController.PlayerTag)));
        Assert.Contains(r.World.Scenes.Loaded, s => s.Name == info.Environment);

        // She stands on the environment's ground rather than falling through it.
        r.RunFor(1.5f);
        // The ground is at height 0. After 1.5 seconds a fall would have taken her far below this
        // band, which only allows for a small resting offset.
        Assert.InRange(r.Heroine.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_reference_of_both_controllers_is_set(int index)
    {
        var r = SceneRig.Start(index);
        var level = r.Level;
        var skipped = NotForThisRule(r.Info);
        // Reflection picks up new public fields by itself: a reference added to MasterController
        // has to be set by the scenes or named in one of the lists above.
        foreach (var field in typeof(MasterController).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Value types cannot be null, so there is nothing to check in them.
            if (skipped.Contains(field.Name) || field.FieldType.IsValueType) continue;
            var value = field.GetValue(level);
            Assert.True(value is not null, $"MasterController.{field.Name} is not set");
            // Lists and arrays must also hold something. A string is not an ICollection, so for
            // text only null counts as unset.
            if (value is ICollection list) Assert.True(list.Count > 0, $"MasterController.{field.Name} is empty");
        }
        Assert.Equal(5, level.AbilityButtonCovers.Count);
        Assert.Same(r.Zoravi, level.ZoraviControllerTemp);
        Assert.NotNull(level.InputTemp);

        var zoravi = r.Zoravi;
        // The same walk over the second controller, but only for null: there is no check for empty
        // lists, and the sizes that matter are compared below.
        foreach (var field in typeof(ZoraviController).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The current enemy, move and target exist only once she has attacked.
            if (field.Name is nameof(ZoraviController.CurrentEnemy) or nameof(ZoraviController.CurrentMove) or nameof(ZoraviController.currentTarget)) continue;
            if (field.FieldType.IsValueType) continue;
            Assert.True(field.GetValue(zoravi) is not null, $"ZoraviController.{field.Name} is not set");
        }
        Assert.Equal(CostumeTable.Count, zoravi.Costumes.Length);
        Assert.Equal(CostumeTable.Count, zoravi.AnimeAvatarImages.Length);
        Assert.NotNull(zoravi.CameraTemp);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_controller_carries_the_table_values(int index)
    {
        var r = SceneRig.Start(index);
        var info = LevelTable.Get(index);
        var level = r.Level;

        Assert.Equal(info.Environment, level.EnvironmentName);
        Assert.Equal(info.EnemiesToKill, level.EnemiesToKill);
        Assert.Equal(info.LevelGoldEarned, level.LevelGoldEarned);
        Assert.Equal((info.IsEnemyKillLevel, info.IsBoss, info.IsNPC, info.IsFragmentLevel, info.AbilityID), (level.IsEnemyKillLevel, level.IsBoss, level.IsNPC, level.IsFragmentLevel, level.AbilityID));
        Assert.False(level.IsSurvival);
        Assert.Equal(info.IsTutorial, level.IsTutorial);
        // The table decides how many tutorial pages there are, and the scene must supply one image
        // for each.
        Assert.Equal(info.TutorialPages.Count, level.TutorialImages.Count);
        Assert.Equal(0, level.EnemiesKilled);
    }

    /// <summary>
    /// The columns are the level, its bats and its teleporters. The last defaults to 0, so only the
    /// row for level 6 gives it.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 0, 4)]
    public void Enemies_hang_under_the_group_outnumber_the_target_and_can_be_hit(int index, int bats, int teleporters = 0)
    {
        var r = SceneRig.Start(index);
        var enemies = r.LevelEnemies.ToList();

        Assert.True(enemies.Count > r.Level.EnemiesToKill, $"{enemies.Count} enemies for a target of {r.Level.EnemiesToKill}");
        Assert.Equal(bats, enemies.Count(e => e.GetComponent<BatController>() is not null));
        Assert.Equal(teleporters, enemies.Count(e => e.GetComponent<Teleport>() is not null));
        foreach (var enemy in enemies)
        {
            Assert.Equal(Character.LookAtEnemyTag, enemy.Tag);
            Assert.NotNull(enemy.GetComponent<CapsuleCollider>());
            Assert.NotNull(enemy.GetComponent<EnemyCharacter>());
            // This component gets the enemy's death counted towards the target.
            Assert.NotNull(enemy.GetComponent<GarbageCollector>());
            // Searches the enemy and its whole tree and accepts exactly one hit volume, which must
            // be able to receive damage and must be a trigger.
            var hitVolume = Assert.Single(enemy.SelfAndDescendants(), o => o.CompareTag(GameTags.EnemyHitVolume));
            Assert.NotNull(hitVolume.GetComponent<RK_DamageReciever>());
            Assert.True(hitVolume.GetComponent<Collider>()!.IsTrigger);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_opening_names_its_own_level_and_goal(int index)
    {
        var r = SceneRig.Start(index);
        // The title has to be marked as one, while the goal line below may be any caption; for
        // level 3 that line starts with "Level 3 · ".
        Assert.Contains(r.Level.StartingCutscene.Captions, c => c.IsTitle && c.Text == r.Info.Title);
        Assert.Contains(r.Level.StartingCutscene.Captions, c => c.Text == $"Level {index} · {OpeningCutscene.Goal(r.Info)}");
    }

    /// <summary>
    /// Each row leaves out what its rule needs: an ability to award, a number of kills, a captive,
    /// or the boss with its wall and cutscene.
    /// </summary>
    [Theory]
    [InlineData(LevelRule.Fragments, 0, 6, "MasterController.AbilityID")]
    [InlineData(LevelRule.Fragments, 2, 0, "MasterController.EnemiesToKill")]
    [InlineData(LevelRule.KillAndRescue, 0, 8, "LevelLayout.Captive")]
    [InlineData(LevelRule.KillThenBoss, 0, 8, "MasterController.Boss, MasterController.BossWall, MasterController.BossCutscene")]
    public void A_level_without_a_piece_its_rule_needs_fails_as_it_is_built_naming_it(LevelRule rule, int ability, int kills, string named)
    {
        var info = new LevelInfo(7, "Broken", FixtureLevel.Environment, rule, kills, 100, "melee") { AbilityID = ability };
        var catalog = FixtureLevel.Catalog();
        // The layout holds a single melee enemy, with no captive and no boss. Adding it only
        // registers the build callback, so the exception is expected from Load.
        catalog.Add(7, "Broken", b => LevelScene.Build(b, info, new LevelLayout(Vector3.Zero, 0f, stage => stage.Melee(new Vector3(0f, 0f, -5f)))));
        var t = new TestWorld(catalog, SceneRig.FirstRunStore());

        var error = Assert.Throws<InvalidOperationException>(() => t.Load(7));
        // The message has to name the missing piece as well as the level, so a broken table row
        // can be found from the error alone.
        Assert.Contains(named, error.Message);
        Assert.Contains("Level 7 \"Broken\"", error.Message);
    }

    [Fact]
    public void The_next_level_button_of_each_built_level_opens_the_level_after_it()
    {
        var catalog = GameCatalog.Create();
        // Stops at 11, whose button leads to level 12, and ends earlier if the catalog has no
        // following level.
        for (var index = 1; index < 12 && catalog.Contains(index + 1); index++)
        {
            var r = SceneRig.Start(index, s => s.SetInt(StoreKeys.IAPads, 1));
            // Clears the level directly, without fighting through its rule, since only the way
            // onward is tested here.
            r.Level.CallLevelClear();
            r.RunTo(() => r.Level.LevelClearPanel.ActiveSelf, "the level-clear panel");
            // On a fragment level the award comes up after the clear panel, so it is waited for
            // before the button is used.
            if (r.Level.IsFragmentLevel) r.RunTo(() => r.Level.AbilityAwardPanel.ActiveSelf, "the award");
            r.Level.LevelClearButtons(0);
            r.FinishLoad();
            Assert.Equal(index + 1, r.World.Scenes.ActiveIndex);
        }
    }
}
