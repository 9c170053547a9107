/*
 * The cues are summed into one buffer per channel, reverberation is added in place, the length is
 * settled, and the result is brought to its loudness. Reverberation has to come before the wrap or
 * the cut, so that its tail is folded into a loop or fades with the clip. Levelling comes last
 * because it measures the samples as they will be heard. The channels of a clip share one length
 * throughout, and the later steps rely on it.
 */
namespace Ostrevel.Bake.Sound;

/// <summary>Plays a score into finished samples, one array for each channel.</summary>
public static class Mixdown
{
    private const double EffectRoomSeconds = 0.7;
    private const double MusicRoomSeconds = 1.6;
    private const double SilenceDecibels = -54;
    private const double FadeSeconds = 0.02;

    public static float[][] Render(Score score)
    {
        var roomSeconds = score.Kind == ClipKind.Effect ? EffectRoomSeconds : MusicRoomSeconds;
        var channels = PlayCues(score, roomSeconds);
        Reverb.Apply(channels, score.Room, roomSeconds);
        channels = score.LoopSeconds > 0 ? WrapAround(channels, Signal.Samples(score.LoopSeconds)) : TrimTail(channels);
        return Loudness.Level(channels, score);
    }

    private static float[][] PlayCues(Score score, double tailSeconds)
    {
        // A pair of instrument and note is synthesised once, however many cues play it; level, pan
        // and start are applied when it is added below.
        var sounds = score.Cues
            .Select(cue => (cue.Instrument, cue.Note))
            .Distinct()
            .ToDictionary(played => played, played => played.Instrument.Play(played.Note));
        var length = score.Cues.Max(cue => Signal.Samples(cue.Start) + sounds[(cue.Instrument, cue.Note)].Length)
            + Signal.Samples(tailSeconds);
        float[][] channels = score.Kind == ClipKind.Effect ? [new float[length]] : [new float[length], new float[length]];

        foreach (var cue in score.Cues)
        {
            // Cosine to the left and sine to the right keep a note as loud wherever it stands.
            var angle = channels.Length == 1 ? 0 : (cue.Pan + 1) * Math.PI / 4;
            for (var side = 0; side < channels.Length; side++)
            {
                // A mono clip has angle 0, so its gain is the plain level and pan does nothing; in
                // stereo, pan 0 gives each side about 0.71 of the level.
                var gain = cue.Level * (side == 0 ? Math.Cos(angle) : Math.Sin(angle));
                Signal.Add(sounds[(cue.Instrument, cue.Note)], gain, channels[side].AsSpan(Signal.Samples(cue.Start)));
            }
        }

        return channels;
    }

    /// <summary>Lays what rings past the end over the beginning, as the next round would: a loop then has no seam.</summary>
    private static float[][] WrapAround(float[][] channels, int length) => Array.ConvertAll(channels, channel =>
    {
        var round = new float[length];
        // With a loop of 10 and a channel of 25 samples, the pieces 0-9, 10-19 and 20-24 are added
        // on top of each other.
        for (var start = 0; start < channel.Length; start += length)
            Signal.Add(channel.AsSpan(start, Math.Min(length, channel.Length - start)), 1, round);
        return round;
    });

    private static float[][] TrimTail(float[][] channels)
    {
        var silence = channels.Max(channel => Signal.Peak(channel)) * Signal.FromDecibels(SilenceDecibels);
        // The channel that stays audible longest sets the length for both.
        var length = 1 + channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > silence));
        var fade = Math.Min(length, Signal.Samples(FadeSeconds));
        return Array.ConvertAll(channels, channel =>
        {
            var trimmed = channel[..length];
            // The ramp runs backwards from the end: the last sample is multiplied by 0 and earlier
            // ones by ever more.
            for (var i = 0; i < fade; i++)
                trimmed[length - 1 - i] *= (float)i / fade;
            return trimmed;
        });
    }
}
