namespace Ostrevel.Tests;

public sealed class IdleScheduleTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 5)]
    public void A_turn_of_the_schedule_wakes_at_most_five_different_figures(int figures, int woken)
    {
        string Row(string cell) => string.Join(' ', Enumerable.Repeat(cell, figures));
        using var game = TestGame.Level($"{Row("E:B1:RB12")}\n{Row("E:B1")}", $"collect RB:{figures}");
        var animators = game.Board.ObjRescueGingerMan.Values.Select(figure => figure.Require<Animator>()).ToList();
        HashSet<Animator> awake = [];

        game.RunUntil(() => animators.Exists(IsAwake));
        for (var frame = 0; frame < 90; frame++)
        {
            awake.UnionWith(animators.Where(IsAwake));
            game.Step();
        }

        Assert.Equal(woken, awake.Count);
    }

    // After the first hint and the first round, which make the delayed calls that they wait on, the rounds and the hints'
    // settling waits that follow make nothing.
    [Fact]
    public void A_resting_board_allocates_nothing_through_rounds_of_the_schedule()
    {
        using var game = TestGame.Level("E:B1:RB12 E:B1:RB12 N1\nE:B1 E:B1 N2\nN3 N1 N2", "collect RB:2");
        game.Run(9);
        Assert.Equal(0, ThreadAllocation.During(() => game.Run(12)));
    }

    private static bool IsAwake(Animator animator) => animator.State != AnimationController.NoAnimationName;
}
