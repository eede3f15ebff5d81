/*
 * Checks that the layers of one Animator keep their own state, time and weight while sharing its
 * parameters. Most tests build the same eight-layer controller and move it by Advance, with no
 * world around it. Each layer's loop has a different length, so a layer that took its time from
 * another would show a wrong normalised time. The last test gives one controller to two animators
 * to show that values and states belong to the animator.
 */
namespace Zoravi.Tests.Engine.Animation;

public class AnimatorLayerTests
{
    /// <summary>Eight layers like the heroine's: layer i idles in a loop of i + 1 seconds and owns attack "A0i".</summary>
    private static AnimatorController EightLayers() =>
        AnimatorController.Create("Heroine").Trigger("Hit")
            .Layer("Base Layer", l => l.State("Idle", 1f, loop: true).State("A00", 1f))
            .Layer("L1", l => l.State("Idle", 2f, loop: true).State("A01", 1f), weight: 0.5f, mask: "Arms")
            .Layer("L2", l => l.State("Idle", 3f, loop: true).State("A02", 1f)
                .FromAnyState("A02", t => t.WhenTriggered("Hit").Fade(0f)))
            .Layer("L3", l => l.State("Idle", 4f, loop: true).State("A03", 1f)
                .FromAnyState("A03", t => t.WhenTriggered("Hit").Fade(0f)))
            .Layer("L4", l => l.State("Idle", 5f, loop: true).State("A04", 1f))
            .Layer("L5", l => l.State("Idle", 6f, loop: true).State("A05", 1f))
            .Layer("L6", l => l.State("Idle", 7f, loop: true).State("A06", 1f))
            .Layer("L7", l => l.State("Empty", 8f, loop: true).State("A07", 1f).State("B01", 0.5f)
                .Transition("A07", "Empty", t => t.ExitTime(1f).Fade(0.25f)))
            .Build();

    [Fact]
    public void Eight_layers_play_independently()
    {
        var a = new Animator { Controller = EightLayers() };
        Assert.Equal(8, a.LayerCount);

        // No layer is given, so the state is looked up; only layer 7 has A07.
        a.Play("A07");
        a.Advance(0.5f);
        // Started after the advance and a quarter in, so it still stands at exactly 0.25 when the
        // layers are read.
        a.Play("A05", 5, 0.25f);

        for (var i = 0; i < 8; i++)
        {
            var s = a.GetCurrentState(i);
            switch (i)
            {
                case 7:
                    Assert.Equal(("A07", 0.5f), (s.Name, s.NormalizedTime));
                    break;
                case 5:
                    Assert.Equal(("A05", 0.25f), (s.Name, s.NormalizedTime));
                    break;
                default:
                    // The same half second is a different share of each loop: layer 3 idles over 4
                    // seconds and so stands at 0.125.
                    Assert.Equal(("Idle", 0.5f / (i + 1)), (s.Name, s.NormalizedTime));
                    break;
            }
            Assert.False(a.IsInTransition(i));
        }

        // Layer 7 leaves its attack on its own; the others do not follow.
        a.Advance(0.5f);
        // A07 has now played its full second and reached its exit time, which starts the fade of
        // 0.25. A05 is at 0.75 and has no transition out.
        Assert.True(a.IsInTransition(7));
        Assert.Equal("Empty", a.GetNextState(7).Name);
        Assert.Equal("A05", a.GetCurrentState(5).Name);
    }

    [Fact]
    public void One_trigger_fires_every_layer_waiting_for_it_in_the_same_update()
    {
        var a = new Animator { Controller = EightLayers() };
        a.SetTrigger("Hit");

        // Both transitions have a fade of 0, so the attacks are already current after one advance.
        // The trigger has to stay set until every layer has been asked, and reads false
        // afterwards.
        a.Advance(0.125f);

        Assert.Equal("A02", a.GetCurrentState(2).Name);
        Assert.Equal("A03", a.GetCurrentState(3).Name);
        Assert.False(a.GetBool("Hit"));
    }

    [Fact]
    public void Play_on_any_layer_finds_the_first_layer_that_has_the_state()
    {
        var a = new Animator { Controller = EightLayers() };

        a.Play("Idle");
        // B01 is on layer 7 only. Had the search stopped at the layer that took "Idle", it would
        // not be found.
        a.Play("B01");

        Assert.Equal("B01", a.GetCurrentState(7).Name);
        Assert.True(a.HasState(7, "L7.B01"));
        Assert.False(a.HasState(6, "B01"));
    }

    [Fact]
    public void Layer_weights_start_from_the_controller_and_clamp()
    {
        var a = new Animator { Controller = EightLayers() };
        Assert.Equal(1f, a.GetLayerWeight(0));
        Assert.Equal(0.5f, a.GetLayerWeight(1));
        Assert.Equal(("L1", 1), (a.GetLayerName(1), a.GetLayerIndex("L1")));
        Assert.Equal(-1, a.GetLayerIndex("Nope"));

        // Weights are held within 0 and 1: 2 becomes 1 and -1 becomes 0, while after NaN the
        // weight still reads 1.
        a.SetLayerWeight(1, 2f);
        a.SetLayerWeight(2, -1f);
        a.SetLayerWeight(3, float.NaN);

        Assert.Equal((1f, 0f, 1f), (a.GetLayerWeight(1), a.GetLayerWeight(2), a.GetLayerWeight(3)));
        // The pose carries the clamped weight together with the mask set in the controller.
        var pose = a.GetLayerPose(1);
        Assert.Equal(("Arms", 1f, false), (pose.Mask, pose.Weight, pose.InTransition));
    }

    [Fact]
    public void Animators_sharing_a_controller_keep_their_own_values_and_states()
    {
        var controller = AnimatorController.Create("Costume").Trigger("ChangePose").Float("InputMagnitude", 0.5f)
            .Layer("Base Layer", l => l
                .State("Pose1", 1f, loop: true)
                .State("Pose2", 1f, loop: true)
                .Transition("Pose1", "Pose2", t => t.WhenTriggered("ChangePose").Fade(0f)))
            .Build();
        var first = new Animator { Controller = controller };
        var second = new Animator { Controller = controller };

        first.SetTrigger("ChangePose");
        first.SetFloat("InputMagnitude", 2f);
        // Both advance by the same time, so the difference below comes only from the trigger and
        // the value set on the first. The second still reads the controller's default of 0.5.
        first.Advance(0.25f);
        second.Advance(0.25f);

        Assert.Equal(("Pose2", 2f), (first.GetCurrentState(0).Name, first.GetFloat("InputMagnitude")));
        Assert.Equal(("Pose1", 0.5f), (second.GetCurrentState(0).Name, second.GetFloat("InputMagnitude")));
    }
}
