/*
 * Checks how health, death, revival and hit reactions behave on the enemies and the heroine of a
 * combat scene built by SceneRig. The tests hurt or heal a character through TakeDamage,
 * ChangeHealth and ChangeMaxHealth, then read its state, its events and the animator's parameters.
 * The two kinds differ after death: an enemy stays dead and loses its tag, while the heroine keeps
 * hers and is revived by gaining health.
 */
using Zoravi.Platform;
using Zoravi.Tests.Game.combat;

namespace Zoravi.Tests.Platform.Characters;

public sealed class CharacterHealthTests
{
    [Fact]
    public void An_enemy_dies_once_drops_its_look_at_tag_and_takes_no_more_hits()
    {
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [new Vector3(0f, 0f, -5f)] });
        var enemy = rig.EnemyCharacters.Single();
        var deaths = new List<GameObject>();
        var hits = 0;
        enemy.OnDeath += deaths.Add;
        enemy.OnReceiveDamage += _ => hits++;

        // The numbers need an enemy that starts with 400 to 404 health: 399 leaves it alive and
        // the next 5 kill it.
        enemy.TakeDamage(new DamageRecord(399));
        Assert.False(enemy.IsDead);
        Assert.Empty(deaths);

        enemy.TakeDamage(new DamageRecord(5));
        enemy.TakeDamage(new DamageRecord(5));
        enemy.ChangeHealth(100); // enemies stay dead

        Assert.Equal([enemy.GameObject], deaths);
        // The blow of 399 and the killing blow count. The third lands on a dead enemy and must
        // raise nothing.
        Assert.Equal(2, hits);
        Assert.True(enemy.IsDead);
        Assert.Equal(0, enemy.CurrentHealth);
        Assert.Equal(GameObject.Untagged, enemy.GameObject.Tag);
        Assert.Empty(rig.World.FindAllWithTag(Character.LookAtEnemyTag));
    }

    [Fact]
    public void Her_health_is_full_at_her_first_frame_after_the_level_raised_her_maximum()
    {
        // The level goes into the store through prepare, since it has to be there when the scene
        // sets up her health.
        var rig = SceneRig.Combat(prepare: s => s.SetInt("HealthLevel", 4));

        Assert.Equal(CombatFixture.HeroineBaseHealth + 140, rig.Hero.MaxHealth);
        Assert.Equal(rig.Hero.MaxHealth, rig.Hero.CurrentHealth);
    }

    [Theory]
    [InlineData(80, 250)]   // clamped to the maximum
    [InlineData(-120, 80)]
    [InlineData(-1000, 0)]  // lowering to 0 is a death
    public void Changing_health_stays_within_zero_and_the_maximum(int change, int expected)
    {
        var rig = SceneRig.Combat(prepare: s => s.SetInt("HealthLevel", 3));
        // Lowering the maximum also pulls her current health down from 320 to 250. The loss of 50
        // then leaves 200, from which +80 stops at 250, -120 gives 80 and -1000 stops at 0.
        rig.Hero.ChangeMaxHealth(-70); // 320 - 70
        Assert.Equal(250, rig.Hero.CurrentHealth);
        rig.Hero.ChangeHealth(-50);

        rig.Hero.ChangeHealth(change);

        Assert.Equal(expected, rig.Hero.CurrentHealth);
        Assert.Equal(expected == 0, rig.Hero.IsDead);
    }

    [Fact]
    public void Raising_her_health_after_death_revives_her_and_a_later_death_is_raised_again()
    {
        var rig = SceneRig.Combat();
        var deaths = 0;
        var revivals = 0;
        rig.Hero.OnDeath += _ => deaths++;
        rig.Hero.OnRevive += _ => revivals++;
        var anim = rig.Heroine.GetComponent<Animator>()!;

        rig.Hero.TakeDamage(new DamageRecord(10_000));
        rig.Hero.TakeDamage(new DamageRecord(10));
        Assert.Equal(1, deaths);
        Assert.True(anim.GetBool("IsDead"));
        Assert.Equal(HeroController.PlayerTag, rig.Heroine.Tag);

        // She is at 0, so the amount added is also her new health, and the later hit of 100 is
        // just enough to kill her again.
        rig.Hero.ChangeHealth(rig.Zoravi.DefaultHealth);
        Assert.False(rig.Hero.IsDead);
        Assert.Equal(100, rig.Hero.CurrentHealth);
        Assert.Equal(1, revivals);
        Assert.False(anim.GetBool("IsDead"));

        rig.RunFor(rig.Hero.ReviveInvulnerability + 0.05f); // past the grace after a revive
        rig.Hero.TakeDamage(new DamageRecord(100));
        Assert.Equal(2, deaths);
    }

    [Fact]
    public void A_hit_starts_one_reaction_that_a_stream_of_hits_does_not_restart()
    {
        var rig = SceneRig.Combat();
        var anim = rig.Heroine.GetComponent<Animator>()!;

        rig.Hero.TakeDamage(new DamageRecord(5));
        Assert.True(rig.Hero.IsInHitReaction);
        Assert.True(anim.GetBool("Hit")); // the trigger is set
        // Cleared by hand, so that a second hit which set the trigger again would show in the
        // check below.
        anim.ResetTrigger("Hit");
        rig.RunFor(0.1f);
        rig.Hero.TakeDamage(new DamageRecord(5));
        Assert.False(anim.GetBool("Hit"));

        // By now 0.6 seconds have passed since the first hit and the reaction is over, so the last
        // hit would start a new one if its HitReaction were not false.
        rig.RunFor(0.5f);
        Assert.False(rig.Hero.IsInHitReaction);
        rig.Hero.TakeDamage(new DamageRecord(5) { HitReaction = false });
        Assert.False(rig.Hero.IsInHitReaction);
    }
}
