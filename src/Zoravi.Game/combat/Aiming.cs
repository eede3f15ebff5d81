namespace Zoravi.Game;

/// <summary>
/// The aiming rule shared by the heroine's aimed effects and the bat's projectiles: face the
/// target's position raised by its capsule's height / 1.5, the capsule being on the target or its
/// nearest ancestor that has one. Without a live target or a capsule the object keeps its rotation.
/// </summary>
public static class Aiming
{
    public const float HeightDivisor = 1.5f;

    /// <summary>The point to aim at, or null when the rule does not aim.</summary>
    public static Vector3? AimPoint(Transform? target)
    {
        if (target is null || target.GameObject.IsDestroyed) return null;
        if (target.GameObject.GetComponentInParent<CapsuleCollider>() is not { } capsule) return null;
        var p = target.Position;
        return new Vector3(p.X, p.Y + capsule.Height / HeightDivisor, p.Z);
    }

    /// <summary>Turns <paramref name="obj"/> to face the aim point of <paramref name="target"/>; true when it turned.</summary>
    public static bool AimAt(Transform obj, Transform? target)
    {
        if (AimPoint(target) is not { } point) return false;
        obj.LookAt(point);
        return true;
    }
}
