/*
 * Picks a random start position and heading for one new particle, in the emitter's local space.
 * Sample switches on Kind and advances the caller's generator by reference, so the number and
 * order of draws affect every later value from it.
 */
using System.Numerics;

namespace Zoravi.Engine;

/// <summary>Where new particles appear and which way they head, in the emitter's local space (forward −Z).</summary>
public readonly record struct ParticleShape(ParticleShapeKind Kind, float Angle = 0f, float Radius = 0f)
{
    public static ParticleShape Point => new(ParticleShapeKind.Point);

    /// <summary>A cone opening by <paramref name="angle"/> degrees from the forward axis, from a base disc of <paramref name="radius"/>.</summary>
    public static ParticleShape Cone(float angle, float radius = 0f) => new(ParticleShapeKind.Cone, angle, radius);

    public static ParticleShape Sphere(float radius) => new(ParticleShapeKind.Sphere, 0f, radius);

    internal void Sample(ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Cone:
            {
                // The square root spreads points evenly over the disc's area: a draw of 0.25 gives
                // r = 0.5, the circle holding a quarter of it.
                var r = MathF.Sqrt(random.Next());
                var theta = random.Next() * MathF.Tau;
                var disc = new Vector3(MathF.Cos(theta) * r, MathF.Sin(theta) * r, 0f);
                position = disc * MathF.Max(Radius, 0f);
                // Kept below 90 degrees, where the tangent has no finite value. The rim (r = 1)
                // tilts by the full angle, the centre goes straight.
                var spread = MathF.Tan(Math.Clamp(Angle, 0f, 89.9f) * MathUtil.Deg2Rad);
                direction = Vector3.Normalize(MathUtil.Forward + disc * spread);
                break;
            }
            case ParticleShapeKind.Sphere:
            {
                var z = random.Next() * 2f - 1f;
                var phi = random.Next() * MathF.Tau;
                var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
                direction = new Vector3(ring * MathF.Cos(phi), ring * MathF.Sin(phi), z);
                // Volume grows with the cube of the radius, so the cube root fills the ball
                // evenly: 0.125 gives half the radius.
                position = direction * (MathF.Max(Radius, 0f) * MathF.Cbrt(random.Next()));
                break;
            }
            default:
                position = Vector3.Zero;
                direction = MathUtil.Forward;
                break;
        }
    }
}
