namespace Zoravi.Engine;

/// <summary>Where a <see cref="FileStore"/> found its values when it opened.</summary>
public enum StoreOrigin
{
    /// <summary>Nothing trustworthy on disk (first run, or every copy was damaged).</summary>
    Empty,

    /// <summary>The live file.</summary>
    Live,

    /// <summary>The backup: the live file was damaged, or a write was cut off between its two renames.</summary>
    Backup,
}
