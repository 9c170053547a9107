namespace Ostrevel.Engine;

/// <summary>Keeps track of what sounds, on the world's own time, so that a silent world behaves like a loud one.</summary>
internal sealed class SoundPlayer(World world)
{
    private const int DefaultCap = 3;

    /// <summary>The music's own place, played again for each piece of music.</summary>
    private readonly SoundSlot music = new(world.Ports.Audio);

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

    public SoundSlot? Music => music.IsPlaying ? music : null;

    public List<SoundSlot> Effects { get; } = [];

    /// <summary>The places whose sounds have ended, for the effects to come.</summary>
    private Stack<SoundSlot> Ended { get; } = new();

    private SoundIndex Index => world.Ports.Content.Sounds;

    public AudioSource? Play(string clip, string? group, bool loop, float delay, Action? onEnd)
    {
        if (Find(clip) is not { } info || !EffectsOn)
            return null;
        var now = world.Time.UnscaledNow;
        var slot = Ended.TryPop(out var ended) ? ended : new SoundSlot(world.Ports.Audio);
        var source = slot.Begin(clip, loop, group, now + delay, info.Seconds, onEnd);
        Effects.Add(slot);
        slot.Update(now);
        return source;
    }

    public AudioSource? PlayCapped(string clip, string? group)
    {
        group = string.IsNullOrEmpty(group) ? Find(clip)?.Group : group;
        var sounding = 0;
        foreach (var effect in Effects)
            sounding += effect.IsPlaying && effect.Group == group ? 1 : 0;
        return group is not null && sounding < Index.Groups.GetValueOrDefault(group, DefaultCap) ? Play(clip, group, loop: false, 0, null) : null;
    }

    public void StopEffects() => Effects.ForEach(effect => effect.Stop());

    public void PlayMusic(string clip)
    {
        if (Music?.Clip == clip || Find(clip) is null)
            return;
        StopMusic();
        music.Begin(clip, loop: true, group: null, world.Time.UnscaledNow, seconds: 0, onEnd: null, MusicVolume);
        music.Update(world.Time.UnscaledNow);
    }

    public void StopMusic() => music.Stop();

    /// <summary>Real seconds until an effect starts or ends: an end calls back, and frees a place in its group.</summary>
    public double SecondsUntilDue()
    {
        var due = double.PositiveInfinity;
        foreach (var effect in Effects)
            due = Math.Min(due, effect.SecondsUntilDue(world.Time.UnscaledNow));
        return due;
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
            else
                Ended.Push(effect.Release());
        }

        Effects.RemoveRange(kept, Effects.Count - kept);
    }

    private ClipInfo? Find(string clip)
    {
        if (!Index.Clips.TryGetValue(clip, out var info))
            Log.Error($"There is no sound clip \"{clip}\".");
        return info;
    }
}
