namespace Zoravi.Platform;

/// <summary>
/// Keeps a scene's melee enemies fighting as a group rather than as a pile: it knows every
/// living member (for spacing and for alerting neighbours) and hands out a small number of
/// attack tokens, so no more than <see cref="MaxSwinging"/> of them swing at the heroine at once.
/// Sits on the enemies' parent; an enemy without one fights on its own, with no limit.
/// </summary>
public sealed class EnemyCoordinator : Behaviour
{
    private readonly List<EnemyCharacter> _members = [];
    private readonly List<EnemyCharacter> _holders = [];
    private readonly NeighbourGrid<EnemyCharacter> _grid = new();
    private readonly List<EnemyCharacter> _near = [];

    /// <summary>Enemies allowed to be in a swing at the same moment.</summary>
    public int MaxSwinging { get; set; } = 2;

    public IReadOnlyList<EnemyCharacter> Members => _members;

    /// <summary>The enemies in a swing now (holding a token).</summary>
    public IReadOnlyList<EnemyCharacter> Swinging => _holders;

    /// <summary>Most enemies seen in a swing at once since the scene started.</summary>
    public int MostSwingingAtOnce { get; private set; }

    /// <summary>Neighbours are looked for among every member instead of the grid (the reference the grid is checked against).</summary>
    internal bool EveryMemberIsNear { get; set; }

    public void Join(EnemyCharacter enemy)
    {
        if (_members.Contains(enemy)) return;
        _members.Add(enemy);
        _grid.Add(enemy, enemy.Transform);
    }

    public void Leave(EnemyCharacter enemy)
    {
        _members.Remove(enemy);
        _holders.Remove(enemy);
        _grid.Remove(enemy);
    }

    /// <summary>
    /// The members that stand within <paramref name="radius"/> of a point on the ground (or every
    /// member, when the grid cannot answer), in the order of <see cref="Members"/>; a list of the
    /// coordinator's, filled anew by the next call.
    /// </summary>
    public IReadOnlyList<EnemyCharacter> MaybeNear(Vector3 at, float radius)
    {
        if (EveryMemberIsNear || !_grid.Near(at, radius, _near)) return _members;
        return _near;
    }

    /// <summary>A token for one swing, if fewer than the limit hold one; an enemy already holding one keeps it.</summary>
    public bool TryTakeToken(EnemyCharacter enemy)
    {
        if (_holders.Contains(enemy)) return true;
        _holders.RemoveAll(h => h.IsDestroyed || h.IsDead);
        if (_holders.Count >= MaxSwinging) return false;
        _holders.Add(enemy);
        MostSwingingAtOnce = Math.Max(MostSwingingAtOnce, _holders.Count);
        return true;
    }

    public void ReturnToken(EnemyCharacter enemy) => _holders.Remove(enemy);

    /// <summary>Turns every living member within <paramref name="radius"/> of <paramref name="from"/> on the heroine.</summary>
    public void AlertAround(EnemyCharacter from, float radius)
    {
        var centre = from.Transform.Position;
        foreach (var other in _members)
        {
            if (other == from || other.IsDead || other.IsDestroyed || other.IsAggroed) continue;
            if (Vector3.DistanceSquared(other.Transform.Position, centre) <= radius * radius) other.Alert();
        }
    }
}
