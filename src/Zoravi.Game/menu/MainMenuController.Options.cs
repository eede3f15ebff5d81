namespace Zoravi.Game;

// Music, sound and graphics options: applied from the store at start-up, changed by the settings page.
public sealed partial class MainMenuController
{
    public void MusicManager()
    {
        switch (Store.GetInt(StoreKeys.Music))
        {
            case 1:
                MusicOnFlower.SetActive(true);
                MusicOffFlower.SetActive(false);
                Music.SetActive(true);
                break;
            case 0:
                MusicOffFlower.SetActive(true);
                MusicOnFlower.SetActive(false);
                Music.SetActive(false);
                break;
        }
    }

    /// <summary>The global volume covers everything heard, so sound off silences the music too.</summary>
    public void SoundManager()
    {
        switch (Store.GetInt(StoreKeys.Sound))
        {
            case 1:
                SoundOnFlower.SetActive(true);
                SoundOffFlower.SetActive(false);
                World.Audio.Volume = 1f;
                break;
            case 0:
                SoundOffFlower.SetActive(true);
                SoundOnFlower.SetActive(false);
                World.Audio.Volume = 0f;
                break;
        }
    }

    public void GraphicsManager()
    {
        var level = Store.GetInt(StoreKeys.Graphics);
        // A value no button writes leaves the markers and the quality as they are.
        if (level is < 0 or > 2) return;
        GraphicsLowFlower.SetActive(level == 0);
        GraphicsMediumFlower.SetActive(level == 1);
        GraphicsHighFlower.SetActive(level == 2);
        World.Quality.Level = level;
    }

    public void SettingsPanelButtons(int x)
    {
        switch (x)
        {
            case 0: Store.SetInt(StoreKeys.Sound, 0); SoundManager(); break;
            case 1: Store.SetInt(StoreKeys.Sound, 1); SoundManager(); break;
            case 2: Store.SetInt(StoreKeys.Music, 0); MusicManager(); break;
            case 3: Store.SetInt(StoreKeys.Music, 1); MusicManager(); break;
            case 4: Store.SetInt(StoreKeys.Graphics, 0); GraphicsManager(); break;
            case 5: Store.SetInt(StoreKeys.Graphics, 1); GraphicsManager(); break;
            case 6: Store.SetInt(StoreKeys.Graphics, 2); GraphicsManager(); break;
            case 7:
                SettingsPanel.SetActive(false);
                MainMenuPanel.SetActive(true);
                break;
        }
    }
}
