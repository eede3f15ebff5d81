/*
 * Checks an audio clip and the reader that streams its samples. A clip is built from a ready array
 * or from a function that makes the samples on demand, and a reader copies them block by block
 * into the caller's buffer. Both reader tests use a ten-sample clip and differ in what follows its
 * last sample: a loop wraps round, a one-off pads with zeros.
 */
namespace Zoravi.Tests.Engine.Audio;

public class ClipTests
{
    private static float[] Ramp(int n) => Enumerable.Range(0, n).Select(i => i / (float)n).ToArray();

    [Fact]
    public void A_generated_clip_renders_once_on_first_use_and_must_keep_its_promised_length()
    {
        var calls = 0;
        var clip = new AudioClip("theme", 8000, 100, () =>
        {
            calls++;
            return Ramp(100);
        }, loop: true);

        Assert.False(clip.IsRendered);
        Assert.Equal(100 / 8000.0, clip.Length);
        Assert.Equal(0, calls);
        // Reading Samples is what triggers the rendering, and the Render after it must not call
        // the function again.
        Assert.Equal(0.5f, clip.Samples[50]);
        clip.Render();
        Assert.Equal(1, calls);

        var liar = new AudioClip("liar", 8000, 100, () => Ramp(99));
        var ex = Assert.Throws<InvalidOperationException>(liar.Render);
        Assert.Contains("liar", ex.Message);
    }

    [Theory]
    [InlineData("", 44100, 10)]
    [InlineData("x", 7999, 10)]
    [InlineData("x", 192001, 10)]
    [InlineData("x", 44100, 0)]
    public void A_clip_needs_a_name_a_sane_rate_and_samples(string name, int rate, int frames)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip(name, rate, new float[frames]));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(64)]
    public void A_looping_reader_hands_out_the_clip_again_and_again_with_no_gap_at_the_seam(int block)
    {
        // A block of 7 crosses the seam in its second read, 10 ends exactly on it, and 64 wraps
        // six times within one read.
        var clip = new AudioClip("loop", 8000, Ramp(10));
        var reader = new ClipReader(clip, loop: true);
        var got = new List<float>();
        var buffer = new float[block];
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(block, reader.Read(buffer));
            got.AddRange(buffer);
        }

        var expected = Enumerable.Range(0, got.Count).Select(i => clip.Samples[i % 10]);
        Assert.Equal(expected, got);
        Assert.False(reader.Ended);
    }

    [Fact]
    public void A_one_off_reader_pads_with_silence_after_the_end()
    {
        var clip = new AudioClip("once", 8000, Ramp(10));
        var reader = new ClipReader(clip, loop: false);
        var buffer = new float[6];
        buffer.AsSpan().Fill(9f);

        Assert.Equal(6, reader.Read(buffer));
        Assert.False(reader.Ended);
        Assert.Equal(4, reader.Read(buffer));
        Assert.True(reader.Ended);
        // Read counted only the 10 - 6 = 4 clip samples. Without padding, the last two places
        // would still hold 0.4 and 0.5 from the first read.
        Assert.Equal([0.6f, 0.7f, 0.8f, 0.9f, 0f, 0f], buffer);
        Assert.Equal(0, reader.Read(buffer));
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }
}
