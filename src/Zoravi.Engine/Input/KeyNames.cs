namespace Zoravi.Engine;

/// <summary>
/// Keys by name, as scripts write them ("z", "left", "space", "left shift", "f3", "1"), and the short
/// labels the on-screen buttons show for their keys, and the numbers the store keeps them by.
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> ByName = BuildNames();
    private static readonly Dictionary<int, Key> ByCode = Enum.GetValues<Key>().Where(k => k != Key.None).ToDictionary(Code);

    /// <summary>
    /// A number for the key that does not move when keys are added to <see cref="Key"/>: letters,
    /// digits and marks by their ASCII code, the rest by the usual desktop key codes (Esc 256, F1 290…).
    /// </summary>
    public static int Code(Key key) => key switch
    {
        >= Key.A and <= Key.Z => 'A' + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => '0' + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => 290 + (key - Key.F1),
        Key.Space => 32,
        Key.Apostrophe => 39,
        Key.Comma => 44,
        Key.Minus => 45,
        Key.Period => 46,
        Key.Slash => 47,
        Key.Semicolon => 59,
        Key.Equals => 61,
        Key.LeftBracket => 91,
        Key.Backslash => 92,
        Key.RightBracket => 93,
        Key.Grave => 96,
        Key.Escape => 256,
        Key.Enter => 257,
        Key.Tab => 258,
        Key.Backspace => 259,
        Key.Insert => 260,
        Key.Delete => 261,
        Key.Right => 262,
        Key.Left => 263,
        Key.Down => 264,
        Key.Up => 265,
        Key.PageUp => 266,
        Key.PageDown => 267,
        Key.Home => 268,
        Key.End => 269,
        Key.LeftShift => 340,
        Key.LeftControl => 341,
        Key.LeftAlt => 342,
        Key.RightShift => 344,
        Key.RightControl => 345,
        Key.RightAlt => 346,
        _ => 0,
    };

    /// <summary>The key of a <see cref="Code"/>; <see cref="Key.None"/> for a number that names none.</summary>
    public static Key FromCode(int code) => ByCode.TryGetValue(code, out var key) ? key : Key.None;

    /// <summary>The key with this name; letters, digits, "space", "escape", "return", "left", "left shift", "f1"… or an enum name.</summary>
    public static Key Parse(string name) =>
        TryParse(name, out var key) ? key : throw new ArgumentException($"No key is named '{name}'.", nameof(name));

    public static bool TryParse(string? name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrWhiteSpace(name)) return false;
        var trimmed = name.Trim();
        if (ByName.TryGetValue(trimmed, out key)) return true;
        // Enum names only: Enum.TryParse would also take "40" as a value.
        if (!char.IsLetter(trimmed[0])) return false;
        return Enum.TryParse(trimmed, ignoreCase: true, out key) && key != Key.None && Enum.IsDefined(key);
    }

    /// <summary>A short label for a key cap: "J", "1", "Space", "Esc", "F3", "←".</summary>
    public static string Label(Key key) => key switch
    {
        >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.F1 and <= Key.F12 => "F" + (key - Key.F1 + 1),
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Backspace => "Bksp",
        Key.Delete => "Del",
        Key.Insert => "Ins",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Left => "←",
        Key.Right => "→",
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Grave => "`",
        _ => key.ToString(),
    };

    private static Dictionary<string, Key> BuildNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        for (var k = Key.A; k <= Key.Z; k++) names[((char)('a' + (k - Key.A))).ToString()] = k;
        for (var k = Key.Digit0; k <= Key.Digit9; k++) names[((char)('0' + (k - Key.Digit0))).ToString()] = k;
        for (var k = Key.F1; k <= Key.F12; k++) names["f" + (k - Key.F1 + 1)] = k;
        void Add(Key key, params string[] aliases)
        {
            foreach (var a in aliases) names[a] = key;
        }
        Add(Key.Space, "space");
        Add(Key.Escape, "escape", "esc");
        Add(Key.Enter, "return", "enter");
        Add(Key.Tab, "tab");
        Add(Key.Backspace, "backspace");
        Add(Key.Delete, "delete");
        Add(Key.Insert, "insert");
        Add(Key.Home, "home");
        Add(Key.End, "end");
        Add(Key.PageUp, "page up", "pageup");
        Add(Key.PageDown, "page down", "pagedown");
        Add(Key.Up, "up");
        Add(Key.Down, "down");
        Add(Key.Left, "left");
        Add(Key.Right, "right");
        Add(Key.LeftShift, "left shift");
        Add(Key.RightShift, "right shift");
        Add(Key.LeftControl, "left ctrl", "left control");
        Add(Key.RightControl, "right ctrl", "right control");
        Add(Key.LeftAlt, "left alt");
        Add(Key.RightAlt, "right alt");
        Add(Key.Minus, "-");
        Add(Key.Equals, "=");
        Add(Key.Comma, ",");
        Add(Key.Period, ".");
        Add(Key.Slash, "/");
        Add(Key.Semicolon, ";");
        Add(Key.Apostrophe, "'");
        Add(Key.LeftBracket, "[");
        Add(Key.RightBracket, "]");
        Add(Key.Backslash, "\\");
        Add(Key.Grave, "`");
        return names;
    }
}
