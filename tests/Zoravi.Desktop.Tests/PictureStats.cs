namespace Zoravi.Desktop.Tests;

/// <summary>What a screenshot is made of: how many colours, and how much of it the commonest one covers.</summary>
public static class PictureStats
{
    public static (int Distinct, double CommonestShare) Colours(RgbImage image)
    {
        var counts = new Dictionary<int, int>();
        var p = image.Pixels;
        for (var i = 0; i < p.Length; i += 3)
        {
            var key = (p[i] << 16) | (p[i + 1] << 8) | p[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return (counts.Count, counts.Values.Max() / (double)(image.Width * image.Height));
    }

    /// <summary>Mean brightness (0..255) of a square patch centred on a point.</summary>
    public static double Brightness(RgbImage image, int cx, int cy, int half = 3)
    {
        double sum = 0;
        var n = 0;
        for (var y = cy - half; y <= cy + half; y++)
            for (var x = cx - half; x <= cx + half; x++)
            {
                var (r, g, b) = image.GetPixel(x, y);
                sum += (r + g + b) / 3.0;
                n++;
            }
        return sum / n;
    }
}
