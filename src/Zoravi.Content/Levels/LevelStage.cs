namespace Zoravi.Content;

/// <summary>Where a level's own builder puts its enemies: all of them under the scene's enemy group.</summary>
public sealed class LevelStage
{
    internal LevelStage(GameObject enemies) => Enemies = enemies;

    public GameObject Enemies { get; }

    public int Count => Enemies.Transform.ChildCount;

    public GameObject Melee(Vector3 position, float yaw = 180f) => Place(MeleeEnemyModel.Template, position, yaw);

    public GameObject Bat(Vector3 position, float yaw = 180f) => Place(BatModel.Template, position, yaw);

    private GameObject Place(Template template, Vector3 position, float yaw)
    {
        var enemy = template.Build();
        enemy.Name = $"{template.Name} {Count + 1}";
        enemy.Transform.SetParent(Enemies.Transform, worldPositionStays: false);
        enemy.Transform.LocalPosition = position;
        enemy.Transform.LocalRotation = PoseMath.Euler(0f, yaw, 0f);
        return enemy;
    }
}
