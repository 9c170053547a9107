namespace Ostrevel.Game;

/// <summary>The catalogue's own prices, in US dollars. It answers at once.</summary>
public sealed class DollarPriceList : IPriceList
{
    public void Request(Action<IReadOnlyDictionary<string, StoreProductInfo>?> answer)
    {
        var prices = new Dictionary<string, StoreProductInfo>();
        foreach (IAPManager.StoreProductType type in Enum.GetValues(typeof(IAPManager.StoreProductType)))
            prices.Add(IAPManager.productIds[(int)type], Describe(type));
        answer(prices);
    }

    private static StoreProductInfo Describe(IAPManager.StoreProductType type)
    {
        var dollars = (decimal)IAPManager.DollarsOf(type);
        return new StoreProductInfo(FormattableString.Invariant($"${dollars:0.00}"), dollars, "USD", type.ToString(), "");
    }
}
