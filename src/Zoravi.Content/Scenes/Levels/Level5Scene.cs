namespace Zoravi.Content;

/// <summary>
/// Level 5, "Warden of the Canyon": brutes and bats on the canyon floor; when eight have fallen
/// the Canyon Warden wakes under the stone arch, and she is set before it for the fight. Its fall
/// clears the level.
/// </summary>
public static class Level5Scene
{
    public const int Index = 5;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 25;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), new LevelLayout(new Vector3(0f, 0f, 19f), 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            stage.Bat(new Vector3(-8f, 0f, 4f));
            stage.Bat(new Vector3(8f, 0f, -3f));
            stage.Melee(new Vector3(-1.5f, 0f, 6f), 180f);
            stage.Melee(new Vector3(0f, 0f, 4.5f), 190f);
            stage.Melee(new Vector3(-10f, 0f, -2f), 150f);
            stage.Melee(new Vector3(-11.5f, 0f, -3.5f), 140f);
            stage.Melee(new Vector3(-9f, 0f, -4f), 160f);
            stage.Melee(new Vector3(10f, 0f, -8f), 210f);
            stage.Melee(new Vector3(0f, 0f, -13f), 180f);
        })
        {
            // She faces the arch to the north with the Warden before her.
            StagePosition = new Vector3(0f, 0f, 6f),
            StageYaw = 0f,
            Boss = new BossPlacement(CanyonWardenModel.Template, CanyonWardenModel.DisplayName, new Vector3(0f, 0f, -8f), 180f) { WallRadius = 14f },
        });
}
