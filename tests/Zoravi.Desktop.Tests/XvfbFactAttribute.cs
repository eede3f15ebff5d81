namespace Zoravi.Desktop.Tests;

/// <summary>A fact that opens a real window: skipped, with the reason, where xvfb-run is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!GameProcess.XvfbAvailable) Skip = GameProcess.NoXvfbReason;
    }
}
