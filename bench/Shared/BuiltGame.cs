namespace Zoravi.BenchTools;

/// <summary>
/// The built game for the tools that run it in a window (the kill test and the soak): the path
/// given, else the Release or Debug build of the solution above the tool, and a display to open it on.
/// </summary>
internal static class BuiltGame
{
    /// <summary>
    /// The game's Zoravi.dll, or null after a line on standard error saying what is missing
    /// (naming <paramref name="buildCommand"/>, the build the tool wants).
    /// </summary>
    public static string? Resolve(string? given, string buildCommand)
    {
        var game = given ?? Find();
        if (game is null || !File.Exists(game))
        {
            Console.Error.WriteLine($"Build the game first ({buildCommand}) or pass --game path/to/Zoravi.dll.");
            return null;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("No DISPLAY: run it under xvfb-run -a.");
            return null;
        }
        return game;
    }

    private static string? Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Zoravi.sln"))) continue;
            foreach (var config in new[] { "Release", "Debug" })
            {
                var dll = Path.Combine(dir.FullName, "src", "Zoravi.Desktop", "bin", config, "net10.0", "Zoravi.dll");
                if (File.Exists(dll)) return dll;
            }
        }
        return null;
    }
}
