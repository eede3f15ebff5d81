namespace Zoravi.Engine;

/// <summary>
/// A coloured rectangle, or a sprite tinted by <see cref="Color"/>, optionally filled only in part
/// (cooldown overlays, progress bars).
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float _fillAmount = 1f;

    /// <summary>Null draws a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Null means the method's usual start: left, bottom, or top for radial.</summary>
    public FillOrigin? FillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise from the origin unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown share, 0..1; kept in range when set (NaN reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override bool RaycastTarget { get; set; } = true;

    public FillOrigin EffectiveFillOrigin => FillOrigin ?? FillMethod switch
    {
        FillMethod.Vertical => Engine.FillOrigin.Bottom,
        FillMethod.Radial360 => Engine.FillOrigin.Top,
        _ => Engine.FillOrigin.Left,
    };

    /// <summary>
    /// The part of a rectangle a horizontal or vertical fill shows (the whole one otherwise).
    /// The front end passes the image's local rectangle.
    /// </summary>
    public ScreenRect FilledPart(ScreenRect rect)
    {
        var f = _fillAmount;
        return FillMethod switch
        {
            FillMethod.Horizontal when EffectiveFillOrigin == Engine.FillOrigin.Right =>
                new ScreenRect(rect.Right - rect.Width * f, rect.Y, rect.Width * f, rect.Height),
            FillMethod.Horizontal => rect with { Width = rect.Width * f },
            FillMethod.Vertical when EffectiveFillOrigin == Engine.FillOrigin.Top => rect with { Height = rect.Height * f },
            FillMethod.Vertical => new ScreenRect(rect.X, rect.Bottom - rect.Height * f, rect.Width, rect.Height * f),
            _ => rect,
        };
    }

    /// <summary>
    /// For a radial fill: where the slice starts, in degrees clockwise on screen from straight up,
    /// and its signed sweep (positive clockwise), a full turn times the fill amount.
    /// </summary>
    public (float StartDegrees, float SweepDegrees) RadialSlice()
    {
        var start = EffectiveFillOrigin switch
        {
            Engine.FillOrigin.Top => 0f,
            Engine.FillOrigin.Right => 90f,
            Engine.FillOrigin.Bottom => 180f,
            _ => 270f,
        };
        var sweep = 360f * _fillAmount;
        return (start, FillClockwise ? sweep : -sweep);
    }
}
