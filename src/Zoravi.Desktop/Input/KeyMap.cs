/*
 * Pairs the engine's keys with raylib's in one table, built once when the class is first used, and
 * translates either way by scanning it. Both lookups read the same pairs, so a key added in Build
 * works in both directions. A key without a pair comes back as the other side's empty value
 * instead of throwing.
 */
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>The engine's keys and the window library's, one to one.</summary>
internal static class KeyMap
{
    /// <summary>Every engine key with its window key, in the engine's order.</summary>
    public static readonly IReadOnlyList<(Key Key, Rl.KeyboardKey Raylib)> All = Build();

    /// <summary>
    /// Gives KeyboardKey.Null for a key that has no pair, such as Key.None.
    /// </summary>
    public static Rl.KeyboardKey ToRaylib(Key key)
    {
        foreach (var (k, r) in All)
            if (k == key) return r;
        return Rl.KeyboardKey.Null;
    }

    /// <summary>The engine key of a window key; <see cref="Key.None"/> for one the game does not know.</summary>
    public static Key FromRaylib(Rl.KeyboardKey raylib)
    {
        // The first match wins, so a window key listed twice would always come back as the earlier
        // engine key.
        foreach (var (k, r) in All)
            if (r == raylib) return k;
        return Key.None;
    }

    /// <summary>
    /// Runs from the initializer of All, so it must not read All, which is still null at that
    /// point.
    /// </summary>
    private static List<(Key, Rl.KeyboardKey)> Build()
    {
        var map = new List<(Key, Rl.KeyboardKey)>();
        // Offsets carry over only while both enums number these keys consecutively in the same
        // order: Key.C is 2 past Key.A, giving KeyboardKey.A + 2, which is C.
        for (var k = Key.A; k <= Key.Z; k++) map.Add((k, Rl.KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map.Add((k, Rl.KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) map.Add((k, Rl.KeyboardKey.F1 + (k - Key.F1)));
        // These keys share no common run to count along, so each is paired by name.
        map.AddRange(
        [
            (Key.Space, Rl.KeyboardKey.Space),
            (Key.Escape, Rl.KeyboardKey.Escape),
            (Key.Enter, Rl.KeyboardKey.Enter),
            (Key.Tab, Rl.KeyboardKey.Tab),
            (Key.Backspace, Rl.KeyboardKey.Backspace),
            (Key.Delete, Rl.KeyboardKey.Delete),
            (Key.Insert, Rl.KeyboardKey.Insert),
            (Key.Home, Rl.KeyboardKey.Home),
            (Key.End, Rl.KeyboardKey.End),
            (Key.PageUp, Rl.KeyboardKey.PageUp),
            (Key.PageDown, Rl.KeyboardKey.PageDown),
            (Key.Up, Rl.KeyboardKey.Up),
            (Key.Down, Rl.KeyboardKey.Down),
            (Key.Left, Rl.KeyboardKey.Left),
            (Key.Right, Rl.KeyboardKey.Right),
            (Key.LeftShift, Rl.KeyboardKey.LeftShift),
            (Key.RightShift, Rl.KeyboardKey.RightShift),
            (Key.LeftControl, Rl.KeyboardKey.LeftControl),
            (Key.RightControl, Rl.KeyboardKey.RightControl),
            (Key.LeftAlt, Rl.KeyboardKey.LeftAlt),
            (Key.RightAlt, Rl.KeyboardKey.RightAlt),
            (Key.Minus, Rl.KeyboardKey.Minus),
            (Key.Equals, Rl.KeyboardKey.Equal),
            (Key.Comma, Rl.KeyboardKey.Comma),
            (Key.Period, Rl.KeyboardKey.Period),
            (Key.Slash, Rl.KeyboardKey.Slash),
            (Key.Semicolon, Rl.KeyboardKey.Semicolon),
            (Key.Apostrophe, Rl.KeyboardKey.Apostrophe),
            (Key.LeftBracket, Rl.KeyboardKey.LeftBracket),
            (Key.RightBracket, Rl.KeyboardKey.RightBracket),
            (Key.Backslash, Rl.KeyboardKey.Backslash),
            (Key.Grave, Rl.KeyboardKey.Grave),
        ]);
        return map;
    }
}
