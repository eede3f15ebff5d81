namespace Zoravi.Game;

/// <summary>
/// Shows decorative pieces on a character from its animation: the orbs only while the attack
/// layer plays "A02", the trails only while "IsFlying" is true. Set every frame, so nothing else
/// keeps them shown or hidden.
/// </summary>
public sealed class RK_SpecialEffects : Behaviour
{
    public const string OrbsState = "A02";
    public const string FlyingParameter = "IsFlying";

    public GameObject[] Orbs = [];
    public GameObject[] Trails = [];
    private Animator Anim = null!;

    protected override void OnStart()
    {
        Anim = GetComponent<Animator>()!;
    }

    protected override void OnUpdate()
    {
        var orbs = Anim.GetCurrentState(ZoraviController.AttackLayer).IsName(OrbsState);
        foreach (var orb in Orbs) orb.SetActive(orbs);
        var flying = Anim.GetBool(FlyingParameter);
        foreach (var trail in Trails) trail.SetActive(flying);
    }
}
