namespace Zoravi.Content;

/// <summary>
/// Holds a character's pose for a moment of real time on a heavy hit: its animator stands still
/// and then goes on where it was. Only the animator is held; game time and the time scale are
/// left alone, so no rule of the game runs a moment later for it.
/// </summary>
public sealed class HitStop : Behaviour
{
    private Animator? _animator;
    private double _until = double.NegativeInfinity;
    private float _speed = 1f;
    private bool _holding;

    public bool IsHolding => _holding;

    protected override void OnCreate() => _animator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>Holds the pose for <paramref name="seconds"/> of real time (longer holds win over shorter).</summary>
    public void Hold(float seconds)
    {
        if (_animator is null) return;
        if (!_holding)
        {
            _speed = _animator.Speed;
            _animator.Speed = 0f;
            _holding = true;
        }
        _until = Math.Max(_until, Time.RealNow + seconds);
    }

    protected override void OnLateUpdate()
    {
        if (!_holding || Time.RealNow < _until) return;
        _holding = false;
        if (_animator is not null) _animator.Speed = _speed;
    }
}
