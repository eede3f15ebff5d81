/*
 * Checks the text and the figures that EasyFramerateCounter produces in a simulated world with a
 * fixed machine description. The Counter helper wires the component to a UiText and adds both to
 * the world, after which each step takes one sample. Some tests read the finished text, while
 * others read the counter's fields to follow its smoothing, maximum, minimum and average. Tests of
 * the layout call Display directly, which lets them choose the sample instead of deriving it from
 * frame times.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.presentation;

public class FramerateCounterTests
{
    private static readonly SystemInfo Machine = new()
    {
        ProcessorType = "Test CPU",
        ProcessorCount = 8,
        SystemMemoryMegabytes = 16000,
        GraphicsDeviceName = "Test GPU",
        GraphicsMemoryMegabytes = 2048,
        ScreenWidth = 1920,
        ScreenHeight = 1080,
        RefreshRate = 144,
    };

    private static (TestWorld T, EasyFramerateCounter Counter, UiText Text) Counter(Action<EasyFramerateCounter>? set = null)
    {
        var t = new TestWorld();
        t.World.System = Machine;
        var obj = new GameObject("Counter");
        var text = obj.AddComponent(new UiText { RichText = true });
        var counter = new EasyFramerateCounter { FramerateCounterText = text, keyCode = Key.F3 };
        // Options are applied before the component joins the world, so its first frame already
        // uses them.
        set?.Invoke(counter);
        obj.AddComponent(counter);
        t.World.Add(obj);
        return (t, counter, text);
    }

    [Fact]
    public void The_device_and_quality_text_read_the_system_information()
    {
        var (t, counter, _) = Counter();
        t.Step();

        Assert.Equal("CPU: Test CPU 8 cores \nRAM: 16000 MB\nGPU: Test GPUVRAM :2048", counter.pcSpecs);
        Assert.Equal("Quality Settings: Medium\nDisplay: 1920 x 1080 @ 144Hz", counter.qualitySettings);
        Assert.Equal(["Low", "Medium", "High"], counter.qualityLevels!);
    }

    /// <summary>
    /// The quality header brings its own blank line even when it comes first, and without it
    /// nothing separates the device text from "FPS: ".
    /// </summary>
    [Theory]
    [InlineData(true, true, "CPU: Test CPU 8 cores \nRAM: 16000 MB\nGPU: Test GPUVRAM :2048\n\nQuality Settings: Medium\nDisplay: 1920 x 1080 @ 144Hz\n\nFPS: ")]
    [InlineData(false, true, "\n\nQuality Settings: Medium\nDisplay: 1920 x 1080 @ 144Hz\n\nFPS: ")]
    [InlineData(true, false, "CPU: Test CPU 8 cores \nRAM: 16000 MB\nGPU: Test GPUVRAM :2048FPS: ")]
    [InlineData(false, false, "FPS: ")]
    public void The_text_starts_with_the_headers_asked_for(bool pc, bool quality, string start)
    {
        var (t, _, text) = Counter(c => (c.PcSpecs, c.QualitySpecs) = (pc, quality));
        t.Step();

        Assert.StartsWith(start, text.Text);
        Assert.StartsWith("FPS: ", text.Text[(start.Length - 5)..]);
    }

    /// <summary>
    /// The target is 30, so these rows sit one below, on and one above it.
    /// </summary>
    [Theory]
    [InlineData(29, EasyFramerateCounter.Below)]
    [InlineData(30, EasyFramerateCounter.On)]
    [InlineData(31, EasyFramerateCounter.Above)]
    public void Every_figure_takes_the_colour_of_the_sample_against_the_target(int fps, string tag)
    {
        var (t, counter, text) = Counter(c => (c.PcSpecs, c.QualitySpecs) = (false, false));
        t.Step();
        // Set after the step, because a sample could overwrite them. At 29 even the maximum of 34
        // takes the Below tag, since the sample alone picks the colour.
        counter.averageFps = 12;
        counter.maxFps = 34;
        counter.minFps = 5;

        counter.Display("", fps);

        Assert.Equal($"FPS: {tag}{fps}</color> AVG: {tag}12</color>\nMAX: {tag}34</color> MIN: {tag}5</color>", text.Text);
        var runs = RichText.Parse(text.Text);
        Assert.Equal("FPS: " + fps + " AVG: 12", string.Concat(runs[0].Select(r => r.Text)));
    }

    [Fact]
    public void A_drawn_frame_adds_a_line_of_its_draw_calls_and_its_simulation_and_draw_times_after_the_rates()
    {
        var (t, counter, text) = Counter(c => (c.PcSpecs, c.QualitySpecs) = (false, false));
        t.Step();
        counter.Display("", 31);
        var rates = text.Text;

        // Until a frame report exists the text ends at the rates. The times are rounded to two
        // decimals, 1.234 to 1.23, and the triangle count has no digit separators.
        t.World.Render.LastFrame = new FrameReport(87, 45_210, 1.234, 6.5);
        counter.Display("", 31);

        Assert.Equal(rates + "\nDRAWS: 87 TRIS: 45210 SIM: 1.23 ms DRAW: 6.50 ms", text.Text);
    }

    /// <summary>
    /// The figures fit a smoothed delta that starts at 0 and closes a tenth of the gap per sample.
    /// The first is 0.02 / 10 = 0.002 s, or 500 a second, and the later ones settle at 50.
    /// </summary>
    [Fact]
    public void The_first_sample_reads_ten_times_the_rate_then_approaches_it_and_max_and_min_wait_for_their_samples()
    {
        var (t, counter, _) = Counter();
        var samples = new List<(int Fps, int Max, int Min)>();
        for (var i = 0; i < 120; i++)
        {
            t.Step(0.02f);
            samples.Add(((int)(1f / counter.deltaTime), counter.maxFps, counter.minFps));
        }

        Assert.InRange(samples[0].Fps, 495, 500);
        Assert.InRange(samples[119].Fps, 50, 51);
        // The maximum stays 0 for ten samples and the minimum for 49, which keeps the inflated
        // early rates out. At the eleventh sample the rate is still about 72, hence only a lower
        // bound.
        Assert.All(samples.Take(10), s => Assert.Equal((0, 0), (s.Max, s.Min)));
        Assert.True(samples[10].Max > 50);
        Assert.All(samples.Take(49), s => Assert.Equal(0, s.Min));
        Assert.Equal(samples[49].Fps, samples[49].Min);
        Assert.Equal(120, counter.count);
        Assert.Equal((int)(counter.averageCounter / 120), counter.averageFps);
    }

    [Fact]
    public void Releasing_the_key_hides_and_stops_sampling_and_showing_again_rereads_the_quality()
    {
        var (t, counter, text) = Counter();
        t.RunFor(0.5f);
        t.World.Input.Press(Key.F3);
        // Two steps are needed: one for the key going down and one for its release, which does the
        // toggling.
        t.Step();
        t.Step();
        Assert.False(counter.visible);
        Assert.Equal("", text.Text);
        var count = counter.count;
        t.RunFor(0.5f);
        Assert.Equal(count, counter.count);

        // Level 2 is the index of "High" in the quality names. The text must be read again on
        // showing, or it would still say Medium.
        t.World.Quality.Level = 2;
        t.World.Input.Press(Key.F3);
        t.Step();
        t.Step();
        Assert.True(counter.visible);
        Assert.Contains("Quality Settings: High", text.Text);
        Assert.True(counter.count > count);
    }

    [Fact]
    public void A_frozen_clock_drives_the_rate_to_the_largest_whole_number_and_the_average_restarts_instead_of_overflowing()
    {
        var (t, counter, text) = Counter(c => (c.PcSpecs, c.QualitySpecs) = (false, false));
        t.RunFor(0.5f);
        t.World.Time.Scale = 0f;
        // With no game time passing, the smoothed delta shrinks each frame and its inverse
        // outgrows an int. Adding up such samples would soon overflow, so the average must stay
        // non-negative.
        for (var i = 0; i < 2000; i++) t.Step();

        Assert.Equal(int.MaxValue, counter.maxFps);
        Assert.InRange(counter.averageFps, 0, int.MaxValue);
        Assert.Contains("FPS: " + EasyFramerateCounter.Above + int.MaxValue, text.Text);
    }
}
