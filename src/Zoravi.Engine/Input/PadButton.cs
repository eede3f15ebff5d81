namespace Zoravi.Engine;

/// <summary>
/// The buttons of a gamepad, named by place: the four face buttons as the bottom (A), right (B),
/// left (X) and top (Y) ones, so a pad that prints other symbols maps the same way.
/// </summary>
public enum PadButton
{
    None = 0,
    A, B, X, Y,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Back, Start,
    LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}
