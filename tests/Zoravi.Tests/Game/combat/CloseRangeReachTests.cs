using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.combat;

/// <summary>
/// Each of her six attacks, pressed by its key on the real second level at a brute standing still
/// in front of her or at her side: a close enemy is hit as surely as a far one, by a fresh copy of
/// the effect and by one reused from an earlier press, and only the short-reach bursts fall short.
/// </summary>
public sealed class CloseRangeReachTests
{
    public static TheoryData<Key, float, bool, bool, bool> Reach => new()
    {
        // key (attack), metres to the brute, at her side (else in front), an earlier press's copy reused, lands
        { Key.Digit1, 0.8f, false, false, true }, // Warp Fire: its spawn point is already inside the brute's hit volume
        { Key.Digit1, 0.8f, true, false, true },
        { Key.Digit1, 1.4f, false, false, true }, // where a brute stands to swing
        { Key.Digit1, 1.4f, true, false, true },
        { Key.Digit1, 3f, false, false, true },
        { Key.Digit1, 6f, true, false, true },
        { Key.Digit1, 0.8f, false, true, true },
        { Key.Digit1, 1.4f, false, true, true },
        { Key.Digit1, 1.4f, true, true, true },
        { Key.Digit1, 6f, false, true, true },
        { Key.J, 0.8f, false, false, true }, // basic bolt
        { Key.J, 1.4f, true, false, true },
        { Key.J, 6f, true, false, true },
        { Key.J, 1.4f, false, true, true },
        { Key.J, 0.8f, true, true, true },
        { Key.Digit3, 0.8f, false, false, true }, // Rock Wave
        { Key.Digit3, 1.4f, true, false, true },
        { Key.Digit3, 6f, false, false, true },
        { Key.Digit3, 1.4f, false, true, true },
        { Key.Digit4, 0.8f, false, false, true }, // Bubble Blast
        { Key.Digit4, 1.4f, true, false, true },
        { Key.Digit4, 6f, true, false, true },
        { Key.Digit4, 1.4f, false, true, true },
        { Key.Digit5, 0.8f, true, false, true }, // Omega Flame: a ring round her feet, 4.5 m at most
        { Key.Digit5, 3f, false, false, true },
        { Key.Digit5, 6f, false, false, false },
        { Key.Digit5, 1.4f, true, true, true },
        { Key.Digit2, 0.8f, false, false, true }, // Force Field: a bubble of 1.9 m round her
        { Key.Digit2, 1.4f, true, false, true },
        { Key.Digit2, 3f, false, false, false },
        { Key.Digit2, 0.8f, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void An_attack_at_a_brute_standing_close_or_far_lands_as_far_as_it_reaches(Key key, float metres, bool atSide, bool reused, bool lands)
    {
        GameObject? earlier = null;
        var r = SceneRig.Start(SceneRig.Forest, SceneRig.UnlockAll).PastOpening();
        var brutes = r.LevelEnemies.Where(e => e.GetComponent<BatController>() is null).Take(2).ToList();
        foreach (var other in r.LevelEnemies.Except(brutes).ToList()) r.World.Destroy(other);
        var home = r.Heroine.Transform.Position;
        var (target, decoy) = (brutes[0], brutes[1]);
        target.SetActive(false);

        if (reused)
        {
            // The same attack once before at another brute, its copy ended and the button cooled down.
            decoy.Transform.Position = home + new Vector3(0f, 0f, -5f);
            r.Place(home);
            var decoyCharacter = decoy.GetComponent<EnemyCharacter>()!;
            var decoyHealth = decoyCharacter.CurrentHealth;
            r.Key(key);
            r.RunFor(1f);
            earlier = r.Zoravi.CurrentMove; // none for the Force Field, which follows her instead
            r.RunFor(3.5f);
            Assert.True(decoyCharacter.CurrentHealth < decoyHealth, "the earlier press missed its brute");
            if (!decoy.IsDestroyed) r.World.Destroy(decoy);
            r.RunTo(() => r.Zoravi.CurrentMove is not { IsDestroyed: false } && ButtonOf(r.Zoravi, key).GetComponent<UiButton>()!.Interactable, "the earlier copy to end and the button to cool down");
        }
        else
        {
            r.World.Destroy(decoy);
            r.RunFor(TestWorld.Frame60);
        }

        // She faces −z; the brute stands still, for it never sees her.
        var character = target.GetComponent<EnemyCharacter>()!;
        character.SightRange = 0f;
        character.LoseSightRange = 0f;
        target.SetActive(true);
        r.Place(home);
        target.Transform.Position = home + (atSide ? new Vector3(metres, 0f, 0f) : new Vector3(0f, 0f, -metres));
        var health = character.CurrentHealth;

        r.Key(key);
        var damage = r.Zoravi.CurrentDamage;
        r.RunFor(3f);
        if (earlier is not null) Assert.Same(earlier, r.Zoravi.CurrentMove); // the earlier press's copy came back

        var lost = health - character.CurrentHealth;
        if (!lands)
        {
            Assert.Equal(0, lost);
            return;
        }
        Assert.True(lost > 0, $"it missed the brute {metres} m {(atSide ? "at her side" : "in front")}");
        Assert.True(lost % damage == 0 || character.IsDead, $"lost {lost}, not whole hits of {damage}");
    }

    private static GameObject ButtonOf(ZoraviController c, Key key) => key switch
    {
        Key.Digit1 => c.WarpFireButton,
        Key.Digit2 => c.ForceFieldButton,
        Key.Digit3 => c.RockWaveButton,
        Key.Digit4 => c.BubbleBlastButton,
        Key.Digit5 => c.OmegaFlameButton,
        _ => c.AttackButton,
    };
}
