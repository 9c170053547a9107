namespace Ostrevel.Engine;

/// <summary>A place in the sound player for one sound at a time, played again for a later one once its sound has ended.</summary>
internal sealed class SoundSlot(IAudio audio)
{
    private int? voice;

    /// <summary>Counts the sounds played in this place, so that a handle knows whether its own still holds it.</summary>
    public int Playing { get; private set; }

    public string Clip { get; private set; } = "";

    public bool Loop { get; private set; }

    public bool IsPlaying { get; private set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            if (voice is { } sounding)
                audio.SetVolume(sounding, value);
        }
    } = 1;

    public string? Group { get; private set; }

    private double StartTime { get; set; }

    private float Seconds { get; set; }

    private Action? OnEnd { get; set; }

    public AudioSource Begin(string clip, bool loop, string? group, double startTime, float seconds, Action? onEnd, float volume = 1)
    {
        Playing++;
        (Clip, Loop, Group, StartTime, Seconds, OnEnd, voice, IsPlaying) = (clip, loop, group, startTime, seconds, onEnd, null, true);
        Volume = volume;
        return new AudioSource(this);
    }

    public void Stop()
    {
        if (IsPlaying && voice is { } sounding)
            audio.Stop(sounding);
        IsPlaying = false;
    }

    /// <summary>Lets go of the end callback while the place waits for another sound.</summary>
    public SoundSlot Release()
    {
        OnEnd = null;
        return this;
    }

    public double SecondsUntilDue(double now)
    {
        if (!IsPlaying)
            return double.PositiveInfinity;
        if (now < StartTime)
            return StartTime - now;
        return Loop ? double.PositiveInfinity : StartTime + Seconds - now;
    }

    public void Update(double now)
    {
        if (!IsPlaying || now < StartTime)
            return;
        voice ??= audio.Play(Clip, Volume, pitch: 1, Loop);
        if (Loop || now <= StartTime + Seconds)
            return;
        IsPlaying = false;
        Log.Guard(OnEnd);
    }
}
