using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Bends an aimed projectile towards the enemy it was aimed at, so a shot at a walking brute
/// still lands: each frame it turns its forward axis towards the target's aim point by at most
/// <see cref="DegreesPerSecond"/>. The target is the heroine's aim when the projectile is made;
/// a dead or removed target leaves it flying straight.
/// </summary>
public sealed class Homing : Behaviour
{
    public float DegreesPerSecond = 240f;

    public Transform? Target { get; set; }

    private Transform? _builtTarget;
    private bool _built;

    protected override void OnCreate()
    {
        if (!_built)
        {
            _built = true;
            _builtTarget = Target;
        }
        if (Target is null && FindWithTag(GameTags.Master)?.GetComponent<ZoraviController>() is { } master)
            Target = master.currentTarget;
    }

    /// <summary>Back to the target it was built with (none: the current one is taken at creation).</summary>
    protected override void OnReuse() => Target = _builtTarget;

    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f || Target is null) return;
        if (Target.GameObject.IsDestroyed || Target.GameObject.GetComponent<Character>() is { IsDead: true })
        {
            Target = null;
            return;
        }
        if (Aiming.AimPoint(Target) is not { } point) return;
        var to = point - Transform.Position;
        if (to.LengthSquared() < 1e-4f) return;
        var facing = MathUtil.LookRotation(Vector3.Normalize(to), MathUtil.Up);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, facing, DegreesPerSecond * dt);
    }
}
