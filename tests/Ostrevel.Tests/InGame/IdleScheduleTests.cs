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

    private static bool IsAwake(Animator animator) => animator.State != AnimationController.NoAnimationName;
}
