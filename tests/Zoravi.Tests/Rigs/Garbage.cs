namespace Zoravi.Tests;

/// <summary>
/// Counts the garbage a repeated step makes on this thread, step by step, with the runtime's
/// per-thread counter; nothing is timed. While other tests' threads allocate, a collection they
/// start can make the counter jump by the unused rest of this thread's allocation buffer (up to
/// about 8 KB) in a step that made nothing. A step's own garbage shows in step after step, so a
/// test allows the odd jump (<see cref="AssertRarelyAllocates"/>), not garbage in most steps.
/// </summary>
public static class Garbage
{
    /// <summary>
    /// Runs <paramref name="step"/> <paramref name="steps"/> times, each followed by <paramref name="after"/>
    /// (not counted); returns the bytes of each step that allocated.
    /// </summary>
    public static List<long> AllocatingSteps(int steps, Action step, Action? after = null)
    {
        var allocating = new List<long>(steps);
        for (var i = 0; i < steps; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) allocating.Add(bytes);
            after?.Invoke();
        }
        return allocating;
    }

    /// <summary>Fails when more than <paramref name="jumps"/> of the steps allocated.</summary>
    public static void AssertRarelyAllocates(int steps, Action step, int jumps = 2)
    {
        var allocating = AllocatingSteps(steps, step);
        Assert.True(allocating.Count <= jumps, $"{allocating.Count} of {steps} steps allocated: {string.Join(", ", allocating.Take(12))} bytes");
    }
}
