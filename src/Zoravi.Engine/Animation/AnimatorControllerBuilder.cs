namespace Zoravi.Engine;

/// <summary>
/// Fluent set-up of an <see cref="AnimatorController"/>:
/// <code>
/// AnimatorController.Create("Captive")
///     .Bool("IsSaved")
///     .Layer("Base Layer", l => l
///         .State("Bound", 2f, loop: true)
///         .State("Happy", 1.2f, loop: true)
///         .Transition("Bound", "Happy", t => t.WhenTrue("IsSaved").Fade(0.3f)))
///     .Build();
/// </code>
/// Parameters may be declared before or after the layers that use them; every name is checked by
/// <see cref="Build"/>, which throws on a mistake so a scene cannot start with a broken machine.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string _name;
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<(AnimatorLayerBuilder Layer, float Weight, string? Mask)> _layers = [];

    internal AnimatorControllerBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _name = name;
    }

    public AnimatorControllerBuilder Float(string name, float defaultValue = 0f) => Add(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorControllerBuilder Int(string name, int defaultValue = 0) => Add(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorControllerBuilder Bool(string name, bool defaultValue = false) => Add(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorControllerBuilder Trigger(string name) => Add(name, AnimatorParameterType.Trigger, 0);

    /// <param name="weight">The weight animators start the layer with, 0 to 1.</param>
    /// <param name="mask">Name of the body part set the layer poses; null for the whole model.</param>
    public AnimatorControllerBuilder Layer(string name, Action<AnimatorLayerBuilder> build, float weight = 1f, string? mask = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (!float.IsFinite(weight) || weight is < 0f or > 1f) throw new ArgumentOutOfRangeException(nameof(weight), weight, "A layer weight is between 0 and 1.");
        if (_layers.Exists(l => l.Layer.Name == name)) throw new ArgumentException($"Controller '{_name}' already has a layer '{name}'.", nameof(name));
        var layer = new AnimatorLayerBuilder(name);
        build(layer);
        _layers.Add((layer, weight, mask));
        return this;
    }

    public AnimatorController Build()
    {
        var parameters = _parameters.ToArray();
        AnimatorParameter? Find(string name) => Array.Find(parameters, p => p.Name == name);
        var layers = new AnimatorLayer[_layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            var (layer, weight, mask) = _layers[i];
            layers[i] = layer.Build(_name, i, weight, mask, Find);
        }
        return new AnimatorController(_name, parameters, layers);
    }

    private AnimatorControllerBuilder Add(string name, AnimatorParameterType type, double value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!double.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"Parameter '{name}' needs a finite default.");
        if (_parameters.Exists(p => p.Name == name)) throw new ArgumentException($"Controller '{_name}' already has a parameter '{name}'.", nameof(name));
        _parameters.Add(new AnimatorParameter(name, type, value) { Index = _parameters.Count });
        return this;
    }
}
