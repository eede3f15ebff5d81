namespace Zoravi.Game;

/// <summary>
/// Switches its object off a set time after every activation (a fade that hides itself once it has
/// played). Each activation leaves its own pending switch-off.
/// </summary>
public sealed class DestroyThis : Behaviour
{
    /// <summary>Game seconds after each activation before the object is switched off.</summary>
    public new float Time;

    public void TurnOff() => GameObject.SetActive(false);

    protected override void OnEnable() => Invoke(TurnOff, Time);
}
