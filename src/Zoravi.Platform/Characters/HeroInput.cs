namespace Zoravi.Platform;

/// <summary>
/// Turns the player's controls into the heroine's intents: the on-screen joystick (which the
/// movement keys also drive), or the movement axes when the scene has no joystick; and requests of
/// the follow camera's states by name.
/// </summary>
public sealed class HeroInput : Behaviour
{
    /// <summary>Found by the "Player" tag when the scene does not set it.</summary>
    public HeroController? Hero { get; set; }

    /// <summary>Found on the object tagged "MainCamera" when the scene does not set it.</summary>
    public FollowCamera? Camera { get; set; }

    public Joystick? Joystick { get; set; }

    /// <summary>Off: the heroine gets no movement (the scene's cutscenes may switch it).</summary>
    public bool MovementEnabled { get; set; } = true;

    /// <summary>The intent handed over in the last frame.</summary>
    public Vector2 Move { get; private set; }

    protected override void OnStart()
    {
        Hero ??= FindWithTag(HeroController.PlayerTag)?.GetComponent<HeroController>();
        Camera ??= FindWithTag(Engine.Camera.MainCameraTag)?.GetComponent<FollowCamera>();
    }

    protected override void OnUpdate()
    {
        if (Hero is null || Hero.IsDestroyed) return;
        Move = MovementEnabled ? ReadMove() : Vector2.Zero;
        Hero.MoveInput = Move;
    }

    /// <summary>Asks the follow camera for a state by name ("Default", "Second").</summary>
    public void RequestCameraState(string name) => Camera?.ChangeState(name);

    private Vector2 ReadMove()
    {
        if (Joystick is { } stick && !stick.IsDestroyed)
            return stick.IsActiveAndEnabled ? stick.Value : Vector2.Zero;
        var keys = new Vector2(Input.GetAxisRaw("Horizontal"), Input.GetAxisRaw("Vertical"));
        return keys.LengthSquared() > 1f ? Vector2.Normalize(keys) : keys;
    }
}
