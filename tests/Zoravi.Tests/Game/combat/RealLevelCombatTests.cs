/*
 * Plays the forest level of the catalog and checks what a player meets there: stored upgrades and
 * costume, attack keys, cooldowns, projectile damage, deaths and bat volleys. SceneRig loads the
 * scene after an optional callback has filled the store, because the stored values have to be
 * there when the level starts. The tests then press keys or call the controller and run game time
 * to just before and just after a due moment, so that an event coming too early fails as well as
 * one too late.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;
using Zoravi.Tests.Content;

namespace Zoravi.Tests.Game.combat;

/// <summary>The heroine's side of the game on the real level scenes of the catalog.</summary>
public sealed class RealLevelCombatTests
{
    private const int Forest = 2; // no tutorial: time runs from the start

    /// <summary>
    /// Levels 0 to 2 are equal; each level above 2 adds 20 health, 0.5 speed, 100 damage (50 for
    /// the Force Field) and takes 0.1 off the waits. Level 5 is three such steps: 100 + 60 = 160
    /// health, 256 + 300 = 556 for Omega Flame, 64 + 150 = 214 for the Force Field and 2.0 − 0.3 =
    /// 1.7 for the longest wait.
    /// </summary>
    public static TheoryData<int, int, float, int, int, int, float, float, float, float> StatTable => new()
    {
        // level, DefaultHealth, speed bonus, Omega/Rock, Warp/Bubble, Force, Omega/Rock wait, Warp wait, Force wait, Bubble wait
        { 0, 100, 0f, 256, 128, 64, 2.0f, 1.0f, 1.4f, 1.2f },
        { 1, 100, 0f, 256, 128, 64, 2.0f, 1.0f, 1.4f, 1.2f },
        { 2, 100, 0f, 256, 128, 64, 2.0f, 1.0f, 1.4f, 1.2f },
        { 3, 120, 0.5f, 356, 228, 114, 1.9f, 0.9f, 1.3f, 1.1f },
        { 4, 140, 1.0f, 456, 328, 164, 1.8f, 0.8f, 1.2f, 1.0f },
        { 5, 160, 1.5f, 556, 428, 214, 1.7f, 0.7f, 1.1f, 0.9f },
        // Levels no menu writes (a store from elsewhere) count as the nearest real one, and a huge one cannot stall the start.
        { -7, 100, 0f, 256, 128, 64, 2.0f, 1.0f, 1.4f, 1.2f },
        { 6, 160, 1.5f, 556, 428, 214, 1.7f, 0.7f, 1.1f, 0.9f },
        { int.MaxValue, 160, 1.5f, 556, 428, 214, 1.7f, 0.7f, 1.1f, 0.9f },
    };

    [Theory]
    [MemberData(nameof(StatTable))]
    public void Stored_stat_levels_give_the_real_heroine_the_table_values(int level, int health, float speedBonus, int omegaRock, int warpBubble, int force,
        float omegaRockWait, float warpWait, float forceWait, float bubbleWait)
    {
        // A heroine built outside the level has had no bonus applied, so her speeds serve as the
        // base to add it to.
        var baseSpeed = HeroineModel.All[0].Build().GetComponent<HeroController>()!.FreeSpeed;
        var r = SceneRig.Start(Forest, s =>
        {
            // One level goes into all four keys, so a single row checks health, cooldown, movement
            // and damage together.
            string[] keys = [StoreKeys.HealthLevel, StoreKeys.CoolDownLevel, StoreKeys.MovementLevel, StoreKeys.DamageLevel];
            // A stored 0 reads as a key never written.
            foreach (var key in keys) s.SetInt(key, level);
        });
        var c = r.Zoravi;

        Assert.Equal(health, c.DefaultHealth);
        Assert.Equal(HeroineModel.BaseHealth + health, r.Hero.MaxHealth);
        Assert.Equal(r.Hero.MaxHealth, r.Hero.CurrentHealth);
        Assert.Equal(baseSpeed.WalkSpeed + speedBonus, r.Hero.FreeSpeed.WalkSpeed, 4);
        Assert.Equal(baseSpeed.RunSpeed + speedBonus, r.Hero.FreeSpeed.RunSpeed, 4);
        // The basic attack stays at 50 on each level, as does its wait of 0.06 below.
        Assert.Equal([omegaRock, omegaRock, warpBubble, warpBubble, force, 50],
            [c.OmegaFlameDamageValue, c.RockWaveDamageValue, c.WarpFireDamageValue, c.BubbleBlastDamageValue, c.ForceFieldDamageValue, c.BasicAttackDamageValue]);
        Assert.Equal(omegaRockWait, c.OmegaFlameWaitTimeValue, 4);
        Assert.Equal(omegaRockWait, c.RockWaveWaitTimeValue, 4);
        Assert.Equal(warpWait, c.WarpFireWaitTimeValue, 4);
        Assert.Equal(forceWait, c.ForceFieldWaitTimeValue, 4);
        Assert.Equal(bubbleWait, c.BubbleBlastWaitTimeValue, 4);
        Assert.Equal(0.06f, c.BasicAttackWaitTimeValue);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(4, 4)]
    [InlineData(8, 8)]
    [InlineData(9, 0)] // outside the list: costume 0, as a missing key
    [InlineData(99, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    public void The_stored_costume_is_the_heroine_in_the_level_with_her_avatar(int? stored, int costume)
    {
        var r = SceneRig.Start(Forest, s =>
        {
            // A null row leaves the key unwritten, to test the default costume.
            if (stored is { } n) s.SetInt(StoreKeys.SelectedCostume, n);
        });

        Assert.Equal(HeroineModel.All[costume].Name, r.Heroine.Name);
        Assert.Equal(HeroineModel.Avatar(costume), r.Zoravi.AnimeAvatarContainer.GetComponent<UiImage>()!.Sprite);
        // The number of child objects must not depend on the costume.
        Assert.Equal(HeroineChildren.Count, r.Heroine.Transform.ChildCount);
        // An attack still has to work, whichever costume was put in.
        r.Key(Key.J);
        Assert.Equal(50, r.Zoravi.CurrentDamage);
    }

    [Fact]
    public void Keys_press_the_attack_buttons_and_a_cooling_button_ignores_its_key()
    {
        var r = SceneRig.Start(Forest);

        // A press that is accepted sets CurrentDamage to its attack's value, so the number tells
        // which press got through; an unchanged one means the key was ignored.
        r.Key(Key.J);
        Assert.Equal(50, r.Zoravi.CurrentDamage);
        // Cooldowns belong to single buttons: Warp Fire can be pressed while the basic attack
        // still cools.
        r.Key(Key.Digit1);
        Assert.Equal(128, r.Zoravi.CurrentDamage);
        r.Key(Key.J); // still cooling (0.6 s)
        Assert.Equal(128, r.Zoravi.CurrentDamage);

        r.RunFor(0.6f);
        r.Key(Key.J);
        Assert.Equal(50, r.Zoravi.CurrentDamage);
        r.Key(Key.Digit1); // Warp Fire cools for 10 s
        Assert.Equal(50, r.Zoravi.CurrentDamage);
    }

    /// <summary>
    /// Warp Fire's wait of 1.0 at the lowest level gives 10 s. The pause comes at 4 s and lasts 30
    /// s, long enough to end the cooldown if it went by running frames; because game time stands
    /// still meanwhile, the end is still due at pressedAt + 10.
    /// </summary>
    [Fact]
    public void A_real_cooldown_lasts_ten_times_its_wait_and_stands_still_while_paused()
    {
        var r = SceneRig.Start(Forest);
        var button = r.Zoravi.WarpFireButton;
        var overlay = button.Transform.GetChild(0).GameObject;
        bool Cooling() => !button.GetComponent<UiButton>()!.Interactable;
        var pressedAt = r.World.Time.Now;

        r.Zoravi.PlayAttack2();
        Assert.True(overlay.ActiveSelf);
        r.RunTo(pressedAt + 4.0);
        r.Level.LevelPaused();
        r.RunFor(30f);
        Assert.True(Cooling());
        // Button 0 of the pause menu resumes the level; without it game time would not reach the
        // next target.
        r.Level.LevelPauseButtons(0);

        r.RunTo(pressedAt + 9.95);
        Assert.True(Cooling());
        r.RunTo(pressedAt + 10.05);
        Assert.False(Cooling());
        Assert.False(overlay.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 128)]
    [InlineData(true, 64)]
    public void The_real_fireball_deals_the_damage_of_the_attack_pressed_last(bool pressForceFieldMeanwhile, int expectedLoss)
    {
        var r = SceneRig.Start(Forest);
        var enemies = r.LevelEnemies.ToList();
        // An enemy without a BatController stands on the ground, in the fireball's path; the
        // others are switched off so they cannot take the hit.
        var target = enemies.First(e => e.GetComponent<BatController>() is null);
        foreach (var other in enemies.Where(e => e != target)) other.SetActive(false);
        var character = target.GetComponent<EnemyCharacter>()!;
        var health = character.CurrentHealth;
        // She faces −Z, so standing 8 m off on the +Z side puts the target straight ahead.
        r.Heroine.Transform.Position = target.Transform.Position + new Vector3(0f, 0f, 8f);

        r.Zoravi.PlayAttack2();
        r.RunFor(0.45f);
        Assert.Equal(health, character.CurrentHealth); // the fireball is on its way
        // This sets the current damage to 64 while the fireball flies, and the fireball then deals
        // 64 instead of 128.
        if (pressForceFieldMeanwhile) r.Zoravi.PlayAttack4();
        r.RunFor(1.5f);

        Assert.Equal(health - expectedLoss, character.CurrentHealth);
    }

    [Fact]
    public void A_real_enemy_killed_through_its_hit_volume_counts_once_and_is_gone_three_seconds_later()
    {
        var r = SceneRig.Start(Forest);
        var enemy = r.LevelEnemies.First();
        var character = enemy.GetComponent<EnemyCharacter>()!;
        var receiver = enemy.GetComponentsInChildren<RK_DamageReciever>().Single();
        var deaths = 0;
        character.OnDeath += _ => deaths++;

        while (!character.IsDead) receiver.InflictDamage(r.Zoravi.RockWaveDamageValue);
        // A hit on a dead enemy must neither raise OnDeath again nor add to the level's count.
        receiver.InflictDamage(50);
        var diedAt = r.World.Time.Now;

        Assert.Equal(1, deaths);
        Assert.Equal(1, r.Level.EnemiesKilled);
        // The tag goes at death although the object stays for nearly three more seconds, so a
        // search by tag no longer finds the dead enemy.
        Assert.DoesNotContain(enemy, r.World.FindAllWithTag(Character.LookAtEnemyTag));
        r.RunTo(diedAt + 2.95);
        Assert.False(enemy.IsDestroyed);
        r.RunTo(diedAt + 3.0);
        Assert.True(enemy.IsDestroyed);
    }

    [Fact]
    public void The_real_bats_first_volley_due_in_the_opening_leaves_0_3_s_after_it_and_their_stream_hurts_her_by_their_attack_damage()
    {
        var r = SceneRig.Start(Forest);
        var bats = r.World.FindObjectsOfType<BatController>();
        Assert.Equal(2, bats.Count);
        // Only the bats: the melee enemies stay out of it.
        foreach (var e in r.LevelEnemies.Where(e => e.GetComponent<BatController>() is null)) e.SetActive(false);
        r.Heroine.Transform.Position = new Vector3(0f, 0f, 4f); // within the streams' reach of both bats
        // Start has already run one frame, so the bats' timers began that much before the current
        // time.
        var startedAt = r.World.Time.Now - TestWorld.Frame60; // the bats started in the first frame
        var health = r.Hero.CurrentHealth;

        // Their timer comes round at 4 s, while the opening still holds the picture.
        r.RunTo(startedAt + 4.32);
        Assert.True(r.Level.StartingCutscene.IsPlaying);
        // The timer at 4 s plus the 0.3 s delay gives 4.3 s, so a volley not held back by the
        // opening would have left by now.
        Assert.All(bats, b => Assert.Null(b.LastProjectile));
        r.PastOpening();
        var backAt = r.Now;
        // The checks at 0.28 s and 0.34 s enclose the 0.3 s counted from the end of the opening.
        r.RunTo(backAt + 0.28);
        Assert.All(bats, b => Assert.Null(b.LastProjectile));
        r.RunTo(backAt + 0.34);
        Assert.All(bats, b => Assert.NotNull(b.LastProjectile));

        r.RunFor(3f);
        var lost = health - r.Hero.CurrentHealth;
        Assert.True(lost > 0, "the streams reached her");
        // The number of hits is left open, but the loss must be whole hits; this relies on both
        // bats having the same AttackDamage.
        Assert.Equal(0, lost % bats[0].AttackDamage);
    }
}
