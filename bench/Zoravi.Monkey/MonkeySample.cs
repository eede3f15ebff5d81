namespace Zoravi.Monkey;

/// <summary>The world at one moment of a run: what is alive and what is waiting to run.</summary>
public sealed record MonkeySample(double RealSeconds, string ActiveScene, int Objects, int PendingCalls, int Routines, long ManagedBytes);
