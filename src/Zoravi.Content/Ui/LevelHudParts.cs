namespace Zoravi.Content;

/// <summary>The in-level controls the scene builder hands to the controllers' fields.</summary>
public sealed record LevelHudParts(
    GameObject Canvas,
    CanvasGroup GameUI,
    GameObject JoyStick,
    Joystick Stick,
    GameObject AttackButton,
    GameObject WarpFireButton,
    GameObject ForceFieldButton,
    GameObject RockWaveButton,
    GameObject BubbleBlastButton,
    GameObject OmegaFlameButton,
    IReadOnlyList<GameObject> AbilityButtonCovers,
    GameObject Avatar,
    GameObject PauseButton,
    GameObject CameraLockButton,
    GameObject CameraZoomButton);
