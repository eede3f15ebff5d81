using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;
using Zoravi.Tests.Engine.Physics;

namespace Zoravi.Tests.Content;

/// <summary>
/// The attacks' effects, their impacts and the bats' projectiles are reused copies: a fight with
/// them plays frame for frame as one in which every copy is built anew, down to the particles drawn.
/// </summary>
public class ReusedEffectsTests
{
    [Fact]
    public void A_recorded_fight_with_reused_effects_plays_as_one_that_builds_each()
    {
        var reused = BroadphaseTests.FightOnLevel2(enemies: 40);
        var built = BroadphaseTests.FightOnLevel2(enemies: 40);
        built.World.ReuseTemplates = false;
        var worlds = new[] { reused, built };
        var heroes = worlds.Select(t => t.World.FindObjectOfType<ZoraviController>()!).ToArray();
        var enemies = worlds.Select(t => t.World.FindObjectsOfType<EnemyCharacter>()).ToArray();
        var mostParked = 0;
        var impactsSeen = 0;
        // Half a minute: every ability's effect, its impacts and the bats' projectiles come back at least once.
        for (var frame = 0; frame < 1800; frame++)
        {
            for (var w = 0; w < 2; w++)
            {
                BroadphaseTests.PressReadyAttacks(worlds[w], heroes[w]);
                worlds[w].Step();
            }
            // Every few frames: a difference, once there, stays.
            if (frame % 10 == 9)
            {
                var a = Digest(reused.World, heroes[0], enemies[0]);
                var b = Digest(built.World, heroes[1], enemies[1]);
                Assert.True(a == b, $"frame {frame}:\n{a}\nagainst\n{b}");
            }
            mostParked = Math.Max(mostParked, reused.World.ParkedCount);
            impactsSeen += reused.World.Scenes.Loaded.SelectMany(s => s.Roots).Count(r => r.Name.EndsWith("Impact", StringComparison.Ordinal));
        }
        Assert.Equal(0, built.World.ParkedCount);
        // Impacts came and went all fight, and their copies waited between lives.
        Assert.True(impactsSeen >= 1800, $"{impactsSeen} impacts on show over the fight");
        Assert.True(mostParked >= 2, $"at most {mostParked} copies parked");
    }

    private static string Digest(World world, ZoraviController hero, List<EnemyCharacter> enemies)
    {
        var text = new System.Text.StringBuilder();
        text.Append($"her {hero.Hero.Transform.Position} {hero.Hero.CurrentHealth}; ");
        foreach (var e in enemies) text.Append($"{e.Transform.Position} {e.CurrentHealth} {e.State}; ");
        // Each effect as drawn: where, how large, and the colour of every piece on show.
        var roots = world.Scenes.Loaded.SelectMany(s => s.Roots).Where(r => r.ActiveInHierarchy).Select(r =>
            $"{r.Name}@{r.Transform.Position}x{r.Transform.LocalScale}{r.GetComponent<TextMesh>()?.Text}{r.GetComponent<TextMesh>()?.Color}[{string.Join("|", r.GetComponentsInChildren<MeshRenderer>().Select(m => $"{m.Transform.LossyScale}:{m.Material.Color}"))}]");
        text.Append(string.Join(",", roots));
        foreach (var system in world.Particles.Systems)
        {
            var sum = Vector3.Zero;
            foreach (var p in system.Particles) sum += p.Position;
            text.Append($" {system.GameObject.Name}:{system.ParticleCount}:{sum}");
        }
        return text.ToString();
    }
}
