using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>
/// How the real brutes of the forest level fight: a hit from any range turns one on her and
/// brings its neighbours, every swing is telegraphed before it can hurt, they spread round her,
/// and no more than two swing at once.
/// </summary>
public sealed class BruteFightTests
{
    // They hold while the opening plays, so each fight starts once it has handed back the picture.
    private static SceneRig Forest() => SceneRig.Start(SceneRig.Forest).PastOpening();

    private static List<EnemyCharacter> Brutes(SceneRig r) =>
        [.. r.LivingEnemies.Select(e => e.GetComponent<EnemyCharacter>()!).Where(e => e.UseMeleeBrain)];

    /// <summary>Keeps only the brutes given (bats and the rest removed), each placed where given, facing her start.</summary>
    private static List<EnemyCharacter> Keep(SceneRig r, params Vector3[] places)
    {
        var brutes = Brutes(r);
        foreach (var e in r.LivingEnemies.ToList())
            if (brutes.IndexOf(e.GetComponent<EnemyCharacter>()!) is var i && (i < 0 || i >= places.Length)) r.World.Destroy(e);
        var kept = brutes.Take(places.Length).ToList();
        for (var i = 0; i < kept.Count; i++) kept[i].Transform.Position = places[i];
        r.Hero.Transform.Position = Vector3.Zero;
        r.Step();
        return kept;
    }

    private static float Gap(EnemyCharacter brute, Transform to)
    {
        var d = brute.Transform.Position - to.Position;
        d.Y = 0f;
        return d.Length();
    }

    [Fact]
    public void A_brute_hit_from_far_beyond_its_sight_comes_for_her_and_brings_its_neighbours_only()
    {
        var r = Forest();
        // One shot at 22 m, beyond its sight: its neighbour 3 m from it joins, a third far from both does not.
        var (shot, neighbour, far) = Keep(r, new(0f, 0f, -22f), new(3f, 0f, -22f), new(-18f, 0f, 6f)) switch { var k => (k[0], k[1], k[2]) };
        var farAt = Gap(far, r.Hero.Transform);
        r.RunFor(1f);
        Assert.All([shot, neighbour, far], b => Assert.Equal(EnemyBrainState.Idle, b.State));

        shot.GameObject.GetComponentsInChildren<RK_DamageReciever>().Single().InflictDamage(1);
        r.RunFor(3f);

        Assert.True(shot.IsAggroed && neighbour.IsAggroed);
        Assert.False(far.IsAggroed);
        Assert.True(Gap(shot, r.Hero.Transform) < 14f, $"the shot brute is {Gap(shot, r.Hero.Transform):0.0} m off");
        Assert.True(Gap(neighbour, r.Hero.Transform) < 15f, $"its neighbour is {Gap(neighbour, r.Hero.Transform):0.0} m off");
        Assert.Equal(farAt, Gap(far, r.Hero.Transform), 1);

        r.RunFor(6f); // and they stay on her, however far they had to come
        Assert.True(Gap(shot, r.Hero.Transform) <= shot.AttackReach + 0.8f, $"the shot brute is {Gap(shot, r.Hero.Transform):0.0} m off");
    }

    [Fact]
    public void A_swing_winds_up_visibly_for_half_a_second_before_it_can_hurt_her()
    {
        var r = Forest();
        var brute = Keep(r, new Vector3(0f, 0f, -1.4f)).Single();
        var tell = brute.GetComponent<WindUpTell>()!;
        var clubHead = tell.Glint!.Transform;
        var restingHeight = clubHead.Position.Y;
        var hits = new List<double>();
        r.Hero.OnReceiveDamage += _ => hits.Add(r.Now);
        double? swungAt = null;
        var tellSeen = false;
        var clubHighest = float.NegativeInfinity;

        for (var i = 0; i < 240 && hits.Count == 0; i++)
        {
            r.Step();
            if (swungAt is null && brute.State == EnemyBrainState.Attack) swungAt = r.Now - brute.SwingTime;
            if (brute.IsWindingUp)
            {
                tellSeen |= tell.IsShowing && tell.Glint!.ActiveInHierarchy;
                clubHighest = Math.Max(clubHighest, clubHead.Position.Y);
            }
        }

        Assert.NotNull(swungAt);
        var first = Assert.Single(hits);
        Assert.InRange(first - swungAt!.Value, 0.4, 0.65);
        Assert.True(tellSeen, "no glint on the club in the wind-up");
        Assert.True(clubHighest > restingHeight + 0.6f, $"the club's head rose from {restingHeight:0.00} m only to {clubHighest:0.00} m");
        Assert.Equal(r.Hero.MaxHealth - Level2Scene.SwingDamage, r.Hero.CurrentHealth);
        Assert.False(tell.IsShowing, "the glint stays on after the wind-up");
    }

    [Fact]
    public void Five_brutes_round_her_spread_out_and_never_more_than_two_swing_at_once()
    {
        var r = Forest();
        var brutes = Keep(r, new(0f, 0f, -3f), new(0.3f, 0f, -3.2f), new(2.5f, 0f, -2f), new(-2.5f, 0f, -2f), new(0f, 0f, 3f));
        r.Hero.InvulnerableUntil = double.PositiveInfinity; // she stands through all of it
        var most = 0;
        var swingsSeen = new HashSet<EnemyCharacter>();

        for (var i = 0; i < 60 * 12; i++)
        {
            r.Step();
            var swinging = brutes.Where(b => b.State == EnemyBrainState.Attack).ToList();
            most = Math.Max(most, swinging.Count);
            swingsSeen.UnionWith(swinging);
        }

        Assert.Equal(2, most);
        Assert.True(swingsSeen.Count >= 4, $"only {swingsSeen.Count} of them got a swing in");
        Assert.All(brutes, b => Assert.True(Gap(b, r.Hero.Transform) <= b.AttackReach + 0.8f));
        for (var a = 0; a < brutes.Count; a++)
            for (var b = a + 1; b < brutes.Count; b++)
                Assert.True(Gap(brutes[a], brutes[b].Transform) > 0.9f, $"brutes {a} and {b} stand {Gap(brutes[a], brutes[b].Transform):0.00} m apart");
    }

    [Fact]
    public void The_forest_brutes_club_her_for_the_level_amount_once_per_swing()
    {
        var r = Forest();
        Keep(r, new Vector3(0f, 0f, -3f));
        var hits = new List<int>();
        r.Hero.OnReceiveDamage += d => hits.Add(d.DamageValue);

        r.RunFor(6f);

        Assert.InRange(hits.Count, 2, 3);
        Assert.All(hits, h => Assert.Equal(Level2Scene.SwingDamage, h));
    }
}
