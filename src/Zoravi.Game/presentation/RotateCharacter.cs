namespace Zoravi.Game;

/// <summary>
/// Turns a displayed character about its vertical axis while exactly one finger drags on the left
/// half of the screen (the right half holds the page's controls). A drag to the right turns it
/// the negative way.
/// </summary>
public sealed class RotateCharacter : Behaviour
{
    public const float DegreesPerPixel = -0.09f;

    protected override void OnUpdate()
    {
        if (Input.TouchCount != 1) return;
        var touch = Input.GetTouch(0);
        var half = (int)VirtualScreen.Width / 2;
        if (touch.Position.X >= half) return;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y + touch.Delta.X * DegreesPerPixel, e.Z);
    }
}
