namespace Zoravi.Game;

// What each rule of a level needs its scene to set, so a scene missing a piece fails as it is built.
public sealed partial class MasterController
{
    /// <summary>
    /// The fields the flags set on this controller need and that the scene left empty (or out of
    /// range), by name; empty when the set-up is complete. Fields found at scene start are not listed.
    /// </summary>
    public IReadOnlyList<string> MissingSceneFields()
    {
        var missing = new List<string>();
        void Need(bool present, string name)
        {
            if (!present) missing.Add(name);
        }

        Need(GameUI is not null, nameof(GameUI));
        Need(JoyStick is not null, nameof(JoyStick));
        Need(StartingCutscene is not null, nameof(StartingCutscene));
        Need(LevelClearPanel is not null, nameof(LevelClearPanel));
        Need(FadeInPanel is not null, nameof(FadeInPanel));
        Need(FadeOutPanel is not null, nameof(FadeOutPanel));
        Need(LoadingPanel is not null, nameof(LoadingPanel));
        Need(AbilityButtonCovers is { Count: AbilityCount }, nameof(AbilityButtonCovers));
        if (IsBoss)
        {
            Need(Boss is not null, nameof(Boss));
            Need(BossWall is not null, nameof(BossWall));
            Need(BossCutscene is not null, nameof(BossCutscene));
            Need(BossEndingCutscene is not null, nameof(BossEndingCutscene));
            Need(PlayerPosition is not null, nameof(PlayerPosition));
            // Found at scene start from the boss, so the boss must carry one.
            Need(Boss?.GetComponentInChildren<Animator>(includeInactive: true) is not null, nameof(BossAnim));
        }
        if (IsFragmentLevel)
        {
            Need(FragmentBar?.GetComponent<UiImage>() is not null && FragmentBar.Parent is not null, nameof(FragmentBar));
            Need(FragmentCutscene is not null, nameof(FragmentCutscene));
            Need(AbilityAwardPanel is not null, nameof(AbilityAwardPanel));
            Need(PlayerPosition is not null, nameof(PlayerPosition));
            Need(AbilityID is >= 1 and <= AbilityCount, nameof(AbilityID));
            Need(EnemiesToKill > 0, nameof(EnemiesToKill));
        }
        if (IsSurvival)
        {
            Need(CostumeTreasureBar is not null, nameof(CostumeTreasureBar));
            Need(GoldEarnedText is not null, nameof(GoldEarnedText));
            Need(EnemiesKilledText is not null, nameof(EnemiesKilledText));
            Need(SurvivalBoss is { Count: >= 3 } && SurvivalBoss.TrueForAll(t => t is not null), nameof(SurvivalBoss));
            Need(SpawnPointBoss is not null, nameof(SpawnPointBoss));
            Need(AllEnemies is not null, nameof(AllEnemies));
            Need(BossWall is not null, nameof(BossWall));
            Need(BossCutscene is not null, nameof(BossCutscene));
            Need(PlayerPosition is not null, nameof(PlayerPosition));
            Need(SurvivalAwardPanel is { Count: >= 2 } && SurvivalAwardPanel.TrueForAll(p => p is not null), nameof(SurvivalAwardPanel));
            // The costume award shows the picture of costume 1 to 8.
            Need(CostumeImageContainer?.GetComponent<UiImage>() is not null, nameof(CostumeImageContainer));
            Need(CostumeImages is { Count: >= 9 }, nameof(CostumeImages));
            Need(AwardGoldEarnedText is not null, nameof(AwardGoldEarnedText));
            Need(SurvivalGameOverPanel is not null, nameof(SurvivalGameOverPanel));
        }
        return missing;
    }
}
