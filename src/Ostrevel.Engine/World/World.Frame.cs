namespace Ostrevel.Engine;

public sealed partial class World
{
    private bool isFirstFrameDrawn;

    /// <summary>Runs one frame of the length that the target frame rate asks for.</summary>
    public void Step() => Step(1f / Time.TargetFrameRate);

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the last.</summary>
    /// <param name="rested">
    /// How long the window may have slept of those seconds because <see cref="SecondsUntilDue"/> allowed it: a frame
    /// longer than <see cref="FrameClock.LongestFrame"/> is taken for a stall and shortened, unless the world rested.
    /// </param>
    public void Step(float seconds, float rested = 0)
    {
        current = this;
        Time.Advance(seconds, rested);
        (Ports.Clock as SteppedClock)?.Advance(TimeSpan.FromSeconds(seconds));

        Hooks.StartPending();
        Input.Pump();
        while (Time.TakeFixedStep())
            Hooks.Run(Hook.FixedStep);
        Hooks.Run(Hook.Update);
        Routines.Resume(Time);
        Tweens.Advance(Time);
        Hooks.Run(Hook.LateUpdate);
        Sound.Update();
        Hooks.Run(Hook.EndOfFrame);

        Reaper.Collect(Time.Now);
        Hooks.DropDestroyed();
        Ports.Store.Commit();
    }

    /// <summary>Draws the frame, and after the first begins what waited for it. It changes nothing that the game's logic can read.</summary>
    public void Render()
    {
        current = this;
        Painter.Paint(Ports.Renderer);
        if (isFirstFrameDrawn)
            return;
        isFirstFrameDrawn = true;
        Ports.AfterFirstFrame?.Invoke();
    }

    /// <summary>
    /// Whether the frame shows anything other than the last frame of which this answered true: a transform, a look, a
    /// text, a particle or an animation's pose. One that does not would draw what is on the screen already, so it
    /// need not be drawn. It goes over the tree as <see cref="Render"/> does, and draws nothing.
    /// </summary>
    public bool HasNewPicture()
    {
        current = this;
        return Painter.HasNewPicture();
    }

    /// <summary>
    /// The parts of the screen, in screen points, outside which the frame that <see cref="HasNewPicture"/> last looked
    /// at shows what the one before it did: all that a screen showing that one needs drawn again. Null where that
    /// cannot be told, or where they are most of the screen.
    /// </summary>
    public Parts<Rect>? NewPictureArea => Painter.NewPictureArea;

    /// <summary>Tells the game that the window was minimised or is back.</summary>
    public void SetPaused(bool paused)
    {
        current = this;
        Hooks.Run(paused ? Hook.Pause : Hook.Resume);
        Ports.Store.Commit();
    }

    /// <summary>
    /// The window's close button or the system asks to quit. Whoever holds the quit is asked first: it answers true to
    /// keep the program open while it has a word with the user, and calls <see cref="Quit"/> itself when that is done.
    /// </summary>
    public void RequestQuit()
    {
        current = this;
        if (HasQuit)
            return;
        if (QuitHold?.Invoke() == true)
            Ports.Store.Commit();
        else
            Quit();
    }

    /// <summary>Runs the quit hooks, once. The program closes the window when it sees <see cref="HasQuit"/>.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        current = this;
        HasQuit = true;
        Hooks.Run(Hook.Quit);
        Ports.Store.Commit();
    }
}
