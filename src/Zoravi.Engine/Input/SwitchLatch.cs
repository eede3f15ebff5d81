namespace Zoravi.Engine;

/// <summary>
/// A bank of on/off inputs (keys, mouse buttons): the raw state written between frames and the
/// state latched at the start of a frame, with its edges. A press that starts and ends between two
/// frames is not lost: it is down for one frame and up in the next.
/// </summary>
internal sealed class SwitchLatch
{
    private readonly bool[] _raw;
    private readonly int[] _queuedPresses;
    private bool[] _down;
    private bool[] _wasDown;

    public SwitchLatch(int count)
    {
        _raw = new bool[count];
        _queuedPresses = new int[count];
        _down = new bool[count];
        _wasDown = new bool[count];
    }

    public int Count => _raw.Length;

    public void Hold(int i) => _raw[i] = true;

    public void Release(int i)
    {
        // Held and let go before any frame saw it: still a press.
        if (_raw[i] && !_down[i]) _queuedPresses[i]++;
        _raw[i] = false;
    }

    /// <summary>Down for exactly one coming frame; presses in a row get an up frame between them.</summary>
    public void Press(int i) => _queuedPresses[i]++;

    public void ReleaseAll()
    {
        Array.Clear(_raw);
        Array.Clear(_queuedPresses);
    }

    public void Latch()
    {
        (_wasDown, _down) = (_down, _wasDown);
        for (var i = 0; i < _raw.Length; i++)
        {
            if (_raw[i])
            {
                _down[i] = true;
            }
            else if (_queuedPresses[i] > 0 && !_wasDown[i])
            {
                _down[i] = true;
                _queuedPresses[i]--;
            }
            else
            {
                _down[i] = false;
            }
        }
    }

    public bool IsDown(int i) => _down[i];

    public bool WentDown(int i) => _down[i] && !_wasDown[i];

    public bool WentUp(int i) => !_down[i] && _wasDown[i];

    public bool AnyDown()
    {
        foreach (var d in _down)
            if (d) return true;
        return false;
    }

    public bool AnyWentDown()
    {
        for (var i = 0; i < _down.Length; i++)
            if (_down[i] && !_wasDown[i]) return true;
        return false;
    }
}
