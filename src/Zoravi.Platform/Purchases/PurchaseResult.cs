namespace Zoravi.Platform;

/// <summary>How one purchase request ended.</summary>
public enum PurchaseResult
{
    Purchased,
    /// <summary>The player closed the store dialog.</summary>
    Cancelled,
    /// <summary>The product is unknown, or another purchase is already on screen.</summary>
    Failed,
}
