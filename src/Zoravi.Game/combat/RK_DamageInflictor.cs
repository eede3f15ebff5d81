using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// Fixed-amount trigger dealer (an enemy's weapon, effect-pack projectiles): every entry of a
/// "CustomEnemyDamage" volume deals 50, or 0 for the three effect kinds; optionally a hit ends the
/// whole effect.
/// </summary>
public sealed class RK_DamageInflictor : Behaviour
{
    public const int FixedDamage = 50;

    public bool IsPulseFire;
    public bool IsPulseWave;
    public bool IsUniBeam;
    public bool IsDeactivate;
    private int DamageNumb;
    private EffectSettings? EffectTemp;

    private bool _prepared;

    public int DamageAmount => DamageNumb;

    protected override void OnStart() => Prepare();

    protected override void OnTriggerEnter(Collider other)
    {
        // Physics runs before the start step, so a weapon shown this frame can hit before it starts.
        Prepare();
        if (!other.CompareTag(GameTags.PlayerHitVolume)) return;
        Log.Info(other.GameObject.Name);
        other.GameObject.GetComponent<RK_DamageReciever>()?.InflictDamage(DamageNumb);
        if (IsDeactivate && EffectTemp is not null) EffectTemp.Deactivate();
    }

    private void Prepare()
    {
        if (_prepared) return;
        _prepared = true;
        if (IsDeactivate) EffectTemp = GameObject.Parent?.Parent?.GetComponent<EffectSettings>();
        if (!IsUniBeam && !IsPulseFire && !IsPulseWave) DamageNumb = FixedDamage;
        Physics.IgnoreLayerCollision(GameLayers.Player, GameLayers.Effects);
        Physics.IgnoreLayerCollision(GameLayers.Enemy, GameLayers.Effects);
    }
}
