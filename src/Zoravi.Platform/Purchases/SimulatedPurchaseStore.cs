namespace Zoravi.Platform;

/// <summary>
/// The desktop's purchase service: each request opens a confirmation dialog for the product;
/// "Buy" reports a purchase, "Cancel" (or Esc) a cancellation. One dialog at a time: a request
/// while one is open fails at once, as does an unknown product.
/// </summary>
public sealed class SimulatedPurchaseStore : IPurchaseStore
{
    private readonly World _world;

    public SimulatedPurchaseStore(World world, PurchaseCatalog catalog)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        Catalog = catalog ?? throw new ArgumentNullException(nameof(catalog));
    }

    public PurchaseCatalog Catalog { get; }

    public PurchaseDialog? Current { get; private set; }

    public bool IsShowing => Current.IsAlive() && !Current!.HasEnded;

    /// <summary>Every product bought in this world, in order.</summary>
    public List<string> Purchased { get; } = [];

    public void Purchase(string productId, Action<PurchaseResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        if (IsShowing || Catalog.Find(productId) is not { } product)
        {
            onResult(PurchaseResult.Failed);
            return;
        }
        var root = new GameObject($"Store ({product.Id})");
        var dialog = root.AddComponent(new PurchaseDialog
        {
            Product = product,
            OnEnd = result =>
            {
                if (result == PurchaseResult.Purchased) Purchased.Add(product.Id);
                onResult(result);
            },
        });
        PurchaseDialogView.Build(root, dialog);
        _world.Add(root);
        Current = dialog;
    }
}
