namespace Zoravi.Tests.Engine.Core;

public sealed class LoopCompilationTests
{
    // A loop replaced while it runs lost object references across collections on this runtime (see
    // Directory.Build.props); every test host and the game must run without that replacement.
    [Fact]
    public void The_test_host_compiles_loops_optimized_from_the_start()
    {
        Assert.True(AppContext.TryGetSwitch("System.Runtime.TieredCompilation.QuickJitForLoops", out var quick),
            "the host's runtime settings do not say how loops are compiled");
        Assert.False(quick);
    }
}
