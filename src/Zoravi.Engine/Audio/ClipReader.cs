namespace Zoravi.Engine;

/// <summary>
/// Reads a clip in blocks for a stream: a loop wraps from its last sample straight to its
/// first, so the seam is exactly the clip's own; a one-off pads with silence after its end.
/// </summary>
public sealed class ClipReader
{
    private readonly AudioClip _clip;
    private readonly bool _loop;

    public ClipReader(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clip = clip;
        _loop = loop;
    }

    /// <summary>The next sample to read.</summary>
    public int Cursor { get; private set; }

    /// <summary>A one-off has handed out its last sample.</summary>
    public bool Ended { get; private set; }

    /// <summary>Fills the whole block; returns how many samples came from the clip.</summary>
    public int Read(Span<float> block)
    {
        var samples = _clip.Samples;
        var written = 0;
        while (written < block.Length && !Ended)
        {
            var n = Math.Min(block.Length - written, samples.Length - Cursor);
            samples.Slice(Cursor, n).CopyTo(block[written..]);
            written += n;
            Cursor += n;
            if (Cursor < samples.Length) continue;
            if (_loop) Cursor = 0;
            else Ended = true;
        }
        block[written..].Clear();
        return written;
    }
}
