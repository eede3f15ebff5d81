namespace Zoravi.Content;

/// <summary>
/// Level 9, "Shard of the Tide": brutes on the sand and bats over the surf; each of ten fallen
/// enemies leaves a shard of Bubble Blast, and the gathered shard waits by the pier, where she shows it.
/// </summary>
public static class Level9Scene
{
    public const int Index = 9;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 28;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), new LevelLayout(new Vector3(0f, 0f, 19f), 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            stage.Melee(new Vector3(-2f, 0f, 8f), 170f);
            stage.Melee(new Vector3(1.5f, 0f, 7f), 190f);
            stage.Bat(new Vector3(-10f, 0f, 5f));
            stage.Melee(new Vector3(-12f, 0f, -2f), 150f);
            stage.Melee(new Vector3(-10.5f, 0f, -3.5f), 160f);
            stage.Bat(new Vector3(11f, 0f, 4f));
            stage.Melee(new Vector3(11f, 0f, -3f), 210f);
            stage.Melee(new Vector3(12.5f, 0f, -4.5f), 220f);
            stage.Bat(new Vector3(-5f, 0f, -16f));
            stage.Bat(new Vector3(5f, 0f, -16f));
            stage.Melee(new Vector3(0f, 0f, -12f), 180f);
            stage.Melee(new Vector3(1.5f, 0f, -13.5f), 190f);
        })
        {
            // On the sand by the water, facing the sea.
            StagePosition = new Vector3(-6f, 0f, -14f),
            StageYaw = 0f,
        });
}
