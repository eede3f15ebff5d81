/*
 * Covers the fixed-offset jump by itself, then the enemy that uses it to close in on a target. The
 * first test calls the jump directly on a bare object; the others let a full blinker run in Arena
 * and observe its position and blink count from outside. Both levels share one rule: activating
 * the object again puts it back where it started.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.enemies;

/// <summary>The jump by a fixed offset, the return to the creation place, and the teleporter that blinks with it.</summary>
public sealed class TeleportTests
{
    /// <summary>
    /// Positions are compared within a millimetre, since repeated float additions need not be
    /// exact.
    /// </summary>
    private static readonly Vec3Comparer Near = new(1e-3f);

    [Fact]
    public void Each_jump_adds_Range_with_the_renderers_back_on_and_every_activation_returns_to_the_start()
    {
        var t = new TestWorld();
        var obj = new GameObject("Jumper");
        obj.Transform.Position = new Vector3(2f, 0f, -3f);
        var look = Primitive.Create("Look", Shapes.Ball, Paint.Toon(Color.White), Vector3.Zero, 1f, obj.Transform).GetComponent<MeshRenderer>()!;
        var teleport = obj.AddComponent(new Teleport { Range = new Vector3(0f, 0f, 4f) });
        t.World.Add(obj);
        t.Step();

        // Jumps add up from the current place: z goes from -3 to 1 to 5, while x stays at 2.
        teleport.CustomTeleport();
        teleport.CustomTeleport();
        Assert.Equal(new Vector3(2f, 0f, 5f), obj.Transform.Position, Near);
        Assert.True(look.Enabled);

        // Hiding alone must not move it. The return comes with activation itself, so it is
        // asserted with no step after SetActive(true).
        obj.SetActive(false);
        t.Step();
        Assert.Equal(new Vector3(2f, 0f, 5f), obj.Transform.Position, Near);
        obj.SetActive(true);
        Assert.Equal(new Vector3(2f, 0f, -3f), obj.Transform.Position, Near);

        // The same after a blink moved it and its group was hidden and shown again.
        teleport.CustomTeleport();
        // The extra shift leaves it at (3, 0, 2), a place no whole number of jumps reaches, so the
        // return must use the stored start and not undo jumps.
        obj.Transform.Position += new Vector3(1f, 0f, 1f);
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(teleport.StartPosition, obj.Transform.Position, Near);
    }

    /// <summary>
    /// The ground box is 1 high and centred at y = -0.5, which puts its top at y = 0, where both
    /// figures stand. The target is a bare tagged object, enough for the blinker to find.
    /// </summary>
    private static (TestWorld T, GameObject Blinker, GameObject Target) Arena(Vector3 blinkerAt, Vector3 targetAt)
    {
        var t = new TestWorld();
        t.World.Add(Primitive.Create("Ground", Shapes.Box, Paint.Toon(Color.White), new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f))).AddComponent(new BoxCollider());
        var target = t.World.Add(new GameObject("Heroine") { Tag = HeroController.PlayerTag });
        target.Transform.Position = targetAt;
        var blinker = BlinkerModel.Template.Build();
        // No level here to report a death to.
        t.World.Destroy(blinker.GetComponent<GarbageCollector>());
        blinker.Transform.Position = blinkerAt;
        t.World.Add(blinker);
        t.Step();
        return (t, blinker, target);
    }

    [Fact]
    public void The_blinker_blinks_on_its_animation_event_by_its_Range_with_a_flash_at_both_ends()
    {
        var (t, blinker, target) = Arena(new Vector3(0f, 0f, -12f), new Vector3(0f, 0f, 0f));
        var brain = blinker.GetComponent<BlinkerBrain>()!;
        var teleport = blinker.GetComponent<Teleport>()!;
        var flashes = 0;
        var jumped = false;
        Vector3 before = default, after = default, range = default;
        // Waits up to 600 steps for the blink and stops at the first one, so the values captured
        // belong to that jump alone.
        for (var i = 0; i < 600 && !jumped; i++)
        {
            var was = blinker.Transform.Position;
            t.Step();
            var moved = blinker.Transform.Position - was;
            // More than half a metre in one step tells a blink from walking. Range and the flashes
            // are read in that same frame, so they match the jump just made.
            if (moved.Length() > 0.5f)
            {
                (before, after, range, jumped) = (was, blinker.Transform.Position, teleport.Range, true);
                flashes = t.World.Roots.Count(r => r.Name == "Blink Flash");
            }
        }

        Assert.True(jumped, "the blinker never blinked");
        Assert.Equal(1, brain.Blinks);
        Assert.Equal(range.X, after.X - before.X, 3);
        Assert.Equal(range.Z, after.Z - before.Z, 3);
        Assert.InRange(range.Length(), 0.5f, brain.MaxHop + 1e-3f);
        Assert.Equal(2, flashes);
        // It lands nearer her than it stood, and back inside the arena.
        Assert.True(Vector3.Distance(after, target.Transform.Position) < Vector3.Distance(before, target.Transform.Position));
        // The arena is measured flat from the world origin, leaving height out.
        Assert.True(new Vector2(after.X, after.Z).Length() <= brain.ArenaRadius + 1e-3f);
    }

    [Fact]
    public void A_dead_blinker_stops_blinking_and_a_hidden_one_comes_back_at_its_start()
    {
        var (t, blinker, _) = Arena(new Vector3(3f, 0f, -10f), Vector3.Zero);
        var brain = blinker.GetComponent<BlinkerBrain>()!;
        var start = blinker.GetComponent<Teleport>()!.StartPosition;
        // Long enough for the first blink and short enough that a second has not happened, as the
        // count of exactly 1 requires.
        t.RunFor(brain.FirstBlinkDelay + 1.5f);
        Assert.Equal(1, brain.Blinks);
        Assert.NotEqual(start, blinker.Transform.Position);

        blinker.SetActive(false);
        t.Step();
        blinker.SetActive(true);
        Assert.Equal(start, blinker.Transform.Position, Near);

        var character = blinker.GetComponent<EnemyCharacter>()!;
        Assert.Equal(BlinkerModel.BaseHealth, character.MaxHealth);
        // It has taken no damage before this, so its maximum health in one hit kills it.
        character.TakeDamage(new DamageRecord(character.MaxHealth));
        var at = blinker.Transform.Position;
        // Runs past a whole blink interval, so a living blinker would have had time to go again.
        t.RunFor(brain.BlinkInterval + 2f);
        Assert.Equal(1, brain.Blinks);
        Assert.Equal(at.X, blinker.Transform.Position.X, 3);
    }
}
