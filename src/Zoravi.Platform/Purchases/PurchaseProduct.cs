namespace Zoravi.Platform;

/// <summary>A product the store sells: its identifier, what the dialog shows, and its price as the store writes it.</summary>
public sealed record PurchaseProduct(string Id, string Title, string Description, string Price);
