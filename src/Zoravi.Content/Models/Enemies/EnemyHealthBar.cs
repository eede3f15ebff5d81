using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// A small bar over an enemy's head, turned to face whichever camera draws the picture. It shows
/// once the enemy has been hurt and goes with its death. The fill shrinks towards the left.
/// </summary>
public sealed class EnemyHealthBar : Behaviour
{
    private Character? _character;

    /// <summary>The bar's holder (frame and fill), a child of the enemy.</summary>
    public GameObject Bar = null!;

    /// <summary>The fill piece, scaled along x by the health left.</summary>
    public Transform Fill = null!;

    /// <summary>Full width of the fill in the bar's units.</summary>
    public float Width = 1f;

    private Vector3 _fillScale;

    public float Shown => Bar.ActiveSelf ? _character?.HealthFraction ?? 0f : 0f;

    protected override void OnCreate()
    {
        _character = GetComponent<Character>();
        _fillScale = Fill.LocalScale;
        Bar.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        if (_character is null) return;
        var show = !_character.IsDead && _character.CurrentHealth < _character.MaxHealth;
        if (Bar.ActiveSelf != show) Bar.SetActive(show);
        if (!show) return;
        var f = Math.Clamp(_character.HealthFraction, 0f, 1f);
        Fill.LocalScale = _fillScale with { X = _fillScale.X * MathF.Max(f, 0.001f) };
        // The bar turns with the camera, whose forward is local −z: the fill sits on the +z side, nearer the eye.
        Fill.LocalPosition = new Vector3(-(1f - f) * Width * 0.5f, 0f, 0.015f);
        if (World.Render.ActiveView is { } view) Bar.Transform.Rotation = view.Rotation;
    }
}
