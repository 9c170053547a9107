namespace Ostrevel.Game;

/// <summary>A product as the price list describes it.</summary>
public sealed record StoreProductInfo(string PriceText, decimal Price, string CurrencyCode, string Title, string Description, bool IsAvailable = true);

/// <summary>A completed purchase.</summary>
public sealed record Purchase(string ProductId, string OrderId, StoreProductInfo Product);

public enum PurchaseFailureReason
{
    UserCancelled,
    ProductUnavailable,
}

/// <summary>Where the prices that the player sees come from.</summary>
public interface IPriceList
{
    /// <summary>Answers, now or later, with the records by product id; with null when they cannot be had.</summary>
    void Request(Action<IReadOnlyDictionary<string, StoreProductInfo>?> answer);
}
