namespace Zoravi.Content;

/// <summary>
/// Dims an effect's glowing pieces to nothing after a delay. The dimmed materials are made in
/// steps when the effect is created, so the fade swaps shared materials and allocates nothing.
/// </summary>
public sealed class EffectFade : Behaviour
{
    private const int Steps = 10;

    private Material[][] _steps = [];
    private Material[] _built = [];
    private double _start;
    private int _shown = -1;

    public MeshRenderer[] Renderers = [];
    public float Delay;
    public float Seconds = 0.5f;

    protected override void OnCreate()
    {
        _start = Time.Now;
        // A reused copy keeps the steps it made in its first life.
        if (_built.Length == Renderers.Length) return;
        _built = Array.ConvertAll(Renderers, r => r.Material);
        _steps = Array.ConvertAll(_built, Dimmed);
    }

    /// <summary>Its pieces get back the materials they were built with.</summary>
    protected override void OnReuse()
    {
        _shown = -1;
        for (var i = 0; i < _built.Length; i++) Renderers[i].Material = _built[i];
    }

    protected override void OnUpdate()
    {
        var t = Math.Clamp((float)(Time.Now - _start - Delay) / MathF.Max(Seconds, 1e-4f), 0f, 1f);
        var step = (int)MathF.Round(t * Steps);
        if (step == _shown) return;
        _shown = step;
        for (var i = 0; i < Renderers.Length; i++)
        {
            Renderers[i].Material = _steps[i][step];
            Renderers[i].Enabled = step < Steps;
        }
    }

    private static Material[] Dimmed(Material material)
    {
        var steps = new Material[Steps + 1];
        for (var s = 0; s <= Steps; s++)
        {
            var k = 1f - s / (float)Steps;
            // Added light fades by darkening; a laid-on colour by thinning, or it would go muddy brown on the way out.
            var additive = material.Blend == BlendMode.Additive;
            var rgb = additive ? k : 1f;
            steps[s] = material with
            {
                Color = new Color(material.Color.R * rgb, material.Color.G * rgb, material.Color.B * rgb, material.Color.A * (additive ? 1f : k)),
                Emission = material.Emission * k,
            };
        }
        return steps;
    }
}
