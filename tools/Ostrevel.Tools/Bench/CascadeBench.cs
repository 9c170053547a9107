using Ostrevel.Autoplay;
using Ostrevel.Desktop;

namespace Ostrevel.Tools;

/// <summary>What the frames of boards rich in special pieces cost, drawn as the game draws them.</summary>
/// <param name="Resting">The frames of a resting board in its first second, while the last effects of a turn fade.</param>
/// <param name="Settled">Those that follow, until the move.</param>
/// <param name="FullCollections">Those over the whole run, the boards' builds included.</param>
public sealed record CascadeFigures(FrameLog Busy, FrameLog Resting, FrameLog Settled, int LevelsWithFullCollection, int FullCollections, int Levels)
{
    public double RestingBytesPerFrame => (double)(Resting.Bytes + Settled.Bytes) / Math.Max(1, Resting.Count + Settled.Count);
}

/// <summary>
/// Plays boards full of special pieces with the autoplayer, drawing every frame. A frame counts as busy while the
/// board moves after a swap, and as resting while it waits for the player, who waits a moment before each move.
/// The busy frames are shared among at least <see cref="Boards"/> boards, so that no one board's mix sets the figures.
/// Full collections are counted from a board's first turn on, as in <see cref="LevelsBench"/>.
/// </summary>
public static class CascadeBench
{
    public const int Boards = 5;
    private const int WarmUpTurns = 2;
    private const float PauseBeforeMove = 2;
    private const float SettlingTime = 1;

    /// <param name="events">Hears what ran in the frames that are logged, if given.</param>
    public static CascadeFigures Run(int busyFrames, FrameEvents? events = null)
    {
        var (busy, resting, settled) = (new FrameLog(), new FrameLog(), new FrameLog());
        var (turns, levels, levelsWithFullCollection, collectionsBefore) = (0, 0, 0, GC.CollectionCount(2));
        var framesPerBoard = (busyFrames + Boards - 1) / Boards;
        using var renderer = new SkiaRenderer();
        for (var seed = 1; busy.Count < busyFrames || levels < Boards; seed++, levels++)
        {
            var boardEnds = busy.Count + framesPerBoard;
            using var driver = new DrawnDriver(renderer, seed: seed) { Events = events };
            LevelDriver.LoadPlayer();
            LevelDriver.Open(RandomLevel.Make(seed, BoardMix.Specials), asTestPlay: true);
            var player = new AutoPlayer(seed);
            var (swiped, restSince) = (false, 0.0);
            driver.LogFor = () => turns < WarmUpTurns || driver.Game.isGameResult ? null
                : driver.IsPlayersTurn ? (driver.World.Time.UnscaledNow - restSince < SettlingTime ? resting : settled)
                : swiped && !driver.Game.IsBoardAtRest() ? busy
                : null;

            driver.Settle();
            var collections = GC.CollectionCount(2);
            for (; !driver.Game.isGameResult && busy.Count < boardEnds; turns++)
            {
                restSince = driver.World.Time.UnscaledNow;
                driver.Run(PauseBeforeMove);
                var (from, side) = player.Choose();
                driver.BeginSwipe(from, side);
                swiped = true;
                driver.Settle();
            }

            levelsWithFullCollection += GC.CollectionCount(2) > collections ? 1 : 0;
        }

        return new CascadeFigures(busy, resting, settled, levelsWithFullCollection, GC.CollectionCount(2) - collectionsBefore, levels);
    }
}
