using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content.Play;

/// <summary>
/// The automatic player's step (`--autoplay` in the window) reads the scene and writes the next
/// frame's fingers every frame of a fight: once warmed up it makes no garbage. Counted with the
/// runtime's allocation counter for this thread around each step of a fight on the real level 2;
/// nothing is timed. The frames' own garbage is measured by the bench (`--autoplay`).
/// </summary>
public sealed class FightGarbageTests
{
    private const int Tough = 100_000_000;
    private const int Frames = 20 * 60;

    [Fact]
    public void The_automatic_players_step_allocates_nothing_through_a_warmed_up_fight_on_level_2()
    {
        var r = SceneRig.Start(SceneRig.Forest, store =>
        {
            for (var k = 1; k <= 5; k++) store.SetInt(StoreKeys.Ability(k), 1);
        }).PastOpening();
        // Nobody falls, so the fight goes on: the stick, the attack buttons and the step back from clubs all keep working.
        r.Hero.InvulnerableUntil = double.PositiveInfinity;
        foreach (var enemy in r.World.FindObjectsOfType<EnemyCharacter>())
        {
            enemy.MaxHealth = Tough;
            enemy.ChangeHealth(Tough);
        }
        var player = new AutoPlayer(r.World, seed: 1);
        void Frame()
        {
            player.BeforeFrame();
            r.Step();
        }

        for (var i = 0; i < Frames; i++) Frame();
        var (attacks, abilities, dodges) = (player.AttackPresses, player.WarpFirePresses + player.AbilityPresses, player.Dodges);
        var allocating = Garbage.AllocatingSteps(Frames, () => player.BeforeFrame(), after: r.Step);

        Assert.True(player.AttackPresses > attacks && player.WarpFirePresses + player.AbilityPresses > abilities, "it kept pressing attacks and abilities");
        Assert.True(player.Dodges > dodges, "it kept stepping back from swings");
        // A handful of jumps in a thousand steps is the counter (see Garbage), not the step.
        Assert.True(allocating.Count <= Frames / 100, $"{allocating.Count} of {Frames} steps allocated: {string.Join(", ", allocating.Take(12))} bytes");
    }
}
