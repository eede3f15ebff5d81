namespace Zoravi.Game;

// The mode page (story or survival) and the level page with its locks.
public sealed partial class MainMenuController
{
    public const int SurvivalSceneIndex = 13;
    /// <summary>Story levels cleared before the survival arena opens.</summary>
    public const int SurvivalOpensAt = 3;

    /// <summary>Lock i covers the level at scene index i + 1 while fewer than i levels are cleared.</summary>
    public void LevelManager()
    {
        for (var i = 0; i < LevelLocks.Count; i++) LevelLocks[i].SetActive(i > Store.GetInt(StoreKeys.LevelCleared));
    }

    public void ModeSelectionButtons(int x)
    {
        switch (x)
        {
            case 0:
                CostumeSelectionPanel.SetActive(true);
                CostumeBackButton.SetActive(true);
                RetitleTopPanel(CostumePageTitle);
                ModeSelectionPanel.SetActive(false);
                ModeBackButton.SetActive(false);
                break;
            case 1:
                ModeSelectionPanel.SetActive(false);
                ModeBackButton.SetActive(false);
                LevelSelectionPanel.SetActive(true);
                LevelBackButton.SetActive(true);
                RetitleTopPanel(LevelPageTitle);
                break;
            case 2:
                // The lock marker over the button is what keeps a locked arena shut.
                if (!IsInBuild(SurvivalSceneIndex)) return;
                LoadingPanel.SetActive(true);
                Scenes.Load(SurvivalSceneIndex);
                break;
        }
    }

    public void LevelSelectionButtons(int x)
    {
        switch (x)
        {
            case 0:
                LevelSelectionPanel.SetActive(false);
                LevelBackButton.SetActive(false);
                ModeSelectionPanel.SetActive(true);
                ModeBackButton.SetActive(true);
                RetitleTopPanel(ModePageTitle);
                break;
            case 1:
                LevelSelectionPanel.SetActive(false);
                LevelBackButton.SetActive(false);
                TopPanel.SetActive(false);
                LoadingPanel.SetActive(true);
                break;
        }
    }

    /// <summary>A level button, bound with its level's scene index.</summary>
    public void LevelSelect(int x)
    {
        if (!IsInBuild(x)) return;
        LevelSelectionButtons(1);
        Scenes.Load(x);
    }

    /// <summary>
    /// A button for a scene this build lacks keeps the player on the page (with one log line)
    /// instead of leaving them under a loading cover that would never lift.
    /// </summary>
    private bool IsInBuild(int buildIndex)
    {
        if (Scenes.Catalog.Contains(buildIndex)) return true;
        Log.Warning($"No scene {buildIndex} in this build; staying on the menu");
        return false;
    }
}
