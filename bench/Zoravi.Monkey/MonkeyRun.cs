namespace Zoravi.Monkey;

/// <summary>What one run over one starting scene found.</summary>
public sealed record MonkeyRun(string Scene, int Seed, double RealSeconds, int Actions, IReadOnlyList<MonkeyFinding> Findings, IReadOnlyList<MonkeySample> Samples)
{
    public IReadOnlySet<string> ScenesVisited { get; init; } = new HashSet<string>();
}
