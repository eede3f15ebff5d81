namespace Zoravi.Engine;

public enum ShadowDetail
{
    /// <summary>A flat disc with a hard edge.</summary>
    Hard,
    /// <summary>A disc fading towards its edge.</summary>
    Soft,
    /// <summary>A finely graded disc with a dark core.</summary>
    Fine,
}
