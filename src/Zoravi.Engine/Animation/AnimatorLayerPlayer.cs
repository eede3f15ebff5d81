namespace Zoravi.Engine;

/// <summary>The playback of one layer inside an animator.</summary>
internal sealed class AnimatorLayerPlayer
{
    public AnimatorLayerPlayer(AnimatorLayer layer)
    {
        Layer = layer;
        Current = layer.DefaultState;
        Weight = layer.Weight;
    }

    public AnimatorLayer Layer { get; }

    public AnimatorState Current { get; set; }

    /// <summary>Seconds of the current state's timeline played.</summary>
    public double Time { get; set; }

    /// <summary>The state being faded into; null outside a cross-fade.</summary>
    public AnimatorState? Next { get; set; }

    public double NextTime { get; set; }

    public double FadeElapsed { get; set; }

    public double FadeDuration { get; set; }

    public float Weight { get; set; }

    /// <summary>The state playing has not been announced to listeners yet (a fresh animator's default).</summary>
    public bool AnnouncePending { get; set; } = true;

    public float Blend => Next is null || FadeDuration <= 0 ? 0f : (float)Math.Clamp(FadeElapsed / FadeDuration, 0, 1);

    public void Jump(AnimatorState state, double time)
    {
        Current = state;
        Time = time;
        Next = null;
        FadeElapsed = FadeDuration = 0;
    }

    public void BeginFade(AnimatorState state, double seconds)
    {
        // A fade started mid-fade goes on from the state that was coming in.
        if (Next is not null)
        {
            Current = Next;
            Time = NextTime;
        }
        Next = state;
        NextTime = 0;
        FadeElapsed = 0;
        FadeDuration = seconds;
    }

    public void FinishFade()
    {
        Current = Next!;
        Time = NextTime;
        Next = null;
        FadeElapsed = FadeDuration = 0;
    }
}
