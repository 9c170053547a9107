/*
 * Feeds the frame loop one happening at a time from SDL's queue, and hands its rests, pauses and
 * drawing on to SDL, the speaker and the window. Take sorts an event by its type: focus changes
 * also tell SwallowedPresses, and what WindowInput translates goes through Given. Where a dropped
 * press has to come first, Given returns it and leaves the input in afterPress, which the next
 * Take hands out before it asks SDL again.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Ostrevel.Desktop;

/// <summary>The frame loop's machine: SDL's clock and events, and the window's picture drawn by the renderer.</summary>
internal sealed unsafe class WindowFrames(World world, GameWindow window, SkiaRenderer renderer, Speaker? speaker) : IFrameHost
{
    private const ulong NanosecondsPerMillisecond = 1_000_000;

    /// <summary>
    /// Made once, since naming world.Render in Draw would make a new delegate at each frame.
    /// </summary>
    private readonly Action render = world.Render;
    private readonly SwallowedPresses presses = new();

    /// <summary>What came after a press that SDL had dropped, which is given first.</summary>
    private InputEvent? afterPress;

    public ulong Now => SDL_GetTicksNS();

    public bool IsMinimised => window.IsMinimised;

    public bool Take(bool waits, out Happening happening)
    {
        if (afterPress is { } after)
        {
            (happening, afterPress) = (new(HappeningKind.Input, after), null);
            return true;
        }

        SDL_Event happened;
        // False from a poll means an empty queue; from a wait it means that SDL failed.
        if (!(waits ? SDL_WaitEvent(&happened) : SDL_PollEvent(&happened)))
        {
            happening = default;
            return false;
        }

        // The focus arms stand before the range of window events, which holds their types too and
        // would take them without telling presses.
        happening = happened.Type switch
        {
            SDL_EVENT_QUIT => new(HappeningKind.Quit),
            SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN => LostFocus(),
            SDL_EVENT_WINDOW_FOCUS_GAINED => GainedFocus(),
            >= SDL_EVENT_WINDOW_FIRST and <= SDL_EVENT_WINDOW_LAST => new(HappeningKind.Window),
            _ => WindowInput.Translate(happened, window) is { } input ? Given(input) : new(HappeningKind.Other),
        };
        return true;
    }

    /// <summary>SDL waits in whole milliseconds: rounded up, so that the rest does not end just before its due time.</summary>
    public void Rest(ulong nanoseconds) =>
        SDL_WaitEventTimeout(null, nanoseconds >= int.MaxValue * NanosecondsPerMillisecond ? -1 : (int)((nanoseconds + NanosecondsPerMillisecond - 1) / NanosecondsPerMillisecond));

    public void Sleep(ulong nanoseconds) => SDL_DelayNS(nanoseconds);

    public bool IsStale => renderer.HasRefitToShow;

    public void Draw(Parts<Rect>? area) => window.Draw(renderer, render, area);

    public void SetPaused(bool paused) => speaker?.SetPaused(paused);

    private Happening LostFocus()
    {
        presses.FocusLost();
        return new(HappeningKind.Window, InputEvent.FocusLost());
    }

    private Happening GainedFocus()
    {
        presses.FocusGained();
        return new(HappeningKind.Window);
    }

    private Happening Given(InputEvent input)
    {
        if (presses.Before(input) is not { } press)
            return new(HappeningKind.Input, input);
        afterPress = input;
        return new(HappeningKind.Input, press);
    }
}
