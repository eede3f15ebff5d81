namespace Zoravi.Content;

/// <summary>The pages, fades and markers of a level that the level controller shows and hides.</summary>
public sealed record LevelPanelParts(
    GameObject Canvas,
    GameObject FadeOutPanel,
    GameObject FadeInPanel,
    GameObject ReviveFadeIn,
    GameObject ReviveFadeOut,
    GameObject LevelClearPanel,
    UiText PanelGoldEarnedText,
    GameObject? AbilityAwardPanel,
    GameObject LevelFailedPanel,
    GameObject RevivePanel,
    GameObject LevelPausePanel,
    GameObject SettingsPanel,
    GameObject SoundOnFlower,
    GameObject SoundOffFlower,
    GameObject MusicOnFlower,
    GameObject MusicOffFlower,
    GameObject GraphicsLowFlower,
    GameObject GraphicsMediumFlower,
    GameObject GraphicsHighFlower,
    GameObject? TutorialPanel,
    IReadOnlyList<GameObject> TutorialImages,
    GameObject NoAdsPanel,
    GameObject LoadingPanel);
