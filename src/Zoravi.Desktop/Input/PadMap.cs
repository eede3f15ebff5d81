using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// The engine's pad buttons and the window library's, one to one, and what the sticks read after
/// the dead zone (the library applies none, and its triggers rest at −1).
/// </summary>
internal static class PadMap
{
    /// <summary>A stick leaning less than this reads zero; past it the lean is stretched back to 0..1.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>A trigger past half way (0 on the library's −1..1) counts as pressed.</summary>
    public const float TriggerPressed = 0f;

    public static readonly IReadOnlyList<(PadButton Pad, Rl.GamepadButton Raylib)> All =
    [
        (PadButton.A, Rl.GamepadButton.RightFaceDown),
        (PadButton.B, Rl.GamepadButton.RightFaceRight),
        (PadButton.X, Rl.GamepadButton.RightFaceLeft),
        (PadButton.Y, Rl.GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, Rl.GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, Rl.GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, Rl.GamepadButton.LeftTrigger2),
        (PadButton.RightTrigger, Rl.GamepadButton.RightTrigger2),
        (PadButton.Back, Rl.GamepadButton.MiddleLeft),
        (PadButton.Start, Rl.GamepadButton.MiddleRight),
        (PadButton.LeftStick, Rl.GamepadButton.LeftThumb),
        (PadButton.RightStick, Rl.GamepadButton.RightThumb),
        (PadButton.DPadUp, Rl.GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, Rl.GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, Rl.GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, Rl.GamepadButton.LeftFaceRight),
    ];

    /// <summary>A stick as the pad reports it (y down) to the engine's reading: y up, dead zone removed, length at most 1.</summary>
    public static Vector2 Stick(Vector2 raw)
    {
        if (!float.IsFinite(raw.X) || !float.IsFinite(raw.Y)) return Vector2.Zero;
        var v = new Vector2(raw.X, -raw.Y);
        var length = v.Length();
        if (length <= DeadZone) return Vector2.Zero;
        var stretched = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return v / length * stretched;
    }
}
