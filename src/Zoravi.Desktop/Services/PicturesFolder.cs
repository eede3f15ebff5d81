namespace Zoravi.Desktop;

/// <summary>
/// Where screenshots go: the user's pictures folder as the desktop names it, else ~/Pictures.
/// Only absolute folders count (a relative HOME or XDG value is ignored and named in <c>ignored</c>).
/// </summary>
public static class PicturesFolder
{
    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="readFile">Reads a text file, or null when it cannot.</param>
    /// <param name="ignored">Gets one line per relative variable that was passed over.</param>
    /// <returns>The folder, or null when there is no absolute one to use.</returns>
    public static string? Resolve(Func<string, string?> environment, Func<string, string?> readFile, ICollection<string>? ignored = null)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(readFile);
        var home = BaseDirectories.Home(environment, ignored);

        var direct = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(direct))
        {
            var path = Expand(direct.Trim(), home);
            if (path is not null && Path.IsPathFullyQualified(path)) return path;
            if (path is not null) ignored?.Add(BaseDirectories.Ignored("XDG_PICTURES_DIR", direct.Trim()));
        }
        if (home is null) return null;

        var config = BaseDirectories.Resolve(environment, "XDG_CONFIG_HOME", ".config", ignored) ?? Path.Combine(home, ".config");
        var dirs = readFile(Path.Combine(config, "user-dirs.dirs"));
        if (dirs is not null)
        {
            foreach (var raw in dirs.Split('\n'))
            {
                var line = raw.Trim();
                if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
                var value = line["XDG_PICTURES_DIR=".Length..].Trim().Trim('"');
                var path = Expand(value, home);
                // The desktop writes "$HOME/" for "no pictures folder": do not drop files into home itself.
                if (path is not null && Path.IsPathFullyQualified(path) && Path.TrimEndingDirectorySeparator(path) != Path.TrimEndingDirectorySeparator(home)) return path;
            }
        }
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The value with $HOME or ~ replaced; null when it needs a home there is none of.</summary>
    private static string? Expand(string value, string? home)
    {
        if (value.StartsWith("$HOME", StringComparison.Ordinal)) return home is null ? null : home + value["$HOME".Length..];
        if (value.StartsWith('~')) return home is null ? null : home + value[1..];
        return value;
    }

    /// <summary>A file name for a screenshot taken at <paramref name="when"/>, not yet taken in <paramref name="folder"/>.</summary>
    public static string NewScreenshotPath(string folder, DateTime when, Func<string, bool> exists)
    {
        var stem = $"Zoravi {when:yyyy-MM-dd HH-mm-ss}";
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; exists(path); n++) path = Path.Combine(folder, $"{stem} ({n}).png");
        return path;
    }
}
