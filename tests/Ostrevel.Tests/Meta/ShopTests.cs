/*
 * Covers the coin, heart, piggy bank and booster shops: what they show, what they charge and where
 * they lead. Most tests give the player an exact balance, press the buttons and compare what is
 * left, so a double charge or a missing one shows up as a number. ProductsOnShow reads the offers
 * from the open window, and Watch plays an advertisement to a chosen ending.
 */
namespace Ostrevel.Tests;

public class ShopTests
{
    /// <summary>
    /// The rows stand on both sides of price steps. From 4.99 to 5 the single coins move on by one,
    /// from Coin1 to Coin2, while the packages stay; from 19.99 to 20 both groups move.
    /// </summary>
    [Theory]
    [InlineData(4.99f, "CoinPackage_1 CoinPackage_2 Coin1 Coin2 Coin3")]
    [InlineData(5f, "CoinPackage_1 CoinPackage_2 Coin2 Coin3 Coin4")]
    [InlineData(19.99f, "CoinPackage_2 CoinPackage_3 Coin3 Coin4 Coin5")]
    [InlineData(20f, "CoinPackage_3 CoinPackage_4 Coin4 Coin5 Coin6")]
    [InlineData(29.99f, "CoinPackage_4 CoinPackage_5 Coin4 Coin5 Coin6")]
    public void The_first_page_suits_what_the_player_has_paid(float paid, string products)
    {
        using var app = TestApp.InLobby(player => player.PayTotalDollar = paid);

        app.Tap("Add coins");

        Assert.Equal(products, string.Join(' ', ProductsOnShow(app)));
    }

    [Fact]
    public void The_last_advertisement_closes_the_shop_and_gives_its_place_back_to_a_pack()
    {
        using var app = TestApp.InLobby(TestJourney.WithAds);
        app.Player.RemainAdViewByCoinShop = 1;
        app.Tap("Add coins");
        // While an advertisement is left, its offer takes the place of Coin3.
        Assert.DoesNotContain("Coin3", ProductsOnShow(app));

        // Skipping pays nothing and does not use up the last view, as the same offer can be tapped
        // again. Collecting pays ten coins and closes the shop.
        Assert.Equal(new Goods(), app.Gains(() => Watch(app, "COIN_SHOP_FREE", "AD_HOUSE_SKIP")));
        Assert.Equal(new Goods(10), app.Gains(() => Watch(app, "COIN_SHOP_FREE", "AD_HOUSE_COLLECT")));

        app.Await(PopupType.PopupNone);
        app.Tap("Add coins");
        Assert.Contains("Coin3", ProductsOnShow(app));
    }

    [Fact]
    public void A_refill_needs_fifty_coins_and_takes_them_once()
    {
        // One coin short: the tap on Buy must open the coin shop and change neither coins nor
        // hearts.
        using var app = TestApp.InLobby(player => (player.HeartCount, player.Coin) = (2, 49));
        app.Tap("Hearts");
        app.Tap("Buy");
        Assert.Equal((PopupType.PopupShopCoin, 49, 2), (app.Popups.CurrentPopupType, app.Player.Coin, app.Player.HeartCount));

        app.TapImpatiently("Buy Coin1");
        app.Tap("Close");
        app.TapImpatiently("Buy");

        // The 49 coins and the 200 bought make 249, less 50 for the refill. A second charge would
        // leave 149.
        Assert.Equal((PopupType.PopupNone, 199, 5), (app.Popups.CurrentPopupType, app.Player.Coin, app.Player.HeartCount));
    }

    [Fact]
    public void Full_hearts_cannot_be_bought_again()
    {
        // With 200 coins the refill is affordable, so only the full hearts can stand in its way.
        using var app = TestApp.InLobby(player => player.Coin = 200);
        app.Tap("Hearts");
        app.RunUntil(() => app.Popups.CurrentPopupType == PopupType.PopupShopHeart);
        app.Run(2);

        app.Click(app.Popups.CurrentPopup!.Node.Find("Buy")!);

        Assert.Equal((PopupType.PopupShopHeart, 200, 5), (app.Popups.CurrentPopupType, app.Player.Coin, app.Player.HeartCount));
    }

    [Fact]
    public void Declining_endless_hearts_leads_to_the_heart_shop_and_its_advertisement()
    {
        using var app = TestApp.InLobby(TestJourney.WithAds);
        app.Player.HeartCount = 0;
        app.Tap("Hearts");
        app.Await(PopupType.PopupHeartCharge2Hour);

        // Turning down the two endless hours opens the ordinary heart shop, where a collected
        // advertisement gives one heart.
        app.Tap("Close");
        Watch(app, "HEART_SHOP_AD", "AD_HOUSE_COLLECT");

        Assert.Equal((PopupType.PopupNone, 1), (app.Popups.CurrentPopupType, app.Player.HeartCount));
    }

    [Fact]
    public void The_piggy_bank_opens_only_when_full_and_leaves_the_lobby_when_bought()
    {
        // One short of the 400 that fill the bank: its window opens, but the button stays disabled
        // until the last jewel is added.
        using var app = Shopping.StartAt(Shopping.Spring, player => (player.CurrentLevelNo, player.PiggyBankJewel, player.enableStarterPack) = (27, 399, false));
        app.Tap("PiggyBank");
        app.Run(2);
        Assert.False(app.Popups.CurrentPopup!.Node.GetInChildren<PriceTag>()!.ButtonBuy.Interactable);
        app.Tap("Close");

        app.Player.IncreasePiggyBankJewel(1);
        app.Tap("PiggyBank");
        app.TapImpatiently("Buy");

        // The sale empties the bank and moves it on to its next step, and the full amount is gone
        // from the lobby.
        Assert.Equal((1, 0), (app.Player.PiggyBankStep, app.Player.PiggyBankJewel));
        Assert.False(app.Shows("400"));
    }

    [Fact]
    public void A_double_click_in_the_booster_store_pays_once()
    {
        // The booster costs 100, so 250 coins would cover a second purchase too: a double charge
        // would leave 50 instead of failing for lack of money.
        using var game = new TestJourney(player => player.Coin = 250);
        game.StartLevel();
        PopupManager.Instance.Create<PopupInGameItemStoreNew>(PopupType.PopupInGameItemStore).Open(Booster.BoosterType.Hammer);
        game.Await(PopupType.PopupInGameItemStore);

        game.DoubleClick("Buy");

        Assert.Equal(150, game.Player.Coin);
    }

    [Fact]
    public void Lacking_coins_to_play_on_leads_through_the_starter_pack_and_the_shop_and_back()
    {
        using var game = new TestJourney(player => player.Coin = 0);
        // The pack must be running, as it is then offered before the coin shop; closing it leads
        // on to the shop.
        game.Player.StartStarterPack();
        game.StartLevel();
        game.RunOutOfMoves();

        game.Tap("Continue");
        game.Await(PopupType.PopupStarterPack);
        game.Tap("Close");
        game.Await(PopupType.PopupShopCoin);
        game.Tap("Buy Coin1");
        game.Run(4);
        game.Tap("Close");
        game.Await(PopupType.PopupGameOver);

        Assert.True(UIManager.Instance is { IsActiveCoinCurrencyMenuLayer: true, IsCoinCurrencyMenuLayerOverPopup: true });
        // The same button now goes through, since the coins bought on the way cover the price.
        game.Tap("Continue");
        game.RunUntil(() => game.IsPlayersTurn);
    }

    /// <summary>
    /// Cuts the leading "Buy " from the button's name, so "Buy Coin1" gives "Coin1". GoTo in
    /// ProductTests presses buttons by the same names.
    /// </summary>
    private static IEnumerable<string> ProductsOnShow(TestApp app) =>
        app.Popups.CurrentPopup!.Node.GetAllInChildren<ShopCoinItem>().Select(item => item.Node.GetInChildren<SkinnedButton>()!.Node.Name["Buy ".Length..]);

    private static void Watch(TestApp app, string offer, string ending)
    {
        app.Tap(offer);
        app.Tap(ending);
        // Gives the game time to pay out and to settle its windows before the caller looks.
        app.Run(4);
    }
}
