using Ostrevel.Autoplay;
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>What the frames of boards rich in special pieces cost, drawn as the game draws them.</summary>
public sealed record CascadeFigures(FrameLog Busy, FrameLog Resting, int FullCollections, int Levels);

/// <summary>
/// Plays boards full of special pieces with the autoplayer, drawing every frame. A frame counts as busy while the
/// board moves after a swap, and as resting while it waits for the player, who waits a moment before each move.
/// </summary>
public static class CascadeBench
{
    private const int WarmUpTurns = 2;
    private const float PauseBeforeMove = 2;

    public static CascadeFigures Run(int busyFrames)
    {
        var (busy, resting) = (new FrameLog(), new FrameLog());
        var (turns, levels) = (0, 0);
        var collections = GC.CollectionCount(2);
        using var renderer = new SkiaRenderer();
        for (var seed = 1; busy.Count < busyFrames; seed++, levels++)
        {
            using var driver = new DrawnDriver(renderer, seed: seed);
            LevelDriver.LoadPlayer();
            LevelDriver.Open(RandomLevel.Make(seed, BoardMix.Specials), asTestPlay: true);
            var player = new AutoPlayer(seed);
            var swiped = false;
            driver.LogFor = () => turns < WarmUpTurns || driver.Game.isGameResult ? null
                : driver.IsPlayersTurn ? resting
                : swiped && !driver.Game.IsBoardAtRest() ? busy
                : null;

            driver.Settle();
            for (; !driver.Game.isGameResult && busy.Count < busyFrames; turns++)
            {
                driver.Run(PauseBeforeMove);
                var (from, side) = player.Choose();
                driver.BeginSwipe(from, side);
                swiped = true;
                driver.Settle();
            }
        }

        return new CascadeFigures(busy, resting, GC.CollectionCount(2) - collections, levels);
    }
}
