/*
 * Sends the events for completed purchases, for entering the shop and for the steps of the
 * purchase funnel. Product builds the values shared by the three purchase events, and Funnel those
 * shared by the click, confirm, cancel and conversion events. Showing the popup stamps
 * m_TempBox.PurchaseFunnelStepElapsedTime, and SendFunnelStep stamps it again at a click, a
 * confirmation or a cancellation. The conversion event leaves the stamp alone.
 */
using static Ostrevel.Game.ParamType;
using static Ostrevel.Game.ParamTypeIncGID;

namespace Ostrevel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// One constant for Product and Funnel, so the price has the same key in purchase and funnel
    /// events.
    /// </summary>
    private const string PriceInDollar = "PRICE_IN_DOLLAR";

    /// <summary>
    /// Describes a player who is still deciding; the funnel events share it. BuyerList serves
    /// completed purchases and has the spending values in place of the progress ones.
    /// </summary>
    private static ParamType[] ShopperList => [.. Lists.Need, .. Lists.Progress, PLATFORM, PLAYER_HEART_REMAINS, PLAYER_DAYS_SINCE_LAST_PURCHASE];

    private static ParamType[] BuyerList => [.. Lists.Need, .. Lists.Spending, PLAYER_DAYS_SINCE_LAST_PURCHASE, PLAYER_LEVEL_HIGHEST_PLAYABLE];

    /// <summary>
    /// Player.PayCount is read during the call, so the purchase must be reported before it is
    /// counted: once the count reaches 1, a first purchase no longer reports as one. The coins
    /// gained are the event's value, whereas PURCHASES_M uses the dollar price.
    /// </summary>
    public void SendAppEventCoinPurchased(int gid, int userCoinBefore, int getCoin, float priceDollar, CoinPurchasedProductType coinPurchasedProductType) =>
        SendAppEvent("COIN_PURCHASED_M", getCoin, new EventParameters(
            [.. BuyerList, .. Lists.Result, PLAYER_DAYS_SINCE_LAST_LOGIN, SESSION_TIME_IN_SECONDS, SESSION_COUNT_CLEAR, SESSION_COUNT_FAIL], [LEVEL_NUMBER], gid)
        {
            ["IS_FIRST_TIME_PURCHASE"] = YesNo(Player.PayCount == 0),
        }.And(Product(userCoinBefore, getCoin, priceDollar, coinPurchasedProductType)));

    public void SendAppEventPurchased(
        int gid, int userCoinBefore, int getCoin, float priceDollar, CoinPurchasedProductType coinPurchasedProductType, CoinShopPageExpandedType pageExpanded) =>
        SendAppEvent("PURCHASES_M", priceDollar, new EventParameters([.. BuyerList, PLAYER_DAYS_SINCE_LAST_SESSION_END, PLATFORM])
        {
            ["IS_FIRST_TIME_PURCHASE"] = YesNo(Player.PayCount == 0),
            ["SHOP_PAGE_EXPANDED"] = pageExpanded.ToString(),
        }.And(Product(userCoinBefore, getCoin, priceDollar, coinPurchasedProductType)));

    public void SendAppEventFirstTimePurchase(int gid, int userCoinBefore, int getCoin, float priceDollar, CoinPurchasedProductType coinPurchasedProductType) =>
        SendAppEvent("FIRST_TIME_PURCHASE_M", -1,
            new EventParameters([.. Lists.Result, .. Lists.Progress, .. Lists.Need, .. Lists.Session, PLAYER_DAYS_SINCE_LAST_LOGIN], [LEVEL_NUMBER], gid)
                .And(Product(userCoinBefore, getCoin, priceDollar, coinPurchasedProductType)));

    /// <summary>
    /// Takes its level from Player.CurrentLevelNo instead of a caller. An empty ShopAccessWay is
    /// sent as "Etc", so the parameter has a readable word even when no way in was recorded.
    /// </summary>
    public void SendAppEventShopEnter() => SendAppEvent("SHOP_ENTER", null, new EventParameters(
        [DID_PLAYER_EVER_PAY, PLATFORM, PLAYER_DAYS_SINCE_INSTALL, PLAYER_TOTAL_SPENT_IN_DOLLAR, PLAYER_DAYS_SINCE_LAST_PURCHASE], [LEVEL_NUMBER], Player.CurrentLevelNo)
    {
        ["ACCESS_WAY"] = m_TempBox.ShopAccessWay == "" ? "Etc" : m_TempBox.ShopAccessWay,
    });

    public void SendAppEventPurchaseFunnelPopupShown(PurchaseTypeOfPopup popupType)
    {
        // Starts the funnel's stamp at the moment the popup appears; the later steps overwrite it.
        m_TempBox.PurchaseFunnelStepElapsedTime = Clock.Now;
        SendAppEvent("PURCHASE_FUNNEL_POPUP_SHOWN_M_1", null,
            new EventParameters([.. ShopperList, .. Lists.When, PLAYER_COIN_BALANCE_BEFORE_EVENT]) { ["TYPE_OF_POPUP"] = Logged(popupType) });
    }

    /// <summary>
    /// The balance is read from Player.Coin at the click, as it is for a cancellation. The
    /// confirmed event takes its balance from the caller instead.
    /// </summary>
    public void SendAppEventPurchaseFunnelButtonClicked(PurchaseTypeOfPopup popupType, int listIndexByPosition, float priceDollar, int popupOpenDurationTimeSec) =>
        SendFunnelStep("PURCHASE_FUNNEL_BUTTON_CLICKED_M_1", popupOpenDurationTimeSec,
            Funnel(popupType, Player.Coin, priceDollar).And(new() { ["POSITION_IN_THE_LIST"] = listIndexByPosition }));

    public void SendAppEventPurchaseFunnelConfirmed(PurchaseTypeOfPopup popupType, int userCoinBefore, float priceDollar, int popupOpenDurationTimeSec) =>
        SendFunnelStep("PURCHASE_FUNNEL_CONFIRMED_M_1", popupOpenDurationTimeSec, Funnel(popupType, userCoinBefore, priceDollar));

    public void SendAppEventPurchaseFunnelCanceled(PurchaseTypeOfPopup popupType, float priceDollar, int popupOpenDurationTimeSec) =>
        SendFunnelStep("PURCHASE_FUNNEL_CANCELED_M_1", popupOpenDurationTimeSec, Funnel(popupType, Player.Coin, priceDollar));

    /// <summary>
    /// Summarises one popup by the furthest step reached; the condition for the event's value holds
    /// for Purchased alone. The step's number is its enum value plus one, so PopupOpened (0) begins
    /// with "1. " and Purchased (2) with "3. ". Reordering PurchaseReachedStep would change these
    /// labels.
    /// </summary>
    public void SendAppEventPurchaseFunnelConversionRate(
        PurchaseTypeOfPopup popupType, PurchaseReachedStep step, int userCoinBefore, int listIndexByPosition, float priceDollar, int popupOpenDurationTimeSec) =>
        SendAppEvent("PURCHASE_FUNNEL_CONVERSION_RATE_M_1", OneIf(step == PurchaseReachedStep.Purchased), Funnel(popupType, userCoinBefore, priceDollar).And(new()
        {
            ["PURCHASE_STEP_REACHED"] = $"{(int)step + 1}. {Logged(step)}",
            ["POSITION_IN_THE_LIST"] = listIndexByPosition,
            ["TIME_ELAPSED_SINCE_POPUP_OPENED"] = popupOpenDurationTimeSec,
        }));

    /// <summary>
    /// The seconds sent are those the caller passes in, not a difference worked out from the stamp,
    /// which is replaced before the event goes out.
    /// </summary>
    private void SendFunnelStep(string name, int secondsSinceLastStep, EventParameters parameters)
    {
        m_TempBox.PurchaseFunnelStepElapsedTime = Clock.Now;
        SendAppEvent(name, null, parameters.And(new() { ["TIME_ELAPSED_SINCE_LAST_STEP_IN_SEC"] = secondsSinceLastStep }));
    }

    private EventParameters Funnel(PurchaseTypeOfPopup popupType, int coinsBefore, float priceDollar) => new([.. ShopperList, SESSION_TIME_IN_SECONDS])
    {
        ["TYPE_OF_POPUP"] = Logged(popupType),
        [CoinsBefore] = coinsBefore,
        [PriceInDollar] = priceDollar,
    };

    /// <summary>
    /// Holds no ParamType list, so each purchase event can join it to its own list with And.
    /// </summary>
    private EventParameters Product(int coinsBefore, int coins, float priceDollar, CoinPurchasedProductType product) => new()
    {
        [CoinsBefore] = coinsBefore,
        ["HOW_MANY_COINS"] = coins,
        [PriceInDollar] = priceDollar,
        ["PRODUCT_TYPE"] = Logged(product),
    };
}
