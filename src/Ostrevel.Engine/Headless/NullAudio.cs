/*
 * Answers each request to play with voice 0 and ignores volume and stop calls.
 */
namespace Ostrevel.Engine;

/// <summary>A mixer that plays nothing.</summary>
public sealed class NullAudio : IAudio
{
    public int Play(string clip, float volume, float pitch, bool loop) => 0;

    public void SetVolume(int voice, float volume) { }

    public void Stop(int voice) { }
}
