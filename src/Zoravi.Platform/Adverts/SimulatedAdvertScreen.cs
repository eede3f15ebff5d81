namespace Zoravi.Platform;

/// <summary>
/// The one full-screen slot both simulated services show their adverts in: while an advert is up
/// neither service is ready, as a phone shows one advert at a time.
/// </summary>
public sealed class SimulatedAdvertScreen
{
    private readonly World _world;

    public SimulatedAdvertScreen(World world) => _world = world;

    /// <summary>The advert on screen, if any.</summary>
    public AdvertOverlay? Current { get; private set; }

    public bool IsShowing => Current.IsAlive() && !Current!.HasEnded;

    /// <summary>Every advert shown in this world, for a test to count.</summary>
    public List<(AdvertKind Kind, string Source)> History { get; } = [];

    /// <summary>Puts an advert on screen at once; its end is reported to <paramref name="onEnd"/> on the main loop.</summary>
    public AdvertOverlay Show(AdvertKind kind, string source, float seconds, Action<AdvertShowResult>? onEnd, float skipAfter = 0f)
    {
        History.Add((kind, source));
        var root = new GameObject($"Advert ({source})");
        var overlay = root.AddComponent(new AdvertOverlay { Kind = kind, Source = source, Seconds = seconds, SkipAfter = skipAfter, OnEnd = onEnd });
        AdvertOverlayView.Build(root, overlay);
        _world.Add(root);
        Current = overlay;
        return overlay;
    }

    /// <summary>Reports a result at the next frame, so a caller never hears back inside its own call.</summary>
    public void ReportLater(Action<AdvertShowResult>? onEnd, AdvertShowResult result)
    {
        if (onEnd is null) return;
        _world.Scheduler.Schedule(null, () => onEnd(result), 0f, realtime: true, name: "AdvertResult");
    }
}
