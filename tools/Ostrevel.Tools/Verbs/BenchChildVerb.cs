/*
 * Runs a single launch measurement through LaunchBench.Run and prints its result to standard
 * output. The argument picks the game or the bare scene, and the options are handed on as they
 * were given, null when absent.
 */
using System.CommandLine;

namespace Ostrevel.Tools;

/// <summary>The process that "bench" starts to time a launch and weigh its memory: the game's or the bare scene's.</summary>
public sealed class BenchChildVerb : IVerb
{
    public const string Name = "bench-process";
    /// <summary>
    /// BenchVerb names its own option with this constant, so both commands spell it alike.
    /// </summary>
    public const string Explain = "--explain";
    public const string WarmStart = "--warm-start";

    private readonly Argument<string> which = new("which") { Description = $"\"{LaunchBench.Game}\" or \"{LaunchBench.Bare}\"." };

    private readonly Option<bool> launchOnly = new("--launch-only") { Description = "Stop at the first frame, to time launch alone." };

    private readonly Option<double?> explain = new(Explain) { Description = "Tell of each frame into the level slower than this many milliseconds, and of what ran in it." };

    private readonly Option<string?> warmStart = new(WarmStart) { Description = "The folder of the game's record of what its starts compile, as the game keeps one.", HelpName = "DIR" };

    public Command Create()
    {
        var command = new Command(Name, "One of the processes that bench measures.") { which, launchOnly, explain, warmStart };
        // Hidden only from the help; the command can still be run by name.
        command.Hidden = true;
        // Checked while the command line is parsed, so a wrong word is reported as an error and
        // the action never starts.
        command.Validators.Add(result =>
        {
            if (result.GetValue(which) is not (LaunchBench.Game or LaunchBench.Bare))
                result.AddError($"Say \"{LaunchBench.Game}\" or \"{LaunchBench.Bare}\".");
        });
        command.SetAction(line => Console.WriteLine(LaunchBench.Run(line.GetRequiredValue(which), line.GetValue(launchOnly), line.GetValue(explain), line.GetValue(warmStart))));
        return command;
    }
}
