using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content.Play;

/// <summary>
/// Level 5 with the kit a player has on reaching it (Warp Fire and Force Field, every stat at its
/// first level, no upgrades): the automatic player who walks in, fights and steps out of the slam
/// ring clears it on every seed, after a fight that costs her health; one who never steps back
/// falls to the crowd, and one who stands still under the Warden's slams falls to it.
/// </summary>
public sealed class WardenFightTests
{
    private const int Index = 5;

    private static void KitAtLevelFive(IStore store) => store.SetInt(StoreKeys.Ability(2), 1);

    private sealed record Run(SceneRig Rig, AutoPlayer Player, EnemyCharacter Warden, double BossShownAt, int LowestHealth);

    private static Run Play(SceneRig r, AutoPlayer player, float maxSeconds)
    {
        var warden = r.Level.Boss!.GetComponent<EnemyCharacter>()!;
        var shownAt = -1.0;
        var lowest = r.Hero.CurrentHealth;
        var end = r.Now + maxSeconds;
        while (r.Now < end && !r.Level.LevelClearPanel.ActiveSelf && !r.Level.LevelFailedPanel.ActiveSelf && player.Deaths == 0)
        {
            player.BeforeFrame();
            r.Step();
            if (shownAt < 0 && r.Level.Boss!.ActiveInHierarchy) shownAt = r.Now;
            lowest = Math.Min(lowest, r.Hero.CurrentHealth);
        }
        return new Run(r, player, warden, shownAt, lowest);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Fighting_and_dodging_the_slam_she_fells_the_warden_with_warp_fire_and_force_field(int seed)
    {
        var r = SceneRig.Start(Index, KitAtLevelFive, seed: seed);
        Assert.Equal(0, r.Store.GetInt(StoreKeys.Ability(3)));
        var run = Play(r, new AutoPlayer(r.World, seed), maxSeconds: 240f);

        Assert.True(run.Rig.Level.LevelClearPanel.ActiveSelf,
            $"not cleared after {r.Now:0.0} s: the Warden has {run.Warden.CurrentHealth} left, she has {r.Hero.CurrentHealth}");
        Assert.True(run.Warden.IsDead && r.Level.IsBossEndingCalled);
        Assert.Equal(0, run.Player.Deaths);
        Assert.True(run.Player.WarpFirePresses > 0 && run.Player.AbilityPresses > 0, "it fights with both of her abilities");
        // A real fight: she comes out of it hurt, and it lasts beyond a quick burst.
        Assert.True(run.LowestHealth <= r.Hero.MaxHealth * 3 / 4, $"she never fell below {run.LowestHealth}");
        Assert.True(r.Now - run.BossShownAt > 45.0, $"the Warden fell {r.Now - run.BossShownAt:0.0} s after it came");
    }

    [Fact]
    public void Never_stepping_back_she_falls_to_the_crowd()
    {
        var r = SceneRig.Start(Index, KitAtLevelFive);
        var run = Play(r, new AutoPlayer(r.World) { StepsBackFromSwings = false }, maxSeconds: 240f);

        Assert.Equal(1, run.Player.Deaths);
        Assert.False(r.Level.LevelClearPanel.ActiveSelf);
        Assert.False(run.Warden.IsDead);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Standing_still_under_its_slams_she_falls_to_the_warden(int seed)
    {
        var r = SceneRig.Start(Index, KitAtLevelFive, seed: seed);
        r.DefeatEnemies(r.Level.EnemiesToKill);
        var calledAt = r.Now;
        var run = Play(r, new AutoPlayer(r.World, seed, AutoPlayStyle.StandAndSnipe), maxSeconds: 120f);

        Assert.Equal(1, run.Player.Deaths);
        Assert.False(run.Warden.IsDead);
        Assert.True(run.Warden.CurrentHealth > run.Warden.MaxHealth / 2, $"standing still she took the Warden down to {run.Warden.CurrentHealth}");
        Assert.True(r.Now - calledAt < 60.0, $"she stood {r.Now - calledAt:0.0} s under its slams");
    }
}
