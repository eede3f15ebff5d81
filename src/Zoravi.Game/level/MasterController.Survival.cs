/*
 * Runs the arena as a loop held together by the treasure bar. Kills fill it until a boss enters
 * and the regular enemies are hidden; the boss's death then leads to a random award panel with
 * game time stopped. Closing the panel or being paid by GiveReward goes through CallTurnOnEnemies,
 * which restarts the clock, brings the enemies back and empties the bar for the next round.
 */
namespace Zoravi.Game;

// The survival arena: its boss waves, its award and the game over.
public sealed partial class MasterController
{
    private const float SurvivalStep = 0.1f;
    public const string EnemiesKilledPrefix = "Enemies Killed: ";

    /// <summary>
    /// Null until the first frame, so even a count of 0 differs from it and gets written.
    /// </summary>
    private int? _shownGold;
    private int? _shownKills;

    /// <summary>The survival display, every frame; a line is rebuilt only when its number changed.</summary>
    protected override void OnUpdate()
    {
        if (!IsSurvival) return;
        if (_shownGold != GoldEarned)
        {
            GoldEarnedText.Text = GoldEarnedPrefix + GoldEarned;
            _shownGold = GoldEarned;
        }
        if (_shownKills != EnemiesKilled)
        {
            EnemiesKilledText.Text = EnemiesKilledPrefix + EnemiesKilled;
            _shownKills = EnemiesKilled;
        }
    }

    /// <summary>The survival rule of a kill: the ninth step of the bar from empty brings a boss.</summary>
    private void SurvivalKill()
    {
        CostumeTreasureBar.FillAmount += SurvivalStep;
        var fill = CostumeTreasureBar.FillAmount;
        // Eight kills leave about 0.8 and the ninth about 0.9, which falls in this window; the
        // upper limit keeps a kill on a full bar from calling a second boss.
        if (fill >= 0.9f && fill < 1f) SurvivalBossEntrance();
    }

    private void SurvivalBossEntrance()
    {
        UIOff();
        BossWall!.SetActive(true);
        var i = Random.Range(0, 3);
        CameraTemp.Framed = Instantiate(SurvivalBoss[i], SpawnPointBoss.Position, SpawnPointBoss.Rotation).Transform;
        BossCutscene.Play();
        // UIOn also takes the boss wall down, so the wall stands only as long as the cutscene.
        Invoke(UIOn, BossCutscene.Length);
        Invoke(SetPlayerPositionForBoss, 1f);
        AllEnemies.SetActive(false);
    }

    /// <summary>A dying survival boss: the bar shows full and the award follows 4 s later.</summary>
    public void CallTurnOnSurvivalAwardPanel()
    {
        CostumeTreasureBar.FillAmount += SurvivalStep;
        Invoke(TurnOnSurvivalAwardPanel, 4f);
    }

    public void TurnOnSurvivalAwardPanel()
    {
        var a = Random.Range(0, 2);
        SurvivalAwardPanel[a].SetActive(true);
        Time.Scale = 0f;
        if (a == 1)
        {
            Log.Info("SurvivalCashAwardPanel");
            AwardGoldEarnedText.Text = GoldEarnedPrefix + LevelGoldEarned;
        }
        if (a == 0)
        {
            Log.Info("SurvivalCostumeAwardPanel");
            // The upper bound is exclusive, giving 1 to 8 as indexes into at least nine images.
            // The number is kept in a field because GiveReward unlocks that same costume after the
            // video.
            CostumeAwardDisplayNumber = Random.Range(1, 9);
            CostumeImageContainer.GetComponent<UiImage>()!.Sprite = CostumeImages[CostumeAwardDisplayNumber];
        }
    }

    public void SurvivalAwardPanelButtons(int x)
    {
        switch (x)
        {
            case 0:
                SurvivalAwardPanel[0].SetActive(false);
                CallTurnOnEnemies();
                break;
            case 1:
                SurvivalAwardPanel[1].SetActive(false);
                CallTurnOnEnemies();
                break;
            case 2:
                // Codes 0 and 1 match the GiveReward cases for the costume and the cash.
                Store.SetInt(StoreKeys.RewardNumb, 0);
                AdsTemp.ShowRewardedVideo();
                break;
            case 3:
                Store.SetInt(StoreKeys.RewardNumb, 1);
                AdsTemp.ShowRewardedVideo();
                break;
        }
    }

    public void CallTurnOnEnemies()
    {
        // The clock must run again first, or the 2 s delay below would never elapse.
        Time.Scale = 1f;
        Invoke(TurnOnEnemies, 2f);
    }

    public void TurnOnEnemies()
    {
        AllEnemies.SetActive(true);
        CostumeTreasureBar.FillAmount = 0f;
    }

    public void SurvivalGameOver()
    {
        if (!StoreKeys.IsAdFree(Store)) AdsTemp.ShowAD();
        SurvivalGameOverPanel.SetActive(true);
        Time.Scale = 0f;
    }

    public void SurvivalGameOverButtons(int x)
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
