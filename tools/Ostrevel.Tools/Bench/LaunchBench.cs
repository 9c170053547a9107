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
    public static (LaunchFigures Game, LaunchFigures Bare) MeasureRounds(int rounds)
    {
        var (game, bare) = (new List<LaunchFigures>(), new List<LaunchFigures>());
        for (var round = 0; round < rounds; round++)
        {
            game.Add(Measure(Game));
            bare.Add(Measure(Bare));
        }

        return (Median(game), Median(bare));
    }

    /// <summary>Runs one of the two in a child process, and reads what it says.</summary>
    public static LaunchFigures Measure(string which)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(LaunchBench).Assembly.Location);
        foreach (var argument in (string[])[BenchChildVerb.Name, which])
            start.ArgumentList.Add(argument);

        using var child = Process.Start(start)!;
        var said = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        return child.ExitCode == 0 ? LaunchFigures.Parse(said.Split('\n')[^1]) : throw new InvalidOperationException($"The {which} process failed: {said}");
    }

    /// <summary>Inside the child process. Stopped at the first frame, it times launch alone and weighs nothing after it.</summary>
    public static LaunchFigures Run(string which, bool stopAtFirstFrame = false) => which == Game ? RunGame(stopAtFirstFrame) : RunBare(stopAtFirstFrame);

    private static LaunchFigures Median(List<LaunchFigures> runs) =>
        new(Middle(runs.Select(run => run.LaunchMilliseconds)), (long)Middle(runs.Select(run => (double)run.PeakBytes)), Middle(runs.Select(run => run.SlowestChangeMilliseconds)));

    private static double Middle(IEnumerable<double> figures)
    {
        var sorted = figures.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private static TimeSpan SinceStart => DateTime.Now - Process.GetCurrentProcess().StartTime;

    private static LaunchFigures RunGame(bool stopAtFirstFrame)
    {
        using var renderer = new SkiaRenderer();
        using var driver = new DrawnDriver(renderer, new Ports().WithBuiltInServer());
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
