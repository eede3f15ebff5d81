namespace Zoravi.Game;

// Leaving the game from the opening page, asked first.
public sealed partial class MainMenuController
{
    public const string QuitQuestion = "Quit Zoravi?";

    public GameObject QuitPanel = null!;

    /// <summary>0 asks, 1 quits (every store write is already on disk), 2 keeps playing.</summary>
    public void QuitButtons(int x)
    {
        switch (x)
        {
            case 0:
                QuitPanel.SetActive(true);
                break;
            case 1:
                Log.Info("Quit");
                World.Quit();
                break;
            case 2:
                QuitPanel.SetActive(false);
                break;
        }
    }
}
