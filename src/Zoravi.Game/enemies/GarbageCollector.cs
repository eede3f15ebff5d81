using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The enemy death handler, beside the enemy character: reports the death to the level
/// controller and removes the body a few seconds later.
/// </summary>
public sealed class GarbageCollector : Behaviour
{

    public bool IsBoss;
    public new float Time = 3.0f;
    private MasterController MasterTemp = null!;
    private EnemyCharacter? _enemy;

    public MasterController Master => MasterTemp;

    protected override void OnStart()
    {
        MasterTemp = FindWithTag(GameTags.Controller)!.GetComponent<MasterController>()!;
        _enemy = GetComponent<EnemyCharacter>()!;
        _enemy.OnDeath += EnemyDead;
    }

    protected override void OnDestroy()
    {
        if (_enemy is not null) _enemy.OnDeath -= EnemyDead;
    }

    public void EnemyDead(GameObject dead)
    {
        if (IsBoss)
        {
            DestroyYourSelf();
            MasterTemp.CallTurnOnSurvivalAwardPanel();
            return;
        }
        if (MasterTemp.IsFragmentLevel) MasterTemp.FragmentCollector();
        MasterTemp.EnemyKilled();
        DestroyYourSelf();
    }

    public void DestroyYourSelf() => Destroy(GameObject, Time);
}
