using System.Text.Json;

namespace Zoravi.Desktop.Tests;

public sealed class RuntimeSettingsTests
{
    // A loop replaced while it runs lost object references across collections on this runtime (see
    // Directory.Build.props); the game's own runtime settings must keep loops compiled optimized.
    [Fact]
    public void The_game_compiles_loops_optimized_from_the_start()
    {
        var path = Path.ChangeExtension(GameProcess.GameDll, ".runtimeconfig.json");
        using var config = JsonDocument.Parse(File.ReadAllText(path));
        var properties = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.True(properties.TryGetProperty("System.Runtime.TieredCompilation.QuickJitForLoops", out var quick), $"{path} does not say how loops are compiled");
        Assert.Equal(JsonValueKind.False, quick.ValueKind);
    }
}
