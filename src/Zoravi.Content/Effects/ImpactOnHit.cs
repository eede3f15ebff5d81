using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// Leaves an impact effect where its trigger meets a target's hit volume (one that carries a
/// damage receiver, as the dealers require), and for a projectile ends it there.
/// </summary>
public sealed class ImpactOnHit : Behaviour
{
    public string TagToHit = GameTags.EnemyHitVolume;
    public Template? Impact;
    public bool DestroyOnHit;

    public int Hits { get; private set; }

    protected override void OnReuse() => Hits = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameObject.IsDestroying || !other.CompareTag(TagToHit) || other.GameObject.GetComponent<RK_DamageReciever>() is null) return;
        Hits++;
        if (Impact is not null)
        {
            var at = other.ClosestPoint(Transform.Position);
            Instantiate(Impact, at, Transform.Rotation);
        }
        if (DestroyOnHit) Destroy(GameObject);
    }
}
