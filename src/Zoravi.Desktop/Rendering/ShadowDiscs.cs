namespace Zoravi.Desktop;

/// <summary>
/// Blob shadows: a square under each shadow whose program cuts out a polygon dark in the middle
/// and clear at the rim (<see cref="Profile"/>). Two triangles a shadow instead of a disc mesh's
/// fan and rings, whose thin triangles cost a software renderer far more to set up and fill.
/// </summary>
internal static class ShadowDiscs
{
    /// <summary>Rings a profile may have at most (the size of the program's table).</summary>
    public const int MaxRings = 5;

    /// <summary>A square of side 2 in XZ facing up, around the polygon of radius 1.</summary>
    public static readonly Mesh Square = Mesh.Custom("Shadow square",
        [new(1f, 0f, 1f), new(-1f, 0f, 1f), new(-1f, 0f, -1f), new(1f, 0f, -1f)],
        // Counter-clockwise seen from above.
        [3, 1, 0, 3, 2, 1],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);

    private static readonly Profile Hard = new(8, [1f]);
    private static readonly Profile Soft = new(12, [1f, 0f]);
    private static readonly Profile Fine = new(20, [1f, 0.9f, 0.55f, 0.2f, 0f]);

    public static Profile For(ShadowDetail detail) => detail switch
    {
        ShadowDetail.Hard => Hard,
        ShadowDetail.Soft => Soft,
        _ => Fine,
    };

    /// <summary>A polygon of <paramref name="Sides"/> sides (a corner on +X), opaque at its centre, with rings at even radii holding the given opacities.</summary>
    internal sealed record Profile(int Sides, float[] RingAlpha);
}
