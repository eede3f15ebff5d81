/*
 * Takes the place of real sound output in tests. The device and its channels append to one shared
 * list of calls, so a test can check the order across both. Start keeps each channel it hands out,
 * and a test ends the playback by setting that channel's IsFinished, which nothing here does by
 * itself.
 */
namespace Zoravi.Tests.Engine.Audio;

/// <summary>A sound device that writes down every call, with channels that finish when told.</summary>
public sealed class RecordingAudioDevice(bool opens = true) : IAudioDevice
{
    public List<string> Calls { get; } = [];

    public List<Channel> Channels { get; } = [];

    /// <summary>Clip names whose start throws, as a broken driver would.</summary>
    public HashSet<string> Broken { get; } = [];

    public bool Open()
    {
        Calls.Add("Open");
        return opens;
    }

    public void SetMasterVolume(float volume) => Calls.Add($"Master {volume:0.##}");

    public IAudioChannel Start(AudioVoice voice)
    {
        // Logged before the throw, so a failed start still shows in Calls while no channel is
        // added.
        Calls.Add($"Start {voice.Clip.Name}");
        if (Broken.Contains(voice.Clip.Name)) throw new InvalidOperationException("driver said no");
        var c = new Channel(this, voice.Clip.Name);
        Channels.Add(c);
        return c;
    }

    public void Dispose() => Calls.Add("Dispose");

    public sealed class Channel(RecordingAudioDevice device, string name) : IAudioChannel
    {
        public string Name { get; } = name;

        public bool IsFinished { get; set; }

        public bool Disposed { get; private set; }

        public int Updates { get; private set; }

        public (float Volume, float Pitch, bool Paused) Last { get; private set; }

        public void Apply(float volume, float pitch, bool paused)
        {
            // Last keeps the exact values; the log text rounds to two decimals, so 0.756 is
            // written as 0.76.
            Last = (volume, pitch, paused);
            device.Calls.Add($"Apply {Name} {volume:0.##} {pitch:0.##}{(paused ? " paused" : "")}");
        }

        public void Update() => Updates++;

        public void Dispose()
        {
            Disposed = true;
            device.Calls.Add($"Free {Name}");
        }
    }
}
