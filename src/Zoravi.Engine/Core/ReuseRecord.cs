using System.Numerics;

namespace Zoravi.Engine;

/// <summary>
/// How a copy of a reusable template stood when it was built: its objects in tree order, their
/// local poses and active flags, and each component's enabled flag. A copy that ends with its
/// tree as built is parked instead of destroyed and put back to this before it lives again.
/// </summary>
internal sealed class ReuseRecord
{
    private readonly GameObject[] _objects;
    private readonly Vector3[] _positions;
    private readonly Quaternion[] _rotations;
    private readonly Vector3[] _scales;
    private readonly bool[] _active;
    private readonly int[] _componentCounts;
    private readonly bool[] _enabled;

    private ReuseRecord(Template template, List<GameObject> objects)
    {
        Template = template;
        _objects = [.. objects];
        _positions = new Vector3[_objects.Length];
        _rotations = new Quaternion[_objects.Length];
        _scales = new Vector3[_objects.Length];
        _active = new bool[_objects.Length];
        _componentCounts = new int[_objects.Length];
        var enabled = new List<bool>();
        for (var i = 0; i < _objects.Length; i++)
        {
            var obj = _objects[i];
            _positions[i] = obj.Transform.LocalPosition;
            _rotations[i] = obj.Transform.LocalRotation;
            _scales[i] = obj.Transform.LocalScale;
            _active[i] = obj.ActiveSelf;
            _componentCounts[i] = obj.Components.Count;
            foreach (var c in obj.Components) enabled.Add(c.Enabled);
        }
        _enabled = [.. enabled];
    }

    public Template Template { get; }

    public static ReuseRecord Of(GameObject root, Template template)
    {
        var objects = new List<GameObject>();
        Collect(root, objects);
        return new ReuseRecord(template, objects);
    }

    /// <summary>The same objects in the same places of the tree, each with its components, none destroyed or added.</summary>
    public bool Intact(GameObject root)
    {
        var next = 0;
        return Matches(root, ref next) && next == _objects.Length;
    }

    /// <summary>Back to how it was built, detached and not yet alive: every component will be created, enabled and started again.</summary>
    public void Restore()
    {
        var e = 0;
        for (var i = 0; i < _objects.Length; i++)
        {
            var obj = _objects[i];
            obj.Revive();
            obj.Transform.LocalPosition = _positions[i];
            obj.Transform.LocalRotation = _rotations[i];
            obj.Transform.LocalScale = _scales[i];
            obj.SetActive(_active[i]);
            var components = obj.Components;
            for (var c = 0; c < components.Count; c++)
            {
                var component = components[c];
                component.LifeState = ComponentState.New;
                component.Enabled = _enabled[e++];
                component.OnReuse();
            }
        }
    }

    private bool Matches(GameObject obj, ref int next)
    {
        if (next >= _objects.Length || _objects[next] != obj || obj.Components.Count != _componentCounts[next]) return false;
        next++;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (!Matches(children[i].GameObject, ref next)) return false;
        return true;
    }

    private static void Collect(GameObject obj, List<GameObject> into)
    {
        into.Add(obj);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, into);
    }
}
