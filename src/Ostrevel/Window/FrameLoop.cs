namespace Ostrevel.Desktop;

/// <summary>
/// Feeds a world its events and steps it at the rate that it asks for, and draws the frames that show something new:
/// a still screen is left as it is. While nothing is due, it rests until an event comes or the world's next change.
/// </summary>
public sealed class FrameLoop(World world, IFrameHost host)
{
    private const double NanosecondsPerSecond = 1e9;

    private bool isMinimised;
    private ulong frameDue;

    /// <summary>How long the last wait was allowed to last, which the next step takes whole.</summary>
    private float rested;

    /// <summary>Something that happened ended the last rest before its time.</summary>
    private bool isRestCutShort;

    /// <summary>The last frame showed something new.</summary>
    private bool hasMoved;

    /// <summary>The window wants its picture again, whatever the world shows: at first, and when it is resized, shown or uncovered.</summary>
    private bool isWindowStale = true;

    public void Run()
    {
        var lastStep = host.Now;
        while (true)
        {
            // The time of a rest that an input or a wake cut short passed with nothing due: the world takes it in a
            // frame of its own before it takes the input, so that what the input starts does not count the rest as its
            // first frame. An answer from another thread is there already, and is taken in that frame.
            if (isRestCutShort)
                StepAndDraw(ref lastStep);
            if (!TakeEvents())
                return;
            StepAndDraw(ref lastStep);
            WaitForNextFrame();
        }
    }

    private void StepAndDraw(ref ulong lastStep)
    {
        var now = host.Now;
        world.Step((float)((now - lastStep) / NanosecondsPerSecond), rested);
        (lastStep, rested, isRestCutShort) = (now, 0, false);

        // The world is asked in every frame, so that what it compares with is always the frame on the screen.
        // A window that wants its picture again, or a picture that the renderer has changed, is drawn whole.
        hasMoved = world.HasNewPicture();
        var isWhole = isWindowStale | host.IsStale;
        if (hasMoved | isWhole)
            host.Draw(isWhole ? null : world.NewPictureArea);
        isWindowStale = false;
    }

    /// <summary>Takes all that has happened, and sleeps for as long as the window is minimised. False once the world has quit.</summary>
    private bool TakeEvents()
    {
        while (!world.HasQuit && host.Take(waits: isMinimised, out var happened))
        {
            switch (happened.Kind)
            {
                case HappeningKind.Quit:
                    world.RequestQuit();
                    break;
                case HappeningKind.Window:
                    isWindowStale = true;
                    SetMinimised(host.IsMinimised);
                    if (happened.Input is { } input)
                        world.Input.Enqueue(input);
                    break;
                case HappeningKind.Input:
                    world.Input.Enqueue(happened.Input!.Value);
                    break;
            }
        }

        return !world.HasQuit;
    }

    private void SetMinimised(bool minimised)
    {
        if (minimised == isMinimised)
            return;
        isMinimised = minimised;
        host.SetPaused(minimised);
        world.SetPaused(minimised);
    }

    /// <summary>
    /// Frames are due on a steady beat, so oversleeping does not add up, and a late frame moves the beat. A rest ends
    /// at an event or the world's due time, and the beat starts again from there.
    /// </summary>
    private void WaitForNextFrame()
    {
        var now = host.Now;
        frameDue = Math.Max(now, frameDue + (ulong)(NanosecondsPerSecond / Math.Max(1, world.Time.TargetFrameRate)));
        var isMoving = hasMoved || host.IsStale;
        var wait = FrameWait.After(isMoving ? 0 : world.SecondsUntilDue(), !isMoving && world.IsPolled, isMoving, (frameDue - now) / NanosecondsPerSecond);
        if (!wait.IsRest)
        {
            host.Sleep(frameDue - now);
            return;
        }

        var restFor = wait.Seconds * NanosecondsPerSecond < ulong.MaxValue ? (ulong)(wait.Seconds * NanosecondsPerSecond) : ulong.MaxValue;
        host.Rest(restFor);
        rested = (float)wait.Seconds;
        frameDue = host.Now;
        isRestCutShort = frameDue - now < restFor;
    }
}
