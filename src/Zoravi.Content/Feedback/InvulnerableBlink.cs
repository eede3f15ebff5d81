/*
 * Toggles the character's mesh renderers while it is invulnerable and alive, and shows them again
 * on the first late update after either ends.
 */
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>While the character cannot be hurt (the grace after a revive) its body blinks.</summary>
public sealed class InvulnerableBlink : Behaviour
{
    private Character? _character;
    private MeshRenderer[] _renderers = [];
    private bool _hidden;

    public float BlinksPerSecond = 8f;

    public bool IsHidden => _hidden;

    protected override void OnCreate()
    {
        _character = GetComponent<Character>();
        _renderers = [.. GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
    }

    protected override void OnLateUpdate()
    {
        // Time is cut into half periods, 16 a second at 8 blinks, and odd ones hide: 0.10 s gives
        // 1, hidden; 0.13 s gives 2, shown.
        var hide = _character is { IsInvulnerable: true } c && !c.IsDead && ((int)(Time.Now * BlinksPerSecond * 2.0)) % 2 == 1;
        if (hide == _hidden) return;
        _hidden = hide;
        foreach (var r in _renderers) r.Enabled = !hide;
    }
}
