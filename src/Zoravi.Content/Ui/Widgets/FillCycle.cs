namespace Zoravi.Content;

/// <summary>Runs an image's fill from empty to full over and over (a cooldown sweep on show).</summary>
public sealed class FillCycle : Behaviour
{
    public UiImage? Image;
    public float Period = 4f;
    /// <summary>Where in its cycle the fill starts, 0..1.</summary>
    public float Offset;

    protected override void OnUpdate()
    {
        if (Image is null || Period <= 0f) return;
        Image.FillAmount = (float)((Time.Now / Period + Offset) % 1.0);
    }
}
