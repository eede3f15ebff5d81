using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// A ring on the ground under the enemy the heroine's next aimed attack will turn to: the
/// closest object tagged "LookAtEnemy", found by the same rule the ability controller uses
/// (squared distance from her position, the earlier in the search winning a tie). Gold while
/// her bolt can reach it; dull red, and pulsing, when it stands beyond the bolt's reach.
/// Computed here each frame, so the controller's own search still runs only on a press.
/// </summary>
public sealed class TargetRing : Behaviour
{
    private MeshRenderer[] _renderers = [];
    // Reused by the search made every frame.
    private readonly List<GameObject> _enemies = [];

    /// <summary>The ring's parts, coloured by reach.</summary>
    public MeshRenderer[] Parts = [];

    public Material InReachMaterial = Paint.Additive(Color.FromHex("#FFD04A"));

    public Material OutOfReachMaterial = Paint.Additive(Color.FromHex("#9A2A2A"));

    /// <summary>Farther than this (metres, from her) the target is out of her bolt's reach.</summary>
    public float Reach = AbilityEffects.BasicAttackReach;

    /// <summary>The object the ring sits under; null when it is hidden.</summary>
    public GameObject? Target { get; private set; }

    public bool InReach { get; private set; }

    protected override void OnCreate()
    {
        _renderers = Parts;
        Show(false);
    }

    protected override void OnLateUpdate()
    {
        var hero = FindWithTag(GameTags.Master)?.GetComponent<ZoraviController>()?.Player;
        Target = hero is null || hero.IsDestroyed || hero.GetComponent<Character>() is { IsDead: true } ? null : Closest(hero.Transform.Position);
        if (Target is null)
        {
            Show(false);
            return;
        }
        var at = Target.Transform.Position;
        var flat = at - hero!.Transform.Position;
        flat.Y = 0f;
        InReach = flat.Length() <= Reach;
        Transform.Position = new Vector3(at.X, at.Y + 0.06f, at.Z);
        var radius = Target.GetComponent<CapsuleCollider>()?.Radius ?? 0.5f;
        var pulse = InReach ? 1f : 1f + 0.12f * MathF.Sin((float)Time.RealNow * 9f);
        Transform.LocalScale = new Vector3(radius * 2.4f * pulse);
        foreach (var r in _renderers) r.Material = InReach ? InReachMaterial : OutOfReachMaterial;
        Show(true);
    }

    private GameObject? Closest(Vector3 from)
    {
        GameObject? best = null;
        var bestDistance = float.PositiveInfinity;
        FindAllWithTag(Character.LookAtEnemyTag, _enemies);
        foreach (var enemy in _enemies)
        {
            var d = Vector3.DistanceSquared(enemy.Transform.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = enemy;
            }
        }
        return best;
    }

    private void Show(bool on)
    {
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf != on) children[i].GameObject.SetActive(on);
    }

    /// <summary>The ring object a level places once: a turning gold ring with four pips pointing in.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("TargetRing") { Layer = GameLayers.Effects };
        var spin = new GameObject("Spin", root);
        spin.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 90f, 0f) });
        var parts = new List<MeshRenderer>
        {
            Primitive.Create("Ring", Shapes.ThinRing, Paint.Additive(Color.FromHex("#FFD04A")), Vector3.Zero, new Vector3(1f, 1.5f, 1f), spin.Transform).GetComponent<MeshRenderer>()!,
        };
        for (var i = 0; i < 4; i++)
        {
            var turn = PoseMath.Euler(0f, i * 90f, 0f);
            var pip = Primitive.Create("Pip", Shapes.Spike, Paint.Additive(Color.FromHex("#FFD04A")), Vector3.Transform(new Vector3(0f, 0.02f, -0.62f), turn), new Vector3(0.12f, 0.18f, 0.12f), spin.Transform);
            pip.Transform.LocalRotation = turn * PoseMath.Euler(-90f, 0f, 0f);
            parts.Add(pip.GetComponent<MeshRenderer>()!);
        }
        root.AddComponent(new TargetRing { Parts = [.. parts] });
        return root;
    }
}
