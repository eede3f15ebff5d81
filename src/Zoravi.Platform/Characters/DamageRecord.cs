namespace Zoravi.Platform;

/// <summary>
/// One hit handed to a character. Built from an amount; whoever hands it over fills in the sender
/// and where it landed. Everything else keeps the defaults of a plain hit.
/// <para>A value: every handler gets its own copy, so one that keeps a hit keeps it as it was, and a
/// hit costs no garbage.</para>
/// </summary>
public readonly struct DamageRecord
{
    public DamageRecord(int damageValue) => DamageValue = damageValue;

    /// <summary>Health taken away (0 is a hit that hurts nothing but still counts as a hit).</summary>
    public int DamageValue { get; init; }

    /// <summary>The transform the hit is reported from.</summary>
    public Transform? Sender { get; init; }

    public Vector3 HitPosition { get; init; }

    /// <summary>Whether the character flinches from this hit.</summary>
    public bool HitReaction { get; init; } = true;

    public override string ToString() => $"Damage {DamageValue} from {Sender?.GameObject.Name ?? "nobody"}";
}
