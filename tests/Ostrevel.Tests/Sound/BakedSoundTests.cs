/*
 * Holds the shipped sound files to the index that describes them and to measures that replace a
 * listener. The names come from the game's own effect table and the music list here, and BakedClip
 * reads each file and measures its loudness, peak and clicks. The last test turns the click
 * detector on a sound spoilt on purpose, since the other click tests only ever expect it to find
 * nothing.
 */
using System.Text;
using System.Text.Json;

namespace Ostrevel.Tests;

public class BakedSoundTests
{
    /// <summary>
    /// Music is not in the effect table, so a new piece must be added here or the comparison with
    /// the index fails.
    /// </summary>
    private static readonly string[] Music = ["Title", "TitleHalloween", "Lobby_1", "BGM"];

    private static readonly string[] LoopedEffects =
    [
        .. new[] { SFXIndex.RainbowBombLoop, SFXIndex.BoardIncomingEffect, SFXIndex.GameClearPopupScoreCountLoop }
            .Select(index => SoundSFX.dicString[(int)index]),
    ];

    private static SoundIndex Index => ContentLibrary.Shipped.Sounds;

    private static IEnumerable<string> Effects => SoundSFX.dicString.Values.Distinct();

    [Fact]
    public void The_baked_clips_are_those_that_the_game_asks_for()
    {
        // Works in both directions: a missing clip fails, and so does a baked one that nothing
        // asks for.
        Assert.Equal(Effects.Concat(Music).Order(), Index.Clips.Keys.Order());
        Assert.All(Index.Clips, entry =>
        {
            Assert.Equal(new BakedClip(entry.Key).Seconds, entry.Value.Seconds, tolerance: 0.001);
            Assert.True(Index.Groups[entry.Value.Group] > 0);
        });
    }

    [Fact]
    public void The_index_read_at_start_writes_back_as_baked()
    {
        var baked = ContentLibrary.Shipped.Read("sound/index.json")!;
        // The text must match to the byte, so a field that the reader drops, renames or reorders
        // shows up.
        Assert.Equal(Encoding.UTF8.GetString(baked), JsonSerializer.Serialize(Index, JsonSerializerOptions.Web));
    }

    [Fact]
    public void No_two_effects_are_the_same_sound() =>
        Assert.Distinct(Effects.Select(name => Convert.ToBase64String(ContentLibrary.Shipped.Read($"sound/{name}.wav")!)));

    [Fact]
    public void Effects_are_evenly_loud_and_leave_headroom() => Assert.All(Effects, name =>
    {
        var clip = new BakedClip(name);
        Assert.InRange(clip.LoudestMoment, -25, -13);
        Assert.InRange(clip.Peak, 0.1, 0.7);
    });

    [Fact]
    public void Music_is_long_has_no_gap_and_sits_under_the_effects() => Assert.All(Music, name =>
    {
        var clip = new BakedClip(name);
        Assert.InRange(clip.Seconds, 30, 120);
        Assert.InRange(clip.Level, -30, -24);
        // A piece at -27 decibels may have no whole second below -42, which a gap would fall far
        // beneath.
        Assert.InRange(clip.QuietestSecond, clip.Level - 15, clip.Level);
        Assert.InRange(clip.Peak, 0.1, 0.5);
    });

    [Fact]
    public void No_clip_clicks() => Assert.All(Index.Clips.Keys, name =>
    {
        var clip = new BakedClip(name);
        var loops = Music.Contains(name) || LoopedEffects.Contains(name);
        // A clip played once is measured with silence around it, so that a hard start or end
        // counts as a click. A loop never meets that silence, and its ends are checked at the seam
        // instead.
        Assert.Empty(BakedClip.Clicks(loops ? clip.Samples : clip.PlayedOnce));
    });

    [Fact]
    public void Loops_have_no_jump_at_the_seam() =>
        Assert.All(Music.Concat(LoopedEffects), name => Assert.Empty(BakedClip.Clicks(new BakedClip(name).Seam)));

    [Fact]
    public void A_cut_in_the_wrong_place_counts_as_a_click()
    {
        var bell = new BakedClip(SoundSFX.dicString[(int)SFXIndex.GameClearPopupStar1]).Samples;
        var crest = Array.IndexOf(bell, bell.Max());

        // Cutting the bell at its highest sample makes the wave drop straight to zero, a lone
        // sharp corner.
        Assert.NotEmpty(BakedClip.Clicks([.. bell[..crest], .. new float[1000]]));
    }
}
