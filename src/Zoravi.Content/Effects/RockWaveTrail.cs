namespace Zoravi.Content;

/// <summary>
/// Rock Wave along the ground: the wave's front (which carries the trigger) runs forward from
/// where she stamped, and a line of rock spikes bursts up as it passes each one, then sinks.
/// </summary>
public sealed class RockWaveTrail : Behaviour
{
    private double _start;
    private Vector3[] _rockScale = [];
    private Vector3[] _rockPosition = [];

    public Transform Front = null!;
    public Transform[] Rocks = [];
    public float Speed = 11f;
    public float Length = 9f;

    /// <summary>Seconds a spike takes to rise and sink again.</summary>
    public float RockSeconds = 0.7f;

    protected override void OnCreate()
    {
        _start = Time.Now;
        // A reused copy fills the arrays of its first life (its rocks are back as built).
        if (_rockScale.Length != Rocks.Length)
        {
            _rockScale = new Vector3[Rocks.Length];
            _rockPosition = new Vector3[Rocks.Length];
        }
        for (var i = 0; i < Rocks.Length; i++)
        {
            _rockScale[i] = Rocks[i].LocalScale;
            _rockPosition[i] = Rocks[i].LocalPosition;
        }
        foreach (var rock in Rocks) rock.LocalScale = Vector3.Zero;
    }

    protected override void OnFixedUpdate() => Advance();

    protected override void OnUpdate() => Advance();

    private void Advance()
    {
        var t = (float)(Time.Now - _start);
        var d = MathF.Min(Speed * t, Length);
        Front.LocalPosition = new Vector3(0f, 0f, -d);
        for (var i = 0; i < Rocks.Length; i++)
        {
            var reached = -_rockPosition[i].Z / Speed;
            var h = PoseMath.Hump(0f, RockSeconds, t - reached);
            var rise = MathF.Sqrt(h);
            Rocks[i].LocalScale = _rockScale[i] * rise;
            Rocks[i].LocalPosition = _rockPosition[i] + new Vector3(0f, _rockScale[i].Y * 0.5f * (rise - 1f), 0f);
        }
    }
}
