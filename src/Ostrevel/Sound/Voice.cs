namespace Ostrevel.Desktop;

/// <summary>One playing of a clip.</summary>
internal sealed class Voice(int number, Clip clip, float volume, float pitch, bool loop)
{
    /// <summary>From silence to full volume: too quick to hear as a fade, too slow to click.</summary>
    private const float GlideSeconds = 0.02f;

    private const float GlideStep = 1 / (GlideSeconds * Mixer.Rate);
    private const float LowestPitch = 0.01f;

    private readonly double step = (double)Math.Max(pitch, LowestPitch) * clip.Rate / Mixer.Rate;
    private double position;
    private float gain = volume;

    public int Number { get; } = number;

    public float Volume { get; set; } = volume;

    public bool IsStopping { get; set; }

    /// <summary>Adds the next frames to the mix, and tells whether there are more.</summary>
    public bool MixInto(Span<Vector2> mix)
    {
        var samples = clip.Samples;
        var target = IsStopping ? 0 : Volume;
        foreach (ref var output in mix)
        {
            var frame = (int)position;
            var next = frame + 1 < clip.Frames ? clip.At(samples, frame + 1) : loop ? clip.At(samples, 0) : Vector2.Zero;
            gain = Math.Clamp(target, gain - GlideStep, gain + GlideStep);
            output += Vector2.Lerp(clip.At(samples, frame), next, (float)(position - frame)) * gain;

            position += step;
            if (position < clip.Frames)
                continue;
            if (!loop)
                return false;
            position %= clip.Frames;
        }

        return !IsStopping || gain > 0;
    }
}
