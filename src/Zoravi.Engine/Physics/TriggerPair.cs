namespace Zoravi.Engine;

/// <summary>Two overlapping colliders, lower id first, with the registrations they were seen in.</summary>
internal readonly struct TriggerPair(Collider a, Collider b) : IComparable<TriggerPair>
{
    public readonly Collider A = a;
    public readonly Collider B = b;
    public readonly long Key = ((long)a.Id << 32) | (uint)b.Id;
    public readonly int GenerationA = a.Generation;
    public readonly int GenerationB = b.Generation;

    /// <summary>Both sides are still registered as they were when the pair was seen.</summary>
    public bool StillValid => A.Registered && B.Registered && A.Generation == GenerationA && B.Generation == GenerationB;

    public static TriggerPair Of(Collider x, Collider y) => x.Id < y.Id ? new TriggerPair(x, y) : new TriggerPair(y, x);

    public int CompareTo(TriggerPair other) => Key.CompareTo(other.Key);
}
