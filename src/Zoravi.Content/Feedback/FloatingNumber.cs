using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// A damage number: a floating label (<see cref="FloatingText"/> fades it through its last 0.7 s
/// and removes it, <see cref="Floating"/> makes it rise and slow) whose amount can still grow in
/// its first moments, so a stream of small hits reads as one number. It hides while a see-through HUD panel lies
/// over it (<see cref="WorldLabelCovers"/>), so it never seems to float over the HUD.
/// </summary>
public sealed class FloatingNumber : Behaviour
{
    /// <summary>Seconds a number stays up; it fades from 0.3 s and goes at alpha 0.3.</summary>
    public const float LifeTime = 1f;

    /// <summary>Rising speed at first, metres a second, and how fast it slows.</summary>
    public static readonly Vector3 RiseVelocity = new(0f, 2.4f, 0f);
    public static readonly Vector3 RiseSlowing = new(0f, -2.2f, 0f);

    private FloatingText? _label;
    private TextMesh? _mesh;
    private double _bornAt;

    public int Amount { get; private set; }

    /// <summary>Seconds since it appeared.</summary>
    public float Age => (float)(Time.Now - _bornAt);

    public void Add(int amount)
    {
        Amount += amount;
        _label?.SetText(Text(Amount));
    }

    protected override void OnCreate()
    {
        _label = GetComponent<FloatingText>();
        _mesh = GetComponent<TextMesh>();
        _bornAt = Time.Now;
        Add(0);
    }

    /// <summary>Whether a HUD panel hides it this frame.</summary>
    public bool IsHiddenByHud => _mesh is { Enabled: false };

    // Judged from the view drawn last, once a frame.
    protected override void OnLateUpdate()
    {
        if (_mesh is null) return;
        var hidden = WorldLabelCovers.Find(World) is { } covers && World.Render.ActiveView is { } view && covers.Hides(_mesh, view);
        if (_mesh.Enabled == hidden) _mesh.Enabled = !hidden;
    }

    protected override void OnReuse()
    {
        Amount = 0;
        _label = null;
        _mesh = null;
    }

    // The texts of the amounts hits usually come to, made once each (a racing write only makes a string twice).
    private static readonly string?[] Texts = new string?[4096];

    private static string Text(int amount)
    {
        if ((uint)amount >= (uint)Texts.Length) return amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Texts[amount] ??= amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static GameObject Build(int amount, Color color, float size)
    {
        var obj = new GameObject("DamageNumber") { Layer = GameLayers.Effects };
        obj.AddComponent(new TextMesh { Text = "", Color = color, CharacterSize = size, Outline = true });
        obj.AddComponent(new FloatingText { LifeTime = LifeTime, FadeEnd = true, TextColor = color });
        obj.AddComponent(new Floating { PositionDirection = RiseVelocity, PositionMult = RiseSlowing });
        var number = obj.AddComponent(new FloatingNumber());
        number.Add(amount);
        return obj;
    }
}
