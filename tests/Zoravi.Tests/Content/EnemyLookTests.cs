/*
 * Builds one enemy at a time from its template in a bare TestWorld, without a level, and hurts it
 * directly through TakeDamage. A step after each hit lets the components on the enemy answer, and
 * the tests then read the health bar's and the flash's state. Both tests run for the melee enemy
 * and the bat.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>What shows on an enemy: its health bar once hurt, and a short flash on every hit.</summary>
public sealed class EnemyLookTests
{
    public static TheoryData<string> Enemies => new() { "Melee Enemy", "Bat" };

    private static (TestWorld, GameObject, EnemyCharacter) Spawn(string template)
    {
        var t = new TestWorld();
        // The health bar test compares the bar's direction with the active view, so the world
        // needs a main camera.
        var camera = t.World.Add(new GameObject("Camera") { Tag = Camera.MainCameraTag });
        camera.Transform.Position = new Vector3(0f, 3f, 8f);
        camera.AddComponent(new Camera());
        var enemy = (template == "Bat" ? BatModel.Template : MeleeEnemyModel.Template).Build();
        // No level here to report a death to.
        t.World.Destroy(enemy.GetComponent<GarbageCollector>());
        t.World.Add(enemy);
        t.Step();
        return (t, enemy, enemy.GetComponent<EnemyCharacter>()!);
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void The_health_bar_appears_once_hurt_shrinks_with_health_and_goes_with_death(string template)
    {
        var (t, enemy, character) = Spawn(template);
        var bar = enemy.GetComponent<EnemyHealthBar>()!;
        Assert.False(bar.Bar.ActiveSelf);

        character.TakeDamage(new DamageRecord(character.MaxHealth / 2));
        t.Step();
        Assert.True(bar.Bar.ActiveSelf);
        // Fill scale over full width is the share of health shown: half the health gone leaves
        // 0.5.
        Assert.Equal(0.5f, bar.Fill.LocalScale.X / bar.Width, 2);
        // It faces the camera that draws the picture.
        Assert.True(Vector3.Dot(bar.Bar.Transform.Forward, t.World.Render.ActiveView!.Value.Forward) > 0.99f);

        // A full bar's worth of damage on a half-empty one, so the blow overshoots zero.
        character.TakeDamage(new DamageRecord(character.MaxHealth));
        t.Step();
        Assert.False(bar.Bar.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void A_hit_flashes_the_body_for_a_moment(string template)
    {
        var (t, enemy, character) = Spawn(template);
        var flash = enemy.GetComponent<HitFlash>()!;
        var body = flash.Renderers[0];
        // Kept to compare by reference at the end. The flash must put another material on the
        // renderer: changing this one in place would change normal.Emission too, and the NotEqual
        // check would fail.
        var normal = body.Material;

        character.TakeDamage(new DamageRecord(10));
        t.Step();
        Assert.True(flash.IsFlashing);
        Assert.NotEqual(normal.Emission, body.Material.Emission);

        // Looks 0.05 s before and 0.05 s after the flash's length, counted from the step that
        // followed the hit.
        t.RunTo(t.Time.Now + flash.Seconds - 0.05);
        Assert.True(flash.IsFlashing);
        t.RunTo(t.Time.Now + 0.1);
        Assert.False(flash.IsFlashing);
        Assert.Same(normal, body.Material);
    }
}
