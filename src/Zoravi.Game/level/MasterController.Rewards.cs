namespace Zoravi.Game;

// What a rewarded video watched to its end pays, by the code stored before it was asked for.
public sealed partial class MasterController
{
    public void GiveReward(int x)
    {
        switch (x)
        {
            case 0:
                SurvivalAwardPanel[0].SetActive(false);
                CallTurnOnEnemies();
                Store.SetInt(StoreKeys.Costume(CostumeAwardDisplayNumber), 1);
                break;
            case 1:
                SurvivalAwardPanel[1].SetActive(false);
                CallTurnOnEnemies();
                PlayerCash.Add(Store, LevelGoldEarned);
                break;
            case 2:
                RevivePanel.SetActive(false);
                ReviveFadeOut.SetActive(true);
                Time.Scale = 1f;
                // The character package clamps to her maximum and brings her back to life.
                HeroOf(ZoraviControllerTemp).ChangeHealth(ZoraviControllerTemp.DefaultHealth);
                break;
            case 3:
                // Paid on top of what the clear paid, once per clear: the button goes with it.
                LevelGoldEarned = PlayerCash.Saturating(LevelGoldEarned, LevelGoldEarned);
                PlayerCash.Add(Store, LevelGoldEarned);
                PanelGoldEarnedText.Text = GoldEarnedPrefix + LevelGoldEarned;
                DoubleGoldButton?.SetActive(false);
                break;
        }
    }
}
