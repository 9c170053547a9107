namespace Ostrevel.Desktop;

/// <summary>One playing of a clip at a time; once it has ended, the mixer plays a later clip on it under a new number.</summary>
internal sealed class Voice
{
    /// <summary>From silence to full volume: too quick to hear as a fade, too slow to click.</summary>
    private const float GlideSeconds = 0.02f;

    private const float GlideStep = 1 / (GlideSeconds * Mixer.Rate);
    private const float LowestPitch = 0.01f;

    private Clip? clip;
    private double step;
    private double position;
    private float gain;
    private bool loop;

    public int Number { get; private set; }

    public float Volume { get; set; }

    public bool IsStopping { get; set; }

    public Voice Start(int number, Clip clip, float volume, float pitch, bool loop)
    {
        (this.clip, this.loop, Number, Volume, gain, position, IsStopping) = (clip, loop, number, volume, volume, 0, false);
        step = (double)Math.Max(pitch, LowestPitch) * clip.Rate / Mixer.Rate;
        return this;
    }

    /// <summary>Lets go of the clip, so that music that has ended closes its file while the voice waits.</summary>
    public Voice Release()
    {
        if (clip?.IsStreamed == true)
            clip.Dispose();
        (clip, Number) = (null, 0);
        return this;
    }

    /// <summary>Adds the next frames to the mix, and tells whether there are more.</summary>
    public bool MixInto(Span<Vector2> mix)
    {
        if (clip is null)
            return false;
        var target = IsStopping ? 0 : Volume;
        foreach (ref var output in mix)
        {
            var frame = (int)position;
            // The frame before the next, so that music at the end of a loop reads its start once.
            var current = clip.At(frame);
            var next = frame + 1 < clip.Frames ? clip.At(frame + 1) : loop ? clip.At(0) : Vector2.Zero;
            gain = Math.Clamp(target, gain - GlideStep, gain + GlideStep);
            output += Vector2.Lerp(current, next, (float)(position - frame)) * gain;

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
