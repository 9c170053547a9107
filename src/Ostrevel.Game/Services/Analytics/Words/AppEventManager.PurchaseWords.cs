/*
 * Names the products, popups, shop states and funnel steps that purchase events report. The
 * product goes out as PRODUCT_TYPE in purchase events and the popup as TYPE_OF_POPUP in funnel
 * events. Values come from the order of the members, so position matters as well as spelling.
 */
namespace Ostrevel.Game;

// The words of the purchase events. Dashboards know these names: their spelling is fixed.
public sealed partial class AppEventManager
{
    public enum CoinCategory
    {
        Null,
        InGameItem,
        Heart,
        Move,
        DailySpin,
        PlayBonusGame,
        EventPopup,
        AutomaticPopup,
        PreBooster,
        DailyBonusLevel,
        RandomBox,
        BonusBox,
        CommonEventPack,
        SeasonSpinEvent,
    }

    /// <summary>
    /// Shares some names with PurchaseTypeOfPopup but not their numbers. HeartCharge2Hour is 14
    /// here and 30 there, so a cast from one enum to the other would turn it into BoosterPackVBomb.
    /// </summary>
    public enum CoinPurchasedProductType
    {
        Regular_Coin_Pack,
        CoinPackage_1,
        CoinPackage_2,
        CoinPackage_3,
        CoinPackage_4,
        CoinPackage_5,
        Starter_Pack_1,
        PiggyBankStep_1,
        PiggyBankStep_2,
        PiggyBankStep_3,
        SpecialOffer1,
        SpecialOffer2,
        SpecialOffer3,
        SpecialOffer4,
        HeartCharge2Hour,
        EventEpisodeCoinPack,
        SeasonEventPack1,
        SeasonEventPack2,
        SeasonEventPack3,
        Etc,
    }

    /// <summary>
    /// Sent through ToString, so the capitals of ETC reach the event unchanged.
    /// </summary>
    public enum CoinShopPageExpandedType
    {
        Expanded,
        Unexpanded,
        ETC,
    }

    /// <summary>
    /// The order is part of the report: the conversion event adds one to the value to number the
    /// step. A step inserted before Purchased would change its label from 3 to 4.
    /// </summary>
    public enum PurchaseReachedStep
    {
        PopupOpened,
        ClickedPurchaseButton,
        Purchased,
    }

    public enum FreeMovePackPurchasedBy
    {
        Free__z_5_Moves_for_First_Time_Failure,
    }

    /// <summary>
    /// Piggy-bank members are spelled without the underscore that CoinPurchasedProductType has, so
    /// the two enums cannot be matched by name.
    /// </summary>
    public enum PurchaseTypeOfPopup
    {
        Regual_Coin_Store,
        Starter_Pack_Popup,
        Cohort_Sale_Popup__x__2nd_Purchase,
        Unlimited_Life_Pack,
        Buyback_Pack,
        Ingame_Item_Pack,
        Push__x__1_More_Expensive_Proposal,
        Push__x__1_More_Ingame_Item_Pack,
        Push__x__1_Regular_Coin_Store,
        Double_Coin_Store,
        Step_Double_Coin_Store,
        BoosterPackBomb,
        BoosterPackHammer,
        BoosterPackHBomb,
        BoosterPackVBomb,
        BoosterPackBomb2,
        BoosterCoin9Pack,
        BoosterChristmasPack1,
        BoosterChristmasPack2,
        PeriodEventChristmasPack,
        StepSalePackage,
        GameOver,
        PiggyBankStep1,
        PiggyBankStep2,
        PiggyBankStep3,
        SpecialOffer1,
        SpecialOffer2,
        SpecialOffer3,
        SpecialOffer4,
        VideoADFromCoinShop,
        HeartCharge2Hour,
        EventCoinPack,
        SeasonEventPackage,
        Others,
    }
}
