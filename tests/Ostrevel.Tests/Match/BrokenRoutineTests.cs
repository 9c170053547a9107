namespace Ostrevel.Tests;

/// <summary>A routine of the board that throws ends alone, as in a player's game, and leaves the board free.</summary>
public sealed class BrokenRoutineTests
{
    // Rows top first: swiping (2, 3) down lines up the second row, swiping (1, 1) down the two bottom ones.
    private const string TwoMoves = """
        N2 N3 N1
        N1 N1 N2
        N3 N4 N3
        N4 N3 N4
        """;

    [Fact]
    public void A_swap_whose_piece_is_taken_in_mid_slide_leaves_the_next_swap_free()
    {
        using var game = TestGame.Level(TwoMoves);
        game.AllowsFaults = true;

        game.BeginSwipe((2, 3), Side.Bottom);
        PoolManager.PoolGameBlocks.Despawn(game.Cell(2, 3).GetChip()!.Node);
        game.Settle();

        Assert.Contains(game.Logs, entry => entry.Level == LogLevel.Exception);
        Assert.Equal((0, false), (game.Game.animate, AnimationAssistant.main.Swaping));
        game.Swipe((1, 1), Side.Bottom);
        Assert.Equal(1, game.Game.usedMoveCount);
    }

    [Fact]
    public void Milk_that_stops_flowing_in_mid_road_leaves_the_board_free()
    {
        using var game = TestGame.Level("""
            N2:B1 N3:B1 N1:B1 N4:B1
            N1    N1:B1 N2:B1 O5
            """, "goal Quorvale; collect O5:1; moves 2; road 00:-1-1");
        game.AllowsFaults = true;
        var hasThrown = false;
        game.World.FaultAfterRoutineStep = () => !hasThrown && game.Game.fillingMilkEffectCount > 0 && (hasThrown = true);

        game.Swipe((2, 1), Side.Bottom);

        Assert.True(hasThrown);
        Assert.Equal((0, true), (game.Game.fillingMilkEffectCount, game.Game.IsBoardAtRest()));
    }

    [Fact]
    public void A_routine_that_throws_each_time_is_started_again_less_and_less_often()
    {
        using var game = TestGame.Level(TwoMoves);
        game.AllowsFaults = true;
        game.World.FaultAfterRoutineStep = () => true;

        game.Step(600);

        // The play, hint and matching routines once started again in each frame: three exceptions a frame.
        Assert.InRange(game.Logs.Count(entry => entry.Exception is InjectedFault), 3, 30);
    }

    [Fact]
    public void A_board_hold_that_is_stopped_frees_play_falling_and_animation()
    {
        using var game = TestGame.Level(TwoMoves);
        var holding = game.Game.StartRoutine(game.Game.WithBoardHeld(Idle(10)));
        game.Step();
        Assert.Equal((false, true, 1), (game.Game.isPlaying, game.Game.isLockDrop, game.Game.animate));

        holding.Stop();

        Assert.Equal((true, false, 0), (game.Game.isPlaying, game.Game.isLockDrop, game.Game.animate));
    }

    [Fact]
    public void Holds_that_overlap_free_the_board_with_the_last_and_lower_once_each()
    {
        using var game = TestGame.Level(TwoMoves);
        var (first, second) = (game.Game.Hold(Busy.Board), game.Game.Hold(Busy.Player | Busy.Gravity));

        first.Dispose();
        first.Dispose();
        Assert.Equal((false, false, 1), (game.Game.isPlaying, game.Game.isLockDrop, game.Game.gravity));

        second.Dispose();
        Assert.Equal((true, 0), (game.Game.isPlaying, game.Game.gravity));
    }

    [Fact]
    public void A_lost_level_that_is_continued_under_a_hold_of_the_player_waits_for_its_end()
    {
        using var game = TestGame.Level(TwoMoves);
        var held = game.Game.Hold(Busy.Player);

        game.Game.DoGameContinue();
        Assert.False(game.Game.isPlaying);

        held.Dispose();
        Assert.True(game.Game.isPlaying);
    }

    [Fact]
    public void A_booster_whose_result_ends_first_does_not_hand_back_a_turn_still_under_way()
    {
        using var game = TestGame.Level(TwoMoves);
        game.Game.MoveCount = 6;

        // The turn that spends the sixth last move ends by showing that five are left.
        game.Game.TurnEnd();
        game.Game.TurnEndAfterUsingBooster();
        game.RunUntil(() => game.Game.isTurnResultEnd);

        Assert.Equal(0, game.Game.animate);
    }

    [Fact]
    public void A_hold_from_before_a_level_reset_lowers_nothing_after_it()
    {
        using var game = TestGame.Level(TwoMoves);
        var stale = game.Game.Hold(Busy.Animate);

        game.Game.Reset();
        using (game.Game.Hold(Busy.Animate))
        {
            stale.Dispose();
            Assert.Equal(1, game.Game.animate);
        }
    }

    [Fact]
    public void A_piece_back_in_its_pool_keeps_nothing_busy()
    {
        using var game = TestGame.Level(TwoMoves);
        var piece = game.Cell(0, 0).GetChip()!;
        piece.IsMatching = true;
        Assert.Equal(1, game.Game.matching);

        PoolManager.PoolGameBlocks.Despawn(piece.Node);
        piece.IsMatching = true;

        Assert.Equal(0, game.Game.matching);
    }

    private static Routine Idle(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}
