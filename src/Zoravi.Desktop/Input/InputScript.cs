using System.Globalization;

namespace Zoravi.Desktop;

/// <summary>
/// A replay of keys and clicks for scripted runs (<c>--input FILE</c>). Plain text, one event a
/// line, <c>#</c> starts a comment:
/// <code>
/// # when   action   arguments
/// 0.5      press    j             # key down for one frame (names as KeyNames reads them)
/// 1        hold     w             # key down until released
/// 2.25     release  w
/// 3        click    640 360       # left button down and up at canvas pixel (640, 360)
/// 3.5      click    900 200 right # also "middle"
/// 4        down     200 500       # a drag: down, moves, up (button optional, as for click)
/// 4.2      move     320 500
/// 4.4      up       320 500
/// f300     wheel    -2            # "f300" is frame 300 rather than seconds
/// 5        pad      a             # a pad button down for one frame (a b x y lb rb lt rt back start ls rs up down left right)
/// 5.5      padhold  down          # and held until padrelease
/// 6        padrelease down
/// 6.5      stick    left 0 1      # a stick leans (x right, y up, −1..1) until it is moved again; 0 0 lets go
/// 9        quit
/// </code>
/// Canvas pixels are the 1280 × 720 virtual screen, whatever the window's size. Pad events make the
/// pad the device last used, as a real pad would, so the screen shows its focus and glyphs. An event runs
/// in the first frame that starts at or after its time; events due in one frame run in file order.
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<ScriptEvent> events) => Events = events;

    public IReadOnlyList<ScriptEvent> Events { get; }

    public static InputScript Load(string path) => Parse(File.ReadAllText(path));

    /// <exception cref="FormatException">A line that does not read, with its number.</exception>
    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            events.Add(ParseLine(i + 1, words));
        }
        return new InputScript(events);
    }

    private static ScriptEvent ParseLine(int line, string[] words)
    {
        if (words.Length < 2) throw Error(line, "needs a time and an action");
        double? seconds = null;
        long? frame = null;
        var when = words[0];
        if (when.StartsWith('f') || when.StartsWith('F'))
        {
            if (!long.TryParse(when.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var f) || f < 1)
                throw Error(line, $"'{when}' is not a frame number (f1, f2, …)");
            frame = f;
        }
        else
        {
            var s = when.EndsWith('s') ? when[..^1] : when;
            if (!double.TryParse(s, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var t) || !double.IsFinite(t))
                throw Error(line, $"'{when}' is not a time in seconds");
            seconds = t;
        }

        var name = words[1].ToLowerInvariant();
        var args = words[2..];
        ScriptAction action = name switch
        {
            "press" => ScriptAction.Press,
            "hold" => ScriptAction.Hold,
            "release" => ScriptAction.Release,
            "click" => ScriptAction.Click,
            "down" => ScriptAction.Down,
            "move" => ScriptAction.Move,
            "up" => ScriptAction.Up,
            "wheel" => ScriptAction.Wheel,
            "quit" => ScriptAction.Quit,
            "pad" => ScriptAction.PadPress,
            "padhold" => ScriptAction.PadHold,
            "padrelease" => ScriptAction.PadRelease,
            "stick" => ScriptAction.Stick,
            _ => throw Error(line, $"unknown action '{words[1]}'"),
        };

        switch (action)
        {
            case ScriptAction.Press or ScriptAction.Hold or ScriptAction.Release:
            {
                // Key names may have two words ("left shift").
                var keyName = string.Join(' ', args);
                if (!KeyNames.TryParse(keyName, out var key)) throw Error(line, $"'{keyName}' is not a key");
                return new ScriptEvent(line, seconds, frame, action, key);
            }
            case ScriptAction.Click or ScriptAction.Down or ScriptAction.Move or ScriptAction.Up:
            {
                if (args.Length < 2 || args.Length > 3 || (action == ScriptAction.Move && args.Length != 2))
                    throw Error(line, $"{name} takes x y{(action == ScriptAction.Move ? "" : " and optionally left, right or middle")}");
                var point = new Vector2(Number(line, args[0]), Number(line, args[1]));
                var button = args.Length == 3 ? args[2].ToLowerInvariant() switch
                {
                    "left" => 0,
                    "right" => 1,
                    "middle" => 2,
                    _ => throw Error(line, $"'{args[2]}' is not a mouse button (left, right, middle)"),
                } : 0;
                return new ScriptEvent(line, seconds, frame, action, Point: point, Button: button);
            }
            case ScriptAction.PadPress or ScriptAction.PadHold or ScriptAction.PadRelease:
                if (args.Length != 1 || !PadNames.TryGetValue(args[0], out var pad)) throw Error(line, $"'{string.Join(' ', args)}' is not a pad button ({string.Join(' ', PadNames.Keys)})");
                return new ScriptEvent(line, seconds, frame, action, Pad: pad);
            case ScriptAction.Stick:
            {
                if (args.Length != 3) throw Error(line, "stick takes left or right, then x and y");
                var stick = args[0].ToLowerInvariant() switch
                {
                    "left" => 0,
                    "right" => 1,
                    _ => throw Error(line, $"'{args[0]}' is not a stick (left, right)"),
                };
                var lean = new Vector2(Number(line, args[1]), Number(line, args[2]));
                if (MathF.Abs(lean.X) > 1f || MathF.Abs(lean.Y) > 1f) throw Error(line, "a stick leans −1 to 1 each way");
                return new ScriptEvent(line, seconds, frame, action, Point: lean, Button: stick);
            }
            case ScriptAction.Wheel:
                if (args.Length != 1) throw Error(line, "wheel takes a number of notches");
                return new ScriptEvent(line, seconds, frame, action, Amount: Number(line, args[0]));
            default:
                if (args.Length != 0) throw Error(line, "quit takes nothing");
                return new ScriptEvent(line, seconds, frame, action);
        }
    }

    private static readonly Dictionary<string, PadButton> PadNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["a"] = PadButton.A, ["b"] = PadButton.B, ["x"] = PadButton.X, ["y"] = PadButton.Y,
        ["lb"] = PadButton.LeftShoulder, ["rb"] = PadButton.RightShoulder, ["lt"] = PadButton.LeftTrigger, ["rt"] = PadButton.RightTrigger,
        ["back"] = PadButton.Back, ["start"] = PadButton.Start, ["ls"] = PadButton.LeftStick, ["rs"] = PadButton.RightStick,
        ["up"] = PadButton.DPadUp, ["down"] = PadButton.DPadDown, ["left"] = PadButton.DPadLeft, ["right"] = PadButton.DPadRight,
    };

    private static float Number(int line, string text) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw Error(line, $"'{text}' is not a number");

    private static FormatException Error(int line, string message) => new($"Input script line {line}: {message}.");
}
