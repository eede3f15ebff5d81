using System.Numerics;

namespace Zoravi.Engine;

/// <summary>A finger, key or pad button holding the controls of one object, from its down to its up.</summary>
internal sealed class UiPress(int touchId, Key key, GameObject target, Vector2 position, PadButton pad = PadButton.None)
{
    public int TouchId { get; } = touchId;

    public Key Key { get; } = key;

    public PadButton Pad { get; } = pad;

    public GameObject Target { get; } = target;

    /// <summary>The controls that took the down and still wait for their up.</summary>
    public List<UiControl> Controls { get; } = [];

    public Vector2 PressPosition { get; } = position;

    public Vector2 Position { get; set; } = position;

    /// <summary>The pointer is over the pressed object now (a key always is).</summary>
    public bool Over { get; set; } = true;

    public bool FromKey => Key != Key.None || Pad != PadButton.None;

    public PointerEventData Data(Vector2 delta = default, bool canceled = false) =>
        new(FromKey ? -1 : TouchId, Key, Position, delta, PressPosition, canceled, Pad);
}
