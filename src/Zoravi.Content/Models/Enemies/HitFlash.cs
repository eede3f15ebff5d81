using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Makes a character's body flash bright for a moment when it is hit, so every hit reads even
/// in a crowd. The flash materials are made once, when the character is created.
/// </summary>
public sealed class HitFlash : Behaviour
{
    private Character? _character;
    private Material[] _normal = [];
    private Material[] _flash = [];
    private double _until = double.NegativeInfinity;
    private bool _lit;

    /// <summary>The body's renderers (not its health bar).</summary>
    public MeshRenderer[] Renderers = [];

    public Color FlashColor = new(0.8f, 0.75f, 0.7f);

    public float Seconds = 0.12f;

    public bool IsFlashing => _lit;

    protected override void OnCreate()
    {
        _character = GetComponent<Character>();
        _normal = Array.ConvertAll(Renderers, r => r.Material);
        _flash = Array.ConvertAll(_normal, m => m with { Emission = FlashColor });
        if (_character is not null) _character.OnReceiveDamage += Flash;
    }

    protected override void OnDestroy()
    {
        if (_character is not null) _character.OnReceiveDamage -= Flash;
    }

    protected override void OnLateUpdate()
    {
        var lit = Time.Now < _until;
        if (lit == _lit) return;
        _lit = lit;
        for (var i = 0; i < Renderers.Length; i++) Renderers[i].Material = lit ? _flash[i] : _normal[i];
    }

    private void Flash(DamageRecord damage) => _until = Time.Now + Seconds;
}
