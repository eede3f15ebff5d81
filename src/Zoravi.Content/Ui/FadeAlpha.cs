namespace Zoravi.Content;

/// <summary>
/// Plays a fade on its canvas group each time its object is shown, on game time (a frozen game
/// holds it). Hiding the object afterwards is the job of its switch-off behaviour.
/// </summary>
public sealed class FadeAlpha : Behaviour
{
    private double _start;

    public CanvasGroup Group = null!;
    public float From;
    public float To = 1f;
    public float Seconds = 1f;

    protected override void OnEnable()
    {
        _start = Time.Now;
        Group.Alpha = From;
    }

    protected override void OnUpdate()
    {
        var t = Math.Clamp((float)(Time.Now - _start) / MathF.Max(Seconds, 1e-4f), 0f, 1f);
        Group.Alpha = From + (To - From) * t;
    }
}
