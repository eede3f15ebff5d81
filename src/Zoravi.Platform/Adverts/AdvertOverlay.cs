namespace Zoravi.Platform;

/// <summary>
/// A simulated advert on screen. It counts down in real time (adverts run while the game is
/// frozen); skipping before the end (once the skip is offered) reports "skipped", closing after
/// it "finished". Its widgets are built by <see cref="AdvertOverlayView"/>.
/// </summary>
public sealed class AdvertOverlay : Behaviour
{
    public AdvertKind Kind { get; init; }

    /// <summary>The placement or ad unit it came from.</summary>
    public string Source { get; init; } = "";

    /// <summary>Real seconds the advert runs before it can be closed.</summary>
    public float Seconds { get; init; } = 5f;

    /// <summary>Real seconds before the skip control is offered.</summary>
    public float SkipAfter { get; init; }

    public Action<AdvertShowResult>? OnEnd { get; init; }

    public float Elapsed { get; private set; }

    public float SecondsLeft => MathF.Max(0f, Seconds - Elapsed);

    /// <summary>The countdown is over: the close control is offered and the skip control gone.</summary>
    public bool CanClose => Elapsed >= Seconds - 1e-4f;

    /// <summary>The skip control is offered: its wait is over and the countdown is not.</summary>
    public bool CanSkip => Elapsed >= SkipAfter - 1e-4f && !CanClose;

    public bool HasEnded { get; private set; }

    public AdvertShowResult? Result { get; private set; }

    /// <summary>The widgets the view built, refreshed here every frame.</summary>
    internal AdvertOverlayView? View { get; set; }

    /// <summary>
    /// Leaves before the end (or, once the countdown is over, the same as closing); before the
    /// skip is offered it does nothing.
    /// </summary>
    public void Skip()
    {
        if (CanClose) End(AdvertShowResult.Finished);
        else if (CanSkip) End(AdvertShowResult.Skipped);
    }

    /// <summary>Closes a finished advert; before the end of the countdown it does nothing.</summary>
    public void Close()
    {
        if (CanClose) End(AdvertShowResult.Finished);
    }

    protected override void OnUpdate()
    {
        if (HasEnded) return;
        Elapsed += Time.UnscaledDeltaTime;
        View?.Refresh(this);
    }

    private void End(AdvertShowResult result)
    {
        if (HasEnded) return;
        HasEnded = true;
        Result = result;
        GameObject.SetActive(false);
        Destroy(GameObject);
        if (Kind == AdvertKind.RewardedVideo && result == AdvertShowResult.Skipped) AdvertOverlayView.ShowUnpaidNotice(World);
        OnEnd?.Invoke(result);
    }
}
