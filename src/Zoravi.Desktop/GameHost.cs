using System.Diagnostics;
using Zoravi.Content;
using Zoravi.Content.Audio;
using Zoravi.Desktop.Audio;
using Zoravi.Game;
using Zoravi.Platform;
using static Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// Runs the game in a window: opens it, builds the world with the desktop's services, and
/// loops until the window closes or the asked frames are done. One frame: input into the world,
/// the world's update, the renderer's drawing and present, the world's end of frame, sound, window keys.
/// </summary>
internal static class GameHost
{
    public const string Title = "Zoravi";

    public const string RenderScaleVariable = "ZORAVI_RENDER_SCALE";

    /// <summary>Set to 0, every mesh is drawn on its own (the reference for the batched picture).</summary>
    public const string BatchingVariable = "ZORAVI_BATCHING";

    /// <summary>Pixel size the font is rasterised at; text is drawn scaled from it.</summary>
    private const int FontPixels = 48;

    /// <summary>Pixel size of the bold font's second atlas, for titles and other large text.</summary>
    private const int LargeFontPixels = 144;

    // The loading cover's title is 96 px on a 1280 × 720 window: an atlas of its own keeps it sharp.
    private const int TitleFontPixels = 96;

    public static int Run(DesktopOptions options, SceneCatalog catalog)
    {
        var scene = options.Scene ?? DefaultScene(catalog);
        if (!scene.ExistsIn(catalog))
        {
            Console.Error.WriteLine($"There is no scene '{scene}'. Scenes: {DesktopCommandLine.DescribeScenes(catalog)}.");
            return DesktopCommandLine.UsageExitCode;
        }
        InputScriptPlayer? script = null;
        if (options.InputScriptPath is { } scriptPath)
        {
            try
            {
                script = new InputScriptPlayer(InputScript.Load(scriptPath));
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(e.Message);
                return DesktopCommandLine.UsageExitCode;
            }
        }

        var log = new DiagnosticLog(WriteToConsole);
        LibC.KeepFreedMemory();
        SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        // Opened small and hidden, then sized within the display: a window far larger than the
        // screen fails in the X server or renders for minutes in software.
        const Rl.ConfigFlags windowFlags = Rl.ConfigFlags.ResizableWindow | Rl.ConfigFlags.VSyncHint | Rl.ConfigFlags.HiddenWindow;
        SetConfigFlags(windowFlags);
        InitWindow(DesktopCommandLine.MinWidth, DesktopCommandLine.MinHeight, Title);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return DisplayCheck.NoDisplayExitCode;
        }
        // The player's window options, unless the command line asks otherwise.
        var store = new FileStore(log, options.DataDirectory);
        var multisampling = OpenMultisampled(windowFlags, Multisampling.StartingLevel(options.Quality, store), log);
        if (!IsWindowReady())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return DisplayCheck.NoDisplayExitCode;
        }
        var size = options.SizeGiven ? new WindowSize(options.Width, options.Height)
            : WindowOptions.StoredSize(store) ?? new WindowSize(options.Width, options.Height);
        ShowWithin(size.Width, size.Height, log);
        SetExitKey(Rl.KeyboardKey.Null);
        SetWindowMinSize(DesktopCommandLine.MinWidth, DesktopCommandLine.MinHeight);
        var windowed = new WindowSize(GetScreenWidth(), GetScreenHeight());
        if (options.Fullscreen || WindowOptions.StoredFullscreen(store)) ToggleBorderlessWindowed();

        var regular = FontAssets.Load(log, FontPixels, bold: false);
        var bold = FontAssets.Load(log, FontPixels, bold: true);
        var boldLarge = FontAssets.Load(log, LargeFontPixels, bold: true, mipmaps: true);
        var boldTitle = FontAssets.Load(log, TitleFontPixels, bold: true);
        var world = new World(new WorldOptions
        {
            Catalog = catalog,
            Store = store,
            Log = log,
            Seed = options.Seed ?? Environment.TickCount,
        });
        world.System = SystemInfoReader.Read(GetScreenWidth(), GetScreenHeight(), IsWindowState(Rl.ConfigFlags.BorderlessWindowMode), GetMonitorRefreshRate(GetCurrentMonitor()));
        world.Services.Register<IGameWindow>(new DesktopWindow(world, windowed));
        if (options.Quality is { } quality) GameOptions.StartAtGraphics(world, quality);

        var capture = new ScreenCapture();
        var screenshots = new ScreenshotSaver(capture, log);
        var links = new LinkOpener(log);
        PlatformServices.Install(world, new PlatformSettings
        {
            Products = MenuProducts.Catalog,
            Adverts = new AdvertSettings { Online = !options.Offline },
            Shell = new DesktopShell(links, log, links.Starter),
            ScreenCapture = capture,
        });

        // ZORAVI_RENDER_SCALE=1 keeps the render scale on a software renderer too (to see or test it).
        var scale = !OpenGl.IsSoftware(world.System.GraphicsDeviceName) || Environment.GetEnvironmentVariable(RenderScaleVariable) == "1";
        var renderer = new SceneRenderer(capture, () => bold, log, scaleRendering: scale)
        {
            Batching = Environment.GetEnvironmentVariable(BatchingVariable) != "0",
        };
        var text = new UiFont(() => regular, () => bold, () => boldLarge, () => boldTitle);
        renderer.AddOverlay(new CanvasDrawer(text, renderer.Portraits, new PictureLibrary(text, log)));
        renderer.AddOverlay(new GuiDrawer(text));
        var notice = new NoticeOverlay(text);
        renderer.AddOverlay(notice);
        var audio = DesktopAudio.Open(log, SoundBank.Shared);
        try
        {
            if (scene.Index is { } index) world.Scenes.Load(index);
            else world.Scenes.LoadAdditive(scene.Name!);
            // In place before the first frame, so the first frame drawn shows it rather than an empty sky.
            world.Scenes.FinishLoadsNow();
            // Loads here finish in a frame; hold later ones briefly so the loading cover and its bar are seen.
            world.Scenes.SceneLoaded += _ =>
            {
                world.Scenes.MinimumLoadSeconds = LoadingCoverSeconds;
                CollectLeftovers();
            };

            var input = new DesktopInput(script);
            var autoPlayer = options.AutoPlay ? CreateAutoPlayer(world, options.AutoPlayStyle) : null;
            var targetFps = int.MinValue;
            var frames = 0;
            var runSeconds = 0.0;
            using var perfLog = options.PerfLogPath is { } perfPath ? new PerfLog(perfPath) : null;
            while (!WindowShouldClose())
            {
                var frameStarted = Stopwatch.GetTimestamp();
                if (world.Time.TargetFrameRate != targetFps)
                {
                    targetFps = world.Time.TargetFrameRate;
                    SetTargetFPS(Math.Max(0, targetFps));
                }
                var dt = options.FixedStep ? 1f / 60f : GetFrameTime();
                input.Poll(world.Input, Letterbox.Fit(GetScreenWidth(), GetScreenHeight()), runSeconds, frames + 1);
                autoPlayer?.BeforeFrame();
                var updateStarted = Stopwatch.GetTimestamp();
                world.Update(dt);
                var updated = Stopwatch.GetTimestamp();
                DrawCounts.Reset();
                multisampling.Follow(world.Quality.Preset);
                renderer.Draw(world);
                var simulation = Stopwatch.GetElapsedTime(updateStarted, updated).TotalSeconds;
                world.Render.LastFrame = new FrameReport(DrawCounts.Calls, DrawCounts.Triangles, simulation * 1000.0, renderer.LastSubmitSeconds * 1000.0);
                perfLog?.Write(frames + 1, Stopwatch.GetElapsedTime(frameStarted, updateStarted).TotalSeconds, simulation,
                    renderer.LastSubmitSeconds, renderer.LastPresentSeconds, DrawCounts.Calls, DrawCounts.Triangles, renderer.MeshCount, world.Scenes.ActiveIndex);
                world.EndFrame();
                // In the background the game goes quiet (a level also pauses itself, see the HUD).
                audio.Muted = !world.Input.Focused;
                audio.Update(world);
                runSeconds += dt;

                // Read from the frame's input, so a replayed script can use them too.
                HandleWindowKeys(world, screenshots, notice, input.FullscreenRequested);
                frames++;
                if (frames == 1) log.Info(FirstFrameLine());
                if (options.Frames is { } limit && frames >= limit) break;
                if (input.QuitRequested || world.QuitRequested) break;
            }
            return options.ScreenshotPath is { } path && !screenshots.SaveTo(path) ? 1 : 0;
        }
        finally
        {
            audio.Dispose();
            renderer.Dispose();
            UnloadFontUnlessDefault(regular);
            UnloadFontUnlessDefault(bold);
            UnloadFontUnlessDefault(boldLarge);
            UnloadFontUnlessDefault(boldTitle);
            CloseWindow();
        }
    }

    private const float LoadingCoverSeconds = 0.35f;

    /// <summary>
    /// In the frame a load completes, which is a long one anyway: the scene gone and the building of
    /// the new one leave their garbage in every generation, large arrays of mesh data among it, and
    /// a collection that compacts them all (the large object heap too) keeps that from piling up
    /// load after load between the runtime's own rare full collections.
    /// </summary>
    private static void CollectLeftovers()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>The watched automatic player takes the revive video, so a run goes on past a fall.</summary>
    private static AutoPlayer CreateAutoPlayer(World world, DesktopAutoPlayStyle style) =>
        new(world, world.Random.Seed, style == DesktopAutoPlayStyle.Snipe ? AutoPlayStyle.StandAndSnipe : AutoPlayStyle.Fight)
        {
            StepsBackFromSwings = style == DesktopAutoPlayStyle.Fight,
            DodgesBossAttacks = style == DesktopAutoPlayStyle.Fight,
            ReviveWhenDown = true,
        };

    /// <summary>
    /// The hidden window was opened plain; when the starting quality wants multisampled edges and
    /// the renderer draws them cheaply, it is opened again with four samples (before anything is
    /// loaded into it). Its samples are what the quality can switch on and off later.
    /// </summary>
    private static Multisampling OpenMultisampled(Rl.ConfigFlags windowFlags, int startingLevel, DiagnosticLog log)
    {
        var software = OpenGl.IsSoftware(OpenGl.DescribeRenderer());
        var forced = Environment.GetEnvironmentVariable(Multisampling.Variable) == "1";
        if (Multisampling.Wanted(QualitySettings.Presets[startingLevel], software, forced))
        {
            CloseWindow();
            SetConfigFlags(windowFlags | Rl.ConfigFlags.Msaa4xHint);
            InitWindow(DesktopCommandLine.MinWidth, DesktopCommandLine.MinHeight, Title);
            if (!IsWindowReady())
            {
                log.Warning("A multisampled window could not be opened; edges are drawn without it.");
                SetConfigFlags(windowFlags);
                InitWindow(DesktopCommandLine.MinWidth, DesktopCommandLine.MinHeight, Title);
            }
        }
        var samples = OpenGl.FramebufferSamples();
        log.Info(samples > 1 ? $"Multisampling: {samples} samples a pixel" : "Multisampling: off");
        return new Multisampling(samples);
    }

    /// <summary>The asked size held to the display's (a display that reports nothing leaves it as asked).</summary>
    public static (int Width, int Height) BoundToDisplay(int width, int height, int displayWidth, int displayHeight) =>
        (displayWidth > 0 ? Math.Min(width, displayWidth) : width, displayHeight > 0 ? Math.Min(height, displayHeight) : height);

    private static void ShowWithin(int width, int height, DiagnosticLog log)
    {
        var monitor = GetCurrentMonitor();
        var (displayWidth, displayHeight) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var (w, h) = BoundToDisplay(width, height, displayWidth, displayHeight);
        if ((w, h) != (width, height))
            log.Warning($"A {width} × {height} window does not fit the {displayWidth} × {displayHeight} display; it opens at {w} × {h}.");
        SetWindowSize(w, h);
        if (displayWidth > 0 && displayHeight > 0) SetWindowPosition((displayWidth - w) / 2, (displayHeight - h) / 2);
        ClearWindowState(Rl.ConfigFlags.HiddenWindow);
        // One blank swap settles the drawable at its new size, so the first frame is not lost to the resize.
        BeginDrawing();
        ClearBackground(Rl.Color.Black);
        EndDrawing();
    }

    /// <summary>How long the start took, up to the first frame shown (with ZORAVI_VERBOSE=1).</summary>
    private static string FirstFrameLine()
    {
        var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"First frame shown {since.TotalMilliseconds:0} ms after the process started");
    }

    /// <summary>The main menu when the game has one, else the first scene by name.</summary>
    private static SceneChoice DefaultScene(SceneCatalog catalog) =>
        catalog.Contains(0) ? new SceneChoice(0, null) : new SceneChoice(null, catalog.All.First().Name);

    /// <summary>F9 saves the frame just shown; F11 or Alt+Enter toggles borderless fullscreen. (F3, the frame-rate counter, is a part of every scene.)</summary>
    private static void HandleWindowKeys(World world, ScreenshotSaver screenshots, NoticeOverlay notice, bool altEnter)
    {
        var keys = world.Input;
        if (keys.GetActionDown(InputAction.Screenshot))
            notice.Show(screenshots.SaveToPictures() is { } saved ? $"Saved to {saved}" : "The screenshot could not be saved.", world.Time.RealNow);
        // Stored like the options page's switch, so the page and the next start agree with the key.
        if (keys.GetActionDown(InputAction.Fullscreen) || altEnter) WindowOptions.SetFullscreen(world, !WindowOptions.IsFullscreen(world));
    }

    private static void UnloadFontUnlessDefault(Rl.Font font)
    {
        if (font.Texture.Id != GetFontDefault().Texture.Id) UnloadFont(font);
    }

    // The game's own info lines (names of what a dealer touched, "Resume"...) are diagnostics, not
    // for players: they reach the console only when ZORAVI_VERBOSE=1.
    private static readonly bool Verbose = Environment.GetEnvironmentVariable("ZORAVI_VERBOSE") == "1";

    private static void WriteToConsole(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info) Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
        else if (Verbose) Console.Out.WriteLine(entry.Message);
    }
}
