namespace Zoravi.Content;

/// <summary>Level 1, "Meadow Awakening": the tutorial level; seven brutes wander the meadow, five must fall.</summary>
public static class Level1Scene
{
    public const int Index = 1;

    public static void Build(SceneBuilder b) =>
        LevelScene.Build(b, LevelTable.Get(Index), start: new Vector3(0f, 0f, 14f), startYaw: 0f, stage =>
        {
            stage.Melee(new Vector3(-6f, 0f, -1f), 160f);
            stage.Melee(new Vector3(5f, 0f, -4f), 200f);
            stage.Melee(new Vector3(-2f, 0f, -11f), 180f);
            stage.Melee(new Vector3(10f, 0f, -13f), 220f);
            stage.Melee(new Vector3(-11f, 0f, -15f), 150f);
            stage.Melee(new Vector3(3f, 0f, -19f), 180f);
            stage.Melee(new Vector3(-16f, 0f, 3f), 120f);
        });
}
