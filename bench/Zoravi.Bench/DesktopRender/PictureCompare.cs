using System.Globalization;

namespace Zoravi.RenderBench;

/// <summary>
/// Sets screenshots taken before and after a change to the drawing side by side, pixel by pixel
/// (<c>-- compare BEFORE AFTER [tolerance]</c>, files or folders of same-named PNGs): how many
/// pixels moved by more than the tolerance in a channel (24 by default, as the window tests allow) and the worst move.
/// </summary>
internal static class PictureCompare
{
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("compare BEFORE AFTER [tolerance]");
            return 2;
        }
        var tolerance = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 24;
        var pairs = Directory.Exists(args[0])
            ? Directory.GetFiles(args[0], "*.png").Order().Select(f => (f, Path.Combine(args[1], Path.GetFileName(f)))).ToArray()
            : [(args[0], args[1])];
        Console.WriteLine($"| picture | pixels moved more than {tolerance} | share | worst channel move | mean channel move |");
        Console.WriteLine("|:---|---:|---:|---:|---:|");
        foreach (var (before, after) in pairs)
        {
            var a = Png.Read(before);
            var b = Png.Read(after);
            if ((a.Width, a.Height) != (b.Width, b.Height))
            {
                Console.WriteLine($"| {Path.GetFileName(before)} | sizes differ | | | |");
                continue;
            }
            long changed = 0, sum = 0;
            var worst = 0;
            for (var i = 0; i < a.Pixels.Length; i += 3)
            {
                var d = 0;
                for (var c = 0; c < 3; c++)
                {
                    var move = Math.Abs(a.Pixels[i + c] - b.Pixels[i + c]);
                    d = Math.Max(d, move);
                    sum += move;
                }
                worst = Math.Max(worst, d);
                if (d > tolerance) changed++;
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {Path.GetFileName(before)} | {changed} | {changed / (double)(a.Width * a.Height):P3} | {worst} | {sum / (double)a.Pixels.Length:0.000} |"));
        }
        return 0;
    }
}
