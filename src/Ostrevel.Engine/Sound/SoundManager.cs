namespace Ostrevel.Engine;

/// <summary>The current world's effects and music, by clip name.</summary>
public static class SoundManager
{
    /// <summary>While false, no new effect starts.</summary>
    public static bool EffectsOn
    {
        get => Player.EffectsOn;
        set => Player.EffectsOn = value;
    }

    public static float MusicVolume
    {
        get => Player.MusicVolume;
        set => Player.MusicVolume = value;
    }

    /// <summary>The clip that plays as music, if any.</summary>
    public static string? Music => Player.Music?.Clip;

    /// <summary>The effects that sound now or wait for their delay, as they are when asked.</summary>
    public static IReadOnlyList<AudioSource> Effects => [.. Player.Effects.Select(static effect => new AudioSource(effect))];

    private static SoundPlayer Player => World.Current.Sound;

    /// <summary>Plays an effect; null while effects are off.</summary>
    public static AudioSource? Play(string clip, bool loop = false, float delay = 0, Action? onEnd = null) => Player.Play(clip, null, loop, delay, onEnd);

    /// <summary>Plays an effect unless its group (by default the clip's own) has as many sounding as it may.</summary>
    public static AudioSource? PlayCapped(string clip, string? group = null) => Player.PlayCapped(clip, group);

    public static void StopEffects() => Player.StopEffects();

    /// <summary>Loops a clip as the music, in place of the last. The one that plays already goes on.</summary>
    public static void PlayMusic(string clip) => Player.PlayMusic(clip);

    public static void StopMusic() => Player.StopMusic();
}
