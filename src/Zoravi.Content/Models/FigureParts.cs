using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// Building steps the procedural enemies share: the empty joints their parts turn about, parts
/// whose renderers are kept for the hit flash, and the hit volume the heroine's attacks land on.
/// </summary>
public static class FigureParts
{
    public static Transform Joint(string name, Transform parent, Vector3 position)
    {
        var joint = new GameObject(name);
        joint.Transform.SetParent(parent, worldPositionStays: false);
        joint.Transform.LocalPosition = position;
        return joint.Transform;
    }

    /// <summary>Adds a part under <paramref name="parent"/> and keeps its renderer in <paramref name="renderers"/>.</summary>
    public static void Part(List<MeshRenderer> renderers, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, Transform parent, Quaternion? rotation)
    {
        var part = Primitive.Create(name, mesh, material, position, scale, parent);
        if (rotation is { } r) part.Transform.LocalRotation = r;
        renderers.Add(part.GetComponent<MeshRenderer>()!);
    }

    /// <summary>The trigger tagged "CustomEnemy" under <paramref name="parent"/> that takes the heroine's attacks.</summary>
    public static GameObject HitVolume(Transform parent, Collider shape)
    {
        var volume = new GameObject("HitVolume")
        {
            Tag = GameTags.EnemyHitVolume,
            Layer = GameLayers.EnemyHitVolume,
        };
        volume.Transform.SetParent(parent, worldPositionStays: false);
        volume.AddComponent(shape);
        volume.AddComponent(new RK_DamageReciever());
        return volume;
    }
}
