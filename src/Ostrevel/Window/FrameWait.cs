namespace Ostrevel.Desktop;

/// <summary>How the loop waits after a frame: to the next beat, or for as long as nothing is due unless an event comes first.</summary>
public readonly record struct FrameWait(bool IsRest, double Seconds)
{
    /// <summary>
    /// A rest until a due time ends this much after it: the step that it wakes takes its seconds as a float, which
    /// may fall short of the due time by a little, and would leave what was due to the frame after.
    /// </summary>
    public const double Overshoot = 0.001;

    /// <summary>
    /// A screen that moved in the frame, or has something due before the next beat, keeps the beat. Else the loop
    /// rests until the engine's next due time. While code polls, in a component's per-frame hooks or in a routine that
    /// looks in every frame, which the engine cannot see, the rest lasts at most the longest frame that the clock takes
    /// whole: a longer step would be shortened, and the game's clock slowed. What such code moves by hand is drawn at
    /// the beat all the same, since it moves the screen.
    /// </summary>
    public static FrameWait After(double secondsUntilDue, bool isPolled, bool hasMoved, double secondsToBeat)
    {
        if (hasMoved || Math.Min(secondsUntilDue, isPolled ? FrameClock.LongestFrame : double.PositiveInfinity) <= secondsToBeat)
            return new FrameWait(IsRest: false, secondsToBeat);
        return new FrameWait(IsRest: true, isPolled && secondsUntilDue > FrameClock.LongestFrame ? FrameClock.LongestFrame : secondsUntilDue + Overshoot);
    }
}
