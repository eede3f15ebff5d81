namespace Zoravi.Content;

/// <summary>
/// Level 7, "Bat Cavern": the cave's bats hang in four roosts of two far apart round the cave,
/// with brutes below them; twelve of the fourteen must fall. Bats are most of it, so she must keep moving
/// between roosts rather than stand under their fire.
/// </summary>
public static class Level7Scene
{
    public const int Index = 7;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 25;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), new LevelLayout(new Vector3(0f, 0f, 19f), 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            // Four roosts of two far apart round the cave, brutes beneath: one roost at a time is in range.
            stage.Bat(new Vector3(-3f, 0f, 7f));
            stage.Bat(new Vector3(3f, 0f, 7f));
            stage.Melee(new Vector3(0f, 0f, 5f), 180f);
            stage.Melee(new Vector3(1.5f, 0f, 3.5f), 190f);
            stage.Bat(new Vector3(-19f, 0f, -3f));
            stage.Bat(new Vector3(-17f, 0f, -7f));
            stage.Melee(new Vector3(-15f, 0f, -4f), 120f);
            stage.Bat(new Vector3(19f, 0f, -4f));
            stage.Bat(new Vector3(17f, 0f, -8f));
            stage.Melee(new Vector3(15f, 0f, -5f), 240f);
            stage.Bat(new Vector3(-3f, 0f, -21f));
            stage.Bat(new Vector3(3f, 0f, -21f));
            stage.Melee(new Vector3(0f, 0f, -18f), 180f);
            stage.Melee(new Vector3(1.5f, 0f, -19.5f), 190f);
        }));
}
