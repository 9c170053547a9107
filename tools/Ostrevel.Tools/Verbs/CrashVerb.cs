/*
 * Splits the kills over several data folders, works the folders in parallel and adds up where the
 * kills landed. Each folder has a CrashRun and a seed of its own, and its kills follow one
 * another. A folder stops at its first failure and stays on the disk, while one that passes is
 * deleted. One failed folder is enough for exit code 1.
 */
using System.CommandLine;

namespace Ostrevel.Tools;

/// <summary>Kills the game at random frames and right after its payments, clears, builds and downloads, and checks that nothing was lost.</summary>
public sealed class CrashVerb : IVerb
{
    private readonly Option<int> kills = new("--kills") { Description = "Kills in all.", DefaultValueFactory = _ => 100 };
    private readonly Option<int> seed = new("--seed") { Description = "Decides every kill.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> folders = new("--folders") { Description = "Data folders killed side by side, each with a process of its own.", DefaultValueFactory = _ => 4 };

    public Command Create()
    {
        var command = new Command("crash", "Start the game on a data folder, kill it, start it again, and check its store and its ledger.") { kills, seed, folders };
        command.SetAction(Run);
        return command;
    }

    private int Run(ParseResult line)
    {
        var (all, first, side) = (line.GetValue(kills), line.GetValue(seed), Math.Max(1, line.GetValue(folders)));
        // The first all % side folders take one kill more, so that the shares add up to all: 10
        // kills on 4 folders give 3, 3, 2 and 2.
        var runs = Enumerable.Range(0, side).Select(index => (Seed: first + index, Kills: all / side + (index < all % side ? 1 : 0))).ToList();
        // The degree is the number of folders, as PLINQ would otherwise go by the number of cores.
        var failures = runs.AsParallel().WithDegreeOfParallelism(side).Select(run => Run(run.Seed, run.Kills)).ToList();

        var landed = failures.SelectMany(run => run.Landed).GroupBy(pair => pair.Key, pair => pair.Value).ToDictionary(group => group.Key, group => group.Sum());
        Console.WriteLine($"{all} kills, {failures.Count(run => run.Failure is not null)} failed; " +
            string.Join(", ", landed.OrderBy(pair => pair.Key).Select(pair => $"{pair.Value} {(pair.Key == "" ? "at random" : $"after it {pair.Key}")}")));
        return failures.All(run => run.Failure is null) ? 0 : 1;
    }

    /// <summary>One folder's kills, until the first that fails.</summary>
    private static (string? Failure, Dictionary<string, int> Landed) Run(int runSeed, int runKills)
    {
        var folder = Directory.CreateTempSubdirectory("ostrevel-crash-").FullName;
        var run = new CrashRun(runSeed, folder);
        for (var number = 1; number <= runKills; number++)
        {
            if (run.Kill(number) is { } failure)
            {
                // The command repeats this folder alone: with --folders 1 the seed is used as it
                // stands, and the last kill is the one that failed.
                Console.WriteLine($"FAILED crash --seed {runSeed} --folders 1 --kills {number}: {failure} (the folder is kept at {folder})");
                return (failure, run.Landed);
            }
        }

        Directory.Delete(folder, recursive: true);
        return (null, run.Landed);
    }
}
