/*
 * Sells each product of a catalogue through the window a player would use, and compares the goods,
 * the money booked and the number of payments. GoTo opens the right window and names the button,
 * and Gains measures what the clicks bring. The remaining tests cover how prices are written and
 * what happens when the store gets no answer or an empty price list, for which they swap the list
 * and initialize the store again.
 */
using static Ostrevel.Game.IAPManager;
using static Ostrevel.Game.IAPManager.StoreProductType;

namespace Ostrevel.Tests;

public class ProductTests
{
    /// <summary>
    /// The order counts: the test buys from top to bottom in one run, and the piggy bank sells
    /// whichever step is due, so its three steps must stay in sequence. In the season packs the
    /// bundle's HBombs are set back to zero, so SeasonEventPack2 holds 500 coins, 50 pumpkins and
    /// two each of the other three boosters.
    /// </summary>
    private static readonly (StoreProductType Product, float Dollars, Goods Contents)[] Catalogue =
    [
        (Coin1, 4.99f, new(200)),
        (Coin2, 9.99f, new(450)),
        (Coin3, 14.99f, new(700)),
        (Coin4, 24.99f, new(1300)),
        (Coin5, 49.99f, new(3000)),
        (Coin6, 99.99f, new(8000)),
        (CoinPackage_1, 9.99f, Goods.Bundle(300, 1)),
        (CoinPackage_2, 19.99f, Goods.Bundle(700, 2)),
        (CoinPackage_3, 29.99f, Goods.Bundle(1200, 3)),
        (CoinPackage_4, 49.99f, Goods.Bundle(2500, 5)),
        (CoinPackage_5, 99.99f, Goods.Bundle(6000, 10)),
        (StarterPack, 1.99f, new(200, Hammers: 1, CandyPacks: 1, HeartMinutes: 60)),
        (PiggyBankStep1, 3.99f, new(400)),
        (PiggyBankStep2, 7.99f, new(700)),
        (PiggyBankStep3, 12.99f, new(1000)),
        (SpecialOffer1, 8.99f, Goods.Bundle(500, 1) with { HeartMinutes = 60 }),
        (SpecialOffer2, 14.99f, Goods.Bundle(700, 2) with { HeartMinutes = 60 }),
        (SpecialOffer3, 24.99f, Goods.Bundle(1100, 3) with { HeartMinutes = 60 }),
        (SpecialOffer4, 24.99f, Goods.Bundle(1700, 5) with { HeartMinutes = 60 }),
        (HeartCharge2Hour, 3.99f, new(HeartMinutes: 120)),
        (EventEpisodeCoinPack, 4.99f, new(Sweets: 5000)),
        (SeasonEventPack1, 4.99f, Goods.Bundle(200, 1) with { Pumpkins = 20, HBombs = 0 }),
        (SeasonEventPack2, 9.99f, Goods.Bundle(500, 2) with { Pumpkins = 50, HBombs = 0 }),
        (SeasonEventPack3, 19.99f, Goods.Bundle(1200, 3) with { Pumpkins = 120, HBombs = 0 }),
    ];

    [Fact]
    public void Every_product_grants_its_contents_and_is_booked_once_however_often_it_is_clicked()
    {
        using var app = Shopping.StartAt(Shopping.Halloween, player => player.CurrentLevelNo = 30);
        foreach (var (count, (product, dollars, contents)) in Catalogue.Index())
        {
            app.Popups.CloseAllPopup(UseCloseEvent: true);
            // The dollars are reset for each product so that they equal one price, while PayCount
            // runs on through the loop and must match the position in the catalogue.
            app.Player.PayTotalDollar = 0;
            var button = GoTo(app, product);

            var gained = app.Gains(() => app.TapImpatiently(button));

            // The product stands on both sides only to be named in the message of a failed
            // comparison.
            Assert.Equal((product, contents, dollars, count + 1), (product, gained, app.Player.PayTotalDollar, app.Player.PayCount));
            // A window that sells one thing has a button named plain "Buy" and closes after the
            // sale; one that sells several names the product on the button and stays open.
            Assert.Equal((product, button == "Buy"), (product, app.Popups.CurrentPopup is null));
        }

        Assert.Single(EventLog.Read(), logged => logged.Name == "FIRST_TIME_PURCHASE_M");
        // The game ran on after the last sale while the coins landed, so a span of ten seconds is
        // accepted instead of an exact time.
        Assert.InRange(Utils.UnixTimeStampToDateTime(app.Player.LastPayUnixTimeStamp), Clock.UtcNow.AddSeconds(-10), Clock.UtcNow);
    }

    /// <summary>
    /// The former price is the amount divided by the share left after the discount, with its
    /// fraction then replaced: 4.99 at 50 percent gives 9.98, shown as 9.99, and 4.99 at 60 percent
    /// gives 12.475, shown as 12.99. Won stay whole, 490 becoming 980, and the euro row keeps only
    /// the 9. The current price gains a space after a leading sign, but "US$4.99" and "4,99 €" are
    /// shown as they came.
    /// </summary>
    [Theory]
    [InlineData("$4.99", 4.99, "USD", 50, "$ 4.99", "$ 9.99")]
    [InlineData("$1.99", 1.99, "USD", 90, "$ 1.99", "$ 19.99")]
    [InlineData("₩490", 490, "KRW", 50, "₩ 490", "₩ 980")]
    [InlineData("US$4.99", 4.99, "XYZ", 60, "US$4.99", "XYZ 12.99")]
    [InlineData("4,99 €", 4.99, "EUR", 50, "4,99 €", "€ 9")]
    public void A_price_is_shown_with_the_one_before_its_discount(string text, double amount, string currency, int rate, string shown, string former)
    {
        Assert.Equal(shown, GetPrettyLocalizedPriceString(text));
        Assert.Equal(former, GetOrgPriceByDiscount(new StoreProductInfo(text, (decimal)amount, currency, "", ""), rate));
    }

    [Fact]
    public void With_no_price_list_nothing_is_sold_and_the_shop_gives_up_until_prices_come()
    {
        using var app = TestApp.InLobby();
        var store = IAPManager.Instance;
        store.PriceList = new SilentPriceList();
        store.Initialize();

        app.Popups.Open(PopupType.PopupStarterPack);
        Assert.Equal(new Goods(), app.Gains(() => app.TapImpatiently("Buy")));
        app.Tap("Close");

        app.Tap("Add coins");
        // The shop is still waiting at this point; only later does it give up and report the lost
        // connection.
        app.Run(14);
        Assert.True(UIManager.Instance.IsModalLoading);
        app.Await(PopupType.PopupConnectionLost);
        app.Popups.CloseAllPopup(false);

        store.PriceList = new DollarPriceList();
        // Setting the list alone asks for nothing; the store must be initialized again to request
        // the prices.
        store.Initialize();
        app.Tap("Add coins");
        app.Await(PopupType.PopupShopCoin);
    }

    [Fact]
    public void A_purchase_that_fails_says_so_books_nothing_and_leaves_its_offer_open()
    {
        using var app = TestApp.InLobby();
        // Unlike the silent list, this one does answer, so the purchase is refused with a message
        // instead of leaving the player to wait.
        IAPManager.Instance.PriceList = new EmptyPriceList();
        IAPManager.Instance.Initialize();
        var offer = app.Popups.Open(PopupType.PopupStarterPack);

        var gained = app.Gains(() => app.Tap("Buy"));
        app.Await(PopupType.PopupInAppPurchaseFailed);
        app.Tap("BUTTON_OK");
        app.Run(1);

        // The window opened at the start must be the current one again once the message is
        // dismissed.
        Assert.Equal((new Goods(), 0, 0f, offer), (gained, app.Player.PayCount, app.Player.PayTotalDollar, app.Popups.CurrentPopup));
    }

    /// <summary>Opens the window that sells a product, and names its button.</summary>
    private static string GoTo(TestApp app, StoreProductType product)
    {
        // The cases lean on the order in which StoreProductType declares its members, and the
        // first two ranges are open at one end. A product added inside a range takes that range's
        // window; one that fits nowhere ends in the default, which falls back to the event
        // episode's pack.
        switch (product)
        {
            case <= CoinPackage_5:
                app.Tap("Add coins");
                app.Tap("COIN_SHOP_MORE");
                return $"Buy {product}";
            case >= SeasonEventPack1:
                app.Popups.Open(PopupType.PopupSeasonEventPackageSale);
                return $"Buy {product}";
            case >= PiggyBankStep1 and <= PiggyBankStep3:
                // The bank sells only when full, so it gets far more than the 400 that fill its
                // first step.
                app.Player.IncreasePiggyBankJewel(5000);
                app.Popups.Open(PopupType.PopupPiggyBank);
                return "Buy";
            case >= SpecialOffer1 and <= SpecialOffer4:
                // The distance from the first offer is the index from zero: SpecialOffer3 gives 2.
                PopupSpecialOffer.OpenFor(product - SpecialOffer1);
                return "Buy";
            default:
                app.Popups.Open(product switch
                {
                    StarterPack => PopupType.PopupStarterPack,
                    HeartCharge2Hour => PopupType.PopupHeartCharge2Hour,
                    _ => PopupType.PopupEventEpisodeCoinPack,
                });
                return "Buy";
        }
    }

    private sealed class EmptyPriceList : IPriceList
    {
        /// <summary>
        /// Answers within the call itself, with a list that holds no product.
        /// </summary>
        public void Request(Action<IReadOnlyDictionary<string, StoreProductInfo>?> answer) => answer(new Dictionary<string, StoreProductInfo>());
    }

    private sealed class SilentPriceList : IPriceList
    {
        /// <summary>
        /// The callback is never invoked, which leaves the store waiting for its prices.
        /// </summary>
        public void Request(Action<IReadOnlyDictionary<string, StoreProductInfo>?> answer) { }
    }
}
