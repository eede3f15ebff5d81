/*
 * Runs the caged captive and its breakable cage in a stepped test world. Rescue builds a heroine,
 * a cage and a captive for the tests of the captive's behaviour and of the flying pieces, while
 * the last test uses a level fixture so that kills can break the cage. Effects show only after the
 * world has stepped, so each test acts, steps, then asserts.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;
using Zoravi.Tests.Game.level;

namespace Zoravi.Tests.Game.enemies;

/// <summary>The captive in its cage: caged until the cage goes, then happy and facing the heroine; the cage that breaks.</summary>
public sealed class CaptiveTests
{
    /// <summary>
    /// The container is assigned before the captive enters the world, so the captive already has it
    /// in the single step that runs here. The heroine stands off to one side and half a metre up,
    /// which means facing her takes both a turn and a pitch.
    /// </summary>
    private static (TestWorld T, GameObject Pip, GameObject Cage, GameObject Heroine) Rescue(bool withCage = true)
    {
        var t = new TestWorld();
        var heroine = t.World.Add(new GameObject("Heroine") { Tag = HeroController.PlayerTag });
        heroine.Transform.Position = new Vector3(4f, 0.5f, 3f);
        var cage = CageModel.Template.Build();
        var pip = PipModel.Template.Build();
        pip.Transform.Rotation = PoseMath.Euler(0f, 180f, 0f);
        if (withCage) pip.GetComponent<NPCmanager>()!.EnemyContainer = cage;
        t.World.Add(cage);
        t.World.Add(pip);
        t.Step();
        return (t, pip, cage, heroine);
    }

    /// <summary>
    /// Distance between two unit vectors: 0 when the captive looks straight at her, 2 when it looks
    /// directly away. The two must not share a position, as a zero offset has no direction to
    /// normalise.
    /// </summary>
    private static float FacingError(GameObject pip, GameObject heroine) =>
        Vector3.Distance(pip.Transform.Forward, Vector3.Normalize(heroine.Transform.Position - pip.Transform.Position));

    [Fact]
    public void Caged_it_stays_put_and_once_the_cage_is_gone_it_is_happy_and_turns_fully_to_her()
    {
        var (t, pip, cage, heroine) = Rescue();
        var animator = pip.GetComponent<Animator>()!;
        var manager = pip.GetComponent<NPCmanager>()!;
        Assert.Same(heroine, manager.Heroine);
        var rest = pip.Transform.Rotation;

        t.RunFor(2f);
        Assert.False(animator.GetBool(NPCmanager.SavedParameter));
        Assert.True(animator.GetCurrentState(0).IsName(PipAnimation.CaptiveState));
        Assert.Equal(rest, pip.Transform.Rotation);

        cage.GetComponent<CageBreak>()!.Break();
        t.Step();
        Assert.True(cage.IsDestroyed);
        // Removed at the end of that frame: the captive sees it gone in the next.
        t.Step();
        Assert.True(animator.GetBool(NPCmanager.SavedParameter));
        t.RunFor(0.5f);
        Assert.True(animator.GetCurrentState(0).IsName(NPCmanager.HappyState));
        // A full turn, pitch included: she stands half a metre above its feet.
        Assert.True(FacingError(pip, heroine) < 1e-3f);
        // With the captive at the origin, the offset (4, 0.5, 3) is about 5.02 long, so the pitch
        // gives Y near 0.1; a turn about the vertical alone would leave it at 0.
        Assert.True(pip.Transform.Forward.Y > 0.05f);

        heroine.Transform.Position = new Vector3(-5f, 0f, -2f);
        t.Step();
        Assert.True(FacingError(pip, heroine) < 1e-3f);
        // Saved for good: the bool stays set.
        animator.SetBool(NPCmanager.SavedParameter, false);
        t.Step();
        Assert.True(animator.GetBool(NPCmanager.SavedParameter));
    }

    [Fact]
    public void A_captive_with_no_container_is_saved_from_its_first_frame()
    {
        // The cage still stands in the world here; only the captive's link to it is left unset.
        var (t, pip, _, _) = Rescue(withCage: false);
        Assert.True(pip.GetComponent<Animator>()!.GetBool(NPCmanager.SavedParameter));
    }

    [Fact]
    public void The_cage_breaks_once_throwing_its_bars_and_roof_off_with_a_burst()
    {
        var (t, _, cage, _) = Rescue();
        var breaker = cage.GetComponent<CageBreak>()!;
        var pieces = breaker.Pieces;
        Assert.Equal(CageModel.Bars + 6, pieces.Length);
        // ToArray takes the positions now; a lazy query would read them after the flight and every
        // distance would be zero.
        var before = pieces.Select(p => p.Transform.Position).ToArray();

        // The second call must do nothing, which the single burst among the roots confirms below.
        breaker.Break();
        breaker.Break();
        t.RunFor(0.4f);

        Assert.True(cage.IsDestroyed);
        Assert.Single(t.World.Roots, r => r.Name == "Cage Burst");
        for (var i = 0; i < pieces.Length; i++)
        {
            // The pieces are detached from the cage, so they outlive it until their own time runs
            // out.
            Assert.False(pieces[i].IsDestroyed);
            Assert.Null(pieces[i].Transform.Parent);
            Assert.True(Vector3.Distance(before[i], pieces[i].Transform.Position) > 0.8f, $"piece {i} did not fly");
        }
        t.RunFor(breaker.PieceSeconds);
        Assert.All(pieces, p => Assert.True(p.IsDestroyed));
    }

    [Fact]
    public void The_cage_breaks_in_the_frame_the_kill_target_is_reached()
    {
        var rig = SceneRig.Fixture(new LevelKind { EnemiesToKill = 2, IsNPC = true });
        var cage = rig.World.Add(CageModel.Template.Build());
        rig.T.Step();
        var breaker = cage.GetComponent<CageBreak>()!;
        Assert.Same(rig.Level, breaker.Level);

        // One kill of the two needed leaves the cage whole, and the step between the kills gives
        // it the chance to break too early.
        rig.Level.EnemyKilled();
        rig.T.Step();
        Assert.False(breaker.IsBroken);
        rig.Level.EnemyKilled();
        rig.T.Step();
        Assert.True(breaker.IsBroken);
        Assert.True(cage.IsDestroyed);
    }
}
