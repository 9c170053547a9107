namespace Ostrevel.Game;

// Prices as the player reads them.
public sealed partial class IAPManager
{
    /// <summary>Sets a currency sign of one character off from its amount.</summary>
    public static string GetPrettyLocalizedPriceString(string price) =>
        price is [not (>= '0' and <= '9'), >= '0' and <= '9', ..] ? price.Insert(1, " ") : price;

    /// <summary>The price before a discount of <paramref name="saleRate"/> per cent. It keeps the shown price's decimals, so that .99 stays .99.</summary>
    public static string GetOrgPriceByDiscount(StoreProductInfo? product, int saleRate)
    {
        if (product is null)
            return "";

        var whole = (int)((float)product.Price * 100 / (100 - saleRate));
        var decimals = product.PriceText.LastIndexOf('.') is >= 0 and var point ? product.PriceText[point..] : "";
        return $"{GetCurrencySymbol(product.CurrencyCode)} {Utils.GetCurrencyNumberString(whole)}{decimals}";
    }

    public static string GetCurrencySymbol(string isoCode) => isoCode switch
    {
        "USD" or "MOP" or "MXN" => "$",
        "EUR" => "€",
        "GBP" => "£",
        "HKD" => "HK$",
        "JPY" => "¥",
        "KRW" => "₩",
        "AUD" => "A$",
        "CAD" => "C$",
        "CNY" => "元",
        "NZD" => "NZ$",
        "SGD" => "S$",
        "INR" => "₹",
        "BRL" => "R$",
        "THB" => "฿",
        "IDR" => "Rp",
        "PHP" => "₱",
        "SAR" => "﷼",
        "MYR" => "RM",
        "RUB" => "₽",
        "ZAR" => "R",
        "TRY" => "₺",
        "SEK" or "NOK" => "kr",
        _ => isoCode,
    };

    public string GetShownPrice(StoreProductType type) => GetPrettyLocalizedPriceString(GetProductPrice(type));
}
