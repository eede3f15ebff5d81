using System.Globalization;
using Zoravi.Desktop;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.RenderBench;

/// <summary>
/// How the combat benches open: frames and quality from the command line, a display, an uncapped
/// 1280 × 720 window, the game's fonts, and a heading naming the renderer and the machine's load.
/// Disposing unloads the fonts and closes the window.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly List<Rl.Font> _fonts = [];

    private BenchWindow(int frames, int quality, string gl) => (Frames, Quality, Gl) = (frames, quality, gl);

    public int Frames { get; }

    public int Quality { get; }

    /// <summary>The OpenGL renderer's description.</summary>
    public string Gl { get; }

    public DiagnosticLog Log { get; } = new();

    /// <summary>Opens the window and prints the heading, or says why it cannot and returns null.</summary>
    public static BenchWindow? Open(string title, string[] args, int defaultFrames, int warmup, int block, string note = "")
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : defaultFrames;
        var quality = args.Length > 1 ? DesktopCommandLine.ParseQuality(args[1]) ?? 2 : 2;
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return null;
        }
        LibC.KeepFreedMemory();
        SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        InitWindow(1280, 720, title);
        SetTargetFPS(0);
        var window = new BenchWindow(frames, quality, OpenGl.DescribeRenderer());
        Console.WriteLine($"{title}: {frames} frames a loop after {warmup} warm-up, in alternating blocks of {block}, 1280 × 720, quality {QualitySettings.Names[quality]}{note}");
        Console.WriteLine($"GL: {window.Gl}; {Environment.ProcessorCount} cores; load average {LoadAverage()}");
        Console.WriteLine();
        return window;
    }

    /// <summary>One of the game's fonts, unloaded with the window.</summary>
    public Rl.Font Font(int pixelSize, bool bold, bool mipmaps = false)
    {
        var font = FontAssets.Load(Log, pixelSize, bold, mipmaps);
        _fonts.Add(font);
        return font;
    }

    /// <summary>A renderer as the game makes one here (no render scaling under software rendering).</summary>
    public SceneRenderer Renderer(Rl.Font bold) => new(new ScreenCapture(), () => bold, Log, scaleRendering: !OpenGl.IsSoftware(Gl));

    public void Dispose()
    {
        foreach (var font in _fonts) UnloadFont(font);
        CloseWindow();
    }

    public static string LoadAverage()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }
}
