/*
 * Samples the animator state and the orb after each frame of an attack, so the two can be compared
 * frame by frame, then switches the flying flag and expects the trail to follow within one frame.
 * The component has to rewrite both continually, not just when a state changes.
 */
using Zoravi.Game;

namespace Zoravi.Tests.Game.combat;

public sealed class OrbsAndTrailsTests
{
    [Fact]
    public void Orbs_show_exactly_while_layer_seven_plays_A02_and_trails_follow_IsFlying()
    {
        var rig = SceneRig.Combat();
        var anim = rig.Heroine.GetComponent<Animator>()!;
        var orb = new GameObject("Orb", rig.Heroine);
        var trail = new GameObject("Trail", rig.Heroine);
        trail.SetActive(false);
        var effects = rig.Heroine.AddComponent(new RK_SpecialEffects { Orbs = [orb], Trails = [trail] });
        rig.T.Step();
        Assert.False(orb.ActiveSelf);

        rig.Zoravi.PlayAttack2();
        var states = new List<(string State, bool Orb)>();
        for (var i = 0; i < 80; i++)
        {
            rig.T.Step();
            states.Add((anim.GetCurrentState(CombatFixture.AttackLayer).Name, orb.ActiveSelf));
        }
        // Frames inside and outside A02 must both occur, or the comparison below would pass with
        // one side untested.
        Assert.Contains(states, s => s.State == "A02");
        Assert.Contains(states, s => s.State != "A02");
        Assert.All(states, s => Assert.Equal(s.State == "A02", s.Orb));

        orb.SetActive(true); // anything else's change is undone next frame
        anim.SetBool(RK_SpecialEffects.FlyingParameter, true);
        rig.T.Step();
        Assert.False(orb.ActiveSelf);
        Assert.True(trail.ActiveSelf);
        anim.SetBool(RK_SpecialEffects.FlyingParameter, false);
        rig.T.Step();
        Assert.False(trail.ActiveSelf);
        Assert.True(effects.IsActiveAndEnabled);
    }
}
