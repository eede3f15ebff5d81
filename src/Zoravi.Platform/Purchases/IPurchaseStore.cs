namespace Zoravi.Platform;

/// <summary>
/// The in-app purchase service. A request shows the store's own confirmation; the callback hears
/// the result exactly once, on the game's main thread.
/// </summary>
public interface IPurchaseStore
{
    PurchaseCatalog Catalog { get; }

    void Purchase(string productId, Action<PurchaseResult> onResult);
}
