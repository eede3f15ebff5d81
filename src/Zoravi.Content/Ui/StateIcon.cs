namespace Zoravi.Content;

/// <summary>
/// A row's icon that shows the state of its option: its "on" picture while the on option's marker
/// is shown, its "off" picture otherwise (a speaker with waves, or crossed out).
/// </summary>
public sealed class StateIcon : Behaviour
{
    public UiImage Image = null!;

    /// <summary>The marker of the "on" option, shown while the option is on.</summary>
    public GameObject OnMarker = null!;

    public IconName On;
    public IconName Off;

    protected override void OnEnable() => Sync();

    protected override void OnUpdate() => Sync();

    private void Sync()
    {
        var icon = OnMarker.ActiveSelf ? On : Off;
        if (Image.Sprite?.IconName != icon) Image.Sprite = Sprite.Icon(icon);
    }
}
