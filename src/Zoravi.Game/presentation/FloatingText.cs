namespace Zoravi.Game;

/// <summary>
/// A short-lived 3D label: sets its text, fades during its last 0.7 s when <see cref="FadeEnd"/>
/// is set, turns away from the camera on show (so it reads towards it) and removes its object
/// after <see cref="LifeTime"/> seconds of game time.
/// </summary>
public sealed class FloatingText : Behaviour
{
    /// <summary>How long before the end the fade starts; the alpha falls 1 a second from then.</summary>
    public const float FadeSeconds = 0.7f;

    public TextMesh? textMesh;
    public float LifeTime = 1f;
    public bool FadeEnd;
    public Color TextColor = Color.White;
    public float alpha = 1f;
    public float timeTemp;

    protected override void OnCreate() => textMesh = GetComponent<TextMesh>();

    /// <summary>As built: fully opaque, in its own colour, with no text.</summary>
    protected override void OnReuse()
    {
        alpha = 1f;
        timeTemp = 0f;
        if (textMesh is null) return;
        textMesh.Color = TextColor;
        textMesh.Text = "";
    }

    protected override void OnStart()
    {
        timeTemp = (float)Time.Now;
        Destroy(GameObject, LifeTime);
    }

    /// <summary>Sets the label's text; a label without a text mesh ignores it.</summary>
    public void SetText(string text)
    {
        if (textMesh is not null) textMesh.Text = text;
    }

    protected override void OnUpdate()
    {
        var now = (float)Time.Now;
        var fadeFrom = timeTemp + LifeTime - FadeSeconds;
        // Not clamped: a label of 0.7 s or more goes at alpha 0.3, a shorter one starts faded.
        if (FadeEnd && now >= fadeFrom) alpha = 1f - (now - fadeFrom);
        if (textMesh is not null) textMesh.Color = new Color(TextColor.R, TextColor.G, TextColor.B, alpha);

        if (World.Render.ActiveView is not { } view) return;
        Transform.LocalScale = Vector3.One;
        var away = Transform.Position - view.Position;
        if (away.LengthSquared() > 1e-12f) Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(away), MathUtil.Up);
    }
}
