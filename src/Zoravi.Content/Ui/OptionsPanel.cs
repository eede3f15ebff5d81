namespace Zoravi.Content;

/// <summary>
/// The options page: the three volume levels (heard at once), fullscreen, the window's size,
/// damage numbers and the keys of every action. A key slot pressed waits for the next key: Esc
/// (or any pad button) cancels, a key that works another slot is refused with a message and the wait goes on, any
/// other key takes the slot. Everything is stored as it changes; Back returns to the page that
/// opened it.
/// </summary>
public sealed class OptionsPanel : Behaviour
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private int _seenBindings = int.MinValue;
    private long _listenFrom;

    public VolumeSlider? Master;
    public VolumeSlider? Music;
    public VolumeSlider? Effects;

    public GameObject? FullscreenOnFlower;
    public GameObject? FullscreenOffFlower;
    public GameObject? DamageNumbersOnFlower;
    public GameObject? DamageNumbersOffFlower;

    public UiText? SizeText;

    /// <summary>A line under the options: what the last change did, or why it was refused.</summary>
    public UiText? Message;

    /// <summary>Over the page while a slot waits for its key, so nothing else takes a press.</summary>
    public GameObject? ListenCover;
    public UiText? ListenPrompt;
    public UiText? ListenMessage;

    /// <summary>The caption of each key slot, by action and slot.</summary>
    public Dictionary<(InputAction Action, int Slot), UiText> SlotCaptions { get; } = [];

    /// <summary>The page shown again on Back.</summary>
    public GameObject? ReturnTo;

    /// <summary>The slot waiting for a key, if any.</summary>
    public (InputAction Action, int Slot)? Listening { get; private set; }

    public void Open()
    {
        GameObject.SetActive(true);
        StopListening();
        Say("");
        Refresh();
    }

    public void Back()
    {
        StopListening();
        GameObject.SetActive(false);
        ReturnTo?.SetActive(true);
    }

    public void SetFullscreen(bool on)
    {
        WindowOptions.SetFullscreen(World, on);
        Refresh();
    }

    /// <summary>Steps through the sizes that fit the display.</summary>
    public void StepSize(int direction)
    {
        var sizes = WindowOptions.Sizes(World);
        if (sizes.Count == 0) return;
        var current = WindowOptions.CurrentSize(World);
        var at = -1;
        for (var i = 0; i < sizes.Count; i++)
            if (sizes[i] == current) at = i;
        // A size not on the list (a dragged window) steps to the nearest listed one.
        if (at < 0) at = direction > 0 ? -1 : sizes.Count;
        var next = Math.Clamp(at + Math.Sign(direction), 0, sizes.Count - 1);
        WindowOptions.SetSize(World, sizes[next]);
        Say(WindowOptions.IsFullscreen(World) ? $"The window will be {sizes[next]} when it leaves fullscreen." : "");
        Refresh();
    }

    public void SetDamageNumbers(bool on)
    {
        Store.SetInt(DamageNumbers.OffKey, on ? 0 : 1);
        Refresh();
    }

    /// <summary>The slot waits for the next key pressed (from the next frame on, so the press that chose it is not taken).</summary>
    public void Rebind(InputAction action, int slot)
    {
        if (KeyBindings.IsFixed(action, slot))
        {
            Say($"Esc always pauses and goes back; {ActionNames.Of(action)} can have one more key.");
            return;
        }
        Listening = (action, slot);
        Input.KeysTaken = true;
        _listenFrom = Input.Frame + 1;
        if (ListenPrompt is not null) ListenPrompt.Text = $"Press a key for {ActionNames.Of(action)}";
        if (ListenMessage is not null) ListenMessage.Text = "Esc or a pad button cancels";
        ListenCover?.SetActive(true);
        RefreshKeys();
    }

    public void ResetKeys()
    {
        StopListening();
        Input.Bindings.ResetToDefaults();
        Say("Every key is back to its default.");
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    // A page hidden or unloaded mid-wait must not leave the keys taken.
    protected override void OnDisable() => StopListening();

    protected override void OnUpdate()
    {
        if (Input.Bindings.Version != _seenBindings) RefreshKeys();
        if (Listening is not { } slot || Input.Frame < _listenFrom) return;
        // A pad cannot type a key: any of its buttons backs out as Esc does.
        if (Input.GetKeyDown(Key.Escape) || Input.AnyPadButtonDown)
        {
            StopListening();
            Say("No key was changed.");
            return;
        }
        foreach (var key in AllKeys)
        {
            if (!Input.GetKeyDown(key)) continue;
            Take(slot.Action, slot.Slot, key);
            return;
        }
    }

    private void Take(InputAction action, int slot, Key key)
    {
        var bindings = Input.Bindings;
        switch (bindings.TryBind(action, slot, key))
        {
            case BindResult.Bound:
                StopListening();
                Say($"{ActionNames.Of(action)}: {KeyNames.Label(key)}");
                break;
            case BindResult.Taken when bindings.Owner(key) is { } owner:
                if (ListenMessage is not null) ListenMessage.Text = $"{KeyNames.Label(key)} is already bound to {ActionNames.Of(owner.Action)}. Press another key, or Esc.";
                break;
            default:
                if (ListenMessage is not null) ListenMessage.Text = $"{KeyNames.Label(key)} cannot be bound. Press another key, or Esc.";
                break;
        }
        RefreshKeys();
    }

    private void StopListening()
    {
        var was = Listening;
        Listening = null;
        if (was is not null) Input.KeysTaken = false;
        ListenCover?.SetActive(false);
        if (was is not null) RefreshKeys();
    }

    private void Say(string text)
    {
        if (Message is not null) Message.Text = text;
    }

    private void Refresh()
    {
        if (GameObject.World is null) return;
        var audio = World.Audio;
        Master?.Show(audio.MasterPercent);
        Music?.Show(audio.MusicPercent);
        Effects?.Show(audio.EffectsPercent);
        var fullscreen = WindowOptions.IsFullscreen(World);
        FullscreenOnFlower?.SetActive(fullscreen);
        FullscreenOffFlower?.SetActive(!fullscreen);
        var numbers = !DamageNumbers.AreOff(Store);
        DamageNumbersOnFlower?.SetActive(numbers);
        DamageNumbersOffFlower?.SetActive(!numbers);
        if (SizeText is not null) SizeText.Text = WindowOptions.CurrentSize(World).ToString();
        RefreshKeys();
    }

    private void RefreshKeys()
    {
        var bindings = Input.Bindings;
        _seenBindings = bindings.Version;
        foreach (var ((action, slot), caption) in SlotCaptions)
        {
            var key = bindings.KeyAt(action, slot);
            caption.Text = Listening == (action, slot) ? "…" : key == Key.None ? "–" : KeyNames.Label(key);
        }
    }
}
