namespace Zoravi.Platform;

/// <summary>A line on screen from <see cref="Start"/> to <see cref="End"/> seconds; a title shows large in the middle.</summary>
public sealed record CutsceneCaption(float Start, float End, string Text, bool IsTitle = false)
{
    public bool Covers(float time) => time >= Start && time < End;
}
