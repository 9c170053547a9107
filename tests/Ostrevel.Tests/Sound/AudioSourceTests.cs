/*
 * Plays sounds through SoundManager into a log that stands in for the audio device, and checks
 * which voices it is told to start, stop or change. The world built for each test connects the
 * two, so it must exist before the first sound and be disposed of after the last.
 */
namespace Ostrevel.Tests;

public sealed class AudioSourceTests : IDisposable
{
    private const string Clip = "QV_ingame_sfx_fusion";

    private readonly VoiceLog voices = new();
    private readonly World world;

    public AudioSourceTests() => world = new World(new Ports { Audio = voices });

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_kept_source_of_an_ended_effect_cannot_stop_or_change_the_effect_that_plays_after_it()
    {
        var kept = SoundManager.Play(Clip)!.Value;
        // Only steps of the world make the effect end, as the log never reports an end itself.
        while (kept.IsPlaying)
            world.Step(0.1f);
        var later = SoundManager.Play(Clip, loop: true)!.Value;

        kept.Volume = 0.5f;
        kept.Stop();

        // The ended source reads as silent, and the later one keeps its full volume.
        Assert.Equal((false, 0f, true, 1f), (kept.IsPlaying, kept.Volume, later.IsPlaying, later.Volume));
        Assert.Equal([], voices.Changed);
        later.Stop();
        // The later effect is voice 2, so its own handle still works.
        Assert.Equal([2], voices.Changed);
    }

    [Fact]
    public void New_music_stops_the_last_and_plays_at_the_music_volume_until_it_is_stopped()
    {
        SoundManager.MusicVolume = 0.4f;
        SoundManager.PlayMusic("BGM");
        SoundManager.PlayMusic("BGM");
        SoundManager.PlayMusic("Lobby_1");
        Assert.Equal(("Lobby_1", 0.4f), (SoundManager.Music, voices.Volumes[^1]));

        SoundManager.StopMusic();

        // Three requests started only two voices: asking for BGM while it plays does not start it
        // again.
        Assert.Equal((null, 2), (SoundManager.Music, voices.Volumes.Count));
        // Voice 1 was stopped by the new music and voice 2 by StopMusic.
        Assert.Equal([1, 2], voices.Changed);
    }

    /// <summary>Numbers the voices from one, and notes each that was stopped or had its volume changed.</summary>
    private sealed class VoiceLog : IAudio
    {
        private int last;

        public List<int> Changed { get; } = [];

        /// <summary>The volume that each voice started at.</summary>
        public List<float> Volumes { get; } = [];

        public int Play(string clip, float volume, float pitch, bool loop)
        {
            Volumes.Add(volume);
            return ++last;
        }

        public void SetVolume(int voice, float volume) => Changed.Add(voice);

        public void Stop(int voice) => Changed.Add(voice);
    }
}
