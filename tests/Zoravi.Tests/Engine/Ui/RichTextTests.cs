/*
 * Checks how RichText splits colour-tagged text into lines of coloured runs, and how Strip removes
 * valid tags.
 */
namespace Zoravi.Tests.Engine.Ui;

public class RichTextTests
{
    [Fact]
    public void Colour_tags_colour_what_they_hold_line_by_line_and_nest()
    {
        // Six hex digits mean opaque; eight add alpha, so 80 becomes 128 / 255. Text outside a tag
        // has a null colour.
        var lines = RichText.Parse("FPS: <color=#ff0000ff>29</color> AVG: <color=#00ff00>31 <color=#0000ff80>x</color></color>\nMAX");

        Assert.Equal(2, lines.Count);
        Assert.Equal(
            [new RichTextRun("FPS: ", null), new RichTextRun("29", Color.Red), new RichTextRun(" AVG: ", null), new RichTextRun("31 ", Color.Green), new RichTextRun("x", new Color(0f, 0f, 1f, 128 / 255f))],
            lines[0]);
        Assert.Equal([new RichTextRun("MAX", null)], lines[1]);
    }

    [Theory]
    [InlineData("<color=red>a</color>", "<color=red>a</color>")]
    [InlineData("<color=#12>a", "<color=#12>a")]
    [InlineData("a</color>", "a</color>")]
    [InlineData("<color=#ffffff>a", "a")]
    public void Malformed_tags_stay_as_text(string text, string shown) => Assert.Equal(shown, RichText.Strip(text));
}
