using System.Globalization;

namespace Zoravi.Soak;

/// <summary>
/// A process's resident memory from /proc/PID/smaps, split by where it lives: the C heap's main
/// arena ([heap]), other anonymous mappings (thread arenas, the .NET heap and code, driver
/// buffers) and file-backed mappings (libraries). Megabytes.
/// </summary>
public readonly record struct MemorySample(double Seconds, double Rss, double Heap, double Anonymous, double Files, int AnonymousMappings)
{
    public static MemorySample? Read(int pid, double seconds)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines($"/proc/{pid}/smaps");
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
        long heap = 0, anonymous = 0, files = 0;
        var mappings = 0;
        var kind = 0;
        foreach (var line in lines)
        {
            if (IsMappingLine(line))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var name = parts.Length > 5 ? parts[5].Trim() : "";
                kind = name == "[heap]" ? 1 : name.Length == 0 || name.StartsWith('[') ? 2 : 3;
                if (kind == 2) mappings++;
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                if (kind == 1) heap += kb;
                else if (kind == 2) anonymous += kb;
                else files += kb;
            }
        }
        var total = heap + anonymous + files;
        return new MemorySample(seconds, total / 1024.0, heap / 1024.0, anonymous / 1024.0, files / 1024.0, mappings);
    }

    /// <summary>"start-end perms offset dev inode [name]": the first field holds a dash and the fifth is a number.</summary>
    private static bool IsMappingLine(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        if (space <= 0) return false;
        var range = line.AsSpan(0, space);
        var dash = range.IndexOf('-');
        if (dash <= 0) return false;
        foreach (var c in range)
            if (c != '-' && !Uri.IsHexDigit(c)) return false;
        return true;
    }
}
