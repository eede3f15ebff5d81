namespace Zoravi.Content;

/// <summary>Where a level's own builder puts its enemies: all of them under the scene's enemy group.</summary>
public sealed class LevelStage
{
    internal LevelStage(GameObject enemies) => Enemies = enemies;

    public GameObject Enemies { get; }

    public int Count => Enemies.Transform.ChildCount;

    /// <summary>Health one landed swing of this level's brutes takes from her.</summary>
    public int MeleeSwingDamage { get; set; } = MeleeEnemyModel.DefaultSwingDamage;

    public GameObject Melee(Vector3 position, float yaw = 180f) =>
        Place(MeleeEnemyModel.Template.Name, MeleeEnemyModel.Build(MeleeSwingDamage), position, yaw);

    public GameObject Bat(Vector3 position, float yaw = 180f) => Place(BatModel.Template.Name, BatModel.Template.Build(), position, yaw);

    /// <summary>A teleporter; it comes back here whenever it is shown again.</summary>
    public GameObject Blinker(Vector3 position, float yaw = 180f) => Place(BlinkerModel.Template.Name, BlinkerModel.Template.Build(), position, yaw);

    private GameObject Place(string kind, GameObject enemy, Vector3 position, float yaw)
    {
        enemy.Name = $"{kind} {Count + 1}";
        enemy.Transform.SetParent(Enemies.Transform, worldPositionStays: false);
        enemy.Transform.LocalPosition = position;
        enemy.Transform.LocalRotation = PoseMath.Euler(0f, yaw, 0f);
        return enemy;
    }
}
