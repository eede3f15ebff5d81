using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// How an enemy answers a hit besides its flash and sound: it is knocked back away from the
/// heroine when near her (harder for bigger hits), a heavy hit holds both her pose and its own for a moment of
/// real time, and the killing blow bursts.
/// </summary>
public sealed class HitResponse : Behaviour
{
    private EnemyCharacter? _enemy;

    /// <summary>Hits at least this big hold the poses.</summary>
    public int HeavyAmount = 128;

    /// <summary>Real seconds a heavy hit holds the poses.</summary>
    public float HitStopSeconds = 0.06f;

    /// <summary>Knockback speed per point of damage, up to <see cref="MaxKnockback"/> (metres per second).</summary>
    public float KnockbackPerDamage = 0.015f;

    public float MaxKnockback = 6f;

    /// <summary>Only enemies nearer her than this are knocked back.</summary>
    public float KnockbackRange = 4f;

    public Template? KillBurst = Bursts.Kill;

    public float BurstHeight = 1f;

    protected override void OnCreate()
    {
        _enemy = GetComponent<EnemyCharacter>();
        if (_enemy is null) return;
        _enemy.OnReceiveDamage += Hit;
        _enemy.OnDeath += Died;
    }

    protected override void OnDestroy()
    {
        if (_enemy is null) return;
        _enemy.OnReceiveDamage -= Hit;
        _enemy.OnDeath -= Died;
    }

    private void Hit(DamageRecord damage)
    {
        var hero = FindWithTag(HeroController.PlayerTag);
        if (hero is not null && _enemy is { UseMeleeBrain: true })
        {
            var away = Transform.Position - hero.Transform.Position;
            away.Y = 0f;
            // Near her only: a hit gives her room, it does not hold a charging brute off at range.
            if (away.LengthSquared() > 1e-4f && away.LengthSquared() < KnockbackRange * KnockbackRange)
                _enemy.Knockback(Vector3.Normalize(away) * Math.Min(MaxKnockback, 0.5f + damage.DamageValue * KnockbackPerDamage));
        }
        if (damage.DamageValue < HeavyAmount) return;
        GetComponent<HitStop>()?.Hold(HitStopSeconds);
        hero?.GetComponent<HitStop>()?.Hold(HitStopSeconds);
    }

    private void Died(GameObject who)
    {
        if (KillBurst is not null) Instantiate(KillBurst, Transform.Position + new Vector3(0f, BurstHeight, 0f), Quaternion.Identity);
    }
}
