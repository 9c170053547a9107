namespace Ostrevel.Desktop.Tests;

public sealed class FrameWaitTests
{
    private const double Beat = 1.0 / 60;
    private const double Forever = double.PositiveInfinity;

    [Theory]
    [InlineData(0, false, Beat, false, Beat)]
    [InlineData(0.01, false, Beat, false, Beat)]
    [InlineData(0.01, true, Beat, false, Beat)]
    [InlineData(0.5, false, Beat, true, 0.5 + FrameWait.Overshoot)]
    [InlineData(0.5, true, Beat, true, 0.1)]
    [InlineData(0.05, true, Beat, true, 0.05 + FrameWait.Overshoot)]
    [InlineData(Forever, false, Beat, true, Forever)]
    [InlineData(Forever, true, Beat, true, 0.1)]
    [InlineData(Forever, false, 0, true, Forever)]
    [InlineData(0, false, 0, false, 0)]
    public void Keeps_the_beat_while_something_is_due_before_it_and_else_rests_until_it_is(
        double secondsUntilDue, bool isPolled, double secondsToBeat, bool rests, double seconds)
    {
        var wait = FrameWait.After(secondsUntilDue, isPolled, secondsToBeat);

        Assert.Equal(rests, wait.IsRest);
        Assert.Equal(seconds, wait.Seconds, 6);
    }
}
