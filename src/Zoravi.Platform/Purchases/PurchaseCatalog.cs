/*
 * Holds the store's products in the order given and finds them by exact, case-sensitive
 * identifier; the list is filled only in the constructor.
 */
namespace Zoravi.Platform;

/// <summary>The products the purchase package is configured with, by identifier.</summary>
public sealed class PurchaseCatalog
{
    private readonly List<PurchaseProduct> _products = [];

    public PurchaseCatalog(IEnumerable<PurchaseProduct> products)
    {
        ArgumentNullException.ThrowIfNull(products);
        foreach (var p in products)
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(p.Id);
            // Find sees the products added so far, so the second of two equal ids throws, while
            // "Gem" and "gem" both pass.
            if (Find(p.Id) is not null) throw new ArgumentException($"Product '{p.Id}' is listed twice.", nameof(products));
            _products.Add(p);
        }
    }

    public IReadOnlyList<PurchaseProduct> Products => _products;

    public PurchaseProduct? Find(string id) => _products.Find(p => p.Id == id);

    public PurchaseProduct Get(string id) => Find(id) ?? throw new KeyNotFoundException($"No product '{id}' in the catalogue.");
}
