namespace Ostrevel.Game;

/// <summary>The catalogue's own prices, in US dollars. It answers at once.</summary>
public sealed class DollarPriceList : IPriceList
{
    public void Request(Action<IReadOnlyDictionary<string, StoreProductInfo>?> answer) =>
        answer(Enum.GetValues<IAPManager.StoreProductType>().ToDictionary(type => IAPManager.productIds[(int)type], Describe));

    private static StoreProductInfo Describe(IAPManager.StoreProductType type)
    {
        var dollars = (decimal)IAPManager.DollarsOf(type);
        return new StoreProductInfo(FormattableString.Invariant($"${dollars:0.00}"), dollars, "USD", $"{type}", "");
    }
}
