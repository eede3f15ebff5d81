namespace Zoravi.Game;

/// <summary>
/// Turns a displayed character about its vertical axis while exactly one finger drags on the left
/// half of the screen (the right half holds the page's controls), or the pad's right stick leans.
/// A drag or a lean to the right turns it the negative way.
/// </summary>
public sealed class RotateCharacter : Behaviour
{
    public const float DegreesPerPixel = -0.09f;

    /// <summary>Degrees a second at the right stick's full lean.</summary>
    public const float StickDegreesPerSecond = -180f;

    protected override void OnUpdate()
    {
        if (Input.RightStick.X != 0f)
        {
            var turn = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = new Vector3(turn.X, turn.Y + Input.RightStick.X * StickDegreesPerSecond * Time.UnscaledDeltaTime, turn.Z);
        }
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        var half = (int)VirtualScreen.Width / 2;
        if (touch.Position.X >= half) return;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y + touch.Delta.X * DegreesPerPixel, e.Z);
    }
}
