namespace Zoravi.Content;

/// <summary>
/// Ends a thrown boulder: when scenery stops it (its dealer holds it short of what it met) or its
/// time is up, it breaks into a burst of debris and goes.
/// </summary>
public sealed class BoulderFlight : Behaviour
{
    public float Lifetime = 2.5f;

    public Template? BreakPrefab;

    private Rigidbody? _body;
    private Vector3 _last;
    private double _bornAt;
    private bool _broken;
    private int _steps;

    public bool IsBroken => _broken;

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        _last = Transform.Position;
        _bornAt = Time.Now;
    }

    protected override void OnFixedUpdate()
    {
        if (_broken || _body is null) return;
        var moved = (Transform.Position - _last).Length();
        var expected = _body.Velocity.Length() * Time.FixedDeltaTime;
        _last = Transform.Position;
        // Its first steps may come before the body has moved at all. A dealer stopped at a wall
        // takes its speed; one only put back keeps it but gets nowhere.
        var stopped = ++_steps > 2 && (expected < 1e-3f || moved < expected * 0.3f);
        if (stopped || Time.Now - _bornAt >= Lifetime) Break();
    }

    public void Break()
    {
        if (_broken) return;
        _broken = true;
        if (BreakPrefab is not null) Instantiate(BreakPrefab, Transform.Position, Quaternion.Identity);
        Destroy(GameObject);
    }
}
