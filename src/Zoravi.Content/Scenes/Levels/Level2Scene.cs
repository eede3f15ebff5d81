namespace Zoravi.Content;

/// <summary>Level 2, "Whispering Woods": brutes among the pines and two bats shooting from the air; eight must fall.</summary>
public static class Level2Scene
{
    public const int Index = 2;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), start: new Vector3(0f, 0f, 19f), startYaw: 0f, stage =>
        {
            stage.Bat(new Vector3(-7f, 0f, 3f));
            stage.Bat(new Vector3(8f, 0f, -2f));
            stage.Melee(new Vector3(-3f, 0f, -1f), 170f);
            stage.Melee(new Vector3(7f, 0f, 1f), 210f);
            stage.Melee(new Vector3(-12f, 0f, -4f), 150f);
            stage.Melee(new Vector3(12f, 0f, -9f), 220f);
            stage.Melee(new Vector3(-4f, 0f, -12f), 180f);
            stage.Melee(new Vector3(4f, 0f, -18f), 190f);
            stage.Melee(new Vector3(-15f, 0f, -15f), 140f);
            stage.Melee(new Vector3(18f, 0f, 2f), 240f);
        });
}
