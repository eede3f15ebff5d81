using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Engine.Physics;

/// <summary>
/// The sweep finds exactly the trigger pairs that testing every pair finds, and the solid grid
/// exactly the solids, in the same order, that testing every collider finds.
/// </summary>
public class BroadphaseTests
{
    private const int Tough = 100_000_000;

    /// <summary>
    /// Level 2's forest with 40 enemies in rings round the heroine, who fires every attack as soon
    /// as it is ready while they close in and strike: after every frame both ways of finding pairs
    /// run on the same colliders and must agree pair for pair.
    /// </summary>
    [Fact]
    public void A_recorded_fight_gives_the_same_pairs_and_solids_as_testing_everything()
    {
        var t = FightOnLevel2(enemies: 40);
        var zoravi = t.World.FindObjectOfType<ZoraviController>()!;
        var physics = t.World.Physics;
        var swept = new List<TriggerPair>();
        var reference = new List<TriggerPair>();
        var gridSolids = new List<Collider>();
        var linearSolids = new List<Collider>();
        var total = 0;
        var busiest = 0;
        var solidsSeen = 0;
        for (var frame = 0; frame < 480; frame++)
        {
            PressReadyAttacks(t, zoravi);
            t.Step();
            physics.FindTriggerPairs(swept);
            physics.FindTriggerPairsAllPairs(reference);
            Assert.True(Describe(reference) == Describe(swept), $"frame {frame}: every pair {Describe(reference)}, the sweep {Describe(swept)}");
            total += reference.Count;
            busiest = Math.Max(busiest, reference.Count);

            // Each character's solids round it, as its next move would ask, from the grid and from every collider.
            foreach (var motor in t.World.FindObjectsOfType<CharacterMotor>())
            {
                var region = motor.Bounds.Expand(0.4f);
                physics.CollectSolids(region, motor, gridSolids);
                physics.CollectSolidsLinear(region, motor, linearSolids);
                Assert.True(Names(linearSolids) == Names(gridSolids), $"frame {frame}, {motor.Name}: every collider {Names(linearSolids)}, the grid {Names(gridSolids)}");
                solidsSeen += linearSolids.Count;
            }
        }
        Assert.True(solidsSeen >= 480 * 40, $"{solidsSeen} solids met by the characters");
        // The fight was a fight: hit volumes, weapons and effects overlapped all along.
        Assert.True(busiest >= 20, $"at most {busiest} pairs in a frame");
        Assert.True(total >= 480 * 10, $"{total} pairs in 480 frames");
    }

    public enum Oddity
    {
        /// <summary>Boxes whose faces exactly meet: touching is not overlapping.</summary>
        Touching,
        /// <summary>A mover far out, where rounding of large coordinates matters.</summary>
        FarOut,
        /// <summary>A mover whose position is not a number.</summary>
        NotANumber,
        /// <summary>A trigger of infinite size.</summary>
        Infinite,
        /// <summary>Movers switched off and on again between two steps.</summary>
        Reenabled,
    }

    [Theory]
    [InlineData(Oddity.Touching)]
    [InlineData(Oddity.FarOut)]
    [InlineData(Oddity.NotANumber)]
    [InlineData(Oddity.Infinite)]
    [InlineData(Oddity.Reenabled)]
    public void Odd_shapes_give_the_same_pairs_as_every_pair(Oddity oddity)
    {
        var t = new TestWorld();
        var origin = oddity == Oddity.FarOut ? new Vector3(1e6f, -2e5f, 3e6f) : Vector3.Zero;
        var colliders = new List<Collider>();
        for (var i = 0; i < 12; i++)
        {
            // Unit boxes side by side with faces meeting, every other one a trigger and every third one moving.
            var at = origin + new Vector3(i, 0f, i % 3 == 0 ? 0f : 0.25f);
            var box = Shapes.Box(t, $"box{i}", at, Vector3.One, trigger: i % 2 == 0);
            if (i % 3 == 0) box.GameObject.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            colliders.Add(box);
        }
        // A mover reaching over several boxes, so a pair spans entries in between.
        var mover = Shapes.Sphere(t, "mover", origin + new Vector3(4.5f, 0.2f, 0.1f), 1.6f, trigger: true);
        mover.GameObject.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // A first step gives the sweep its order; the oddity comes after it.
        t.Step();
        switch (oddity)
        {
            case Oddity.NotANumber:
                colliders[5].Transform.Position = new Vector3(float.NaN, 0f, 0f);
                break;
            case Oddity.Infinite:
                mover.Radius = float.PositiveInfinity;
                colliders[7].Transform.Position = new Vector3(float.PositiveInfinity, 0f, 0f);
                break;
            case Oddity.Reenabled:
                foreach (var c in colliders.Where((_, i) => i % 4 == 1)) { c.Enabled = false; c.Enabled = true; }
                mover.Enabled = false;
                mover.Enabled = true;
                break;
        }
        t.Step();

        var swept = new List<TriggerPair>();
        var reference = new List<TriggerPair>();
        t.World.Physics.FindTriggerPairs(swept);
        t.World.Physics.FindTriggerPairsAllPairs(reference);
        Assert.Equal(Describe(reference), Describe(swept));
        Assert.NotEmpty(reference);
    }

    public enum SolidChange
    {
        /// <summary>A wall set somewhere else by its transform, no body involved.</summary>
        MovedByTransform,
        /// <summary>The parent of a post moved, carrying the post along.</summary>
        ParentMoved,
        /// <summary>A far wall grown until it reaches the character.</summary>
        Grown,
        /// <summary>A trigger made solid, and a solid made a trigger.</summary>
        TriggerFlipped,
        /// <summary>Walls switched off, one of them on again.</summary>
        Reenabled,
        /// <summary>A wall sent to a position that is not a number.</summary>
        NotANumber,
        /// <summary>A floor far larger than the grid's cells.</summary>
        HugeFloor,
        /// <summary>Of two solids on one moving object, the first switched off, then the object moved.</summary>
        SecondOfTwo,
        /// <summary>The post's parent moved, then the post itself, with nothing read in between.</summary>
        ParentThenOwnMove,
    }

    /// <summary>Whatever moves or changes a solid between two moves of a character, the grid gives what testing every collider gives.</summary>
    [Theory]
    [InlineData(SolidChange.MovedByTransform)]
    [InlineData(SolidChange.ParentMoved)]
    [InlineData(SolidChange.Grown)]
    [InlineData(SolidChange.TriggerFlipped)]
    [InlineData(SolidChange.Reenabled)]
    [InlineData(SolidChange.NotANumber)]
    [InlineData(SolidChange.HugeFloor)]
    [InlineData(SolidChange.SecondOfTwo)]
    [InlineData(SolidChange.ParentThenOwnMove)]
    public void A_changed_solid_is_found_where_it_is_now(SolidChange change)
    {
        var t = new TestWorld();
        var hero = Shapes.Motor(t, "hero", Vector3.Zero);
        var near = Shapes.Box(t, "near", new Vector3(0.9f, 1f, 0f), Vector3.One);
        var far = Shapes.Box(t, "far", new Vector3(30f, 1f, 0f), Vector3.One);
        var trigger = Shapes.Box(t, "trigger", new Vector3(-0.9f, 1f, 0f), Vector3.One, trigger: true);
        var holder = t.World.Add(new GameObject("holder"));
        holder.Transform.Position = new Vector3(-40f, 0f, 5f);
        var post = new GameObject("post", holder);
        post.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 2f });
        var pair = Shapes.Box(t, "pair", new Vector3(20f, 1f, 20f), Vector3.One);
        var second = pair.GameObject.AddComponent(new SphereCollider { Radius = 0.5f });
        t.Step();

        var physics = t.World.Physics;
        var region = hero.Bounds.Expand(0.5f);
        var grid = new List<Collider>();
        var linear = new List<Collider>();
        // One query files everything where it stands before the change.
        physics.CollectSolids(region, hero, grid);
        switch (change)
        {
            case SolidChange.MovedByTransform:
                far.Transform.Position = new Vector3(0f, 1f, 0.9f);
                near.Transform.Position = new Vector3(25f, 0f, 25f);
                break;
            case SolidChange.ParentMoved:
                holder.Transform.Position = new Vector3(0f, 0f, -0.7f);
                break;
            case SolidChange.Grown:
                ((BoxCollider)far).Size = new Vector3(60f, 1f, 1f);
                break;
            case SolidChange.TriggerFlipped:
                trigger.IsTrigger = false;
                near.IsTrigger = true;
                break;
            case SolidChange.Reenabled:
                near.Enabled = false;
                far.Transform.Position = new Vector3(0f, 1f, -0.9f);
                far.Enabled = false;
                far.Enabled = true;
                break;
            case SolidChange.NotANumber:
                near.Transform.Position = new Vector3(float.NaN, 1f, 0f);
                break;
            case SolidChange.HugeFloor:
                Shapes.Box(t, "floor", new Vector3(0f, -0.5f, 0f), new Vector3(500f, 1f, 500f));
                break;
            case SolidChange.SecondOfTwo:
                physics.CollectSolids(region, hero, grid);
                pair.Enabled = false;
                physics.CollectSolids(region, hero, grid);
                pair.Transform.Position = new Vector3(0f, 1f, 0.8f);
                break;
            case SolidChange.ParentThenOwnMove:
                holder.Transform.Position = new Vector3(-30f, 0f, 0f);
                post.Transform.LocalPosition = new Vector3(30f, 0f, -0.7f);
                break;
        }
        physics.CollectSolids(region, hero, grid);
        physics.CollectSolidsLinear(region, hero, linear);
        Assert.Equal(Names(linear), Names(grid));
        if (change != SolidChange.NotANumber) Assert.NotEmpty(linear);
        if (change == SolidChange.SecondOfTwo) Assert.Contains(second, grid);
        if (change == SolidChange.ParentThenOwnMove) Assert.Contains(post.GetComponent<CapsuleCollider>()!, grid);
    }

    /// <summary>
    /// The sweep's pairs are sorted by key; ids past what fits a packed number (a long session makes
    /// that many colliders), ids on both sides of that line, and more pairs than fit one, sort as
    /// testing every pair does.
    /// </summary>
    [Theory]
    [InlineData(0, 24)]
    [InlineData(1 << 23, 24)]
    [InlineData((1 << 23) - 12, 24)]
    [InlineData(0, 370)]
    public void Pairs_sort_by_key_whatever_the_ids_and_count(int firstId, int spheres)
    {
        var t = new TestWorld();
        t.World.Physics.SkipColliderIds(firstId);
        // Small moving triggers all over one another, in a shuffled order of ids along X.
        for (var i = 0; i < spheres; i++)
        {
            var x = (i * 7919 % spheres) * 1e-4f;
            var sphere = Shapes.Sphere(t, $"s{i}", new Vector3(x, 0f, 0f), 0.5f, trigger: true);
            sphere.GameObject.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        }
        t.Step();
        t.Step();

        var swept = new List<TriggerPair>();
        var reference = new List<TriggerPair>();
        t.World.Physics.FindTriggerPairs(swept);
        t.World.Physics.FindTriggerPairsAllPairs(reference);
        Assert.Equal(spheres * (spheres - 1) / 2, reference.Count);
        Assert.Equal(Describe(reference), Describe(swept));
        Assert.True(reference.Zip(reference.Skip(1)).All(p => p.First.Key < p.Second.Key), "every pair sorted by key");
    }

    public enum OwnerChange
    {
        /// <summary>The wall is put under an object with a kinematic body.</summary>
        ReparentUnderBody,
        /// <summary>A kinematic body is added to the wall's object.</summary>
        AddBody,
        /// <summary>A character motor is added to the wall's parent.</summary>
        AddMotorAbove,
        /// <summary>The wall starts under a body, which is then destroyed.</summary>
        DestroyBody,
    }

    /// <summary>Which body or character moves a collider is kept between steps, and must follow every change of it.</summary>
    [Theory]
    [InlineData(OwnerChange.ReparentUnderBody, "trigger+wall wall+trigger")]
    [InlineData(OwnerChange.AddBody, "trigger+wall wall+trigger")]
    [InlineData(OwnerChange.AddMotorAbove, "trigger+wall wall+trigger")]
    [InlineData(OwnerChange.DestroyBody, "trigger-wall wall-trigger")]
    public void A_change_of_what_moves_a_collider_counts_from_the_next_step(OwnerChange change, string expected)
    {
        var t = new TestWorld();
        var journal = new List<string>();
        var trigger = Shapes.Box(t, "trigger", Vector3.Zero, Vector3.One, trigger: true);
        trigger.GameObject.AddComponent(new ContactSpy { Journal = journal });
        var carrier = t.World.Add(new GameObject("carrier"));
        carrier.Transform.Position = new Vector3(10f, 0f, 0f);
        var wall = Shapes.Box(t, "wall", new Vector3(0.5f, 0f, 0f), Vector3.One);
        wall.GameObject.AddComponent(new ContactSpy { Journal = journal });
        var holder = t.World.Add(new GameObject("holder"));
        holder.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        if (change == OwnerChange.DestroyBody) wall.Transform.SetParent(holder.Transform);
        t.RunFor(0.2f);
        Assert.Equal(change == OwnerChange.DestroyBody ? "trigger+wall wall+trigger" : "", string.Join(" ", journal));
        journal.Clear();

        switch (change)
        {
            case OwnerChange.ReparentUnderBody:
                wall.Transform.SetParent(holder.Transform);
                break;
            case OwnerChange.AddBody:
                wall.GameObject.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
                break;
            case OwnerChange.AddMotorAbove:
                wall.Transform.SetParent(carrier.Transform);
                t.RunFor(0.1f);
                Assert.Empty(journal);
                carrier.AddComponent(new CharacterMotor());
                break;
            case OwnerChange.DestroyBody:
                t.World.Destroy(holder.GetComponent<Rigidbody>());
                break;
        }
        t.RunFor(0.1f);
        Assert.Equal(expected, string.Join(" ", journal));
    }

    private static string Names(List<Collider> colliders) => string.Join(" ", colliders.Select(c => $"{c.GameObject.Name}#{c.Id}"));

    private static string Describe(List<TriggerPair> pairs) =>
        string.Join(" ", pairs.Select(p => $"{p.A.GameObject.Name}#{p.GenerationA}+{p.B.GameObject.Name}#{p.GenerationB}"));

    /// <summary>Presses, for the coming frame, the key of every attack whose button is ready.</summary>
    internal static void PressReadyAttacks(TestWorld t, ZoraviController zoravi)
    {
        foreach (var button in (ReadOnlySpan<(GameObject Button, Key Key)>)[(zoravi.WarpFireButton, Key.Digit1), (zoravi.ForceFieldButton, Key.Digit2), (zoravi.RockWaveButton, Key.Digit3), (zoravi.BubbleBlastButton, Key.Digit4), (zoravi.OmegaFlameButton, Key.Digit5), (zoravi.AttackButton, Key.J)])
            if (button.Button.GetComponent<UiButton>()!.Interactable) t.World.Input.Press(button.Key);
    }

    /// <summary>Level 2 with <paramref name="enemies"/> round the heroine (one in five a bat), everyone too tough to fall.</summary>
    internal static TestWorld FightOnLevel2(int enemies)
    {
        var info = LevelTable.Get(2);
        var catalog = new SceneCatalog()
            .Add(info.Index, info.Title, b => LevelScene.Build(b, info, Vector3.Zero, 0f, stage =>
            {
                for (var i = 0; i < enemies; i++)
                {
                    var radius = 5f + 2f * (i % 3);
                    var angle = i * MathF.Tau / enemies;
                    var at = new Vector3(MathF.Sin(angle) * radius, 0f, -MathF.Cos(angle) * radius);
                    if (i % 5 == 0) stage.Bat(at, 180f + angle * 180f / MathF.PI);
                    else stage.Melee(at, 180f + angle * 180f / MathF.PI);
                }
            }))
            .AddNamed(ForestEnvironment.Name, ForestEnvironment.Build);
        var store = SceneRig.FirstRunStore();
        for (var k = 1; k <= 5; k++) store.SetInt(StoreKeys.Ability(k), 1);
        store.SetInt(StoreKeys.IAPads, 1);
        var t = new TestWorld(catalog, store, seed: 5, platform: TestWorld.Platform(new AdvertSettings { Online = false }));
        t.Load(info.Index);
        t.Step();
        var hero = t.World.FindObjectOfType<ZoraviController>()!.Hero;
        foreach (var character in t.World.FindObjectsOfType<EnemyCharacter>().Cast<Character>().Append(hero))
        {
            character.MaxHealth = Tough;
            character.ChangeHealth(Tough);
        }
        t.World.FindObjectOfType<MasterController>()!.EnemiesToKill = int.MaxValue;
        return t;
    }
}
