namespace Zoravi.Content;

/// <summary>
/// Level 11, "Shard of the Sun": blinkers hop between the citadel's pillars while brutes hold the
/// yard and bats circle the walls; each of twelve fallen enemies leaves a shard of Omega Flame,
/// and the gathered shard waits at the crossing of the paths in the middle of the yard.
/// </summary>
public static class Level11Scene
{
    public const int Index = 11;

    /// <summary>Health one landed club swing takes here (of her 300).</summary>
    public const int SwingDamage = 30;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), new LevelLayout(new Vector3(0f, 0f, 19f), 0f, stage =>
        {
            stage.MeleeSwingDamage = SwingDamage;
            stage.Melee(new Vector3(-2f, 0f, 8f), 170f);
            stage.Melee(new Vector3(1.5f, 0f, 7f), 190f);
            stage.Blinker(new Vector3(-7f, 0f, 5f), 160f);
            stage.Blinker(new Vector3(7f, 0f, 4f), 200f);
            stage.Bat(new Vector3(-15f, 0f, 2f));
            stage.Melee(new Vector3(-13f, 0f, -4f), 150f);
            stage.Melee(new Vector3(-11.5f, 0f, -5.5f), 160f);
            stage.Bat(new Vector3(15f, 0f, 0f));
            stage.Melee(new Vector3(13f, 0f, -5f), 210f);
            stage.Blinker(new Vector3(-6f, 0f, -12f), 170f);
            stage.Blinker(new Vector3(6f, 0f, -12f), 190f);
            stage.Bat(new Vector3(-4f, 0f, -19f));
            stage.Bat(new Vector3(4f, 0f, -19f));
            stage.Melee(new Vector3(0f, 0f, -16f), 180f);
        })
        {
            StagePosition = Vector3.Zero,
            StageYaw = 0f,
        });
}
