/*
 * Plays short fights on the forest level, and one on the meadow, to check what the player sees:
 * target ring, damage numbers, hit stops, bursts, button responses, fading props and camera moves.
 * Most fights start from Forest, which leaves only the brutes a test asks for, at known places,
 * with her at the origin. Tests then press keys or tap buttons and step the world, watching frame
 * by frame where an effect is too short to be caught afterwards.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>
/// What the player is shown in a fight on the real forest level: the ring under the enemy her next
/// aimed attack turns to, and numbers over an enemy with the amount each hit dealt.
/// </summary>
public sealed class CombatFeedbackTests
{
    /// <summary>
    /// Starts the forest level with one brute at each given place and removes its other living
    /// enemies. The prepare action gets the store as the scene is started, so a saved setting can
    /// be in place from the first frame. The opening is not skipped here; a test that needs it over
    /// calls PastOpening itself.
    /// </summary>
    private static (SceneRig R, List<GameObject> Kept) Forest(Action<IStore>? prepare, params Vector3[] brutes)
    {
        var r = SceneRig.Start(SceneRig.Forest, prepare);
        var melee = r.LivingEnemies.Where(e => e.GetComponent<BatController>() is null).ToList();
        // Walks a copy of the list, since destroying enemies changes who is living. A bat is not
        // in melee and gets index -1; a brute beyond the places given gets an index too high. Both
        // go.
        foreach (var e in r.LivingEnemies.ToList())
            if (melee.IndexOf(e) is var i && (i < 0 || i >= brutes.Length)) r.World.Destroy(e);
        var kept = melee.Take(brutes.Length).ToList();
        for (var i = 0; i < kept.Count; i++) kept[i].Transform.Position = brutes[i];
        r.Place(Vector3.Zero);
        r.Step();
        return (r, kept);
    }

    private static TargetRing Ring(SceneRig r) => r.World.FindObjectOfType<TargetRing>()!;

    [Fact]
    public void The_ring_sits_under_the_enemy_the_next_aimed_attack_turns_to_and_shows_when_it_is_out_of_reach()
    {
        // Equal distances first (the earlier in the search wins, as the controller has it), then a nearer one.
        var (r, kept) = Forest(null, new(6f, 0f, 0f), new(-6f, 0f, 0f), new(0f, 0f, -9f));
        var ring = Ring(r);
        var searchOrder = r.World.FindAllWithTag(Character.LookAtEnemyTag);
        // Two brutes stand 6 m away, so distance cannot decide between them and the world's search
        // order must. The third, at 9 m, is out of the running.
        Assert.Equal(searchOrder.First(e => kept.Take(2).Contains(e)), ring.Target);
        Assert.Equal(r.Zoravi.GetClosestEnemy(), ring.Target);
        Assert.True(ring.InReach);
        Assert.Equal(ring.Target!.Transform.Position.X, ring.Transform.Position.X, 3);
        Assert.Equal(ring.Target.Transform.Position.Z, ring.Transform.Position.Z, 3);
        Assert.True(ring.Transform.Children.All(c => c.GameObject.ActiveSelf));

        // From here the third brute is 4 m away and the other two about 7.8 m.
        r.Place(new Vector3(0f, 0f, -5f)); // now the third is closest
        r.Step();
        Assert.Equal(kept[2], ring.Target);
        r.Key(Key.J);
        Assert.Equal(ring.Target, r.Zoravi.CurrentEnemy); // the press turned her to the ringed one

        r.Defeat(kept[0]);
        r.Defeat(kept[1]);
        // About 30 m from the last brute: the ring must still mark it, but in the out-of-reach
        // material.
        r.Place(new Vector3(0f, 0f, 21f)); // the one left stands beyond her bolt's reach
        r.Step();
        Assert.Equal(kept[2], ring.Target);
        Assert.NotNull(ring.Target);
        Assert.False(ring.InReach);
        Assert.All(ring.Parts, p => Assert.Same(ring.OutOfReachMaterial, p.Material));

        r.Defeat(kept[2]);
        r.Step();
        Assert.Null(ring.Target);
        // With no target the ring's parts are switched off, while the ring itself stays in the
        // world for the next one.
        Assert.True(ring.Transform.Children.All(c => !c.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(Key.J, 50)]
    [InlineData(Key.Digit1, 128)]
    public void A_hit_shows_the_amount_it_dealt_rising_over_the_enemy(Key key, int amount)
    {
        var (r, kept) = Forest(null, new Vector3(0f, 0f, -6f));
        var enemy = kept.Single();
        var numbers = new List<FloatingNumber>();
        var lastNumber = enemy.GetComponent<DamageNumbers>()!;
        var health = enemy.GetComponent<EnemyCharacter>()!.CurrentHealth;

        r.Key(key);
        // The blow takes time to land, so this steps until the first number appears and gives up
        // after 90 steps.
        for (var i = 0; i < 90 && numbers.Count == 0; i++)
        {
            r.Step();
            if (lastNumber.Last is { } n) numbers.Add(n);
        }

        var number = Assert.Single(numbers);
        Assert.Equal(amount, number.Amount);
        Assert.Equal(health - amount, enemy.GetComponent<EnemyCharacter>()!.CurrentHealth);
        // The text is compared in the invariant culture, so the machine's language cannot change
        // the result.
        Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), number.GetComponent<TextMesh>()!.Text);
        var startY = number.Transform.Position.Y;
        Assert.True(startY > enemy.Transform.Position.Y + 2f, "the number starts over the enemy");
        r.RunFor(0.4f);
        Assert.True(number.Transform.Position.Y > startY + 0.4f, "the number rises");
        // It has barely begun to fade after 0.4 s, yet it must be gone by 1.1 s.
        Assert.InRange(number.GetComponent<TextMesh>()!.Color.A, 0.85f, 0.95f);
        r.RunFor(0.7f);
        Assert.True(number.IsDestroyed, "the number goes once it has faded");
    }

    [Fact]
    public void Damage_numbers_switched_off_in_the_store_show_nothing()
    {
        var (r, kept) = Forest(s => s.SetInt(DamageNumbers.OffKey, 1), new Vector3(0f, 0f, -6f));
        var enemy = kept.Single();
        var health = enemy.GetComponent<EnemyCharacter>()!.CurrentHealth;

        r.Key(Key.J);
        r.RunFor(1f);

        // The hit still has to cost 50 health; otherwise a shot that missed would also show no
        // number and pass.
        Assert.Equal(health - 50, enemy.GetComponent<EnemyCharacter>()!.CurrentHealth);
        Assert.Empty(r.World.FindObjectsOfType<FloatingNumber>());
    }

    [Fact]
    public void Damage_numbers_switched_off_on_the_options_page_stop_showing_and_on_again_come_back()
    {
        var (r, kept) = Forest(null, new Vector3(0f, 0f, -6f));
        r.PastOpening(); // her blows land on it only once the opening is over
        var enemy = kept.Single().GetComponent<DamageNumbers>()!;
        // Opens the pause menu, goes down to the options page, taps the given button and backs out
        // again. The time scale of 1 at the end proves that play has resumed, without which the
        // next attack would not run.
        void ThroughThePage(string button)
        {
            r.Key(Key.Escape);
            r.Tap("SettingsButton");
            r.Tap("OptionsButton");
            r.Tap(button);
            // Options, settings, pause: back to play.
            for (var i = 0; i < 3; i++) r.Key(Key.Escape);
            Assert.Equal(1f, r.Scale);
        }

        ThroughThePage("DamageNumbersOffButton");
        Assert.Equal(1, r.Store.GetInt(DamageNumbers.OffKey));
        r.Key(Key.J);
        r.RunFor(1f);
        Assert.Empty(r.World.FindObjectsOfType<FloatingNumber>());

        ThroughThePage("DamageNumbersOnButton");
        r.RunFor(1f);
        r.Key(Key.J);
        r.RunTo(() => enemy.Last is not null, "a damage number over the enemy", 10);
    }

    [Fact]
    public void A_prop_between_the_camera_and_her_fades_while_it_is_in_the_way()
    {
        var r = SceneRig.Start(SceneRig.Forest);
        r.RunFor(0.5f);
        var camera = r.Camera;
        // A bush of the clearing, and her 3 m beyond it as the camera looks (yaw 0 looks along -z).
        var prop = r.World.FindObjectsOfType<Occluder>().First(o => o.Height <= 1.5f && new Vector2(o.Transform.Position.X, o.Transform.Position.Z).Length() < 24f);
        var at = prop.Transform.Position;
        r.Place(new Vector3(at.X, 0f, at.Z - 3f));
        camera.Yaw = 0f;
        // A shallow pitch keeps the line from the camera to her low enough to pass through a bush
        // no taller than 1.5 m.
        camera.Pitch = 8f;
        r.RunFor(0.5f);
        Assert.True(prop.IsFaded && prop.Alpha < 0.4f, $"the bush in the way is at {prop.Alpha:0.00}");
        // The materials turn transparent only for the fade and must be opaque again once she has
        // stepped aside.
        Assert.All(prop.Renderers, m => Assert.True(m.Material.IsTransparent));

        r.Place(new Vector3(at.X + 6f, 0f, at.Z - 3f)); // out of the line of sight
        r.RunFor(0.6f);
        Assert.False(prop.IsFaded);
        Assert.All(prop.Renderers, m => Assert.False(m.Material.IsTransparent));
    }

    [Fact]
    public void A_heavy_hit_holds_both_poses_for_a_moment_of_real_time_and_knocks_the_enemy_back_leaving_time_alone()
    {
        var (r, kept) = Forest(null, new Vector3(0f, 0f, -3.5f));
        var enemy = kept.Single();
        var enemyStop = enemy.GetComponent<HitStop>()!;
        var heroStop = r.Heroine.GetComponent<HitStop>()!;
        // Hits are stamped in real time because the hold is measured in real time too.
        var hits = new List<double>();
        enemy.GetComponent<EnemyCharacter>()!.OnReceiveDamage += _ => hits.Add(r.World.Time.RealNow);

        r.Key(Key.Digit1); // Warp Fire, 128
        // Stops on the very step of the hit, while the knockback is still fresh and both poses are
        // held.
        for (var i = 0; i < 120 && hits.Count == 0; i++) r.Step();
        Assert.Single(hits);
        var hitAt = hits[0];
        var knock = enemy.GetComponent<EnemyCharacter>()!.KnockbackVelocity;
        Assert.True(knock.Z < -2f && MathF.Abs(knock.X) < 0.5f, $"knocked back at {knock}"); // away from her, along -z
        Assert.True(enemyStop.IsHolding && heroStop.IsHolding);
        Assert.Equal(0f, enemy.GetComponent<Animator>()!.Speed);
        Assert.Equal(0f, r.Heroine.GetComponent<Animator>()!.Speed);
        // The hold freezes the two animators only; the world's time scale stays at 1.
        Assert.Equal(1f, r.Scale);

        double? releasedAt = null;
        for (var i = 0; i < 20 && releasedAt is null; i++)
        {
            // Steps of 5 ms, finer than a frame, so that the release can be timed. Twenty of them
            // cover 0.1 s, more than the longest hold allowed below, 0.085 s.
            r.T.Step(0.005f);
            if (!enemyStop.IsHolding) releasedAt = r.World.Time.RealNow;
        }
        Assert.NotNull(releasedAt);
        Assert.InRange(releasedAt!.Value - hitAt, 0.03, 0.085);
        Assert.False(heroStop.IsHolding);
        Assert.Equal(1f, enemy.GetComponent<Animator>()!.Speed);
        Assert.Equal(1f, r.Heroine.GetComponent<Animator>()!.Speed);
    }

    [Fact]
    public void A_light_hit_neither_holds_the_poses_nor_a_killing_blow_goes_without_a_burst()
    {
        var (r, kept) = Forest(null, new Vector3(0f, 0f, -6f));
        var enemy = kept.Single();
        r.Key(Key.J);
        var held = false;
        for (var i = 0; i < 60; i++)
        {
            r.Step();
            // Gathered over all 60 steps, because a hold lasts under a tenth of a second and would
            // be over before a single check at the end.
            held |= enemy.GetComponent<HitStop>()!.IsHolding;
        }
        Assert.False(held);

        r.Defeat(enemy);
        r.Step();
        // The burst is looked for by name among the world's roots, since it is an object of its
        // own and not a child of the enemy.
        Assert.Contains(r.World.Roots, o => o.Name == Bursts.Kill.Name && !o.IsDestroyed);
    }

    [Fact]
    public void A_locked_ability_pressed_shakes_its_lock_and_names_its_level_and_a_cooling_one_pulses()
    {
        var r = SceneRig.Start(SceneRig.Forest);
        var cover = r.Level.AbilityButtonCovers[1]; // Force Field, locked on a first run
        var locked = cover.GetComponent<LockedPress>()!;
        Assert.False(locked.HintShown);

        r.Key(Key.Digit2);
        Assert.True(locked.IsShaking);
        Assert.True(locked.HintShown);
        Assert.Equal("Level 3", SceneRig.FindUnder(locked.Hint!, "Text").GetComponent<UiText>()!.Text);
        // The locked press must not start the ability, so her current damage is not set to Force
        // Field's.
        Assert.NotEqual(r.Zoravi.ForceFieldDamageValue, r.Zoravi.CurrentDamage);
        Assert.False(r.Level.AbilityButtonCovers[0].ActiveInHierarchy); // Warp Fire is unlocked: no cover to answer
        r.RunFor(2f);
        Assert.False(locked.IsShaking || locked.HintShown);
        r.Tap(cover); // a finger does the same
        Assert.True(locked.IsShaking && locked.HintShown);

        var attack = r.Zoravi.AttackButton.GetComponent<CoolingPress>()!;
        r.Key(Key.J);
        Assert.False(attack.IsPulsing); // a ready button just fires
        // Pressed again with no time between, so the attack is still cooling and the button pulses
        // instead of firing.
        r.Key(Key.J); // still cooling
        Assert.True(attack.IsPulsing);
    }

    [Fact]
    public void Left_alone_for_three_seconds_while_she_moves_the_free_camera_eases_back_behind_her()
    {
        var r = SceneRig.Start(SceneRig.Forest);
        var camera = r.Camera;
        r.RunFor(0.5f);
        // A finger drags the free screen: the camera turns away from behind her.
        r.World.Input.SetTouch(7, new Vector2(640f, 300f));
        r.Step();
        // The finger moves 300 pixels to the right between two steps; the camera turns by the
        // movement, so the first touch alone is only its starting point.
        r.World.Input.SetTouch(7, new Vector2(940f, 300f));
        r.Step();
        r.World.Input.EndTouch(7);
        r.Step();
        var dragged = camera.Yaw;

        r.World.Input.Hold(Key.D); // she runs off to the camera's right
        // 2.5 s is short of the three-second wait, so the yaw must still be where the drag left
        // it. The 2 s that follow pass the mark and leave the camera time to turn.
        r.RunFor(2.5f);
        Assert.False(camera.IsReturning);
        Assert.Equal(dragged, camera.Yaw, 1);
        r.RunFor(2f);
        Assert.True(camera.IsReturning);
        // DeltaAngle measures the short way round, so a turn from 350 to 10 degrees counts as 20
        // and not 340.
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(dragged, camera.Yaw)) > 15f, $"the camera stayed at {camera.Yaw:0} from {dragged:0}");
        r.World.Input.Release(Key.D);
        r.RunFor(0.2f);
        Assert.False(camera.IsReturning); // standing still, it stays where it is
    }

    [Fact]
    public void The_last_kill_punches_the_camera_in_on_her_cheer_and_leaves_the_clear_as_it_was()
    {
        var r = SceneRig.Start(SceneRig.Meadow);
        r.PassTutorial();
        var moment = r.World.FindObjectOfType<VictoryMoment>()!;
        // One kill short of the target: neither the cheer nor the punch-in may come yet.
        r.DefeatEnemies(r.Level.EnemiesToKill - 1);
        r.RunFor(0.5f);
        Assert.False(moment.HasPlayed);
        Assert.Equal(1f, r.Camera.DistanceScale);

        r.DefeatEnemies(1);
        var clearedAt = r.Now;
        r.Step();
        Assert.True(moment.HasPlayed);
        // One step after the kill the camera is already at its full punch-in.
        Assert.Equal(moment.PunchIn, r.Camera.DistanceScale);
        Assert.Equal(HeroineAnimation.Victory, r.Heroine.GetComponent<Animator>()!.GetCurrentState(HeroineAnimation.ReactionLayer).Name);
        Assert.Equal(1f, r.Scale);
        Assert.True(r.Level.FadeInPanel.ActiveSelf); // the clear began with the kill, as ever
        // The clear panel must come 2 s after the kill, so the victory moment may not delay it.
        r.RunTo(clearedAt + 1.95);
        Assert.False(r.Level.LevelClearPanel.ActiveSelf);
        r.RunTo(clearedAt + 2.0);
        Assert.True(r.Level.LevelClearPanel.ActiveSelf);
    }
}
