/*
 * Immutable options that FixtureLevel.Build copies into a level's info and controller; the
 * defaults give a plain five-kill level.
 */
namespace Zoravi.Tests;

/// <summary>What kind of level a fixture scene is.</summary>
public sealed record LevelKind
{
    public bool IsEnemyKillLevel { get; init; } = true;
    public int EnemiesToKill { get; init; } = 5;
    public bool IsNPC { get; init; }
    public bool IsBoss { get; init; }
    public bool IsFragmentLevel { get; init; }
    public int AbilityID { get; init; } = 2;
    public bool IsSurvival { get; init; }
    public bool IsTutorial { get; init; }
    /// <summary>
    /// Counts only when IsTutorial is set; otherwise Build makes no pages.
    /// </summary>
    public int TutorialPages { get; init; } = 4;
    public int LevelGoldEarned { get; init; } = 100;
    /// <summary>
    /// Length shared by the opening, boss-ending and fragment cutscenes.
    /// </summary>
    public float CutsceneSeconds { get; init; } = 4f;
    public float BossCutsceneSeconds { get; init; } = 4f;
}
