/*
 * Stops game time while the pause panel is up; resuming starts it again, and a restart leaves that
 * to OnCreate of the reloaded scene.
 */
namespace Zoravi.Game;

// The pause button and the pause panel.
public sealed partial class MasterController
{
    public void LevelPaused()
    {
        Time.Scale = 0f;
        LevelPausePanel.SetActive(true);
    }

    public void LevelPauseButtons(int x)
    {
        switch (x)
        {
            case 0:
                Log.Info("Resume");
                Time.Scale = 1f;
                LevelPausePanel.SetActive(false);
                break;
            case 1:
                Restart();
                break;
            case 2:
                Quit();
                break;
            case 3:
                // Game time stays stopped, so the level does not run on behind the settings.
                SettingsPanel.SetActive(true);
                LevelPausePanel.SetActive(false);
                break;
        }
    }
}
