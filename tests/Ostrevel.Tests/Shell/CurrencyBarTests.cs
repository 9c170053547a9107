/*
 * Exercises the currency bar at the top of the screen: coins flying to it, its counting number,
 * the heart clock and the reward icons. The constructor loads the player, brings up the bar and
 * runs the app for 1.5 seconds before each test. Tests then change the player or start a flight
 * through UIManager and step frames until the bar shows the outcome. Flights share the input block
 * and the bar's place over popups, so the tests also check who gives these back.
 */
using System.Globalization;

namespace Ostrevel.Tests;

public sealed class CurrencyBarTests : IDisposable
{
    private readonly TestApp app = new();

    public CurrencyBarTests()
    {
        app.Player.Load();
        Ui.SetCoinCurrencyMenuLayer(false);
        app.Run(1.5f);
    }

    private static UIManager Ui => UIManager.Instance;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// The number of coins is the amount divided by 30, kept between 1 and 10 for a positive
    /// amount: 29 still sends one, and 1000 would give 33 but sends 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(29, 1)]
    [InlineData(90, 3)]
    [InlineData(1000, 10)]
    public void A_coin_flies_for_every_thirty(int amount, int coins)
    {
        var (seen, isOver) = (new HashSet<Node>(), false);

        Ui.ShowGetCoinEffect(new Node(), Vector2.Zero, () => isOver = true, amount);
        app.RunUntil(() =>
        {
            // Sampled every frame, because coins come and go during the flight. The set counts
            // each node once.
            seen.UnionWith(Ui.ButtonCoin.Node.Parent!.Children.Where(child => child.Name == "Flying coin"));
            return isOver;
        });

        Assert.Equal(coins, seen.Count);
    }

    [Fact]
    public void Overlapping_flights_from_a_source_that_vanishes_give_back_the_input_and_the_bar()
    {
        var (source, landed) = (new Node(), 0);
        Ui.ShowGetCoinEffect(source, Vector2.Zero, () => landed++, 30);
        app.Run(0.5f);
        Ui.ShowGetSoftCoinEffect(source, Vector2.Zero, () => landed++, 1000);
        // Both flights are still under way here and must land without their source.
        source.DestroyNow();

        app.RunUntil(() => landed == 1);
        // The first landing must not release what the second flight still needs.
        Assert.True(Input.IsBlocked && Ui.IsCoinCurrencyMenuLayerOverPopup);

        app.RunUntil(() => landed == 2);
        Assert.False(Input.IsBlocked || Ui.IsCoinCurrencyMenuLayerOverPopup);
        Assert.True(Ui.IsActiveCoinCurrencyMenuLayer);
    }

    [Fact]
    public void A_held_counter_counts_up_from_its_number_in_any_culture()
    {
        // Swaps the usual separators, so that 5000 reads "5.000" and a fixed format would be
        // noticed.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberGroupSeparator = ".", NumberDecimalSeparator = "," } };
        app.Player.SetCoin(5000);
        app.Step();
        // The player already owns 5300 coins, but the hold keeps the counter at the old number
        // until the flight.
        app.Player.RewardServerItem(ServerItemIndex.Coin, 300, AppEventManager.ItemEarnedBy.CS_Reward, holdOnUpdateCoin: true);
        app.Step();
        Assert.True(app.Shows("5.000"));

        var shown = new List<int?>();
        Ui.ShowGetCoinEffect(new Node(), Vector2.Zero, null, 300);
        app.RunUntil(() =>
        {
            shown.Add(Ui.updateCoin.Shown);
            return !UIManager.holdOnUpdateCoin;
        });
        app.Step();

        // The count starts at the held 5000, not at zero. A number between 5100 and 5200 proves
        // that it climbs instead of jumping to 5300.
        Assert.Equal(5000, shown.Min());
        Assert.Contains(shown, number => number is > 5100 and < 5200);
        Assert.True(app.Shows("5.300"));
    }

    [Fact]
    public void The_hearts_show_their_clock_and_offer_more_only_when_there_are_none()
    {
        var plus = Ui.ObjTopBarHeart.Node.Find("Add hearts")!;
        Assert.True(app.Shows("FULL"));

        while (app.Player.HeartCount > 0)
            app.Player.DecreaseHeart(default, gid: 1);
        // Leaves 125 seconds until the next heart, shown as 02:05.
        app.Clock.Advance(TimeSpan.FromMinutes(PlayerDataManager.HeartRefillTimeMin) - TimeSpan.FromSeconds(125));
        app.Step();
        Assert.True(app.Shows("02:05") && plus.ActiveSelf);

        app.Player.SetUnlimitHeart(2 * 3600, AppEventManager.ItemEarnedBy.CS_Reward);
        app.Step();
        // Unlimited hearts hide the plus although the heart count is still 0.
        Assert.True(app.Shows("1:59:59") && !plus.ActiveSelf);
    }

    /// <summary>
    /// The bar tells the window when its clock turns, so that a screen at rest is woken for it: no text turns before
    /// the frame that it told of, whether it counts to a heart or to the end of unlimited hearts, and a full count waits.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hearts_clock_tells_when_its_next_second_turns(bool isUnlimited)
    {
        var bar = app.World.FindAll<UpdateHeart>().Single();
        Assert.Equal(double.PositiveInfinity, bar.SecondsUntilNeeded());
        app.Player.DecreaseHeart(default, gid: 1);
        if (isUnlimited)
            app.Player.SetUnlimitHeart(3600, AppEventManager.ItemEarnedBy.CS_Reward);
        // Moves the clock off a whole second, so that the turns don't line up with the start of
        // the measurement.
        app.Clock.Advance(TimeSpan.FromSeconds(0.37));
        app.Step();

        var turns = new List<double>();
        for (var end = app.World.Time.UnscaledNow + 3; app.World.Time.UnscaledNow < end;)
        {
            // Asked before the step, so the answer is a forecast. If the text turns in the coming
            // frame, the forecast must have been no longer than that frame.
            var told = bar.SecondsUntilNeeded();
            var before = Clock();
            app.Step();
            if (Clock() != before)
            {
                Assert.InRange(told, 0, app.World.Time.UnscaledDelta + 1e-4);
                turns.Add(app.World.Time.UnscaledNow);
            }
        }

        Assert.Equal(3, turns.Count);
        Assert.InRange(turns[1] - turns[0], 1 - 0.02, 1 + 0.02);

        // Finds the one label made only of digits and colons. Single throws if there is none or a
        // second one.
        string Clock() => app.World.FindAll<Label>().Select(label => label.Text).Single(text => text.Count(c => c == ':') >= 1 && text.All(c => char.IsDigit(c) || c == ':'));
    }

    [Fact]
    public void Every_item_has_an_icon_and_an_unknown_one_has_none()
    {
        var items = Enum.GetValues<ServerItemIndex>().Except([ServerItemIndex.None, ServerItemIndex.Max, ServerItemIndex.SeasonEventCoin]);

        Assert.All(items, item => Assert.NotNull(Ui.GetServerRewardItemTypeSprite(item)));
        Assert.All([-1, 0, 3, 99], index => Assert.Null(Ui.GetServerRewardItemTypeSprite(index)));
    }
}
