/*
 * Follows a player through levels: starting, winning, losing, continuing, quitting and the way
 * back to the lobby. Each test drives its own TestJourney by taps, clicks and frames, then
 * compares the player's coins, sweets, hearts and moves with what the step should have paid or
 * cost. Several tests set the level number, hearts or moves directly to reach a case without
 * playing up to it. Many tap twice or leave early, since payments and scene changes must happen
 * once whatever the timing.
 */
namespace Ostrevel.Tests;

public sealed class LevelFlowTests
{
    [Fact]
    public void A_win_pays_for_the_moves_left_and_leads_to_the_next_level()
    {
        using var app = new TestJourney();
        var sweets = app.Player.SoftCoin;
        app.StartLevel();

        app.Win();
        // Pays 500 plus 10 for each move left, so 8 moves left give 580. The range below stands
        // for 1 to 25 moves left.
        var pay = 500 + 10 * app.Game.MoveCount;
        app.Run(1);

        Assert.InRange(pay, 510, 750);
        Assert.Equal(sweets + pay, app.Player.SoftCoin);
        Assert.True(app.Shows($"{pay}"));

        app.Tap("POPUP_GAME_CLEAR_NEXT");
        app.Await(PopupType.PopupGameStart);
        // A click beside the start popup closes it and brings back the clear popup, whose button
        // must work again.
        app.Click(new Vector2(-600, 0));
        app.Await(PopupType.PopupGameClear);
        app.Tap("POPUP_GAME_CLEAR_NEXT");
        app.Await(PopupType.PopupGameStart);
        app.DoubleClick("POPUP_GAME_START_PLAY");
        app.AwaitFirstTurn();

        // Returning to the clear popup didn't pay again, and the win cost no heart.
        Assert.Equal((2, 5, sweets + pay), (MapData.main.gid, app.Player.HeartCount, app.Player.SoftCoin));
    }

    [Fact]
    public void Once_the_reward_screen_has_covered_a_level_its_panels_are_not_seen_again_on_the_way_to_the_next()
    {
        using var app = new TestJourney();
        app.StartLevel();
        app.Win();
        app.Tap("POPUP_GAME_CLEAR_NEXT");
        app.Await(PopupType.PopupGameStart);
        // Keeps the won level's own node, because Instance refers to the next level's panels once
        // that is loaded.
        var panels = CPanelGameUI.Instance.Node;

        app.DoubleClick("POPUP_GAME_START_PLAY");
        for (var frame = 0; panels.Exists(); frame++)
        {
            // Ends the loop with a failure after 600 frames if the old panels are never destroyed.
            Assert.InRange(frame, 0, 600);
            Assert.Equal(0, panels.Alpha);
            app.Step();
        }

        app.AwaitFirstTurn();
        Assert.Equal(1, CPanelGameUI.Instance.Node.Alpha);
    }

    [Fact]
    public void A_popup_over_a_level_hides_the_board_behind_its_background_until_it_closes()
    {
        using var app = new TestJourney();
        app.StartLevel();
        var veil = CPanelGameUI.Instance.Node.Find("BoardVeil")!;
        Assert.False(veil.ActiveSelf);

        app.Press(Key.Escape);
        app.Run(1);
        Assert.Equal((true, 1f), (veil.ActiveSelf, veil.Alpha));
        // The veil shows the same picture as the background, so the board seems to vanish instead
        // of being covered.
        Assert.Equal(GameMain.main.ImageBG.Sprite, veil.Require<Image>().Sprite);

        app.Press(Key.Escape);
        app.Run(1);
        Assert.False(veil.ActiveSelf);
    }

    [Fact]
    public void A_win_feeds_the_piggy_bank_and_pays_the_season_coins_before_the_player_can_leave()
    {
        using var app = new TestJourney(halloween: true);
        app.StartLevel();
        // Set once the level is running, so the board that StartLevel loaded pays as level 40.
        app.Player.CurrentLevelNo = 40;
        var (jewels, pumpkins) = (app.Player.PiggyBankJewel, app.Player.SeasonEventCoin);

        app.Win();
        Assert.True(PopupGameClear.OpenPiggyBankPopup);
        app.Tap("Close");

        // Checked right after the tap on Close, before any wait for the lobby, so the payment
        // can't depend on the scene change.
        Assert.Equal((jewels + 20, pumpkins + 3), (app.Player.PiggyBankJewel, app.Player.SeasonEventCoin));
        Assert.False(UIManager.holdOnUpdateSeasonEventCoin);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1.2f, false)]
    [InlineData(8, false)]
    [InlineData(0, true)]
    [InlineData(1.2f, true)]
    public void A_clear_is_paid_in_full_and_once_however_soon_after_it_the_program_is_killed(float secondsAfterClear, bool halloween)
    {
        // Every start below shares this store and clock, so what was saved and the time reached
        // outlive the killed app.
        var ports = new Ports { Store = new MemoryStore(), Clock = new SteppedClock() };
        var app = new TestJourney(ports: ports, halloween: halloween);
        app.StartLevel();
        app.Player.CurrentLevelNo = halloween ? 40 : 1;
        var before = (app.Player.SoftCoin, app.Player.PiggyBankJewel, app.Player.SeasonEventCoin);
        while (!app.Game.isGameResult)
        {
            // Topping up before each move keeps the level from being lost before its goal is met.
            app.Game.MoveCount = 8;
            app.MakeAMove();
        }

        // Worked out as soon as the result is known, from the moves left at that point.
        var sweets = 500 + 10 * app.Game.MoveCount;
        app.RunUntil(() => app.Game.outOfGame);
        app.Run(secondsAfterClear);
        // Disposing here stands for the kill, at 0, 1.2 or 8 seconds after the clear.
        app.Dispose();

        // Level 1 without the season pays sweets only; level 40 in season adds 20 jewels and 3
        // season coins.
        var paid = halloween ? (Sweets: sweets, Jewels: 20, SeasonCoins: 3) : (Sweets: sweets, Jewels: 0, SeasonCoins: 0);
        // The first restart must show the full pay, even if the kill came before it was all shown.
        // The second proves that starting again doesn't pay twice.
        for (var start = 0; start < 2; start++)
        {
            using var restarted = TestApp.InLobby(ports: ports.WithBuiltInServer());
            var player = restarted.Player;
            Assert.Equal(
                (before.SoftCoin + paid.Sweets, before.PiggyBankJewel + paid.Jewels, before.SeasonEventCoin + paid.SeasonCoins),
                (player.SoftCoin, player.PiggyBankJewel, player.SeasonEventCoin));
        }
    }

    [Fact]
    public void The_bonus_for_an_advertisement_is_paid_once_even_if_the_popup_is_left_at_once()
    {
        using var app = new TestJourney(TestJourney.WithAds);
        var sweets = app.Player.SoftCoin;
        app.StartLevel();
        app.Win();
        var pay = app.Player.SoftCoin - sweets;

        app.WatchAd("POPUP_GAME_CLEAR_BONUS");
        // Watching the video doesn't pay by itself yet; the bonus arrives after the popup is
        // closed.
        Assert.Equal(sweets + pay, app.Player.SoftCoin);
        app.Tap("Close");
        app.AwaitScene(SceneType.Lobby);
        app.Run(3);

        // The bonus is half the pay in whole numbers, so 580 adds 290.
        Assert.Equal(sweets + pay + pay / 2, app.Player.SoftCoin);
    }

    [Fact]
    public void A_double_click_on_the_bonus_shows_one_advertisement()
    {
        using var app = new TestJourney(TestJourney.WithAds);
        app.StartLevel();
        app.Win();
        app.Run(1);

        app.DoubleClick("POPUP_GAME_CLEAR_BONUS");
        app.FinishAd();
        app.Run(3);

        // A second advertisement from the second click would still be showing after the first is
        // finished.
        Assert.Equal((false, PopupType.PopupGameClear), (HouseAdScreen.IsShowing, app.TopPopup));
    }

    [Fact]
    public void A_late_tap_on_the_clear_popup_does_not_leave_time_running_fast()
    {
        using var app = new TestJourney();
        app.StartLevel();
        var sweets = app.Player.SoftCoin;
        // Opens the win directly and waits for the payment, so that the click comes late, when the
        // popup's sequence is already well along.
        app.Game.PopupOpenWin();
        app.RunUntil(() => app.Player.SoftCoin > sweets);
        app.Run(0.6f);

        app.Click(new Vector2(0, -340));
        app.Step(2);
        // Proves that the click did speed time up; without this the final check would pass for
        // nothing.
        Assert.True(Time.Scale > 1);
        app.Run(2);

        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Continuing_is_paid_once_and_refills_the_last_heart_once_a_day()
    {
        // A continue costs 50 coins, so 120 pays for two and leaves 20.
        using var app = new TestJourney(player => (player.Coin, player.HeartCount) = (120, 1));
        app.StartLevel();
        app.RunOutOfMoves();

        app.DoubleClick("Continue");
        app.RunUntil(() => app.IsPlayersTurn);
        // The first continue also refills the single heart to 5.
        Assert.Equal((70, 5, 5), (app.Player.Coin, app.Game.MoveCount, app.Player.HeartCount));

        app.Player.HeartCount = 1;
        app.RunOutOfMoves();
        app.Tap("Continue");
        app.RunUntil(() => app.IsPlayersTurn);
        // The heart was set back to 1, but the second continue of the day leaves it there.
        Assert.Equal((20, 1), (app.Player.Coin, app.Player.HeartCount));

        app.RunOutOfMoves();
        app.Tap("Continue");
        app.Await(PopupType.PopupShopCoin);
        // With 20 coins the shop opens instead, and neither coins nor moves change.
        Assert.Equal((20, 0), (app.Player.Coin, app.Game.MoveCount));

        app.Tap("Buy Coin1");
        app.Run(6);
        app.Tap("Close");
        app.Await(PopupType.PopupGameOver);
        app.Tap("Continue");
        app.RunUntil(() => app.IsPlayersTurn);
        // The pack brings 200 coins: 20 + 200 - 50 = 170. The coin bar must be gone again once
        // play resumes.
        Assert.Equal((170, 5, false), (app.Player.Coin, app.Game.MoveCount, UIManager.Instance.IsActiveCoinCurrencyMenuLayer));
    }

    [Fact]
    public void Losing_the_last_heart_bars_the_level_until_the_clock_brings_one_back()
    {
        using var app = new TestJourney(player => player.HeartCount = 1);
        app.StartLevel();
        app.RunOutOfMoves();
        app.Tap("Close");
        app.AwaitScene(SceneType.Lobby);
        app.Await(PopupType.PopupGameStart);

        // Without a heart, Play leads to two offers in turn. Declining both must leave the player
        // in the lobby.
        app.Tap("POPUP_GAME_START_PLAY");
        app.Await(PopupType.PopupHeartCharge2Hour);
        app.Tap("Close");
        app.Await(PopupType.PopupShopHeart);
        app.Tap("Close");
        app.Await(PopupType.PopupNone);
        Assert.Equal((0, SceneType.Lobby), (app.Player.HeartCount, SceneControlManager.Instance.CurrentSceneType));

        app.Clock.Advance(TimeSpan.FromMinutes(PlayerDataManager.HeartRefillTimeMin));
        app.Run(2);
        Assert.Equal(1, app.Player.HeartCount);
        // Starting the level is itself the last check, as the same way was barred before the
        // refill.
        app.StartLevel();
    }

    [Fact]
    public void Giving_up_warns_of_season_coins_and_the_streak_and_offers_one_advertisement()
    {
        using var app = new TestJourney(TestJourney.WithAds, halloween: true);
        app.StartLevel();
        (app.Player.CurrentLevelNo, app.Player.WinningStreakCount, app.Game.WinningStreaking) = (20, 2, true);
        app.RunOutOfMoves();

        // The first Close stays on a popup of the same type, the next warns of the streak and the
        // third offers the video, so three closings don't yet give up the level.
        CloseTo(PopupType.PopupGameOver, PopupType.PopupWinningStreakGameOver, PopupType.PopupGameOverAdView);
        app.WatchAd("POPUP_THREE_MOVES");
        app.RunUntil(() => app.IsPlayersTurn);
        Assert.Equal(3, app.Game.MoveCount);

        app.RunOutOfMoves();
        // The video was used once in this level, so the chain is one popup shorter and the next
        // Close leaves.
        CloseTo(PopupType.PopupGameOver, PopupType.PopupWinningStreakGameOver);
        app.Tap("Close");
        app.AwaitScene(SceneType.Lobby);
        Assert.Equal((4, 0), (app.Player.HeartCount, app.Player.WinningStreakCount));

        void CloseTo(params PopupType[] expected)
        {
            foreach (var type in expected)
            {
                app.Tap("Close");
                // Gives the popup change time to finish before the top one is read.
                app.Run(1.5f);
                Assert.Equal(type, app.TopPopup);
            }
        }
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void Quitting_asks_and_costs_a_heart_only_after_a_move(bool moved, int hearts)
    {
        using var app = new TestJourney();
        app.StartLevel();
        if (moved)
            app.MakeAMove();

        app.Press(Key.Escape);
        app.Await(PopupType.PopupSetting);
        app.Tap("POPUP_SETTING_QUIT_LEVEL");
        if (moved)
        {
            app.Await(PopupType.PopupGameQuit);
            // The double click must still cost one heart, 5 to 4. Without a move there is no
            // question and no cost.
            app.DoubleClick("POPUP_QUIT_LEAVE");
        }

        app.AwaitScene(SceneType.Lobby);
        Assert.Equal(hearts, app.Player.HeartCount);
    }

    [Fact]
    public void Nothing_that_was_in_flight_follows_the_player_into_the_lobby()
    {
        using var app = new TestJourney();
        app.StartLevel();
        // Takes an effect object that is still active when the level is left; the lobby must find
        // it switched off.
        var crow = SpawnStringGamePlaying.GetSpawnObject(SpawnStringGamePlayingType.CrowRemove);

        app.Press(Key.Escape);
        app.Await(PopupType.PopupSetting);
        app.Tap("POPUP_SETTING_QUIT_LEVEL");
        app.AwaitScene(SceneType.Lobby);

        Assert.False(crow.ActiveSelf);
    }

    [Fact]
    public void An_advertisement_on_the_start_popup_gives_three_moves()
    {
        using var app = new TestJourney(TestJourney.WithAds);
        app.OpenStartPopup();

        app.WatchAd("POPUP_THREE_MOVES");
        app.AwaitFirstTurn();
        app.Run(4);

        Assert.Equal(MapData.main.moveCount + 3, app.Game.MoveCount);
        // The flag has been used up, so the three moves aren't given again at the next level.
        Assert.False(GameMain.rewardMove3ByADStart);
    }

    [Fact]
    public void A_stuck_player_earns_three_moves_on_the_start_message()
    {
        using var app = new TestJourney();
        app.OpenStartPopup();
        app.Tap("POPUP_GAME_START_PLAY");
        // Changes the level and failure streak in the gap between Play and the start message, so
        // they are in place before it opens.
        app.Run(0.4f);
        (app.Player.lastLevelStreakFailCount, app.Player.CurrentLevelNo, MapData.main.gid) = (1, 300, 300);
        app.Await(PopupType.PopupGameMessageStart);
        app.Run(2.5f);
        // Read while the message is up, before the video adds its three.
        var moves = app.Game.MoveCount;

        app.WatchAd("POPUP_THREE_MOVES");
        app.RunUntil(() => app.IsPlayersTurn);
        app.Run(4);

        Assert.Equal(moves + 3, app.Game.MoveCount);
    }

    [Fact]
    public void Clicks_send_the_start_message_away_early_and_once()
    {
        using var app = new TestJourney();
        app.OpenStartPopup();
        app.Tap("POPUP_GAME_START_PLAY");
        app.Await(PopupType.PopupGameMessageStart);
        var closings = 0;
        PopupManager.Instance.CurrentPopup!.SetCloseEvent(() => closings++);

        foreach (var _ in Enumerable.Range(0, 4))
        {
            app.Click(new Vector2(500, 250));
            app.Run(0.5f);
        }

        Assert.Equal(1, closings);
        // Long enough for a leftover closing to fire a second time if the clicks hadn't replaced
        // it.
        app.Run(6);
        Assert.Equal(1, closings);
    }

    [Theory]
    [InlineData(Booster.BoosterType.Hammer)]
    [InlineData(Booster.BoosterType.CandyPack)]
    public void A_level_can_be_quit_while_a_booster_is_at_work(Booster.BoosterType type)
    {
        using var app = new TestJourney();
        app.StartLevel();
        app.ClickBooster(type);
        app.Run(0.3f);
        app.ClickCell((4, 4));
        // Waits until the booster is in the middle of its work: the candy pack for its swelling,
        // the hammer for 0.2 seconds. The check that play is paused confirms the moment.
        app.Run(type == Booster.BoosterType.CandyPack ? BoosterEffects.PackSwellSeconds : 0.2f);
        Assert.False(app.Game.isPlaying);

        // Calls the confirmed exit directly instead of going through the settings popup.
        app.Game.OnEventExitYes();

        app.AwaitScene(SceneType.Lobby);
    }
}
