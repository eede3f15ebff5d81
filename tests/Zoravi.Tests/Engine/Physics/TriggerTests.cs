/*
 * Checks when trigger overlaps are reported as enters and exits, who hears them and in what order.
 * ContactSpy components write lines such as "volume+shell" for an enter and "volume-shell" for an
 * exit, receiver first, into one shared journal that the tests compare. Build sets up a trigger
 * and one of three kinds of mover behind a common Rig, so the same moves can drive different
 * physics components. Position changes show up in the journal only after a fixed step, so tests
 * move first, then step, then assert.
 */
namespace Zoravi.Tests.Engine.Physics;

public class TriggerTests
{
    public enum Mover
    {
        /// <summary>A dynamic body without gravity, its trigger shell on a child.</summary>
        ProjectileBody,
        /// <summary>A character walked by its motor.</summary>
        Character,
        /// <summary>A kinematic body with a solid collider, moved by MovePosition.</summary>
        KinematicBody,
    }

    private sealed class Rig
    {
        public required TestWorld T { get; init; }
        public required List<string> Journal { get; init; }
        public required GameObject Root { get; init; }
        public required Collider Shell { get; init; }
        /// <summary>
        /// Takes a world position for the mover's root, whichever component does the moving. It
        /// only requests the move; the overlap is reported in the step that follows.
        /// </summary>
        public required Action<Vector3> MoveTo { get; init; }
    }

    /// <summary>A static trigger "volume" at the origin and a mover far to its left, both with spies.</summary>
    private static Rig Build(Mover kind)
    {
        var t = new TestWorld();
        var journal = new List<string>();
        // A unit box, so it spans -0.5 to 0.5 on X. With the movers' radius of 0.25, contact
        // begins at x = -0.75.
        var volume = Shapes.Box(t, "volume", Vector3.Zero, Vector3.One, trigger: true);
        volume.GameObject.AddComponent(new ContactSpy { Journal = journal });

        var root = new GameObject("mover");
        root.Transform.LocalPosition = new Vector3(-5f, 0f, 0f);
        // The spy sits on the root, not on the shell, so for ProjectileBody it shows that a body's
        // object hears for a collider on its child.
        root.AddComponent(new ContactSpy { Journal = journal });
        Collider shell;
        Action<Vector3> moveTo;
        switch (kind)
        {
            case Mover.ProjectileBody:
            {
                var body = root.AddComponent(new Rigidbody { UseGravity = false });
                // Both sides are triggers here, so this mover also covers a trigger meeting a
                // trigger.
                shell = new GameObject("shell", root).AddComponent(new SphereCollider { Radius = 0.25f, IsTrigger = true });
                moveTo = p => body.Position = p;
                break;
            }
            case Mover.Character:
            {
                var motor = root.AddComponent(new CharacterMotor { Center = Vector3.Zero, Height = 1f, Radius = 0.25f });
                shell = motor;
                // Move takes a displacement, so the target is turned into one from the root's
                // position at the time of the call.
                moveTo = p => motor.Move(p - root.Transform.Position);
                break;
            }
            default:
            {
                var body = root.AddComponent(new Rigidbody { IsKinematic = true });
                shell = root.AddComponent(new SphereCollider { Radius = 0.25f });
                moveTo = body.MovePosition;
                break;
            }
        }
        // Components and the child shell are attached before the root enters the world, so the
        // first step sees a complete mover.
        t.World.Add(root);
        return new Rig { T = t, Journal = journal, Root = root, Shell = shell, MoveTo = moveTo };
    }

    [Theory]
    [InlineData(Mover.ProjectileBody)]
    [InlineData(Mover.Character)]
    [InlineData(Mover.KinematicBody)]
    public void A_mover_enters_once_per_overlap_exits_on_leaving_and_enters_again_on_return(Mover kind)
    {
        var rig = Build(kind);
        var t = rig.T;
        // "shell" for ProjectileBody and "mover" for the other two, whose collider is on the root
        // itself.
        var shell = rig.Shell.Name;
        // The body's own object hears for its child shell, so the child's name shows only on the volume's side.
        string[] enter = ["volume+" + shell, "mover+volume"];
        string[] exit = ["volume-" + shell, "mover-volume"];

        rig.MoveTo(new Vector3(-0.9f, 0f, 0f)); // 0.15 short of touching
        t.Step(Clock.FixedStep);
        Assert.Empty(rig.Journal);

        // The sphere's right edge is now at -0.35, 0.15 inside the volume.
        rig.MoveTo(new Vector3(-0.6f, 0f, 0f));
        t.Step(Clock.FixedStep);
        Assert.Equal(enter, rig.Journal);

        rig.MoveTo(Vector3.Zero);
        // Five more steps inside must add nothing: an overlap is reported when it starts, not
        // while it lasts.
        for (var i = 0; i < 5; i++) t.Step(Clock.FixedStep);
        Assert.Equal(enter, rig.Journal);

        rig.MoveTo(new Vector3(3f, 0f, 0f));
        t.Step(Clock.FixedStep);
        Assert.Equal([.. enter, .. exit], rig.Journal);

        // A fresh overlap from the other side. The pair must have been forgotten on exit, or this
        // enter would be missing.
        rig.MoveTo(new Vector3(0.5f, 0f, 0f));
        t.Step(Clock.FixedStep);
        Assert.Equal([.. enter, .. exit, .. enter], rig.Journal);
    }

    [Fact]
    public void Static_pairs_and_parts_of_one_character_do_not_report()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var trigger = Shapes.Box(t, "trigger", Vector3.Zero, Vector3.One, trigger: true);
        trigger.GameObject.AddComponent(new ContactSpy { Journal = journal });
        // Spans 0 to 1 on X and so overlaps the trigger by half a unit, but neither object has a
        // body or a motor.
        var wall = Shapes.Box(t, "wall", new Vector3(0.5f, 0f, 0f), Vector3.One);
        wall.GameObject.AddComponent(new ContactSpy { Journal = journal });

        // A character whose own hit volume sits inside its capsule, far from the rest.
        var hero = Shapes.Motor(t, "hero", new Vector3(20f, 0f, 0f));
        hero.GameObject.AddComponent(new ContactSpy { Journal = journal });
        var hitVolume = new GameObject("hitVolume", hero.GameObject);
        hitVolume.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        hitVolume.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f) });
        hitVolume.AddComponent(new ContactSpy { Journal = journal });

        // Long enough for a wrongly reported pair to show up, both at the start and in later
        // steps.
        t.RunFor(0.2f);
        Assert.Empty(journal);

        // The same trigger does report once something that moves comes in.
        hero.Transform.Position = new Vector3(0f, -0.5f, 0f);
        t.Step(Clock.FixedStep);
        // Contains is used instead of an exact list because the hit volume, now centred at (0,
        // 0.5, 0), reaches into the trigger as well and may add lines of its own.
        Assert.Contains("trigger+hero", journal);
        Assert.DoesNotContain("hitVolume+hero", journal);
    }

    public enum Ending
    {
        /// <summary>
        /// Switches off the shell only; the spy on the root keeps running and so hears its exit.
        /// </summary>
        DisableCollider,
        /// <summary>
        /// Stops the root together with its spy, which leaves the volume as the one receiver.
        /// </summary>
        DeactivateObject,
        DestroyObject,
    }

    [Theory]
    [InlineData(Ending.DisableCollider, true)]
    [InlineData(Ending.DeactivateObject, false)]
    [InlineData(Ending.DestroyObject, false)]
    public void A_side_that_stops_ends_the_overlap_and_only_a_running_side_hears_it(Ending ending, bool moverHears)
    {
        var rig = Build(Mover.ProjectileBody);
        var t = rig.T;
        rig.MoveTo(Vector3.Zero);
        t.Step(Clock.FixedStep);
        // Drops the enter lines, so the next assert sees only what the ending causes.
        rig.Journal.Clear();

        switch (ending)
        {
            case Ending.DisableCollider: rig.Shell.Enabled = false; break;
            case Ending.DeactivateObject: rig.Root.SetActive(false); break;
            default: t.World.Destroy(rig.Root); break;
        }
        t.Step(Clock.FixedStep); // a destruction lands at the end of this frame, its exit in the next step
        t.Step(Clock.FixedStep);

        // The list is exact after two steps, so the exit must also not be repeated in the second
        // one.
        Assert.Equal(moverHears ? ["volume-shell", "mover-volume"] : ["volume-shell"], rig.Journal);

        // A destroyed mover cannot be switched on again, so the re-entry part applies to the other
        // two endings.
        if (ending == Ending.DestroyObject) return;
        rig.Journal.Clear();
        Resume(rig, ending, true);
        t.Step(Clock.FixedStep);
        Assert.Equal(["volume+shell", "mover+volume"], rig.Journal);

        // Off and on again between two steps (a weapon volume armed for the next swing) is a new entry too.
        rig.Journal.Clear();
        Resume(rig, ending, false);
        Resume(rig, ending, true);
        t.Step(Clock.FixedStep);
        // The mover hears its exit here even after a deactivation, because it is running again by
        // the time the step reports.
        Assert.Equal(["volume-shell", "mover-volume", "volume+shell", "mover+volume"], rig.Journal);
    }

    /// <summary>
    /// Undoes or repeats an ending by flipping the same switch the test used. DestroyObject must
    /// not reach it, since the else branch would treat it as a deactivation.
    /// </summary>
    private static void Resume(Rig rig, Ending ending, bool on)
    {
        if (ending == Ending.DisableCollider) rig.Shell.Enabled = on;
        else rig.Root.SetActive(on);
    }

    [Fact]
    public void A_throwing_receiver_is_logged_and_the_others_still_hear()
    {
        var rig = Build(Mover.KinematicBody);
        var t = rig.T;
        // Lets the world log a receiver's exception and go on; otherwise it would surface in the
        // test.
        t.World.RethrowExceptions = false;
        rig.Root.GetComponent<ContactSpy>()!.ThrowOnEnter = true;
        // Added after the throwing spy, so it hears only if delivery continues past the failure.
        var second = rig.Root.AddComponent(new ContactSpy { Journal = rig.Journal });

        rig.MoveTo(Vector3.Zero);
        t.Step(Clock.FixedStep);

        // "mover+volume" appears twice, once per spy on the root: the failing one writes its line
        // before it throws.
        Assert.Equal(["volume+mover", "mover+volume", "mover+volume"], rig.Journal);
        Assert.Contains(t.Log.Messages, m => m.Contains("ContactSpy on 'mover'", StringComparison.Ordinal) && m.Contains("receiver failed", StringComparison.Ordinal));
        Assert.True(second.IsActiveAndEnabled);
    }

    [Fact]
    public void Enters_of_one_step_come_in_registration_order_and_exits_before_enters()
    {
        var t = new TestWorld();
        var journal = new List<string>();
        foreach (var (name, x) in new[] { ("a", 0f), ("b", 10f), ("c", 20f) })
            Shapes.Box(t, name, new Vector3(x, 0f, 0f), Vector3.One, trigger: true).GameObject.AddComponent(new ContactSpy { Journal = journal });
        var body = new GameObject("body");
        body.AddComponent(new Rigidbody { IsKinematic = true });
        // 25 wide around x = 10, it covers -2.5 to 22.5 and so reaches all three triggers in one
        // step. The body has no spy, which keeps its side out of the journal.
        body.AddComponent(new BoxCollider { Size = new Vector3(25f, 1f, 1f) });
        body.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        t.World.Add(body);

        t.Step(Clock.FixedStep);
        Assert.Equal(["a+body", "b+body", "c+body"], journal);

        // Shrink onto "c" alone and add a trigger under it: the two exits come first.
        journal.Clear();
        body.GetComponent<BoxCollider>()!.Size = Vector3.One;
        body.Transform.Position = new Vector3(20f, 0f, 0f);
        Shapes.Box(t, "d", new Vector3(20f, 0f, 0f), Vector3.One, trigger: true).GameObject.AddComponent(new ContactSpy { Journal = journal });
        t.Step(Clock.FixedStep);
        // "c" is missing because its overlap never ended: the shrunken body covers 19.5 to 20.5,
        // exactly where "c" stands.
        Assert.Equal(["a-body", "b-body", "d+body"], journal);
    }
}
