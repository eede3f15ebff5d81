using System.ComponentModel;
using System.Diagnostics;

namespace Zoravi.Desktop;

/// <summary>
/// Opens web links in the user's browser through xdg-open. The link is passed as one argument
/// (never through a shell), and only absolute http and https links are let through, so a link
/// from game data can never become an option or a command.
/// </summary>
public sealed class LinkOpener
{
    private readonly ILog _log;
    private readonly Func<ProcessStartInfo, bool> _start;

    public LinkOpener(ILog log, Func<ProcessStartInfo, bool>? start = null)
    {
        _log = log;
        _start = start ?? StartDetached;
    }

    /// <summary>Starts the handler without waiting for it (what the game uses).</summary>
    public Func<ProcessStartInfo, bool> Starter => _start;

    /// <summary>The link as it will be handed over, or null when it is not an acceptable web link.</summary>
    public static string? Validate(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (url.StartsWith('-')) return null;
        foreach (var ch in url)
            if (char.IsControl(ch) || char.IsWhiteSpace(ch)) return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        return uri.AbsoluteUri;
    }

    /// <summary>The start request for a checked link or folder: xdg-open with it as its single argument.</summary>
    public static ProcessStartInfo StartInfo(string validatedUrl)
    {
        var info = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(validatedUrl);
        return info;
    }

    public bool Open(string? url)
    {
        var link = Validate(url);
        if (link is null)
        {
            _log.Warning($"Not opening '{url}': only http and https links are opened.");
            return false;
        }
        return _start(StartInfo(link));
    }

    private bool StartDetached(ProcessStartInfo info)
    {
        try
        {
            var process = Process.Start(info);
            if (process is null) return false;
            // Read and reap in the background so a chatty or slow browser never blocks the game.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.EnableRaisingEvents = true;
            process.Exited += (_, _) => process.Dispose();
            return true;
        }
        catch (Win32Exception e)
        {
            _log.Warning($"Could not open a link: xdg-open is not available ({e.Message}).");
            return false;
        }
    }
}
