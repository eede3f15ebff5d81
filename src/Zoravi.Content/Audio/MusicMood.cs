namespace Zoravi.Content.Audio;

/// <summary>The feel of a level's music.</summary>
public enum MusicMood
{
    /// <summary>Open country: meadow, forest, shore.</summary>
    Adventure,
    /// <summary>Caves and ruins.</summary>
    Mystery,
    /// <summary>Bosses, the citadel and the arena.</summary>
    Battle,
}
