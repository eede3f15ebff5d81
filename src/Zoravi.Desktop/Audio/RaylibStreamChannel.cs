using Raylib_cs;

namespace Zoravi.Desktop.Audio;

/// <summary>
/// Music and loops: a raylib audio stream kept fed, block by block, from the clip. A loop wraps
/// sample-exactly, so there is no gap or click where it comes round.
/// </summary>
internal sealed unsafe class RaylibStreamChannel : IAudioChannel
{
    /// <summary>Frames per stream buffer (raylib keeps two): about 0.19 s at 44.1 kHz, so a slow frame does not starve it.</summary>
    public const int BlockFrames = 8192;

    private readonly ClipReader _reader;
    private readonly float[] _block = new float[BlockFrames];
    private readonly AudioStream _stream;
    private bool _started;
    private bool _paused;
    private bool _disposed;
    private int _silentBlocks;

    public RaylibStreamChannel(AudioClip clip, bool loop)
    {
        _reader = new ClipReader(clip, loop);
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsAudioStreamValid(_stream)) throw new InvalidOperationException($"raylib could not open a stream for '{clip.Name}'.");
    }

    /// <summary>A one-off stream is done once its last sound and a buffer of silence have been played.</summary>
    public bool IsFinished => _silentBlocks >= 3;

    public void Apply(float volume, float pitch, bool paused)
    {
        Raylib.SetAudioStreamVolume(_stream, volume);
        Raylib.SetAudioStreamPitch(_stream, pitch);
        if (_started && paused != _paused)
        {
            if (paused) Raylib.PauseAudioStream(_stream);
            else Raylib.ResumeAudioStream(_stream);
        }
        _paused = paused;
    }

    public void Update()
    {
        if (_disposed) return;
        if (!_started)
        {
            if (_paused) return;
            Feed();
            Feed();
            Raylib.PlayAudioStream(_stream);
            _started = true;
            return;
        }
        // Both buffers at most: more would mean the stream was starved, and it only needs refilling.
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++) Feed();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }

    private void Feed()
    {
        if (_reader.Read(_block) == 0) _silentBlocks++;
        fixed (float* p = _block) Raylib.UpdateAudioStream(_stream, p, BlockFrames);
    }
}
