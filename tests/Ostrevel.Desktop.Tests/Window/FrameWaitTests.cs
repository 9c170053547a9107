/*
 * Checks, one call to FrameWait.After per row, when the loop keeps the beat and when and how long
 * it rests.
 */
namespace Ostrevel.Desktop.Tests;

public sealed class FrameWaitTests
{
    private const double Beat = 1.0 / 60;
    private const double Forever = double.PositiveInfinity;

    /// <summary>
    /// Something due in 0.01 s comes before the beat at about 0.0167 s, so the beat is kept; 0.5 s
    /// allows a rest of 0.5 plus Overshoot. Polling caps a rest at 0.1 s, which 0.05 stays under.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, Beat, false, Beat)]
    [InlineData(0.01, false, false, Beat, false, Beat)]
    [InlineData(0.01, true, false, Beat, false, Beat)]
    [InlineData(0.5, false, false, Beat, true, 0.5 + FrameWait.Overshoot)]
    [InlineData(0.5, true, false, Beat, true, 0.1)]
    [InlineData(0.05, true, false, Beat, true, 0.05 + FrameWait.Overshoot)]
    [InlineData(Forever, false, false, Beat, true, Forever)]
    [InlineData(Forever, true, false, Beat, true, 0.1)]
    [InlineData(Forever, false, false, 0, true, Forever)]
    [InlineData(0, false, false, 0, false, 0)]
    [InlineData(Forever, false, true, Beat, false, Beat)]
    [InlineData(Forever, true, true, Beat, false, Beat)]
    public void Keeps_the_beat_while_the_screen_moves_or_something_is_due_before_it_and_else_rests_until_it_is(
        double secondsUntilDue, bool isPolled, bool hasMoved, double secondsToBeat, bool rests, double seconds)
    {
        var wait = FrameWait.After(secondsUntilDue, isPolled, hasMoved, secondsToBeat);

        Assert.Equal(rests, wait.IsRest);
        Assert.Equal(seconds, wait.Seconds, 6);
    }
}
