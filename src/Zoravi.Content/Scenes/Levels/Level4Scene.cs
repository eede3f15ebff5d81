namespace Zoravi.Content;

/// <summary>
/// Level 4, "The Caged Friend": Pip sits caged by the bones in the canyon; brutes stand guard
/// round the cage, two more pairs come up from the flanks, and a bat keeps watch. Eight must
/// fall; the cage bursts open then and Pip, freed, turns to her before the fade.
/// </summary>
public static class Level4Scene
{
    public const int Index = 4;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 25;

    /// <summary>Where the cage stands: in the open middle of the canyon floor, in her view from the start.</summary>
    public static readonly Vector3 CagePosition = new(0f, 0f, -2f);

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), new LevelLayout(new Vector3(0f, 0f, 19f), 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            // The guard round the cage.
            stage.Melee(CagePosition + new Vector3(-2.6f, 0f, 2f), 200f);
            stage.Melee(CagePosition + new Vector3(2.6f, 0f, 2f), 160f);
            stage.Melee(CagePosition + new Vector3(-2.8f, 0f, -2.4f), 220f);
            stage.Melee(CagePosition + new Vector3(2.8f, 0f, -2.4f), 140f);
            // Pairs on the flanks, one farther back.
            stage.Melee(new Vector3(-11f, 0f, 6f), 150f);
            stage.Melee(new Vector3(-12.5f, 0f, 4.5f), 140f);
            stage.Melee(new Vector3(11f, 0f, 3f), 210f);
            stage.Melee(new Vector3(12.5f, 0f, 1.5f), 220f);
            stage.Melee(new Vector3(0f, 0f, -14f), 180f);
            stage.Melee(new Vector3(1.5f, 0f, -15.5f), 190f);
            stage.Bat(new Vector3(-5f, 0f, -9f));
        })
        {
            Captive = new CaptivePlacement(CagePosition, 0f),
        });
}
