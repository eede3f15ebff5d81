/*
 * Checks what pressing an attack does at once (damage, button cooldown, animation, turning), what
 * it schedules for later (the effect's spawn) and how the cooldown then runs. The tests note the
 * game time at the press and advance the world to just before and just after a deadline, so both a
 * late and an early change fail. Cooldown progress is read from the overlay's fill amount, which
 * climbs to 1 in game time, so the time scale slows or stops it. Buttons, overlays and spawned
 * effects are looked up by name through the scene rig.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Game.combat;

public sealed class ZoraviControllerAttackTests
{
    /// <summary>
    /// One row per attack, in the order of the test's parameters. The button and spawner names
    /// agree except for the basic attack, whose button is "Attack" while its effect is
    /// "BasicAttack". The damage figures hold for a scene with no upgrade stored.
    /// </summary>
    public static TheoryData<string, string, int, string, string, float, bool> Attacks => new()
    {
        // handler, button, damage, animation state, spawner, delay, turns to the enemy
        { nameof(ZoraviController.PlayAttack1), "OmegaFlame", 256, "A01", "OmegaFlame", 0.5f, false },
        { nameof(ZoraviController.PlayAttack2), "WarpFire", 128, "A02", "WarpFire", 0.35f, true },
        { nameof(ZoraviController.PlayAttack3), "RockWave", 256, "A03", "RockWave", 0.45f, true },
        { nameof(ZoraviController.PlayAttack4), "ForceField", 64, "A04", "ForceField", 0.5f, false },
        { nameof(ZoraviController.PlayAttack5), "BubbleBlast", 128, "A05", "BubbleBlast", 0.4f, true },
        { nameof(ZoraviController.PlayerBasicAttack), "Attack", 50, "B01", "BasicAttack", 0.4f, true },
    };

    /// <summary>
    /// Calls the handler by name so that one theory can cover all rows. GetMethod without flags
    /// finds public methods only, so a handler that stops being public, or gains a parameter, fails
    /// here at run time and not at compile time.
    /// </summary>
    private static void Press(SceneRig rig, string handler) => typeof(ZoraviController).GetMethod(handler)!.Invoke(rig.Zoravi, null);

    [Theory]
    [MemberData(nameof(Attacks))]
    public void An_attack_sets_damage_cools_its_button_animates_and_spawns_after_its_delay(
        string handler, string button, int damage, string state, string spawner, float delay, bool turns)
    {
        // The enemy stands on +X, a quarter turn from her starting direction, so turning and not
        // turning give clearly different forward vectors.
        var rig = SceneRig.Combat(new CombatSetup { Enemies = [new Vector3(5f, 0f, 0f)] });
        var anim = rig.Heroine.GetComponent<Animator>()!;
        // A non-zero input is set first, so the zero read after the press shows that the attack
        // itself cleared it.
        anim.SetFloat(HeroController.InputMagnitudeParameter, 0.7f);
        var pressedAt = rig.World.Time.Now;

        Press(rig, handler);

        Assert.Equal(damage, rig.Zoravi.CurrentDamage);
        Assert.True(rig.IsCooling(button));
        Assert.False(rig.Button(button).GetComponent<PointerEvents>()!.Enabled);
        Assert.True(rig.Overlay(button).GameObject.ActiveSelf);
        Assert.Equal(0f, anim.GetFloat(HeroController.InputMagnitudeParameter));
        Assert.Equal(state, anim.GetCurrentState(CombatFixture.AttackLayer).Name);
        // The spawn must be queued exactly once under the spawner's name, due at the press time
        // plus the delay.
        var pending = Assert.Single(rig.World.Scheduler.Pending, p => p.Name == spawner);
        Assert.Equal(pressedAt + delay, pending.Due, 4);
        var forward = rig.Heroine.Transform.Forward;
        if (turns) Assert.Equal(1f, forward.X, 3); // towards the enemy on +X
        else Assert.Equal(-1f, forward.Z, 3);      // still facing the spawn point's −Z

        // Brackets the spawn: for Warp Fire there must be no effect at 0.33 s and exactly one at
        // 0.35 s.
        rig.RunTo(pressedAt + delay - 0.02);
        Assert.Empty(rig.Effects(spawner));
        rig.RunTo(pressedAt + delay);
        var effect = Assert.Single(rig.Effects(spawner));
        Assert.Equal(rig.Heroine.Transform.Find(Point(spawner))!.Position, effect.Transform.Position);
    }

    /// <summary>
    /// Spawn points are children of the heroine named after the spawner, for example
    /// "WarpFirePoint".
    /// </summary>
    private static string Point(string spawner) => spawner + "Point";

    /// <summary>
    /// The wait value is a tenth of the cooldown in seconds: 2.0 gives 20 s for Omega Flame, and
    /// 0.06 gives 0.6 s for the basic attack.
    /// </summary>
    [Theory]
    [InlineData(nameof(ZoraviController.PlayAttack1), "OmegaFlame", 2.0f)]
    [InlineData(nameof(ZoraviController.PlayAttack2), "WarpFire", 1.0f)]
    [InlineData(nameof(ZoraviController.PlayAttack3), "RockWave", 2.0f)]
    [InlineData(nameof(ZoraviController.PlayAttack4), "ForceField", 1.4f)]
    [InlineData(nameof(ZoraviController.PlayAttack5), "BubbleBlast", 1.2f)]
    [InlineData(nameof(ZoraviController.PlayerBasicAttack), "Attack", 0.06f)]
    public void A_cooldown_lasts_ten_times_the_wait_time(string handler, string button, float wait)
    {
        var rig = SceneRig.Combat();
        var pressedAt = rig.World.Time.Now;

        Press(rig, handler);
        rig.RunTo(pressedAt + 10 * wait - 0.05);
        Assert.True(rig.IsCooling(button));
        // The lower bound leaves room for the shortest cooldown: the basic attack is read at 0.55
        // of 0.6 s, a fill of about 0.92. The long ones are almost at 1 here.
        Assert.InRange(rig.Overlay(button).FillAmount, 0.9f, 1f);

        rig.RunTo(pressedAt + 10 * wait + 0.05);
        Assert.False(rig.IsCooling(button));
        Assert.True(rig.Button(button).GetComponent<PointerEvents>()!.Enabled);
        Assert.False(rig.Overlay(button).GameObject.ActiveSelf);
        // The fill has to return to 0, not stay full.
        Assert.Equal(0f, rig.Overlay(button).FillAmount);
    }

    [Fact]
    public void The_cooldown_upgrade_shortens_the_five_abilities_but_not_the_basic_attack()
    {
        // The level is stored while the scene is being prepared, ahead of any press. At level 5
        // Omega Flame cools for 17 s where it otherwise takes 20, while the basic attack keeps its
        // 0.6 s.
        var rig = SceneRig.Combat(prepare: s => s.SetInt(StoreKeys.CoolDownLevel, 5));
        var pressedAt = rig.World.Time.Now;

        rig.Zoravi.PlayAttack1();
        rig.Zoravi.PlayerBasicAttack();
        rig.RunTo(pressedAt + 0.55);
        Assert.True(rig.IsCooling("Attack"));
        rig.RunTo(pressedAt + 0.65);
        Assert.False(rig.IsCooling("Attack"));

        rig.RunTo(pressedAt + 16.9);
        Assert.True(rig.IsCooling("OmegaFlame"));
        rig.RunTo(pressedAt + 17.1);
        Assert.False(rig.IsCooling("OmegaFlame"));
    }

    [Fact]
    public void A_cooldown_stands_still_at_time_scale_zero_and_crawls_in_slow_motion()
    {
        var rig = SceneRig.Combat();
        rig.Zoravi.PlayAttack2(); // 10 s
        rig.RunFor(5f);
        var fill = rig.Overlay("WarpFire").FillAmount;
        Assert.InRange(fill, 0.49f, 0.51f);

        rig.World.Time.Scale = 0f;
        // RunFor counts unscaled seconds, so 30 of them at scale 0 add no game time and the fill
        // must be exactly what it was.
        rig.RunFor(30f);
        Assert.Equal(fill, rig.Overlay("WarpFire").FillAmount);
        Assert.True(rig.IsCooling("WarpFire"));

        rig.World.Time.Scale = 0.2f;
        // Five seconds at scale 0.2 add one game second to the five already passed, so the fill
        // goes from 0.5 to 0.6.
        rig.RunFor(5f); // one game second
        Assert.InRange(rig.Overlay("WarpFire").FillAmount, 0.59f, 0.61f);

        rig.World.Time.Scale = 1f;
        // Six game seconds have passed by now. Another 3.9 make 9.9, just short of the 10 s
        // cooldown, and the next 0.2 carry it past the end.
        rig.RunFor(3.9f);
        Assert.True(rig.IsCooling("WarpFire"));
        rig.RunFor(0.2f);
        Assert.False(rig.IsCooling("WarpFire"));
    }

    [Fact]
    public void A_cooldown_started_at_time_scale_zero_waits_for_time_to_run()
    {
        var rig = SceneRig.Combat();
        // Time is stopped before the press, so the button must block at once while its fill stays
        // at 0. Once time runs, the full 0.6 s is still to come, which the 0.65 s run covers.
        rig.World.Time.Scale = 0f;
        rig.Zoravi.PlayerBasicAttack();
        rig.RunFor(5f);
        Assert.True(rig.IsCooling("Attack"));
        Assert.Equal(0f, rig.Overlay("Attack").FillAmount);

        rig.World.Time.Scale = 1f;
        rig.RunFor(0.65f);
        Assert.False(rig.IsCooling("Attack"));
    }

    [Fact]
    public void A_second_press_on_a_cooling_button_doubles_the_fill_and_ends_it_sooner()
    {
        var rig = SceneRig.Combat();
        var pressedAt = rig.World.Time.Now;
        // Both handlers are called directly, past the button's own block. Two fills then run on
        // one overlay, so the 20 s cooldown is over after 10 s.
        rig.Zoravi.PlayAttack1();
        rig.Zoravi.PlayAttack1();

        rig.RunTo(pressedAt + 9.9);
        Assert.True(rig.IsCooling("OmegaFlame"));
        rig.RunTo(pressedAt + 10.1);
        Assert.False(rig.IsCooling("OmegaFlame"));
    }

    [Fact]
    public void DisableButton_blocks_a_button_for_its_seconds_of_game_time()
    {
        var rig = SceneRig.Combat();
        var button = rig.Button("RockWave");
        var at = rig.World.Time.Now;

        // Unlike an attack's cooldown, this block shows no overlay. It switches off both the
        // button and its pointer events, and both must come back when the 2 s are over.
        rig.Zoravi.DisableButton(button, 2f);
        Assert.False(button.GetComponent<UiButton>()!.Interactable);
        Assert.False(button.GetComponent<PointerEvents>()!.Enabled);
        Assert.False(rig.Overlay("RockWave").GameObject.ActiveSelf);

        rig.RunTo(at + 1.95);
        Assert.False(button.GetComponent<UiButton>()!.Interactable);
        rig.RunTo(at + 2.0);
        Assert.True(button.GetComponent<UiButton>()!.Interactable);
        Assert.True(button.GetComponent<PointerEvents>()!.Enabled);
    }

    [Fact]
    public void A_cooling_button_ignores_a_tap_and_a_ready_one_attacks()
    {
        var rig = SceneRig.Combat();
        var button = rig.Button("WarpFire").GetComponent<UiButton>()!;
        button.OnClick(rig.Zoravi.PlayAttack2);

        Assert.True(button.TryClick());
        Assert.Equal(128, rig.Zoravi.CurrentDamage);
        // Damage is cleared after the first tap, so a second attack slipping through would show up
        // as 128 again.
        rig.Zoravi.CurrentDamage = 0;
        Assert.False(button.TryClick());
        Assert.Equal(0, rig.Zoravi.CurrentDamage);
    }
}
