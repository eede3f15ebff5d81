namespace Zoravi.Desktop;

/// <summary>How the desktop game was asked to run, from the command line.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The scene to open; null means the game's first scene.</summary>
    public SceneChoice? Scene { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>The world's random seed; null means a fresh one for this run.</summary>
    public int? Seed { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The size was asked for on the command line, so it wins over the stored window options.</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Pretend the network is unreachable.</summary>
    public bool Offline { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save the last frame as PNG when the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A script of key presses and clicks to replay.</summary>
    public string? InputScriptPath { get; init; }

    /// <summary>The automatic player plays (the window's own input still works beside it).</summary>
    public bool AutoPlay { get; init; }

    public DesktopAutoPlayStyle AutoPlayStyle { get; init; }

    /// <summary>Every frame advances the game by exactly 1/60 s, whatever the real frame took.</summary>
    public bool FixedStep { get; init; }

    /// <summary>Where to write the frame log (one CSV row a frame); null writes none.</summary>
    public string? PerfLogPath { get; init; }

    /// <summary>A graphics level to start at (0 lowest); null keeps the stored one.</summary>
    public int? Quality { get; init; }
}
