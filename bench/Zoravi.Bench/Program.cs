using BenchmarkDotNet.Running;

namespace Zoravi.Bench;

public static class Program
{
    /// <summary>
    /// `--steady` (busy world), `--level` (a fight on a real level), `--scaling` (that fight at
    /// 10 to 300 enemies), `--boss` (level 5's boss fight), `--menu` (the idle main menu) and
    /// `--arena` (the survival arena with 40 enemies and every ability going) and `--autoplay` (level 2
    /// played by the automatic player's fingers) measure frame times and allocations
    /// directly, after the JIT has settled; `--fingerprint` hashes where that fight ends, to check that
    /// a change left play as it was; anything else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        var rest = args.Length > 0 ? args[1..] : [];
        return args.FirstOrDefault() switch
        {
            "--steady" => Headless.SteadyState.Run(rest),
            "--level" => Headless.LevelSteadyState.Run(rest),
            "--scaling" => Headless.EnemyScaling.Run(rest),
            "--boss" => Headless.BossFightSteadyState.Run(rest),
            "--menu" => Headless.MenuSteadyState.Run(rest),
            "--arena" => Headless.ArenaSteadyState.Run(rest),
            "--fingerprint" => Headless.FightFingerprint.Run(rest),
            "--autoplay" => Headless.AutoPlaySteadyState.Run(rest),
            _ => RunBenchmarkDotNet(args),
        };
    }

    private static int RunBenchmarkDotNet(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
