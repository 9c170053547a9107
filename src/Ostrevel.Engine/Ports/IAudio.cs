namespace Ostrevel.Engine;

/// <summary>The mixer. A clip named N is the content file "sound/N.wav".</summary>
public interface IAudio
{
    /// <summary>Starts a clip and gives the number of its voice.</summary>
    int Play(string clip, float volume, float pitch, bool loop);

    /// <summary>Glides to the volume without a click. A voice that has ended is ignored.</summary>
    void SetVolume(int voice, float volume);

    void Stop(int voice);
}
