namespace Ostrevel.Engine;

/// <summary>One playing of a clip. One that nobody was given is played again for a later effect once it has ended.</summary>
public sealed class AudioSource
{
    private readonly IAudio audio;
    private int? voice;

    internal AudioSource(IAudio audio, string clip, bool loop)
    {
        this.audio = audio;
        Clip = clip;
        Loop = loop;
    }

    public string Clip { get; private set; }

    public bool Loop { get; private set; }

    public bool IsPlaying { get; private set; } = true;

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

    internal string? Group { get; set; }

    internal double StartTime { get; set; }

    internal float Seconds { get; set; }

    internal Action? OnEnd { get; set; }

    /// <summary>Whether the player may play it again once it has ended, which it may when it was handed to nobody.</summary>
    internal bool IsReusable { get; init; }

    /// <summary>Silences it; its end callback is not called.</summary>
    public void Stop()
    {
        if (IsPlaying && voice is { } sounding)
            audio.Stop(sounding);
        IsPlaying = false;
    }

    /// <summary>Readies a source that has ended, and that nobody holds, for another clip.</summary>
    internal void Reuse(string clip)
    {
        (Clip, Loop, voice, IsPlaying) = (clip, false, null, true);
        Volume = 1;
    }

    /// <summary>Lets go of the end callback while the source waits to be played again.</summary>
    internal AudioSource Release()
    {
        OnEnd = null;
        return this;
    }

    internal void Update(double now)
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
