/*
 * Plays each chosen level several times, in parallel, and returns 0 only if no game failed. Run
 * turns the level numbers into functions that make a map, and Plans pairs each with its seeds.
 * AutoGame plays the plans, or FaultGame when --faults is given, which has its own report in
 * RunWithFaults. Results are kept in the order of the plans, and a failure is printed as the
 * switches for playing that one game again.
 */
using System.CommandLine;
using System.Diagnostics;
using Ostrevel.Autoplay;

namespace Ostrevel.Tools;

/// <summary>Plays levels with no window, on all cores, and tells how often they are won and whether anything broke.</summary>
public sealed class AutoplayVerb : IVerb
{
    /// <summary>
    /// Limits only the lines printed; the totals and the exit code count every failure.
    /// </summary>
    private const int MostFailuresShown = 20;

    private readonly Option<string> levels = LevelOptions.Levels();
    private readonly Option<int> games = LevelOptions.Games(20);
    private readonly Option<int> seed = LevelOptions.Seed();
    private readonly Option<bool> boosters = new("--boosters") { Description = "Fire boosters at random moments." };
    private readonly Option<int?> moves = new("--moves") { Description = "Play with this many moves instead of the level's own." };
    private readonly Option<BoardMix?> random = new("--random") { Description = "Play boards made from the level numbers, instead of the level files." };
    private readonly Option<DirectoryInfo> folder = LevelOptions.Folder();
    private readonly Option<int?> faults = new("--faults")
    {
        Description = "Throw an exception at one in this many routine steps of the level, and check that each game ends with nothing busy and the save as it was.",
        HelpName = "N",
    };

    public Command Create()
    {
        var command = new Command("autoplay", "Play levels as a sensible player would, and check the board after every turn.")
        {
            levels, games, seed, boosters, moves, random, folder, faults,
        };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult line)
    {
        List<(int Number, Func<MapData> Make)> chosen;
        try
        {
            // The list is filled here, inside the try, because MakerOf reads the level files at
            // once. A bad range or file thus ends the run before any game starts.
            chosen = [.. LevelRanges.Numbers(line.GetRequiredValue(levels)).Select(number => (number, MakerOf(number, line)))];
        }
        catch (Exception fault) when (fault is FormatException or IOException or InvalidDataException)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }

        if (line.GetValue(faults) is { } oneIn)
            return RunWithFaults(chosen, line, oneIn);

        var plans = Plans(chosen, line);
        // Processor time adds up all cores, so the speed below does not grow just because more
        // cores take part: 6000 game seconds for 20 seconds of processor time give 300.
        var processorTime = Process.GetCurrentProcess().TotalProcessorTime;
        // The query is lazy. ToList makes the games run here, between the two readings of
        // processor time, and AsOrdered keeps the plans' order.
        var played = plans.AsParallel().AsOrdered()
            .Select(plan => (Level: plan.Number, Record: AutoGame.Play(() => WithMoves(plan.Make(), line.GetValue(moves)), plan.Seed, line.GetValue(boosters))))
            .ToList();
        processorTime = Process.GetCurrentProcess().TotalProcessorTime - processorTime;

        // With --random, the numbers only tell which board to make, so there is no summary by
        // level.
        if (line.GetValue(random) is null)
        {
            foreach (var level in played.GroupBy(game => game.Level, game => game.Record))
                Console.WriteLine($"level {level.Key,3}: {GameSummary.Of([.. level])}");
        }

        var failures = played.FindAll(game => game.Record.Failure is not null);
        // Each game has its own seed, so one game with the recorded seed stands for the one that
        // failed.
        foreach (var (level, record) in failures.Take(MostFailuresShown))
            Console.WriteLine($"FAILED --levels {level} --games 1 --seed {record.Seed}{Switches(line)}: {record.Failure}");

        var speed = played.Sum(game => game.Record.GameSeconds) / processorTime.TotalSeconds;
        Console.WriteLine($"{played.Count} games, {failures.Count} failures, {speed:0} game seconds per core second");
        return failures.Count == 0 ? 0 : 1;
    }

    private int RunWithFaults(List<(int Number, Func<MapData> Make)> chosen, ParseResult line, int oneIn)
    {
        var plans = Plans(chosen, line);
        var played = plans.AsParallel().AsOrdered()
            .Select(plan => (Level: plan.Number, Game: FaultGame.Play(() => WithMoves(plan.Make(), line.GetValue(moves)), plan.Seed, oneIn)))
            .ToList();

        var failures = played.FindAll(game => game.Game.Record.Failure is not null);
        foreach (var (level, game) in failures.Take(MostFailuresShown))
            Console.WriteLine($"FAILED --levels {level} --games 1 --seed {game.Record.Seed} --faults {oneIn}{Switches(line)}: {game.Record.Failure}");

        // A hindrance is not a failure: these games are grouped by it, the most frequent first,
        // and do not touch the exit code.
        foreach (var hindrance in played.Where(game => game.Game.Hindrance is not null).GroupBy(game => game.Game.Hindrance).OrderByDescending(group => group.Count()))
            Console.WriteLine($"left by the exit button {hindrance.Count(),4} times, with {hindrance.Key}");
        Console.WriteLine($"{played.Count} games, {played.Sum(game => game.Game.Thrown)} exceptions thrown, {played.Count(game => game.Game.Hindrance is not null)} left by the exit button, "
            + $"{played.Count(game => game.Game.Record.IsWon)} won, {failures.Count} failures");
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Every level gets the same run of seeds: 3 games from seed 5 use 5, 6 and 7.
    /// </summary>
    private IEnumerable<(int Number, Func<MapData> Make, int Seed)> Plans(List<(int Number, Func<MapData> Make)> chosen, ParseResult line) =>
        from level in chosen from i in Enumerable.Range(0, line.GetValue(games)) select (level.Number, level.Make, Seed: line.GetValue(seed) + i);

    /// <summary>
    /// Writes into the map it is given, so callers pass one that plan.Make has just returned for
    /// that game. Null keeps the level's own count.
    /// </summary>
    private static MapData WithMoves(MapData level, int? moves)
    {
        level.moveCount = moves ?? level.moveCount;
        return level;
    }

    /// <summary>
    /// The file is loaded when this is called, but ToMapData runs once for each game. A random
    /// board is made wholly inside the game.
    /// </summary>
    private Func<MapData> MakerOf(int number, ParseResult line) => line.GetValue(random) is { } mix
        ? () => RandomLevel.Make(number, mix)
        : LevelFile.Load(LevelRanges.PathOf(number, line.GetRequiredValue(folder))).ToMapData;

    /// <summary>
    /// Each part begins with a space so that it can be appended directly; a switch that was not
    /// given adds nothing.
    /// </summary>
    private string Switches(ParseResult line) =>
        (line.GetValue(boosters) ? " --boosters" : "") + (line.GetValue(random) is { } mix ? $" --random {mix}" : "") + (line.GetValue(moves) is { } count ? $" --moves {count}" : "");
}
