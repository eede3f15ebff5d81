namespace Zoravi.Game;

/// <summary>
/// A spawn point of the survival arena: keeps one enemy alive here. Once its enemy is gone it
/// creates a new one, drawn from its templates, under the arena's enemy group, and then waits at
/// least a second before it may spawn again.
/// </summary>
public sealed class SurvivalSpawnManager : Behaviour
{
    public GameObject? CurrentEnemy;
    public List<Template> EnemyPrefabs = [];
    public GameObject AllEnemies = null!;
    private bool IsOneTime = true;

    /// <summary>False for the second after each spawn.</summary>
    public bool CanSpawn => IsOneTime;

    protected override void OnLateUpdate()
    {
        if (CurrentEnemy.IsAlive() || !IsOneTime) return;
        Log.Info("HEree");
        var i = Random.Range(0, EnemyPrefabs.Count);
        // Made straight under the group, so one made while the group is hidden never comes to life early.
        CurrentEnemy = Instantiate(EnemyPrefabs[i], Transform.Position, Transform.Rotation, AllEnemies.Transform);
        IsOneTime = false;
        Invoke(SetBack, 1f);
    }

    public void SetBack() => IsOneTime = true;
}
