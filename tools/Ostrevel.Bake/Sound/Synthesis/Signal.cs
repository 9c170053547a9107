namespace Ostrevel.Bake.Sound;

/// <summary>Arithmetic on runs of samples.</summary>
public static class Signal
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Seconds(int samples) => (double)samples / Rate;

    public static double FromDecibels(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>The share of the way to its input that a one-pole low-pass filter goes with each sample.</summary>
    public static float Smoothing(double hertz) => (float)(1 - Math.Exp(-Math.Tau * hertz / Rate));

    /// <summary>An S-curve from 0 to 1: a fade without corners.</summary>
    public static double Ease(double progress)
    {
        var x = Math.Clamp(progress, 0, 1);
        return x * x * (3 - 2 * x);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static void Add(ReadOnlySpan<float> source, double gain, Span<float> target)
    {
        var i = 0;
        for (; i <= source.Length - Vector<float>.Count; i += Vector<float>.Count)
            (new Vector<float>(target[i..]) + new Vector<float>(source[i..]) * (float)gain).CopyTo(target[i..]);
        for (; i < source.Length; i++)
            target[i] += source[i] * (float)gain;
    }
}
