/*
 * Polls the hero's health and redraws only when the current or maximum value changes. The hero is
 * looked up through the controller's Player, and again once she is destroyed.
 */
using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>Her health beside the avatar: a horizontal fill and "current / maximum".</summary>
public sealed class HeroHealthBar : Behaviour
{
    private HeroController? _hero;
    /// <summary>
    /// Starts at -1 so that even a first reading of 0 counts as a change.
    /// </summary>
    private int _shownHealth = -1;
    private int _shownMax = -1;
    // Each "current / maximum" made once per maximum: the text changes at every hit she takes.
    private string?[] _labels = [];
    private const int MaxCachedLabels = 10_000;

    public ZoraviController Controller = null!;
    public UiImage Fill = null!;
    public UiText Text = null!;

    protected override void OnUpdate()
    {
        if (_hero is null || _hero.IsDestroyed)
        {
            if (!Controller.Player.IsAlive()) return;
            _hero = Controller.Player.GetComponent<HeroController>();
            if (_hero is null) return;
        }
        if (_hero.CurrentHealth == _shownHealth && _hero.MaxHealth == _shownMax) return;
        _shownHealth = _hero.CurrentHealth;
        _shownMax = _hero.MaxHealth;
        Fill.FillAmount = _hero.HealthFraction;
        Text.Text = LabelOf(_shownHealth, _shownMax);
    }

    private string LabelOf(int health, int max)
    {
        // Values that can't index the cache, or a maximum too large for it, get a fresh string.
        if (max < 0 || max >= MaxCachedLabels || health < 0 || health > max) return $"{health} / {max}";
        // A maximum of 100 needs 101 slots, 0 to 100; a new maximum drops the old labels, which
        // name the old one.
        if (_labels.Length != max + 1) _labels = new string?[max + 1];
        return _labels[health] ??= $"{health} / {max}";
    }
}
