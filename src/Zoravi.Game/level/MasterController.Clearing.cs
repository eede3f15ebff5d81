namespace Zoravi.Game;

// Kills, the level clear and the level-clear panel's buttons.
public sealed partial class MasterController
{
    /// <summary>A dying enemy reports itself, once per death.</summary>
    public void EnemyKilled()
    {
        EnemiesKilled++;
        if (IsSurvival)
        {
            SurvivalKill();
            return;
        }
        // Exactly the target: kills past it (or a target of 0) never end the level.
        if (EnemiesKilled != EnemiesToKill || !IsEnemyKillLevel) return;
        if (IsBoss) Invoke(CallBoss, 3f);
        else if (IsNPC) Invoke(CallLevelClear, 3f);
        else CallLevelClear();
    }

    public void CallLevelClear()
    {
        FadeInPanel.SetActive(true);
        Invoke(LevelCleared, LevelTimings.EndFadeSeconds);
    }

    public void LevelCleared()
    {
        if (!StoreKeys.IsAdFree(Store)) AdsTemp.ShowAD();
        LevelClearPanel.SetActive(true);
        // Real time: game time stops below, and the award must still follow the panel after 1 s.
        if (IsFragmentLevel) InvokeRealtime(TurnOnAwardPanel, 1f);
        var index = Scenes.ActiveIndex;
        var cleared = Store.GetInt(StoreKeys.LevelCleared);
        if (cleared < index) Store.SetInt(StoreKeys.LevelCleared, cleared + 1);
        PanelGoldEarnedText.Text = GoldEarnedPrefix + LevelGoldEarned;
        PlayerCash.Add(Store, LevelGoldEarned);
        Time.Scale = 0f;
    }

    public void TurnOnAwardPanel() => AbilityAwardPanel.SetActive(true);

    public void LevelClearButtons(int x)
    {
        switch (x)
        {
            case 0:
                LoadScene(Scenes.ActiveIndex + 1);
                if (IsFragmentLevel) AbilityAwardPanel.SetActive(false);
                LoadingPanel.SetActive(true);
                break;
            case 1:
                LoadBehindCover(Scenes.ActiveIndex);
                break;
            case 2:
                LoadBehindCover(0);
                break;
            case 3:
                AbilityAwardPanel.SetActive(false);
                break;
            case 4:
                Store.SetInt(StoreKeys.RewardNumb, 3);
                AdsTemp.ShowRewardedVideo();
                break;
        }
    }
}
