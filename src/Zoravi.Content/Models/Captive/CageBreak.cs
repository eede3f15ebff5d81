using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// Breaks the cage open: its bars and roof fly off as loose pieces, a burst of dust and sparks
/// marks the spot, and the cage object is removed at once, which frees the captive whose
/// container it is. It breaks by itself in the frame the level's kill target is reached (the
/// level controller found by its tag when not set), or when <see cref="Break"/> is called; once only.
/// </summary>
public sealed class CageBreak : Behaviour
{
    /// <summary>The pieces thrown off; the rest (the base) goes with the cage.</summary>
    public GameObject[] Pieces = [];

    public Template? BurstPrefab;

    /// <summary>The level whose kill target breaks the cage; null breaks it only by call.</summary>
    public MasterController? Level;

    /// <summary>Seconds the loose pieces fly before they go.</summary>
    public float PieceSeconds = 1.6f;

    public bool IsBroken { get; private set; }

    protected override void OnStart()
    {
        Level ??= FindWithTag(GameTags.Controller)?.GetComponent<MasterController>();
    }

    protected override void OnUpdate()
    {
        if (Level is { EnemiesToKill: > 0 } level && level.EnemiesKilled >= level.EnemiesToKill) Break();
    }

    public void Break()
    {
        if (IsBroken || GameObject.IsDestroyed) return;
        IsBroken = true;
        var centre = Transform.Position;
        for (var i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            if (!piece.IsAlive()) continue;
            piece.Transform.SetParent(null, worldPositionStays: true);
            var outward = piece.Transform.Position - centre;
            outward.Y = 0f;
            outward = outward.LengthSquared() > 1e-4f ? Vector3.Normalize(outward) : new Vector3(MathF.Sin(i * 2.4f), 0f, MathF.Cos(i * 2.4f));
            piece.AddComponent(new FlyingPiece
            {
                Velocity = outward * Random.Range(3.5f, 6f) + new Vector3(0f, Random.Range(3f, 6f), 0f),
                Spin = new Vector3(Random.Range(-400f, 400f), Random.Range(-200f, 200f), Random.Range(-400f, 400f)),
            });
            Destroy(piece, PieceSeconds);
        }
        if (BurstPrefab is not null) Instantiate(BurstPrefab, centre, Quaternion.Identity);
        Destroy(GameObject);
    }
}
