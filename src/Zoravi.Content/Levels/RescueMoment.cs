using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>
/// The moment a rescue level's cage bursts: wherever the fight has taken her, a short shot frames
/// the freed captive for the seconds before the fade, the controls left as they are.
/// </summary>
public sealed class RescueMoment : Behaviour
{
    public GameObject Cage = null!;
    public Cutscene Cutscene = null!;

    public bool HasPlayed { get; private set; }

    protected override void OnUpdate()
    {
        if (HasPlayed || Cage.IsAlive()) return;
        HasPlayed = true;
        Cutscene.Play();
    }
}
