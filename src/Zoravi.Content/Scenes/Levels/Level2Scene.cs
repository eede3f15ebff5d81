namespace Zoravi.Content;

/// <summary>
/// Level 2, "Whispering Woods": two bats shooting from the air over brutes that come in pairs and
/// threes; eight must fall. Its brutes hit a little harder than the meadow's, so a player who
/// stands in a group and trades blows goes down: stepping back from a raised club is the lesson.
/// </summary>
public static class Level2Scene
{
    public const int Index = 2;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 25;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), start: new Vector3(0f, 0f, 19f), startYaw: 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            stage.Bat(new Vector3(-7f, 0f, 3f));
            stage.Bat(new Vector3(8f, 0f, -2f));
            stage.Melee(new Vector3(-2f, 0f, 4f), 170f);
            stage.Melee(new Vector3(-0.5f, 0f, 2.5f), 190f);
            stage.Melee(new Vector3(9f, 0f, -4f), 210f);
            stage.Melee(new Vector3(10.5f, 0f, -5.5f), 220f);
            stage.Melee(new Vector3(8f, 0f, -6f), 200f);
            stage.Melee(new Vector3(-9f, 0f, -6f), 150f);
            stage.Melee(new Vector3(-10.5f, 0f, -7.5f), 140f);
            stage.Melee(new Vector3(-2f, 0f, -16f), 180f);
            stage.Melee(new Vector3(-0.5f, 0f, -17.5f), 190f);
            stage.Melee(new Vector3(-3f, 0f, -18f), 170f);
        });
}
