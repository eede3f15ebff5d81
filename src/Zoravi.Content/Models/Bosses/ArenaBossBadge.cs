using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>On a survival boss: when it enters, the arena's boss bar takes its name and health.</summary>
public sealed class ArenaBossBadge : Behaviour
{
    public string DisplayName = "";
    public BossHealthBar Bar = null!;

    protected override void OnStart()
    {
        Bar.Boss = GetComponent<Character>();
        Bar.NameText.Text = DisplayName;
    }
}
