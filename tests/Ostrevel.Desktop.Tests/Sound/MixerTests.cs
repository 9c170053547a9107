/*
 * Plays small WAV files, built in memory by Wave, through a Mixer and checks the frames that Fill
 * gives back. MixerOf lets the mixer open one file, sound/clip.wav, and Next takes the following
 * stretch of the mix, so calls on one mixer follow each other in time. The samples are chosen so
 * that the right level, length or side is a known number. The music test uses a WatchedStream
 * instead, to see how its file is read and closed.
 */
using System.Runtime.InteropServices;

namespace Ostrevel.Desktop.Tests;

public sealed class MixerTests
{
    /// <summary>
    /// Samples are divided by 32768, so this one is heard as exactly 0.5.
    /// </summary>
    private const short Half = 16384;

    /// <summary>
    /// The length is 100 samples * Mixer.Rate / rate / pitch: half the rate gives 200 frames,
    /// double the pitch 50. The 300 frames asked for outlast each case.
    /// </summary>
    [Theory]
    [InlineData(44100, 1, 100)]
    [InlineData(44100, 2, 50)]
    [InlineData(22050, 1, 200)]
    public void A_clip_lasts_as_long_as_its_rate_and_pitch_say(int rate, float pitch, int frames)
    {
        var mixer = MixerOf(Wave(1, rate, [.. Enumerable.Repeat(Half, 100)]));
        mixer.Play("clip", 0.5f, pitch, loop: false);

        var mix = Next(mixer, 300);

        Assert.Equal(new Vector2(0.25f), mix[0]);
        Assert.Equal(frames, mix.Count(frame => frame.X > 0));
    }

    [Fact]
    public void A_stereo_loop_keeps_its_sides_and_has_no_seam()
    {
        var mixer = MixerOf(Wave(2, Mixer.Rate, [Half, -Half, Half, -Half, Half, -Half]));
        // A pitch of 0.7 reads between samples and across the loop's end. Each side is constant,
        // so a gap at the seam or a mixing of the sides would show.
        mixer.Play("clip", 1, 0.7f, loop: true);

        Assert.All(Next(mixer, 50), frame => Assert.True(Vector2.Distance(frame, new Vector2(0.5f, -0.5f)) < 1e-5f));
    }

    [Fact]
    public void Muting_unmuting_and_stopping_glide_without_a_click()
    {
        var mixer = MixerOf(Wave(1, Mixer.Rate, [Half]));
        var voice = mixer.Play("clip", 1, 1, loop: true);
        // These frames at the steady level start the list, so that the join to the first change is
        // measured too.
        var mix = Next(mixer, 10).ToList();

        (Action Change, float Level)[] steps =
        [
            (() => mixer.SetVolume(voice, 0), 0),
            (() => mixer.SetVolume(voice, 1), 0.5f),
            (() => mixer.Stop(voice), 0),
            (() => mixer.SetVolume(voice, 1), 0),
        ];
        foreach (var (change, level) in steps)
        {
            change();
            mix.AddRange(Next(mixer, 2000));
            Assert.Equal(level, mix[^1].X);
        }

        // From 0.5 to 0 on both sides is a distance of about 0.707, so steps of at most 0.002 need
        // at least 354 frames.
        Assert.InRange(mix.Zip(mix.Skip(1), Vector2.Distance).Max(), 0, 0.002f);
    }

    [Fact]
    public void A_clip_after_a_stopped_one_plays_whole_and_the_stopped_one_cannot_reach_it()
    {
        var mixer = MixerOf(Wave(1, Mixer.Rate, [Half]));
        var stopped = mixer.Play("clip", 1, 1, loop: true);
        mixer.Stop(stopped);
        // Lets the stopped voice fade out, so that its handle is a stale one when the next clip
        // starts.
        Next(mixer, 2000);

        mixer.Play("clip", 0.5f, 1, loop: true);
        mixer.Stop(stopped);
        mixer.SetVolume(stopped, 0);

        Assert.All(Next(mixer, 2000), frame => Assert.Equal(0.25f, frame.X));
    }

    [Fact]
    public void Many_voices_at_once_are_turned_down_and_not_flattened()
    {
        var mixer = MixerOf(Wave(1, Mixer.Rate, [Half, Half / 2]));
        for (var i = 0; i < 20; i++)
            mixer.Play("clip", 1, 1, loop: true);

        var mix = Next(mixer, 100);

        // Twenty voices add up to 10 and 5. Cutting both off at 1 would make them equal; turning
        // them down together keeps the second at half the first.
        Assert.InRange(mix.Max(frame => frame.X), 0.8f, 1);
        Assert.Equal(0.5f, mix[^1].X / mix[^2].X, 0.01f);
    }

    [Fact]
    public void A_missing_or_broken_clip_is_silent()
    {
        // In turn: no file, too few bytes for a header, no samples, a header cut off after 30 of
        // its 44 bytes, and a rate of zero.
        foreach (var file in (byte[]?[])[null, [1, 2, 3], Wave(1, Mixer.Rate, []), Wave(1, Mixer.Rate, [Half])[..30], Wave(1, 0, [Half])])
        {
            var mixer = MixerOf(file);
            mixer.Play("clip", 1, 1, loop: true);
            Assert.Equal(new Vector2[4], Next(mixer, 4));
        }
    }

    [Fact]
    public void Every_shipped_clip_is_heard()
    {
        var content = ContentLibrary.Shipped;
        Assert.NotEmpty(content.Sounds.Clips);
        Assert.All(content.Sounds.Clips.Keys, clip =>
        {
            var mixer = new Mixer(content.Open);
            mixer.Play(clip, 1, 1, loop: false);
            Assert.Contains(Next(mixer, Mixer.Rate / 4), frame => frame != Vector2.Zero);
        });
    }

    [Fact]
    public void Music_plays_from_its_file_a_stretch_at_a_time_as_it_would_whole_and_closes_it_when_it_ends()
    {
        // Twenty seconds at a low rate: long enough to be music, and to need several stretches of it.
        const int rate = Mixer.Rate / 10;
        var ramp = Enumerable.Range(0, 20 * rate).Select(i => (short)(i % 20000)).ToArray();
        var file = new WatchedStream(Wave(1, rate, ramp));
        var mixer = new Mixer(key => key == "sound/clip.wav" ? file : null);
        // A tenth of the mixer's rate at ten times the pitch takes one sample for each frame, so
        // the mix can be compared with the ramp directly.
        mixer.Play("clip", 1, Mixer.Rate / (float)rate, loop: true);

        var played = Next(mixer, ramp.Length + 10);

        Assert.InRange(file.LargestRead, 1, file.Length / 4);
        Assert.Equal(ramp.Select(sample => sample / 32768f), played[..ramp.Length].Select(frame => frame.X), new ToleranceComparer(1e-4f));
        Assert.Equal(played[..10], played[ramp.Length..]);
        Assert.False(file.IsDisposed);

        // The first voice of a new mixer has the number 1. The frames after the stop let it fade
        // out before the file is checked.
        mixer.Stop(1);
        Next(mixer, 2000);
        Assert.True(file.IsDisposed);
    }

    private static Mixer MixerOf(byte[]? file) => new(key => key == "sound/clip.wav" && file is not null ? new MemoryStream(file) : null);

    private static Vector2[] Next(Mixer mixer, int frames)
    {
        var mix = new Vector2[frames];
        mixer.Fill(mix);
        return mix;
    }

    /// <summary>
    /// The RIFF size counts what follows its own field: 36 bytes of header and the samples, so 38
    /// for one mono sample in a file of 46 bytes.
    /// </summary>
    private static byte[] Wave(short channels, int rate, short[] samples) =>
    [
        .. "RIFF"u8, .. Bytes(36 + samples.Length * 2), .. "WAVEfmt "u8, .. Bytes(16),
        .. Bytes<short>(1, channels), .. Bytes(rate, rate * channels * 2), .. Bytes<short>((short)(channels * 2), 16),
        .. "data"u8, .. Bytes(samples.Length * 2), .. Bytes(samples),
    ];

    private static byte[] Bytes<T>(params T[] values)
        where T : struct => MemoryMarshal.AsBytes(values.AsSpan()).ToArray();

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure it.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    /// <summary>A file in memory that tells how much one read took from it, and whether it was closed.</summary>
    private sealed class WatchedStream(byte[] bytes) : MemoryStream(bytes)
    {
        public int LargestRead { get; private set; }

        public bool IsDisposed { get; private set; }

        public override int Read(Span<byte> buffer)
        {
            var read = base.Read(buffer);
            LargestRead = Math.Max(LargestRead, read);
            return read;
        }

        protected override void Dispose(bool disposing)
        {
            IsDisposed = true;
            base.Dispose(disposing);
        }
    }
}
