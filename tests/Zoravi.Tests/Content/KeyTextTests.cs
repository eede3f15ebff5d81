/*
 * Checks how KeyText.Fill turns action names in braces into the names of the keys bound to them,
 * and that the tutorial uses the player's keys. The first two tests call Fill on bindings held in
 * memory; the last stores a binding and reads the text of a running level.
 */
using Zoravi.Content;

namespace Zoravi.Tests.Content;

public sealed class KeyTextTests
{
    [Theory]
    [InlineData("Press {Attack} now", "Press J or Space now")]
    [InlineData("use {Move}.", "use W A S D or ↑ ← ↓ →.")]
    [InlineData("keys {Abilities}", "keys 1 2 3 4 5")]
    [InlineData("{Pause} pauses, {CameraZoom} zooms", "Esc or P pauses, Z zooms")]
    [InlineData("{Nothing} and {Attack", "{Nothing} and {Attack")] // not an action, and never closed
    public void Key_names_are_filled_from_the_default_bindings(string template, string expected) =>
        Assert.Equal(expected, KeyText.Fill(template, new KeyBindings()));

    [Fact]
    public void Rebound_and_emptied_slots_read_as_the_player_left_them()
    {
        // Three ways to read an emptied slot: Attack drops to its one remaining key without an
        // "or", CameraLock has nothing left and says "no key", and a direction of Move keeps its
        // place with a dash.
        var b = new KeyBindings();
        b.TryBind(InputAction.Attack, 0, Key.K);
        b.Clear(InputAction.Attack, 1);
        b.Clear(InputAction.CameraLock, 0);
        b.TryBind(InputAction.MoveUp, 0, Key.T);
        b.Clear(InputAction.MoveLeft, 1);
        b.TryBind(InputAction.Ability2, 0, Key.Q);

        Assert.Equal("K, no key, T A S D or ↑ – ↓ →, 1 Q 3 4 5", KeyText.Fill("{Attack}, {CameraLock}, {Move}, {Abilities}", b));
    }

    [Fact]
    public void The_tutorial_names_the_keys_the_player_bound()
    {
        // Stored before the level starts, so the bindings have to be read back from the store.
        var r = SceneRig.Start(1, s => s.SetInt(KeyBindings.StoreKey(InputAction.Attack, 0), KeyNames.Code(Key.K)));
        r.RunTo(() => r.Shown("TutorialPanel"), "the tutorial");
        r.Tap("NextButton");

        Assert.Contains("Press the big button (K or Space, A on a pad)", r.Text("Body"));
    }
}
