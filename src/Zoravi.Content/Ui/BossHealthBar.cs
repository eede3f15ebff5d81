using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// The boss's name and health at the bottom centre of the screen while the boss is in play: shown
/// from when the boss object is shown until it dies. The fill follows its health at once; a pale
/// trail behind it catches up, so every heavy hit reads. It sits between the stick and the attack
/// buttons, clear of her portrait, the camera buttons, the arena's display and the frame-rate
/// counter at the top, and of the boss itself, which the camera keeps above it.
/// </summary>
public sealed class BossHealthBar : Behaviour
{
    /// <summary>The bar's own width; the plate round it is 40 wider.</summary>
    public const float Width = 520f;

    /// <summary>The boss; the bar reads its health and whether it is on show. None yet in the arena until one enters.</summary>
    public Character? Boss;

    /// <summary>The visible part, shown and hidden; this behaviour's own object stays active.</summary>
    public GameObject Bar = null!;

    public UiImage Fill = null!;
    public UiImage Trail = null!;
    public UiText NameText = null!;

    /// <summary>Fill fractions per second the trail catches up at.</summary>
    public float TrailSpeed = 0.35f;

    public bool IsShown => Bar.ActiveSelf;

    protected override void OnCreate() => Bar.SetActive(false);

    protected override void OnLateUpdate()
    {
        var boss = Boss;
        var show = boss is not null && boss.IsAlive() && boss.GameObject.ActiveInHierarchy && !boss.IsDead;
        if (Bar.ActiveSelf != show) Bar.SetActive(show);
        if (!show) return;
        var f = Math.Clamp(boss!.HealthFraction, 0f, 1f);
        Fill.FillAmount = f;
        Trail.FillAmount = Trail.FillAmount <= f ? f : MathF.Max(f, Trail.FillAmount - TrailSpeed * Time.UnscaledDeltaTime);
    }

    /// <summary>Builds the bar under a canvas (or a control group) at the bottom centre; hidden until the boss is in play. A bar built without one waits for a boss to be given.</summary>
    public static BossHealthBar Build(GameObject parent, string bossName, Character? boss)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var holder = UiKit.Node(parent, "BossBar", UiKit.Bottom, new Vector2(0f, -16f), new Vector2(Width + 40f, 74f), UiKit.Bottom);
        var bar = UiKit.Fill(holder, "Bar");
        UiKit.Image(bar, Palette.Shade, Sprite.RoundedPanel(20f));
        bar.AddComponent(new CoversWorldLabels());
        var name = UiKit.Label(bar, "BossName", UiKit.Top, new Vector2(0f, 5f), new Vector2(Width, 30f), bossName, 24f, Palette.Gold, bold: true);
        var back = UiKit.Node(bar, "BossHealthBack", UiKit.Top, new Vector2(0f, 38f), new Vector2(Width, 26f));
        UiKit.Image(back, Palette.Night.WithAlpha(0.9f), Sprite.RoundedPanel(12f));
        var trail = UiKit.Image(UiKit.Fill(back, "BossHealthTrail", 4f), Color.FromHex("#FFE0B0"), Sprite.RoundedPanel(10f));
        trail.FillMethod = FillMethod.Horizontal;
        var fill = UiKit.Image(UiKit.Fill(back, "BossHealthFill", 4f), Color.FromHex("#E8473A"), Sprite.RoundedPanel(10f));
        fill.FillMethod = FillMethod.Horizontal;
        return holder.AddComponent(new BossHealthBar { Boss = boss, Bar = bar, Fill = fill, Trail = trail, NameText = name });
    }
}
