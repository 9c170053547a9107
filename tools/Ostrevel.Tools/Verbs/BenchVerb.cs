/*
 * Takes the measurements one after another and prints them as one table at the end. Launches come
 * first, from LaunchBench, then the bare scene's frames, the cascades, the played levels and the
 * still level. The bare frames are the baseline for the frame and allocation figures, while
 * launch, slowest change and peak memory are set beside the bare scene's own launches. The exit
 * code is 2 if the build is not a Release build and otherwise 0, whatever the bounds say, so the
 * table must be read.
 */
using System.CommandLine;
using Ostrevel.Desktop;
using SkiaSharp;

namespace Ostrevel.Tools;

/// <summary>
/// Measures the game beside a bare scene drawn straight with Skia in the same run, and says for each figure whether
/// it keeps its bound. Meant for a Release build; the load of the machine is printed with the figures.
/// </summary>
public sealed class BenchVerb : IVerb
{
    private const int BareWarmUp = 60;
    /// <summary>
    /// Turns bytes into the MB of the table. HeapTolerance is in MB as well, so heap growth must be
    /// divided before it is compared.
    /// </summary>
    private const double Megabyte = 1024 * 1024;

    /// <summary>What a settled heap may drift by between two points of a long run without it counting as growth.</summary>
    private const double HeapTolerance = 1;

    private readonly Option<int> frames = new("--frames") { Description = "Frames to time while the board is busy, and of the bare scene.", DefaultValueFactory = _ => 600 };
    private readonly Option<int> levels = new("--levels") { Description = "Levels to play in one process for the memory and the autoplayer's speed.", DefaultValueFactory = _ => 100 };
    private readonly Option<int> launches = new("--launches") { Description = "Starts of the game and of the bare scene, taken in turn; each figure of a start is the median.", DefaultValueFactory = _ => 5 };
    private readonly Option<double?> explain = new(BenchChildVerb.Explain) { Description = "Tell of each busy frame of a cascade, and each frame into a level, slower than this many milliseconds, with what ran in it: the step, the comparison and the drawing, collections and compilations.", HelpName = "MS" };
    /// <summary>
    /// The default is relative to the current directory, so without --from the command has to run
    /// in the repository's root.
    /// </summary>
    private readonly Option<DirectoryInfo> folder = new("--from") { Description = "The folder of the level files.", HelpName = "DIR", DefaultValueFactory = _ => new("content/levels") };

    public Command Create()
    {
        var command = new Command("bench", "Measure the game's frames, allocation, launch, memory and autoplay beside a bare scene.") { frames, levels, launches, explain, folder };
        // Counts below 1 are raised to 1, so --frames 0 times one frame and no median is taken
        // from nothing.
        command.SetAction(line => Run(Math.Max(1, line.GetValue(frames)), Math.Max(1, line.GetValue(levels)), Math.Max(1, line.GetValue(launches)), line.GetValue(explain), line.GetRequiredValue(folder)));
        return command;
    }

    private static int Run(int frameCount, int levelCount, int launchCount, double? explainOver, DirectoryInfo levelFolder)
    {
        // Stops before anything is measured, as figures from another build would say little about
        // bounds meant for Release.
        if (!GameBuild.IsRelease())
            return 2;

        // The load is read again at the end; a large difference hints that other work on the
        // machine disturbed the figures.
        Console.WriteLine($"Load before: {GameBuild.Load()} on {Environment.ProcessorCount} cores.");
        Console.WriteLine(GameBuild.IsPrecompiled
            ? "The game's code is precompiled, as it ships."
            : "The game's code is not precompiled, so it starts slower than it ships: see the README to bench a precompiled build.");
        var (gameLaunch, bareLaunch) = LaunchBench.MeasureRounds(launchCount, explainOver);
        // Measured just before the cascades and in the same process, so both meet much the same
        // conditions.
        var bare = BareFrames(frameCount);
        // Exists only with --explain. Otherwise it stays null, CascadeBench gets null and the loop
        // below has nothing to print.
        var cascadeEvents = explainOver is { } bound ? new FrameEvents(bound) : null;
        var cascades = CascadeBench.Run(frameCount, cascadeEvents);
        foreach (var told in cascadeEvents?.Report() ?? [])
            Console.WriteLine($"cascading: {told}");
        // Comes after Report has been read and before the levels are played, so it lives only for
        // the cascades.
        cascadeEvents?.Dispose();
        var played = LevelsBench.Run(levelCount, levelFolder);
        var stillFrames = StillLevelBench.FramesDrawnPerSecond(levelFolder);

        // Each row gives a name, the game's value, the bare scene's value, a unit, the kind of
        // bound and its limit. The bare value is null where the bare scene has no counterpart, but
        // a TimesBare row needs one. Heap growth runs from a tenth of the levels to the last,
        // which leaves out the first levels' warming up: level 10 to 100 by default.
        Figure[] figures =
        [
            new("frame while cascading, median", cascades.Busy.Median, bare.Median, "ms", Bound.TimesBare, 2),
            new("frame while cascading, 99th percentile", cascades.Busy.Percentile(0.99), bare.Percentile(0.99), "ms", Bound.TimesBare, 4),
            new("allocated a frame, resting board", cascades.RestingBytesPerFrame, bare.BytesPerFrame, "B", Bound.AtMost, 0),
            new("  the same, after its first second", cascades.Settled.BytesPerFrame, bare.BytesPerFrame, "B", Bound.AtMost, 0),
            new($"allocated a frame, cascading over {cascades.Levels} boards", cascades.Busy.BytesPerFrame, bare.BytesPerFrame, "B", Bound.Below, 256),
            new("frames drawn a second, still level", stillFrames, null, "", Bound.AtMost, 0),
            new("levels with a full collection", played.LevelsWithFullCollection + cascades.LevelsWithFullCollection, null, "", Bound.AtMost, 0),
            new("launch to the title's first frame", gameLaunch.LaunchMilliseconds, bareLaunch.LaunchMilliseconds, "ms", Bound.TimesBare, 1.5),
            new("slowest frame, lobby into a level", gameLaunch.SlowestChangeMilliseconds, bareLaunch.SlowestChangeMilliseconds, "ms", Bound.AtMost, 100),
            new("peak working set", gameLaunch.PeakBytes / Megabyte, bareLaunch.PeakBytes / Megabyte, "MB", Bound.TimesBare, 1.5),
            new($"heap growth, level {Math.Max(1, levelCount / 10)} to {levelCount}", (played.HeapLate - played.HeapEarly) / Megabyte, null, "MB", Bound.AtMost, HeapTolerance),
            new("autoplay, game seconds per core second", played.GameSecondsPerCoreSecond, null, "", Bound.AtLeast, 300),
        ];

        Console.WriteLine($"Starts: {launchCount} of each, in turn; their medians.");
        Console.WriteLine($"{cascades.Busy.Count} busy and {cascades.Resting.Count + cascades.Settled.Count} resting frames over {cascades.Levels} boards of special pieces; {played.Levels} levels played for the memory.");
        // The early point is the one in the heap growth row, so the two expressions must change
        // together. With 5 levels the division gives 0, which is raised to level 1.
        Console.WriteLine($"Working set after a full collection: {played.WorkingSetEarly / Megabyte:0} MB at level {Math.Max(1, levelCount / 10)}, {played.WorkingSetLate / Megabyte:0} MB at level {levelCount}.");
        Console.WriteLine($"Full collections that the collector chose, builds included: {cascades.FullCollections} over the cascades' boards, {played.FullCollections} over the levels.");
        Console.WriteLine(Figure.Header);
        foreach (var figure in figures)
            Console.WriteLine(figure);
        Console.WriteLine($"Load after: {GameBuild.Load()}.");
        return 0;
    }

    /// <summary>The bare scene's frames in this process, as a baseline measured beside the game's.</summary>
    private static FrameLog BareFrames(int count)
    {
        // A surface in memory with the design's size, so the baseline needs no window.
        using var surface = SKSurface.Create(new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight));
        using var scene = new BareScene();
        return scene.TimeFrames(surface.Canvas, BareWarmUp, count);
    }
}
