using Zoravi.Platform;

namespace Zoravi.Game;

/// <summary>
/// The captive of a rescue level: once the object that holds it (its cage) is gone it is saved,
/// and whenever its animation is in "Happy" it faces the heroine.
/// </summary>
public sealed class NPCmanager : Behaviour
{
    public const string SavedParameter = "IsSaved";
    public const string HappyState = "Happy";

    public GameObject? EnemyContainer;
    private GameObject? Player;
    private Animator? _animator;

    public GameObject? Heroine => Player;

    protected override void OnStart()
    {
        Player = FindWithTag(HeroController.PlayerTag);
        _animator = GetComponent<Animator>();
    }

    protected override void OnUpdate()
    {
        if (_animator is null) return;
        if (!EnemyContainer.IsAlive()) _animator.SetBool(SavedParameter, true);
        if (_animator.GetCurrentState(0).IsName(HappyState) && Player.IsAlive()) Transform.LookAt(Player!.Transform.Position);
    }
}
