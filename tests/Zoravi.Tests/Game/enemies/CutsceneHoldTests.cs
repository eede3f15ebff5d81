using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.enemies;

/// <summary>
/// While a cutscene holds the picture the fight holds too, on the real levels: enemies stand
/// where they are and start nothing, and no hit hurts her or them; once it hands the picture back they
/// fight as before.
/// </summary>
public sealed class CutsceneHoldTests
{
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Level 2's second melee brute 6 m in front of her (it has walked up to her by the time the opening starts), or level 6's first teleporter 14 m off (out of its sight, in blink range).</summary>
    [Theory]
    [InlineData(2, 2, 6f)]
    [InlineData(6, 0, 14f)]
    public void Through_the_opening_an_enemy_near_her_holds_still_and_nothing_hurts_her_then_it_fights(int level, int enemyIndex, float distance)
    {
        var r = SceneRig.Start(level);
        r.Place(Vector3.Zero);
        var enemy = r.Isolate(enemyIndex, new Vector3(0f, 0f, -distance)).GetComponent<EnemyCharacter>()!;
        Assert.True(enemy.UseMeleeBrain, "a melee enemy");
        var opening = r.Level.StartingCutscene;
        r.RunTo(() => opening.IsPlaying, "the opening");
        var heldAt = enemy.Transform.Position;
        var health = r.Hero.CurrentHealth;

        var blinker = enemy.GetComponent<BlinkerBrain>();
        var blinks = blinker?.Blinks ?? 0;
        var volume = r.Heroine.Transform.GetChild(HeroineChildren.HitVolume).GameObject.GetComponent<RK_DamageReciever>()!;
        while (true)
        {
            r.Step();
            if (!opening.IsPlaying) break;
            Assert.True(Flat(heldAt, enemy.Transform.Position) < 0.01f, $"it moved {Flat(heldAt, enemy.Transform.Position):0.00} m at {r.Now:0.00} s");
            Assert.NotEqual(EnemyBrainState.Attack, enemy.State);
        }
        // A blow landing in the opening's last frame (one already in flight) did not count either.
        Assert.Equal(blinks, blinker?.Blinks ?? 0);
        Assert.Equal(health, r.Hero.CurrentHealth);

        r.RunTo(() => r.Hero.CurrentHealth < health, "her first wound after the opening", realLimit: 12.0);
        volume.InflictDamage(10);
        Assert.True(r.Hero.CurrentHealth < health, "hits count again");
    }

    [Fact]
    public void A_hit_that_lands_while_a_cutscene_plays_passes_through_her_and_through_an_enemy()
    {
        var r = SceneRig.Start(SceneRig.Forest);
        var brute = r.Isolate(2, new Vector3(0f, 0f, -20f)).GetComponent<EnemyCharacter>()!;
        r.RunTo(() => r.Level.StartingCutscene.IsPlaying, "the opening");
        var health = r.Hero.CurrentHealth;
        var bruteVolume = brute.GameObject.GetComponentsInChildren<RK_DamageReciever>().Single();

        r.Heroine.Transform.GetChild(HeroineChildren.HitVolume).GameObject.GetComponent<RK_DamageReciever>()!.InflictDamage(40);
        bruteVolume.InflictDamage(40);

        Assert.Equal(health, r.Hero.CurrentHealth);
        Assert.Equal(brute.MaxHealth, brute.CurrentHealth);
        r.PastOpening();
        bruteVolume.InflictDamage(40);
        Assert.Equal(brute.MaxHealth - 40, brute.CurrentHealth);
    }

    /// <summary>
    /// Her basic attack takes over 0.4 s to reach a brute 2 m off. Set off 1 s in, it lands before the opening; set
    /// off 2.1 s in, it lands while the opening plays and the brute is unhurt right through it.
    /// </summary>
    [Fact]
    public void A_blow_still_in_flight_when_the_opening_starts_hurts_no_enemy()
    {
        const Key key = Key.J;
        const float distance = 2f;
        EnemyCharacter SetOff(SceneRig r, double at)
        {
            r.RunToSinceStart(at);
            r.Place(Vector3.Zero);
            var brute = r.Isolate(2, new Vector3(0f, 0f, -distance)).GetComponent<EnemyCharacter>()!;
            r.World.Input.Press(key);
            r.Step();
            Assert.False(r.Level.StartingCutscene.IsPlaying);
            Assert.Equal(brute.MaxHealth, brute.CurrentHealth); // in flight
            return brute;
        }

        var early = SceneRig.Start(SceneRig.Forest);
        var struck = SetOff(early, 1.0);
        early.RunTo(() => struck.CurrentHealth < struck.MaxHealth, "the early blow to land", 5.0);
        Assert.False(early.Level.StartingCutscene.IsPlaying);

        var r = SceneRig.Start(SceneRig.Forest);
        var brute = SetOff(r, 2.1);
        var opening = r.Level.StartingCutscene;
        r.RunTo(() => opening.IsPlaying, "the opening");
        r.RunTo(() => !opening.IsPlaying, "the end of the opening");
        Assert.Equal(brute.MaxHealth, brute.CurrentHealth);
    }

    /// <summary>
    /// The boss comes on with its entrance (longer than the boss's own wait): it walks nowhere and
    /// starts no attack until the entrance is over, then comes for her.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(12)]
    public void Through_its_entrance_a_story_boss_walks_nowhere_and_starts_no_attack_then_fights(int level)
    {
        var r = SceneRig.Start(level).PastOpening();
        foreach (var e in r.LivingEnemies) r.World.Destroy(e);
        r.Level.CallBoss();
        var entrance = r.Level.BossCutscene;
        var boss = r.Level.Boss!;
        var brain = boss.GetComponent<BossBrain>()!;
        Assert.True(brain.EngageDelay < entrance.Length, "the entrance outlasts the boss's own wait");
        r.Step();
        var heldAt = boss.Transform.Position;
        var health = r.Hero.CurrentHealth;

        while (true)
        {
            r.Step();
            if (!entrance.IsPlaying) break;
            Assert.True(Flat(heldAt, boss.Transform.Position) < 0.01f, $"it moved {Flat(heldAt, boss.Transform.Position):0.00} m, {entrance.Elapsed:0.00} s in");
            Assert.Equal(0, brain.Attacks);
        }
        Assert.Equal(health, r.Hero.CurrentHealth);

        r.RunTo(() => brain.Attacks > 0, "its first attack after the entrance", realLimit: 30.0);
    }
}
