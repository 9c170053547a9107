namespace Ostrevel.Engine;

/// <summary>One playing of a clip.</summary>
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

    public string Clip { get; }

    public bool Loop { get; }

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

    internal string? Group { get; init; }

    internal double StartTime { get; init; }

    internal float Seconds { get; init; }

    internal Action? OnEnd { get; init; }

    /// <summary>Silences it; its end callback is not called.</summary>
    public void Stop()
    {
        if (IsPlaying && voice is { } sounding)
            audio.Stop(sounding);
        IsPlaying = false;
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
