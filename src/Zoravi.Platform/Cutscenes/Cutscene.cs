namespace Zoravi.Platform;

/// <summary>
/// A cutscene: camera shots that take over the picture, captions, letterbox bars and timed scene
/// operations, on game time (a paused game pauses it). <see cref="Play"/> always starts from the
/// beginning; it ends by itself after <see cref="Length"/> seconds and hands the picture back.
/// </summary>
public sealed class Cutscene : Behaviour
{
    private const float BarEaseSeconds = 0.35f;

    private readonly List<bool> _fired = [];
    private float? _length;
    private CameraView? _applied;
    private CutscenePlayback? _playback;

    public List<CutsceneShot> Shots { get; } = [];

    public List<CutsceneCaption> Captions { get; } = [];

    public List<CutsceneEvent> Events { get; } = [];

    /// <summary>Black bars at the top and bottom while it plays.</summary>
    public bool Letterbox { get; set; } = true;

    /// <summary>Seconds from start to end; unless set, the end of its last shot, caption or event.</summary>
    public float Length
    {
        get => _length ?? ContentEnd;
        set => _length = Math.Max(0f, value);
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the last <see cref="Play"/>.</summary>
    public float Elapsed { get; private set; }

    public int PlayCount { get; private set; }

    /// <summary>The caption line on show now, or null.</summary>
    public CutsceneCaption? CurrentCaption { get; private set; }

    /// <summary>The title on show now, or null.</summary>
    public CutsceneCaption? CurrentTitle { get; private set; }

    /// <summary>How far the letterbox bars are in, 0 to 1.</summary>
    public float LetterboxAmount { get; private set; }

    /// <summary>The shot drawn now, or null when the main camera shows.</summary>
    public CameraView? CurrentView { get; private set; }

    /// <summary>The widgets that show captions and bars; built at creation when the UI is there.</summary>
    internal CutsceneOverlayView? View { get; set; }

    private float ContentEnd
    {
        get
        {
            var end = 0f;
            foreach (var s in Shots) end = MathF.Max(end, s.End);
            foreach (var c in Captions) end = MathF.Max(end, c.End);
            foreach (var e in Events) end = MathF.Max(end, e.Time);
            return end;
        }
    }

    /// <summary>Plays from the start, even when it is already playing. A switched-off cutscene does not play.</summary>
    public void Play()
    {
        // It could never end, and would keep the picture for ever.
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Cutscene '{Name}' is switched off and does not play");
            return;
        }
        Elapsed = 0f;
        IsPlaying = true;
        _playback?.Started(this);
        PlayCount++;
        _fired.Clear();
        foreach (var _ in Events) _fired.Add(false);
        Refresh();
    }

    protected override void OnCreate()
    {
        View = CutsceneOverlayView.Build(this);
        _playback = World.Services.Find<CutscenePlayback>();
    }

    protected override void OnDestroy() => _playback?.Ended(this);

    protected override void OnUpdate()
    {
        if (!IsPlaying) return;
        Elapsed += Time.DeltaTime;
        FireDueEvents();
        if (IsPlaying && Elapsed >= Length - 1e-5f) Finish();
        else Refresh();
    }

    protected override void OnLateUpdate()
    {
        // Anchored shots follow their anchor after everything has moved this frame.
        if (IsPlaying) ApplyCamera();
    }

    protected override void OnDisable()
    {
        if (IsPlaying) Finish();
    }

    private void FireDueEvents()
    {
        // An event may play this cutscene again; the re-armed list then belongs to the new playing.
        var playing = PlayCount;
        for (var i = 0; i < Events.Count && i < _fired.Count; i++)
        {
            if (_fired[i] || Events[i].Time > Elapsed + 1e-5f) continue;
            _fired[i] = true;
            Events[i].Run();
            if (PlayCount != playing || !IsPlaying) return;
        }
    }

    private void Finish()
    {
        IsPlaying = false;
        _playback?.Ended(this);
        CurrentCaption = null;
        CurrentTitle = null;
        LetterboxAmount = 0f;
        CurrentView = null;
        ReleaseCamera();
        View?.Refresh(this);
    }

    private void Refresh()
    {
        CurrentCaption = null;
        CurrentTitle = null;
        foreach (var c in Captions)
        {
            if (!c.Covers(Elapsed)) continue;
            if (c.IsTitle) CurrentTitle = c;
            else CurrentCaption = c;
        }

        if (Letterbox)
        {
            var fromStart = Elapsed / BarEaseSeconds;
            var toEnd = (Length - Elapsed) / BarEaseSeconds;
            LetterboxAmount = Math.Clamp(MathF.Min(fromStart, toEnd), 0f, 1f);
        }
        else
        {
            LetterboxAmount = 0f;
        }
        ApplyCamera();
        View?.Refresh(this);
    }

    private void ApplyCamera()
    {
        CutsceneShot? shot = null;
        foreach (var s in Shots)
            if (s.Covers(Elapsed)) shot = s;
        if (shot is null)
        {
            CurrentView = null;
            ReleaseCamera();
            return;
        }
        var view = shot.ViewAt(Elapsed);
        CurrentView = view;
        World.Render.CameraOverride = view;
        _applied = view;
    }

    private void ReleaseCamera()
    {
        // Only hand back a picture this cutscene put there; another one may have taken over.
        if (_applied is { } mine && World.Render.CameraOverride == mine) World.Render.CameraOverride = null;
        _applied = null;
    }
}
