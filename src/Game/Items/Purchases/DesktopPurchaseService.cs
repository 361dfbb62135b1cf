using System.Globalization;
using Pinewhisker.Engine;

namespace Pinewhisker.Game;

/// <summary>
/// The desktop's storefront. There are no real payments on the desktop: buying asks in the yes/no dialog,
/// which says plainly that no money is taken, and a yes completes the purchase. Like a real store it keeps
/// the purchase pending (in the save) until the game reports it delivered, and hands a pending purchase
/// over again at the next start, so a purchase cut short by a crash is neither lost nor granted twice
/// (the game remembers the last transaction it delivered).
/// </summary>
public sealed class DesktopPurchaseService : IPurchaseService
{
    // The storefront's own records.
    public const string NextTransactionKey = "iap_next";
    public const string PendingProductKey = "iap_pend";
    public const string PendingTransactionKey = "iap_pend_tx";

    IPurchaseListener? listener;
    readonly HashSet<string> products = [];
    UI_AreYouSurePanel? asking;

    public void Initialize(IPurchaseListener listener, IReadOnlyList<string> productIds)
    {
        this.listener = listener;
        products.Clear();
        foreach (var id in productIds) products.Add(id);
        listener.OnInitialized(this);
        if (Pending() is { } pending) Deliver(pending);
    }

    public bool IsAvailable(string productId) => products.Contains(productId);

    public void InitiatePurchase(string productId)
    {
        if (listener == null) return;
        if (!IsAvailable(productId))
        {
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        if (asking is { IsDestroyed: false, IsClosing: false } || Pending() != null)
        {
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        var question = UIManager.instance?.MakeAreYouSurePanel();
        if (question == null)
        {
            listener.OnPurchaseFailed(productId, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        asking = question;
        question.Init(() => Complete(productId), () => listener?.OnPurchaseFailed(productId, PurchaseFailureReason.UserCancelled), Question(productId), 24);
    }

    /// <summary>The dialog's words: what is bought, and that this is only the desktop's stand-in.</summary>
    public static string Question(string productId)
    {
        var amount = IAPManager.GoldConesOf(productId);
        return "금솔방울 " + amount.ToString("N0", CultureInfo.InvariantCulture) + "개를 살거냥?\n\n"
            + "<color=#8A6E58>데스크톱 체험용 결제다냥.\n진짜 돈은 하나도 나가지 않는다냥.</color>";
    }

    void Complete(string productId)
    {
        int transaction = Math.Max(1, Prefs.GetInt(NextTransactionKey, 1));
        Prefs.SetInt(NextTransactionKey, transaction + 1);
        Prefs.SetString(PendingProductKey, productId);
        Prefs.SetInt(PendingTransactionKey, transaction);
        Prefs.Flush();
        Deliver(new PurchaseReceipt(productId, transaction));
    }

    void Deliver(PurchaseReceipt purchase)
    {
        if (listener?.ProcessPurchase(purchase) != true) return;
        Prefs.DeleteKey(PendingProductKey);
        Prefs.DeleteKey(PendingTransactionKey);
        Prefs.Flush();
    }

    static PurchaseReceipt? Pending()
    {
        if (!Prefs.HasKey(PendingProductKey)) return null;
        return new PurchaseReceipt(Prefs.GetString(PendingProductKey), Prefs.GetInt(PendingTransactionKey, 0));
    }
}
