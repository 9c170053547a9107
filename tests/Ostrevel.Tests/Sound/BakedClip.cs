using System.Runtime.InteropServices;

namespace Ostrevel.Tests;

/// <summary>The first channel of a baked clip, and the measures that stand in for listening to it.</summary>
internal sealed class BakedClip
{
    private const int Rate = 44100;
    private const int HeaderBytes = 44;
    private const int ChannelCountOffset = 22;

    public BakedClip(string name)
    {
        var file = ContentLibrary.Shipped.Read($"sound/{name}.wav") ?? throw new FileNotFoundException(name);
        var channels = file[ChannelCountOffset];
        var frames = MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderBytes));
        Samples = new float[frames.Length / channels];
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] = frames[i * channels] / 32768f;
    }

    public float[] Samples { get; }

    public double Seconds => (double)Samples.Length / Rate;

    public float Peak => Math.Max(Samples.Max(), -Samples.Min());

    /// <summary>The level, in decibels, of the loudest tenth of a second.</summary>
    public double LoudestMoment => Enumerable.Range(0, Samples.Length / (Rate / 50))
        .Max(hop => Decibels(Samples.AsSpan(hop * (Rate / 50)), Rate / 10));

    /// <summary>The level, in decibels, of the quietest whole second.</summary>
    public double QuietestSecond => Enumerable.Range(0, (int)Seconds).Min(second => Decibels(Samples.AsSpan(second * Rate), Rate));

    public double Level => Decibels(Samples, Samples.Length);

    /// <summary>The end of the clip followed by its beginning, as a loop plays them.</summary>
    public float[] Seam => [.. Samples[^(Rate / 50)..], .. Samples[..(Rate / 50)]];

    /// <summary>The clip between the silence before it and the silence after it.</summary>
    public float[] PlayedOnce => [.. new float[Rate / 50], .. Samples, .. new float[Rate / 50]];

    /// <summary>
    /// The seconds at which the wave has a lone corner, far sharper than any just before or after it.
    /// Noise and struck notes are sharp too, but stay so for a while.
    /// </summary>
    public static IEnumerable<double> Clicks(float[] samples)
    {
        const int Near = 3, Far = 96;
        const float Audible = 0.002f, TimesSharper = 4;

        for (var i = Far + 1; i < samples.Length - Far - 1; i++)
        {
            var corner = Corner(i);
            if (corner > Audible && StandsAlone(i, corner / TimesSharper))
                yield return (double)i / Rate;
        }

        float Corner(int i) => Math.Abs(samples[i - 1] - 2 * samples[i] + samples[i + 1]);

        bool StandsAlone(int i, float limit)
        {
            for (var distance = Near; distance <= Far; distance++)
            {
                if (Corner(i - distance) > limit || Corner(i + distance) > limit)
                    return false;
            }

            return true;
        }
    }

    private static double Decibels(ReadOnlySpan<float> samples, int window)
    {
        var energy = 0.0;
        foreach (var sample in samples[..Math.Min(window, samples.Length)])
            energy += sample * sample;
        return 10 * Math.Log10(energy / window);
    }
}
