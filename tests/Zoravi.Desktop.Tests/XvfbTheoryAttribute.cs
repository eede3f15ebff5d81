namespace Zoravi.Desktop.Tests;

/// <summary>A theory that opens real windows: skipped, with the reason, where xvfb-run is missing.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!GameProcess.XvfbAvailable) Skip = GameProcess.NoXvfbReason;
    }
}
