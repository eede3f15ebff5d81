using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>How many enemies are down out of the level's target.</summary>
public sealed class KillCounter : Behaviour
{
    private int _shown = -1;

    public MasterController Level = null!;
    public UiText Text = null!;

    protected override void OnUpdate()
    {
        var killed = Math.Min(Level.EnemiesKilled, Level.EnemiesToKill);
        if (killed == _shown) return;
        _shown = killed;
        Text.Text = $"{killed} / {Level.EnemiesToKill}";
    }
}
