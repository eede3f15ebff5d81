namespace Zoravi.Game;

/// <summary>
/// Lets an enemy jump by a fixed world-space offset on a scene-bound event (the blink of its
/// animation calls <see cref="CustomTeleport"/>), and puts it back where it was created whenever it
/// is activated again.
/// </summary>
public sealed class Teleport : Behaviour
{
    public Vector3 Range;
    private Vector3 startPos;

    /// <summary>The world position the object had at its creation.</summary>
    public Vector3 StartPosition => startPos;

    protected override void OnCreate()
    {
        startPos = Transform.Position;
    }

    protected override void OnEnable()
    {
        Transform.Position = startPos;
    }

    /// <summary>One jump: the renderers go out, the object moves by <see cref="Range"/>, they come back, all in this call.</summary>
    public void CustomTeleport()
    {
        var renderers = GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        foreach (var r in renderers) r.Enabled = false;
        Transform.Position += Range;
        foreach (var r in renderers) r.Enabled = true;
    }
}
