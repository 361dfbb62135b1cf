namespace Pinewhisker.Game;

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    UserCancelled = 0,
    ProductUnavailable = 1,
    PurchasingUnavailable = 2,
    ExistingPurchasePending = 3,
    Unknown = 4,
}
