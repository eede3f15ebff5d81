namespace Zoravi.Engine;

/// <summary>
/// Delayed calls and timed routines of one world. Game-time entries run only in frames in which
/// game time moved, so nothing scheduled runs while the scale is 0; real-time entries always run.
/// A timed wait resumes from its own due time, not from the frame that noticed it, so a chain of
/// waits loses no leftover time. A scene replacement ends everything here.
/// </summary>
public sealed class Scheduler
{
    // Frames land on float sums of the step; let a call due at 2.0 run at 1.99999994.
    private const double Tolerance = 1e-5;
    private const int MaxCatchUp = 64;

    private readonly Clock _clock;
    private readonly Lifecycle _lifecycle;
    private readonly List<DelayedCall> _calls = [];
    private readonly List<DelayedCall> _dueCalls = [];
    private readonly List<Routine> _routines = [];
    private List<Routine> _endOfFrame = [];
    // The batch being resumed; swapped with the list above, so no copy is made a frame.
    private List<Routine> _endOfFrameRunning = [];
    private long _sequence;
    private bool _callsDirty;

    internal Scheduler(Clock clock, Lifecycle lifecycle)
    {
        _clock = clock;
        _lifecycle = lifecycle;
    }

    public int PendingCount => _calls.Count(c => !c.Finished);

    public int RoutineCount => _routines.Count(r => !r.Finished);

    /// <summary>Pending calls in the order they will run.</summary>
    public IReadOnlyList<PendingCall> Pending =>
        _calls.Where(c => !c.Finished).OrderBy(c => c.Due).ThenBy(c => c.Sequence)
            .Select(c => new PendingCall(c.Name, c.Due, c.Realtime, c.IsRepeating, c.Owner)).ToList();

    public bool IsPending(string name) => _calls.Exists(c => !c.Finished && c.Name == name);

    public bool IsPending(Component owner, string name) => _calls.Exists(c => !c.Finished && c.Owner == owner && c.Name == name);

    public IReadOnlyList<Routine> Routines => _routines.Where(r => !r.Finished).ToList();

    /// <summary>Schedules <paramref name="action"/>; a negative interval means it runs once.</summary>
    public DelayedCall Schedule(Component? owner, Action action, float delay, float interval = -1f, bool realtime = false, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        var now = realtime ? _clock.RealNow : _clock.Now;
        var call = new DelayedCall(owner, action, name ?? action.Method.Name, now + Math.Max(0f, delay), interval, realtime, ++_sequence, _clock.FrameCount);
        _calls.Add(call);
        return call;
    }

    /// <summary>
    /// Marks an object for destruction after a delay, as a scheduled call would, without making a
    /// call of its own each time: the calls of past destructions are reused. It is skipped if the
    /// object has since ended and come back as a reused copy.
    /// </summary>
    internal void ScheduleDestroy(GameObject target, float delay, string name)
    {
        var call = SpareCall(name);
        call.Aim(target, name, _clock.Now + Math.Max(0f, delay), ++_sequence, _clock.FrameCount);
        _calls.Add(call);
    }

    /// <summary>
    /// Schedules a one-off game-time call as <see cref="Schedule"/> does, for a caller that keeps no
    /// handle to it (it is still cancelled by owner and name): the records of ended ones are reused.
    /// </summary>
    public void Post(Component? owner, Action action, float delay, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        name ??= action.Method.Name;
        var call = SpareCall(name);
        call.Aim(owner, action, name, _clock.Now + Math.Max(0f, delay), ++_sequence, _clock.FrameCount);
        _calls.Add(call);
    }

    private DelayedCall SpareCall(string name) =>
        _spareCalls.Count > 0 ? _spareCalls.Pop() : new DelayedCall(null, null, name, 0, -1f, realtime: false, 0, 0);

    private readonly Stack<DelayedCall> _spareCalls = new();

    public void Cancel(Component owner, string name)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && c.Name == name) c.Finished = true;
        _callsDirty = true;
    }

    public void CancelAll(Component owner)
    {
        foreach (var c in _calls)
            if (c.Owner == owner) c.Finished = true;
        _callsDirty = true;
    }

    /// <summary>Starts a routine and runs it up to its first wait, as the caller expects.</summary>
    public Routine Start(Component owner, IEnumerator<Wait> steps, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps, name ?? steps.GetType().Name);
        List(routine);
        Advance(routine, fromTimedWait: false);
        return routine;
    }

    /// <summary>
    /// Starts a routine as <see cref="Start"/> does, for a caller that keeps no handle to it (it is
    /// still stopped by its owner's end): its record is reused once it has ended. Its steps are
    /// disposed when it ends or is stopped, which tells a reusable steps object that it is free.
    /// </summary>
    public void Run(Component owner, IEnumerator<Wait> steps, string name)
    {
        ArgumentNullException.ThrowIfNull(steps);
        ArgumentNullException.ThrowIfNull(name);
        var routine = _spareRoutines.Count > 0 ? _spareRoutines.Pop() : new Routine(owner, steps, name);
        routine.Aim(owner, steps, name);
        List(routine);
        Advance(routine, fromTimedWait: false);
    }

    private readonly Stack<Routine> _spareRoutines = new();

    private void List(Routine routine)
    {
        routine.Listed = true;
        _routines.Add(routine);
    }

    /// <summary>Drops ended routines from the running list; a handle-less one's steps are disposed and its record kept for reuse.</summary>
    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!r.Finished)
            {
                _routines[kept++] = r;
                continue;
            }
            r.Listed = false;
            if (!r.Reusable) continue;
            try
            {
                r.Steps.Dispose();
            }
            catch (Exception ex) when (_lifecycle.Report(r.Owner, ex))
            {
            }
            Recycle(r);
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    /// <summary>An ended handle-less routine waits for reuse once neither list holds it.</summary>
    private void Recycle(Routine r)
    {
        if (!r.Reusable || !r.Finished || r.Listed || r.Queued) return;
        r.Aim(r.Owner, EmptySteps, "");
        r.Finished = true;
        _spareRoutines.Push(r);
    }

    private static readonly IEnumerator<Wait> EmptySteps = Enumerable.Empty<Wait>().GetEnumerator();

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Finished = true;
    }

    /// <summary>Ends every call and routine: the scene they belonged to is gone.</summary>
    internal void Clear()
    {
        foreach (var c in _calls) c.Finished = true;
        foreach (var r in _routines) r.Finished = true;
        _calls.Clear();
        _routines.Clear();
        _endOfFrame.Clear();
        _spareRoutines.Clear();
    }

    /// <summary>The frame's delayed-call and routine step, after the frame's updates.</summary>
    internal void RunDue()
    {
        RunDueCalls();
        RunRoutines();
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void RunEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        // Routines that wait for the end of the frame again while resuming go to the next frame's list.
        (_endOfFrame, _endOfFrameRunning) = (_endOfFrameRunning, _endOfFrame);
        var batch = _endOfFrameRunning;
        for (var i = 0; i < batch.Count; i++)
        {
            var r = batch[i];
            r.Queued = false;
            if (!r.Finished && r.Waiting == WaitKind.EndOfFrame) Advance(r, fromTimedWait: false);
            else Recycle(r);
        }
        batch.Clear();
        RemoveFinished();
    }

    private void RunDueCalls()
    {
        var gameTimeMoved = _clock.FrameDelta > 0f;
        var frame = _clock.FrameCount;
        for (var pass = 0; pass < MaxCatchUp; pass++)
        {
            _dueCalls.Clear();
            foreach (var c in _calls)
            {
                if (c.Finished || c.ScheduledFrame >= frame) continue;
                if (c.Realtime ? c.Due <= _clock.RealNow + Tolerance : gameTimeMoved && c.Due <= _clock.Now + Tolerance)
                    _dueCalls.Add(c);
            }
            if (_dueCalls.Count == 0) break;
            _dueCalls.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));

            foreach (var c in _dueCalls)
            {
                if (c.Finished) continue;
                if (c.Owner is { IsDestroyed: true }) { c.Finished = true; continue; }
                if (c.IsRepeating)
                {
                    // A zero interval means once a frame; catch-up would spin forever.
                    if (c.Interval > 0f) c.Due += c.Interval;
                    else { c.Due = double.MaxValue; _repeatEveryFrame.Add(c); }
                }
                else
                {
                    c.Finished = true;
                }
                if (c.Target is { } target)
                {
                    if (target.Life == c.TargetLife) _lifecycle.MarkDestroy(target);
                }
                else
                {
                    _lifecycle.Guard(c.Owner, c.Action!);
                }
            }
        }

        foreach (var c in _repeatEveryFrame) c.Due = c.Realtime ? _clock.RealNow : _clock.Now;
        _repeatEveryFrame.Clear();

        if (_callsDirty || _calls.Exists(static c => c.Finished))
        {
            // Finished destructions and posted calls are kept for the next ones (no handle to them ever left here).
            for (var i = 0; i < _calls.Count; i++)
            {
                var c = _calls[i];
                if (!c.Finished || !c.Reusable) continue;
                c.Disarm();
                _spareCalls.Push(c);
            }
            _calls.RemoveAll(static c => c.Finished);
            _callsDirty = false;
        }
    }

    private readonly List<DelayedCall> _repeatEveryFrame = [];

    private void RunRoutines()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            for (var turn = 0; turn < MaxCatchUp && !r.Finished; turn++)
            {
                var timed = false;
                var due = r.Waiting switch
                {
                    WaitKind.NextFrame => _clock.FrameCount > r.ResumeAfterFrame,
                    WaitKind.Seconds => timed = _clock.FrameDelta > 0f && r.ResumeAt <= _clock.Now + Tolerance,
                    WaitKind.RealSeconds => timed = r.ResumeAt <= _clock.RealNow + Tolerance,
                    WaitKind.Until => SafeCondition(r),
                    _ => false,
                };
                if (!due) break;
                Advance(r, timed);
                // Only a timed wait can be due again in the same step; anything else waits a frame.
                if (!timed || r.Waiting is not (WaitKind.Seconds or WaitKind.RealSeconds)) break;
            }
        }
        RemoveFinished();
    }

    private bool SafeCondition(Routine r)
    {
        try
        {
            return r.Condition!();
        }
        catch (Exception ex) when (_lifecycle.Report(r.Owner, ex))
        {
            r.Finished = true;
            return false;
        }
    }

    private void Advance(Routine routine, bool fromTimedWait)
    {
        if (routine.Owner.IsDestroyed) { routine.Finished = true; return; }

        // The time a following wait counts from: the due time of the wait just ended, if timed.
        var gameBase = fromTimedWait && routine.Waiting == WaitKind.Seconds ? routine.ResumeAt : _clock.Now;
        var realBase = fromTimedWait && routine.Waiting == WaitKind.RealSeconds ? routine.ResumeAt : _clock.RealNow;

        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception ex) when (_lifecycle.Report(routine.Owner, ex))
        {
            more = false;
        }
        if (!more || routine.Finished)
        {
            routine.Finished = true;
            return;
        }

        var wait = routine.Steps.Current;
        routine.Waiting = wait.Kind;
        routine.ResumeAfterFrame = _clock.FrameCount;
        switch (wait.Kind)
        {
            case WaitKind.Seconds when wait.Time > 0f:
                routine.ResumeAt = gameBase + wait.Time;
                break;
            case WaitKind.RealSeconds when wait.Time > 0f:
                routine.ResumeAt = realBase + wait.Time;
                break;
            case WaitKind.Seconds or WaitKind.RealSeconds:
                routine.Waiting = WaitKind.NextFrame;
                break;
            case WaitKind.EndOfFrame:
                _endOfFrame.Add(routine);
                routine.Queued = true;
                break;
            case WaitKind.Until:
                routine.Condition = wait.Condition ?? (static () => true);
                break;
        }
    }
}
