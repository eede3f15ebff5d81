/*
 * Checks the translation between key names and Key values: Parse and TryParse read the names
 * scripts use, and Label gives the short text to show.
 */
namespace Zoravi.Tests.Engine.Input;

public class KeyNamesTests
{
    /// <summary>
    /// Case does not matter, and both spaced names such as "left shift" and joined ones such as
    /// "LeftAlt" are accepted.
    /// </summary>
    [Theory]
    [InlineData("z", Key.Z)]
    [InlineData("H", Key.H)]
    [InlineData("1", Key.Digit1)]
    [InlineData("left", Key.Left)]
    [InlineData("right", Key.Right)]
    [InlineData("space", Key.Space)]
    [InlineData("return", Key.Enter)]
    [InlineData("left shift", Key.LeftShift)]
    [InlineData("left ctrl", Key.LeftControl)]
    [InlineData("f3", Key.F3)]
    [InlineData("F11", Key.F11)]
    [InlineData("LeftAlt", Key.LeftAlt)]
    public void Names_as_scripts_write_them_parse(string name, Key expected) => Assert.Equal(expected, KeyNames.Parse(name));

    /// <summary>
    /// "40" and "None" would pass a plain Enum.TryParse, so numbers and the empty key need refusing
    /// explicitly.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("40")]
    [InlineData("None")]
    [InlineData("shift")]
    [InlineData("f13")]
    public void Other_names_are_not_keys(string name)
    {
        Assert.False(KeyNames.TryParse(name, out _));
        Assert.Throws<ArgumentException>(() => KeyNames.Parse(name));
    }

    [Theory]
    [InlineData(Key.J, "J")]
    [InlineData(Key.Digit5, "5")]
    [InlineData(Key.Escape, "Esc")]
    [InlineData(Key.F9, "F9")]
    [InlineData(Key.Space, "Space")]
    public void Key_caps_show_short_labels(Key key, string label) => Assert.Equal(label, KeyNames.Label(key));
}
