using System.Diagnostics;
using System.Globalization;

namespace Zoravi.Desktop;

/// <summary>
/// The game's own frame log (--perf-log): one CSV row a frame with the time of each part of the
/// frame, the renderer's draw calls and triangles, the bytes this thread allocated in the frame,
/// the collections so far per generation, the resident memory once a second (empty between), the
/// meshes the renderer holds on the GPU and the build index of the scene on show (-1 for none).
/// Rows are formatted into a reused buffer, so the log adds no garbage of its own to what it counts.
/// </summary>
internal sealed class PerfLog : IDisposable
{
    public const string Header = "frame,input_ms,simulation_ms,draw_ms,present_ms,draw_calls,triangles,allocated_bytes,gc0,gc1,gc2,rss_bytes,gpu_meshes,scene";

    private readonly StreamWriter _writer;
    private readonly char[] _row = new char[256];
    private long _allocatedBefore;
    private long _lastRss = long.MinValue;

    public PerfLog(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        _writer = new StreamWriter(path, append: false) { AutoFlush = false };
        _writer.WriteLine(Header);
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends the frame's row; the allocation counted is everything since the last row.</summary>
    public void Write(int frame, double inputSeconds, double simulationSeconds, double drawSeconds, double presentSeconds, int drawCalls, long triangles, int gpuMeshes, int scene)
    {
        var allocatedNow = GC.GetAllocatedBytesForCurrentThread();
        var allocated = allocatedNow - _allocatedBefore;
        var now = Stopwatch.GetTimestamp();
        long? rss = null;
        if (_lastRss == long.MinValue || Stopwatch.GetElapsedTime(_lastRss, now).TotalSeconds >= 1.0)
        {
            rss = Environment.WorkingSet;
            _lastRss = now;
        }

        var span = _row.AsSpan();
        var n = 0;
        Put(span, ref n, frame);
        Put(span, ref n, inputSeconds * 1000.0);
        Put(span, ref n, simulationSeconds * 1000.0);
        Put(span, ref n, drawSeconds * 1000.0);
        Put(span, ref n, presentSeconds * 1000.0);
        Put(span, ref n, drawCalls);
        Put(span, ref n, triangles);
        Put(span, ref n, allocated);
        Put(span, ref n, GC.CollectionCount(0));
        Put(span, ref n, GC.CollectionCount(1));
        Put(span, ref n, GC.CollectionCount(2));
        if (rss is { } bytes) Put(span, ref n, bytes);
        else span[n++] = ',';
        Put(span, ref n, gpuMeshes);
        Put(span, ref n, scene, last: true);
        _writer.WriteLine(span[..n]);
        // What writing the row cost is left out of the next frame's count.
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    }

    private static void Put(Span<char> span, ref int n, long value, bool last = false)
    {
        value.TryFormat(span[n..], out var written, default, CultureInfo.InvariantCulture);
        n += written;
        if (!last) span[n++] = ',';
    }

    private static void Put(Span<char> span, ref int n, double value)
    {
        value.TryFormat(span[n..], out var written, "0.000", CultureInfo.InvariantCulture);
        n += written;
        span[n++] = ',';
    }

    public void Dispose() => _writer.Dispose();
}
