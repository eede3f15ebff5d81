/*
 * Pins the key strings under which progress is stored and the rules for reading flags from them.
 * One test gathers the public constants of StoreKeys by reflection and compares their values with
 * a written-out list. The others call its key builders and flag readers, using a fresh MemoryStore
 * filled through literal strings. Because the expected strings are spelled out here and not taken
 * from StoreKeys, changing a constant fails a test.
 */
using System.Reflection;
using Zoravi.Game;

namespace Zoravi.Tests.Game.Progress;

public class StoreKeysTests
{
    [Fact]
    public void The_fixed_keys_are_the_sixteen_stored_names_each_once()
    {
        // Saved progress is found by these exact strings; a renamed or doubled constant loses it.
        var keys = typeof(StoreKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && !f.Name.EndsWith("Prefix", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToArray();

        // Both sides are sorted because reflection promises no field order. Duplicates are kept,
        // so a doubled value makes the lists differ. A new public constant has to be added here
        // unless its name ends in Prefix.
        Assert.Equal(
            new[]
            {
                "FirstTime", "PlayerCash", "SelectedCostume", "HealthLevel", "CoolDownLevel", "MovementLevel",
                "DamageLevel", "StatSelected", "LevelCleared", "Music", "Sound", "Graphics", "IAPads",
                "IAPpremium", "adshow", "rewardnumb",
            }.Order(StringComparer.Ordinal),
            keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(0, "Costume0", "Ability0")]
    [InlineData(3, "Costume3", "Ability3")]
    [InlineData(10, "Costume10", "Ability10")]
    [InlineData(1234567, "Costume1234567", "Ability1234567")] // plain digits, no group separators
    public void Family_keys_append_the_plain_decimal_number(int n, string costume, string ability)
    {
        Assert.Equal(costume, StoreKeys.Costume(n));
        Assert.Equal(ability, StoreKeys.Ability(n));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Costume_and_ability_flags_count_only_when_exactly_one(int? stored, bool expected)
    {
        // A null row writes nothing, so it covers a missing key, which must read as false just
        // like a stored 0.
        var store = new MemoryStore();
        if (stored is { } v)
        {
            store.SetInt("Costume4", v);
            store.SetInt("Ability2", v);
        }

        Assert.Equal(expected, StoreKeys.IsCostumeOwned(store, 4));
        Assert.Equal(expected, StoreKeys.IsAbilityUnlocked(store, 2));
        Assert.False(StoreKeys.IsCostumeOwned(store, 2)); // the right key, not a neighbour
        Assert.False(StoreKeys.IsAbilityUnlocked(store, 4));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void FirstTime_and_the_purchase_flags_count_when_not_zero(int? stored, bool expected)
    {
        foreach (var (key, read) in new (string, Func<IStore, bool>)[]
                 {
                     ("FirstTime", StoreKeys.IsFirstRunDone),
                     ("IAPads", StoreKeys.IsAdFree),
                     ("IAPpremium", StoreKeys.IsPremiumTaken),
                 })
        {
            var store = new MemoryStore();
            if (stored is { } v) store.SetInt(key, v);
            Assert.True(expected == read(store), $"{key} = {stored?.ToString() ?? "missing"}");
            // Sets a different purchase flag to 1, then reads again. Only the null and 0 rows can
            // expose a reader on the wrong key, since there the answer would flip from false to
            // true.
            store.SetInt(key == "IAPads" ? "IAPpremium" : "IAPads", 1);
            Assert.True(expected == read(store), $"{key} is read from another key");
        }
    }
}
