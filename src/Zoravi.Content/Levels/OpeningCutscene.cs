using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// A level's opening: the camera sweeps in from high over the scenery and settles behind the
/// heroine where the follow camera takes over, with the level's title and goal on screen.
/// </summary>
public static class OpeningCutscene
{
    public const float Seconds = 4.2f;

    public static Cutscene Build(SceneBuilder b, LevelInfo info, Transform start)
    {
        var cutscene = b.Create("Opening Cutscene").AddComponent(new Cutscene { Length = Seconds });
        // Offsets from where she starts, turned with her starting facing.
        var turn = start.Rotation;
        Vector3 At(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), turn);
        var high = new CutsceneShot(0f, 2.3f, At(16f, 13f, -14f), At(0f, 0.5f, -8f), At(7f, 6f, 9f), At(0f, 1f, -2f), 55f) { Anchor = start };
        // Ends where the follow camera sits behind her (6 m back, pivot 1.4 m up, 18 degrees down), so the cut is seamless.
        var behind = new CutsceneShot(2.3f, Seconds - 2.3f, At(3.5f, 4.2f, 7.5f), At(0f, 1.2f, 0f), At(0f, 3.25f, 5.7f), At(0f, 1.4f, 0f), 55f) { Anchor = start };
        cutscene.Shots.Add(high);
        cutscene.Shots.Add(behind);
        cutscene.Captions.Add(new CutsceneCaption(0.3f, 3.4f, info.Title, IsTitle: true));
        cutscene.Captions.Add(new CutsceneCaption(0.8f, 3.9f, $"Level {info.Index} · {Goal(info)}"));
        return cutscene;
    }

    /// <summary>What the player has to do, by the level's rule.</summary>
    public static string Goal(LevelInfo info) => info.Rule switch
    {
        LevelRule.Fragments => $"Defeat {info.EnemiesToKill} enemies to gather the shards of {AbilityLook.Of(info.AbilityID).Name}",
        LevelRule.KillAndRescue => $"Defeat {info.EnemiesToKill} guards to free the captive",
        LevelRule.KillThenBoss => $"Defeat {info.EnemiesToKill} enemies, then face the boss",
        _ => $"Defeat {info.EnemiesToKill} enemies",
    };
}
