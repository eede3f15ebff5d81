using Zoravi.Game;

namespace Zoravi.Desktop.Tests;

public sealed class MultisamplingTests
{
    [Theory]
    [InlineData("Low", false, false, false)]
    [InlineData("Low", true, true, false)]        // Low stays plain even when asked for
    [InlineData("Medium", false, false, true)]
    [InlineData("High", false, false, true)]
    [InlineData("Medium", true, false, false)]    // a software renderer pays for every sample
    [InlineData("High", true, false, false)]
    [InlineData("High", true, true, true)]        // ZORAVI_MSAA=1
    public void The_window_is_multisampled_only_where_its_quality_and_renderer_allow(string preset, bool software, bool forced, bool wanted)
    {
        var level = QualitySettings.Names.ToList().IndexOf(preset);

        Assert.Equal(wanted, Multisampling.Wanted(QualitySettings.Presets[level], software, forced));
    }

    [Theory]
    [InlineData(2, null, 2)]            // the command line wins
    [InlineData(0, 2, 0)]
    [InlineData(null, 0, 0)]            // else the stored level
    [InlineData(null, 2, 2)]
    [InlineData(null, null, FirstRunDefaults.StartingGraphics)]   // a first start
    [InlineData(null, 7, FirstRunDefaults.StartingGraphics)]      // a value no button writes
    [InlineData(null, -1, FirstRunDefaults.StartingGraphics)]
    public void The_window_opens_for_the_quality_the_game_will_start_at(int? chosen, int? stored, int level)
    {
        var store = new MemoryStore();
        if (stored is { } s) store.SetInt(StoreKeys.Graphics, s);

        Assert.Equal(level, Multisampling.StartingLevel(chosen, store));
    }
}
