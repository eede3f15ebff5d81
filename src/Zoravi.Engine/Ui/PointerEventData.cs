using System.Numerics;

namespace Zoravi.Engine;

/// <summary>One pointer event on a control: a finger, or a key or pad button standing in for one.</summary>
/// <param name="TouchId">The finger's id; −1 when a key or pad button pressed the control.</param>
/// <param name="Key">The key that pressed the control, or <see cref="Key.None"/> for a finger or a pad button.</param>
/// <param name="Position">Where the pointer is, in virtual pixels; a key presses at the control's centre.</param>
/// <param name="Delta">Movement since the last frame.</param>
/// <param name="PressPosition">Where the press began.</param>
/// <param name="Canceled">On an up: the control stopped being usable while held, so no click follows.</param>
/// <param name="Pad">The pad button that pressed the control, or <see cref="PadButton.None"/>.</param>
public readonly record struct PointerEventData(int TouchId, Key Key, Vector2 Position, Vector2 Delta, Vector2 PressPosition, bool Canceled = false,
    PadButton Pad = PadButton.None)
{
    /// <summary>A key or a pad button, not a finger, pressed the control.</summary>
    public bool FromKey => Key != Key.None || Pad != PadButton.None;
}
