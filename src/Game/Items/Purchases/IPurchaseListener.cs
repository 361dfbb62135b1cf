namespace Pinewhisker.Game;

/// <summary>What a storefront tells the game about its purchases.</summary>
public interface IPurchaseListener
{
    void OnInitialized(IPurchaseService controller);

    void OnInitializeFailed(string reason);

    /// <summary>A paid purchase to deliver; true when it is delivered and the storefront may forget it.</summary>
    bool ProcessPurchase(PurchaseReceipt purchase);

    void OnPurchaseFailed(string productId, PurchaseFailureReason reason);
}
