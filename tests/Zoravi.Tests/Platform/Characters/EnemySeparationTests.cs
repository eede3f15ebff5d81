using Zoravi.Game;
using Zoravi.Platform;
using Zoravi.Tests.Engine.Physics;

namespace Zoravi.Tests.Platform.Characters;

/// <summary>Enemies keep apart by asking the coordinator's grid who stands near, with the same result as asking every member.</summary>
public class EnemySeparationTests
{
    /// <summary>
    /// The same seeded fight on level 2 with 40 enemies, once with neighbours from the grid and
    /// once from every member: every enemy stands at exactly the same place after every frame.
    /// </summary>
    [Fact]
    public void A_recorded_fight_moves_every_enemy_as_asking_every_member_does()
    {
        var byGrid = BroadphaseTests.FightOnLevel2(enemies: 40);
        var byEveryone = BroadphaseTests.FightOnLevel2(enemies: 40);
        foreach (var coordinator in byEveryone.World.FindObjectsOfType<EnemyCoordinator>()) coordinator.EveryMemberIsNear = true;
        var worlds = new[] { byGrid, byEveryone };
        var enemies = worlds.Select(t => t.World.FindObjectsOfType<EnemyCharacter>()).ToArray();
        var heroes = worlds.Select(t => t.World.FindObjectOfType<ZoraviController>()!).ToArray();
        Assert.Equal(40, enemies[0].Count);
        var crowded = 0;
        for (var frame = 0; frame < 480; frame++)
        {
            for (var w = 0; w < 2; w++)
            {
                BroadphaseTests.PressReadyAttacks(worlds[w], heroes[w]);
                worlds[w].Step();
            }
            for (var i = 0; i < enemies[0].Count; i++)
            {
                var a = enemies[0][i].Transform.Position;
                var b = enemies[1][i].Transform.Position;
                Assert.True(a == b, $"frame {frame}, {enemies[0][i].Name}: {a} by the grid, {b} by every member");
            }
            crowded += Crowded(enemies[0]);
        }
        // The fight pressed them together, so keeping apart was at work.
        Assert.True(crowded >= 480, $"{crowded} pairs closer than their spacing over the fight");
    }

    private static int Crowded(List<EnemyCharacter> enemies)
    {
        var pairs = 0;
        for (var i = 0; i < enemies.Count; i++)
            for (var j = i + 1; j < enemies.Count; j++)
            {
                var away = enemies[i].Transform.Position - enemies[j].Transform.Position;
                away.Y = 0f;
                if (enemies[i].UseMeleeBrain && enemies[j].UseMeleeBrain && away.Length() < enemies[i].SeparationRadius) pairs++;
            }
        return pairs;
    }
}
