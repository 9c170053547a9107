/*
 * Photographs the shop's popups in a world dated March, then the season's popups and title screen
 * in worlds dated October. Take runs the sets in order, and each EnterLobby or NewWorldIn ends the
 * world before it, so data changed for one set does not reach the next. Inside a world, the popups
 * and the player are shared through their Instance singletons: a picture keeps what the earlier
 * ones did to the player. Show and ShowSpecialOffer therefore close the old popups, open their
 * own, and leave the wait and the picture to Shoot.
 */
namespace Ostrevel.Tools;

/// <summary>Every shop and offer, and the Halloween season: its popups, its title and the figures in costume.</summary>
public sealed class ShopScreens : IScreens
{
    private static PopupManager Popups => PopupManager.Instance;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public void Take(Studio studio)
    {
        EnterLobby(studio, month: 3);
        Shops(studio);
        Offers(studio);
        EnterLobby(studio, month: 10);
        Season(studio);
        // The title needs a world that has not entered the lobby, and the October date must be set
        // again because a new world brings its own clock.
        NewWorldIn(studio, month: 10);
        studio.Driver.BootToTitle();
        studio.ShotAfter(2, "shop-season-title");
    }

    private static void EnterLobby(Studio studio, int month)
    {
        NewWorldIn(studio, month);
        studio.Driver.BootToLobby(player => (player.CurrentLevelNo, player.SeasonEventCoin) = (60, 35));
    }

    private static void NewWorldIn(Studio studio, int month)
    {
        studio.NewWorld(studio.Ports.WithBuiltInServer());
        // The clock is only moved forward. Taking next year's date keeps the step positive: from 1
        // June, 25 March of the same year would already be past.
        studio.Driver.Clock.Advance(new DateTime(Clock.Now.Year + 1, month, 25, 9, 0, 0) - Clock.Now);
    }

    private static void Shops(Studio studio)
    {
        Show(studio, "coins", PopupType.PopupShopCoin);
        studio.Driver.Tap("COIN_SHOP_MORE");
        Shoot(studio, "coins-all");
        Player.DecreaseHeart(default, Player.CurrentLevelNo);
        Show(studio, "hearts", PopupType.PopupShopHeart);
        Show(studio, "hearts-endless", PopupType.PopupHeartCharge2Hour);
        foreach (var (step, coins) in new[] { (0, 150), (1, 700), (2, 1000) })
        {
            (Player.PiggyBankStep, Player.PiggyBankJewel) = (step, coins);
            // Steps count from 0 and picture names from 1, so step 0 with 150 becomes
            // shop-piggy-1.
            Show(studio, $"piggy-{step + 1}", PopupType.PopupPiggyBank);
        }

        Show(studio, "piggy-info", PopupType.PopupPiggyBankInfo);
        Show(studio, "purchase-failed", PopupType.PopupInAppPurchaseFailed);
    }

    private static void Offers(Studio studio)
    {
        Show(studio, "starter-pack", PopupType.PopupStarterPack);
        Show(studio, "event-pack", PopupType.PopupEventEpisodeCoinPack);
        foreach (var index in Enumerable.Range(0, Player.specialOfferSaveDatas.Length))
            ShowSpecialOffer(studio, index, $"special-offer-{index + 1}");
    }

    private static void ShowSpecialOffer(Studio studio, int index, string name)
    {
        Popups.CloseAllPopup(false);
        Player.specialOfferSaveDatas[index].Start();
        PopupSpecialOffer.OpenFor(index);
        Shoot(studio, name);
    }

    private static void Season(Studio studio)
    {
        Show(studio, "season-opening", PopupType.PopupSeasonEventOpenAlarm);
        Show(studio, "season-info", PopupType.PopupSeasonEventShop);
        // This tap goes to the popup that the line before left open, so Shoot must follow: Show
        // would close it first.
        studio.Driver.Tap("BUTTON_OK");
        Shoot(studio, "season-items");
        Player.listIsBuyedSeasonEventPackage[0] = true;
        Show(studio, "season-sale", PopupType.PopupSeasonEventPackageSale);

        // The first two offers show one figure each.
        ShowSpecialOffer(studio, 0, "season-figure-1");
        ShowSpecialOffer(studio, 1, "season-figure-2");
    }

    private static void Show(Studio studio, string name, PopupType type)
    {
        Popups.CloseAllPopup(false);
        Popups.Open(type);
        Shoot(studio, name);
    }

    private static void Shoot(Studio studio, string name)
    {
        // The wait passes even when the name is filtered out, so later pictures find the world in
        // the same state.
        studio.ShotAfter(3.5f, $"shop-{name}");
    }
}
