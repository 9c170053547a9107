namespace Ostrevel.Engine;

/// <summary>Keeps track of what sounds, on the world's own time, so that a silent world behaves like a loud one.</summary>
internal sealed class SoundPlayer(World world)
{
    private const int DefaultCap = 3;

    public bool EffectsOn { get; set; } = true;

    public float MusicVolume
    {
        get;
        set
        {
            field = value;
            Music?.Volume = value;
        }
    } = 1;

    public AudioSource? Music { get; private set; }

    public List<AudioSource> Effects { get; } = [];

    private Stack<AudioSource> EndedEffects { get; } = new();

    private SoundIndex Index => world.Ports.Content.Sounds;

    public AudioSource? Play(string clip, string? group, bool loop, float delay, Action? onEnd) =>
        Find(clip) is { } info && EffectsOn ? Begin(new AudioSource(world.Ports.Audio, clip, loop), group, info, delay, onEnd) : null;

    /// <summary>Plays an effect that nobody is given, on a source that has ended if there is one.</summary>
    public AudioSource? PlayUnheld(string clip, string? group, float delay, Action? onEnd)
    {
        if (Find(clip) is not { } info || !EffectsOn)
            return null;
        if (EndedEffects.TryPop(out var source))
            source.Reuse(clip);
        else
            source = new AudioSource(world.Ports.Audio, clip, loop: false) { IsReusable = true };
        return Begin(source, group, info, delay, onEnd);
    }

    /// <summary>Plays unless the group is full; a source that nobody is given is one that has ended, if there is one.</summary>
    public AudioSource? PlayCapped(string clip, string? group, bool isHeld)
    {
        group = string.IsNullOrEmpty(group) ? Find(clip)?.Group : group;
        var sounding = 0;
        foreach (var effect in Effects)
            sounding += effect.IsPlaying && effect.Group == group ? 1 : 0;
        if (group is null || sounding >= Index.Groups.GetValueOrDefault(group, DefaultCap))
            return null;
        return isHeld ? Play(clip, group, loop: false, 0, null) : PlayUnheld(clip, group, 0, null);
    }

    public void StopEffects() => Effects.ForEach(effect => effect.Stop());

    public void PlayMusic(string clip)
    {
        if (Music?.Clip == clip || Find(clip) is null)
            return;
        StopMusic();
        Music = new AudioSource(world.Ports.Audio, clip, loop: true) { Volume = MusicVolume };
        Music.Update(world.Time.UnscaledNow);
    }

    public void StopMusic()
    {
        Music?.Stop();
        Music = null;
    }

    public void Update()
    {
        for (var i = 0; i < Effects.Count; i++)
            Effects[i].Update(world.Time.UnscaledNow);

        var kept = 0;
        for (var i = 0; i < Effects.Count; i++)
        {
            var effect = Effects[i];
            if (effect.IsPlaying)
                Effects[kept++] = effect;
            else if (effect.IsReusable)
                EndedEffects.Push(effect.Release());
        }

        Effects.RemoveRange(kept, Effects.Count - kept);
    }

    private AudioSource Begin(AudioSource source, string? group, ClipInfo info, float delay, Action? onEnd)
    {
        var now = world.Time.UnscaledNow;
        (source.Group, source.StartTime, source.Seconds, source.OnEnd) = (group, now + delay, info.Seconds, onEnd);
        Effects.Add(source);
        source.Update(now);
        return source;
    }

    private ClipInfo? Find(string clip)
    {
        if (!Index.Clips.TryGetValue(clip, out var info))
            Log.Error($"There is no sound clip \"{clip}\".");
        return info;
    }
}
