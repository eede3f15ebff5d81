namespace Zoravi.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// Keeps the most recent entries (so tests can read what a behaviour wrote) and forwards each
/// one to an optional sink, which the desktop points at the console.
/// </summary>
public sealed class DiagnosticLog : ILog
{
    private readonly Queue<LogEntry> _entries = new();
    private readonly int _capacity;

    public DiagnosticLog(Action<LogEntry>? sink = null, int capacity = 2048)
    {
        Sink = sink;
        _capacity = capacity;
    }

    public Action<LogEntry>? Sink { get; set; }

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    public IEnumerable<string> Messages => _entries.Select(e => e.Message);

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (_entries.Count == _capacity) _entries.Dequeue();
        _entries.Enqueue(entry);
        Sink?.Invoke(entry);
    }

    public void Clear() => _entries.Clear();
}
