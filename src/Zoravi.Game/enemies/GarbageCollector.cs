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

    // Listening from creation: an enemy a spawn point made at the end of a frame can be killed
    // before its first frame, and an unreported death would never be removed nor refilled.
    protected override void OnCreate()
    {
        _enemy = GetComponent<EnemyCharacter>()!;
        _enemy.OnDeath += EnemyDead;
    }

    protected override void OnStart() => FindMaster();

    private void FindMaster() => MasterTemp ??= FindWithTag(GameTags.Controller)!.GetComponent<MasterController>()!;

    protected override void OnDestroy()
    {
        if (_enemy is not null) _enemy.OnDeath -= EnemyDead;
    }

    public void EnemyDead(GameObject dead)
    {
        FindMaster();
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
