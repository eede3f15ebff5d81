namespace Zoravi.Engine;

/// <summary>What a player can bind keys to, in the order the controls page lists them.</summary>
public enum InputAction
{
    MoveUp,
    MoveLeft,
    MoveDown,
    MoveRight,
    Attack,
    Ability1,
    Ability2,
    Ability3,
    Ability4,
    Ability5,
    /// <summary>Pause in a level, or back/close on the panel on show.</summary>
    Pause,
    CameraLock,
    CameraZoom,
    SlowMotion,
    NormalTime,
    FrameCounter,
    Fullscreen,
    Screenshot,
}
