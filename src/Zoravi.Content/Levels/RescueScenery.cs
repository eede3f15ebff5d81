using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// What a rescue level adds: the cage, which bursts open in the frame the kill target is reached,
/// and the captive inside it, whose container is the cage.
/// </summary>
public static class RescueScenery
{
    public const string CageName = "Cage";
    public const string CaptiveName = "Captive";

    public static void Build(SceneBuilder b, CaptivePlacement placement)
    {
        var cage = b.Add(CageModel.Template.Build());
        cage.Name = CageName;
        cage.Transform.Position = placement.Position;
        var captive = b.Add(PipModel.Template.Build());
        captive.Name = CaptiveName;
        captive.Transform.Position = placement.Position;
        captive.Transform.Rotation = PoseMath.Euler(0f, placement.Yaw, 0f);
        captive.GetComponent<NPCmanager>()!.EnemyContainer = cage;
    }
}
