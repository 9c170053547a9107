namespace Ostrevel.Engine;

/// <summary>
/// A component of the engine that changes something by itself as time passes, and can tell when it next will: an
/// animation, an emitter, a pool's delayed returns. Found in the tree while it is live, it answers for itself, so that
/// its per-frame work does not keep the window awake as a game's own hooks must.
/// </summary>
internal interface ITellsDue
{
    /// <summary>Real seconds until it may next change anything: 0 for the next frame, infinity for never by itself.</summary>
    double SecondsUntilDue(FrameClock time);
}
