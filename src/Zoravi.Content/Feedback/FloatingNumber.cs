using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// A number that rises from where a hit landed and fades away, then removes itself. Its amount can
/// still grow in its first moments, so a stream of small hits reads as one number.
/// </summary>
public sealed class FloatingNumber : Behaviour
{
    private TextMesh? _text;
    private double _bornAt;
    private Vector3 _from;

    public float RiseMetres = 1.1f;

    public float Seconds = 0.9f;

    public Color Color = Color.FromHex("#FFF1B8");

    public int Amount { get; private set; }

    /// <summary>Seconds since it appeared.</summary>
    public float Age => (float)(Time.Now - _bornAt);

    public void Add(int amount)
    {
        Amount += amount;
        if (_text is not null) _text.Text = Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        _text = GetComponent<TextMesh>();
        if (_text is not null) _text.Text = Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _bornAt = Time.Now;
        _from = Transform.Position;
    }

    protected override void OnUpdate()
    {
        var t = Math.Clamp(Age / Seconds, 0f, 1f);
        var ease = 1f - (1f - t) * (1f - t);
        Transform.Position = _from + new Vector3(0f, RiseMetres * ease, 0f);
        // A pop at first, then it shrinks a little as it fades.
        Transform.LocalScale = new Vector3(t < 0.12f ? 1f + 0.6f * (1f - t / 0.12f) : 1f - 0.2f * t);
        if (_text is not null) _text.Color = Color.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
        if (t >= 1f) Destroy(GameObject);
    }

    public static GameObject Build(int amount, Color color, float size)
    {
        var obj = new GameObject("DamageNumber") { Layer = GameLayers.Effects };
        obj.AddComponent(new TextMesh { Text = "", Color = color, CharacterSize = size, Outline = true });
        var number = obj.AddComponent(new FloatingNumber { Color = color });
        number.Add(amount);
        return obj;
    }
}
