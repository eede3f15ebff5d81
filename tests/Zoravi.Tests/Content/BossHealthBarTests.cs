/*
 * Drives a boss's health bar through hidden, shown, wounded and dead in a bare test world,
 * stepping after each change because the bar follows the boss's state from frame to frame.
 */
using Zoravi.Content;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>The boss's name and bar across the top: on show only while the boss is in play.</summary>
public sealed class BossHealthBarTests
{
    [Fact]
    public void The_bar_shows_while_the_boss_is_shown_and_alive_follows_its_health_and_its_trail_catches_up()
    {
        var t = new TestWorld();
        var boss = CanyonWardenModel.Template.Build();
        boss.SetActive(false);
        t.World.Add(boss);
        var canvas = t.World.Add(UiKit.Canvas("HUD", 0));
        var character = boss.GetComponent<EnemyCharacter>()!;
        var bar = BossHealthBar.Build(canvas, CanyonWardenModel.DisplayName, character);
        t.Step();
        Assert.False(bar.IsShown);
        Assert.Equal("Canyon Warden", bar.NameText.Text);

        boss.SetActive(true);
        t.Step();
        Assert.True(bar.IsShown);
        Assert.Equal(1f, bar.Fill.FillAmount);

        // A quarter of its health gone leaves the fill at 0.75 within one step, while the trail is
        // still above 0.9 and needs up to a second to come down.
        character.TakeDamage(new DamageRecord(CanyonWardenModel.BaseHealth / 4));
        t.Step();
        Assert.Equal(0.75f, bar.Fill.FillAmount, 3);
        Assert.True(bar.Trail.FillAmount > 0.9f);
        t.RunFor(1f);
        Assert.Equal(0.75f, bar.Trail.FillAmount, 3);

        // More than the three quarters left, so this blow kills.
        character.TakeDamage(new DamageRecord(CanyonWardenModel.BaseHealth));
        t.Step();
        Assert.False(bar.IsShown);
    }
}
