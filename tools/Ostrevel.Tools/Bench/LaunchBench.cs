using System.Diagnostics;
using System.Globalization;
using Ostrevel.Autoplay;
using Ostrevel.Desktop;
using SkiaSharp;

namespace Ostrevel.Tools;

/// <summary>What a fresh process took to its first frame, its most memory, and its slowest frame into a level.</summary>
public sealed record LaunchFigures(double LaunchMilliseconds, long PeakBytes, double SlowestChangeMilliseconds)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{LaunchMilliseconds} {PeakBytes} {SlowestChangeMilliseconds}");

    public static LaunchFigures Parse(string line) =>
        line.Split(' ') is [var launch, var peak, var slowest]
            ? new(double.Parse(launch, CultureInfo.InvariantCulture), long.Parse(peak, CultureInfo.InvariantCulture), double.Parse(slowest, CultureInfo.InvariantCulture))
            : throw new InvalidDataException($"A bench process said \"{line}\".");
}

/// <summary>
/// Starts the game and the bare scene each in a process of its own, both from this program and with no display, so
/// that launch and memory compare like with like. The game goes from boot to the title, into the lobby, through the
/// start popup into the first level, and plays a few moves there, drawn as the window draws it.
/// </summary>
public static class LaunchBench
{
    public const string Game = "game";
    public const string Bare = "bare";

    private const int BareFrames = 600;
    private const int MovesInLevel = 3;
    private const float Entrance = 1.2f;

    /// <summary>
    /// Starts the game and the bare scene in turn, as many times each, and gives each one's median figures, so that
    /// one start slowed by the rest of the machine does not decide the figure.
    /// </summary>
    /// <param name="explainOver">Where given, the game's frames into a level slower than this many milliseconds are told of on the console.</param>
    /// <remarks>
    /// The game's starts share a record of what they compile, as the game's do in the player's folder, in a folder of
    /// this run's own: the first start makes it, and the median is that of a player's later starts.
    /// </remarks>
    public static (LaunchFigures Game, LaunchFigures Bare) MeasureRounds(int rounds, double? explainOver = null)
    {
        var warmStart = Directory.CreateTempSubdirectory("ostrevel-bench-");
        try
        {
            var (game, bare) = (new List<LaunchFigures>(), new List<LaunchFigures>());
            for (var round = 0; round < rounds; round++)
            {
                game.Add(Measure(Game, explainOver, warmStart.FullName));
                bare.Add(Measure(Bare));
            }

            return (Median(game), Median(bare));
        }
        finally
        {
            warmStart.Delete(recursive: true);
        }
    }

    /// <summary>Runs one of the two in a child process, and reads what it says: its figures last, after what it tells of its slow frames.</summary>
    /// <param name="warmStart">Where given, the folder of the game's record of what its starts compile.</param>
    public static LaunchFigures Measure(string which, double? explainOver = null, string? warmStart = null)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(LaunchBench).Assembly.Location);
        string[] arguments =
        [
            BenchChildVerb.Name, which,
            .. explainOver is { } bound ? [BenchChildVerb.Explain, bound.ToString(CultureInfo.InvariantCulture)] : (string[])[],
            .. warmStart is not null ? [BenchChildVerb.WarmStart, warmStart] : (string[])[],
        ];
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        using var child = Process.Start(start)!;
        var said = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The {which} process failed: {said}");
        var lines = said.Split('\n');
        foreach (var told in lines[..^1])
            Console.WriteLine(told);
        return LaunchFigures.Parse(lines[^1]);
    }

    /// <summary>
    /// Inside the child process. Stopped at the first frame, it times launch alone and weighs nothing after it. Given
    /// a bound, the game tells of each frame into the level that is slower, before its figures.
    /// </summary>
    public static LaunchFigures Run(string which, bool stopAtFirstFrame = false, double? explainOver = null, string? warmStart = null)
    {
        if (which != Game)
            return RunBare(stopAtFirstFrame);
        if (warmStart is not null)
            WarmStart.Begin(warmStart, Game);
        using var events = explainOver is { } bound ? new FrameEvents(bound) : null;
        var figures = RunGame(stopAtFirstFrame, events);
        foreach (var told in events?.Report() ?? [])
            Console.WriteLine($"into a level: {told}");
        return figures;
    }

    private static LaunchFigures Median(List<LaunchFigures> runs) =>
        new(Middle(runs.Select(run => run.LaunchMilliseconds)), (long)Middle(runs.Select(run => (double)run.PeakBytes)), Middle(runs.Select(run => run.SlowestChangeMilliseconds)));

    private static double Middle(IEnumerable<double> figures)
    {
        var sorted = figures.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static TimeSpan SinceStart => DateTime.Now - Process.GetCurrentProcess().StartTime;

    /// <remarks>As the game's window does, it starts the title's rehearsal before it makes its renderer and world.</remarks>
    private static LaunchFigures RunGame(bool stopAtFirstFrame, FrameEvents? events)
    {
        TitleRehearsal.Begin();
        using var renderer = new SkiaRenderer();
        using var driver = new DrawnDriver(renderer, new Ports().WithBuiltInServer()) { Events = events };
        Boot.Game();
        do
            driver.Step();
        while (SceneControlManager.Instance.CurrentScene is not SceneTitle);
        var launch = SinceStart;
        if (stopAtFirstFrame)
            return new(launch.TotalMilliseconds, Process.GetCurrentProcess().PeakWorkingSet64, 0);

        var title = (SceneTitle)SceneControlManager.Instance.CurrentScene!;
        driver.RunUntil(() => title.IsReady);
        Array.Clear(ServerDataTable.Instance.TutorialOpenLevel);
        BuildUpManager.MarkOpened(PlayerDataManager.Instance.PlayingEpisodeNo);
        driver.Tap(title.GameStartButton);
        driver.AwaitScene(SceneType.Lobby);
        driver.Run(Entrance);
        PopupManager.Instance.CloseAllPopup(false);
        driver.Run(Entrance);

        var change = new FrameLog();
        driver.LogFor = () => change;
        driver.Tap("Play");
        driver.RunUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupGameStart);
        driver.Tap("POPUP_GAME_START_PLAY");
        driver.RunUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupNone && driver.IsPlayersTurn, 120);
        driver.LogFor = () => null;

        var player = new AutoPlayer(1);
        for (var move = 0; move < MovesInLevel && !driver.Game.isGameResult; move++)
        {
            var (from, side) = player.Choose();
            driver.Swipe(from, side);
        }

        return new(launch.TotalMilliseconds, Process.GetCurrentProcess().PeakWorkingSet64, change.Slowest);
    }

    private static LaunchFigures RunBare(bool stopAtFirstFrame)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Viewport.DesignWidth, Viewport.DesignHeight));
        using var scene = new BareScene();
        scene.Draw(surface.Canvas);
        var launch = SinceStart;
        if (stopAtFirstFrame)
            return new(launch.TotalMilliseconds, Process.GetCurrentProcess().PeakWorkingSet64, 0);

        var frames = scene.TimeFrames(surface.Canvas, 0, BareFrames);
        return new(launch.TotalMilliseconds, Process.GetCurrentProcess().PeakWorkingSet64, frames.Slowest);
    }
}
