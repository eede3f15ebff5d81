using System.Text;

namespace Zoravi.Content;

/// <summary>
/// Fills a text's key names from the player's bindings: "{Attack}" becomes "J or Space", "{Move}"
/// the four move keys of each slot ("W A S D or ↑ ← ↓ →"), "{Abilities}" the first key of each
/// ability ("1 2 3 4 5"). A name that is no action is left as written.
/// </summary>
public static class KeyText
{
    public static string Fill(string template, KeyBindings bindings)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(bindings);
        var text = new StringBuilder(template.Length + 16);
        var at = 0;
        while (at < template.Length)
        {
            var open = template.IndexOf('{', at);
            var close = open < 0 ? -1 : template.IndexOf('}', open + 1);
            if (close < 0)
            {
                text.Append(template, at, template.Length - at);
                break;
            }
            text.Append(template, at, open - at);
            var name = template[(open + 1)..close];
            text.Append(Word(name, bindings) ?? template[open..(close + 1)]);
            at = close + 1;
        }
        return text.ToString();
    }

    private static string? Word(string name, KeyBindings bindings)
    {
        switch (name)
        {
            case "Move":
                var slots = Enumerable.Range(0, KeyBindings.SlotCount)
                    .Select(s => new[] { InputAction.MoveUp, InputAction.MoveLeft, InputAction.MoveDown, InputAction.MoveRight }.Select(a => bindings.KeyAt(a, s)).ToArray())
                    .Where(keys => keys.Any(k => k != Key.None))
                    .Select(keys => string.Join(' ', keys.Select(k => k == Key.None ? "–" : KeyNames.Label(k))));
                return Or(slots);
            case "Abilities":
                return string.Join(' ', Enumerable.Range(0, 5).Select(i => bindings.KeysOf(InputAction.Ability1 + i) is [var k, ..] ? KeyNames.Label(k) : "–"));
            default:
                return Enum.TryParse<InputAction>(name, out var action) && Enum.IsDefined(action)
                    ? Or(bindings.KeysOf(action).Select(KeyNames.Label))
                    : null;
        }
    }

    private static string Or(IEnumerable<string> words)
    {
        var list = words.ToList();
        return list.Count == 0 ? "no key" : string.Join(" or ", list);
    }
}
