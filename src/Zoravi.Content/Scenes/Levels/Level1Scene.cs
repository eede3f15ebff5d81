namespace Zoravi.Content;

/// <summary>
/// Level 1, "Meadow Awakening": the tutorial level. Seven brutes, five must fall: a lone one to
/// learn on, then three pairs far enough apart that each pair is one fight. Its brutes hit
/// softly, so a player who walks in and presses attack clears it on a first try.
/// </summary>
public static class Level1Scene
{
    public const int Index = 1;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 20;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), start: new Vector3(0f, 0f, 14f), startYaw: 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            stage.Melee(new Vector3(-3f, 0f, 2f), 160f);
            stage.Melee(new Vector3(6f, 0f, -6f), 200f);
            stage.Melee(new Vector3(7.5f, 0f, -4.5f), 220f);
            stage.Melee(new Vector3(-7f, 0f, -12f), 150f);
            stage.Melee(new Vector3(-5.5f, 0f, -13.5f), 170f);
            stage.Melee(new Vector3(-1f, 0f, -20f), 180f);
            stage.Melee(new Vector3(0.5f, 0f, -21.5f), 190f);
        });
}
