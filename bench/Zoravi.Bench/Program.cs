using BenchmarkDotNet.Running;

namespace Zoravi.Bench;

public static class Program
{
    /// <summary>
    /// `--steady` (busy world) and `--level` (a real level with 30 enemies fighting) measure frame
    /// times and allocations directly; anything else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--steady") return Headless.SteadyState.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--level") return Headless.LevelSteadyState.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
