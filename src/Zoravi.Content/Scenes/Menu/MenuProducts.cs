using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>The three products of the in-app store, as its simulated dialog shows them (no money moves).</summary>
public static class MenuProducts
{
    public const string AllCostumes = "zoravi.costumes.all";
    public const string CashPack = "zoravi.cash.20000";
    public const string Premium = "zoravi.premium";

    public static PurchaseCatalog Catalog { get; } = new(
    [
        new PurchaseProduct(AllCostumes, "All Costumes", "Unlock all nine costumes at once.", "$2.99"),
        new PurchaseProduct(CashPack, "Cash Pack", "20000 cash for costumes and upgrades.", "$0.99"),
        new PurchaseProduct(Premium, "Premium Pack", "All costumes, 20000 cash and no more adverts between levels.", "$4.99"),
    ]);
}
