namespace Zoravi.Content;

/// <summary>
/// Flaps the bat's wings and bobs its body in the air; lunges on "attack01", shakes when hit and
/// drops to the ground, wings folded, when it dies. The bat's controller turns the root.
/// </summary>
public sealed class BatPoser : Behaviour
{
    private Animator? _animator;
    private Vector3 _bodyRest;
    private Quaternion _wingLeftRest;
    private Quaternion _wingRightRest;

    public Transform Body = null!;
    public Transform WingLeft = null!;
    public Transform WingRight = null!;

    /// <summary>Height above the root of the body lying on the ground.</summary>
    public float GroundedHeight = 0.25f;

    protected override void OnCreate()
    {
        _animator = GetComponent<Animator>();
        _bodyRest = Body.LocalPosition;
        _wingLeftRest = WingLeft.LocalRotation;
        _wingRightRest = WingRight.LocalRotation;
    }

    protected override void OnLateUpdate()
    {
        if (_animator is not { Controller: not null, LayerCount: > 1 } a) return;
        var state = a.GetCurrentState(0);
        var p = state.Progress;
        var hover = PoseMath.Wave(a.GetCurrentState(1).Progress);
        var flap = 0f;
        var offset = new Vector3(0f, 0.15f * hover, 0f);
        var tilt = 0f;
        var roll = 0f;
        switch (state.Name)
        {
            case EnemyAnimation.Fly:
                flap = 38f * PoseMath.Wave(p);
                break;
            case EnemyAnimation.BatAttack:
            {
                var lunge = PoseMath.Hump(0.2f, 0.8f, p);
                flap = 55f * PoseMath.Wave(p * 2f);
                offset += new Vector3(0f, 0f, -0.6f * lunge);
                tilt = 20f * lunge;
                break;
            }
            case EnemyAnimation.Hit:
                flap = 20f;
                roll = 25f * MathF.Sin(p * MathF.Tau * 3f) * (1f - p);
                break;
            case EnemyAnimation.Death:
            {
                var d = PoseMath.Smooth(0f, 0.6f, p);
                flap = -55f * d;
                offset = new Vector3(0f, (GroundedHeight - _bodyRest.Y) * d, 0f);
                roll = 160f * d;
                break;
            }
        }
        Body.LocalPosition = _bodyRest + offset;
        Body.LocalRotation = PoseMath.Euler(tilt, 0f, roll);
        WingLeft.LocalRotation = PoseMath.Euler(0f, 0f, flap) * _wingLeftRest;
        WingRight.LocalRotation = PoseMath.Euler(0f, 0f, -flap) * _wingRightRest;
    }
}
