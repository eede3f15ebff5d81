using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Ends a thrown boulder. Every ending goes through the effect's settings (a hit on her sends
/// them "Deactivate" from the sweep dealer; scenery stopping it or its time running out
/// deactivates them from here), and whichever comes first shatters the rock: a burst of debris
/// where it is, the rock gone and the body at rest while the trail fades.
/// </summary>
public sealed class BoulderFlight : Behaviour
{
    public float Lifetime = 2.5f;

    public Template? BreakPrefab;

    /// <summary>The visible rock, hidden when it shatters.</summary>
    public GameObject? Rock;

    private Rigidbody? _body;
    private EffectSettings? _settings;
    private Vector3 _last;
    private double _bornAt;
    private bool _broken;
    private int _steps;

    public bool IsBroken => _broken;

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        _settings = GameObject.GetComponentInParent<EffectSettings>();
        if (_settings is not null) _settings.Deactivated += Shatter;
        _last = Transform.Position;
        _bornAt = Time.Now;
    }

    protected override void OnDestroy()
    {
        if (_settings is not null) _settings.Deactivated -= Shatter;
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
        if (_settings is not null) _settings.Deactivate();
        else
        {
            // Outside its effect (a bare rock) there is nothing to end but itself.
            Shatter(null);
            Destroy(GameObject);
        }
    }

    private void Shatter(EffectSettings? _)
    {
        if (_broken) return;
        _broken = true;
        if (BreakPrefab is not null) Instantiate(BreakPrefab, Transform.Position, Quaternion.Identity);
        Rock?.SetActive(false);
        if (_body is not null) _body.Velocity = Vector3.Zero;
    }
}
