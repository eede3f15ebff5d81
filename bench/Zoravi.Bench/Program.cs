using BenchmarkDotNet.Running;

namespace Zoravi.Bench;

public static class Program
{
    /// <summary>`--steady` measures allocations per frame directly; anything else goes to BenchmarkDotNet.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--steady") return Headless.SteadyState.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
