using Zoravi.Game;

namespace Zoravi.Content;

/// <summary>How many shards of the set are gathered, beside the shard bar.</summary>
public sealed class FragmentCounter : Behaviour
{
    private int _shown = -1;

    public MasterController Level = null!;
    public UiText Text = null!;

    protected override void OnUpdate()
    {
        var gathered = Math.Min(Level.FragmentsCollected, Level.EnemiesToKill);
        if (gathered == _shown) return;
        _shown = gathered;
        Text.Text = $"{gathered} / {Level.EnemiesToKill}";
    }
}
