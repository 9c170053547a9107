namespace Ostrevel.Engine;

/// <summary>A world's frames and the time that passes in them.</summary>
public sealed class FrameClock
{
    public const float FixedStep = 0.02f;

    /// <summary>Frame times are rounded floats; this keeps a wait of whole frames from lasting one more.</summary>
    internal const double Tolerance = 1e-5;

    /// <summary>After a stall the game slows down instead of jumping.</summary>
    public const float LongestFrame = 0.1f;

    private double fixedTime;

    public int TargetFrameRate { get; set; } = 60;

    public float Scale
    {
        get => IsFrozen ? 0 : field;
        set;
    } = 1;

    /// <summary>Holds the scale at 0 whatever the game sets it to meanwhile.</summary>
    public bool IsFrozen { get; set; }

    public int Frame { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    /// <param name="rested">Seconds of it that the window slept because nothing was due: no stall, so they pass whole.</param>
    internal void Advance(float seconds, float rested = 0)
    {
        Frame++;
        UnscaledDelta = Math.Min(seconds, LongestFrame + rested);
        Delta = UnscaledDelta * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;

        // Nothing heard the fixed steps of a rest, or it could not have been one: only the last frame's worth are run.
        if (rested > 0)
            fixedTime = Math.Max(fixedTime, Now - LongestFrame);
    }

    /// <summary>
    /// Real seconds until a moment of game time, or of unscaled time; infinity while a scaled clock stands still, and
    /// for a moment that is not a number, which the clock never reaches.
    /// </summary>
    internal double RealSecondsUntil(double moment, bool isUnscaled)
    {
        if (double.IsNaN(moment))
            return double.PositiveInfinity;
        if (isUnscaled)
            return moment - UnscaledNow;
        return Scale > 0 ? (moment - Now) / Scale : double.PositiveInfinity;
    }

    internal bool TakeFixedStep()
    {
        if (fixedTime + FixedStep > Now + Tolerance)
            return false;
        fixedTime += FixedStep;
        return true;
    }
}

/// <summary>The current world's frame time, in seconds.</summary>
public static class Time
{
    public static float Delta => World.Current.Time.Delta;

    public static float UnscaledDelta => World.Current.Time.UnscaledDelta;

    public static double Now => World.Current.Time.Now;

    public static double UnscaledNow => World.Current.Time.UnscaledNow;

    public static int Frame => World.Current.Time.Frame;

    /// <summary>The real seconds that so many seconds of game time take at the time scale: infinity while it stands still.</summary>
    public static double RealSeconds(double seconds) => Scale > 0 ? seconds / Scale : double.PositiveInfinity;

    public static float Scale
    {
        get => World.Current.Time.Scale;
        set => World.Current.Time.Scale = value;
    }

    public static int TargetFrameRate
    {
        get => World.Current.Time.TargetFrameRate;
        set => World.Current.Time.TargetFrameRate = value;
    }
}
