namespace Zoravi.Content;

/// <summary>How a story level ends.</summary>
public enum LevelRule
{
    /// <summary>Cleared by reaching the kill target.</summary>
    Kill,
    /// <summary>Cleared when the fragment set is complete.</summary>
    Fragments,
    /// <summary>The kill target frees a captive; the clear follows 3 s later.</summary>
    KillAndRescue,
    /// <summary>The kill target calls the boss; the clear follows its defeat.</summary>
    KillThenBoss,
}
