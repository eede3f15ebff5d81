using System.Collections;
using System.Reflection;
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>The real level scenes load headless and are wired as the level and ability controllers expect.</summary>
public sealed class LevelSceneTests
{
    public static TheoryData<int> Levels => new() { 1, 2 };

    /// <summary>Fields kill levels leave empty: they belong to boss, survival and fragment levels, or are found at start.</summary>
    private static readonly HashSet<string> NotForKillLevels =
    [
        nameof(MasterController.EnemiesKilledText), nameof(MasterController.BossCutscene), nameof(MasterController.BossEndingCutscene),
        nameof(MasterController.Boss), nameof(MasterController.BossWall), nameof(MasterController.BossAnim),
        nameof(MasterController.GoldEarnedText), nameof(MasterController.SurvivalBoss), nameof(MasterController.CostumeTreasureBar),
        nameof(MasterController.SpawnPointBoss), nameof(MasterController.CostumeImageContainer), nameof(MasterController.CostumeImages),
        nameof(MasterController.AwardGoldEarnedText), nameof(MasterController.FragmentBar), nameof(MasterController.FragmentCutscene),
        nameof(MasterController.AbilityAwardPanel), nameof(MasterController.SurvivalGameOverPanel), nameof(MasterController.SurvivalAwardPanel),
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
        var camera = Assert.Single(r.World.FindAllWithTag(Camera.MainCameraTag));
        Assert.NotNull(camera.GetComponent<Camera>());
        Assert.Same(camera.GetComponent<FollowCamera>(), r.Level.CameraTemp);
        Assert.Same(r.Heroine, Assert.Single(r.World.FindAllWithTag(HeroController.PlayerTag)));
        Assert.Contains(r.World.Scenes.Loaded, s => s.Name == info.Environment);

        // She stands on the environment's ground rather than falling through it.
        r.RunFor(1.5f);
        Assert.InRange(r.Heroine.Transform.Position.Y, -0.05f, 0.1f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_reference_of_both_controllers_is_set(int index)
    {
        var r = SceneRig.Start(index);
        var level = r.Level;
        foreach (var field in typeof(MasterController).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (NotForKillLevels.Contains(field.Name) || field.FieldType.IsValueType) continue;
            if (!level.IsTutorial && field.Name is nameof(MasterController.TutorialPanel) or nameof(MasterController.TutorialImages)) continue;
            var value = field.GetValue(level);
            Assert.True(value is not null, $"MasterController.{field.Name} is not set");
            if (value is ICollection list) Assert.True(list.Count > 0, $"MasterController.{field.Name} is empty");
        }
        Assert.Equal(5, level.AbilityButtonCovers.Count);
        Assert.Same(r.Zoravi, level.ZoraviControllerTemp);
        Assert.NotNull(level.InputTemp);

        var zoravi = r.Zoravi;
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
        Assert.True(level.IsEnemyKillLevel);
        Assert.False(level.IsBoss || level.IsNPC || level.IsFragmentLevel || level.IsSurvival);
        Assert.Equal(info.IsTutorial, level.IsTutorial);
        Assert.Equal(info.TutorialPages.Count, level.TutorialImages.Count);
        Assert.Equal(0, level.EnemiesKilled);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void Enemies_hang_under_the_group_outnumber_the_target_and_can_be_hit(int index, int bats)
    {
        var r = SceneRig.Start(index);
        var enemies = r.LevelEnemies.ToList();

        Assert.True(enemies.Count > r.Level.EnemiesToKill, $"{enemies.Count} enemies for a target of {r.Level.EnemiesToKill}");
        Assert.Equal(bats, enemies.Count(e => e.GetComponent<BatController>() is not null));
        foreach (var enemy in enemies)
        {
            Assert.Equal(Character.LookAtEnemyTag, enemy.Tag);
            Assert.NotNull(enemy.GetComponent<CapsuleCollider>());
            Assert.NotNull(enemy.GetComponent<EnemyCharacter>());
            Assert.NotNull(enemy.GetComponent<GarbageCollector>());
            var hitVolume = Assert.Single(enemy.SelfAndDescendants(), o => o.CompareTag(GameTags.EnemyHitVolume));
            Assert.NotNull(hitVolume.GetComponent<RK_DamageReciever>());
            Assert.True(hitVolume.GetComponent<Collider>()!.IsTrigger);
        }
    }

    [Fact]
    public void Each_opening_names_its_own_level()
    {
        var first = SceneRig.Start(1);
        var second = SceneRig.Start(2);
        Assert.Contains(first.Level.StartingCutscene.Captions, c => c.IsTitle && c.Text == "Meadow Awakening");
        Assert.Contains(second.Level.StartingCutscene.Captions, c => c.IsTitle && c.Text == "Whispering Woods");
    }
}
