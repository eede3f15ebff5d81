namespace Zoravi.Content;

/// <summary>One story level: the values its scene gives the level controller.</summary>
public sealed record LevelInfo(
    int Index,
    string Title,
    string Environment,
    LevelRule Rule,
    int EnemiesToKill,
    int LevelGoldEarned,
    string Enemies)
{
    /// <summary>The ability a fragment level unlocks (1 to 5); 0 for other levels.</summary>
    public int AbilityID { get; init; }

    public IReadOnlyList<TutorialPageContent> TutorialPages { get; init; } = [];

    /// <summary>"Kill" levels and those that go on to a rescue or a boss count kills; fragment levels do not.</summary>
    public bool IsEnemyKillLevel => Rule != LevelRule.Fragments;

    public bool IsFragmentLevel => Rule == LevelRule.Fragments;

    public bool IsNPC => Rule == LevelRule.KillAndRescue;

    public bool IsBoss => Rule == LevelRule.KillThenBoss;

    public bool IsTutorial => TutorialPages.Count > 0;
}
