using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// The brute's telegraph: through a swing's wind-up a hot glint swells on its club's head and the
/// club glows, so a player sees the blow coming and can step out of it before any damage.
/// </summary>
public sealed class WindUpTell : Behaviour
{
    private EnemyCharacter? _enemy;
    private Material[] _normal = [];
    private Material[] _lit = [];
    private bool _shown;

    /// <summary>The glint at the club's head, hidden outside a wind-up.</summary>
    public GameObject? Glint;

    /// <summary>The club's renderers, which glow while it winds up.</summary>
    public MeshRenderer[] Club = [];

    public Color GlowColor = new(0.9f, 0.55f, 0.15f);

    public bool IsShowing => _shown;

    protected override void OnCreate()
    {
        _enemy = GetComponent<EnemyCharacter>();
        _normal = Array.ConvertAll(Club, r => r.Material);
        _lit = Array.ConvertAll(_normal, m => m with { Emission = GlowColor });
        Glint?.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        var show = _enemy is { IsWindingUp: true };
        if (show != _shown)
        {
            _shown = show;
            Glint?.SetActive(show);
            for (var i = 0; i < Club.Length; i++) Club[i].Material = show ? _lit[i] : _normal[i];
        }
        if (!show || Glint is null) return;
        // Swells towards the strike, flickering a little so it reads in the corner of an eye.
        var p = _enemy!.WindUpProgress;
        var flicker = 1f + 0.15f * MathF.Sin((float)Time.Now * 40f);
        Glint.Transform.LocalScale = new Vector3((0.35f + 0.65f * p) * flicker);
    }
}
