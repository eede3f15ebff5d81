namespace Zoravi.Engine;

/// <summary>The side a fill starts from; horizontal fills use left and right, vertical ones top and bottom, radial ones any.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Top,
    Bottom,
}
