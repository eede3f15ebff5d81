namespace Zoravi.Desktop;

/// <summary>One timed event: at <see cref="Seconds"/> of run time, or at frame <see cref="Frame"/> (counting from 1).</summary>
public sealed record ScriptEvent(int Line, double? Seconds, long? Frame, ScriptAction Action, Key Key = Key.None, Vector2 Point = default, int Button = 0, float Amount = 0f,
    PadButton Pad = PadButton.None);
