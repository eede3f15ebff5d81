namespace Zoravi.Game;

// Pages of this game beyond the menu's own: the showcase scenes and the purchase page.
public sealed partial class MainMenuController
{
    /// <summary>The extras page: 0 opens it from the opening page, 1 goes back.</summary>
    public void ExtrasPanelButtons(int x)
    {
        if (ExtrasPanel is null) return;
        switch (x)
        {
            case 0:
                ExtrasPanel.SetActive(true);
                MainMenuPanel.SetActive(false);
                break;
            case 1:
                ExtrasPanel.SetActive(false);
                MainMenuPanel.SetActive(true);
                break;
        }
    }

    /// <summary>A showcase scene's button on the extras page, bound with its scene index.</summary>
    public void ShowcaseSelect(int x)
    {
        if (!IsInBuild(x)) return;
        ExtrasPanel?.SetActive(false);
        LoadingPanel.SetActive(true);
        Scenes.Load(x);
    }

    /// <summary>The purchase page lies over whatever page is open: 0 opens it, 1 closes it.</summary>
    public void ShopPanelButtons(int x)
    {
        if (ShopPanel is null) return;
        switch (x)
        {
            case 0: ShopPanel.SetActive(true); break;
            case 1: ShopPanel.SetActive(false); break;
        }
    }
}
