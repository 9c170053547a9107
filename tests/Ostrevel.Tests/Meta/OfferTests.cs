/*
 * Follows the limited offers of the lobby from their appearance to their end, which comes by
 * purchase, by the clock or by a confirmed refusal. Time passes only as the tests advance the
 * clock, after which the game must be stepped or run to notice it. The starter pack test restarts
 * the game on the same ports, so what one run saved reaches the next; the others need a single
 * run.
 */
namespace Ostrevel.Tests;

public class OfferTests
{
    [Fact]
    public void The_starter_pack_runs_for_a_day_and_returns_with_each_run_until_it_is_bought()
    {
        var ports = new Ports().WithBuiltInServer();
        using (var app = Shopping.StartAt(Shopping.Spring, AtLevel21, ports))
        {
            app.Await(PopupType.PopupStarterPack);
            app.Clock.Advance(TimeSpan.FromHours(25));
            app.Step();
            // An open window outlives its offer: after 25 hours it still stands, with its
            // countdown held at zero, until the player closes it.
            Assert.True(app.Shows("00:00:00"));
            app.Tap("Close");
            app.Await(PopupType.PopupNone);
            Assert.False(app.Shows("00:00:00"));
        }

        using (var app = Shopping.StartAt(Shopping.Spring.AddDays(2), AtLevel21, ports))
            app.TapImpatiently("Buy");

        // The count of 1 was saved by the run before, so the purchase outlasted the restart and
        // keeps the pack from coming back.
        using (var app = Shopping.StartAt(Shopping.Spring.AddDays(4), AtLevel21, ports))
            Assert.Equal((PopupType.PopupNone, 1), (app.Popups.CurrentPopupType, app.Player.PayCount));

        static void AtLevel21(PlayerDataManager player) => player.CurrentLevelNo = 21;
    }

    [Fact]
    public void The_first_special_offer_opens_at_level_101_and_ends_after_twelve_hours()
    {
        using var app = Shopping.StartAt(Shopping.Spring, player => (player.CurrentLevelNo, player.enableStarterPack) = (101, false));
        app.Await(PopupType.PopupSpecialOffer);
        app.Tap("Close");

        // Together the two advances make twelve hours: after 11.9 the offer can still be opened,
        // and the last 0.1 removes its button.
        app.Clock.Advance(TimeSpan.FromHours(11.9));
        app.Tap("SpecialOffer");
        app.Step();
        Assert.True(app.Shows("$ 8.99"));
        app.Tap("Close");

        app.Clock.Advance(TimeSpan.FromHours(0.1));
        app.Run(1);
        Assert.DoesNotContain(app.World.FindAll<Button>(), button => button.Node.Name == "SpecialOffer");
    }

    [Fact]
    public void The_lobby_opens_the_offer_that_runs_and_buying_ends_it()
    {
        // Index 2 is the third offer, whose 1100 coins the catalogue in ProductTests lists under
        // SpecialOffer3.
        using var app = TestApp.InLobby(player => player.specialOfferSaveDatas[2].Start());

        app.Tap("SpecialOffer");

        Assert.Equal(1100, app.Gains(() => app.TapImpatiently("Buy")).Coins);
        Assert.Equal(-1, app.Player.GetAvailableSpecialOfferIndex());
    }

    [Fact]
    public void The_event_pack_comes_on_the_last_day_and_asks_before_it_closes_for_good()
    {
        using var app = TestApp.InLobby(player =>
        {
            player.PlayingEpisodeNo = player.CurrentEventEpisodeNo = BuildUpFixture.Event;
            player.StartEventEpisode();
            player.CurrentEventEpisodeEndDateTime = Clock.Now.AddHours(23);
        });

        app.Tap("Close");
        // Declining the question leads back to the pack; only the second round, answered with yes,
        // closes it.
        app.Tap("BUTTON_NO");
        app.Await(PopupType.PopupEventEpisodeCoinPack);
        app.Tap("Close");
        app.Tap("BUTTON_YES");

        app.Await(PopupType.PopupNone);
        Assert.True(app.Player.IsShowedEventCoinPack);
    }
}
