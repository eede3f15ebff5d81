namespace Zoravi.Content;

/// <summary>
/// Presses the pause button when the window loses the keyboard while the level runs, so nothing
/// hits her while the player is in another window. Getting the keyboard back leaves it paused.
/// </summary>
public sealed class FocusPause : Behaviour
{
    public UiButton Button = null!;

    protected override void OnUpdate()
    {
        if (Input.FocusLost && Time.Scale > 0f) Button.TryClick();
    }
}
