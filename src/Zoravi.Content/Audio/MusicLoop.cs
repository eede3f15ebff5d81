using System.Runtime.CompilerServices;

namespace Zoravi.Content.Audio;

/// <summary>
/// A step sequencer for one seamless music loop, four steps to a beat. Tails that run past the
/// end (and the echoes) wrap to the start, so the loop sounds the same the second time through
/// as the tenth. Notes are written first and rendered together by <see cref="Render"/>, the
/// buses side by side (each in its own order, so the result never depends on threads).
/// <para>Melody notation: notes separated by blanks, each a name and a length in steps
/// ("E5/4 G5/2 -/2" — a quarter, an eighth and an eighth's rest); a leading '&gt;' accents.</para>
/// </summary>
public sealed class MusicLoop
{
    public const float TailSeconds = 3f;
    public const int StepsPerBeat = 4;

    private readonly List<MusicBus> _buses = [];
    private uint _seed = 1;

    public MusicLoop(float bpm, int bars, int sampleRate = SoundBank.SampleRate, int beatsPerBar = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(bpm, 30f);
        ArgumentOutOfRangeException.ThrowIfLessThan(bars, 1);
        Bpm = bpm;
        Bars = bars;
        SampleRate = sampleRate;
        StepsPerBar = beatsPerBar * StepsPerBeat;
        FrameCount = FramesFor(bpm, bars, sampleRate, beatsPerBar);
    }

    public float Bpm { get; }

    public int Bars { get; }

    public int SampleRate { get; }

    public int StepsPerBar { get; }

    public int TotalSteps => Bars * StepsPerBar;

    public int FrameCount { get; }

    public double SamplesPerStep => SampleRate * 60.0 / Bpm / StepsPerBeat;

    /// <summary>The loop's length in samples, known before anything is rendered.</summary>
    public static int FramesFor(float bpm, int bars, int sampleRate = SoundBank.SampleRate, int beatsPerBar = 4) =>
        (int)Math.Round(bars * beatsPerBar * StepsPerBeat * (sampleRate * 60.0 / bpm / StepsPerBeat));

    /// <param name="echoSteps">Echo delay in steps; 0 for none.</param>
    public MusicBus AddBus(float gain, float echoSteps = 0f, float echoFeedback = 0f, float echoMix = 0f)
    {
        var bus = new MusicBus(FrameCount + (int)(TailSeconds * SampleRate), gain, echoSteps * SamplesPerStep, echoFeedback, echoMix);
        _buses.Add(bus);
        return bus;
    }

    public void Note(MusicBus bus, Patch patch, double step, double steps, int midi, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(bus);
        var start = StepToSample(step);
        var gate = (float)(steps * SamplesPerStep / SampleRate);
        var frequency = Pitch.Frequency(midi);
        var seed = NextSeed();
        var rate = SampleRate;
        bus.Pending.Add(buffer => Voice.Render(patch, buffer, start, frequency, gate, velocity, rate, seed));
    }

    /// <summary>Plays a line in the notation above from <paramref name="startStep"/>; returns the steps it took.</summary>
    public double Melody(MusicBus bus, Patch patch, double startStep, string notes, float velocity = 1f, int transpose = 0, double legato = 0.9)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var step = startStep;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var accent = token[0] == '>';
            var body = accent ? token[1..] : token;
            var slash = body.IndexOf('/');
            var name = slash < 0 ? body : body[..slash];
            var length = slash < 0 ? 2.0 : double.Parse(body[(slash + 1)..], System.Globalization.CultureInfo.InvariantCulture);
            if (name != "-") Note(bus, patch, step, length * legato, Pitch.Midi(name) + transpose, velocity * (accent ? 1.2f : 1f));
            step += length;
        }
        return step - startStep;
    }

    /// <summary>
    /// A drum line: one character per step, repeated over the bars given (blanks are ignored):
    /// 'X' accented, 'x' normal, 'o' soft, anything else a rest.
    /// </summary>
    public void Beat(MusicBus bus, Drum drum, string pattern, float velocity = 1f, int fromBar = 0, int bars = -1)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var steps = pattern.Replace(" ", "", StringComparison.Ordinal);
        if (steps.Length == 0) return;
        var last = bars < 0 ? Bars : Math.Min(Bars, fromBar + bars);
        for (var s = fromBar * StepsPerBar; s < last * StepsPerBar; s++)
        {
            var level = steps[(s - fromBar * StepsPerBar) % steps.Length] switch
            {
                'X' => 1f,
                'x' => 0.75f,
                'o' => 0.4f,
                _ => 0f,
            };
            if (level > 0f) Hit(bus, drum, s, level * velocity);
        }
    }

    public void Hit(MusicBus bus, Drum drum, double step, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(bus);
        var start = StepToSample(step);
        var seed = NextSeed();
        var rate = SampleRate;
        bus.Pending.Add(buffer => DrumKit.Render(drum, buffer, start, velocity, rate, seed));
    }

    /// <summary>Renders every bus (side by side) and mixes them into the finished loop, peaking at <paramref name="peak"/>.</summary>
    public float[] Render(float peak = 0.85f, float saturation = 1.2f)
    {
        var n = FrameCount;
        var finished = new float[_buses.Count][];
        Parallel.For(0, _buses.Count, b => finished[b] = RenderBus(_buses[b], n));
        var mix = new float[n];
        for (var b = 0; b < _buses.Count; b++)
        {
            var bus = finished[b];
            var gain = _buses[b].Gain;
            for (var i = 0; i < n; i++) mix[i] += bus[i] * gain;
        }
        return SoundMath.Finish(mix, peak, saturation);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RenderBus(MusicBus bus, int n)
    {
        var buf = bus.Buffer;
        foreach (var note in bus.Pending) note(buf);
        bus.Pending.Clear();
        var dry = new float[n];
        Array.Copy(buf, dry, n);
        for (var i = n; i < buf.Length; i++) dry[i % n] += buf[i];
        if (bus.EchoMix <= 0f || bus.EchoSamples < 1) return dry;
        var wet = new float[n];
        Echo(dry, wet, (int)Math.Round(bus.EchoSamples), bus.EchoFeedback);
        for (var i = 0; i < n; i++) dry[i] += wet[i] * bus.EchoMix;
        return dry;
    }

    private int StepToSample(double step)
    {
        var wrapped = step % TotalSteps;
        if (wrapped < 0) wrapped += TotalSteps;
        return (int)Math.Round(wrapped * SamplesPerStep);
    }

    /// <summary>The echo's steady state around the loop: each pass carries the repeats one lap further.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Echo(float[] dry, float[] wet, int delay, float feedback)
    {
        var n = dry.Length;
        delay = Math.Clamp(delay, 1, n - 1);
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < n; i++)
            {
                var j = i - delay;
                if (j < 0) j += n;
                wet[i] = dry[j] + feedback * wet[j];
            }
    }

    private uint NextSeed()
    {
        _seed = _seed * 1664525u + 1013904223u;
        return _seed;
    }
}
