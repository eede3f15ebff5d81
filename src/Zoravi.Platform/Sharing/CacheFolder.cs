namespace Zoravi.Platform;

/// <summary>The game's cache folder: $XDG_CACHE_HOME/zoravi, else ~/.cache/zoravi.</summary>
public static class CacheFolder
{
    public const string AppFolderName = "zoravi";

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="ignored">Gets one line per relative variable that was passed over.</param>
    /// <returns>The folder, or empty when neither XDG_CACHE_HOME nor HOME is an absolute path.</returns>
    public static string Resolve(Func<string, string?> environment, ICollection<string>? ignored = null) =>
        BaseDirectories.Resolve(environment, "XDG_CACHE_HOME", ".cache", ignored) is { } cache ? Path.Combine(cache, AppFolderName) : "";

    /// <summary>The folder for this process's environment.</summary>
    public static string ForThisUser() => Resolve(Environment.GetEnvironmentVariable);
}
