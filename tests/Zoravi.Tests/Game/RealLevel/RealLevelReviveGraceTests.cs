using Zoravi.Content;
using Zoravi.Game;

namespace Zoravi.Tests.Game.RealLevel;

/// <summary>A revive is worth its video: for three seconds after it nothing can hurt her.</summary>
public sealed class RealLevelReviveGraceTests
{
    [Fact]
    public void After_a_revive_she_is_untouchable_for_three_seconds_and_hurt_as_before_after_them()
    {
        var r = SceneRig.Start(SceneRig.Forest).PastOpening();
        var volume = r.Zoravi.Player.Transform.GetChild(HeroineChildren.HitVolume).GameObject.GetComponent<RK_DamageReciever>()!;
        volume.InflictDamage(40); // before: a hit hurts
        Assert.Equal(r.Hero.MaxHealth - 40, r.Hero.CurrentHealth);
        r.StrikeHerDown();
        r.RunFor(2.05f);
        r.Tap("ReviveButton");
        r.WatchAdvertToTheEnd();
        var backAt = r.Now;
        Assert.False(r.Hero.IsDead);
        var health = r.Hero.CurrentHealth;
        Assert.Equal(r.Zoravi.DefaultHealth, health); // what the level controller gives back

        r.RunTo(backAt + 2.95);
        volume.InflictDamage(SceneRig.Lethal);
        Assert.Equal(health, r.Hero.CurrentHealth);
        Assert.True(r.Hero.IsInvulnerable);

        r.RunTo(backAt + 3.05);
        Assert.False(r.Hero.IsInvulnerable);
        volume.InflictDamage(40);
        Assert.Equal(health - 40, r.Hero.CurrentHealth);
    }
}
