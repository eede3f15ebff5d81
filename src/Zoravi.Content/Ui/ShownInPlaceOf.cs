namespace Zoravi.Content;

/// <summary>
/// Shows an object wherever another is hidden, so a control that goes away once used leaves a
/// word in its place rather than an empty strip.
/// </summary>
public sealed class ShownInPlaceOf : Behaviour
{
    /// <summary>The control whose place is taken.</summary>
    public GameObject Target = null!;

    /// <summary>What stands there while the control is hidden.</summary>
    public GameObject Replacement = null!;

    protected override void OnEnable() => Sync();

    protected override void OnUpdate() => Sync();

    private void Sync()
    {
        var show = !Target.ActiveSelf;
        if (Replacement.ActiveSelf != show) Replacement.SetActive(show);
    }
}
