/*
 * Takes the heroine's death through a fade to a revive offer with game time stopped. Declining it
 * runs a second fade, which ends in the failed panel or, in survival, the arena's game over.
 * Accepting only stores a reward code and asks for a video; GiveReward does the reviving.
 */
namespace Zoravi.Game;

// The heroine's death: the revive offer, and the failed level.
public sealed partial class MasterController
{
    /// <summary>Listener on the heroine's death event; answers every raise of it.</summary>
    public void PlayerIsDead(object dead)
    {
        ReviveFadeIn.SetActive(true);
        Invoke(TurnOnLevelRevivePanel, LevelTimings.ReviveFadeSeconds);
    }

    public void TurnOnLevelRevivePanel()
    {
        RevivePanel.SetActive(true);
        Time.Scale = 0f;
    }

    public void RevivePanelButtons(int x)
    {
        switch (x)
        {
            case 0:
                // Invoke counts game time, so with the clock still stopped the delayed panel from
                // CallLevelFail would never come.
                Time.Scale = 1f;
                RevivePanel.SetActive(false);
                CallLevelFail();
                break;
            case 1:
                // Code 2 selects the GiveReward case that restores her health.
                Store.SetInt(StoreKeys.RewardNumb, 2);
                AdsTemp.ShowRewardedVideo();
                break;
        }
    }

    public void CallLevelFail()
    {
        FadeInPanel.SetActive(true);
        if (IsSurvival) Invoke(SurvivalGameOver, LevelTimings.EndFadeSeconds);
        else Invoke(LevelFailed, LevelTimings.EndFadeSeconds);
    }

    public void LevelFailed()
    {
        if (!StoreKeys.IsAdFree(Store)) AdsTemp.ShowAD();
        LevelFailedPanel.SetActive(true);
        Time.Scale = 0f;
    }

    public void LevelFailedButtons(int x)
    {
        switch (x)
        {
            case 0:
                Restart();
                break;
            case 1:
                Quit();
                break;
        }
    }
}
