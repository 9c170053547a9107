namespace Ostrevel.Bake.Sound;

/// <summary>Brings every clip to the loudness of its kind, so that no recipe has to be balanced against the others.</summary>
public static class Loudness
{
    private const double EffectDecibels = -18;
    private const double JingleDecibels = -16;
    private const double MusicDecibels = -27;

    /// <summary>Leaves room for clips that sound together.</summary>
    private const double HighestPeak = 0.6;

    /// <summary>About as long as the ear takes to judge a short sound.</summary>
    private const double MomentSeconds = 0.1;

    /// <summary>The ear, and a small speaker, make little of what lies below.</summary>
    private const double BassHertz = 100;

    public static float[][] Level(float[][] channels, Score score)
    {
        var power = Power(channels);
        var (measured, wanted) = score.Kind switch
        {
            ClipKind.Music => (power.Average(), MusicDecibels),
            ClipKind.Jingle => (LoudestMoment(power), JingleDecibels),
            _ => (LoudestMoment(power), EffectDecibels),
        };
        var gain = Math.Min(
            Signal.FromDecibels(wanted + score.Gain) / Math.Sqrt(measured),
            HighestPeak / channels.Max(channel => Signal.Peak(channel)));
        return [.. channels.Select(channel => Array.ConvertAll(channel, sample => (float)(sample * gain)))];
    }

    private static float[] Power(float[][] channels)
    {
        var power = new float[channels[0].Length];
        var smoothing = Signal.Smoothing(BassHertz);
        foreach (var channel in channels)
        {
            var bass = 0f;
            for (var i = 0; i < channel.Length; i++)
            {
                bass += smoothing * (channel[i] - bass);
                power[i] += (channel[i] - bass) * (channel[i] - bass) / channels.Length;
            }
        }

        return power;
    }

    private static double LoudestMoment(float[] power)
    {
        var window = Signal.Samples(MomentSeconds);
        double sum = 0, loudest = 0;
        for (var i = 0; i < power.Length; i++)
        {
            sum += power[i] - (i >= window ? power[i - window] : 0);
            loudest = Math.Max(loudest, sum);
        }

        return loudest / window;
    }
}
