namespace Zoravi.Engine;

/// <summary>
/// The base-directory rules: a folder variable (XDG_DATA_HOME, XDG_CACHE_HOME, ...) counts only
/// when it holds an absolute path, else the folder under the home folder is used; a relative HOME
/// is ignored too, so nothing is ever written relative to wherever the game was started from.
/// Each variable ignored is named in <c>ignored</c>, for the caller's one message.
/// </summary>
public static class BaseDirectories
{
    /// <summary>$<paramref name="variable"/> when absolute, else <c>$HOME/</c><paramref name="underHome"/>; null when neither is usable.</summary>
    public static string? Resolve(Func<string, string?> environment, string variable, string underHome, ICollection<string>? ignored = null)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var value = environment(variable);
        if (!string.IsNullOrWhiteSpace(value))
        {
            if (Path.IsPathFullyQualified(value)) return value;
            ignored?.Add(Ignored(variable, value));
        }
        return Home(environment, ignored) is { } home ? Path.Combine(home, underHome) : null;
    }

    /// <summary>$HOME when absolute; when unset, the account's home folder; null when there is none to use.</summary>
    public static string? Home(Func<string, string?> environment, ICollection<string>? ignored = null)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            var account = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.IsPathFullyQualified(account) ? account : null;
        }
        if (Path.IsPathFullyQualified(home)) return home;
        ignored?.Add(Ignored("HOME", home));
        return null;
    }

    public static string Ignored(string variable, string value) => $"{variable} is '{value}', not an absolute path, so it is ignored";
}
