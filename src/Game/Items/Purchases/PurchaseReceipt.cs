namespace Pinewhisker.Game;

/// <summary>One paid purchase: the product, and the storefront's number for this transaction (rising, never reused).</summary>
public readonly record struct PurchaseReceipt(string productId, int transactionId);
