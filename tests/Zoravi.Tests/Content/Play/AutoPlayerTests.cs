using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content.Play;

/// <summary>
/// The automatic player on the real levels, through the player's controls only: it clears the
/// meadow on every seed without dying, whether or not it steps back from raised clubs; and
/// standing still to snipe no longer keeps the brutes away; with every ability it clears the last
/// citadel, guard and Sovereign, on every seed without a revive.
/// </summary>
public sealed class AutoPlayerTests
{
    private sealed record Run(SceneRig Rig, AutoPlayer Player, bool Cleared, double Seconds, int LowestHealth, int BrutesThatReachedHer, float FurthestStep);

    private static Run Play(int level, int seed, AutoPlayStyle style, bool stepsBack = true, float maxSeconds = 120f, Action<IStore>? prepare = null, bool dodgesBoss = false, bool pastOpening = false)
    {
        var r = SceneRig.Start(level, prepare, seed: seed);
        var opening = r.Level.StartingCutscene;
        var player = new AutoPlayer(r.World, seed, style) { StepsBackFromSwings = stepsBack, DodgesBossAttacks = dodgesBoss };
        var hero = r.Hero;
        var start = hero.Transform.Position;
        var lowest = hero.CurrentHealth;
        var furthest = 0f;
        var reached = new HashSet<EnemyCharacter>();
        var brutes = r.World.FindObjectsOfType<EnemyCharacter>().Where(e => e.UseMeleeBrain).ToList();
        for (var frame = 0; frame < maxSeconds * 60 && !r.Level.LevelClearPanel.ActiveSelf && !r.Level.LevelFailedPanel.ActiveSelf; frame++)
        {
            // Held back until the opening has ended, it still answers a panel (the tutorial's) before it.
            if (!pastOpening || (opening.PlayCount > 0 && !opening.IsPlaying) || r.Level.TutorialPanel is { ActiveSelf: true }) player.BeforeFrame();
            r.Step();
            lowest = Math.Min(lowest, hero.CurrentHealth);
            furthest = Math.Max(furthest, Vector3.Distance(start, hero.Transform.Position));
            foreach (var b in brutes)
                if (!b.IsDestroyed && !b.IsDead && Vector3.Distance(b.Transform.Position, hero.Transform.Position) <= b.AttackReach + 1.5f) reached.Add(b);
        }
        return new Run(r, player, r.Level.LevelClearPanel.ActiveSelf, r.Now, lowest, reached.Count, furthest);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void It_clears_the_meadow_without_dying_on_every_seed(int seed, bool stepsBack)
    {
        var run = Play(SceneRig.Meadow, seed, AutoPlayStyle.Fight, stepsBack);

        Assert.True(run.Cleared, $"not cleared after {run.Seconds:0.0} s, {run.Rig.Level.EnemiesKilled} kills");
        Assert.Equal(0, run.Player.Deaths);
        Assert.True(run.LowestHealth > 0);
        Assert.True(run.Player.AttackPresses > 0 && run.Player.WarpFirePresses > 0, "it uses both the basic attack and Warp Fire");
        Assert.Equal(100, run.Rig.Cash - MainMenuController.StartingCash);
    }

    [Theory]
    // The gentle first level lets fewer through: no brute walks in on her while the opening holds the fight.
    [InlineData(SceneRig.Meadow, 2)]
    [InlineData(SceneRig.Forest, 3)]
    public void Standing_still_to_snipe_brings_the_brutes_down_on_her(int level, int atLeast)
    {
        // From the opening's end: a brute shot just before it would stand held through it, a sitting target.
        var run = Play(level, 1, AutoPlayStyle.StandAndSnipe, maxSeconds: 90f, pastOpening: true);

        Assert.True(run.FurthestStep < 0.5f, $"the sniper moved {run.FurthestStep:0.00} m");
        Assert.True(run.BrutesThatReachedHer >= atLeast, $"only {run.BrutesThatReachedHer} brutes reached her");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    public void It_clears_the_fragment_and_rescue_levels_through_their_cutscenes(int level)
    {
        var run = Play(level, 1, AutoPlayStyle.Fight, prepare: s => s.SetInt(StoreKeys.Ability(2), 1));

        Assert.True(run.Cleared, $"not cleared after {run.Seconds:0.0} s, {run.Rig.Level.EnemiesKilled} kills");
        Assert.Equal(0, run.Player.Deaths);
    }

    [Fact]
    public void After_the_boss_entrance_takes_the_controls_away_it_fights_on_and_fells_the_warden_with_every_ability()
    {
        // Held through the entrance, a finger on the hidden stick would never reach it again.
        var run = Play(5, 1, AutoPlayStyle.Fight, maxSeconds: 200f, prepare: SceneRig.UnlockAll);

        Assert.True(run.Cleared, $"not cleared after {run.Seconds:0.0} s; the Warden has {run.Rig.Level.Boss!.GetComponent<EnemyCharacter>()!.CurrentHealth} left");
        Assert.True(run.Rig.Level.IsBossEndingCalled);
        Assert.True(run.Player.AbilityPresses > 0, "it uses her other abilities too");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void It_clears_the_last_citadel_with_every_ability_at_stat_level_1_without_falling(int seed)
    {
        // As the story play-through plays it: dodging the Sovereign's marks, no revive.
        var run = Play(Level12Scene.Index, seed, AutoPlayStyle.Fight, maxSeconds: 240f, prepare: SceneRig.UnlockAll, dodgesBoss: true);

        Assert.True(run.Cleared, $"not cleared after {run.Seconds:0.0} s, {run.Rig.Level.EnemiesKilled} kills, the Sovereign has {run.Rig.Level.Boss?.GetComponent<EnemyCharacter>()?.CurrentHealth} left, her lowest {run.LowestHealth}");
        Assert.Equal(0, run.Player.Deaths);
        Assert.True(run.LowestHealth > 0);
        Assert.True(run.Rig.Level.IsBossEndingCalled);
    }
}
