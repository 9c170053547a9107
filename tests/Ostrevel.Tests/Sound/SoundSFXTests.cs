/*
 * Checks when SoundSFX yields a playing effect and when it yields null or stays silent. xUnit
 * builds a new instance for each test case, so each one starts with a World of its own and
 * disposes it at the end.
 */
namespace Ostrevel.Tests;

public sealed class SoundSFXTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(SFXIndex.Combo_3, "QV_ingame_sfx_combo_03")]
    [InlineData(SFXIndex.GameStartGoalTargetDigging, "QV_ingame_bgm_mode_FE")]
    [InlineData(SFXIndex.TextDepth, null)]
    public void An_index_plays_its_clip_if_it_has_one(SFXIndex index, string? clip)
    {
        Assert.Equal(clip, SoundSFX.Play(index)?.Clip);
        Assert.Equal(clip, SoundSFX.PlayCap(index)?.Clip);
    }

    [Fact]
    public void A_full_group_refuses_its_clips_unless_they_are_played_in_another()
    {
        // Uses up the limit that the shipped library sets for the group, so the refusal below is
        // due to the group and not to the clip, which plays under "blast".
        for (var i = 0; i < ContentLibrary.Shipped.Sounds.Groups["obstacle"]; i++)
            Assert.NotNull(SoundSFX.PlayCap(SFXIndex.CrackerRemove));

        Assert.Null(SoundSFX.PlayCap(SFXIndex.JellyMake));
        Assert.NotNull(SoundSFX.PlayCap(SFXIndex.JellyMake, "blast"));
    }

    [Fact]
    public void A_delayed_effect_plays_only_if_its_component_is_still_there()
    {
        var staying = new Node().Add<Owner>();
        var leaving = new Node().Add<Owner>();
        SoundSFX.PlayCapDelay(staying, 0.2f, SFXIndex.Fusion);
        SoundSFX.PlayCapDelay(leaving, 0.2f, SFXIndex.Shuffle);
        Assert.Empty(SoundManager.Effects);

        leaving.Node.DestroyNow();
        // Four steps of 0.1 s pass the delay of 0.2 s, so only the destroyed owner can account for
        // the missing Shuffle clip.
        for (var i = 0; i < 4; i++)
            world.Step(0.1f);

        Assert.Equal("QV_ingame_sfx_fusion", Assert.Single(SoundManager.Effects).Clip);
    }

    private sealed class Owner : Component;
}
