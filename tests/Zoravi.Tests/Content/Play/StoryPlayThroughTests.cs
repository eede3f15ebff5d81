using Zoravi.Content;
using Zoravi.Game;
using Xunit.Abstractions;

namespace Zoravi.Tests.Content.Play;

/// <summary>
/// The whole story, 1 to 12, from a first run at stat level 1, played by the automatic player
/// through a player's controls only: the joystick, the attack and ability buttons, the panels'
/// buttons (the tutorial's pages, the ability awards, Next Level). It reaches "LevelCleared" 12
/// with abilities 2 to 5 unlocked on the way, and never falls.
/// </summary>
public sealed class StoryPlayThroughTests(ITestOutputHelper output)
{
    [Fact]
    public void The_automatic_player_clears_the_story_from_level_1_to_12_and_unlocks_every_ability()
    {
        var r = SceneRig.Start(1);
        var player = new AutoPlayer(r.World, seed: 1) { UsesAbilities = true, DodgesBossAttacks = true, GoesOnToTheNextLevel = true, ReviveWhenDown = true };
        var played = new List<string>();
        var index = r.World.Scenes.ActiveIndex;
        var startedAt = r.Now;
        const int frameLimit = 60 * 60 * 40;
        for (var frame = 0; frame < frameLimit && r.Store.GetInt(StoreKeys.LevelCleared) < 12; frame++)
        {
            player.BeforeFrame();
            r.Step();
            if (r.World.Scenes.ActiveIndex != index)
            {
                played.Add($"{index}: {r.Now - startedAt:0} s, {player.Deaths} down");
                (index, startedAt) = (r.World.Scenes.ActiveIndex, r.Now);
            }
            Assert.False(r.Level.LevelFailedPanel.ActiveSelf, $"failed level {index} after {string.Join(", ", played)}");
        }
        played.Add($"{index}: {r.Now - startedAt:0} s, {player.Deaths} down");

        Assert.True(r.Store.GetInt(StoreKeys.LevelCleared) == 12, $"stopped in level {index}: {string.Join(", ", played)}");
        Assert.All(Enumerable.Range(2, 4), k => Assert.Equal(1, r.Store.GetInt(StoreKeys.Ability(k))));
        output.WriteLine($"{string.Join(", ", played)}; deaths {player.Deaths}");
    }
}
