namespace Zoravi.Game;

/// <summary>
/// Dealer on the heroine's trigger effects: every entry of an enemy hit volume deals the
/// heroine's current damage, read at the moment of contact.
/// </summary>
public sealed class RK_ZoraviDamageInflictor : Behaviour
{
    public string TagToHit = GameTags.EnemyHitVolume;
    private ZoraviController? MasterTemp;

    protected override void OnStart()
    {
        MasterTemp = FindMaster();
        Physics.IgnoreLayerCollision(GameLayers.Player, GameLayers.Effects);
    }

    /// <summary>The controller is looked up again: a reused copy may live in another scene.</summary>
    protected override void OnReuse() => MasterTemp = null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(TagToHit)) return;
        if (other.GameObject.GetComponent<RK_DamageReciever>() is not { } receiver) return;
        Log.Info(other.GameObject.Name);
        // Physics runs before the start step, so a hit can come in the effect's first frame.
        MasterTemp ??= FindMaster();
        receiver.InflictDamage(MasterTemp.CurrentDamage);
    }

    private ZoraviController FindMaster() => FindWithTag(GameTags.Master)!.GetComponent<ZoraviController>()!;
}
