namespace Zoravi.Content;

/// <summary>
/// The shield hits in pulses: its trigger is switched off and on again every interval, so an
/// enemy that stays inside it enters anew and takes the dealer's damage once per pulse.
/// </summary>
public sealed class ForceFieldPulse : Behaviour
{
    private Collider? _collider;
    private double _next;

    public float Interval = 0.5f;

    public int Pulses { get; private set; }

    protected override void OnCreate()
    {
        _collider = GetComponent<Collider>();
        _next = Time.FixedTime + Interval;
    }

    protected override void OnReuse() => Pulses = 0;

    protected override void OnFixedUpdate()
    {
        if (_collider is null || Time.FixedTime < _next - 1e-6) return;
        // Off for one physics step, on at the next: the re-registered trigger sees fresh overlaps.
        if (_collider.Enabled)
        {
            _collider.Enabled = false;
            _next = Time.FixedTime + Clock.FixedStep;
        }
        else
        {
            _collider.Enabled = true;
            Pulses++;
            _next = Time.FixedTime + Interval;
        }
    }
}
