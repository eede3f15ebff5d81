using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>
/// The captive's state machine: "Captive" (holding the bars, downcast) until the bool "IsSaved"
/// is set, then "Happy" on layer 0 (jumps and waves) for good; a breath layer under it.
/// </summary>
public static class PipAnimation
{
    public const string CaptiveState = "Captive";

    public static AnimatorController Controller { get; } = AnimatorController.Create("Pip")
        .Bool(NPCmanager.SavedParameter)
        .Layer("Base", l => l
            .State(CaptiveState, 2.6f, loop: true)
            .State(NPCmanager.HappyState, 0.9f, loop: true)
            .Transition(CaptiveState, NPCmanager.HappyState, t => t.WhenTrue(NPCmanager.SavedParameter).Fade(0.25f)))
        .Layer("Breath", l => l.State("Breath", 2f, loop: true))
        .Build();
}
