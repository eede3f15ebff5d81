using System.Globalization;

namespace Zoravi.Engine;

/// <summary>
/// Which keys work each <see cref="InputAction"/>: two slots an action, each holding one key or
/// none, and no key on two slots. Once attached to a store it reads the player's choices from it
/// and writes each change at once, under "Desktop.Key." + action + "." + slot (1 or 2); a slot
/// never written keeps its default. Esc stays the first key of <see cref="InputAction.Pause"/>:
/// it backs out of every page and cancels a rebind, so it is never given to anything else.
/// </summary>
public sealed class KeyBindings
{
    public const int SlotCount = 2;

    public const string StorePrefix = "Desktop.Key.";

    /// <summary>Stored for a slot the player emptied (a code no key has).</summary>
    public const int EmptyCode = -1;

    private static readonly InputAction[] AllActions = Enum.GetValues<InputAction>();
    private static readonly Key[][] Defaults = BuildDefaults();

    private readonly Key[][] _slots;
    private readonly Key[][] _bound;
    private IStore? _store;

    public KeyBindings()
    {
        _slots = new Key[AllActions.Length][];
        _bound = new Key[AllActions.Length][];
        for (var i = 0; i < AllActions.Length; i++)
        {
            _slots[i] = (Key[])Defaults[i].Clone();
            _bound[i] = Compact(_slots[i]);
        }
    }

    public static IReadOnlyList<InputAction> Actions => AllActions;

    /// <summary>Counts changes, so a caption can tell cheaply that it must be read again.</summary>
    public int Version { get; private set; }

    /// <summary>The keys on the action now, first slot first, without empty slots. Do not change the array.</summary>
    public Key[] KeysOf(InputAction action) => _bound[(int)action];

    public Key KeyAt(InputAction action, int slot) => _slots[(int)action][SlotIndex(slot)];

    public static Key DefaultAt(InputAction action, int slot) => Defaults[(int)action][SlotIndex(slot)];

    /// <summary>The keys the action has before the player changes anything.</summary>
    public static Key[] DefaultsOf(InputAction action) => Compact(Defaults[(int)action]);

    /// <summary>The slot that holds Esc for good.</summary>
    public static bool IsFixed(InputAction action, int slot) => DefaultAt(action, slot) == Key.Escape;

    /// <summary>The action and slot that have <paramref name="key"/>, if any.</summary>
    public (InputAction Action, int Slot)? Owner(Key key)
    {
        if (key == Key.None) return null;
        for (var a = 0; a < _slots.Length; a++)
            for (var s = 0; s < SlotCount; s++)
                if (_slots[a][s] == key) return (AllActions[a], s);
        return null;
    }

    /// <summary>Puts <paramref name="key"/> on the slot, replacing what it held, unless the key is elsewhere already.</summary>
    public BindResult TryBind(InputAction action, int slot, Key key)
    {
        SlotIndex(slot);
        if (IsFixed(action, slot)) return BindResult.Fixed;
        if (key == Key.Escape) return BindResult.Reserved;
        if (Owner(key) is { } owner) return owner == (action, slot) ? BindResult.Bound : BindResult.Taken;
        Set(action, slot, key);
        return BindResult.Bound;
    }

    /// <summary>Empties a slot (a fixed one keeps its Esc).</summary>
    public void Clear(InputAction action, int slot)
    {
        if (!IsFixed(action, slot)) Set(action, slot, Key.None);
    }

    /// <summary>Every action back to its default keys, stored as such.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in AllActions)
            for (var s = 0; s < SlotCount; s++)
                Set(action, s, DefaultAt(action, s), force: true);
    }

    /// <summary>
    /// Reads the stored choices and writes later changes to <paramref name="store"/>. The player's
    /// choices come first, then the defaults of the slots never written; a key that is unknown, is
    /// Esc, or is on a slot already leaves its slot empty, so the table never holds a key twice.
    /// </summary>
    public void Attach(IStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = null;
        var chosen = new bool[AllActions.Length, SlotCount];
        for (var a = 0; a < AllActions.Length; a++)
        {
            for (var s = 0; s < SlotCount; s++)
            {
                _slots[a][s] = Key.None;
                var action = AllActions[a];
                if (IsFixed(action, s))
                {
                    _slots[a][s] = Key.Escape;
                    chosen[a, s] = true;
                }
                else if (store.HasKey(StoreKey(action, s)))
                {
                    chosen[a, s] = true;
                }
            }
        }
        for (var a = 0; a < AllActions.Length; a++)
            for (var s = 0; s < SlotCount; s++)
                if (chosen[a, s] && _slots[a][s] == Key.None)
                    _slots[a][s] = Free(KeyNames.FromCode(store.GetInt(StoreKey(AllActions[a], s))));
        for (var a = 0; a < AllActions.Length; a++)
            for (var s = 0; s < SlotCount; s++)
                if (!chosen[a, s]) _slots[a][s] = Free(Defaults[a][s]);
        for (var a = 0; a < AllActions.Length; a++) _bound[a] = Compact(_slots[a]);
        _store = store;
        Version++;
    }

    private Key Free(Key key) => key == Key.Escape || Owner(key) is not null ? Key.None : key;

    /// <summary>The store key of one slot: "Desktop.Key.Attack.1".</summary>
    public static string StoreKey(InputAction action, int slot) =>
        StorePrefix + action.ToString() + "." + (SlotIndex(slot) + 1).ToString(CultureInfo.InvariantCulture);

    private void Set(InputAction action, int slot, Key key, bool force = false)
    {
        var a = (int)action;
        if (_slots[a][slot] == key && !force) return;
        _slots[a][slot] = key;
        _bound[a] = Compact(_slots[a]);
        Version++;
        if (_store is not null && !IsFixed(action, slot))
            _store.SetInt(StoreKey(action, slot), key == Key.None ? EmptyCode : KeyNames.Code(key));
    }

    private static Key[] Compact(Key[] slots) => slots.Where(k => k != Key.None).ToArray();

    private static int SlotIndex(int slot) =>
        (uint)slot < SlotCount ? slot : throw new ArgumentOutOfRangeException(nameof(slot), slot, $"Slots are 0 to {SlotCount - 1}.");

    private static Key[][] BuildDefaults()
    {
        var d = new Key[AllActions.Length][];
        void Set(InputAction action, Key first, Key second = Key.None) => d[(int)action] = [first, second];
        Set(InputAction.MoveUp, Key.W, Key.Up);
        Set(InputAction.MoveLeft, Key.A, Key.Left);
        Set(InputAction.MoveDown, Key.S, Key.Down);
        Set(InputAction.MoveRight, Key.D, Key.Right);
        Set(InputAction.Attack, Key.J, Key.Space);
        Set(InputAction.Ability1, Key.Digit1);
        Set(InputAction.Ability2, Key.Digit2);
        Set(InputAction.Ability3, Key.Digit3);
        Set(InputAction.Ability4, Key.Digit4);
        Set(InputAction.Ability5, Key.Digit5);
        Set(InputAction.Pause, Key.Escape, Key.P);
        Set(InputAction.CameraLock, Key.C);
        Set(InputAction.CameraZoom, Key.Z);
        Set(InputAction.SlowMotion, Key.O);
        Set(InputAction.NormalTime, Key.I);
        Set(InputAction.FrameCounter, Key.F3);
        Set(InputAction.Fullscreen, Key.F11);
        Set(InputAction.Screenshot, Key.F9);
        return d;
    }
}
