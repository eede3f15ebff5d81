using Zoravi.Content;

namespace Zoravi.Desktop.Tests;

/// <summary>The icons as the game draws them in a window: a toggle's two states must look different.</summary>
public sealed class IconTests
{
    /// <summary>The sprites the level's toggles swap between, and the sound and music pairs.</summary>
    private static readonly (Sprite On, Sprite Off)[] Toggles =
    [
        (LevelHud.CameraLocked, LevelHud.CameraUnlocked),
        (LevelHud.ZoomIn, LevelHud.ZoomOut),
        (Sprite.Icon(IconName.SoundOn), Sprite.Icon(IconName.SoundOff)),
        (Sprite.Icon(IconName.MusicOn), Sprite.Icon(IconName.MusicOff)),
    ];

    [XvfbFact]
    public void Each_toggle_draws_its_two_states_as_different_pictures()
    {
        using var dir = new TempFolder();
        var shot = dir.File("icons.png");

        var run = GameProcess.RunUnderXvfb("--scene", GameCatalog.RenderTest, "--frames", "20", "--screenshot", shot, "--data-dir", dir.File("data"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = Png.Read(shot);
        Assert.All(Toggles, pair =>
        {
            var on = Cell(image, pair.On);
            var off = Cell(image, pair.Off);
            var blank = Enumerable.Repeat(Backdrop(image), on.Length).ToArray();
            // Both are drawn at all, and not as one picture. A plus against a minus is the smallest
            // change (about 2 % of the cell at this size); one drawing for both differs in none.
            Assert.True(Differing(on, blank) > on.Length / 10, $"{pair.On} draws next to nothing");
            Assert.True(Differing(off, blank) > off.Length / 10, $"{pair.Off} draws next to nothing");
            var differing = Differing(on, off);
            Assert.True(differing > on.Length / 100, $"{pair.On} and {pair.Off} differ in only {differing} of {on.Length} pixels");
        });
    }

    /// <summary>The pixels of an icon's cell in the render test's strip.</summary>
    private static (byte R, byte G, byte B)[] Cell(RgbImage image, Sprite sprite)
    {
        var cell = RenderTestScene.IconCell(sprite.IconName!.Value);
        var size = (int)cell.Width;
        var pixels = new (byte, byte, byte)[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                pixels[y * size + x] = image.GetPixel((int)cell.X + x, (int)cell.Y + y);
        return pixels;
    }

    /// <summary>The strip's own colour, in its padding beside the first cell.</summary>
    private static (byte R, byte G, byte B) Backdrop(RgbImage image)
    {
        var first = RenderTestScene.IconCell(Enum.GetValues<IconName>()[0]);
        return image.GetPixel((int)first.X - 4, (int)(first.Y + first.Height / 2f));
    }

    private static int Differing((byte R, byte G, byte B)[] a, (byte R, byte G, byte B)[] b)
    {
        var count = 0;
        for (var i = 0; i < a.Length; i++)
            if (Math.Abs(a[i].R - b[i].R) + Math.Abs(a[i].G - b[i].G) + Math.Abs(a[i].B - b[i].B) > 90) count++;
        return count;
    }
}
