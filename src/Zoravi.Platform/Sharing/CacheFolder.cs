namespace Zoravi.Platform;

/// <summary>The game's cache folder: $XDG_CACHE_HOME/zoravi, else ~/.cache/zoravi.</summary>
public static class CacheFolder
{
    public const string AppFolderName = "zoravi";

    /// <param name="environment">Reads an environment variable.</param>
    public static string Resolve(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        // A relative XDG value is invalid by the base-directory rules and is ignored.
        var cache = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(cache) && Path.IsPathFullyQualified(cache)) return Path.Combine(cache, AppFolderName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".cache", AppFolderName);
    }

    /// <summary>The folder for this process's environment.</summary>
    public static string ForThisUser() => Resolve(Environment.GetEnvironmentVariable);
}
