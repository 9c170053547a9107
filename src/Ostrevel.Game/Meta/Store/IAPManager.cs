using System.Globalization;

namespace Ostrevel.Game;

/// <summary>Owns the catalogue and its price list, and completes purchases: at once, and taking no money.</summary>
public sealed partial class IAPManager : MonoSingleton<IAPManager>
{
    private const int NoProduct = -1;

    private IReadOnlyDictionary<string, StoreProductInfo>? prices;
    private Action<Purchase>? actionPurchaseSuccess;
    private Action<PurchaseFailureReason>? actionPurchaseFail;

    public IPriceList PriceList { get; set; } = new DollarPriceList();

    public bool Initializing { get; private set; }

    public bool IsStoreInitialized => prices is not null;

    public bool IsStoreInitFailed { get; private set; }

    /// <summary>The product of the purchase that is under way, or was made last.</summary>
    public int m_SelectedItemIndex { get; private set; } = NoProduct;

    public bool m_PurchaseInProgress { get; private set; }

    public void Initialize()
    {
        (Initializing, IsStoreInitFailed, prices) = (true, false, null);
        PriceList.Request(records => (Initializing, IsStoreInitFailed, prices) = (false, records is null, records));
    }

    public StoreProductInfo? GetProduct(StoreProductType type) => prices?.GetValueOrDefault(productIds[(int)type]);

    public string GetProductPrice(StoreProductType type) => GetProduct(type)?.PriceText ?? "";

    public bool AvailableToPurchaseProduct(StoreProductType type) => GetProduct(type) is { IsAvailable: true };

    /// <summary>Buys behind the loading overlay, which <paramref name="success"/> is to hide. False while there is no price list.</summary>
    public bool BuyProduct(StoreProductType type, Action<Purchase>? success, Action<PurchaseFailureReason>? fail = null)
    {
        UIManager.Instance.ShowLoading();
        if (BuyProduct(productIds[(int)type], success, fail))
            return true;

        UIManager.Instance.HideLoading();
        return false;
    }

    /// <summary>The purchase has completed or failed when this returns.</summary>
    public bool BuyProduct(string productId, Action<Purchase>? success, Action<PurchaseFailureReason>? fail = null)
    {
        if (prices is null)
            return false;

        if (productIds.IndexOf(productId) is not NoProduct and var index)
            m_SelectedItemIndex = index;
        (m_PurchaseInProgress, actionPurchaseSuccess, actionPurchaseFail) = (true, success, fail);

        var product = prices.GetValueOrDefault(productId);
        if (product is { IsAvailable: true })
            Complete(new Purchase(productId, NextOrderId(), product));
        else
            OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable);
        return true;
    }

    public void OnPurchaseFailed(StoreProductInfo? product, PurchaseFailureReason reason)
    {
        Log.Info($"The purchase of {product?.Title ?? "an unlisted product"} failed: {reason}.");
        m_PurchaseInProgress = false;
        (actionPurchaseFail ?? OnEventPurchaseFailed)(reason);
    }

    public void OnEventPurchaseFailed(PurchaseFailureReason reason)
    {
        UIManager.Instance.HideLoading();
        if (reason != PurchaseFailureReason.UserCancelled)
            PopupManager.Instance.Open(PopupType.PopupInAppPurchaseFailed);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
        IRVManager.Instance.internetReachabilityVerifier.StatusChanged += AskAgainOnceOnline;
    }

    protected override void OnDestroy()
    {
        if (IRVManager.Existing is { } network)
            network.internetReachabilityVerifier.StatusChanged -= AskAgainOnceOnline;
    }

    /// <summary>Asks again for a price list that failed to load, once the network is known to work.</summary>
    private void AskAgainOnceOnline(NetStatus status)
    {
        if (status == NetStatus.NetVerified && IsStoreInitFailed)
            Initialize();
    }

    private static string NextOrderId() => $"{PlayerDataManager.GetDeviceID()}-{PlayerDataManager.Instance.PayCount + 1}";

    private void Complete(Purchase purchase)
    {
        m_PurchaseInProgress = false;
        actionPurchaseSuccess?.Invoke(purchase);

        PlayerDataManager.Instance.PayTotalDollar += DollarsOf((StoreProductType)m_SelectedItemIndex);
        PlayerDataManager.Instance.SavePayInfo();
        AdNetworkManager.Instance.ResetAdTime();
        CAppEvent.ReportInAppPurchase(purchase.OrderId, purchase.ProductId, purchase.Product.CurrencyCode, purchase.Product.Price.ToString(CultureInfo.InvariantCulture));
    }
}
