using System.Globalization;
using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The seconds left on a cooling attack button, read from its overlay's fill, which runs from 0 to
/// 1 at the controller's rate (<see cref="LevelTimings.CooldownFillPerSecond"/> over the ability's
/// wait time). It sits under the overlay, so it shows only while the button cools.
/// </summary>
public sealed class CooldownLabel : Behaviour
{
    // The texts it has shown, made once each: the label changes every tenth of a second, cooldown after cooldown.
    private readonly Dictionary<int, string> _labels = [];
    private int _shownTenths = -1;

    public UiImage Overlay = null!;
    public UiText Text = null!;

    /// <summary>The ability's current wait time (its upgraded value), read when the label updates.</summary>
    public Func<float> WaitTime = () => 1f;

    public float SecondsLeft => MathF.Max(0f, (1f - Overlay.FillAmount) * WaitTime() / LevelTimings.CooldownFillPerSecond);

    protected override void OnUpdate()
    {
        var left = SecondsLeft;
        // Whole seconds while there are several, tenths for the last one.
        var tenths = left >= 1f ? (int)MathF.Ceiling(left) * 10 : (int)MathF.Ceiling(left * 10f);
        if (tenths == _shownTenths) return;
        _shownTenths = tenths;
        Text.Text = Label(tenths, left >= 1f);
    }

    private string Label(int tenths, bool whole)
    {
        var key = whole ? tenths : -1 - tenths;
        if (_labels.TryGetValue(key, out var text)) return text;
        text = whole ? (tenths / 10).ToString(CultureInfo.InvariantCulture) : (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        _labels[key] = text;
        return text;
    }
}
