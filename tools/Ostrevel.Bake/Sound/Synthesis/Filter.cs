/*
 * Tune works out the coefficients and Run takes one sample at a time, carrying two states to the
 * next. Until the first Tune the scale is 0 and only silence comes out. Each stream of samples
 * needs a filter of its own.
 */
namespace Ostrevel.Bake.Sound;

/// <summary>A resonant two-pole filter in state-variable form, which stays stable while it is retuned.</summary>
public sealed class Filter
{
    private const double HighestHertz = 0.45 * Signal.Rate;

    private double slope;
    private double damping;
    private double scale;
    private double bandState;
    private double lowState;

    public void Tune(double hertz, double q)
    {
        // The tangent shoots up towards half the sample rate, so the frequency is held below it.
        slope = Math.Tan(Math.PI * Math.Min(hertz, HighestHertz) / Signal.Rate);
        damping = 1 / q;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public (double Low, double Band) Run(double input)
    {
        // Band and low depend on each other within the same sample; the scale solves that loop
        // directly, without a delay.
        var band = scale * (bandState + slope * (input - lowState));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        // Multiplying by the damping keeps the band's gain at 1 at the tuned frequency, whatever q
        // is.
        return (low, band * damping);
    }
}
