/*
 * Runs the same two tests on the teleporter and the boss, picked by template name. The flash test
 * puts one enemy alone in a TestWorld, hurts it through its damage receiver and follows the body
 * material from normal to flashing and back. The structure test only builds the template and
 * inspects tags, layers and components.
 */
using Zoravi.Content;
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Tests.Content;

/// <summary>The teleporter and the boss flash on every hit, as the first enemies do, and keep to the enemy template.</summary>
public sealed class LaterEnemyLookTests
{
    public static TheoryData<string> Enemies => new() { BlinkerModel.Template.Name, CanyonWardenModel.Template.Name };

    private static Template Of(string name) => name == BlinkerModel.Template.Name ? BlinkerModel.Template : CanyonWardenModel.Template;

    [Theory]
    [MemberData(nameof(Enemies))]
    public void A_hit_flashes_the_body_for_a_moment(string name)
    {
        var t = new TestWorld();
        var enemy = Of(name).Build();
        // Taken off before the enemy enters the world, since it ties the enemy's death to a
        // level's kill count and this world holds only the enemy.
        t.World.Destroy(enemy.GetComponent<GarbageCollector>());
        t.World.Add(enemy);
        t.Step();
        var flash = enemy.GetComponent<HitFlash>()!;
        var body = flash.Renderers[0];
        // The reference is kept, because the flash has to end by putting back this very material;
        // an equal copy would fail the last check.
        var normal = body.Material;

        enemy.GetComponentInChildren<RK_DamageReciever>()!.InflictDamage(10);
        t.Step();
        Assert.True(flash.IsFlashing);
        Assert.NotEqual(normal.Emission, body.Material.Emission);
        t.RunTo(t.Time.Now + flash.Seconds + 0.05);
        Assert.False(flash.IsFlashing);
        Assert.Same(normal, body.Material);
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void It_is_built_like_every_enemy_aimed_at_by_its_tag_and_hurt_through_its_hit_volume(string name)
    {
        var enemy = Of(name).Build();
        Assert.Equal(Character.LookAtEnemyTag, enemy.Tag);
        Assert.NotNull(enemy.GetComponent<CapsuleCollider>());
        Assert.NotNull(enemy.GetComponent<EnemyCharacter>());
        // Single also demands that the hit volume is the only place where the enemy can be hurt.
        var hit = enemy.GetComponentsInChildren<RK_DamageReciever>().Single().GameObject;
        Assert.Equal(GameTags.EnemyHitVolume, hit.Tag);
        Assert.Equal(GameLayers.EnemyHitVolume, hit.Layer);
        Assert.True(hit.GetComponent<Collider>()!.IsTrigger);
        // Inactive objects are included, so an inflictor that is switched off at build still
        // counts.
        Assert.NotEmpty(enemy.GetComponentsInChildren<RK_DamageInflictor>(includeInactive: true));
        // The teleporter is counted when it dies; the boss is not, it ends the level its own way.
        Assert.Equal(name == BlinkerModel.Template.Name, enemy.GetComponent<GarbageCollector>() is not null);
    }
}
