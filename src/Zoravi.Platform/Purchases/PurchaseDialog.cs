namespace Zoravi.Platform;

/// <summary>
/// The simulated store's confirmation on screen: product, price, confirm and cancel. The first
/// of the two to be pressed ends it and reports once; whatever comes after is ignored.
/// </summary>
public sealed class PurchaseDialog : Behaviour
{
    public PurchaseProduct Product { get; init; } = null!;

    internal Action<PurchaseResult>? OnEnd { get; init; }

    public PurchaseResult? Result { get; private set; }

    public bool HasEnded => Result is not null;

    public void Confirm() => End(PurchaseResult.Purchased);

    public void Cancel() => End(PurchaseResult.Cancelled);

    private void End(PurchaseResult result)
    {
        if (HasEnded) return;
        Result = result;
        GameObject.SetActive(false);
        Destroy(GameObject);
        OnEnd?.Invoke(result);
    }
}
