namespace Zoravi.Platform;

/// <summary>
/// An enemy's weapon volume: shown by its brain only in a swing's hit window, it hands its
/// <see cref="Damage"/> to the first volume with <see cref="TargetTag"/> it meets, once per
/// swing, through that volume's "InflictDamage" receiver. One swing, one hit: a volume that
/// slips in and out during the strike is not hit twice.
/// </summary>
public sealed class MeleeWeapon : Behaviour
{
    public const string InflictDamageMessage = "InflictDamage";

    private readonly List<GameObject> _hitThisSwing = [];

    public int Damage { get; set; } = 20;

    /// <summary>Tag of the volumes this weapon hurts (the heroine's hit volume).</summary>
    public string TargetTag { get; set; } = "CustomEnemyDamage";

    /// <summary>Raised with the volume hit and the amount, after the damage was handed over.</summary>
    public event Action<GameObject, int>? OnHit;

    private object? _boxedDamage;

    // The message takes an object: the amount is boxed once, not at every hit.
    private object BoxedDamage()
    {
        if (_boxedDamage is not int boxed || boxed != Damage) _boxedDamage = Damage;
        return _boxedDamage;
    }

    /// <summary>Called by the brain as the swing's hit window opens.</summary>
    public void BeginSwing() => _hitThisSwing.Clear();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(TargetTag) || _hitThisSwing.Contains(other.GameObject)) return;
        _hitThisSwing.Add(other.GameObject);
        other.GameObject.SendMessage(InflictDamageMessage, BoxedDamage());
        OnHit?.Invoke(other.GameObject, Damage);
    }
}
