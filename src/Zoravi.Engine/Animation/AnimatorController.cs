namespace Zoravi.Engine;

/// <summary>
/// The description of a state machine: parameters and layers of states and transitions. Built
/// once by scene code (see <see cref="Create"/>), never changed, and shared by every animator
/// that plays it; each <see cref="Animator"/> keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameter> _parameters;

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorLayer[] layers)
    {
        Name = name;
        Parameters = parameters;
        Layers = layers;
        _parameters = parameters.ToDictionary(p => p.Name, StringComparer.Ordinal);
        var driven = new List<int>();
        foreach (var layer in layers)
            foreach (var state in layer.States)
                foreach (var curve in state.Curves)
                    if (!driven.Contains(curve.ParameterIndex)) driven.Add(curve.ParameterIndex);
        driven.Sort();
        CurveParameters = [.. driven];
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public IReadOnlyList<AnimatorLayer> Layers { get; }

    /// <summary>Indices of the float parameters some state's curve drives.</summary>
    internal int[] CurveParameters { get; }

    public static AnimatorControllerBuilder Create(string name) => new(name);

    public AnimatorParameter? FindParameter(string name) => _parameters.GetValueOrDefault(name);

    public AnimatorLayer? FindLayer(string name)
    {
        foreach (var layer in Layers)
            if (layer.Name == name) return layer;
        return null;
    }

    public override string ToString() => Name;
}
