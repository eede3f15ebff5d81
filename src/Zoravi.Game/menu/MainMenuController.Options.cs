namespace Zoravi.Game;

// Music, sound and graphics options: applied from the store at start-up, changed by the settings page.
public sealed partial class MainMenuController
{
    private OptionMarkers Markers => new(
        SoundOnFlower, SoundOffFlower, MusicOnFlower, MusicOffFlower,
        GraphicsLowFlower, GraphicsMediumFlower, GraphicsHighFlower, Music);

    public void MusicManager() => GameOptions.ApplyMusic(Store, Markers);

    public void SoundManager() => GameOptions.ApplySound(World, Markers);

    public void GraphicsManager() => GameOptions.ApplyGraphics(World, Markers);

    /// <summary>Buttons 0–6 set the options; 7 goes back.</summary>
    public void SettingsPanelButtons(int x)
    {
        if (GameOptions.Choose(Store, x, MusicManager, SoundManager, GraphicsManager)) return;
        if (x != 7) return;
        SettingsPanel.SetActive(false);
        MainMenuPanel.SetActive(true);
    }
}
