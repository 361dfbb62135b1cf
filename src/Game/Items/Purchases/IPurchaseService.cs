namespace Pinewhisker.Game;

/// <summary>
/// A storefront that sells consumable products: what <see cref="IAPManager"/> talks to. A phone's app store
/// would sit behind it; the desktop has <see cref="DesktopPurchaseService"/>. A purchase stays pending
/// with the storefront until the listener reports it processed, so a purchase interrupted by a crash is
/// handed over again at the next start.
/// </summary>
public interface IPurchaseService
{
    /// <summary>Registers the products and the listener; the listener hears that it is ready (or why not).</summary>
    void Initialize(IPurchaseListener listener, IReadOnlyList<string> productIds);

    /// <summary>Whether a product is known and can be bought now.</summary>
    bool IsAvailable(string productId);

    /// <summary>Starts buying; the listener later gets the purchase to process, or the failure.</summary>
    void InitiatePurchase(string productId);
}
