/*
 * Computes the dummy's whole pose afresh in each late update from the Animator's current state and
 * progress, so no rotation builds up between frames.
 */
namespace Zoravi.Content;

/// <summary>Sways the dummy at rest and swings both arms through "attack1".</summary>
public sealed class SparringDummyPoser : Behaviour
{
    private Animator? _animator;

    public Transform? Body;
    public Transform? ArmLeft;
    public Transform? ArmRight;

    protected override void OnCreate() => _animator = GetComponent<Animator>();

    protected override void OnLateUpdate()
    {
        // With the Animator or a joint missing, the pose is left as it stands.
        if (_animator is null || Body is null || ArmLeft is null || ArmRight is null) return;
        var state = _animator.GetCurrentState(0);
        var p = state.Progress;
        var attack = state.IsName(SparringDummy.Attack);
        var swing = attack ? 80f * PoseMath.Hump(0f, 1f, p) : 0f;
        var sway = attack ? 0f : 4f * PoseMath.Wave(p);
        Body.LocalRotation = PoseMath.Euler(attack ? -12f * PoseMath.Hump(0f, 1f, p) : 0f, attack ? 40f * PoseMath.Wave(p) : 0f, sway);
        ArmLeft.LocalRotation = PoseMath.Euler(0f, swing, 0f);
        // The arms point opposite ways along X, so opposite turns bring both to the same side of
        // the body.
        ArmRight.LocalRotation = PoseMath.Euler(0f, -swing, 0f);
    }
}
