using System.Globalization;

namespace Ostrevel.Game;

// The products that are sold for real money. What each one grants is told by the window that sells it.
public sealed partial class IAPManager
{
    public enum StoreProductType
    {
        Coin1,
        Coin2,
        Coin3,
        Coin4,
        Coin5,
        Coin6,
        CoinPackage_1,
        CoinPackage_2,
        CoinPackage_3,
        CoinPackage_4,
        CoinPackage_5,
        StarterPack,
        PiggyBankStep1,
        PiggyBankStep2,
        PiggyBankStep3,
        SpecialOffer1,
        SpecialOffer2,
        SpecialOffer3,
        SpecialOffer4,
        HeartCharge2Hour,
        EventEpisodeCoinPack,
        SeasonEventPack1,
        SeasonEventPack2,
        SeasonEventPack3,
    }

    /// <summary>In the order of <see cref="StoreProductType"/>.</summary>
    private static readonly ImmutableArray<(string Id, string Cents)> Catalogue =
    [
        ("zqp_jewel_1", "499"),
        ("zqp_jewel_2", "999"),
        ("zqp_jewel_3", "1499"),
        ("zqp_jewel_4", "2499"),
        ("zqp_jewel_5", "4999"),
        ("zqp_jewel_6", "9999"),
        ("zqp_bundle_1", "999"),
        ("zqp_bundle_2", "1999"),
        ("zqp_bundle_3", "2999"),
        ("zqp_bundle_4", "4999"),
        ("zqp_bundle_5", "9999"),
        ("zqp_starter_pack", "199"),
        ("zqp_piggy_1", "399"),
        ("zqp_piggy_2", "799"),
        ("zqp_piggy_3", "1299"),
        ("zqp_special_offer_1", "899"),
        ("zqp_special_offer_2", "1499"),
        ("zqp_special_offer_3", "2499"),
        ("zqp_special_offer_4", "2499"),
        ("zqp_heart_2hour", "399"),
        ("zqp_event_coin_pack", "499"),
        ("zqp_season_event_pack_1", "499"),
        ("zqp_season_event_pack_2", "999"),
        ("zqp_season_event_pack_3", "1999"),
    ];

    public static readonly ImmutableArray<string> productIds = [.. Catalogue.Select(product => product.Id)];

    /// <summary>In US cents. Payments are booked at these prices, whatever currency the player is shown.</summary>
    public static readonly ImmutableArray<string> priceDollar = [.. Catalogue.Select(product => product.Cents)];

    public static float DollarsOf(StoreProductType type) => float.Parse(priceDollar[(int)type], CultureInfo.InvariantCulture) / 100;
}
