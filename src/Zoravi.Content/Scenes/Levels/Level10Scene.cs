namespace Zoravi.Content;

/// <summary>
/// Level 10, "Tyrant of the Shore": brutes and bats hold the beach; when ten have fallen the Shore
/// Tyrant climbs out of the surf, and she is set before it on the open sand. Its fall clears the level.
/// </summary>
public static class Level10Scene
{
    public const int Index = 10;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 30;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), new LevelLayout(new Vector3(0f, 0f, 19f), 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            // Bats over the first stretch of sand, brutes further up the beach: what is left when the Tyrant comes walks up to her.
            stage.Bat(new Vector3(-6f, 0f, 10f));
            stage.Bat(new Vector3(6f, 0f, 9f));
            stage.Melee(new Vector3(-1.5f, 0f, 8f), 170f);
            stage.Melee(new Vector3(1.5f, 0f, 7f), 190f);
            stage.Melee(new Vector3(-11f, 0f, 2f), 160f);
            stage.Melee(new Vector3(11f, 0f, 1f), 200f);
            stage.Melee(new Vector3(-12f, 0f, -3f), 150f);
            stage.Melee(new Vector3(-10.5f, 0f, -4.5f), 160f);
            stage.Melee(new Vector3(11f, 0f, -4f), 210f);
            stage.Melee(new Vector3(12.5f, 0f, -5.5f), 220f);
            stage.Melee(new Vector3(-1f, 0f, -12f), 180f);
            stage.Melee(new Vector3(1f, 0f, -13.5f), 190f);
        })
        {
            StagePosition = new Vector3(0f, 0f, 6f),
            StageYaw = 0f,
            Boss = new BossPlacement(ShoreTyrantModel.Template, ShoreTyrantModel.DisplayName, new Vector3(0f, 0f, -9f), 180f) { WallRadius = 14f, Hint = "Keep out of its claws and its lane, and away from the rising water!" },
        });
}
