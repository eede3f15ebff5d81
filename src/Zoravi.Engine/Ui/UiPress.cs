using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// A finger, key or pad button holding the controls of one object, from its down to its up. Only
/// the UI system holds presses, so an ended one is reused for the next (<see cref="Aim"/>).
/// </summary>
internal sealed class UiPress
{
    public int TouchId { get; private set; }

    public Key Key { get; private set; }

    public PadButton Pad { get; private set; }

    public GameObject Target { get; private set; } = null!;

    /// <summary>The controls that took the down and still wait for their up.</summary>
    public List<UiControl> Controls { get; } = [];

    public Vector2 PressPosition { get; private set; }

    public Vector2 Position { get; set; }

    /// <summary>The pointer is over the pressed object now (a key always is).</summary>
    public bool Over { get; set; }

    public bool FromKey => Key != Key.None || Pad != PadButton.None;

    public UiPress Aim(int touchId, Key key, GameObject target, Vector2 position, PadButton pad = PadButton.None)
    {
        TouchId = touchId;
        Key = key;
        Pad = pad;
        Target = target;
        Controls.Clear();
        PressPosition = position;
        Position = position;
        Over = true;
        return this;
    }

    /// <summary>Lets go of what an ended press referred to, before it waits for reuse.</summary>
    public void Disarm()
    {
        Target = null!;
        Controls.Clear();
    }

    public PointerEventData Data(Vector2 delta = default, bool canceled = false) =>
        new(FromKey ? -1 : TouchId, Key, Position, delta, PressPosition, canceled, Pad);
}
