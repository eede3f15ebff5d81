namespace Zoravi.Content;

/// <summary>
/// Level 8, "Lanterns in the Dark": Pip is caged again, deep in the cavern by the far lanterns,
/// and brutes and bats guard the way to it; when ten have fallen the cage breaks.
/// </summary>
public static class Level8Scene
{
    public const int Index = 8;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 28;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), new LevelLayout(new Vector3(0f, 0f, 19f), 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            stage.Melee(new Vector3(-2f, 0f, 7f), 170f);
            stage.Melee(new Vector3(2f, 0f, 6f), 190f);
            stage.Bat(new Vector3(-9f, 0f, 3f));
            stage.Melee(new Vector3(-11f, 0f, -4f), 150f);
            stage.Melee(new Vector3(-12.5f, 0f, -5.5f), 140f);
            stage.Bat(new Vector3(10f, 0f, 2f));
            stage.Melee(new Vector3(11f, 0f, -5f), 210f);
            stage.Melee(new Vector3(12.5f, 0f, -6.5f), 220f);
            stage.Bat(new Vector3(-6f, 0f, -14f));
            stage.Bat(new Vector3(6f, 0f, -14f));
            // The cage's own guards.
            stage.Melee(new Vector3(-1.5f, 0f, -16f), 180f);
            stage.Melee(new Vector3(1.5f, 0f, -16.5f), 180f);
        })
        {
            Captive = new CaptivePlacement(new Vector3(0f, 0f, -20f), 0f),
        });
}
