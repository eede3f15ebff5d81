namespace Zoravi.Content.Audio;

/// <summary>A music loop's score: tempo, length and the code that writes its parts.</summary>
public sealed record Song(string Name, float Bpm, int Bars, string[] Chords, Action<MusicLoop, string[]> Compose)
{
    /// <summary>Music peaks under the effects, which play over it.</summary>
    public const float Peak = 0.75f;

    public int FrameCount(int sampleRate) => MusicLoop.FramesFor(Bpm, Bars, sampleRate);

    public float[] Render(int sampleRate)
    {
        var loop = new MusicLoop(Bpm, Bars, sampleRate);
        Compose(loop, Chords);
        return loop.Render(Peak);
    }
}
