/*
 * Plays each level many times with Tuning.MostMoves moves, lets Tuning work out from those games
 * which move count comes near the target win rate, and writes the result into the level's file. A
 * level counts as failed if a game failed or no tuning was found, and its file is then left alone.
 * With --dry-run the figures are printed but nothing is written.
 */
using System.CommandLine;
using Ostrevel.Autoplay;

namespace Ostrevel.Tools;

/// <summary>Gives levels the moves that put them on the difficulty curve, and star scores to match.</summary>
public sealed class TuneVerb : IVerb
{
    private readonly Option<string> levels = LevelOptions.Levels();
    private readonly Option<int> games = LevelOptions.Games(200);
    private readonly Option<int> seed = LevelOptions.Seed();
    private readonly Option<bool> dryRun = new("--dry-run") { Description = "Print the figures, and leave the files alone." };
    private readonly Option<DirectoryInfo> folder = LevelOptions.Folder();

    public Command Create()
    {
        var command = new Command("tune", "Play levels with moves to spare, and write the moves and star scores that suit them.") { levels, games, seed, dryRun, folder };
        command.SetAction(Run);
        return command;
    }

    /// <summary>
    /// The file's own move count is replaced before play, so that it does not cut short the games
    /// that Tuning measures.
    /// </summary>
    private static GameRecord PlayWithMovesToSpare(LevelFile file, int seed) => AutoGame.Play(
        () =>
        {
            var level = file.ToMapData();
            level.moveCount = Tuning.MostMoves;
            return level;
        },
        seed);

    private int Run(ParseResult line)
    {
        try
        {
            // Count visits every level, where All would stop at the first that fails. The ranges
            // are read as they are reached: "1-3,x" tunes levels 1 to 3 before the message about
            // "x".
            return LevelRanges.Numbers(line.GetRequiredValue(levels)).Count(level => !Tune(level, line)) == 0 ? 0 : 1;
        }
        catch (Exception fault) when (fault is FormatException or IOException or InvalidDataException)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    private bool Tune(int level, ParseResult line)
    {
        var path = LevelRanges.PathOf(level, line.GetRequiredValue(folder));
        var file = LevelFile.Load(path);
        // AsOrdered keeps the games in the order of their seeds, so the failure found below is the
        // one with the lowest seed.
        var played = Enumerable.Range(line.GetValue(seed), line.GetValue(games)).AsParallel().AsOrdered().Select(each => PlayWithMovesToSpare(file, each)).ToList();
        if (played.Find(game => game.Failure is not null) is { } failed)
        {
            Console.WriteLine($"FAILED autoplay --levels {level} --games 1 --seed {failed.Seed} --moves {Tuning.MostMoves}: {failed.Failure}");
            return false;
        }

        var target = DifficultyCurve.TargetWinRate(level);
        var tuning = Tuning.For(played, target);
        var figures = tuning is null ? "never won" : $"{tuning.Moves,2} moves win {tuning.WinRate,4:0%} (target {target:0%}), {tuning.EarlyWinRate,3:0%} with half left";
        Console.WriteLine($"level {level,3}: {figures}; with {Tuning.MostMoves} moves {GameSummary.Of(played)}");
        if (tuning is not null && !line.GetValue(dryRun))
            File.WriteAllText(path, tuning.ApplyTo(File.ReadAllText(path)));
        return tuning is not null;
    }
}
