using System.Runtime.InteropServices;
using Rl = Raylib_cs;

namespace Zoravi.Desktop;

/// <summary>
/// One instance as the instanced lit program reads it: a world matrix in System.Numerics layout
/// (which is GL's column-major as it lies in memory) whose last column, always 0 0 0 1 for a
/// placement, carries the colour instead, quantised to bytes as a single draw's colour is; then
/// the emission (a hit flash lights a few instances of a group, not a group of its own).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public Matrix4x4 Transform;

    public Vector3 Emission;

    public InstanceData(in Matrix4x4 world, Rl.Color color, Vector3 emission)
    {
        Emission = emission;
        Transform = world;
        Transform.M14 = color.R / 255f;
        Transform.M24 = color.G / 255f;
        Transform.M34 = color.B / 255f;
        Transform.M44 = color.A / 255f;
    }
}
