using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// A red vignette round the screen's edge: it flashes when the heroine is hurt and stays, beating,
/// while her health is low. It catches no touches.
/// </summary>
public sealed class HurtVignette : Behaviour
{
    private UiImage? _image;
    private Platform.HeroController? _hero;
    private double _hurtAt = double.NegativeInfinity;

    /// <summary>Share of her health at or below which the vignette stays on.</summary>
    public float LowHealth = 0.35f;

    public Color Color = Color.FromHex("#D0102A");

    /// <summary>Its opacity now (0 hidden).</summary>
    public float Strength { get; private set; }

    protected override void OnCreate()
    {
        _image = GetComponent<UiImage>();
        Apply(0f);
    }

    protected override void OnDestroy()
    {
        if (_hero is not null) _hero.OnReceiveDamage -= Hurt;
    }

    protected override void OnLateUpdate()
    {
        if (_hero is null || _hero.IsDestroyed)
        {
            _hero = FindWithTag(GameTags.Master)?.GetComponent<ZoraviController>()?.Hero;
            if (_hero is null) return;
            _hero.OnReceiveDamage += Hurt;
        }
        var low = 0f;
        if (!_hero.IsDead && _hero.HealthFraction <= LowHealth)
        {
            // Stronger the lower she is, beating about once a second.
            var depth = 1f - _hero.HealthFraction / LowHealth;
            low = 0.35f + 0.3f * depth + 0.15f * MathF.Sin((float)Time.RealNow * 6.5f);
        }
        var flash = (float)Math.Max(0.0, 0.55 * (1.0 - (Time.RealNow - _hurtAt) / 0.35));
        Apply(Math.Clamp(Math.Max(low, flash), 0f, 0.9f));
    }

    private void Hurt(Platform.DamageRecord damage) => _hurtAt = Time.RealNow;

    private void Apply(float strength)
    {
        Strength = strength;
        if (_image is null) return;
        _image.Color = Color.WithAlpha(strength);
        _image.Enabled = strength > 0.005f;
    }
}
