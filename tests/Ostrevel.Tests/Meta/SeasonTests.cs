/*
 * Holds the Halloween season to its calendar: when it is announced, when the lobby shows its
 * buttons, when the shop's limits renew and when the package sale pays its bonus. The tests set
 * the clock to a chosen moment and start or advance the game from there. OpenShop, Reopen and Take
 * carry the steps in the season shop, and Take relies on Gains to report prices as negative
 * pumpkins.
 */
using System.Globalization;

namespace Ostrevel.Tests;

public class SeasonTests
{
    [Theory]
    [InlineData("2026-10-18 23:58", PopupType.PopupNone)]
    [InlineData("2026-10-19 00:00", PopupType.PopupSeasonEventOpenAlarm)]
    [InlineData("2026-11-01 23:58", PopupType.PopupSeasonEventOpenAlarm)]
    [InlineData("2026-11-02 00:00", PopupType.PopupNone)]
    public void Halloween_is_announced_from_its_first_day_to_its_last(string time, PopupType expected)
    {
        using var app = Shopping.StartAt(DateTime.Parse(time, CultureInfo.InvariantCulture));

        Assert.Equal(expected, app.Popups.CurrentPopupType);
    }

    /// <summary>
    /// Both rows cross midnight before the lobby opens: 23:00 plus two hours is 01:00 on the next
    /// day. That leads into the first day, 19 October, in one row and past the last, 1 November, in
    /// the other.
    /// </summary>
    [Theory]
    [InlineData("2026-10-18 23:00", true)]
    [InlineData("2026-11-01 23:00", false)]
    public void The_lobbys_season_buttons_follow_a_midnight_that_passed_in_another_scene(string time, bool areShown)
    {
        using var app = new TestApp();
        app.Clock.Now = new DateTimeOffset(DateTime.Parse(time, CultureInfo.InvariantCulture), TimeSpan.Zero);

        app.BootToLobby(_ => app.Clock.Advance(TimeSpan.FromHours(2)));

        Assert.Equal(areShown, app.World.FindAll<Button>().Exists(button => button.Node.Name == "SeasonShop"));
    }

    [Fact]
    public void The_free_item_and_the_daily_limits_last_until_the_next_day()
    {
        using var app = Shopping.StartAt(Shopping.Halloween);
        app.Tap("BUTTON_OK");
        OpenShop(app);
        app.Await(PopupType.PopupSeasonEventInfo);
        app.Tap("BUTTON_OK");

        Assert.Equal(new Goods(HeartMinutes: 10), Take(app, "SEASONAL_EVENT_SHOP_FREE"));
        Assert.Equal(new Goods(Pumpkins: -10, Shuffles: 1), Take(app, "Buy item 5"));
        Assert.Equal(new Goods(Pumpkins: -50, CandyPacks: 1), Take(app, "Buy item 8"));

        // The day began at 09:00, so 14 hours lead to about 23:00, still the same day, and one
        // more hour passes midnight and renews both limits.
        Reopen(app, after: TimeSpan.FromHours(14));
        Assert.Equal((true, false), (app.Shows("Sold out"), app.Shows("Free")));
        Reopen(app, after: TimeSpan.FromHours(1));
        Assert.Equal((false, true), (app.Shows("Sold out"), app.Shows("Free")));
    }

    [Fact]
    public void A_later_run_opens_the_sale_whose_bonus_needs_all_three_packages()
    {
        var ports = new Ports().WithBuiltInServer();
        // This run only dismisses the announcement. The second shares its ports, so a day later it
        // meets the sale instead.
        using (var first = Shopping.StartAt(Shopping.Halloween, ports: ports))
            first.Tap("BUTTON_OK");
        using var app = Shopping.StartAt(Shopping.Halloween.AddDays(1), ports: ports);

        foreach (var package in PopupSeasonEventPackageShop.packDatas)
        {
            app.Run(2);
            // Checked before each purchase, so the bonus must stay locked until the last package
            // is bought.
            Assert.False(app.World.FindAll<Button>().Single(button => button.Node.Name == "SEASONAL_EVENT_BONUS_CLAIM").Interactable);
            app.TapImpatiently($"Buy {package.storeProductType}");
        }

        Assert.Equal(new Goods(500), app.Gains(() => app.TapImpatiently("SEASONAL_EVENT_BONUS_CLAIM")));
        Assert.False(app.Shows("Claim"));
    }

    private static void OpenShop(TestApp app) => app.Tap("SeasonShop");

    private static void Reopen(TestApp app, TimeSpan after)
    {
        app.Tap("Close");
        app.Clock.Advance(after);
        OpenShop(app);
        app.Run(1);
    }

    /// <summary>
    /// Starts with 200 pumpkins, enough for each item taken here. The reward window does not follow
    /// every purchase, so it is claimed only when it is open, and still inside the measured action.
    /// </summary>
    private static Goods Take(TestApp app, string button) => app.Gains(pumpkins: 200, shopping: () =>
    {
        app.TapImpatiently(button);
        if (app.Popups.CurrentPopup is PopupRewardItems)
            app.Tap("POPUP_REWARD_CLAIM");
    });
}
