namespace Zoravi.Platform;

/// <summary>
/// One hit handed to a character. Built from an amount; whoever hands it over fills in the sender
/// and where it landed. Everything else keeps the defaults of a plain hit.
/// </summary>
public sealed class DamageRecord
{
    public DamageRecord(int damageValue) => DamageValue = damageValue;

    /// <summary>Health taken away (0 is a hit that hurts nothing but still counts as a hit).</summary>
    public int DamageValue { get; set; }

    /// <summary>The transform the hit is reported from.</summary>
    public Transform? Sender { get; set; }

    public Vector3 HitPosition { get; set; }

    /// <summary>Whether the character flinches from this hit.</summary>
    public bool HitReaction { get; set; } = true;

    public override string ToString() => $"Damage {DamageValue} from {Sender?.GameObject.Name ?? "nobody"}";
}
