using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// The arena's three survival bosses, each grown from an enemy the player knows so she reads it
/// at once, and each fought differently: the Arena Champion, a brute twice her height with a
/// heavy club and a long reach; the Night Terror, a giant bat whose bolts hit hard; and the Twin
/// Shade, a blinker with a second figure circling it that blinks far and strikes fast. Each dies
/// through the death handler's boss branch, which leads to the arena's award.
/// </summary>
public static class ArenaBosses
{
    public const string ChampionName = "Arena Champion";
    public const string TerrorName = "Night Terror";
    public const string ShadeName = "Twin Shade";

    public const int ChampionHealth = 4000;
    public const int TerrorHealth = 5000;
    public const int ShadeHealth = 6000;

    /// <summary>The three templates, in draw order; each new boss binds the arena's bar.</summary>
    public static List<Template> Templates(BossHealthBar bar) =>
    [
        new(ChampionName, () => Champion(bar)),
        new(TerrorName, () => Terror(bar)),
        new(ShadeName, () => Shade(bar)),
    ];

    public static GameObject Champion(BossHealthBar? bar)
    {
        const float size = 1.9f;
        var root = MeleeEnemyModel.Build(swingDamage: 45);
        root.Transform.LocalScale = new Vector3(size);
        var enemy = root.GetComponent<EnemyCharacter>()!;
        enemy.MaxHealth = ChampionHealth;
        enemy.AttackReach *= size;
        enemy.SeparationRadius *= size;
        enemy.SightRange = 40f;
        enemy.LoseSightRange = 60f;
        enemy.MoveSpeed = 2.8f;
        enemy.ChargeSpeed = 3.4f;
        enemy.AttackInterval = 2f;
        // Her hits stagger it only now and then.
        enemy.StaggerImmunity = 3f;
        return Boss(root, ChampionName, bar);
    }

    public static GameObject Terror(BossHealthBar? bar)
    {
        const float size = 1.6f;
        var root = BatModel.Build();
        root.Transform.LocalScale = new Vector3(size);
        root.GetComponent<EnemyCharacter>()!.MaxHealth = TerrorHealth;
        root.GetComponent<BatController>()!.AttackDamage = 40;
        return Boss(root, TerrorName, bar);
    }

    public static GameObject Shade(BossHealthBar? bar)
    {
        const float size = 1.45f;
        var root = BlinkerModel.Build();
        root.Transform.LocalScale = new Vector3(size);
        var enemy = root.GetComponent<EnemyCharacter>()!;
        enemy.MaxHealth = ShadeHealth;
        enemy.AttackReach *= size;
        enemy.SightRange = 40f;
        enemy.LoseSightRange = 60f;
        enemy.MoveSpeed = 3.4f;
        enemy.AttackInterval = 1.1f;
        enemy.StaggerImmunity = 3f;

        // Its twin: a second robed figure circling it, out of reach of her blows.
        var twin = new GameObject("Twin");
        twin.Transform.SetParent(root.Transform, worldPositionStays: false);
        twin.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, -70f, 0f) });
        var other = BlinkerModel.Build().Transform.Find("Figure")!;
        other.SetParent(twin.Transform, worldPositionStays: false);
        other.LocalPosition = new Vector3(1.6f, 0.35f, 0f);
        other.LocalScale = new Vector3(0.8f);
        return Boss(root, ShadeName, bar);
    }

    private static GameObject Boss(GameObject root, string name, BossHealthBar? bar)
    {
        root.Name = name;
        root.GetComponent<GarbageCollector>()!.IsBoss = true;
        // Its health is read from the boss bar across the top, not from a small bar over its head.
        if (root.GetComponent<EnemyHealthBar>() is { } overhead)
        {
            overhead.Enabled = false;
            overhead.Bar.SetActive(false);
        }
        if (bar is not null) root.AddComponent(new ArenaBossBadge { DisplayName = name, Bar = bar });
        return root;
    }
}
