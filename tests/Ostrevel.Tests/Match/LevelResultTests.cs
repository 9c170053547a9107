namespace Ostrevel.Tests;

public sealed class LevelResultTests
{
    private const string OneRedMatch = "N2 N3 N1\nN1 N1 N2";

    [Theory]
    [InlineData(OneRedMatch, "collect N1:3")]
    [InlineData("N2 N3 N1\nN1:J N1 N2", "goal Jelly; collect J:2 N1:3")]
    [InlineData("N2:RB12 N3 N1\nN1:O1 N1 N2", "goal RescueGingerMan; collect RB:1")]
    [InlineData("N2 N3 N1 N4\nN1 N1 N2 O8.H1.C1", "collect O8:1")]
    public void The_last_move_wins_though_its_items_are_still_on_their_way(string board, string goals)
    {
        using var game = TestGame.Level(board, $"moves 1; {goals}");

        game.Swipe((2, 1), Side.Bottom);

        Assert.True(game.IsWon);
    }

    [Fact]
    public void Goals_whose_counts_add_up_past_the_largest_number_set_up_and_count_down()
    {
        using var game = TestGame.Level(OneRedMatch, "moves 5; collect N1:2147483647 N2:2147483647");

        game.Swipe((2, 1), Side.Bottom);

        Assert.InRange(game.Game.countOfEachTargetCount[(int)CollectBlockType.NormalRed], int.MaxValue - 3, int.MaxValue - 1);
    }

    [Fact]
    public void A_win_advances_the_player_and_cannot_be_quit()
    {
        using var game = TestGame.Level(OneRedMatch, "moves 4; collect N1:3; stars 100 12000 20000", player => player.lastLevelStreakFailCount = 2);
        var hearts = game.Player.HeartCount;
        game.Swipe((2, 1), Side.Bottom);

        game.Game.OnEventExitYes();
        game.RunUntil(() => game.Game.outOfGame);

        Assert.Equal((2, hearts, 0), (game.Player.CurrentLevelNo, game.Player.HeartCount, game.Player.lastLevelStreakFailCount));
        Assert.Equal((12060, 2, 3), (game.Game.Score, game.Game.StarPoint, game.Game.remainMoveCount));
    }

    [Fact]
    public void A_continue_gives_back_the_streak_and_only_the_final_loss_takes_a_heart()
    {
        using var game = TestGame.Level(OneRedMatch, "moves 1; collect N1:9");
        game.Player.WinningStreakCount = 2;
        var hearts = game.Player.HeartCount;

        game.Swipe((2, 1), Side.Bottom);
        Assert.Equal((0, 1), (game.Player.WinningStreakCount, game.Player.lastLevelStreakFailCount));

        PopupManager.Instance.CloseAllPopup(false);
        game.Game.IncreaseMoveCount(5);
        game.Game.DoGameContinue();
        game.RunUntil(() => game.IsPlayersTurn);
        Assert.Equal((2, hearts), (game.Player.WinningStreakCount, game.Player.HeartCount));

        game.Game.ResultGameLose(GameFailResultReason.MissionFailed);
        game.Game.PopupOpenLose();
        Assert.Equal((hearts - 1, 2), (game.Player.HeartCount, SaveKeys.LevelFailStreak.Get()));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 4)]
    public void A_streak_of_losses_leaves_bombs_to_continue_with(int earlierLosses, int bombs)
    {
        using var game = TestGame.Level("N3 N4 N3\n" + OneRedMatch, "moves 1; collect N1:9", player => player.lastLevelStreakFailCount = earlierLosses);

        game.Swipe((2, 1), Side.Bottom);
        game.RunUntil(() => !game.Game.isRecvLevelFailBonus);

        Assert.Equal(bombs, game.Board.Cells.Count(cell => cell.GetChip() is not (null or SimpleChip)));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_quit_costs_a_heart_once_a_move_was_made(bool moves, int cost)
    {
        using var game = TestGame.Level(OneRedMatch);
        var hearts = game.Player.HeartCount;
        if (moves)
            game.Swipe((2, 1), Side.Bottom);
        game.Game.IncreaseMoveCount(3);

        game.Game.OnEventExitYes();
        game.Game.OnEventExitYes();

        Assert.Equal((hearts - cost, LastGamePlayStatus.Canceled), (game.Player.HeartCount, GameMain.lastGamePlayStatus));
    }

    [Fact]
    public void What_the_player_brought_is_paid_out_before_the_first_move()
    {
        using var game = TestGame.Level("N1 N2 N3\nN3 N4 N1", "moves 10", player =>
        {
            Array.Fill(player.runPreBooster, true, 0, 2);
            player.lastLevelStreakFailCount = 10;
            GameMain.rewardMove3ByADStart = true;
        });

        Assert.Equal((16, false), (game.Game.MoveCount, GameMain.rewardMove3ByADStart));
        Assert.Equal("HVW", string.Concat(game.Picture().Where("HVBW".Contains).Order()));
        Assert.Equal([0, 0, 1], game.Player.BoosterCount[(int)Booster.BoosterType.PrePlusMove..]);
        Assert.DoesNotContain(true, game.Player.runPreBooster);
    }
}
