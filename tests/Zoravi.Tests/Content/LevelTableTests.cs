/*
 * Checks the twelve-row level table against literal expected values, so a change to a level's data
 * has to be made here too. One theory fetches each level by its 1-based index and compares its
 * fields and derived flags. A separate fact checks the table's order, its upper bound and the
 * tutorial's page count.
 */
using Zoravi.Content;

namespace Zoravi.Tests.Content;

public sealed class LevelTableTests
{
    [Theory]
    [InlineData(1, "Meadow Awakening", "Meadow", LevelRule.Kill, 5, 100, 0)]
    [InlineData(2, "Whispering Woods", "Forest", LevelRule.Kill, 8, 150, 0)]
    [InlineData(3, "Shard of the Shield", "Forest", LevelRule.Fragments, 6, 200, 2)]
    [InlineData(4, "The Caged Friend", "Canyon", LevelRule.KillAndRescue, 8, 250, 0)]
    [InlineData(5, "Warden of the Canyon", "Canyon", LevelRule.KillThenBoss, 8, 300, 0)]
    [InlineData(6, "Shard of the Earth", "Ruins", LevelRule.Fragments, 8, 350, 3)]
    [InlineData(7, "Bat Cavern", "Cavern", LevelRule.Kill, 12, 400, 0)]
    [InlineData(8, "Lanterns in the Dark", "Cavern", LevelRule.KillAndRescue, 10, 450, 0)]
    [InlineData(9, "Shard of the Tide", "Shore", LevelRule.Fragments, 10, 500, 4)]
    [InlineData(10, "Tyrant of the Shore", "Shore", LevelRule.KillThenBoss, 10, 600, 0)]
    [InlineData(11, "Shard of the Sun", "Citadel", LevelRule.Fragments, 12, 700, 5)]
    [InlineData(12, "The Last Citadel", "Citadel", LevelRule.KillThenBoss, 12, 1000, 0)]
    public void Each_level_has_its_title_scenery_rule_target_and_gold(int index, string title, string environment, LevelRule rule, int kills, int gold, int ability)
    {
        var level = LevelTable.Get(index);
        // Both sides are tuples, so a failure prints the whole row. The ability is nonzero just
        // for the four fragment levels: 2, 3, 4 and 5 for levels 3, 6, 9 and 11.
        Assert.Equal((title, environment, rule, kills, gold, ability), (level.Title, level.Environment, level.Rule, level.EnemiesToKill, level.LevelGoldEarned, level.AbilityID));
        // Kill levels (with or without a rescue or boss after) count kills; fragment levels only collect.
        Assert.Equal(rule != LevelRule.Fragments, level.IsEnemyKillLevel);
        Assert.Equal(index == 1, level.IsTutorial);
    }

    [Fact]
    public void The_table_runs_in_play_order_from_1_to_12_and_the_tutorial_has_four_pages()
    {
        // Sequence equality covers order and length, so a missing, repeated or misplaced level
        // fails.
        Assert.Equal(Enumerable.Range(1, 12), LevelTable.All.Select(l => l.Index));
        Assert.Equal(4, LevelTable.Get(1).TutorialPages.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelTable.Get(13));
    }
}
