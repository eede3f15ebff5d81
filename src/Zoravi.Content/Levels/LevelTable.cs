/*
 * Supplies the fixed data a story level is set up from. Get looks a row up by build index, and a
 * LevelInfo like it tells LevelScene.Build the kill target, gold and ability, and OpeningCutscene
 * the title and goal. The rows are built once, on first use of the type, and callers share the
 * same instances.
 */
namespace Zoravi.Content;

/// <summary>The twelve story levels in play order, as the content decisions list them: the one place these values live.</summary>
public static class LevelTable
{
    /// <summary>
    /// Must stay above All: static initialisers run in textual order, so below it level 1's row
    /// would take null pages. The last page writes the kill target out as text, so its 5 has to
    /// change with the 5 in that row.
    /// </summary>
    public static IReadOnlyList<TutorialPageContent> FirstLevelTutorial { get; } =
    [
        new(IconName.Speed, "Move", "Drag the stick, or use {Move}, or a pad's left stick. Drag the free screen, hold the right mouse button or lean the right stick to look around."),
        new(IconName.Attack, "Attack", "Press the big button ({Attack}, A on a pad) to throw a bolt at the closest enemy."),
        new(IconName.Cooldown, "Abilities", "Your abilities sit round it on keys {Abilities} (X Y B LB RB on a pad). Each one needs time to recharge; locked ones open as you find their shards."),
        new(IconName.Target, "Clear the Meadow", "Defeat 5 enemies. {CameraLock} locks the camera behind you, {CameraZoom} zooms out, {Pause} pauses; on a pad the D-pad up, down and Start do the same."),
    ];

    /// <summary>
    /// Get matches Index, not list position, and takes the first match, so indices must stay
    /// unique: Get(3) finds the row numbered 3, Get(13) finds none and throws. LevelScene.Build
    /// rejects a fragment level whose AbilityID is outside 1 to MasterController.AbilityCount,
    /// hence the ids on levels 3, 6, 9 and 11.
    /// </summary>
    public static IReadOnlyList<LevelInfo> All { get; } =
    [
        new(1, "Meadow Awakening", "Meadow", LevelRule.Kill, 5, 100, "melee") { TutorialPages = FirstLevelTutorial },
        new(2, "Whispering Woods", "Forest", LevelRule.Kill, 8, 150, "melee, 2 bats"),
        new(3, "Shard of the Shield", "Forest", LevelRule.Fragments, 6, 200, "melee, bats") { AbilityID = 2 },
        new(4, "The Caged Friend", "Canyon", LevelRule.KillAndRescue, 8, 250, "melee guarding the cage"),
        new(5, "Warden of the Canyon", "Canyon", LevelRule.KillThenBoss, 8, 300, "melee, bats, boss"),
        new(6, "Shard of the Earth", "Ruins", LevelRule.Fragments, 8, 350, "melee, teleporters") { AbilityID = 3 },
        new(7, "Bat Cavern", "Cavern", LevelRule.Kill, 12, 400, "mostly bats"),
        new(8, "Lanterns in the Dark", "Cavern", LevelRule.KillAndRescue, 10, 450, "mixed"),
        new(9, "Shard of the Tide", "Shore", LevelRule.Fragments, 10, 500, "mixed") { AbilityID = 4 },
        new(10, "Tyrant of the Shore", "Shore", LevelRule.KillThenBoss, 10, 600, "mixed, boss"),
        new(11, "Shard of the Sun", "Citadel", LevelRule.Fragments, 12, 700, "mixed, teleporters") { AbilityID = 5 },
        new(12, "The Last Citadel", "Citadel", LevelRule.KillThenBoss, 12, 1000, "mixed, boss"),
    ];

    /// <summary>The level at a build index (1 to 12).</summary>
    public static LevelInfo Get(int index) =>
        All.FirstOrDefault(l => l.Index == index) ?? throw new ArgumentOutOfRangeException(nameof(index), index, "Story levels are at build indices 1 to 12.");
}
