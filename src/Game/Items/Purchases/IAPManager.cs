using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The game's side of in-app purchases: seven packs of gold cones, sold by the platform's storefront
/// (<see cref="service"/>; on the desktop the stand-in). A processed purchase adds its cones once: the
/// number of the last transaction delivered is written together with the cones, so a purchase the
/// storefront hands over again is recognised. A failure is told to the player and grants nothing.
/// </summary>
public class IAPManager : Component, IPurchaseListener
{
    public static IAPManager? instance;

    public const string productId1 = "catgems_200";
    public const string productId2 = "catgems_500";
    public const string productId3 = "catgems_1500";
    public const string productId4 = "catgems_3500";
    public const string productId5 = "catgems_8000";
    public const string productId6 = "catgems_24000";
    public const string productId7 = "catgems_50000";

    /// <summary>The packs in the store panel's order (its buttons 1 to 7), with the gold cones each adds.</summary>
    public static readonly (string id, int goldCones)[] products =
    [
        (productId1, 200),
        (productId2, 500),
        (productId3, 1500),
        (productId4, 3500),
        (productId5, 8000),
        (productId6, 24000),
        (productId7, 50000),
    ];

    /// <summary>The last transaction whose cones were added.</summary>
    public const string DeliveredKey = "iap_done";

    // Notices by index in the notice table.
    const int noticeNoRoom = 28;
    const int noticeCancelled = 30;
    const int noticeFailed = 31;

    /// <summary>The storefront the purchases go through; the desktop's stand-in unless one is given before start.</summary>
    public static IPurchaseService service = new DesktopPurchaseService();

    /// <summary>The storefront once it reported ready.</summary>
    public static IPurchaseService? storeController;

    protected override void Awake() => instance = this;

    protected override void Start() => InitializePurchasing();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        storeController = null;
    }

    /// <summary>Back to a fresh launch: no manager, the desktop's storefront, not initialised.</summary>
    internal static void Reset()
    {
        instance = null;
        storeController = null;
        service = new DesktopPurchaseService();
    }

    public void InitializePurchasing()
    {
        if (IsInitialized()) return;
        var ids = new List<string>(products.Length);
        foreach (var (id, _) in products) ids.Add(id);
        service.Initialize(this, ids);
    }

    public static bool IsInitialized() => storeController != null;

    /// <summary>The gold cones a product adds; 0 for an unknown one.</summary>
    public static int GoldConesOf(string productId)
    {
        foreach (var (id, cones) in products)
            if (id == productId) return cones;
        return 0;
    }

    public void BuyProductID(string productId)
    {
        try
        {
            if (!IsInitialized())
            {
                Log.Write("BuyProductID FAIL. Not initialized.");
                Tell(noticeFailed);
                return;
            }
            if (!storeController!.IsAvailable(productId))
            {
                Log.Write("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
                Tell(noticeFailed);
                return;
            }
            // cones that would not fit are refused before anything is paid
            if ((long)PlayerData.GoldCone + GoldConesOf(productId) > int.MaxValue)
            {
                Log.Write("BuyProductID: FAIL. The gold cones would not fit: " + productId);
                Tell(noticeNoRoom);
                return;
            }
            Log.Write(string.Format("Purchasing product asychronously: '{0}'", productId));
            storeController.InitiatePurchase(productId);
        }
        catch (Exception e)
        {
            Log.Write("BuyProductID: FAIL. Exception during purchase. " + e);
            Tell(noticeFailed);
        }
    }

    /// <summary>Restoring belongs to Apple's platforms; nothing in the game calls it.</summary>
    public void RestorePurchase()
    {
        if (!IsInitialized())
        {
            Log.Write("RestorePurchases FAIL. Not initialized.");
            return;
        }
        Log.Write("RestorePurchases FAIL. Not supported on this platform. Current = " + App.Platform);
    }

    public void OnInitialized(IPurchaseService controller)
    {
        storeController = controller;
        Log.Write("OnInitialized : PASS");
    }

    public void OnInitializeFailed(string reason) => Log.Write("OnInitializeFailed InitializationFailureReason:" + reason);

    public bool ProcessPurchase(PurchaseReceipt purchase)
    {
        Log.Write(string.Format("ProcessPurchase: PASS. Product: '{0}'", purchase.productId));
        if (purchase.transactionId <= Prefs.GetInt(DeliveredKey, 0))
        {
            Log.Write("ProcessPurchase: transaction " + purchase.transactionId + " was delivered already");
            return true;
        }
        int cones = GoldConesOf(purchase.productId);
        Prefs.SetInt(DeliveredKey, purchase.transactionId);
        if (cones > 0)
            // the currency writes and flushes the store, the delivered number with it
            PlayerData.GoldCone = (int)Math.Min(int.MaxValue, (long)PlayerData.GoldCone + cones);
        else
            Prefs.Flush();
        return true;
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        Log.Write(string.Format("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", productId, reason));
        Tell(reason == PurchaseFailureReason.UserCancelled ? noticeCancelled : noticeFailed);
    }

    static void Tell(int notice)
    {
        if (SoundManager.instance is { } sound) sound.PlayUIFx(sound.sfx_Warning);
        UIManager.instance?.Notice(notice);
    }
}
