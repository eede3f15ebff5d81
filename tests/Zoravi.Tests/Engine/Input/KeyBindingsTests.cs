/*
 * Checks how actions map to keys in numbered slots, and how those choices survive a restart. A
 * restart is played by building a second World on the same MemoryStore, which must read back what
 * the first one wrote. TryBind answers with a BindResult, and a refusal must leave both bindings
 * and store untouched. The rule behind most cases is that a key belongs to one slot at a time,
 * also when stored values clash with defaults. The last test follows a rebound key through to the
 * movement axis.
 */
namespace Zoravi.Tests.Engine.Input;

public class KeyBindingsTests
{
    [Fact]
    public void A_rebind_is_stored_and_a_new_world_on_the_same_store_reads_it_back()
    {
        var store = new MemoryStore();
        var first = new World(new WorldOptions { Store = store });
        Assert.Equal(BindResult.Bound, first.Input.Bindings.TryBind(InputAction.Attack, 0, Key.K));
        Assert.Equal(BindResult.Bound, first.Input.Bindings.TryBind(InputAction.MoveUp, 1, Key.T));
        // The emptied slot has to be stored as well, or the default Space would come back in the
        // second world.
        first.Input.Bindings.Clear(InputAction.Attack, 1);

        var restarted = new World(new WorldOptions { Store = store });
        var bindings = restarted.Input.Bindings;
        Assert.Equal([Key.K], bindings.KeysOf(InputAction.Attack));
        // Only slot 1 was rebound, so W stays in slot 0 and T replaces the default Up. KeysOf
        // lists filled slots in slot order.
        Assert.Equal([Key.W, Key.T], bindings.KeysOf(InputAction.MoveUp));
        // Space was let go of with the cleared slot; an untouched action keeps its defaults.
        Assert.Null(bindings.Owner(Key.Space));
        Assert.Equal([Key.Escape, Key.P], bindings.KeysOf(InputAction.Pause));
        // Slots count from 0 in code but from 1 in the store's names, so Attack's slot 0 is saved
        // under "Desktop.Key.Attack.1".
        Assert.Equal(KeyNames.Code(Key.K), store.GetInt("Desktop.Key.Attack.1"));
    }

    [Theory]
    [InlineData(InputAction.Ability1, 0, Key.J, BindResult.Taken)]      // the attack's
    [InlineData(InputAction.Ability1, 1, Key.Digit2, BindResult.Taken)] // another ability's
    [InlineData(InputAction.Attack, 1, Key.J, BindResult.Taken)]        // its own other slot
    [InlineData(InputAction.CameraLock, 0, Key.Escape, BindResult.Reserved)]
    [InlineData(InputAction.Pause, 0, Key.K, BindResult.Fixed)]         // Esc's slot
    public void A_key_that_is_taken_or_kept_is_refused_and_nothing_changes(InputAction action, int slot, Key key, BindResult expected)
    {
        var store = new MemoryStore();
        var world = new World(new WorldOptions { Store = store });
        var bindings = world.Input.Bindings;
        var before = bindings.Version;

        Assert.Equal(expected, bindings.TryBind(action, slot, key));

        // An unchanged Version and an empty store show that the refusal came before anything was
        // changed or written.
        Assert.Equal(before, bindings.Version);
        Assert.Empty(store.Values);
        Assert.Equal(KeyBindings.DefaultsOf(action), bindings.KeysOf(action));
    }

    [Fact]
    public void A_key_set_again_on_its_own_slot_is_accepted_as_it_is()
    {
        var bindings = new KeyBindings();
        // Space is already Attack's key in slot 1. The search for a taken key must skip the slot
        // being set, or this would be refused.
        Assert.Equal(BindResult.Bound, bindings.TryBind(InputAction.Attack, 1, Key.Space));
        Assert.Equal([Key.J, Key.Space], bindings.KeysOf(InputAction.Attack));
    }

    [Fact]
    public void Reset_puts_every_default_back_and_stores_it()
    {
        var store = new MemoryStore();
        var bindings = new World(new WorldOptions { Store = store }).Input.Bindings;
        bindings.TryBind(InputAction.Attack, 0, Key.K);
        bindings.Clear(InputAction.Attack, 1);
        // J is free only because Attack moved to K first. The reset must therefore take J from
        // Ability1 as it hands it back to Attack.
        bindings.TryBind(InputAction.Ability1, 0, Key.J);
        bindings.TryBind(InputAction.Screenshot, 0, Key.F12);

        bindings.ResetToDefaults();

        var restarted = new World(new WorldOptions { Store = store }).Input.Bindings;
        foreach (var b in new[] { bindings, restarted })
            foreach (var action in KeyBindings.Actions)
                Assert.Equal(KeyBindings.DefaultsOf(action), b.KeysOf(action));
    }

    [Theory]
    [InlineData(999999)] // a code no key has
    [InlineData(256)]    // Esc
    public void A_stored_key_that_cannot_be_bound_leaves_its_slot_empty(int code)
    {
        // The name ending in 1 is slot 0, so only J's place is affected and the default Space in
        // slot 1 stays.
        var store = new MemoryStore(new Dictionary<string, int> { ["Desktop.Key.Attack.1"] = code });
        var bindings = new World(new WorldOptions { Store = store }).Input.Bindings;

        // The default is not brought back behind the player's back, and Esc stays the pause's alone.
        Assert.Equal([Key.Space], bindings.KeysOf(InputAction.Attack));
        Assert.Equal((InputAction.Pause, 0), bindings.Owner(Key.Escape));
    }

    [Fact]
    public void A_key_stored_where_a_default_has_it_is_the_players_and_the_default_makes_way()
    {
        // Zoom on W, as a player could only have chosen after moving up off W.
        var store = new MemoryStore(new Dictionary<string, int> { ["Desktop.Key.CameraZoom.1"] = 'W' });
        var bindings = new World(new WorldOptions { Store = store }).Input.Bindings;

        // The stored W wins over MoveUp's default in slot 0, which leaves MoveUp with just Up.
        Assert.Equal([Key.W], bindings.KeysOf(InputAction.CameraZoom));
        Assert.Equal([Key.Up], bindings.KeysOf(InputAction.MoveUp));
        // Add returns false for a key seen before, so a key shared by two slots of any listed
        // action fails here.
        var seen = new HashSet<Key>();
        foreach (var action in KeyBindings.Actions)
            foreach (var key in bindings.KeysOf(action))
                Assert.True(seen.Add(key), $"{key} is bound twice");
    }

    [Fact]
    public void Every_key_has_its_own_stored_code_and_reads_back_from_it()
    {
        // Bindings are stored as these numbers, so two keys sharing a code would read back as the
        // wrong key after a restart.
        var codes = new HashSet<int>();
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
        {
            var code = KeyNames.Code(key);
            Assert.True(code > 0 && codes.Add(code), $"{key} has code {code}");
            Assert.Equal(key, KeyNames.FromCode(code));
        }
    }

    [Fact]
    public void The_move_axes_follow_rebound_keys()
    {
        var world = new World();
        world.Input.Bindings.TryBind(InputAction.MoveRight, 0, Key.L);
        world.Input.Hold(Key.L);
        world.Tick(1f / 60f);
        Assert.Equal(1f, world.Input.GetAxisRaw("Horizontal"));

        // L must be released first, or it would hold the axis at 1 and hide whether D still
        // counts.
        world.Input.Release(Key.L);
        world.Input.Hold(Key.D);
        world.Tick(1f / 60f);
        Assert.Equal(0f, world.Input.GetAxisRaw("Horizontal"));
    }
}
