namespace Zoravi.Platform;

/// <summary>
/// Which of a world's cutscenes are playing. While one plays the fight holds: enemies stand
/// still and do not attack, and the heroine cannot be hurt.
/// </summary>
public sealed class CutscenePlayback
{
    private readonly List<Cutscene> _playing = [];

    public bool IsPlaying => _playing.Count > 0;

    internal void Started(Cutscene cutscene)
    {
        if (!_playing.Contains(cutscene)) _playing.Add(cutscene);
    }

    internal void Ended(Cutscene cutscene) => _playing.Remove(cutscene);
}
