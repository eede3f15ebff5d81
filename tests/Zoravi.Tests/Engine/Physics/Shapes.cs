/*
 * Each builder sets up its object completely (layer, position, collider or motor) before adding it
 * to the world, and returns the component so that a test can read it or reach its object. The
 * three collider builders go through Place, Ground is a Box with fixed proportions, and Motor does
 * the same work for a character.
 */
namespace Zoravi.Tests.Engine.Physics;

/// <summary>Builds objects with one collider and puts them in a test world.</summary>
public static class Shapes
{
    /// <summary>
    /// Size is the full edge length, so a box of size 1 reaches 0.5 each way from its position.
    /// </summary>
    public static BoxCollider Box(TestWorld t, string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0, Quaternion? rotation = null) =>
        Place(t, name, position, rotation, layer, new BoxCollider { Size = size, IsTrigger = trigger });

    public static SphereCollider Sphere(TestWorld t, string name, Vector3 position, float radius, bool trigger = false, int layer = 0) =>
        Place(t, name, position, null, layer, new SphereCollider { Radius = radius, IsTrigger = trigger });

    public static CapsuleCollider Capsule(TestWorld t, string name, Vector3 position, float radius, float height, bool trigger = false, int layer = 0, Quaternion? rotation = null) =>
        Place(t, name, position, rotation, layer, new CapsuleCollider { Radius = radius, Height = height, IsTrigger = trigger });

    /// <summary>A wide flat floor whose top is at <paramref name="top"/>.</summary>
    public static BoxCollider Ground(TestWorld t, float top = 0f, int layer = 0) =>
        Box(t, "ground", new Vector3(0f, top - 0.5f, 0f), new Vector3(100f, 1f, 100f), layer: layer);

    /// <summary>
    /// The position given is the transform's own, so feet at y = 0 stand on a default Ground.
    /// </summary>
    public static CharacterMotor Motor(TestWorld t, string name, Vector3 feet, int layer = 0)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.LocalPosition = feet;
        var motor = obj.AddComponent(new CharacterMotor());
        t.World.Add(obj);
        return motor;
    }

    private static T Place<T>(TestWorld t, string name, Vector3 position, Quaternion? rotation, int layer, T collider) where T : Collider
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.LocalPosition = position;
        // Rotation is nullable because Quaternion.Identity is not a constant and cannot be a
        // default argument.
        obj.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        obj.AddComponent(collider);
        t.World.Add(obj);
        return collider;
    }
}
