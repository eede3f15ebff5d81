using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// On the level's camera: every prop that stands between it and the heroine (her chest or her head)
/// fades out while it is in the way, so scenery never hides her.
/// </summary>
public sealed class OccluderFader : Behaviour
{
    private readonly List<Occluder> _occluders = [];
    private double _refreshAt = double.NegativeInfinity;

    /// <summary>The props faded in the last frame.</summary>
    public int Faded { get; private set; }

    protected override void OnLateUpdate()
    {
        // The environment arrives beside the level a frame or more after it starts: look again now and then.
        if (Time.RealNow >= _refreshAt)
        {
            _refreshAt = Time.RealNow + 1.0;
            World.FindObjectsOfType(_occluders);
        }
        var hero = FindWithTag(GameTags.Master)?.GetComponent<ZoraviController>()?.Player;
        var eye = Transform.Position;
        Faded = 0;
        foreach (var o in _occluders)
        {
            if (o.IsDestroyed) continue;
            var hides = hero is { IsDestroyed: false } &&
                (o.Blocks(eye, hero.Transform.Position + new Vector3(0f, 0.7f, 0f)) || o.Blocks(eye, hero.Transform.Position + new Vector3(0f, 1.3f, 0f)));
            o.InTheWay(hides);
            if (hides) Faded++;
        }
    }
}
