using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Content;

/// <summary>The teleporters of level 6 on the real scene: they blink away from where they stand, and every re-activation of the enemy group puts them back there.</summary>
public sealed class TeleporterLevelTests
{
    [Fact]
    public void A_teleporter_that_has_blinked_is_back_at_its_start_after_its_group_is_shown_again()
    {
        var r = SceneRig.Start(6);
        var blinkers = r.LevelEnemies.Where(e => e.GetComponent<Teleport>() is not null).ToList();
        // Where each was made: its place in the level, a frame's settling from where it stands now.
        var starts = blinkers.Select(b => b.GetComponent<Teleport>()!.StartPosition).ToList();
        for (var i = 0; i < blinkers.Count; i++) Assert.True(Vector3.Distance(starts[i], blinkers[i].Transform.Position) < 0.1f);
        Assert.Equal(4, blinkers.Count);
        Assert.All(blinkers, b => Assert.Equal(BlinkerModel.BaseHealth, b.GetComponent<Zoravi.Platform.EnemyCharacter>()!.MaxHealth));

        // She walks in among them; they blink on their animation's event.
        r.Place(new Vector3(0f, 0f, 0f));
        bool Blinked(int i) => Vector3.Distance(blinkers[i].Transform.Position, starts[i]) > 1f && blinkers[i].GetComponent<BlinkerBrain>()!.Blinks > 0;
        r.RunTo(() => Enumerable.Range(0, blinkers.Count).Any(Blinked), "a blink away from its start", realLimit: 20);

        r.Level.AllEnemies.SetActive(false);
        r.Step();
        r.Level.AllEnemies.SetActive(true);
        for (var i = 0; i < blinkers.Count; i++)
            Assert.True(Vector3.Distance(starts[i], blinkers[i].Transform.Position) < 1e-3f, $"{blinkers[i].Name} is back where it was made");
    }
}
