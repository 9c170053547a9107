namespace Ostrevel.Game;

/// <summary>Plays the game's sound effects by index.</summary>
public static partial class SoundSFX
{
    /// <summary>Plays an effect that is let run to its end.</summary>
    public static void Play(SFXIndex index, float delay = 0, Action? endCallBack = null)
    {
        if (dicString.TryGetValue((int)index, out var clip))
            SoundManager.Play(clip, delay, endCallBack);
    }

    /// <summary>Plays an effect to stop or follow: gives its source, or null when nothing plays.</summary>
    public static AudioSource? Start(SFXIndex index, bool loop = false, float delay = 0, Action? endCallBack = null) =>
        dicString.TryGetValue((int)index, out var clip) ? SoundManager.Start(clip, loop, delay, endCallBack) : null;

    /// <summary>Plays unless the group is full, and gives the source or null. An empty <paramref name="cappedId"/> means the clip's own group.</summary>
    public static AudioSource? StartCap(SFXIndex index, string cappedId = "") =>
        dicString.TryGetValue((int)index, out var clip) ? SoundManager.StartCapped(clip, cappedId) : null;

    /// <summary>As <see cref="StartCap"/>, for an effect that is let run to its end; says whether it plays.</summary>
    public static bool PlayCap(SFXIndex index, string cappedId = "") =>
        dicString.TryGetValue((int)index, out var clip) && SoundManager.PlayCapped(clip, cappedId);

    /// <summary>Plays capped after a delay, unless the component has gone by then.</summary>
    public static void PlayCapDelay(Component component, float delay, SFXIndex index, string cappedId = "") =>
        component.After(delay, () => PlayCap(index, cappedId));

    /// <summary>Has nothing to do at run time: the tests compare the baked clips with <see cref="dicString"/>.</summary>
    public static void CheckMissingAudioFile() { }
}
