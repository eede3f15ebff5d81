using System.Globalization;
using System.Text;

namespace Zoravi.Soak;

/// <summary>
/// A seeded input script of random play for the window: clicks anywhere on the canvas, the
/// attack and ability keys, pause and back, camera keys and held movement keys. It never
/// answers the menu's quit question (no Enter or Y, no click on its Yes button) and never clicks
/// the menu's row of link buttons, so a run lasts as long as asked and opens nothing outside.
/// </summary>
public static class SoakScript
{
    private static readonly string[] Keys = ["j", "space", "1", "2", "3", "4", "5", "escape", "p", "c", "z"];
    private static readonly string[] MoveKeys = ["w", "a", "s", "d"];

    /// <summary>Areas no click lands in (canvas pixels): the quit question's Yes, the menu's Share / Rate / More.</summary>
    private static readonly (int X0, int Y0, int X1, int Y1)[] Avoid = [(650, 436, 870, 516), (740, 590, 1180, 666)];

    public static string Generate(int seed, double seconds)
    {
        var random = new Random(seed);
        var text = new StringBuilder();
        string? held = null;
        for (var t = 1.0; t < seconds; t += 0.15 + random.NextDouble() * 0.75)
        {
            var roll = random.NextDouble();
            if (roll < 0.55)
            {
                int x, y;
                do
                {
                    x = random.Next(1280);
                    y = random.Next(720);
                }
                while (Avoid.Any(a => x >= a.X0 && x <= a.X1 && y >= a.Y0 && y <= a.Y1));
                Line(text, t, $"click {x} {y}");
            }
            else if (roll < 0.8)
            {
                Line(text, t, "press " + Keys[random.Next(Keys.Length)]);
            }
            else
            {
                if (held is not null) Line(text, t, "release " + held);
                held = MoveKeys[random.Next(MoveKeys.Length)];
                Line(text, t, "hold " + held);
            }
        }
        Line(text, seconds, "quit");
        return text.ToString();
    }

    private static void Line(StringBuilder text, double t, string action) =>
        text.Append(t.ToString("0.00", CultureInfo.InvariantCulture)).Append(' ').Append(action).Append('\n');
}
