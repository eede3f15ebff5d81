namespace Zoravi.Content;

/// <summary>
/// Level 3, "Shard of the Shield": back in the woods, each of six fallen enemies leaves a shard of
/// Force Field. Brutes in pairs and threes round a mossy shrine, three bats over them; the
/// gathered shard waits at the shrine, where she shows the new ability.
/// </summary>
public static class Level3Scene
{
    public const int Index = 3;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 25;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), new LevelLayout(new Vector3(0f, 0f, 19f), 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            stage.Bat(new Vector3(-6f, 0f, 6f));
            stage.Bat(new Vector3(7f, 0f, -1f));
            stage.Bat(new Vector3(-2f, 0f, -12f));
            stage.Melee(new Vector3(1.5f, 0f, 7f), 180f);
            stage.Melee(new Vector3(3f, 0f, 5.5f), 200f);
            stage.Melee(new Vector3(-9f, 0f, -2f), 150f);
            stage.Melee(new Vector3(-10.5f, 0f, -3.5f), 140f);
            stage.Melee(new Vector3(9f, 0f, -8f), 210f);
            stage.Melee(new Vector3(10.5f, 0f, -9.5f), 220f);
            stage.Melee(new Vector3(7.5f, 0f, -10f), 200f);
            stage.Melee(new Vector3(-1f, 0f, -18f), 180f);
        })
        {
            // The clearing's middle, clear of trees: where the shard waits.
            StagePosition = new Vector3(0f, 0f, 2f),
            StageYaw = 0f,
        });
}
