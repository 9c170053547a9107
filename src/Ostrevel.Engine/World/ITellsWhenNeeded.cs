namespace Ostrevel.Engine;

/// <summary>
/// A component whose own per-frame hooks can tell when they next have anything to do, so that they keep the window
/// awake only then, where any other per-frame hook keeps it looking ten times a second. The world asks it after a
/// frame has run, on what that frame left: a hook that acts on what the game's code sets says "now" once it is set,
/// and otherwise "never by itself", since whatever sets it runs in a frame that was due anyway. It must tell the whole
/// type's hooks: a type that adds a per-frame hook below the one that tells is polled all the same.
/// </summary>
public interface ITellsWhenNeeded
{
    /// <summary>Real seconds until its per-frame hooks may next change anything: 0 for the next frame, infinity for never by themselves.</summary>
    double SecondsUntilNeeded();
}
