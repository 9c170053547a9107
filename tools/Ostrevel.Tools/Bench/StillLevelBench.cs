using Ostrevel.Autoplay;
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>
/// Opens a shipped level as a player finds it, lets it settle while nobody touches it, and counts the frames that the
/// window would draw a second over the stretch after that. The hint for an idle player comes once after seven seconds
/// and plays for a few, so the settling time covers it.
/// </summary>
public static class StillLevelBench
{
    private const int Level = 9;
    private const float SettlingTime = 20;
    private const float WatchedTime = 10;

    public static double FramesDrawnPerSecond(DirectoryInfo levelFolder)
    {
        using var renderer = new SkiaRenderer();
        using var driver = new DrawnDriver(renderer);
        LevelDriver.LoadPlayer();
        LevelDriver.Open(LevelFile.Load(LevelRanges.PathOf(Level, levelFolder)).ToMapData(), asTestPlay: false);
        driver.Settle();
        driver.Run(SettlingTime);

        var drawnBefore = driver.FramesDrawn;
        driver.Run(WatchedTime);
        return (driver.FramesDrawn - drawnBefore) / WatchedTime;
    }
}
