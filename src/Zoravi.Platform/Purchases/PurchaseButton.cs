namespace Zoravi.Platform;

/// <summary>
/// The purchase package's button: the scene binds its button's click to <see cref="Buy"/> and its
/// success to the game's handler with <see cref="OnPurchaseComplete"/>. The handlers run once
/// per successful purchase; a cancelled or failed one runs nothing.
/// </summary>
public sealed class PurchaseButton : Behaviour
{
    private readonly List<Action> _complete = [];

    public string ProductId { get; set; } = "";

    /// <summary>A request is on screen and has not been answered.</summary>
    public bool IsPending { get; private set; }

    public PurchaseResult? LastResult { get; private set; }

    public PurchaseButton OnPurchaseComplete(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _complete.Add(handler);
        return this;
    }

    public void Buy()
    {
        if (IsPending) return;
        IsPending = true;
        World.Services.Get<IPurchaseStore>().Purchase(ProductId, Finish);
    }

    private void Finish(PurchaseResult result)
    {
        IsPending = false;
        LastResult = result;
        if (result != PurchaseResult.Purchased) return;
        foreach (var handler in _complete.ToArray()) World.RunGuarded(this, handler);
    }
}
