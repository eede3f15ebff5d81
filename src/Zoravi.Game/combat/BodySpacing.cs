using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// Keeps melee enemies at arm's length from the heroine once everyone has moved this frame. The
/// capsules alone let a brute stand touching her, where its club passes through her body; one
/// closer than most of its reach is walked back out along the line between them (through its
/// motor, so walls still hold it), and its club lands at the end of its swing.
/// </summary>
public sealed class BodySpacing : Behaviour
{
    private readonly List<GameObject> _enemies = [];

    /// <summary>Found by the "Player" tag when not set.</summary>
    public Transform? Heroine;

    /// <summary>Share of a melee enemy's reach it keeps between its centre and hers.</summary>
    public float ReachShare = 0.8f;

    protected override void OnStart() => Heroine ??= FindWithTag(HeroController.PlayerTag)?.Transform;

    protected override void OnLateUpdate()
    {
        if (Heroine is null || Heroine.GameObject.IsDestroyed || Time.DeltaTime <= 0f) return;
        World.FindAllWithTag(Character.LookAtEnemyTag, _enemies);
        for (var i = 0; i < _enemies.Count; i++)
        {
            var enemy = _enemies[i];
            if (!enemy.ActiveInHierarchy || enemy.GetComponent<EnemyCharacter>() is not { UseMeleeBrain: true, IsDead: false } brute) continue;
            if (enemy.GetComponent<CharacterMotor>() is not { IsActiveAndEnabled: true } body) continue;
            var keep = brute.AttackReach * ReachShare;
            var away = enemy.Transform.Position - Heroine.Position;
            away.Y = 0f;
            var distance = away.Length();
            if (distance >= keep) continue;
            // One standing on her spot steps back the way she faces.
            var direction = distance > 1e-4f ? away / distance : Heroine.Forward with { Y = 0f };
            if (direction.LengthSquared() < 1e-6f) direction = MathUtil.Forward;
            body.Move(Vector3.Normalize(direction) * (keep - distance));
        }
        _enemies.Clear();
    }
}
