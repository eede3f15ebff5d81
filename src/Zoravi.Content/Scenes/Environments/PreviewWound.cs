using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>Takes a share of its character's health as the preview starts, to show a boss in its second phase.</summary>
public sealed class PreviewWound : Behaviour
{
    public float Share = 0.6f;

    protected override void OnStart()
    {
        if (GetComponent<Character>() is { } character) character.TakeDamage(new DamageRecord((int)(character.MaxHealth * Share)) { HitReaction = false });
    }
}
