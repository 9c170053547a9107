using Ostrevel.Game;
using SkiaSharp;

namespace Ostrevel.Desktop.Tests;

/// <summary>
/// Frames drawn only where they changed, over the frame before, put the pixels that whole frames put, through real
/// scenes: the lobby's pulses, at its top and its bottom at once, a popup that opens and closes, a level's hint and a
/// cascade. Skia may round the coverage of an edge a step apart under another clip, and no more.
/// </summary>
public sealed class PartFrameTests
{
    private const int EdgeRounding = 1;

    [Fact]
    public void The_lobby_and_a_popup_drawn_in_parts_show_what_whole_frames_show()
    {
        using var renderer = new SkiaRenderer(drawingThreads: 4);
        using var driver = new TwiceDrawnDriver(renderer);
        driver.BootToLobby();
        driver.IsWatching = true;
        driver.Run(3);
        var (inLobby, farApart) = (driver.PartFrames, driver.SeveralPartFrames);

        var popup = PopupManager.Instance.Open(PopupType.PopupSetting)!;
        driver.Run(1.5f);
        popup.OnEventClose();
        driver.Run(1.5f);

        Assert.True(driver.WorstStep <= EdgeRounding, $"{driver.WorstStep} steps apart at {driver.WorstAt}");
        Assert.InRange(inLobby, 60, int.MaxValue);
        Assert.InRange(farApart, 30, int.MaxValue);
        Assert.True(driver.PartFrames > inLobby);
    }

    [Fact]
    public void A_level_drawn_in_parts_shows_what_whole_frames_show_through_its_hint_and_a_cascade()
    {
        using var renderer = new SkiaRenderer(drawingThreads: 4);
        using var driver = new TwiceDrawnDriver(renderer);
        LevelDriver.LoadPlayer();
        LevelDriver.Open(ShippedLevels.Load(1), asTestPlay: false);
        driver.Settle();
        driver.IsWatching = true;
        driver.RunUntil(() => driver.Game.bestMove is not null, 10);
        var beforeHint = driver.PartFrames;
        driver.Run(2);
        var pulsing = driver.PartFrames - beforeHint;

        var move = driver.Game.bestMove!;
        driver.Drag(driver.PointOf((move.fromX, move.fromY)), driver.PointOf((move.toX, move.toY)));
        driver.Settle();

        Assert.True(driver.WorstStep <= EdgeRounding, $"{driver.WorstStep} steps apart at {driver.WorstAt}");
        Assert.InRange(pulsing, 60, int.MaxValue);
    }

    /// <summary>
    /// The pixels drawn again start at the picture's left edge, in a window wider than the picture too, and reach two
    /// past the part on its other sides, within the picture.
    /// </summary>
    [Theory]
    [InlineData(1920, 720, -100, 0, 200, 100, 320, 258, 1062, 362)]
    [InlineData(1280, 720, 600, 300, 100, 100, 0, 0, 1280, 62)]
    public void A_part_of_the_screen_is_drawn_again_from_the_left_edge_of_the_picture(
        int width, int height, float x, float y, float partWidth, float partHeight, int left, int top, int right, int bottom) =>
        Assert.Equal(new SKRectI(left, top, right, bottom), Viewport.Fit(width, height).Covering(new Rect(x, y, partWidth, partHeight)));
}
