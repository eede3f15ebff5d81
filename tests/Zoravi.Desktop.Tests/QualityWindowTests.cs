using Zoravi.Content;

namespace Zoravi.Desktop.Tests;

/// <summary>Every quality preset in a real window, drawn at full size or through the reduced-resolution path.</summary>
public sealed class QualityWindowTests
{
    [XvfbTheory]
    [InlineData("0")]
    [InlineData("1")]
    public void Each_quality_draws_the_whole_frame_whether_scaled_or_not(string scaled)
    {
        using var dir = new TempFolder();
        foreach (var quality in QualitySettings.Names)
        {
            var shot = dir.File($"{quality}.png");

            var run = GameProcess.RunUnderXvfb(new Dictionary<string, string?> { [GameHost.RenderScaleVariable] = scaled },
                "--scene", GameCatalog.RenderTest, "--quality", quality, "--frames", "20", "--screenshot", shot, "--data-dir", dir.File("data"));

            Assert.True(run.ExitCode == 0, run.ToString());
            var image = Png.Read(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var (distinct, commonest) = PictureStats.Colours(image);
            Assert.True(distinct > 50 && commonest < 0.9, $"{quality}: {distinct} colours, the commonest covering {commonest:P0}");
            // The sky at the top and the ground at the bottom are both drawn, whatever the scale.
            Assert.NotEqual(image.GetPixel(640, 150), image.GetPixel(640, 560));
        }
    }
}
