using System.Diagnostics;
using Ostrevel.Autoplay;

namespace Ostrevel.Tools;

/// <summary>The memory after a full collection at a tenth of the run and at its end, and the autoplayer's speed.</summary>
/// <param name="FullCollections">Those that the collector chose over the whole run, builds included; not those that weigh the heap, nor those behind each level's cover.</param>
public sealed record LevelsFigures(int Levels, long HeapEarly, long HeapLate, long WorkingSetEarly, long WorkingSetLate, int LevelsWithFullCollection, int FullCollections, double GameSecondsPerCoreSecond);

/// <summary>
/// Plays the shipped levels one after another in this process, as the autoplayer does, with no drawing. Each is
/// entered as the game enters a level, with the collection that the game makes behind the change's cover before the
/// level shows. A level's full collections are counted from its first turn to its result, so those of building its
/// board and that one are not.
/// </summary>
public static class LevelsBench
{
    public static LevelsFigures Run(int levels, DirectoryInfo folder)
    {
        var early = Math.Max(1, levels / 10);
        var (heapEarly, workingSetEarly, fullCollections) = (0L, 0L, 0);
        var (collectionsBefore, weighing, entering) = (GC.CollectionCount(2), 0, 0);
        var (gameSeconds, coreTime) = (0.0, TimeSpan.Zero);
        for (var number = 1; number <= levels; number++)
        {
            var file = LevelFile.Load(LevelRanges.PathOf(number, folder));
            var (cpu, collections) = (Process.GetCurrentProcess().TotalProcessorTime, int.MaxValue);
            var record = AutoGame.Play(file.ToMapData, seed: number, opened: () =>
            {
                var before = GC.CollectionCount(2);
                SceneControlManager.CollectBehindTheCover();
                collections = GC.CollectionCount(2);
                entering += collections - before;
            });
            coreTime += Process.GetCurrentProcess().TotalProcessorTime - cpu;
            fullCollections += GC.CollectionCount(2) > collections ? 1 : 0;
            gameSeconds += record.GameSeconds;
            if (record.Failure is { } failure)
                Console.Error.WriteLine($"level {number}: {failure}");
            if (number == early)
                (heapEarly, workingSetEarly) = Settled(ref weighing);
        }

        var (heapLate, workingSetLate) = Settled(ref weighing);
        var chosen = GC.CollectionCount(2) - collectionsBefore - weighing - entering;
        return new(levels, heapEarly, heapLate, workingSetEarly, workingSetLate, fullCollections, chosen, gameSeconds / coreTime.TotalSeconds);
    }

    /// <param name="collections">Counts the full collections that weighing the heap takes.</param>
    private static (long Heap, long WorkingSet) Settled(ref int collections)
    {
        var before = GC.CollectionCount(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var settled = (GC.GetTotalMemory(forceFullCollection: true), Process.GetCurrentProcess().WorkingSet64);
        collections += GC.CollectionCount(2) - before;
        return settled;
    }
}
