using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>The pieces effects are made of: a root on the effects layer, glowing meshes, particle emitters.</summary>
public static class EffectKit
{
    public static GameObject Root(string name) => new(name) { Layer = GameLayers.Effects };

    /// <summary>
    /// Gives an effect its trigger on a kinematic body: a body is what makes a trigger count as
    /// moving, so it meets still targets as well as walking ones.
    /// </summary>
    public static T Trigger<T>(GameObject obj, T collider) where T : Collider
    {
        collider.IsTrigger = true;
        obj.AddComponent(collider);
        obj.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        return collider;
    }

    /// <summary>A mesh that adds its light, as every effect's glow does.</summary>
    public static MeshRenderer Glow(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, Transform parent, Quaternion? rotation = null)
    {
        var obj = Primitive.Create(name, mesh, Paint.Additive(color), position, scale, parent);
        if (rotation is { } r) obj.Transform.LocalRotation = r;
        return obj.GetComponent<MeshRenderer>()!;
    }

    public static MeshRenderer Glow(string name, Mesh mesh, Color color, Vector3 position, float scale, Transform parent, Quaternion? rotation = null) =>
        Glow(name, mesh, color, position, new Vector3(scale), parent, rotation);

    /// <summary>A child holding one emitter; additive and soft unless the caller says otherwise.</summary>
    public static ParticleSystem Emitter(string name, Transform parent, ParticleSystem system, Vector3? position = null, Quaternion? rotation = null)
    {
        var obj = new GameObject(name) { Layer = GameLayers.Effects };
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = position ?? Vector3.Zero;
        if (rotation is { } r) obj.Transform.LocalRotation = r;
        return obj.AddComponent(system);
    }

    /// <summary>A one-off burst of <paramref name="count"/> particles.</summary>
    public static ParticleSystem Burst(int count, ParticleSystem system)
    {
        system.Looping = false;
        system.RateOverTime = 0f;
        system.Duration = 0.1f;
        system.MaxParticles = count;
        system.Bursts.Add(new ParticleBurst(0f, count));
        return system;
    }

    public static void Sound(GameObject root, AudioClip clip, float volume = 0.8f) =>
        root.AddComponent(new AudioSource { Clip = clip, PlayOnAwake = true, Loop = false, Volume = volume });

    public static RandomRange Range(float min, float max) => new(min, max);

    public static ColorRange Colors(Color a, Color b) => new(a, b);
}
