using Zoravi.Game;

namespace Zoravi.Tests.Engine.Physics;

/// <summary>A character's move ends a pass early once the rest of its solids were already tested where it stands, with the same result as testing them all.</summary>
public class ContactPassTests
{
    /// <summary>
    /// The same seeded fight on level 2 with 40 enemies, once with shortened passes and once
    /// testing every solid on every pass: every character stands at exactly the same place, on the
    /// same ground, with the same contacts after every frame.
    /// </summary>
    [Fact]
    public void A_recorded_fight_moves_every_character_as_full_passes_do()
    {
        var shortened = BroadphaseTests.FightOnLevel2(enemies: 40);
        var full = BroadphaseTests.FightOnLevel2(enemies: 40);
        full.World.Physics.FullContactPasses = true;
        var worlds = new[] { shortened, full };
        var motors = worlds.Select(t => t.World.FindObjectsOfType<CharacterMotor>()).ToArray();
        var heroes = worlds.Select(t => t.World.FindObjectOfType<ZoraviController>()!).ToArray();
        Assert.True(motors[0].Count >= 33, $"{motors[0].Count} characters: the heroine and the brutes");
        var sideContacts = 0;
        for (var frame = 0; frame < 480; frame++)
        {
            for (var w = 0; w < 2; w++)
            {
                BroadphaseTests.PressReadyAttacks(worlds[w], heroes[w]);
                worlds[w].Step();
            }
            for (var i = 0; i < motors[0].Count; i++)
            {
                var (a, b) = (motors[0][i], motors[1][i]);
                Assert.True(a.Transform.Position == b.Transform.Position && a.CollisionFlags == b.CollisionFlags && a.GroundNormal == b.GroundNormal && a.IsGrounded == b.IsGrounded,
                    $"frame {frame}, {a.Name}: {a.Transform.Position} {a.CollisionFlags} {a.GroundNormal} shortened, {b.Transform.Position} {b.CollisionFlags} {b.GroundNormal} in full");
                if ((a.CollisionFlags & CollisionFlags.Sides) != 0) sideContacts++;
            }
        }
        // They pressed against one another and the walls, so passes with pushes were at work.
        Assert.True(sideContacts >= 480, $"{sideContacts} moves with a contact on the sides");
    }
}
