using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// What a rescue level adds: the cage, which bursts open in the frame the kill target is reached,
/// the captive inside it, whose container is the cage, and the shot of the captive freed.
/// </summary>
public static class RescueScenery
{
    public const string CageName = "Cage";
    public const string CaptiveName = "Captive";

    /// <summary>The shot of the freed captive: the 3 s between the target's kill and the fade.</summary>
    public const float MomentSeconds = 3f;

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

        // From in front of the captive, a little to the side, easing in while it jumps for joy.
        var moment = b.Create("Rescue Moment");
        var cutscene = moment.AddComponent(new Cutscene { Length = MomentSeconds });
        var turn = PoseMath.Euler(0f, placement.Yaw, 0f);
        Vector3 At(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), turn);
        cutscene.Shots.Add(new CutsceneShot(0f, MomentSeconds, At(2.6f, 1.9f, -4.4f), At(0f, 0.7f, 0f), At(1.4f, 1.3f, -3f), At(0f, 0.75f, 0f), 50f) { Anchor = captive.Transform });
        cutscene.Captions.Add(new CutsceneCaption(0.2f, MomentSeconds, "Pip is free!", IsTitle: true));
        moment.AddComponent(new RescueMoment { Cage = cage, Cutscene = cutscene });
    }
}
