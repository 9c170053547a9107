using SDL;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>
/// Feeds a world its events and steps it at the rate that it asks for, and draws the frames that show something new:
/// a still screen is left as it is, and costs only its steps.
/// </summary>
internal sealed unsafe class FrameLoop(World world, GameWindow window, SkiaRenderer renderer, Speaker? speaker)
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private bool isMinimised;
    private ulong frameDue;

    /// <summary>The window wants its picture again, whatever the world shows: at first, and when it is resized, shown or uncovered.</summary>
    private bool isWindowStale = true;

    public void Run()
    {
        using var signals = new QuitSignals();
        var render = world.Render;
        var lastStep = SDL_GetTicksNS();
        while (TakeEvents())
        {
            var now = SDL_GetTicksNS();
            world.Step((float)(now - lastStep) / NanosecondsPerSecond);
            lastStep = now;

            // The world is asked in every frame, so that what it compares with is always the frame on the screen.
            if (world.HasNewPicture() | isWindowStale)
                window.Draw(renderer, render);
            isWindowStale = false;
            SleepUntilNextFrame();
        }
    }

    /// <summary>Takes all that has happened, and sleeps for as long as the window is minimised. False once the world has quit.</summary>
    private bool TakeEvents()
    {
        SDL_Event happened;
        while (!world.HasQuit && (isMinimised ? SDL_WaitEvent(&happened) : SDL_PollEvent(&happened)))
        {
            if (happened.Type == SDL_EventType.SDL_EVENT_QUIT)
                world.RequestQuit();
            else if (happened.Type is >= SDL_EventType.SDL_EVENT_WINDOW_FIRST and <= SDL_EventType.SDL_EVENT_WINDOW_LAST)
            {
                isWindowStale = true;
                SetMinimised(window.IsMinimised);
            }
            else if (WindowInput.Translate(happened, window) is { } input)
                world.Input.Enqueue(input);
        }

        return !world.HasQuit;
    }

    private void SetMinimised(bool minimised)
    {
        if (minimised == isMinimised)
            return;
        isMinimised = minimised;
        speaker?.SetPaused(minimised);
        world.SetPaused(minimised);
    }

    /// <summary>Frames are due on a steady beat, so oversleeping does not add up. A late frame moves the beat.</summary>
    private void SleepUntilNextFrame()
    {
        var now = SDL_GetTicksNS();
        frameDue = Math.Max(now, frameDue + NanosecondsPerSecond / (ulong)Math.Max(1, world.Time.TargetFrameRate));
        SDL_DelayNS(frameDue - now);
    }
}
