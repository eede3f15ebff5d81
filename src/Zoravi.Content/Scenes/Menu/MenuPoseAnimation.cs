namespace Zoravi.Content;

/// <summary>
/// The heroine's animation state machine on the menu's turntable: her eight layers as in play,
/// standing still, with a "ChangePose" trigger that plays the next of her five ability poses on
/// the attack layer and lets her settle again, so the menu's pose changes walk through them all.
/// </summary>
public static class MenuPoseAnimation
{
    public const string ChangePose = "ChangePose";

    private static readonly string[] Showcase = ["A01", "A03", "A05", "A02", "A04"];

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build() => AnimatorController.Create("Heroine on show")
        .Float(HeroineAnimation.InputMagnitude)
        .Trigger(HeroineAnimation.HitTrigger)
        .Bool(HeroineAnimation.DeadBool)
        .Bool(HeroineAnimation.FlyingBool)
        .Trigger(ChangePose)
        .Layer("Base", l => l.State(HeroineAnimation.Idle, 2.4f, loop: true))
        .Layer("Blink", l => l.State("Blink", 3.3f, loop: true))
        .Layer("Breath", l => l.State("Breath", 2.6f, loop: true))
        .Layer("Hair", l => l.State("Sway", 1.7f, loop: true))
        .Layer("Accessory", l => l.State("Flutter", 1.1f, loop: true))
        .Layer("Life", l => l.State("Alive", 1f, loop: true))
        .Layer("Reaction", l => l.State("None", 1f, loop: true))
        .Layer("Attack", Poses)
        .Build();

    // Rest k waits for the trigger that plays pose k; each pose settles into the next rest.
    private static void Poses(AnimatorLayerBuilder l)
    {
        for (var k = 0; k < Showcase.Length; k++) l.State(Rest(k), 1f, loop: true);
        foreach (var pose in Showcase) l.State(pose, Seconds(pose));
        l.Default(Rest(0));
        for (var k = 0; k < Showcase.Length; k++)
        {
            l.Transition(Rest(k), Showcase[k], t => t.WhenTriggered(ChangePose).Fade(0.1f));
            l.Transition(Showcase[k], Rest((k + 1) % Showcase.Length), t => t.ExitTime(1f).Fade(0.2f));
        }
    }

    private static string Rest(int k) => k == 0 ? HeroineAnimation.Ready : $"{HeroineAnimation.Ready} {k}";

    private static float Seconds(string pose) => HeroineAnimation.Attacks.First(a => a.State == pose).Seconds * 1.6f;
}
