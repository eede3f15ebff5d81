namespace Zoravi.Desktop;

/// <summary>Where screenshots go: the user's pictures folder as the desktop names it, else ~/Pictures.</summary>
public static class PicturesFolder
{
    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="readFile">Reads a text file, or null when it cannot.</param>
    public static string Resolve(Func<string, string?> environment, Func<string, string?> readFile)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(readFile);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        var direct = environment("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(direct)) return Expand(direct.Trim(), home);

        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config)) config = Path.Combine(home, ".config");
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
                if (path.Length > 0 && Path.TrimEndingDirectorySeparator(path) != Path.TrimEndingDirectorySeparator(home)) return path;
            }
        }
        return Path.Combine(home, "Pictures");
    }

    private static string Expand(string value, string home)
    {
        if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value["$HOME".Length..];
        else if (value.StartsWith('~')) value = home + value[1..];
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
