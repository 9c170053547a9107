namespace Ostrevel.Game;

/// <summary>The server's words for things that the game knows by enumeration.</summary>
public static class NetCommonData
{
    public static string GetStoreMarket(StoreMarket market) => market switch
    {
        StoreMarket.AppStore => "ios",
        StoreMarket.AmazonStore => "amazon",
        StoreMarket.OneStore => "onestore",
        StoreMarket.Canvas => "f",
        _ => "android",
    };
}
