namespace Ostrevel.Desktop;

/// <summary>What the frame loop has of the machine: a clock, the events that the window and the system send, and the screen.</summary>
public interface IFrameHost
{
    /// <summary>Nanoseconds since some start.</summary>
    ulong Now { get; }

    /// <summary>Whether the window is minimised, for the loop to pause the game and sleep until it is back.</summary>
    bool IsMinimised { get; }

    /// <summary>Takes the next thing that has happened, or waits for one first when <paramref name="waits"/>. False when none has.</summary>
    bool Take(bool waits, out Happening happening);

    /// <summary>Returns when something has happened, or when the time is up; <see cref="ulong.MaxValue"/> waits for ever. It takes nothing.</summary>
    void Rest(ulong nanoseconds);

    /// <summary>Sleeps, whatever happens meanwhile.</summary>
    void Sleep(ulong nanoseconds);

    /// <summary>The screen has more to show than the world tells, as pictures decoded again: it is drawn, and the loop does not rest.</summary>
    bool IsStale { get; }

    /// <summary>Draws the frame: only in the parts of <paramref name="area"/>, in screen points, over the frame before where the screen still holds that; else whole.</summary>
    void Draw(Parts<Rect>? area);

    void SetPaused(bool paused);
}

public enum HappeningKind
{
    Quit,

    /// <summary>The window was resized, shown, uncovered, minimised or given back; one that lost the player's hand brings the input that says so.</summary>
    Window,
    Input,

    /// <summary>Nothing for the world itself, such as work done on another thread: it only ends a rest.</summary>
    Other,
}

public readonly record struct Happening(HappeningKind Kind, InputEvent? Input = null);
