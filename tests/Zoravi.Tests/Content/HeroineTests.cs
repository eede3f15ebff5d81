/*
 * Checks the heroine from data to motion: what her template builds, which layer of the shared
 * animation controller holds her attack states, and what the costume table lists. The layout,
 * layer and table tests build or read plain objects and run no frames. The poser test puts her on
 * a floor in a TestWorld, drives her through HeroController and the Animator, and reads the result
 * from HeroinePoser.LastPose and from the limb transforms. The trail test runs level 2 through
 * SceneRig, because there a key press has to travel through the ability controller to the attack
 * layer before the trails can follow.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>The heroine in every costume: her child layout, tags and parts, her animation layers, and a poser that moves her.</summary>
public sealed class HeroineTests
{
    /// <summary>
    /// Indexes into CostumeTable, written out by hand. A costume added to the table is built by the
    /// layout test only once its index is added here.
    /// </summary>
    public static TheoryData<int> Costumes => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8 };

    /// <summary>
    /// The order counts as much as the names: the layout test compares sequences, and children are
    /// fetched by position with GetChild and the HeroineChildren indexes.
    /// </summary>
    private static readonly string[] ChildNames =
        ["Body", "Head", "Hair", "HitVolume", "OmegaFlamePoint", "WarpFirePoint", "RockWavePoint", "ForceFieldPoint", "BasicAttackPoint", "BubbleBlastPoint"];

    [Theory]
    [MemberData(nameof(Costumes))]
    public void Each_costume_has_the_layout_a_level_relies_on(int costume)
    {
        var root = HeroineModel.Template(costume).Build();

        Assert.Equal(HeroController.PlayerTag, root.Tag);
        Assert.NotNull(root.GetComponent<CapsuleCollider>());
        Assert.Equal(HeroineModel.BaseHealth, root.GetComponent<HeroController>()!.MaxHealth);
        Assert.NotNull(root.GetComponent<RK_DamageReciever>());
        Assert.Same(HeroineAnimation.Controller, root.GetComponent<Animator>()!.Controller);
        Assert.Equal(ChildNames, root.Transform.Children.Select(c => c.GameObject.Name));

        var hitVolume = root.Transform.GetChild(HeroineChildren.HitVolume).GameObject;
        Assert.Equal(GameTags.PlayerHitVolume, hitVolume.Tag);
        Assert.True(hitVolume.GetComponent<Collider>()!.IsTrigger);
        Assert.NotNull(hitVolume.GetComponent<RK_DamageReciever>());

        // The Warp Fire orbs are the pieces the special-effects behaviour switches.
        var orbs = root.GetComponent<RK_SpecialEffects>()!.Orbs;
        Assert.NotEmpty(orbs);
        Assert.All(orbs, o => Assert.True(o.Transform.IsChildOf(root.Transform.GetChild(HeroineChildren.WarpFirePoint))));
    }

    [Fact]
    public void The_attack_states_live_on_layer_7_of_at_least_eight()
    {
        var layers = HeroineAnimation.Controller.Layers;
        // The loop below reads layers[7], which exists only when there are at least eight.
        Assert.True(layers.Count >= 8);
        foreach (var state in (ReadOnlySpan<string>)["A01", "A02", "A03", "A04", "A05", "B01"])
        {
            // Played by name on the first layer that has it, so no lower layer may have it.
            var owners = layers.Where(l => l.FindState(state) is not null).Select(l => l.Index).ToList();
            // Comparing with a one-element list covers both failures: a state that is missing
            // gives an empty list, and a state found on a second layer gives a longer one.
            Assert.Equal([ZoraviController.AttackLayer], owners);
            // The basic attack must have an empty tag while the others carry AttackTag, so a
            // search by that tag leaves the basic attack out.
            Assert.Equal(state == HeroineAnimation.BasicAttack ? "" : HeroineAnimation.AttackTag, layers[7].FindState(state)!.Tag);
        }
    }

    [Fact]
    public void The_nine_costumes_read_apart_and_keep_the_menu_order()
    {
        Assert.Equal(
            ["Classic", "Crimson Blade", "Azure Tide", "Forest Ranger", "Sunfire", "Moonlight", "Shadow Veil", "Sakura", "Celestial"],
            CostumeTable.All.Select(c => c.Name));
        Assert.Equal([0, 1500, 2000, 2500, 3000, 4000, 5000, 6000, 8000], CostumeTable.All.Select(c => c.Price));
        // No two costumes may share a piece. The next check is looser: two may share a top or a
        // hair colour, but not both.
        Assert.Equal(CostumeTable.Count, CostumeTable.All.Select(c => c.Look.Piece).Distinct().Count());
        Assert.Equal(CostumeTable.Count, CostumeTable.All.Select(c => (c.Look.Top, c.Look.HairColor)).Distinct().Count());
        Assert.Equal(CostumeTable.Count, HeroineModel.Avatars.Select(a => a.Model).Distinct().Count());
        Assert.All(HeroineModel.Avatars, a => Assert.Equal(SpriteKind.Portrait, a.Kind));
    }

    [Fact]
    public void The_poser_swings_her_limbs_for_walking_attacking_and_falling()
    {
        var t = new TestWorld();
        // The box is 1 high and centred at y = -0.5, so its top face lies at y = 0, exactly where
        // she is placed.
        t.World.Add(new GameObject("Floor")).AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f), Center = new Vector3(0f, -0.5f, 0f) });
        var heroine = t.World.Instantiate(HeroineModel.Template(0), Vector3.Zero, Quaternion.Identity);
        var hero = heroine.GetComponent<HeroController>()!;
        var poser = heroine.GetComponent<HeroinePoser>()!;
        var armRight = heroine.Transform.Find("Body/ArmRight")!;
        var legLeft = heroine.Transform.Find("Body/LegLeft")!;
        var body = heroine.Transform.GetChild(HeroineChildren.Body);
        // She settles for half a second before the arm's rest rotation is read, because the Warp
        // Fire check measures against it.
        t.RunFor(0.5f);
        var restArm = armRight.LocalRotation;

        // Running: the legs swing both ways over a cycle.
        hero.MoveInput = new Vector2(0f, 1f);
        // One sample could catch the legs in mid-swing, so 60 frames are collected and the
        // extremes must pass 20 degrees both forward and back.
        var swings = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            t.Step();
            swings.Add(poser.LastPose.LegLeftSwing);
        }
        Assert.True(swings.Max() > 20f && swings.Min() < -20f, $"legs swing {swings.Min():0} to {swings.Max():0}");
        Assert.NotEqual(Quaternion.Identity, legLeft.LocalRotation);

        // Warp Fire: the right arm thrust forward, well away from its rest.
        hero.MoveInput = Vector2.Zero;
        // Half a second of standing still, so the arm angle read next comes from the attack and
        // not from the running swing.
        t.RunFor(0.5f);
        heroine.GetComponent<Animator>()!.Play("A02");
        t.RunTo(t.Time.Now + 0.45);
        Assert.True(poser.LastPose.ArmRightSwing > 60f, $"arm at {poser.LastPose.ArmRightSwing:0}");
        // LastPose holds the poser's number; this reads the limb itself, to show that the number
        // reached the transform.
        Assert.True(MathUtil.Angle(restArm, armRight.LocalRotation) > 45f);

        // Death: she falls onto her back.
        hero.TakeDamage(new DamageRecord(10000));
        t.RunFor(1.2f);
        // The dot product is 1 when she is upright and 0 when she lies flat. Below 0.3 means she
        // has tipped by more than about 72 degrees.
        Assert.True(Vector3.Dot(body.Up, Vector3.UnitY) < 0.3f, $"body up {body.Up}");
    }

    /// <summary>
    /// State numbers do not follow key numbers: key 3 plays A03, but key 5 plays A01.
    /// </summary>
    [Theory]
    [InlineData(Key.Digit3, "A03")]
    [InlineData(Key.Digit5, "A01")]
    public void Her_wind_trails_show_only_while_her_leaps_have_her_off_the_ground(Key key, string state)
    {
        // On a first-run store the abilities on keys 3 and 5 are locked and the presses would be
        // ignored.
        var r = SceneRig.Start(2, SceneRig.UnlockAll);
        var effects = r.Heroine.GetComponent<RK_SpecialEffects>()!;
        Assert.Equal(3, effects.Trails.Length);
        r.Step();
        Assert.All(effects.Trails, t => Assert.False(t.ActiveSelf));

        r.Key(key);
        var anim = r.Zoravi.HeroAnimator;
        // The name is checked along with the progress, because the layer may still be in another
        // state just after the press. Past 0.15 she has left the ground.
        r.RunTo(() => anim.GetCurrentState(ZoraviController.AttackLayer) is { } s && s.IsName(state) && s.Progress > 0.15f, $"{state} under way");
        // The wait ends as soon as the progress is reached; one more frame lets the flying flag
        // and the trails follow it.
        r.Step();
        Assert.True(anim.GetBool(HeroineAnimation.FlyingBool));
        Assert.All(effects.Trails, t => Assert.True(t.ActiveSelf));

        r.RunTo(() => anim.GetCurrentState(ZoraviController.AttackLayer).Progress > 0.6f, "the landing");
        r.Step();
        Assert.False(anim.GetBool(HeroineAnimation.FlyingBool));
        Assert.All(effects.Trails, t => Assert.False(t.ActiveSelf));
    }
}
