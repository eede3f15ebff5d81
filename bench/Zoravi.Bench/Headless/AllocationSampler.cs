using System.Diagnostics.Tracing;
using System.Globalization;

namespace Zoravi.Bench.Headless;

/// <summary>
/// The runtime's allocation samples (one event about every 100 KB) by type, while it listens:
/// where a steady frame's garbage comes from. Set ZORAVI_BENCH_ALLOCS=1 to have the headless
/// runs print it for their measured window.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const long AllocationTickKeyword = 0x1;
    private readonly Dictionary<string, int> _samples = [];
    private bool _listening;

    public static bool Wanted => Environment.GetEnvironmentVariable("ZORAVI_BENCH_ALLOCS") == "1";

    public void Start() => _listening = true;

    public void Stop() => _listening = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)AllocationTickKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_listening || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null) return;
        var index = e.PayloadNames.IndexOf("TypeName");
        if (index < 0 || e.Payload?[index] is not string type) return;
        lock (_samples) _samples[type] = _samples.GetValueOrDefault(type) + 1;
    }

    public void Print()
    {
        lock (_samples)
        {
            var total = Math.Max(1, _samples.Values.Sum());
            foreach (var (type, count) in _samples.OrderByDescending(p => p.Value).Take(25))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {100.0 * count / total,5:0.0}%  {type}"));
        }
    }
}
