namespace Zoravi.Content;

/// <summary>
/// Builds an environment scene: ground, light, sky and fog, and props that are merged into a few
/// vertex-coloured meshes (the props' colliders stay separate, invisible objects). The arena is
/// a clearing of <see cref="ArenaRadius"/> metres fenced by an invisible ring, with the scenery
/// thickening outside it. Placement is seeded, so every load looks the same.
/// </summary>
public sealed class Scenery
{
    public const float ArenaRadius = 26f;

    /// <summary>Side of the square cells props are merged by, so the renderer can skip cells out of view.</summary>
    public const float CellSize = 24f;

    private readonly SceneBuilder _scene;
    private readonly Dictionary<(int X, int Z), StaticMeshBuilder> _cells = [];
    private readonly GameObject _colliders;
    private readonly Random _random;
    private GameObject? _occluders;
    private StaticMeshBuilder? _occluder;
    private Vector3 _occluderFoot;
    private float _occluderRadius;
    private float _occluderHeight;

    /// <summary>Props whose foot is nearer the centre than this can stand between the camera and her: they are kept apart so they can fade.</summary>
    public const float OccluderRange = 34f;

    public Scenery(SceneBuilder scene, string name, int seed)
    {
        _scene = scene;
        _colliders = scene.Create($"{name} Colliders");
        Name = name;
        // A fixed seed: the scenery is part of the level's look, not of its randomness.
        _random = new Random(seed);
    }

    public string Name { get; }

    public float Next(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    public Color Vary(Color color, float amount = 0.08f)
    {
        var k = 1f + Next(-amount, amount);
        return new Color(Math.Clamp(color.R * k, 0f, 1f), Math.Clamp(color.G * k, 0f, 1f), Math.Clamp(color.B * k, 0f, 1f));
    }

    /// <summary>Sun, ambient light, sky and fog of the environment: the look of a level that has none of its own.</summary>
    public void Light(Color ambient, Color sun, Vector3 sunDirection, Color skyTop, Color skyHorizon, Color skyGround, float fogStart, float fogEnd)
    {
        var light = _scene.Create("Sun");
        light.Transform.Forward = sunDirection;
        light.AddComponent(new Light { Color = sun, Intensity = 1f });
        light.AddComponent(new SceneLook
        {
            AmbientLight = ambient,
            SkyTop = skyTop,
            SkyHorizon = skyHorizon,
            SkyGround = skyGround,
            FogEnabled = true,
            FogColor = null,
            FogStart = fogStart,
            FogEnd = fogEnd,
        });
    }

    /// <summary>The ground: a wide plane to stand on, solid a metre deep.</summary>
    public void Ground(Color color, float size = 150f)
    {
        var ground = Primitive.Create("Ground", Mesh.Plane(16), Paint.Toon(color), Vector3.Zero, new Vector3(size, 1f, size));
        ground.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 1f), Center = new Vector3(0f, -0.5f, 0f) });
        _scene.Add(ground);
    }

    /// <summary>An invisible ring of walls at the arena's edge, so nobody walks off into the trees.</summary>
    public void Fence(int segments = 28)
    {
        var fence = _scene.Create("Fence");
        var width = 2f * MathF.PI * (ArenaRadius + 1f) / segments + 0.8f;
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var wall = new GameObject("Wall", fence);
            wall.Transform.LocalPosition = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (ArenaRadius + 1.5f) + new Vector3(0f, 2f, 0f);
            wall.Transform.LocalRotation = PoseMath.Euler(0f, a * MathUtil.Rad2Deg, 0f);
            wall.AddComponent(new BoxCollider { Size = new Vector3(width, 4f, 1f) });
        }
    }

    /// <summary>A merged piece of scenery, and optionally a solid post of a given radius for it.</summary>
    public void Piece(Mesh mesh, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        if (_occluder is not null)
        {
            _occluder.Add(mesh, position - _occluderFoot, scale, color, rotation);
            return;
        }
        var cell = ((int)MathF.Floor(position.X / CellSize), (int)MathF.Floor(position.Z / CellSize));
        if (!_cells.TryGetValue(cell, out var builder)) _cells[cell] = builder = new StaticMeshBuilder($"{Name} {cell.Item1},{cell.Item2}");
        builder.Add(mesh, position - CellCentre(cell), scale, color, rotation);
    }

    private static Vector3 CellCentre((int X, int Z) cell) => new((cell.X + 0.5f) * CellSize, 0f, (cell.Z + 0.5f) * CellSize);

    public void Solid(Vector3 foot, float radius, float height)
    {
        var post = new GameObject("Post", _colliders);
        post.Transform.LocalPosition = foot;
        post.AddComponent(new CapsuleCollider { Radius = radius, Height = height, Center = new Vector3(0f, height / 2f, 0f) });
    }

    /// <summary>
    /// Pieces made until the scope ends form one prop that may come between the camera and the
    /// heroine (a bush, a tree, a rock): inside <see cref="OccluderRange"/> it is kept apart from the
    /// merged meshes, with an <see cref="Occluder"/> that fades it while it is in the way.
    /// </summary>
    public OccluderScope Occluder(Vector3 foot, float radius, float height)
    {
        if (_occluder is not null || new Vector2(foot.X, foot.Z).Length() > OccluderRange) return default;
        _occluder = new StaticMeshBuilder($"{Name} Prop");
        _occluderFoot = foot;
        _occluderRadius = radius;
        _occluderHeight = height;
        return new OccluderScope(this);
    }

    internal void EndOccluder()
    {
        if (_occluder is not { } builder) return;
        _occluder = null;
        _occluders ??= _scene.Create($"{Name} Props");
        var prop = new GameObject("Prop");
        prop.Transform.SetParent(_occluders.Transform, worldPositionStays: false);
        prop.Transform.LocalPosition = _occluderFoot;
        var renderers = new List<MeshRenderer>();
        foreach (var mesh in builder.Build())
            renderers.Add(Primitive.Create(mesh.Name, mesh, Paint.VertexColored, Vector3.Zero, 1f, prop.Transform).GetComponent<MeshRenderer>()!);
        prop.AddComponent(new Occluder { Radius = _occluderRadius, Height = _occluderHeight, Renderers = [.. renderers] });
    }

    /// <summary>A random point in a ring about the centre, avoiding the given clear spots.</summary>
    public Vector3 Scatter(float minRadius, float maxRadius, IReadOnlyList<(Vector2 Centre, float Radius)>? keepClear = null)
    {
        for (var attempt = 0; ; attempt++)
        {
            var a = Next(0f, MathF.Tau);
            var r = MathF.Sqrt(Next(minRadius * minRadius, maxRadius * maxRadius));
            var p = new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            if (keepClear is null || attempt > 20) return p;
            var clear = true;
            foreach (var (centre, radius) in keepClear)
                if (Vector2.Distance(centre, new Vector2(p.X, p.Z)) < radius) clear = false;
            if (clear) return p;
        }
    }

    /// <summary>Adds the merged meshes to the scene, one or more per cell, each placed at its cell's centre.</summary>
    public void Finish()
    {
        var holder = _scene.Create(Name);
        foreach (var (cell, builder) in _cells.OrderBy(c => c.Key))
            foreach (var mesh in builder.Build())
                Primitive.Create(mesh.Name, mesh, Paint.VertexColored, CellCentre(cell), 1f, holder.Transform);
    }
}
