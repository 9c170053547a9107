using System.Collections.Frozen;

namespace Ostrevel.Game;

/// <summary>Plays the game's sound effects by index. Each call gives the playing source, or null when nothing plays.</summary>
public static partial class SoundSFX
{
    public static AudioSource? Play(SFXIndex index, bool loop = false, float delay = 0, Action? endCallBack = null) =>
        dicString.TryGetValue((int)index, out var clip) ? SoundManager.Play(clip, loop, delay, endCallBack) : null;

    /// <summary>Plays unless the group is full. An empty <paramref name="cappedId"/> means the clip's own group.</summary>
    public static AudioSource? PlayCap(SFXIndex index, string cappedId = "") =>
        dicString.TryGetValue((int)index, out var clip) ? SoundManager.PlayCapped(clip, cappedId) : null;

    /// <summary>
    /// Each clip's capped play in its own group, made once, so that the delayed sounds of a cascade, as each goal
    /// item's on its arrival, make no call of their own.
    /// </summary>
    private static readonly FrozenDictionary<SFXIndex, Action> PlaysCapped =
        Enum.GetValues<SFXIndex>().ToFrozenDictionary(index => index, index => (Action)(() => PlayCap(index)));

    /// <summary>Plays capped after a delay, unless the component has gone by then.</summary>
    public static void PlayCapDelay(Component component, float delay, SFXIndex index, string cappedId = "") =>
        component.After(delay, cappedId.Length == 0 ? PlaysCapped[index] : () => PlayCap(index, cappedId));

    /// <summary>Has nothing to do at run time: the tests compare the baked clips with <see cref="dicString"/>.</summary>
    public static void CheckMissingAudioFile() { }
}
