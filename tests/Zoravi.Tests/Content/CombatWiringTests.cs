/*
 * Runs real level scenes through SceneRig and judges combat by what arrives at the receiving end.
 * The damage tests stand one isolated enemy at a known offset, subscribe to OnReceiveDamage, then
 * press a key or let time run, so the lists or counters hold the hits of that run. The other two
 * tests watch the effect objects themselves, and LiveEffects finds those by name among the roots
 * and the heroine's children.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>
/// The effects, enemies and heroine of the real scenes meet as they should: each ability's
/// effect reaches an enemy's hit volume and hands over the damage, and the enemies' weapons and
/// projectiles reach her. Layers, triggers and bodies all have to agree for these to pass.
/// </summary>
public sealed class CombatWiringTests
{
    /// <summary>
    /// The enemy stands one unit to the side as well as ahead, so she has to turn to hit it: at a
    /// distance of 1.4 it is about 1.72 units away.
    /// </summary>
    [Theory]
    [InlineData(Key.J, 50, 6f)]
    [InlineData(Key.Digit1, 128, 7f)]
    [InlineData(Key.Digit2, 64, 1.4f)]
    [InlineData(Key.Digit3, 256, 6f)]
    [InlineData(Key.Digit4, 128, 6f)]
    [InlineData(Key.Digit5, 256, 3.5f)]
    public void Each_ability_hurts_an_enemy_in_its_reach(Key key, int damage, float distance)
    {
        var r = SceneRig.Start(2, SceneRig.UnlockAll);
        r.Place(Vector3.Zero);
        // The first melee brute, facing her; her attacks turn her to it.
        var enemy = r.Isolate(2, new Vector3(1f, 0f, -distance));
        var hits = new List<int>();
        enemy.GetComponent<EnemyCharacter>()!.OnReceiveDamage += d => hits.Add(d.DamageValue);
        r.T.Step();

        r.Key(key);
        r.RunFor(1.5f);

        // Assert.All passes on an empty list, so this line is what proves that the ability reached
        // the enemy. The next one allows several hits, provided each carries the full damage.
        Assert.NotEmpty(hits);
        Assert.All(hits, h => Assert.Equal(damage, h));
    }

    [Fact]
    public void The_force_field_keeps_hitting_an_enemy_that_stays_inside_it()
    {
        var r = SceneRig.Start(2, SceneRig.UnlockAll);
        r.Place(Vector3.Zero);
        var enemy = r.Isolate(2, new Vector3(0f, 0f, -1.2f));
        var hits = 0;
        enemy.GetComponent<EnemyCharacter>()!.OnReceiveDamage += _ => hits++;
        r.T.Step();

        r.Key(Key.Digit2);
        r.RunFor(0.6f);
        // Splits the count at 0.6 s. With one hit by then, at least four are needed by 2.2 s, so
        // an effect that hurts only on entry fails.
        var first = hits;
        r.RunFor(1.6f);

        Assert.True(first >= 1, "the shield did not hit at once");
        Assert.True(hits >= first + 3, $"{hits} hits in 2.2 s of pulses");
    }

    [Fact]
    public void A_bat_holds_its_volley_due_at_four_seconds_through_the_opening_then_its_stream_hurts_her()
    {
        var r = SceneRig.Start(2);
        r.Place(new Vector3(0f, 0f, 4f));
        var bat = r.Isolate(0, new Vector3(0f, 0f, -3f));
        Assert.NotNull(bat.GetComponent<BatController>());
        var hits = new List<int>();
        r.Hero.OnReceiveDamage += d => hits.Add(d.DamageValue);
        // 4.2 s is just past the due time and still inside the opening, so a missing projectile
        // shows the volley was held back and not merely early.
        r.RunFor(4.2f);
        Assert.True(r.Level.StartingCutscene.IsPlaying);
        Assert.Null(bat.GetComponent<BatController>()!.LastProjectile);
        r.PastOpening();
        // Still empty here, so the hits counted below all fall in the 1.5 s after the opening.
        Assert.Empty(hits);

        r.RunFor(1.5f);

        // One volley: a few orbs, each landing once.
        Assert.InRange(hits.Count, 1, 3);
        Assert.All(hits, h => Assert.Equal(BatModel.ProjectileDamage, h));
    }

    [Fact]
    public void Warp_Fire_shows_her_orbs_only_while_it_plays()
    {
        var r = SceneRig.Start(2);
        var orbs = r.Heroine.GetComponent<RK_SpecialEffects>()!.Orbs;
        r.T.Step();
        Assert.All(orbs, o => Assert.False(o.ActiveSelf));

        // No step follows the key call, so the orbs must be showing by the time it returns.
        r.Key(Key.Digit1);
        Assert.All(orbs, o => Assert.True(o.ActiveSelf));

        r.RunFor(1f);
        Assert.All(orbs, o => Assert.False(o.ActiveSelf));
    }

    [Theory]
    [InlineData(Key.J, "Basic Attack")]
    [InlineData(Key.Digit1, "Warp Fire")]
    [InlineData(Key.Digit2, "Force Field")]
    [InlineData(Key.Digit3, "Rock Wave")]
    [InlineData(Key.Digit4, "Bubble Blast")]
    [InlineData(Key.Digit5, "Omega Flame")]
    public void Each_effect_removes_itself_when_it_meets_nobody(Key key, string effect)
    {
        var r = SceneRig.Start(2, SceneRig.UnlockAll);
        r.Place(Vector3.Zero);
        // ToList takes a snapshot, so the query is not being walked while its enemies are
        // destroyed.
        foreach (var enemy in r.LevelEnemies.ToList()) r.World.Destroy(enemy);
        r.T.Step();

        r.Key(key);
        r.RunFor(0.6f);
        // Seeing the effect at 0.6 s keeps the later absence check from passing for an effect that
        // never appeared.
        Assert.Contains(LiveEffects(r), o => o.Name == effect);

        r.RunFor(5f);
        Assert.DoesNotContain(LiveEffects(r), o => o.Name == effect);
    }

    /// <summary>
    /// Looks at scene roots and the heroine's direct children only; an effect nested deeper would
    /// be missed. A name used by the test above must also be in this list.
    /// </summary>
    private static List<GameObject> LiveEffects(SceneRig r)
    {
        string[] names = ["Omega Flame", "Warp Fire", "Rock Wave", "Force Field", "Bubble Blast", "Basic Attack"];
        return [.. r.World.Roots.Concat(r.Heroine.Transform.Children.Select(c => c.GameObject)).Where(o => names.Contains(o.Name) && !o.IsDestroyed)];
    }
}
