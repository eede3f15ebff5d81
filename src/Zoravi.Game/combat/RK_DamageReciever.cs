using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// Sits on the hit volume of every damageable character and turns an amount into a damage record
/// for the character it belongs to.
/// </summary>
public sealed class RK_DamageReciever : Behaviour
{
    /// <summary>The character that takes the damage; found on this object or above when not set.</summary>
    public Character? EnemyMain;

    protected override void OnStart()
    {
        EnemyMain ??= GetComponentInParent<Character>();
    }

    public void InflictDamage(int amount)
    {
        // A hit can arrive before this object's first frame (same physics step as its creation).
        EnemyMain ??= GetComponentInParent<Character>();
        var damage = new DamageRecord(amount)
        {
            Sender = Transform,
            HitPosition = Transform.Position,
        };
        EnemyMain?.TakeDamage(damage);
    }
}
