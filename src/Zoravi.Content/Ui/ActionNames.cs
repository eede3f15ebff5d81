/*
 * Maps an action to its display name, taking ability names from AbilityLook so they are written
 * only once.
 */
namespace Zoravi.Content;

/// <summary>How each bindable action is named on the options page and in its messages.</summary>
public static class ActionNames
{
    /// <summary>
    /// The ability case relies on five consecutive enum values: Ability3 is 2 past Ability1, giving
    /// id 3, "Rock Wave". An action without a case shows its enum name.
    /// </summary>
    public static string Of(InputAction action) => action switch
    {
        InputAction.MoveUp => "Move up",
        InputAction.MoveLeft => "Move left",
        InputAction.MoveDown => "Move down",
        InputAction.MoveRight => "Move right",
        InputAction.Attack => "Attack",
        >= InputAction.Ability1 and <= InputAction.Ability5 => AbilityLook.Of(action - InputAction.Ability1 + 1).Name,
        InputAction.Pause => "Pause / back",
        InputAction.CameraLock => "Camera lock",
        InputAction.CameraZoom => "Camera zoom",
        InputAction.SlowMotion => "Slow motion",
        InputAction.NormalTime => "Normal time",
        InputAction.FrameCounter => "Frame counter",
        InputAction.Fullscreen => "Fullscreen",
        InputAction.Screenshot => "Screenshot",
        _ => action.ToString(),
    };
}
