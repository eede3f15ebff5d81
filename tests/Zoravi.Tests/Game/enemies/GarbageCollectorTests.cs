/*
 * Checks what an enemy's death does to its level: the kill count, the fragment bar, the survival
 * award and the delayed removal of the body. Level puts one brainless enemy carrying the handler
 * into a level fixture, and Kill drives its health to zero, so each report comes through the
 * ordinary damage path. Reports are asserted straight after the kill, while removal needs the
 * clock to run on.
 */
using Zoravi.Game;
using Zoravi.Platform;
using Zoravi.Tests.Game.combat;
using Zoravi.Tests.Game.level;

namespace Zoravi.Tests.Game.enemies;

public sealed class GarbageCollectorTests
{
    /// <summary>
    /// The handler is attached before the enemy joins the world, and the step lets it find its
    /// level before anything dies. Passing a handler in lets a test set its fields ahead of that
    /// step.
    /// </summary>
    private static (SceneRig Rig, EnemyCharacter Enemy, GarbageCollector Handler) Level(LevelKind kind, GarbageCollector? handler = null)
    {
        var rig = SceneRig.Fixture(kind);
        var enemy = CombatFixture.Enemy("Grunt", brain: false);
        enemy.Transform.Position = new Vector3(6f, 0f, -6f);
        var gc = enemy.AddComponent(handler ?? new GarbageCollector());
        rig.World.Add(enemy, rig.Level.AllEnemies.Transform);
        rig.T.Step();
        return (rig, enemy.GetComponent<EnemyCharacter>()!, gc);
    }

    /// <summary>
    /// Damage equal to the current health is exactly enough to kill, whatever the enemy's maximum
    /// is.
    /// </summary>
    private static void Kill(EnemyCharacter enemy) => enemy.TakeDamage(new DamageRecord(enemy.CurrentHealth));

    [Fact]
    public void A_death_is_reported_once_and_the_body_goes_after_three_seconds()
    {
        var (rig, enemy, handler) = Level(new LevelKind { EnemiesToKill = 5 });
        Assert.Same(rig.Level, handler.Master);

        Kill(enemy);
        // No step runs between the kill and this reading, so it is the exact moment of death that
        // the removal is timed from.
        var diedAt = rig.World.Time.Now;
        enemy.TakeDamage(new DamageRecord(50)); // already dead: no second report
        Assert.Equal(1, rig.Level.EnemiesKilled);
        Assert.False(enemy.GameObject.CompareTag(Character.LookAtEnemyTag));

        // Checking just before and at the three-second mark pins the delay to within 0.05 s.
        rig.RunTo(diedAt + 2.95);
        Assert.False(enemy.GameObject.IsDestroyed);
        rig.RunTo(diedAt + 3.0);
        Assert.True(enemy.GameObject.IsDestroyed);
        Assert.Equal(1, rig.Level.EnemiesKilled);
    }

    [Fact]
    public void The_removal_delay_is_the_scene_set_time()
    {
        var (rig, enemy, _) = Level(new LevelKind(), new GarbageCollector { Time = 1f });
        Kill(enemy);
        var diedAt = rig.World.Time.Now;

        rig.RunTo(diedAt + 0.95);
        Assert.False(enemy.GameObject.IsDestroyed);
        rig.RunTo(diedAt + 1.05);
        Assert.True(enemy.GameObject.IsDestroyed);
    }

    [Fact]
    public void On_a_fragment_level_the_death_also_fills_the_fragment_bar()
    {
        // One kill out of four should fill the bar by 1 / 4 = 0.25, and it still adds to the kill
        // count although this is not a kill level.
        var (rig, enemy, _) = Level(new LevelKind { IsFragmentLevel = true, IsEnemyKillLevel = false, EnemiesToKill = 4 });

        Kill(enemy);

        Assert.Equal(0.25f, rig.Level.FragmentBar.GetComponent<UiImage>()!.FillAmount, 4);
        Assert.Equal(1, rig.Level.EnemiesKilled);
    }

    [Fact]
    public void On_a_plain_level_the_fragment_bar_is_left_alone()
    {
        var (rig, enemy, _) = Level(new LevelKind { EnemiesToKill = 4 });

        Kill(enemy);

        Assert.Equal(0f, rig.Level.FragmentBar.GetComponent<UiImage>()!.FillAmount);
        Assert.Equal(1, rig.Level.EnemiesKilled);
    }

    [Fact]
    public void A_boss_death_calls_the_survival_award_instead_of_counting_a_kill()
    {
        var (rig, enemy, _) = Level(new LevelKind { IsSurvival = true }, new GarbageCollector { IsBoss = true });

        Kill(enemy);

        Assert.Equal(0, rig.Level.EnemiesKilled);
        // The award is only scheduled at this point, so the test looks for the pending call by its
        // method name.
        Assert.True(rig.World.Scheduler.IsPending(nameof(MasterController.TurnOnSurvivalAwardPanel)));
        rig.RunTo(rig.World.Time.Now + 3.05);
        Assert.True(enemy.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_fifth_kill_through_health_clears_the_level()
    {
        var rig = SceneRig.Fixture(new LevelKind { EnemiesToKill = 5 });
        // Six enemies against a target of five leave one to die after the level is cleared. ToList
        // matters: a lazy query would build and add new enemies each time it was enumerated.
        var enemies = Enumerable.Range(0, 6).Select(i =>
        {
            var e = CombatFixture.Enemy($"Grunt {i}", brain: false);
            e.Transform.Position = new Vector3(3f * i, 0f, -8f);
            e.AddComponent(new GarbageCollector());
            rig.World.Add(e, rig.Level.AllEnemies.Transform);
            return e.GetComponent<EnemyCharacter>()!;
        }).ToList();
        rig.T.Step();

        // Four kills stop one short of the target. The panel must then appear on the fifth without
        // a step, and the sixth death still counts.
        foreach (var e in enemies.Take(4)) Kill(e);
        Assert.False(rig.Shown("FadeInPanel"));
        Kill(enemies[4]);
        Assert.True(rig.Shown("FadeInPanel"));
        Kill(enemies[5]);
        Assert.Equal(6, rig.Level.EnemiesKilled);
    }
}
