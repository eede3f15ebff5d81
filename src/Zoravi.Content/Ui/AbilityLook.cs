namespace Zoravi.Content;

/// <summary>How each of the five abilities reads on screen: its name, picture, colour and key; ability k at index k − 1.</summary>
public sealed record AbilityLook(int Id, string Name, IconName Icon, Color Color, Key Key)
{
    public static IReadOnlyList<AbilityLook> All { get; } =
    [
        new(1, "Warp Fire", IconName.WarpFire, Color.FromHex("#FF7A1F"), Key.Digit1),
        new(2, "Force Field", IconName.ForceField, Color.FromHex("#25C4DA"), Key.Digit2),
        new(3, "Rock Wave", IconName.RockWave, Color.FromHex("#C98A4A"), Key.Digit3),
        new(4, "Bubble Blast", IconName.BubbleBlast, Color.FromHex("#5AB6F5"), Key.Digit4),
        new(5, "Omega Flame", IconName.OmegaFlame, Color.FromHex("#A84CFF"), Key.Digit5),
    ];

    /// <summary>The action the ability's button answers to; <see cref="Key"/> is its default key.</summary>
    public InputAction Action => InputAction.Ability1 + (Id - 1);

    public static AbilityLook Of(int id) =>
        id is >= 1 and <= 5 ? All[id - 1] : throw new ArgumentOutOfRangeException(nameof(id), id, "Abilities are numbered 1 to 5.");

    /// <summary>The award's line for the ability's keys as bound now: "Press 1 to use it", or where to give it one.</summary>
    public string HintFor(KeyBindings bindings) => bindings.KeysOf(Action) is { Length: > 0 } keys
        ? $"Unlocked for good. Press {string.Join(" or ", keys.Select(KeyNames.Label))} to use it."
        : "Unlocked for good. Give it a key on the options page.";

    /// <summary>The fragment cutscene's line for the ability's keys as bound now: "Warp Fire unlocked · key 1".</summary>
    public string UnlockedLine(KeyBindings bindings) => bindings.KeysOf(Action) is { Length: > 0 } keys
        ? $"{Name} unlocked · key {string.Join(" or ", keys.Select(KeyNames.Label))}"
        : $"{Name} unlocked · give it a key on the options page";

    /// <summary>The default key's caption, as the button's badge shows it before any rebind.</summary>
    public string KeyCaption => Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
