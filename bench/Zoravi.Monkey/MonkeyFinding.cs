namespace Zoravi.Monkey;

/// <summary>Something the monkey ran into: an exception, or a state the player could not leave.</summary>
public sealed record MonkeyFinding(string Scene, double RealSeconds, string Kind, string Detail)
{
    public override string ToString() => $"{Scene} at {RealSeconds:0.0} s: {Kind}: {Detail}";
}
