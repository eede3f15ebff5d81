using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>
/// On the real levels a brute never stands inside most of its reach of her, so its club lands at
/// the end of its swing instead of through her, whether it was put on her or she walks into it.
/// </summary>
public sealed class BodySpacingTests
{
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Theory]
    [InlineData("standing on her")]
    [InlineData("she walks into it")]
    public void A_brute_keeps_most_of_its_reach_from_her_every_frame(string how)
    {
        var r = SceneRig.Start(SceneRig.Forest).PastOpening();
        r.Place(Vector3.Zero);
        var brutes = r.LivingEnemies.Select(e => e.GetComponent<EnemyCharacter>()!).Where(e => e.UseMeleeBrain).ToList();
        foreach (var e in r.LivingEnemies.Where(e => e != brutes[0].GameObject).ToList()) r.World.Destroy(e);
        var brute = brutes[0];
        var place = how == "standing on her" ? new Vector3(0.1f, 0f, -0.1f) : new Vector3(0f, 0f, -3f);
        brute.Transform.Position = place;
        if (how == "she walks into it") r.World.Input.SetKey(Key.W, true);
        r.Step();

        for (var frame = 0; frame < 5 * 60; frame++)
        {
            r.Step();
            var gap = Flat(brute.Transform.Position, r.Heroine.Transform.Position);
            // The capsules alone would let it stand 0.8 m off, its club through her.
            Assert.True(gap >= brute.AttackReach * 0.8f - 0.02f, $"{how}: the brute {gap:0.00} m from her at frame {frame}");
        }
        r.World.Input.SetKey(Key.W, false);
        if (how == "she walks into it") Assert.True(Flat(place, brute.Transform.Position) > 0.5f, "it was walked back before her");
    }
}
