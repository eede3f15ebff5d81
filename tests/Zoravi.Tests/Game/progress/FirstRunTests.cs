/*
 * Checks that a level opened without visiting the menu first sets up a fresh store itself, and
 * leaves an already used store alone. A RecordingStore keeps single writes and batches in order,
 * so the tests can see what was written and when.
 */
using Zoravi.Game;
using Zoravi.Tests.Game.menu;
using Zoravi.Tests.Game.RealLevel;

namespace Zoravi.Tests.Game.progress;

public sealed class FirstRunTests
{
    /// <summary>
    /// Order matters, as the list is compared with the start of the write log.
    /// </summary>
    private static readonly (string, int)[] Defaults =
    [
        ("PlayerCash", 1000), ("Costume0", 1), ("Ability1", 1), ("Graphics", 1), ("HealthLevel", 1), ("CoolDownLevel", 1),
        ("MovementLevel", 1), ("DamageLevel", 1), ("FirstTime", 1), ("Music", 1), ("Sound", 1),
    ];

    [Theory]
    [InlineData(SceneRig.Meadow)]
    [InlineData(SceneRig.Forest)]
    public void A_level_opened_first_on_a_fresh_store_writes_the_menus_defaults_before_it_reads_them(int index)
    {
        var store = new RecordingStore();
        var rig = SceneRig.Start(index, firstRunDone: false, store: store);

        Assert.Equal(Defaults, store.Writes.Take(Defaults.Length));
        Assert.Equal(Defaults, store.Batches[0]); // one write, so a kill cannot leave "FirstTime" without the sound
        // These checks show that the level read the defaults it had just written: Ability1,
        // Graphics, Sound and Music are all 1.
        Assert.False(rig.Find("Cover1").ActiveSelf, "ability 1 is unlocked from the first run");
        Assert.True(rig.Find("Cover2").ActiveSelf);
        Assert.Equal(1, rig.World.Quality.Level);
        Assert.Equal(1f, rig.World.Audio.Volume);
        Assert.True(rig.Level.Music.ActiveSelf);
    }

    [Fact]
    public void A_level_on_a_store_past_its_first_run_rewrites_nothing()
    {
        var store = new RecordingStore();
        FirstRunDefaults.Write(store);
        // Both values differ from their defaults of 1000 and 1, so a rewrite would show. The log
        // is then cleared to leave only the level's own writes.
        store.SetInt(StoreKeys.PlayerCash, 0);
        store.SetInt(StoreKeys.Music, 0);
        store.Writes.Clear();

        var rig = SceneRig.Start(SceneRig.Meadow, firstRunDone: false, store: store);

        Assert.DoesNotContain(store.Writes, w => Defaults.Select(d => d.Item1).Contains(w.Key));
        Assert.Equal(0, rig.Cash);
        Assert.False(rig.Level.Music.ActiveSelf);
    }
}
