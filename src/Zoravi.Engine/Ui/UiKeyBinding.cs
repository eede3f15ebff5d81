namespace Zoravi.Engine;

/// <summary>
/// Keys that work a control as a finger on its centre would: the key going down presses it, the
/// key going up releases (and so clicks) it. A control a finger could not press ignores its key:
/// not interactable, hidden, under a non-interactable group, or covered by a widget that catches
/// the pointer (a lock marker, a panel on show). So a cooling attack button ignores its key as it
/// ignores a finger. When several reachable controls share a key, only the top-most (drawn last)
/// takes it, so Esc closes the panel on show and not the HUD beside it.
/// <para>Pad buttons work it the same way: those it names (<see cref="Pad"/>), or, when it names
/// none, B wherever it answers Esc, so B backs out of every panel as Esc does.</para>
/// </summary>
public sealed class UiKeyBinding : Component
{
    private Key[] _keys = [];

    /// <summary>The keys that work the control: the action's, as bound now, when it has one.</summary>
    public Key[] Keys
    {
        get
        {
            if (Action is not { } action) return _keys;
            return GameObject.World is { } world ? world.Input.Bindings.KeysOf(action) : KeyBindings.DefaultsOf(action);
        }
        set
        {
            _keys = value;
            Action = null;
        }
    }

    /// <summary>The action whose keys work the control, followed as the player rebinds them.</summary>
    public InputAction? Action { get; private set; }

    /// <summary>The pad buttons it names; empty means B if <see cref="Keys"/> hold Esc.</summary>
    public PadButton[] PadButtons { get; set; } = [];

    /// <summary>The pad buttons that work it: its own, else B for a binding of Esc.</summary>
    public IReadOnlyList<PadButton> EffectivePadButtons =>
        PadButtons.Length > 0 ? PadButtons : Array.IndexOf(Keys, Key.Escape) >= 0 ? BackButton : [];

    /// <summary>The control worked; null means the controls on this binding's own object.</summary>
    public UiControl? Target { get; set; }

    public UiKeyBinding Bind(params Key[] keys)
    {
        Keys = keys;
        return this;
    }

    public UiKeyBinding Bind(InputAction action)
    {
        _keys = [];
        Action = action;
        return this;
    }

    public UiKeyBinding Pad(params PadButton[] buttons)
    {
        PadButtons = buttons;
        return this;
    }

    /// <summary>The keys as the control's caption shows them: "J / Space".</summary>
    public string Label => string.Join(" / ", Keys.Where(k => k != Key.None).Select(KeyNames.Label));

    /// <summary>The object whose controls the keys work.</summary>
    public GameObject TargetObject => Target?.GameObject ?? GameObject;

    private static readonly PadButton[] BackButton = [PadButton.B];

    protected internal override void OnEnable() => World.Ui.Register(this);

    protected internal override void OnDisable() => World.Ui.Unregister(this);
}
