/*
 * Maps kinds of popup to the factories that construct them. PopupManager.Create asks GetPopup for
 * the factory, unless a popup of that kind is already on top, then calls it, writes the kind into
 * popupType and adds the popup to a hidden node, where it waits for BaseOpen. Looking a kind up
 * constructs nothing. A kind with no entry gives null, which the untyped Create passes on and the
 * generic one turns into an InvalidOperationException.
 */
namespace Ostrevel.Game;

/// <summary>The template of each kind of popup.</summary>
public static class PopupList
{
    /// <summary>
    /// The values are factories because closing a popup destroys its node, so the next opening
    /// needs a new object. A class may serve several kinds: PopupGameOver is made for three, and
    /// tells them apart only by popupType, which is still PopupNone while its constructor runs. The
    /// class asked of the generic Create must fit the one made here, so PopupSeasonEventPackageSale
    /// needs PopupSeasonEventPackageShop or a base of it. A key written twice doesn't throw; the
    /// later factory replaces the earlier.
    /// </summary>
    private static readonly IReadOnlyDictionary<PopupType, Func<Popup>> dicPopupList = new Dictionary<PopupType, Func<Popup>>
    {
        // Messages
        [PopupType.PopupCommonYesNo] = () => new PopupCommonYesNo(),
        [PopupType.PopupCommonInfo] = () => new PopupCommonInfo(),
        [PopupType.PopupConnectionLost] = () => new PopupConnectionLost(),

        // Around a level
        [PopupType.PopupGameStart] = () => new PopupGameStart(),
        [PopupType.PopupWinningStreakInfo] = () => new PopupWinningStreakInfo(),
        [PopupType.PopupGameMessageStart] = () => new PopupGameMessageStart(),
        [PopupType.PopupLiteTutorial] = () => new PopupLiteTutorial(),
        [PopupType.PopupGameClear] = () => new PopupGameClear(),
        [PopupType.PopupGameOver] = () => new PopupGameOver(),
        [PopupType.PopupWinningStreakGameOver] = () => new PopupGameOver(),
        [PopupType.PopupGameOverAdView] = () => new PopupGameOver(),
        [PopupType.PopupGameQuit] = () => new PopupGameQuit(),
        [PopupType.PopupLevelUnplayable] = () => new PopupLevelUnplayable(),

        // Settings and rewards
        [PopupType.PopupSetting] = () => new PopupSetting(),
        [PopupType.PopupRewardItems] = () => new PopupRewardItems(),
        [PopupType.PopupRating] = () => new PopupRating(),
        [PopupType.PopupLikeFanPage] = () => new PopupLikfeFanpage(),

        // Episodes
        [PopupType.PopupEpisodeDialog] = () => new PopupDialog(),
        [PopupType.PopupSelectEpisode] = () => new PopupSelectEpisode(),
        [PopupType.PopupEventEpisodeInfoEnter] = () => new PopupEventEpisodeInfoEnter(),
        [PopupType.PopupEventEpisodeInfoExpired] = () => new PopupEventEpisodeInfo(),

        // Shops and offers
        [PopupType.PopupInGameItemStore] = () => new PopupInGameItemStoreNew(),
        [PopupType.PopupShopCoin] = () => new PopupShopCoin(),
        [PopupType.PopupShopHeart] = () => new PopupShopHeart(),
        [PopupType.PopupHeartCharge2Hour] = () => new PopupShopHeartCharge(),
        [PopupType.PopupPiggyBank] = () => new PopupPiggyBank(),
        [PopupType.PopupPiggyBankInfo] = () => new PopupPiggyBankInfo(),
        [PopupType.PopupStarterPack] = () => new PopupStarterPack(),
        [PopupType.PopupSpecialOffer] = () => new PopupSpecialOffer(),
        [PopupType.PopupEventEpisodeCoinPack] = () => new PopupEventEpisodeCoinPack(),
        [PopupType.PopupInAppPurchaseFailed] = () => new PopupInAppPurchaseFailed(),

        // Seasons
        [PopupType.PopupSeasonEventOpenAlarm] = () => new PopupSeasonEventOpenAlarm(),
        [PopupType.PopupSeasonEventInfo] = () => new PopupSeasonEventInfo(),
        [PopupType.PopupSeasonEventShop] = () => new PopupSeasonEventShop(),
        [PopupType.PopupSeasonEventPackageSale] = () => new PopupSeasonEventPackageShop(),

        // Services
        [PopupType.PopupAdLoading] = () => new PopupAdLoading(),
        [PopupType.PopupCrossPromotion] = () => new PopupCrossPromotion(),
    };

    /// <summary>Null when the kind has no template.</summary>
    public static Func<Popup>? GetPopup(PopupType type) => dicPopupList.GetValueOrDefault(type);
}
