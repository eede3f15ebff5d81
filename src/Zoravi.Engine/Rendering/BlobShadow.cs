namespace Zoravi.Engine;

/// <summary>
/// A soft dark disc on the ground under its object: the cheap shadow of a character. It fades
/// and shrinks as the object rises above <see cref="GroundHeight"/>.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius on the ground in world units, at the object's scale 1.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Opacity { get; set; } = 0.5f;

    /// <summary>World height of the ground the shadow lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Height above the ground at which the shadow has faded away.</summary>
    public float FadeHeight { get; set; } = 4f;

    /// <summary>The shadow's centre, radius and opacity for the object's pose now; zero opacity when out of reach.</summary>
    public (System.Numerics.Vector3 Centre, float Radius, float Opacity) Footprint()
    {
        var p = Transform.Position;
        var height = p.Y - GroundHeight;
        if (height < -0.05f || FadeHeight <= 0f) return (p, 0f, 0f);
        var t = Math.Clamp(height / FadeHeight, 0f, 1f);
        var scale = Transform.LossyScale;
        var r = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) * (1f - 0.4f * t);
        return (new System.Numerics.Vector3(p.X, GroundHeight, p.Z), r, Math.Clamp(Opacity, 0f, 1f) * (1f - t));
    }

    protected internal override void OnEnable() => World.Render.Shadows.Add(this);

    protected internal override void OnDisable() => World.Render.Shadows.Remove(this);
}
